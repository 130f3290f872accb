using SkiaSharp;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Rendering;
using Tambrel.Gameplay.Flag;

namespace Tambrel.Authoring.Art.Flags;

/// <summary>The details of a flag that are never painted, waved with it and tinted as the flag asks.</summary>
internal sealed class EmblemMaterial : WavingMaterial
{
    public override void Draw(Painter painter, Sprite sprite, SKRect box, Color tint) =>
        base.Draw(painter, sprite, box, tint * GetColor(FlagProperties.Color));
}
