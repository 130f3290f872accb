using System.Runtime.CompilerServices;
using Tambrel.Engine.Scenes;

namespace Tambrel.Utils;

/// <summary>Tells the owners of pooled objects that the game is quitting, when there is no point in returning them.</summary>
public static class QuitUtils
{
    // Kept by stage, because the tests run two devices in one process.
    private static readonly ConditionalWeakTable<Stage, object?> QuittingStages = [];

    public static bool IsQuitting => QuittingStages.TryGetValue(Stage.Current, out _);

    public static void RunOnStart()
    {
        QuittingStages.Remove(Stage.Current);
        Stage.Current.Quitting += Quit;
    }

    public static void Quit() => QuittingStages.AddOrUpdate(Stage.Current, null);
}
