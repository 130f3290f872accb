/*
 * Builds a splash that plays once and then hides itself, ready to be shown again. Droplets and
 * sparks are separate systems: the droplets are handed to PaintParticles, while the sparks follow
 * the visibility of their own node.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Gameplay.Coloring;

namespace Tambrel.Authoring.Templates.InGame;

/// <summary>A splash of droplets.</summary>
public static class PaintParticlesTemplate
{
    /// <summary>
    /// Drawn once for all splashes, and white so that a tint gives it the colour of the paint.
    /// </summary>
    private static readonly Sprite Droplet = Sketch.Icon(pen =>
    {
        pen.Fill(Shape.Circle(50, 50, 48), Palette.White);
        pen.Shade(Shape.Circle(50, 50, 48), Palette.Ink.WithAlpha(0.3f), 18);
    });

    public static PaintParticles Create()
    {
        // Directions from -30 to 210 degrees leave out the 120 degrees around straight down;
        // gravity brings the droplets there anyway.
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
            Children = [droplets, new Glints()],
        };
        // Hiding the splash also stops the glints. The shortest-lived droplet lasts 0.35 seconds,
        // as long as any spark can, so no spark is cut off.
        droplets.Finished += () => burst.Active = false;
        return burst;
    }

    /// <summary>White sparks among the droplets, which alone would be lost over paint of their own colour.</summary>
    private sealed class Glints : Node
    {
        private readonly ParticleSystem _sparks = new()
        {
            Sprite = Icons.Sparkle,
            Burst = 5,
            Lifetime = new(0.25f, 0.35f),
            Speed = new(400, 800),
            StartSize = new(36, 64),
            EndScale = 0.2f,
            Drag = 5,
        };

        public Glints()
        {
            Children = [_sparks];
        }

        /// <summary>
        /// Tied to being shown, so the sparks start again at each reuse without a call from
        /// outside.
        /// </summary>
        protected override void OnShown() => _sparks.Play();

        protected override void OnHidden() => _sparks.Stop();
    }
}
