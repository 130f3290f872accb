using Tambrel.Engine;
using Tambrel.Engine.Scenes;

namespace Tambrel.Mobile;

/// <summary>Lets the store update the game before it is played.</summary>
public interface IInAppUpdateManager
{
    static void DebugLogError(string message) => Log.Error($"In-app update manager - {message}");

    /// <summary>A routine for the caller to run. It ends with the continuation, unless an update restarts the game.</summary>
    IEnumerable<Wait> CheckForAppUpdate(Action continuation);
}
