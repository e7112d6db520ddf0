/*
 * Carries SDL's events from a native callback to the game's input. Watch runs as SDL reports an
 * event and only copies it into a static queue; Deliver later empties that queue and turns each
 * event into calls on the run. Uncovering the window also sets a flag of its own, which
 * TakeExposed reads and clears. The constructor hooks the callback up and Dispose unhooks it.
 */
using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Crumb.Desktop;

/// <summary>
/// Takes input from SDL's events, in order. Polling the mouse once a frame would miss every click that fits between two frames.
/// </summary>
internal sealed unsafe class WindowEvents : IDisposable
{
    private const int LeftButton = 1;
    private const int MouseMadeFromTouch = -1;
    private const int TouchScreen = 0;

    /// <summary>
    /// Static because the unmanaged callback has no instance to reach, and concurrent because SDL
    /// may call a watch from another thread.
    /// </summary>
    private static readonly ConcurrentQueue<SdlEvent> Pending = new();

    // Apart from the queue, which waits while the pixel check has stopped the clock; the window is to be shown whole anyway.
    private static int _exposed;

    public WindowEvents() => Sdl.SDL_AddEventWatch(&Watch, 0);

    /// <summary>
    /// Changes while Deliver handles the event, not at the moment the window does.
    /// </summary>
    public bool IsMinimized { get; private set; }

    public void Deliver(Run run, Framing framing, Vector2 pixelsPerUnit)
    {
        while (Pending.TryDequeue(out var e))
        {
            // Worked out before the type is known, but only the mouse cases use it; for a key
            // event X would be the key code.
            var mouse = framing.ToScreen(new Vector2(e.X, e.Y) * pixelsPerUnit);
            switch (e.Type)
            {
                case SdlEventType.Window:
                    Deliver(run, e.WindowChange);
                    break;
                case SdlEventType.KeyDown or SdlEventType.KeyUp when ToKey(e.KeyCode) is { } key:
                    run.Input.SetKey(key, down: e.Type == SdlEventType.KeyDown);
                    break;
                // Text is UTF-8, so a character beyond ASCII starts with a byte of 128 or more and
                // is dropped.
                case SdlEventType.TextInput when char.IsAscii((char)e.FirstTextByte):
                    run.Input.Type((char)e.FirstTextByte);
                    break;
                // A touch arrives as finger events too, so taking its imitation mouse events would
                // press twice.
                case SdlEventType.MouseMotion when e.Mouse != MouseMadeFromTouch:
                    run.Input.Move(mouse);
                    break;
                case SdlEventType.MouseDown when e is { Button: LeftButton, Mouse: not MouseMadeFromTouch }:
                    run.Input.Press(mouse);
                    break;
                case SdlEventType.MouseUp when e is { Button: LeftButton, Mouse: not MouseMadeFromTouch }:
                    run.Input.Release(mouse);
                    break;
                case SdlEventType.MouseWheel:
                    run.Input.Wheel(e.WheelNotches);
                    break;
                case >= SdlEventType.FingerDown when Sdl.SDL_GetTouchDeviceType(e.TouchDevice) == TouchScreen:
                    // Finger 0 is the mouse.
                    DeliverFinger(run.Input, e.Type, framing.ToScreen(e.FingerPosition * framing.Window), e.Finger + 1);
                    break;
            }
        }
    }

    /// <summary>Whether the window was uncovered since this was last asked, and may have lost what it showed.</summary>
    public bool TakeExposed() => Interlocked.Exchange(ref _exposed, 0) != 0;

    public void Dispose() => Sdl.SDL_DelEventWatch(&Watch, 0);

    [UnmanagedCallersOnly]
    private static int Watch(nint argument, SdlEvent* e)
    {
        if (e->Type == SdlEventType.Window && e->WindowChange == SdlWindowChange.Exposed)
            Interlocked.Exchange(ref _exposed, 1);
        // The event is copied because SDL's pointer holds only during this call. Types inside the
        // range that Deliver has no case for are dropped there.
        if (e->Type is >= SdlEventType.Window and <= SdlEventType.MouseWheel
            or >= SdlEventType.FingerDown and <= SdlEventType.FingerMotion)
            Pending.Enqueue(*e);
        return 1;
    }

    private static void DeliverFinger(InputQueue input, SdlEventType type, Vector2 position, long finger)
    {
        if (type == SdlEventType.FingerDown)
            input.Press(position, finger);
        else if (type == SdlEventType.FingerUp)
            input.Release(position, finger);
        else
            input.Move(position, finger);
    }

    /// <summary>
    /// Codes of keys without a character are SDL's scan code plus 0x40000000. The keypad's Enter,
    /// 0x40000058, becomes the ordinary one.
    /// </summary>
    private static Key? ToKey(int code) => code switch
    {
        < 128 => (Key)code,
        0x4000003A => Key.F1,
        0x4000004F => Key.Right,
        0x40000050 => Key.Left,
        0x40000051 => Key.Down,
        0x40000052 => Key.Up,
        0x40000058 => Key.Enter,
        _ => null,
    };

    private void Deliver(Run run, SdlWindowChange change)
    {
        if (change is SdlWindowChange.FocusGained or SdlWindowChange.FocusLost)
        {
            run.SetFocus(change == SdlWindowChange.FocusGained);
        }
        else if (IsMinimized
            ? change is SdlWindowChange.Restored or SdlWindowChange.Maximized : change == SdlWindowChange.Minimized)
        {
            // Flips only on a change that leaves the current state, so a repeated Minimized, or a
            // Restored while not minimized, doesn't reach SetPaused.
            IsMinimized = !IsMinimized;
            run.SetPaused(IsMinimized);
        }
    }
}
