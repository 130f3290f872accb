using System.Runtime.InteropServices;
using SkiaSharp;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Rendering;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;

namespace Tambrel.Engine.Effects;

/// <summary>The bounds between which each particle draws a value at random.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public float Pick(Random random) => float.Lerp(Min, Max, random.NextSingle());
}

/// <summary>Throws small shapes from random points of its rectangle. Once thrown they move in the world, not with it.</summary>
public sealed class ParticleSystem : Graphic
{
    private const float FadingShare = 0.3f;
    private const float SlipHeight = 0.6f;

    private static readonly Between Unit = new(0, 1);

    private readonly List<Particle> _particles = [];
    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SlipBatch _slips = new();
    private float _seconds;
    private int _emitted;
    private bool _hasArrivals;

    public ParticleSystem()
    {
        Frame = Frame.Sized(0, 0);
    }

    /// <summary>Raised when the first particle of a play ends, which with an attractor is when it arrives.</summary>
    public event Action? FirstParticleFinished;

    public event Action? AnyParticleFinished;

    /// <summary>Raised when the last particle of a play has ended.</summary>
    public event Action? Finished;

    /// <summary>Particles thrown at once when it starts to play.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second, for <see cref="Duration"/> seconds.</summary>
    public float EmissionRate { get; set; }

    public float Duration { get; init; }

    public Between Lifetime { get; init; } = 1;

    public Between Speed { get; init; }

    /// <summary>Degrees anticlockwise from the right.</summary>
    public Between Direction { get; init; } = new(0, 360);

    /// <summary>A particle's width in pixels.</summary>
    public Between StartSize { get; init; } = 20;

    /// <summary>Its size at the end of its life, as a share of its start size.</summary>
    public float EndScale { get; init; } = 1;

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>Turns a second about the particle's own long axis, as paper tumbles.</summary>
    public Between Flutter { get; init; }

    /// <summary>Pixels a second squared, downwards.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate at which the air takes a particle's speed.</summary>
    public float Drag { get; init; }

    public bool FadesOut { get; init; } = true;

    /// <summary>Each particle takes one of these at random.</summary>
    public IReadOnlyList<Color> StartColors { get; set; } = [Color.White];

    /// <summary>What a particle looks like. Without one it is a disc, or a slip of paper when it flutters.</summary>
    public Sprite? Sprite { get; init; }

    /// <summary>Draws each particle in, so that it arrives here at the end of its life.</summary>
    public Node? Attractor { get; init; }

    public bool IsPlaying { get; private set; }

    protected internal override float Overhang => 1e5f;

    private int Total => Burst + (int)MathF.Round(EmissionRate * Duration);

    /// <summary>Starts a new emission. Particles of an earlier one fly on.</summary>
    public void Play() => (IsPlaying, _seconds, _emitted, _hasArrivals) = (true, 0, 0, false);

    public void Stop()
    {
        IsPlaying = false;
        _particles.Clear();
        Redraw();
    }

    protected internal override void Draw(Painter painter)
    {
        if (_particles.Count == 0 || !Matrix3x2.Invert(WorldMatrix, out var toLocal))
            return;

        var rect = Rect;
        var worldToBox = toLocal * new Matrix3x2(1, 0, 0, -1, -rect.X, rect.Max.Y);
        var target = Attractor?.WorldPosition;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_particles))
        {
            var life = particle.Age / particle.Lifetime;
            var size = particle.Size * float.Lerp(1, EndScale, life);
            var tumble = particle.Flutter == 0 ? 1 : MathF.Cos(particle.Age * particle.Flutter * MathF.Tau);
            var position = target is { } end ? Vector2.Lerp(particle.Position, end, Ease.InCubic.At(life)) : particle.Position;
            var matrix = Matrix3x2.CreateScale(size, -size * tumble) * Matrix3x2.CreateRotation(particle.Angle)
                * Matrix3x2.CreateTranslation(position) * worldToBox;
            var alpha = FadesOut ? Math.Min((1 - life) / FadingShare, 1) : 1;
            DrawParticle(painter, matrix, particle.Color * Color.WithAlpha(Color.A * alpha));
        }

        _slips.Draw(painter.Canvas);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
            return;

        var seconds = Stage.Time.Delta;
        _seconds += seconds;
        for (var due = Math.Min(Burst + (int)MathF.Ceiling(EmissionRate * _seconds), Total); _emitted < due; _emitted++)
            _particles.Add(Emit(Stage.Random));

        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity - Vector2.UnitY * Gravity * seconds) * MathF.Exp(-Drag * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }

        Redraw();
        ReportEnded(_particles.RemoveAll(static particle => particle.Age >= particle.Lifetime));
    }

    protected override void OnDestroy()
    {
        _paint.Dispose();
        _slips.Dispose();
    }

    private Particle Emit(Random random)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Direction.Pick(random)));
        var spin = float.DegreesToRadians(Spin.Pick(random));
        return new()
        {
            Position = ToWorld(Rect.Min + Size * new Vector2(Unit.Pick(random), Unit.Pick(random))),
            Velocity = new Vector2(cos, sin) * Speed.Pick(random),
            Lifetime = Lifetime.Pick(random),
            Size = StartSize.Pick(random),
            Angle = spin == 0 ? 0 : Unit.Pick(random) * MathF.Tau,
            Spin = spin,
            Flutter = Flutter.Pick(random),
            Color = StartColors[random.Next(StartColors.Count)],
        };
    }

    private void ReportEnded(int count)
    {
        for (var i = 0; i < count; i++)
        {
            if (!_hasArrivals)
                FirstParticleFinished?.Invoke();
            _hasArrivals = true;
            AnyParticleFinished?.Invoke();
        }

        if (!IsPlaying || _particles.Count > 0 || _emitted < Total)
            return;

        IsPlaying = false;
        Finished?.Invoke();
    }

    /// <summary>The matrix takes a particle one unit wide, about its middle, into the painter's box.</summary>
    private void DrawParticle(Painter painter, in Matrix3x2 matrix, Color color)
    {
        var shown = color.WithAlpha(color.A * painter.Alpha);
        if (Sprite == null && Flutter.Max > 0)
        {
            _slips.Add(painter.Canvas, matrix * painter.Matrix, SlipHeight, shown);
            return;
        }

        var canvas = painter.Canvas;
        canvas.Save();
        canvas.Concat(Painter.ToSkia(matrix));
        _paint.Color = shown;
        if (Sprite != null)
            painter.Stamp(Sprite, StartSize.Max, color);
        else
            canvas.DrawCircle(0, 0, 0.5f, _paint);
        canvas.Restore();
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public Color Color;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Angle;
        public float Spin;
        public float Flutter;
    }
}
