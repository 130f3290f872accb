/*
 * Implements IServiceHost by passing each call on to the stage, its platform, the log or
 * SaveOwners, holding no state of its own.
 */
using Tambrel.Data;
using Tambrel.Engine;
using Tambrel.Engine.Scenes;
using Tambrel.Services;

namespace Tambrel.Installers;

/// <summary>Lets the outside services, which know nothing of the engine, follow the stage's frames and clock.</summary>
public sealed class ServiceHost(Stage stage) : IServiceHost
{
    /// <summary>
    /// Read from the stage on each access, so nothing is cached here.
    /// </summary>
    public TimeProvider Time => stage.Platform.Clock;

    public string DataFolder => stage.Platform.DataFolder;

    public string ContentFolder => stage.Platform.ContentFolder;

    public bool HasFocus => stage.IsFocused;

    public Task NextFrame() => stage.NextFrame();

    /// <summary>
    /// The stage counts in float seconds, so 250 ms becomes 0.25.
    /// </summary>
    public Task Delay(TimeSpan duration) => stage.Delay((float)duration.TotalSeconds);

    public void SetClipboardText(string text) => stage.Platform.SetClipboardText(text);

    public void LogWarning(string message) => Log.Warning(message);

    /// <summary>
    /// Ownership is judged against the saves in this host's own data folder.
    /// </summary>
    public bool MayOwnSave(string playerId) => SaveOwners.MayBelongTo(DataFolder, playerId);
}
