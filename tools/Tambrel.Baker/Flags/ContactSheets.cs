/*
 * Lays baked flags out in grids of equal cells and saves each grid as a PNG, for checking by eye.
 * Write sets up the pages and the overview, Save walks the cells and moves the canvas to each, and
 * DrawFitted scales a flag into its cell. The drawing itself is left to FlagPainter.
 */
using SkiaSharp;

namespace Tambrel.Baker.Flags;

/// <summary>Pages that show each flag finished, blank and in false colours, and one sheet of them all for docs/.</summary>
internal static class ContactSheets
{
    private const int FlagsPerPage = 12;
    private const int Margin = 6;

    private static readonly SKSizeI PageCell = new(330, 196);
    private static readonly SKSizeI OverviewCell = new(120, 80);

    public static void Write(Workspace workspace, FlagFile[] flags)
    {
        using var typeface = SKTypeface.FromFile(workspace.Package("@expo-google-fonts/rubik/700Bold/Rubik_700Bold.ttf"));
        using var font = new SKFont(typeface, 16);
        using var ink = new SKPaint { Color = FlagPainter.Ink, IsAntialias = true };
        foreach (var (number, page) in flags.Chunk(FlagsPerPage).Index())
        {
            // Each flag takes three cells in a row, so six columns hold two flags and a full page
            // of 12 has 36 cells in 6 rows.
            Save(workspace.Sheet($"flags-{number + 1:00}.png"), page.Length * 3, columns: 6, PageCell, (canvas, cell) =>
            {
                var flag = page[cell / 3];
                Action<FlagFile>[] views = [canvas.DrawFinished, canvas.DrawBlank, canvas.DrawFalseColors];
                // The 14 pixels taken off the height keep a strip for the caption below the flag.
                DrawFitted(canvas, flag, new(PageCell.Width, PageCell.Height - 14), views[cell % 3]);
                // The id stands under the finished view and the number of segments under the false
                // colours; the blank view goes without.
                var caption = cell % 3 == 0 ? flag.FlagId : $"{flag.FlagGameplayData.FlagSegmentDataCollection.Length}";
                if (cell % 3 != 1)
                    canvas.DrawText(caption, Margin, PageCell.Height - 4, SKTextAlign.Left, font, ink);
            });
        }

        Save(workspace.Document("flags.png"), flags.Length, columns: 11, OverviewCell,
            (canvas, cell) => DrawFitted(canvas, flags[cell], OverviewCell, canvas.DrawFinished));
    }

    private static void DrawFitted(SKCanvas canvas, FlagFile flag, SKSizeI room, Action<FlagFile> draw)
    {
        var (width, height) = flag.FlagGameplayData.GameplayFlagSize;
        // The tighter side decides, which keeps the proportions: 1200 by 800 in a room of 330 by
        // 182 gives min(0.265, 0.2125) = 0.2125.
        var scale = Math.Min((room.Width - 2f * Margin) / width, (room.Height - 2f * Margin) / height);
        // Undoes the shift and scale on return, so that the caption drawn next is placed in cell
        // coordinates.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate((room.Width - width * scale) / 2, (room.Height - height * scale) / 2);
        canvas.Scale(scale);
        draw(flag);
    }

    private static void Save(string path, int cells, int columns, SKSizeI cellSize, Action<SKCanvas, int> drawCell)
    {
        // Rounds the rows up: 13 cells in 6 columns need (13 + 5) / 6 = 3.
        using var bitmap = new SKBitmap(columns * cellSize.Width, (cells + columns - 1) / columns * cellSize.Height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColor.Parse("#E4DDD0"));
        for (var cell = 0; cell < cells; cell++)
        {
            // Replaces the matrix instead of adding to it, so cells don't build on one another.
            canvas.SetMatrix(SKMatrix.CreateTranslation(cell % columns * cellSize.Width, cell / columns * cellSize.Height));
            drawCell(canvas, cell);
        }

        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }
}
