namespace Crumb.Engine;

/// <summary>A behaviour attached to a node. The engine calls its steps as the node lives.</summary>
public abstract class Component : SceneObject
{
    public Node Node { get; private set; } = null!;

    /// <summary>The node as a rectangle, for components of the user interface.</summary>
    public RectNode RectNode => (RectNode)Node;

    /// <summary>A component that is switched off takes no frame steps; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                SyncEnabled();
        }
    } = true;

    /// <summary>Enabled, on an active node, in a loaded scene.</summary>
    public bool IsLive { get; private set; }

    internal bool IsCreated { get; private set; }
    internal bool IsStarted { get; private set; }

    /// <summary>Raised whenever the node is deactivated; a routine from an earlier life is over.</summary>
    internal int Life { get; private set; }

    /// <summary>The frame steps whose lists hold this component.</summary>
    internal FrameSteps ListedFor { get; set; }

    /// <summary>Runs the routine up to its first wait. It ends for good when the node is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Run.Current.Routines.Start(this, steps);

    public void StopRoutine(IEnumerator<Wait> steps) => Run.Current.Routines.Stop(steps);

    public void StopAllRoutines() => Life++;

    /// <summary>Once, when the node is first active in a loaded scene.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Once, before the component's first frame.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFrame() { }

    /// <summary>After every <see cref="OnFrame"/>, routine and tween of the frame.</summary>
    protected internal virtual void OnLateFrame() { }

    protected internal virtual void OnDisable() { }

    protected internal virtual void OnDestroy() { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    internal virtual void Attach(Node node) => Node = node;

    internal void Create()
    {
        if (IsCreated || IsDestroyed || !Node.ActiveInHierarchy)
            return;

        IsCreated = true;
        Log.Guard(this, static component => component.OnCreate());
    }

    /// <summary>Takes the enable or disable step if the component's state calls for one.</summary>
    internal void SyncEnabled()
    {
        Create();
        bool live = Enabled && Node.ActiveInHierarchy && !IsDestroyed;
        if (live == IsLive)
            return;

        IsLive = live;
        if (live)
            Run.Current.LifeCycle.Enlist(this);
        Log.Guard(this, live ? static component => component.OnEnable() : static component => component.OnDisable());
    }

    internal void Start()
    {
        if (IsStarted || !IsLive || IsMarked || Node.IsDoomed)
            return;

        IsStarted = true;
        Log.Guard(this, static component => component.OnStart());
    }

    internal override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        Enabled = false;
        StopAllRoutines();
        if (IsCreated)
            Log.Guard(this, static component => component.OnDestroy());
        IsDestroyed = true;
        Node.Detach(this);
    }
}
