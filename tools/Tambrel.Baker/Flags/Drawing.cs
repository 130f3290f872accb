/*
 * Loads a flag's SVG, applies the recipe's text corrections and gives it a pixel size that fits
 * LargestSize. The constructor does all the work in order: correct the text, work out the size,
 * rewrite the root element, render, then read the shapes from the loaded SVG. The picture comes
 * from the SVG object held here, so use it before disposing the drawing.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Tambrel.Baker.Flags;

/// <summary>A flag's source picture, corrected and scaled to its size in play.</summary>
internal sealed class Drawing : IDisposable
{
    private static readonly SKSizeI LargestSize = new(1200, 800);

    private readonly SKSvg _svg = new();

    public Drawing(Workspace workspace, string flagId, Recipe recipe)
    {
        // Set first because ReadCorrected uses it for the path and in its errors.
        FlagId = flagId;
        var root = XElement.Parse(ReadCorrected(workspace, recipe));
        var viewBox = root.Attribute("viewBox")!.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var (width, height) = (double.Parse(viewBox[2]), double.Parse(viewBox[3]));
        // A viewBox of 900 by 600 is scaled by 4/3 to 1200 by 800, and one of 512 by 512 by 1.5625
        // to 800 by 800.
        var scale = Math.Min(LargestSize.Width / width, LargestSize.Height / height);
        Size = new((int)Math.Round(width * scale), (int)Math.Round(height * scale));

        root.SetAttributeValue("width", Size.Width);
        root.SetAttributeValue("height", Size.Height);
        // Rounding can change the proportions slightly; without this the picture would be fitted
        // inside the size and leave a thin gap.
        root.SetAttributeValue("preserveAspectRatio", "none");
        Picture = _svg.FromSvg(root.ToString()) ?? throw new BakeException(flagId, "its drawing cannot be read");
        Shapes = ShapeReader.Read(flagId, _svg, Size);
    }

    public string FlagId { get; }

    public SKSizeI Size { get; }

    public SKPicture Picture { get; }

    /// <summary>The connected pieces of every fill and stroke, in painting order.</summary>
    public List<Shape> Shapes { get; }

    /// <summary>Whether a shape stays clear of the flag's edge, as an emblem does and a stripe does not.</summary>
    public bool IsCharge(Shape shape) => SKRect.Inflate(SKRect.Create(Size), -2, -2).Contains(shape.Region.Bounds);

    public void Dispose() => _svg.Dispose();

    private string ReadCorrected(Workspace workspace, Recipe recipe)
    {
        var path = workspace.Package(recipe.Source ?? $"svg-country-flags/svg/{FlagId}.svg");
        var text = File.Exists(path) ? File.ReadAllText(path) : throw new BakeException(FlagId, "it has no drawing");
        foreach (var (wrong, right) in recipe.Replace)
        {
            // A correction that matches nothing is an error, not a silent no-op. Each one sees the
            // text as the earlier ones left it.
            if (!text.Contains(wrong))
                throw new BakeException(FlagId, $"its drawing has no '{wrong}' to replace");
            text = text.Replace(wrong, right);
        }

        return text;
    }
}
