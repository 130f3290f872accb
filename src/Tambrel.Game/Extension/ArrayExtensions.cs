namespace Tambrel.Extension;

/// <summary>Small operations on arrays.</summary>
public static class ArrayExtensions
{
    public static void Populate<T>(this T[] array, T value) => Array.Fill(array, value);
}
