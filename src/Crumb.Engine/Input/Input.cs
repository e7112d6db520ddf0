namespace Crumb.Engine;

/// <summary>The state of the pointer and the keys in this frame.</summary>
public static class Input
{
    /// <summary>Fingers on the screen. The left mouse button is one, and a finger still counts in the frame it lifts.</summary>
    public static int TouchCount => Queue.TouchCount;

    /// <summary>The first finger came down in this frame.</summary>
    public static bool PrimaryPressed => Queue.PrimaryPressed;

    public static Vector2 PointerPosition => Queue.PointerPosition;

    private static InputQueue Queue => Run.Current.Input;

    public static bool IsHeld(Key key) => Queue.HeldKeys.Contains(key) || WasPressed(key);

    public static bool WasPressed(Key key) => Queue.PressedKeys.Contains(key);

    /// <summary>The topmost node that takes a hit at this screen point.</summary>
    public static Node? NodeAt(Vector2 point) => Run.Current.Stage.Hit(point);
}
