/*
 * Turns one finger's movements into press, click, drag and drop calls on nodes. InputQueue calls
 * Press once, then Move as positions arrive, and ends with Cancel or with a last Move and Release.
 * Press settles which node gets press events and which gets drag events, and later steps look for
 * no replacement. Calls go out through Send, which passes over components that are not live.
 */
namespace Crumb.Engine;

/// <summary>One finger from its press to its release, and the nodes it has hold of.</summary>
internal sealed class Touch(long id, Vector2 position)
{
    private const float DragThreshold = 12;

    private Vector2 _position = position;
    /// <summary>
    /// Where the last drag step left off. Until a drag starts it stays at the press position, so
    /// slow movement still adds up to the threshold.
    /// </summary>
    private Vector2 _reported = position;
    private Node? _pressed;
    private Node? _draggable;
    private bool _isDragging;

    public long Id => id;

    public bool HasLifted { get; private set; }

    public bool WasCancelled { get; private set; }

    private Node? Over => Input.NodeAt(_position);

    /// <summary>The nearest node, from this one upwards, with a live handler of the kind.</summary>
    public static Node? Handler<T>(Node? node)
    {
        for (; node != null; node = node.Parent)
        {
            for (int i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is T and Component { IsLive: true })
                    return node;
            }
        }

        return null;
    }

    public static void Send<THandler, TEvent>(Node? node, TEvent argument, Action<THandler, TEvent> send)
    {
        // With a null node the comparison is false and nothing is sent.
        for (int i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is THandler handler and Component { IsLive: true })
                Log.Guard((send, handler, argument), static call => call.send(call.handler, call.argument));
        }
    }

    public void Press()
    {
        var over = Over;
        _pressed = Handler<IPressHandler>(over);
        _draggable = Handler<IDragHandler>(over);

        // What one finger holds, another can't take: its drag would begin and end twice.
        if (Run.Current.Input.IsHeld(_draggable, this))
            _pressed = _draggable = null;
        Send(_pressed, Event(over), static (IPressHandler handler, PointerEvent e) => handler.OnPress(e));
    }

    public bool Holds(Node node) => !HasLifted && _draggable == node;

    public void Move(Vector2 to)
    {
        _position = to;
        // Pressed at x 100, a move to 108 is under the threshold and sends nothing; 113 begins the
        // drag with a delta of 13, and a further move to 115 sends a delta of 2.
        if (!_draggable.Exists() || to == _reported || (!_isDragging && Vector2.Distance(to, _reported) < DragThreshold))
            return;

        if (!_isDragging)
        {
            _isDragging = true;
            // A node that takes both press and drag keeps its press and still gets OnRelease; any
            // other pressed node learns now that its press is over.
            if (_pressed != _draggable)
                CancelPress();
            Send(_draggable, Event(Over), static (IDragHandler handler, PointerEvent e) => handler.OnBeginDrag(e));
        }

        Send(_draggable, Event(Over), static (IDragHandler handler, PointerEvent e) => handler.OnDrag(e));
        _reported = to;
    }

    public void Release()
    {
        // Set before any handler runs, so a handler that cancels all touches can't cancel this one
        // halfway through its release.
        HasLifted = true;
        var release = Event(Over);
        Send(_pressed, release, static (IPressHandler handler, PointerEvent e) => handler.OnRelease(e));
        if (!_isDragging && _pressed == Handler<IPressHandler>(release.Over))
            Send(_pressed, release, static (IClickHandler handler, PointerEvent e) => handler.OnClick(e));

        // Another finger may have merged or sold what this one was dragging.
        if (_isDragging && _draggable is { IsDestroyed: false, IsDoomed: false })
            Send(Handler<IDropHandler>(release.Over), release, static (IDropHandler target, PointerEvent e) => target.OnDrop(e));
        EndDrag(release);
    }

    /// <summary>Ends the touch with no release, click or drop.</summary>
    public void Cancel()
    {
        if (HasLifted)
            return;

        HasLifted = WasCancelled = true;
        CancelPress();
        EndDrag(Event(null));
    }

    private void CancelPress()
    {
        Send(_pressed, 0, static (IPressHandler handler, int _) => handler.OnPressCancelled());
        _pressed = null;
    }

    private void EndDrag(PointerEvent end)
    {
        if (_isDragging)
            Send(_draggable, end, static (IDragHandler handler, PointerEvent e) => handler.OnEndDrag(e));
    }

    private PointerEvent Event(Node? over) => new(_position, _position - _reported, over, _isDragging ? _draggable : null);
}
