namespace Crumb.Engine;

/// <summary>
/// One run of the game, from its first scene to its quit. It owns all the state that the engine's static
/// classes show, so the next run in the same process starts from nothing.
/// </summary>
public sealed class Run : IDisposable
{
    // Per thread, so that tests can play several games side by side.
    [ThreadStatic]
    private static Run? _current;

    private readonly FrameQueue _posted = new();
    private readonly Lazy<Stores> _stores;
    private object?[] _slots = [];
    private (string Scene, Action Between)? _startOver;

    /// <summary>Said once, not every second while it goes on.</summary>
    private bool _isGatheringFailing;

    /// <summary>Starts a run whose first scene begins loading at once.</summary>
    public Run(Host host, Catalog catalog, string firstScene)
    {
        Host = host;
        Catalog = catalog;
        _stores = new(() => new Stores(host.DataFolder, host.Log, host.Calendar, host.FolderLock, host.Files, TellWriteTrouble));
        Scenes = new SceneLoader(this);
        Input = new InputQueue(this);

        _current ??= this;
        using var scope = Enter();
        Scenes.Load(firstScene, LoadMode.Single);
    }

    /// <summary>The run that is taking a step on this thread; between steps, the first one started on it.</summary>
    public static Run Current => _current ?? throw new InvalidOperationException("No game is running on this thread.");

    public Host Host { get; }

    /// <summary>Where the host delivers pointer, key and wheel events; they are handled in the next frame.</summary>
    public InputQueue Input { get; }

    /// <summary>The game has asked its host to end the run.</summary>
    public bool WantsToQuit { get; internal set; }

    public bool HasEnded { get; private set; }

    /// <summary>Between <see cref="Screen.MinHeight"/> and <see cref="Screen.MaxHeight"/>; the host sets it.</summary>
    public float ScreenHeight
    {
        get;
        set
        {
            float height = Math.Clamp(value, Screen.MinHeight, Screen.MaxHeight);
            if (height == field)
                return;

            field = height;
            Scenes.Resize();
        }
    } = Screen.MinHeight;

    internal Catalog Catalog { get; }
    internal SceneLoader Scenes { get; }
    internal LifeCycle LifeCycle { get; } = new();
    internal RoutineRunner Routines { get; private set; } = new();
    internal TweenRunner Tweens { get; private set; } = new();
    internal FrameClock Clock { get; private set; } = new();
    internal Stage Stage { get; } = new();
    internal CollisionWorld Collisions { get; } = new();
    internal Signal Quitting { get; private set; } = new();
    internal Signal<WriteProblem?> WriteTrouble { get; private set; } = new();
    internal Signal Snapshotting { get; private set; } = new();
    internal KeyedStore SaveFile => _stores.Value.Save;
    internal KeyedStore Preferences => _stores.Value.Preferences;

    /// <summary>Advances the game by one frame that took the given real time.</summary>
    public void Frame(float seconds)
    {
        using var scope = Enter();
        Clock.Advance(seconds);
        Scenes.Advance();
        _posted.Drain();
        LifeCycle.StartPending();
        Input.Dispatch();
        LifeCycle.Frame();
        Routines.Resume(Clock);
        Tweens.Advance(Clock);
        Collisions.ReportContacts();
        LifeCycle.LateFrame();
        Routines.ResumeEndOfFrame();
        LifeCycle.DestroyPending();
        StartOverIfAsked();
        WriteStores(now: false, wait: false);
    }

    /// <summary>Fills the list with what the screen shows now.</summary>
    public void Draw(DrawList list)
    {
        DrawMeshes(list);
        DrawQuads(list);
    }

    /// <summary>
    /// Fills the list with the camera and the meshes that the screen shows now, the first half of <see cref="Draw"/>. A
    /// host can set the room drawing before it asks for the rest.
    /// </summary>
    public void DrawMeshes(DrawList list)
    {
        using var scope = Enter();
        Stage.DrawMeshes(list);
    }

    /// <summary>Adds the quads that the screen shows now to the list that <see cref="DrawMeshes"/> began.</summary>
    public void DrawQuads(DrawList list)
    {
        using var scope = Enter();
        Stage.DrawQuads(list);
    }

    /// <summary>Runs the action at the start of the next frame. Any thread may call this.</summary>
    public void Post(Action action) => _posted.Add(action);

    /// <summary>The window gained or lost the focus.</summary>
    public void SetFocus(bool focused)
    {
        using var scope = Enter();
        if (!focused)
            Input.ReleaseEverything();
        Broadcast(component => component.OnFocus(focused));

        // A click that was still queued may have asked, and the next frame may never come. The writer takes it from
        // there: only the quit waits for the disk.
        StartOverIfAsked();
        WriteStores(now: !focused, wait: false);
    }

    /// <summary>The host has stopped, or resumed, calling <see cref="Frame"/>.</summary>
    public void SetPaused(bool paused)
    {
        using var scope = Enter();
        Broadcast(component => component.OnPause(paused));
    }

    /// <summary>Quits in order: handlers while the scenes are whole, then the scenes, then the files.</summary>
    public void Dispose()
    {
        if (HasEnded)
            return;

        HasEnded = true;
        using (Enter())
        {
            Broadcast(component => component.OnQuit());
            Quitting.Invoke();
            Scenes.UnloadAll();
            WriteStores(now: true, wait: true);
        }

        if (_current == this)
            _current = null;
    }

    /// <summary>Waits until the writer has put on the disk all that it was given, as the quit does.</summary>
    public void WaitForDisk()
    {
        if (_stores.IsValueCreated)
            _stores.Value.Wait();
    }

    internal void StartOver(string scene, Action between) => _startOver = (scene, between);

    /// <summary>The player's state has changed: within a second it is gathered and written.</summary>
    internal void MarkDirty()
    {
        // With no store in use there is nothing of the player's to keep yet.
        if (_stores.IsValueCreated)
            _stores.Value.MarkDirty();
    }

    /// <summary>The whole state is written at the end of this frame, and gathered first unless it just has been.</summary>
    internal void AskToWrite(bool isGathered = false) => _stores.Value.Ask(isGathered);

    internal ref object? Slot(int index)
    {
        if (index >= _slots.Length)
            Array.Resize(ref _slots, index + 32);
        return ref _slots[index];
    }

    private void StartOverIfAsked()
    {
        if (_startOver is not var (scene, between))
            return;

        _startOver = null;
        Scenes.UnloadAll();
        Array.Clear(_slots);
        (Routines, Tweens, Clock, Quitting, WriteTrouble, Snapshotting) = (new(), new(), new(), new(), new(), new());
        Log.Guard(between);
        Scenes.Load(scene, LoadMode.Single);
    }

    private void Broadcast(Action<Component> step)
    {
        LifeCycle.StartPending();
        foreach (var component in Engine.Scenes.FindAll<Component>().Where(component => component.IsCreated).ToList())
            Log.Guard(component, step);
    }

    private void TellWriteTrouble(WriteProblem? problem) => Post(() => WriteTrouble.Invoke(problem));

    private void WriteStores(bool now, bool wait)
    {
        if (!_stores.IsValueCreated || !_stores.Value.IsDue(now))
            return;

        // The game puts in what it keeps elsewhere, so that the snapshot is one moment's whole state; half of it would be
        // no moment at all, so then nothing is written and the change stays to be saved.
        if (_stores.Value.NeedsGathering && Snapshotting.InvokeAll() is { } failure)
        {
            if (!_isGatheringFailing)
                Host.Log.Write(LogLevel.Exception, $"The game could not be gathered to be saved, and is kept to be saved: {failure}");
            _isGatheringFailing = true;
            _stores.Value.Postpone();
            if (wait)
                _stores.Value.Wait();
            return;
        }

        _isGatheringFailing = false;
        _stores.Value.Write(wait);
    }

    private Scope Enter()
    {
        var scope = new Scope(_current, SynchronizationContext.Current);
        _current = this;
        SynchronizationContext.SetSynchronizationContext(_posted);
        return scope;
    }

    private readonly struct Scope(Run? run, SynchronizationContext? context) : IDisposable
    {
        public void Dispose()
        {
            _current = run;
            SynchronizationContext.SetSynchronizationContext(context);
        }
    }
}
