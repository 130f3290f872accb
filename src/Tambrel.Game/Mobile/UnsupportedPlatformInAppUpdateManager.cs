using Tambrel.Engine.Scenes;

namespace Tambrel.Mobile;

/// <summary>For a platform whose store cannot update a running game: it simply goes on.</summary>
public sealed class UnsupportedPlatformInAppUpdateManager : IInAppUpdateManager
{
    public IEnumerable<Wait> CheckForAppUpdate(Action continuation)
    {
        continuation();
        yield break;
    }
}
