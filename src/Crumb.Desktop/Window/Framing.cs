namespace Crumb.Desktop;

/// <summary>Where the game's portrait screen lies in a window of any shape.</summary>
/// <param name="Window">In pixels.</param>
public readonly record struct Framing(Vector2 Window)
{
    /// <summary>In screen units.</summary>
    public Vector2 ScreenSize =>
        new(Screen.Width, Math.Clamp(Screen.Width * Window.Y / Window.X, Screen.MinHeight, Screen.MaxHeight));

    /// <summary>Pixels per screen unit.</summary>
    public float Scale => MathF.Min(Window.X / ScreenSize.X, Window.Y / ScreenSize.Y);

    /// <summary>In whole pixels from the window's top left corner.</summary>
    public Rect Area
    {
        get
        {
            var size = Vector2.Max(Vector2.Round(ScreenSize * Scale), Vector2.One);
            return new Rect(Vector2.Truncate((Window - size) / 2), size);
        }
    }

    public Vector2 ToScreen(Vector2 pixel)
    {
        var fraction = (pixel + new Vector2(0.5f) - Area.Min) / Area.Size;
        return new Vector2(fraction.X, 1 - fraction.Y) * ScreenSize;
    }
}
