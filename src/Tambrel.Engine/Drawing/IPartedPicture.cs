using SkiaSharp;

namespace Tambrel.Engine.Drawing;

/// <summary>A picture of parts that share no pixel, so that each may be drawn on a core of its own into the same pixels.</summary>
public interface IPartedPicture : IPicture
{
    int CountParts(SKSize size);

    /// <summary>
    /// Draws one part as <see cref="IPicture.Draw"/> does, touching no pixel of any other, and reading nothing that changes
    /// nor the stage: several run at once on other threads.
    /// </summary>
    void DrawPart(SKCanvas canvas, SKSize size, int part);
}
