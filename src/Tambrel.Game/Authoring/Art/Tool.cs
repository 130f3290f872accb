using SkiaSharp;

namespace Tambrel.Authoring.Art;

/// <summary>An upright painting tool in two layers: its body, and over that the part that takes the paint.</summary>
internal sealed record Tool(Action<Pen> DrawBody, Action<Pen, SKColor> DrawPaint)
{
    public const float Width = 120;
    public const float Height = 200;

    /// <summary>Draws both layers round the origin.</summary>
    public void DrawCentred(Pen pen, SKColor paint)
    {
        using var corner = pen.At(-Width / 2, -Height / 2);
        DrawBody(pen);
        DrawPaint(pen, paint);
    }
}
