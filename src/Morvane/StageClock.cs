using System.Diagnostics;
using Tambrel.Engine.Scenes;

namespace Morvane;

/// <summary>Updates the stage by the time that has really passed.</summary>
public sealed class StageClock(Stage stage)
{
    private static readonly TimeSpan SpareTime = TimeSpan.FromMilliseconds(4);

    private readonly Stopwatch _clock = new();
    private TimeSpan _lastUpdate;

    /// <summary>Since the first update.</summary>
    public TimeSpan Now => _clock.Elapsed;

    /// <summary>Loading goes in steps of an update each. As many as the frame has time for run at once.</summary>
    public void Update()
    {
        _clock.Start();
        var deadline = Now + SpareTime;
        do
        {
            var elapsed = Now - _lastUpdate;
            _lastUpdate += elapsed;
            stage.Update((float)elapsed.TotalSeconds);
        }
        while (stage.HasWorkWaiting && Now < deadline);
    }
}
