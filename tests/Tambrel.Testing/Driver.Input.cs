using Tambrel.Engine.Input;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Testing;

public partial class Driver
{
    /// <summary>Every shown node of a type, in tree order.</summary>
    public IEnumerable<T> All<T>() where T : Node => Stage.Root.SelfAndDescendants().OfType<T>().Where(node => node.IsShown);

    /// <summary>The last shown node of a type, and of a name if one is given.</summary>
    public T? TryFind<T>(string? name = null) where T : Node => All<T>().LastOrDefault(node => name == null || node.Name == name);

    /// <summary>Waits for a node to be shown.</summary>
    public T Find<T>(string? name = null) where T : Node
    {
        WaitUntil(() => TryFind<T>(name) != null, what: $"{name ?? typeof(T).Name} to be shown");
        return TryFind<T>(name)!;
    }

    /// <summary>Whether a press on the node's middle would reach it, or the widget it is part of, and do something.</summary>
    public bool CanPress(Node node) =>
        node.IsShown
        && Stage.Input.HitTest(node.WorldRect.Center)?.FindAbove<IPointerHandler>()
            is Node hit and IPointerHandler { IsPressable: true }
        && (node.SelfAndDescendants().Contains(hit) || node.FindAbove<IPointerHandler>() == hit);

    /// <summary>Waits until a widget of this name can be pressed, and presses it.</summary>
    public void Press(string name)
    {
        WaitUntil(() => Pressable() != null, what: $"{name} to be pressable");
        Press(Pressable()!);

        Node? Pressable() => All<Node>().LastOrDefault(node => node.Name == name && CanPress(node));
    }

    public void Press(Node node)
    {
        WaitUntil(() => CanPress(node), what: $"{node} to be pressable");
        PressAt(node.WorldRect.Center);
    }

    /// <summary>Waits until every overlay that has come up takes presses and may be closed.</summary>
    public void WaitForOverlaysToSettle() => WaitUntil(() => All<ArrivalGuard>().All(guard => guard.IsSettled));

    /// <summary>Presses a point of the world, whatever is there.</summary>
    public void PressAt(Vector2 world)
    {
        MakeCurrent();
        Stage.Input.PressPointer(Stage.Viewport.ToWindow(world));
        Stage.Input.ReleasePointer(Stage.Viewport.ToWindow(world));
        Step();
    }

    /// <summary>Drags between two points of the world; a fling lets go while still moving.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 10, bool fling = false)
    {
        MakeCurrent();
        Stage.Input.PressPointer(Stage.Viewport.ToWindow(from));
        for (var frame = 1; frame <= frames; frame++)
        {
            Stage.Input.MovePointer(Stage.Viewport.ToWindow(Vector2.Lerp(from, to, (float)frame / frames)));
            Step();
        }

        Step(fling ? 0 : 20);
        Stage.Input.ReleasePointer(Stage.Viewport.ToWindow(to));
        Step();
    }

    public void TurnWheel(Vector2 world, float notchesUp)
    {
        MakeCurrent();
        Stage.Input.MovePointer(Stage.Viewport.ToWindow(world));
        Stage.Input.Scroll(notchesUp);
        Step();
    }

    public void PressBack()
    {
        Stage.Input.PressBack();
        Step();
    }
}
