using Tambrel.Engine.Scenes;

namespace Tambrel.Extension;

/// <summary>Shuffling, and the wrapper that authored lists of lists are made of.</summary>
public static class ListExtensions
{
    public static Random Rng => Stage.Current.Random;

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var count = list.Count; count > 1; count--)
        {
            var drawn = Rng.Next(count);
            (list[drawn], list[count - 1]) = (list[count - 1], list[drawn]);
        }
    }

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
