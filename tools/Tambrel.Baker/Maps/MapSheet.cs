/*
 * Paints maps into a grid of cells at half size and saves the page as a PNG, with each map's id in
 * its corner. Write places the cells, and Paint draws one layer from the same path data and
 * colours that go into the JSON.
 */
using SkiaSharp;
using Tambrel.Engine.Drawing;

namespace Tambrel.Baker.Maps;

/// <summary>A page of labelled maps, to check them by eye.</summary>
internal static class MapSheet
{
    /// <summary>
    /// The caller splits the maps by this number; a map beyond the 40th would land below the page.
    /// </summary>
    public const int Capacity = Columns * Rows;

    private const int Columns = 5;
    private const int Rows = 8;
    private const int CellWidth = MapView.Width + 20;
    private const int CellHeight = MapView.Height + 20;
    private const float Scale = 0.5f;

    public static void Write(Workspace workspace, string name, IEnumerable<(string Id, LocatorMap Map)> maps)
    {
        // Cells are 920 by 520 units with their gap, so the page is 2300 by 2080 pixels.
        var size = new SKImageInfo((int)(Columns * CellWidth * Scale), (int)(Rows * CellHeight * Scale));
        using var surface = SKSurface.Create(size);
        using var typeface = SKTypeface.FromFile(workspace.Package("@expo-google-fonts/rubik/500Medium/Rubik_500Medium.ttf"));
        using var font = new SKFont(typeface, 56);
        using var ink = new SKPaint();
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.White);
        canvas.Scale(Scale);
        foreach (var (index, (id, map)) in maps.Index())
        {
            canvas.Save();
            // Map 7 goes to column 2 of row 1, at (1840, 520). Save and Restore keep this shift
            // and the clip from carrying over to the next map.
            canvas.Translate(index % Columns * CellWidth, index / Columns * CellHeight);
            // Traced lines may run up to 16 units past the frame, which would show in the gap.
            canvas.ClipRect(MapView.Frame);
            map.Layers.ForEach(layer => Paint(canvas, layer));
            canvas.DrawText(id, 12, 56, SKTextAlign.Left, font, ink);
            canvas.Restore();
        }

        using var picture = surface.Snapshot();
        using var png = picture.Encode();
        File.WriteAllBytes(workspace.Sheet(name), png.ToArray());
    }

    private static void Paint(SKCanvas canvas, MapLayer layer)
    {
        using var path = PathData.Parse(layer.Path);
        using var paint = new SKPaint { IsAntialias = true, StrokeWidth = layer.StrokeWidth, StrokeJoin = SKStrokeJoin.Round };
        foreach (var (color, isStroke) in new[] { (layer.Fill, false), (layer.Stroke, true) })
        {
            if (color == null)
                continue;
            // The alpha comes last, as in SVG, whereas SKColor.Parse expects it first, so it is
            // split off: #FFFFFF55 is white at 85 of 255.
            var alpha = color.Length > 7 ? Convert.ToByte(color[7..], 16) : byte.MaxValue;
            paint.Color = SKColor.Parse(color[..7]).WithAlpha(alpha);
            paint.IsStroke = isStroke;
            canvas.DrawPath(path, paint);
        }
    }
}
