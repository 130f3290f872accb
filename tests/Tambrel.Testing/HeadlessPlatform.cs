using Tambrel.Engine.Scenes;

namespace Tambrel.Testing;

/// <summary>A device without a window: a manual clock, seeded randomness and a data folder that goes with it.</summary>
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

    public string ContentFolder { get; init; } = ShippedContent.Folder;

    /// <summary>None, as the folder's disk is shared with much else; <see cref="FullDisk"/> sets it.</summary>
    public long? FreeDataSpace { get; set; }

    public ScreenMetrics Screen { get; init; } = ScreenMetrics.Portrait;

    public string SystemLocale { get; init; } = "en-GB";

    public string? Clipboard { get; private set; }

    public List<string> OpenedUrls { get; } = [];

    /// <summary>
    /// Whether the device has a browser and a mail program. Without them an address opens nowhere and is not kept.
    /// </summary>
    public bool CanOpenUrls { get; set; } = true;

    /// <summary>Holds back the answer to every address until the test gives it, as a desktop may take its time.</summary>
    public TaskCompletionSource<bool>? PendingUrlAnswer { get; set; }

    public bool QuitRequested { get; set; }

    TimeProvider IPlatform.Clock => Clock;

    /// <summary>
    /// The same device as a kill would leave it: a copy of its files as they stand, and of its clock, for a game to start on
    /// while the one that wrote them is still running.
    /// </summary>
    public HeadlessPlatform CopyAsKilled()
    {
        var copy = new HeadlessPlatform { Clock = { Now = Clock.Now, Zone = Clock.Zone } };
        foreach (var file in Directory.GetFiles(DataFolder))
            File.Copy(file, copy.PathOf(Path.GetFileName(file)));
        return copy;
    }

    /// <summary>Where a file of the data folder lies.</summary>
    public string PathOf(string file) => Path.Combine(DataFolder, file);

    public void SetClipboardText(string text) => Clipboard = text;

    public Task<bool> OpenUrlAsync(string url)
    {
        if (PendingUrlAnswer != null)
            return PendingUrlAnswer.Task;

        if (CanOpenUrls)
            OpenedUrls.Add(url);
        return Task.FromResult(CanOpenUrls);
    }

    public void KeepScreenAwake(bool awake)
    {
    }

    public void RequestQuit() => QuitRequested = true;

    public void Dispose()
    {
        if (Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }
}
