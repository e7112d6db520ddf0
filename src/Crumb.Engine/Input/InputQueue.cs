namespace Crumb.Engine;

/// <summary>Input as the host saw it, in order, so that a click that fits inside one frame is not lost.</summary>
public sealed class InputQueue
{
    private readonly Run _run;
    private readonly Queue<Entry> _entries = new();
    private readonly List<Touch> _touches = [];
    private Node? _hovered;

    internal InputQueue(Run run) => _run = run;

    private enum Kind
    {
        Press,
        Move,
        Release,
        Wheel,
        KeyDown,
        KeyUp,
        Text,
    }

    internal int TouchCount => _touches.Count;
    internal bool PrimaryPressed { get; private set; }
    internal bool PrimaryHeld => _touches is [{ HasLifted: false }, ..];
    internal bool PrimaryReleased => _touches is [{ HasLifted: true, WasCancelled: false }, ..];
    internal Vector2 PointerPosition { get; private set; }
    internal HashSet<Key> HeldKeys { get; } = [];
    internal HashSet<Key> PressedKeys { get; } = [];
    internal ITypingHandler? Typing { get; set; }

    /// <param name="finger">The mouse is finger 0.</param>
    public void Press(Vector2 position, long finger = 0) => _entries.Enqueue(new Entry(Kind.Press, finger, position));

    public void Move(Vector2 position, long finger = 0) => _entries.Enqueue(new Entry(Kind.Move, finger, position));

    public void Release(Vector2 position, long finger = 0) => _entries.Enqueue(new Entry(Kind.Release, finger, position));

    public void Wheel(float notches) => _entries.Enqueue(new Entry(Kind.Wheel, 0, new Vector2(0, notches)));

    public void SetKey(Key key, bool down) => _entries.Enqueue(new Entry(down ? Kind.KeyDown : Kind.KeyUp, (long)key, default));

    /// <summary>A character as the keyboard's layout makes it, apart from the keys that were pressed for it.</summary>
    public void Type(char character) => _entries.Enqueue(new Entry(Kind.Text, character, default));

    internal void Dispatch()
    {
        _touches.RemoveAll(static touch => touch.HasLifted);
        PrimaryPressed = false;
        PressedKeys.Clear();

        // A second click of the same finger waits for the next frame: some rules act only once a frame.
        while (_entries.TryPeek(out var entry) && !(entry.Kind == Kind.Press && Find(entry.Id) is { HasLifted: true }))
            Handle(_entries.Dequeue());

        if (_run.Scenes.IsBusy)
            CancelTouches();
    }

    /// <summary>The focus is gone, and with it any release or key-up that was still to come.</summary>
    internal void ReleaseEverything()
    {
        // What was done before the focus went still counts.
        while (_entries.Count > 0)
            Dispatch();
        CancelTouches();
        HeldKeys.Clear();
        Hover(null);
    }

    internal void CancelTouches()
    {
        foreach (var touch in _touches)
            touch.Cancel();
    }

    internal bool IsHeld(Node? node, Touch except) =>
        node != null && _touches.Exists(touch => touch != except && touch.Holds(node));

    private void Handle(Entry entry)
    {
        switch (entry.Kind)
        {
            case Kind.KeyDown when Typing != null && (Key)entry.Id != Key.F1:
                Log.Guard((Key)entry.Id, Typing.OnKey);
                break;
            case Kind.Text when Typing != null:
                Log.Guard((char)entry.Id, Typing.OnCharacter);
                break;
            case Kind.KeyDown when !_run.Scenes.IsBusy && HeldKeys.Add((Key)entry.Id):
                PressedKeys.Add((Key)entry.Id);
                _run.MarkDirty();
                break;
            case Kind.KeyUp:
                HeldKeys.Remove((Key)entry.Id);
                break;
            case var _ when _run.Scenes.IsBusy:
                break;
            case Kind.Wheel:
                var scrolled = Touch.Handler<IWheelHandler>(_run.Stage.Hit(PointerPosition));
                Touch.Send(scrolled, entry.Position.Y, static (IWheelHandler handler, float notches) => handler.OnWheel(notches));
                break;
            case Kind.Press or Kind.Move or Kind.Release:
                HandlePointer(entry);
                break;
        }
    }

    private void HandlePointer(Entry entry)
    {
        PointerPosition = entry.Position;
        var touch = Find(entry.Id);

        // Whatever the player does may change what is to be saved; a move alone only shows it.
        if (entry.Kind != Kind.Move)
            _run.MarkDirty();
        if (entry.Kind == Kind.Press)
        {
            // A press with no release before it: the release was lost outside the window.
            touch?.Cancel();
            _touches.RemoveAll(static touch => touch.WasCancelled);
            PrimaryPressed |= _touches.TrueForAll(static touch => touch.HasLifted);
            _touches.Add(touch = new Touch(entry.Id, entry.Position));
            touch.Press();
        }
        else if (touch is { HasLifted: false })
        {
            touch.Move(entry.Position);
            if (entry.Kind == Kind.Release)
                touch.Release();
        }

        if (entry.Id == 0 && touch is not { HasLifted: false })
            Hover(Touch.Handler<IHoverHandler>(_run.Stage.Hit(entry.Position)));
    }

    private void Hover(Node? node)
    {
        if (node == _hovered)
            return;

        Touch.Send(_hovered, false, static (IHoverHandler handler, bool hovered) => handler.OnHover(hovered));
        Touch.Send(_hovered = node, true, static (IHoverHandler handler, bool hovered) => handler.OnHover(hovered));
    }

    private Touch? Find(long id)
    {
        foreach (var touch in _touches)
        {
            if (touch.Id == id)
                return touch;
        }

        return null;
    }

    private readonly record struct Entry(Kind Kind, long Id, Vector2 Position);
}
