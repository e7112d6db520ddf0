namespace Crumb.Engine;

/// <summary>The portrait screen the game sees whatever the window's size: origin bottom left, y up.</summary>
public static class Screen
{
    public const float Width = 1080;
    public const float MinHeight = 1920;
    public const float MaxHeight = 2340;

    public static float Height => Run.Current.ScreenHeight;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part that nothing covers. A window has no notches, so that is all of it.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    public static ScreenOrientation Orientation => ScreenOrientation.Portrait;
}

public enum ScreenOrientation
{
    AutoRotation,
    Portrait,
}
