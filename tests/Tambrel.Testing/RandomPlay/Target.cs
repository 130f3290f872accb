using Tambrel.Data.Structures;
using Tambrel.Engine.Input;
using Tambrel.Engine.Scenes;
using Tambrel.Gameplay.Flag;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

namespace Tambrel.Testing.RandomPlay;

/// <summary>A point to press, and the widget that a press there reaches, if it was aimed at one.</summary>
internal sealed record Target(Node? Node, Vector2 Point)
{
    public ClassicLevelSelectBtData? Level => Node?.FindAbove<ClassicLevelSelectBt>()?.Level;

    public string Name => Node?.Name ?? "";

    /// <summary>Everything that would answer a press now.</summary>
    public static List<Target> AllIn(Driver driver) =>
    [
        .. driver.All<Node>()
            .Where(node => node is IPointerHandler { IsPressable: true })
            .Select(node => new Target(node, AimAt(node)))
            .Where(target => target.IsReachedOn(driver.Stage)),
    ];

    public override string ToString() => Node == null ? $"{Point}" : $"{Node.Parent?.Name}/{Name}";

    private static Vector2 AimAt(Node node) => node switch
    {
        FlagSegment segment => segment.ToWorld(segment.Center),
        // What a dimmer is behind covers its middle.
        { Name: "Dimmer" or "TutorialDimmer" } => new(node.Stage.Screen.Width * -0.49f, 0),
        _ => node.WorldRect.Center,
    };

    // By way of the window, as a press goes: for a point on the very edge of a list, the rounding decides.
    private bool IsReachedOn(Stage stage) =>
        stage.Input.HitTest(stage.Viewport.ToWorld(stage.Viewport.ToWindow(Point)))?.FindAbove<IPointerHandler>() == Node;
}
