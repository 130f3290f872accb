/*
 * Paints one frame from a list of display entries: black first, then the surround in the margins,
 * then the entries in the order given. Before the loop, one opaque graphic is picked as the cover,
 * and its area stays in the painter's Hidden until the loop reaches that graphic. Clips are set on
 * the canvas and shared by neighbouring entries, while each graphic gets its own matrix and canvas
 * state.
 */
using SkiaSharp;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Engine.Rendering;

/// <summary>Draws the display list into the window at the window's own resolution.</summary>
internal sealed class Renderer(Stage stage) : IDisposable
{
    private readonly Painter _painter = new(stage);

    public void Draw(SKCanvas canvas, ReadOnlySpan<DisplayEntry> entries)
    {
        var viewport = stage.Viewport;
        _painter.BeginFrame(canvas);
        canvas.Clear(SKColors.Black);
        if (viewport.HasMargins && stage.Surround is { } surround)
            DrawSurround(canvas, surround, viewport);

        var saved = canvas.Save();
        (Rect Box, float Radius)? clip = null;
        var (cover, covered) = FindCover(entries);
        _painter.Hidden = Painter.ToPixels(covered.Transform(viewport.WorldToWindow));
        foreach (ref readonly var entry in entries)
        {
            // From the cover onwards entries lie on top of it, so nothing of theirs may count as
            // hidden. This precedes the visibility test, whose continue would otherwise skip it.
            if (entry.Graphic == cover)
                _painter.Hidden = SKRectI.Empty;

            var state = entry.State;
            // The overhang counts because a graphic may paint outside its rectangle. A turned one
            // is tested by its upright bounds, which can keep an unseen graphic but not drop a
            // visible one.
            if (state.Alpha <= 0 || !state.Rect.Grow(entry.Graphic.Overhang).Transform(state.Matrix).Overlaps(state.Clip))
                continue;

            // A canvas clip can only shrink, so a new one starts from the saved state. The null
            // start makes the first visible entry set its clip.
            if (clip != (state.Clip, state.ClipCornerRadius))
            {
                clip = (state.Clip, state.ClipCornerRadius);
                canvas.RestoreToCount(saved);
                canvas.Save();
                Clip(canvas, state, viewport);
            }

            DrawGraphic(canvas, entry, viewport);
        }

        canvas.RestoreToCount(saved);
        _painter.EndFrame();
    }

    public void Dispose() => _painter.Dispose();

    /// <summary>The graphic that hides the most of what lies behind it, as a dialog's card does, and the area hidden.</summary>
    private static (Graphic? Cover, Rect Area) FindCover(ReadOnlySpan<DisplayEntry> entries)
    {
        (Graphic? Cover, Rect Area) largest = default;
        foreach (ref readonly var entry in entries)
        {
            // A cover must be opaque, square-clipped and unturned, since the bounds of a turned
            // rectangle would claim corners it leaves open. The inset comes off both sides: 100 by
            // 40 with inset 10 leaves 80 by 20, with 20 nothing.
            if (entry.Graphic.OpaqueInset is not { } inset
                || entry.State is not { Alpha: >= 1, ClipCornerRadius: 0, Matrix: { M12: 0, M21: 0 } } state
                || Math.Min(state.Rect.Width, state.Rect.Height) <= 2 * inset)
            {
                continue;
            }

            var area = state.Rect.Grow(-inset).Transform(state.Matrix).Intersect(state.Clip);
            // Strictly larger, so the earliest wins a tie and an empty area leaves the cover null.
            if (area.Width * area.Height > largest.Area.Width * largest.Area.Height)
                largest = (entry.Graphic, area);
        }

        return largest;
    }

    private static void Clip(SKCanvas canvas, in DisplayState state, in Viewport viewport)
    {
        var box = Painter.ToPixels(state.Clip.Transform(viewport.WorldToWindow));
        if (state.ClipCornerRadius > 0)
        {
            using var rounded = new SKRoundRect(box, state.ClipCornerRadius * viewport.Scale);
            canvas.ClipRoundRect(rounded, antialias: true);
        }
        else
        {
            canvas.ClipRect(box);
        }
    }

    private void DrawSurround(SKCanvas canvas, Sprite surround, in Viewport viewport)
    {
        // Divided by the scale because the matrix below multiplies by it, so the picture spans the
        // whole window.
        var size = viewport.WindowSize / viewport.Scale;
        canvas.Save();
        canvas.ClipRect(viewport.Box, SKClipOperation.Difference);
        _painter.Begin(Matrix3x2.CreateScale(viewport.Scale), size, alpha: 1, Motion.None);
        _painter.DrawPicture(surround, SKRect.Create(size.X, size.Y), Color.White);
        canvas.Restore();
    }

    private void DrawGraphic(SKCanvas canvas, in DisplayEntry entry, in Viewport viewport)
    {
        var (graphic, state, _) = entry;

        // The tree is y up about a pivot; pictures are drawn y down from their top left corner.
        var matrix = new Matrix3x2(1, 0, 0, -1, state.Rect.X, state.Rect.Max.Y) * state.Matrix * viewport.WorldToWindow;
        // Restoring to this count also drops any state that a graphic saved and left behind when
        // it threw.
        var saved = canvas.Save();
        var motion = graphic.TrackMotion(Painter.ScaleOf(matrix), state.Rect.Size);
        _painter.Begin(matrix, state.Rect.Size, state.Alpha, motion, graphic.RestingScale);
        try
        {
            graphic.Draw(_painter);
        }
        catch (Exception error)
        {
            // Switched off, or it would fill the log sixty times a second.
            graphic.Enabled = false;
            Guard.Report($"Drawing {graphic}", error);
        }

        canvas.RestoreToCount(saved);
    }
}
