/*
 * Turns the usable part of the screen into the anchors of the RectNode this component sits on.
 * Each frame Refresh reads the area, either the platform's or a simulated device's, and compares
 * it, the screen size and the orientation with the last ones seen. The anchors are rewritten only
 * when one of the three has changed, so other code may move them in between. The simulated device
 * is static and so shared by all these components.
 */
namespace Core.UI;

/// <summary>Keeps a panel inside the part of the screen that no notch or system bar covers.</summary>
public sealed class SafeArea : Component
{
    // Fractions of the screen: portrait, then landscape.
    private static readonly Rect[] NSA_iPhoneX = [new(0, 0.04f, 1, 0.9f), new(0.055f, 0.055f, 0.89f, 0.945f)];
    private static readonly Rect[] NSA_iPhoneXsMax = [new(0, 0.04f, 1, 0.91f), new(0.05f, 0.05f, 0.9f, 0.95f)];
    private static readonly Rect[] NSA_Pixel3XL_LSL = [new(0, 0, 1, 0.94f), new(0, 0, 0.94f, 1)];
    /// <summary>
    /// Differs from the one above only in landscape, where the uncovered 94% starts at 0.06 instead
    /// of 0, leaving the strip on the left rather than the right.
    /// </summary>
    private static readonly Rect[] NSA_Pixel3XL_LSR = [new(0, 0, 1, 0.94f), new(0.06f, 0, 0.94f, 1)];
    private static readonly PerRun<SimDevice> Simulated = new();

    /// <summary>
    /// When false, the panel spans the full width. The change check sees the area before this is
    /// applied, so flipping it later shows only at the next change of area, size or orientation.
    /// </summary>
    public bool ConformX = true;
    public bool ConformY = true;
    public bool Logging;

    private RectNode? Panel;
    private Rect LastSafeArea;
    private Vector2 LastScreenSize;
    private ScreenOrientation LastOrientation = ScreenOrientation.AutoRotation;

    public enum SimDevice
    {
        None,
        iPhoneX,
        iPhoneXsMax,
        Pixel3XL_LSL,
        Pixel3XL_LSR,
    }

    /// <summary>A device to lay screens out for. It only takes effect in developer mode.</summary>
    public static SimDevice Sim
    {
        get => Simulated.Value;
        set => Simulated.Value = value;
    }

    protected override void OnCreate()
    {
        Panel = Node as RectNode;
        if (Panel is null)
        {
            Log.Error("Cannot apply safe area - no RectTransform found on " + Node.Name);
            Node.Destroy();
        }

        // Does nothing when Panel is null, since Refresh returns before touching it.
        Refresh();
    }

    protected override void OnFrame() => Refresh();

    private static Rect ReadSafeArea()
    {
        var device = !App.DeveloperMode ? null : Sim switch
        {
            SimDevice.iPhoneX => NSA_iPhoneX,
            SimDevice.iPhoneXsMax => NSA_iPhoneXsMax,
            SimDevice.Pixel3XL_LSL => NSA_Pixel3XL_LSL,
            SimDevice.Pixel3XL_LSR => NSA_Pixel3XL_LSR,
            _ => null,
        };
        // Scales the fractions to pixels; a square screen counts as landscape. Without a simulated
        // device the null falls through to the platform's own area.
        return device?[Screen.Height > Screen.Width ? 0 : 1] is { } area
            ? new Rect(area.Min * Screen.Size, area.Size * Screen.Size)
            : Screen.SafeArea;
    }

    private void Refresh()
    {
        var area = ReadSafeArea();
        if (Panel is null || (area, Screen.Size, Screen.Orientation) == (LastSafeArea, LastScreenSize, LastOrientation))
            return;

        (LastSafeArea, LastScreenSize, LastOrientation) = (area, Screen.Size, Screen.Orientation);
        if (!ConformX)
            area = new Rect(0, area.Min.Y, Screen.Width, area.Height);
        if (!ConformY)
            area = new Rect(area.Min.X, 0, area.Width, Screen.Height);

        // Anchors are fractions of the screen. For the first device on a 1000 by 2000 portrait
        // screen, Y runs from 80 to 1880, giving anchors 0.04 and 0.94. An area with a negative
        // edge leaves the anchors as they were.
        if (area is { Min: { X: >= 0, Y: >= 0 }, Max: { X: >= 0, Y: >= 0 } })
            (Panel.AnchorMin, Panel.AnchorMax) = (area.Min / Screen.Size, area.Max / Screen.Size);
        if (Logging)
        {
            Log.Info($"New safe area applied to {Node.Name}: x={area.Min.X}, y={area.Min.Y}, w={area.Width}, h={area.Height}"
                + $" on full extents w={Screen.Width}, h={Screen.Height}");
        }
    }
}
