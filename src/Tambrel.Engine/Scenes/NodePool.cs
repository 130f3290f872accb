using Tambrel.Engine.Composition;

namespace Tambrel.Engine.Scenes;

/// <summary>A pool of nodes made from a template. They wait hidden under their home, and go back there when returned.</summary>
public sealed class NodePool<T>(Func<T> template, Node home, int initialSize = 0, int maxSize = int.MaxValue)
    : Pool<T>(() => home.Add(Hidden(template())), initialSize, maxSize) where T : Node, IPoolable
{
    protected override void Activate(T item) => item.Active = true;

    protected override void Deactivate(T item)
    {
        item.Active = false;
        if (item.Parent != home && !home.IsDestroyed)
            home.Add(item);
    }

    protected override void Discard(T item) => item.Destroy();

    private static T Hidden(T node)
    {
        node.Active = false;
        return node;
    }
}
