using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;

namespace Code.Scripts.Tutorials.Modules;

/// <summary>An arrow at the screen's edge that points the way to something out of view.</summary>
public sealed class TutorialNavigatorModule : TutorialModule
{
    /// <summary>Where the arrow points when it is not turned, in degrees counter-clockwise from the right.</summary>
    public const float ArrowHeading = 50;

    public Node? target;

    /// <summary>The arrow's parent, within which it stays.</summary>
    public required RectNode canvasRect;

    /// <summary>The spot that the camera looks at; the arrow's heading is taken from there.</summary>
    public required Node middleCameraPos;

    public required RectNode navigatorImage;

    public void UpdateMarkerPosition()
    {
        var camera = Camera.Main;
        if (!CanMark(target) || !CanSeeThrough(camera))
            return;

        navigatorImage.Active = !IsOnScreen(target.Position.AsVector2());
        if (!navigatorImage.Active)
            return;

        var point = canvasRect.ToLocal(camera.ToScreen(target.Position)).AsVector2();
        navigatorImage.AnchoredPosition = Vector2.Clamp(point, canvasRect.Rect.Min, canvasRect.Rect.Max);
        var way = target.Position - middleCameraPos.Position;
        navigatorImage.Angle = float.RadiansToDegrees(MathF.Atan2(way.Z, way.X)) - ArrowHeading;
    }

    /// <summary>Whether the camera sees this point of the world's plane z = 0.</summary>
    public bool IsOnScreen(Vector2 position) =>
        Camera.Main?.ToScreen(position.WithZ()) is { X: > 0 and < Screen.Width, Y: > 0 } point && point.Y < Screen.Height;

    /// <summary>Sends the camera over to the target, at its present height.</summary>
    public void SetTargetToMiddleCamera()
    {
        if (!middleCameraPos.Exists() || !target.Exists() || Camera.Main is not { } camera)
            return;

        middleCameraPos.Position = target.Position;
        camera.Node.MoveTo(target.Position with { Y = camera.Node.Position.Y }, 1);
    }

    protected override void OnLateFrame() => UpdateMarkerPosition();
}
