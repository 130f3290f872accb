using System.Globalization;

namespace Tambrel.Utils;

/// <summary>Writes amounts the same way in every language: 1 234 567.</summary>
public static class NumberUtils
{
    private static readonly NumberFormatInfo NFI = new() { NumberGroupSeparator = " " };

    public static string GetSpaceThousandSeparatedNumber(long number) => number.ToString("N0", NFI);
}
