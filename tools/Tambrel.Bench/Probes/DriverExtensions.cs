using Tambrel.Common;
using Tambrel.Engine.Widgets;
using Tambrel.Testing;

namespace Tambrel.Bench.Probes;

/// <summary>What the probes ask of the driver beyond what tests do.</summary>
internal static class DriverExtensions
{
    private const float QuietSeconds = 2;

    private static readonly string[] WaysOn = ["ContinueButton", "CollectButton", "AdvertContinueButton", "AdvertCloseButton"];

    /// <summary>Presses on through whatever follows a win, until the level select is left in peace.</summary>
    public static void ReturnToLevelSelect(this GameDriver game)
    {
        var quietSince = game.Stage.Time.SinceStart;
        game.WaitUntil(IsQuiet, seconds: 60, what: "the level select");

        bool IsQuiet()
        {
            if (game.All<Button>().LastOrDefault(button => WaysOn.Contains(button.Name) && game.CanPress(button)) is { } wayOn)
                game.Press(wayOn);
            if (game.SceneName != SceneNames.ClassicLevelSelectMenu || game.DialogIds.Length > 0 || game.LevelList.IsMoving)
                quietSince = game.Stage.Time.SinceStart;
            return game.Stage.Time.SinceStart - quietSince > QuietSeconds;
        }
    }
}
