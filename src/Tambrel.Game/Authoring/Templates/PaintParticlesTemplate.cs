/*
 * Builds a splash as a PaintParticles node of zero size around a single particle system. When the
 * droplets finish, the node is switched off, so it has to be made active again before another
 * splash can show.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Gameplay.Coloring;

namespace Tambrel.Authoring.Templates;

/// <summary>A splash of droplets.</summary>
public static class PaintParticlesTemplate
{
    // Outlined, or it would be lost on the paint of its own colour.
    private static readonly Sprite Droplet =
        Sketch.Icon(pen => pen.Solid(Shape.Circle(50, 50, 43), Palette.White, 16), outline: 10);

    public static PaintParticles Create()
    {
        // Directions from -30 to 210 make a fan of 240 degrees centred on 90, and gravity then
        // bends the paths.
        var droplets = new ParticleSystem
        {
            Sprite = Droplet,
            Burst = 12,
            Lifetime = new(0.35f, 0.6f),
            Speed = new(450, 1150),
            Direction = new(-30, 210),
            StartSize = new(20, 42),
            EndScale = 0.3f,
            Gravity = 1500,
            Drag = 4,
        };
        var burst = new PaintParticles
        {
            Frame = Frame.Sized(0, 0),
            SortingLayer = SortingLayers.Effects,
            PaintParticleSystem = droplets,
            Children = [droplets],
        };
        droplets.Finished += () => burst.Active = false;
        return burst;
    }
}
