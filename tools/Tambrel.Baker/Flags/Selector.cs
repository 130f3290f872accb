using SkiaSharp;

namespace Tambrel.Baker.Flags;

/// <summary>The little language in which a recipe names shapes: words that must all hold.</summary>
/// <remarks>
/// A colour family (<c>Red</c>); <c>charge</c>, for what stays clear of the flag's edge; a box that holds the shape, in
/// per cent of the flag (<c>30,20,70,80</c>); a point that it covers (<c>50,50</c>); or places in the drawing's order
/// (<c>#3</c>, <c>#3-7</c>, <c>#3-</c>).
/// </remarks>
internal static class Selector
{
    public static HashSet<Shape> Select(this Drawing drawing, string selector, IEnumerable<Shape> shapes)
    {
        var words = selector.Split(' ').Select(word => Parse(drawing, word)).ToList();
        var selected = shapes.Where(shape => words.All(holds => holds(shape))).ToHashSet();
        return selected.Count > 0 ? selected : throw new BakeException(drawing.FlagId, $"'{selector}' selects nothing");
    }

    private static Func<Shape, bool> Parse(Drawing drawing, string word)
    {
        if (word == "charge")
            return drawing.IsCharge;
        if (Enum.GetNames<Family>().Contains(word))
            return shape => shape.Color.Family.ToString() == word;

        var (width, height) = (drawing.Size.Width / 100f, drawing.Size.Height / 100f);
        var numbers = word.TrimStart('#').Split(',', '-').Select(text => int.TryParse(text, out var n) ? n : (int?)null);
        return (word[0], numbers.ToArray()) switch
        {
            ('#', [int place]) => shape => shape.Place == place,
            ('#', [int first, var last]) => shape => shape.Place >= first && shape.Place <= (last ?? int.MaxValue),
            (_, [int x, int y]) => shape => !(shape.Region & Region.Of(Box(x, y, x, y))).IsEmpty,
            (_, [int x1, int y1, int x2, int y2]) => shape => Box(x1, y1, x2, y2).Contains(shape.Region.Bounds),
            _ => throw new BakeException(drawing.FlagId, $"'{word}' is not a word of a selector"),
        };

        SKRect Box(int left, int top, int right, int bottom) =>
            new(left * width - 1, top * height - 1, right * width + 1, bottom * height + 1);
    }
}
