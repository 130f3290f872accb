namespace Tambrel.Extension;

/// <summary>Shuffling, and the wrapper that authored lists of lists are made of.</summary>
public static class ListExtensions
{
    /// <summary>One inner list of an authored list of lists.</summary>
    public sealed class ListWrapper<T>(List<T> myList)
    {
        public List<T> MyList => myList;

        public int Count => myList.Count;

        public T this[int index]
        {
            get => myList[index];
            set => myList[index] = value;
        }
    }
}
