namespace Tambrel.Baker.Flags;

/// <summary>Cuts a flag's paintable shapes into segments as a person would name them.</summary>
internal static class Segmenter
{
    private const float SameShade = 12;
    private const double Sliver = 1.2;
    private const double Speck = 16;
    private const double ShareToStandAlone = 0.012;

    public static List<Shape> Cut(Drawing drawing, List<Shape> paintable, Recipe recipe)
    {
        paintable = paintable.MergeShades(SameShade);
        var pieces = PiecesOf(paintable);
        var segments = new List<Shape>();
        foreach (var selector in recipe.Segments)
        {
            var selected = drawing.Select(selector, pieces);
            segments.AddRange(pieces.Where(selected.Contains).JoinByColor());
            pieces.RemoveAll(selected.Contains);
        }

        // The field is the flag without its charges, so a stripe that an emblem cuts in two is one piece of it.
        var field = PiecesOf([.. paintable.Where(shape => !drawing.IsCharge(shape))]);
        var standsAlone = ShareToStandAlone * drawing.Size.Width * drawing.Size.Height;
        segments.AddRange(pieces.GroupBy(Belonging).SelectMany(group => group.JoinByColor()));
        return [.. segments.Select(segment => segment with { Region = segment.Region.Despeckle(Speck) }).OrderBy(ReadingOrder)];

        // Small charges belong with the others of their colour on the same part of the field: "the stars".
        Shape Belonging(Shape piece)
        {
            var ground = field.MaxBy(part => (part.Region & piece.Region).Area)!;
            return ground.Color != piece.Color && piece.Region.Area >= standsAlone ? piece : ground;
        }
    }

    private static (float, float) ReadingOrder(Shape shape) => (MathF.Round(shape.Region.Bounds.Top), shape.Region.Bounds.MidX);

    /// <summary>The connected areas of one colour that can be seen. Shrinking them first parts corners that touch.</summary>
    private static List<Shape> PiecesOf(List<Shape> shapes) =>
    [
        .. from shape in shapes.Visible().JoinByColor()
           let whole = shape.Region.Weld(Sliver / 2).Despeckle(Speck)
           from core in whole.Mitre(-Sliver / 2).Pieces()
           let piece = core.Mitre(Sliver / 2 + 0.05) & whole
           where piece.Area >= Speck
           select shape with { Region = piece },
    ];
}
