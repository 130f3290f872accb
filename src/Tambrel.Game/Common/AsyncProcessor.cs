using Tambrel.Engine.Scenes;

namespace Tambrel.Common;

/// <summary>The component on which plain services run their routines, which therefore outlive scene changes.</summary>
public sealed class AsyncProcessor : Node
{
    private Thread? _mainThread;

    public bool IsMainThread(Thread thread) => thread == _mainThread;

    protected override void OnCreate() => _mainThread = Thread.CurrentThread;
}
