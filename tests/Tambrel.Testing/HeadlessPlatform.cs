using Tambrel.Engine.Scenes;

namespace Tambrel.Testing;

/// <summary>A device without a window: a manual clock, seeded randomness and a data folder that goes when it is disposed.</summary>
public sealed class HeadlessPlatform(int seed = 1) : IPlatform, IDisposable
{
    public string Name => "Headless";

    public ManualClock Clock { get; } = new();

    public Random Random { get; } = new(seed);

    public string DataFolder
    {
        get => field ??= Directory.CreateTempSubdirectory("morvane-").FullName;
        init;
    }

    public string ContentFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public ScreenMetrics Screen { get; init; } = ScreenMetrics.Portrait;

    public string SystemLocale { get; init; } = "en-GB";

    public string? Clipboard { get; private set; }

    public List<string> OpenedUrls { get; } = [];

    public bool IsKeptAwake { get; private set; }

    public bool QuitRequested { get; set; }

    TimeProvider IPlatform.Clock => Clock;

    public void SetClipboardText(string text) => Clipboard = text;

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void KeepScreenAwake(bool awake) => IsKeptAwake = awake;

    public void RequestQuit() => QuitRequested = true;

    public void Dispose()
    {
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }
}
