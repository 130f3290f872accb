using System.Globalization;
using Morvane;
using Morvane.Desktop;
using Morvane.Notices;
using Morvane.Windowing;
using Tambrel;
using Tambrel.Engine;
using Tambrel.Engine.Scenes;
using Tambrel.Services.Local;

CultureData.DoWithoutIfMissing();

// Wording follows the language chosen in the game; the system's digits and calendar must not leak into files or seeds.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

try
{
    Play();
    Log.Info("Quit.");
    return 0;
}
catch (StartupException refusal)
{
    refusal.DataFolder ??= (Log.Sink as LogFile)?.Folder;
    refusal.Report();
    return 1;
}
catch (Exception error)
{
    Log.Error("The game could not run.", error);
    new StartupException($"{Product.Name} could not run. {error.Message}") { NeedsAction = true }.Report();
    return 1;
}

static void Play()
{
    // First, so that a start refused for the folder's sake is in the log too, wherever the log can be written.
    var location = DataFolder.DefaultLocation();
    new LogFile(location).Install();
    using var folder = new DataFolder(location);
    ProcessTuning.StartProfileOptimization(folder.Location);
    ProcessTuning.KeepMemoryLow();
    using var video = new VideoSystem();

    var platform = new DesktopPlatform(folder.Location);
    Log.Info($"{Product.Name} {Product.Version} on {platform.Name}.");
    if (CultureData.IsMissing)
        Log.Warning("libicu is not installed, so month names stay English in every language.");

    using var signals = new QuitSignals(platform.RequestQuit);
    using var notices = new DesktopNotices();
    using var stage = new Stage(platform);
    using var sound = new SoundOutput(stage.Mixer);
    MorvaneGame.Start(stage, new LocalServiceOptions { DesktopNotices = notices });

    // The start-up screen begins with a pause. The window takes about as long to open, so the two are waited for together.
    var clock = new StageClock(stage);
    clock.Update();
    using var window = new GameWindow(GameWindow.FitToDisplay((float)platform.Screen.Width / platform.Screen.Height));
    window.SetIcon();
    new FrameLoop(platform, window, stage, clock, sound, notices, folder.SecondStarts).Run();
}
