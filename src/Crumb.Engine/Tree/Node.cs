namespace Crumb.Engine;

/// <summary>An object of a scene: a name, a place, children and components.</summary>
public partial class Node(string name) : SceneObject
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private Node? _parent;
    private bool _active = true;

    public string Name { get; set; } = name;

    /// <summary>What kind of thing the node is, for whoever bumps into it.</summary>
    public string Tag { get; init; } = "";

    /// <summary>None at the top of a scene.</summary>
    public Node? Parent => _parent is Scene ? null : _parent;

    /// <summary>In drawing order: later children cover earlier ones.</summary>
    public IReadOnlyList<Node> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The node's own switch. An inactive node hides and stops its whole subtree.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;

            _active = value;
            SyncActive();
        }
    }

    /// <summary>Active, under active ancestors, in a loaded scene.</summary>
    public bool ActiveInHierarchy { get; private set; }

    internal bool IsDoomed => IsMarked || _parent is { IsDoomed: true };

    /// <summary>The components that drawing and hit-testing ask every node for, kept at hand.</summary>
    internal NodeLooks Looks;

    private protected Node? Container => _parent;

    private protected virtual bool IsAnchored => _parent is { ActiveInHierarchy: true };

    public T Add<T>(T component) where T : Component
    {
        _components.Add(component);
        component.Attach(this);
        if (ActiveInHierarchy)
            component.SyncEnabled();
        return component;
    }

    /// <summary>Makes the node the last child, keeping its local placement.</summary>
    public T AddChild<T>(T child) where T : Node
    {
        child.Link(this);
        child.SyncActive();
        return child;
    }

    /// <summary>Moves the node under another, or to the top of its scene, keeping its world position and rotation.</summary>
    public void SetParent(Node? parent)
    {
        var (position, rotation) = (Position, Rotation);
        Link(parent ?? Top());
        (Position, Rotation) = (position, rotation);
        SyncActive();
    }

    /// <summary>Moves the node out of its scene into the one that is never unloaded.</summary>
    public void SurviveSceneLoads() => SetParent(Run.Current.Scenes.Persistent);

    /// <summary>Makes the node the last of its siblings, drawn over them.</summary>
    public void MoveToFront()
    {
        _parent?._children.Remove(this);
        _parent?._children.Add(this);
    }

    /// <summary>Makes the node the first of its siblings, drawn behind them.</summary>
    public void MoveToBack()
    {
        _parent?._children.Remove(this);
        _parent?._children.Insert(0, this);
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void Detach(Component component) => _components.Remove(component);

    /// <summary>Recomputes <see cref="ActiveInHierarchy"/> downwards and collects the components it changed for.</summary>
    internal void RefreshActive(List<Component> changed)
    {
        bool active = _active && IsAnchored;
        if (active == ActiveInHierarchy)
            return;

        ActiveInHierarchy = active;
        foreach (var component in _components)
        {
            if (!active)
                component.StopAllRoutines();
            changed.Add(component);
        }

        foreach (var child in _children)
            child.RefreshActive(changed);
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Active = false;
        foreach (var component in _components.ToArray())
            component.DestroyNow();
        foreach (var child in _children.ToArray())
            child.DestroyNow();
        IsDestroyed = true;
        _parent?._children.Remove(this);
    }

    private protected void SyncActive()
    {
        if ((_active && IsAnchored) != ActiveInHierarchy)
            Run.Current.LifeCycle.Sync(this);
    }

    private void Link(Node parent)
    {
        if (parent.IsWithin(this))
            throw new InvalidOperationException($"{this} can't become a child of {parent}.");

        _parent?._children.Remove(this);
        _parent = parent;
        parent._children.Add(this);
        Invalidate();

        // A timer may outlive the node it spawns under; what it makes must not linger unseen.
        if (parent.IsDestroyed)
            Destroy();
    }

    private Node Top() => _parent?.Top() ?? this;
}
