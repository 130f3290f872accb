namespace Tambrel.Engine.Scenes;

/// <summary>The two clocks of the frame loop, in seconds: game time, which can be scaled, and real time.</summary>
public sealed class GameTime
{
    // After a stall the game goes on from where it was rather than jump over what the player should have seen.
    private const float LongestFrame = 1 / 3f;

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float RealDelta { get; private set; }

    public double SinceStart { get; private set; }

    public double RealSinceStart { get; private set; }

    public long FrameCount { get; private set; }

    internal void Advance(float realSeconds)
    {
        RealDelta = realSeconds;
        Delta = Math.Min(realSeconds, LongestFrame) * Scale;
        SinceStart += Delta;
        RealSinceStart += RealDelta;
        FrameCount++;
    }
}
