namespace Crumb.Engine;

/// <summary>The state of the pointer and the keys in this frame.</summary>
public static class Input
{
    /// <summary>Fingers on the screen. The left mouse button is one, and a finger still counts in the frame it lifts.</summary>
    public static int TouchCount => Queue.TouchCount;

    /// <summary>The first finger came down in this frame.</summary>
    public static bool PrimaryPressed => Queue.PrimaryPressed;

    public static bool PrimaryHeld => Queue.PrimaryHeld;

    /// <summary>The first finger lifted in this frame.</summary>
    public static bool PrimaryReleased => Queue.PrimaryReleased;

    public static Vector2 PointerPosition => Queue.PointerPosition;

    /// <summary>While one is set it takes the keyboard, and no key but F1 counts as pressed or held.</summary>
    public static ITypingHandler? Typing
    {
        get => Queue.Typing;
        set => Queue.Typing = value;
    }

    private static InputQueue Queue => Run.Current.Input;

    public static bool IsHeld(Key key) => Queue.HeldKeys.Contains(key) || WasPressed(key);

    public static bool WasPressed(Key key) => Queue.PressedKeys.Contains(key);

    /// <summary>-1, 0 or 1: "Horizontal" from A, D and the side arrows, "Vertical" from S, W and the other two.</summary>
    public static int Axis(string name) => name switch
    {
        "Horizontal" => Pull(Key.D, Key.Right) - Pull(Key.A, Key.Left),
        "Vertical" => Pull(Key.W, Key.Up) - Pull(Key.S, Key.Down),
        _ => throw new ArgumentException($"There is no input axis \"{name}\"."),
    };

    /// <summary>Ends whatever fingers are still down, with no release, click or drop.</summary>
    public static void CancelTouches() => Queue.CancelTouches();

    /// <summary>The topmost node that takes a hit at this screen point.</summary>
    public static Node? NodeAt(Vector2 point) => Run.Current.Stage.Hit(point);

    private static int Pull(Key letter, Key arrow) => IsHeld(letter) || IsHeld(arrow) ? 1 : 0;
}
