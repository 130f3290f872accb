using Tambrel.Engine.Composition;

namespace Tambrel.Engine.Scenes;

// When a tree joins the stage its nodes, hidden ones too, pass through these steps in this order:
//
//   Construct      injection, parents first
//   OnCreate       children first, so that a parent finds its parts ready
//   OnShown        children first, and again whenever the node becomes active in an active parent
//   OnFirstFrame   children first, once, in the first frame in which the node is shown
//   OnUpdate       children first, every frame while shown
//   OnHidden       parents first
//   OnDestroy      parents first, so that a parent can still return pooled children
public partial class Node
{
    private Phase _phase;
    private Stage? _stage;
    private Container? _container;
    private List<IDisposable>? _owned;
    private bool _hadFirstFrame;

    private enum Phase
    {
        Authored,
        Injected,
        Created,
        Destroyed,
    }

    public Stage Stage => _stage ?? Stage.Current;

    /// <summary>The node's own switch. It is shown while it and all its ancestors are active.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Parent?.InvalidateLayout();
            UpdateShown();
        }
    } = true;

    public bool IsShown { get; private set; }

    public bool IsDestroyed => _phase == Phase.Destroyed;

    public void Destroy()
    {
        if (IsDestroyed)
            return;

        Active = false;
        DestroyTree();
        Detach();
    }

    /// <summary>Runs the first step at once and the rest on later frames, until it ends or the node is destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Stage.Routines.Start(this, steps);

    internal void BecomeRoot(Stage stage, Container? container)
    {
        (_stage, _container, _phase) = (stage, container, Phase.Created);
        IsShown = true;
    }

    internal void CollectShown(List<Node> nodes)
    {
        foreach (var child in _children)
        {
            if (child.IsShown)
                child.CollectShown(nodes);
        }

        nodes.Add(this);
    }

    internal void RunFirstFrame()
    {
        if (_hadFirstFrame || !IsShown)
            return;

        _hadFirstFrame = true;
        Guard.Run(this, static node => node.OnFirstFrame());
    }

    internal void RunUpdate()
    {
        if (IsShown)
            Guard.Run(this, static node => node.OnUpdate());
    }

    /// <summary>Disposes something, usually subscriptions, with the node, just before <see cref="OnDestroy"/>.</summary>
    protected void Own(IDisposable owned) => (_owned ??= []).Add(owned);

    protected virtual void OnCreate()
    {
    }

    protected virtual void OnShown()
    {
    }

    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnHidden()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    private void Join(Node parent)
    {
        if (parent._phase == Phase.Authored)
            return;

        InjectTree(parent);
        if (parent._phase == Phase.Injected)
            return;

        CreateTree();
        UpdateShown();
        Redraw();
    }

    // The loops below go by index because a step may add children.
    private void InjectTree(Node parent)
    {
        if (_phase != Phase.Authored)
            return;

        (_stage, _container, _phase) = (parent._stage, parent._container, Phase.Injected);
        _container?.Inject(this);
        for (var i = 0; i < _children.Count; i++)
            _children[i].InjectTree(this);
    }

    private void CreateTree()
    {
        if (_phase != Phase.Injected)
            return;

        for (var i = 0; i < _children.Count; i++)
            _children[i].CreateTree();
        _phase = Phase.Created;
        Guard.Run(this, static node => node.OnCreate());
    }

    private void UpdateShown()
    {
        var isShown = Active && _phase == Phase.Created && Parent is { IsShown: true };
        if (isShown == IsShown)
            return;

        IsShown = isShown;
        Stage.Redraw();
        if (!isShown)
            Guard.Run(this, static node => node.OnHidden());

        // A hidden child may return itself to a pool, and so leave the list.
        foreach (var child in _children.ToArray())
            child.UpdateShown();

        if (isShown && IsShown)
        {
            InvalidateLayout();
            Guard.Run(this, static node => node.OnShown());
        }
    }

    private void DestroyTree()
    {
        var wasCreated = _phase == Phase.Created;
        _phase = Phase.Destroyed;
        _owned?.ForEach(static owned => Guard.Run(owned, static owned => owned.Dispose()));
        if (wasCreated)
            Guard.Run(this, static node => node.OnDestroy());

        foreach (var child in _children.ToArray())
        {
            if (child.Parent == this && !child.IsDestroyed)
                child.DestroyTree();
        }
    }
}
