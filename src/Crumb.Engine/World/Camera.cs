namespace Crumb.Engine;

public readonly record struct Ray(Vector3 Origin, Vector3 Direction);

/// <summary>A perspective view along the node's forward axis. The first live one is the main camera.</summary>
public sealed class Camera : Component
{
    public const float Near = 0.5f;
    public const float Far = 200;

    public static Camera? Main => Run.Current.Stage.MainCamera;

    /// <summary>Degrees across the screen's width, which never changes; a taller screen just sees more.</summary>
    public float FieldOfView { get; init; } = 40;

    /// <summary>The height on the screen that the camera points at, when that is not the middle.</summary>
    public float? CenterHeight { get; init; }

    /// <summary>Below this height the interface covers everything, so the world need not be drawn there.</summary>
    public float VisibleFrom { get; init; }

    public Color Background { get; init; } = Color.Black;

    public Lighting Lighting { get; init; } = new();

    /// <summary>From world space to the -1 to 1 of the screen's width, height and depth.</summary>
    public Matrix4x4 ViewProjection(Vector2 screen)
    {
        var shift = 2 * Center(screen) / screen - Vector2.One;
        return View * new Matrix4x4(
            2 * FocalLength / screen.X, 0, 0, 0,
            0, 2 * FocalLength / screen.Y, 0, 0,
            shift.X, shift.Y, Far / (Far - Near), 1,
            0, 0, -Near * Far / (Far - Near), 0);
    }

    /// <summary>The screen point of a world point, with its distance ahead of the camera as z.</summary>
    public Vector3 ToScreen(Vector3 world)
    {
        var seen = Vector3.Transform(world, View);
        return (Center(Screen.Size) + seen.AsVector2() * (FocalLength / (seen.Z == 0 ? 1e-6f : seen.Z))).WithZ(seen.Z);
    }

    public Ray RayThrough(Vector2 screenPoint)
    {
        var direction = (screenPoint - Center(Screen.Size)).WithZ(FocalLength);
        return new Ray(Node.Position, Vector3.Transform(Vector3.Normalize(direction), Node.Rotation));
    }

    protected internal override void OnEnable() => Run.Current.Stage.Cameras.Add(this);

    protected internal override void OnDisable() => Run.Current.Stage.Cameras.Remove(this);

    private float FocalLength => Screen.Width / 2 / float.TanPi(FieldOfView / 360);

    private Matrix4x4 View => Matrix4x4.Invert(Node.WorldMatrix, out var view) ? view : Matrix4x4.Identity;

    private Vector2 Center(Vector2 screen) => new(screen.X / 2, CenterHeight ?? screen.Y / 2);
}
