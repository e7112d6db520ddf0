namespace Crumb.Content;

/// <summary>Where a table stands and how its guest gets there.</summary>
/// <param name="Position">On the floor, under the middle of the table.</param>
/// <param name="Path">From the entrance to a spot beside the chair.</param>
public sealed record TableSpot(Vector3 Position, Vector3[] Path)
{
    /// <summary>On the floor, under the chair. A seated guest faces the table and the player.</summary>
    public Vector3 Seat => Position + new Vector3(0, 0, 0.68f);

    /// <summary>The tip of the order bubble, just over a seated guest's hat and a little inwards, clear of the HUD.</summary>
    public Vector3 Bubble => Seat + new Vector3(-0.06f * Position.X, 1.62f, 0);
}

/// <summary>What all five cafés share: the camera, the tables and the ways between them. The floor is at y = 0.</summary>
public static class FloorPlan
{
    /// <summary>The counter's height on the screen. The room shows above it.</summary>
    public const float CounterHeight = 940;

    public const float TableRadius = 0.5f;
    public const float TableHeight = 0.6f;
    public const float SeatHeight = 0.34f;

    /// <summary>The z of the back wall, or of whatever a café has in its place.</summary>
    public const float BackWall = 2.2f;

    public const float DoorHalfWidth = 0.55f;

    private const float FieldOfView = 26;
    private const float CenterHeight = 1276;

    /// <summary>Guests appear and vanish here, out of sight behind the wall beside the doorway.</summary>
    public static readonly Vector3 Entrance = new(1.2f, 0, BackWall + 0.6f);

    public static readonly Vector3 Eye = new(0, 8.6f, -11);

    private static readonly Quaternion Gaze = Maths.Euler(36, 0, 0);

    /// <summary>The top of the doorway in the middle of the back wall, from left to right.</summary>
    public static IReadOnlyList<(float X, float Y)> Arch { get; } =
        [.. Shapes.Arc(default, 1, 180, 0).Select(point => (point.X * DoorHalfWidth, 1.3f + point.Y * 0.45f))];

    public static IReadOnlyList<TableSpot> Tables { get; } =
    [
        Spot(-2, 0.1f, (-0.6f, 1.15f), (-1.35f, 0.85f)),
        Spot(-0.92f, -1.6f, (-0.05f, 0.3f), (-0.3f, -0.85f)),
        Spot(0.92f, -1.6f, (0.05f, 0.3f), (0.3f, -0.85f)),
        Spot(2, 0.1f, (0.6f, 1.15f), (1.35f, 0.85f)),
    ];

    public static Camera AddCamera(Node parent, Room room) =>
        parent.AddChild(new Node("Camera") { LocalPosition = Eye, LocalRotation = Gaze })
            .Add(new Camera
            {
                FieldOfView = FieldOfView,
                CenterHeight = CenterHeight,
                VisibleFrom = CounterHeight - 20,
                Background = room.Background,
                Lighting = room.Lighting,
            });

    /// <summary>The point that shows at this place on the screen, so far ahead of the camera.</summary>
    public static Vector3 Behind(Vector2 onScreen, float distance)
    {
        const float half = Screen.Width / 2;
        var slope = (onScreen - new Vector2(half, CenterHeight)) * float.TanPi(FieldOfView / 360) / half;
        return Eye + Vector3.Transform(slope.WithZ(1) * distance, Gaze);
    }

    private static TableSpot Spot(float x, float z, params (float X, float Z)[] way)
    {
        Vector3[] throughTheDoor = [Entrance, new(0.15f, 0, BackWall + 0.55f), new(0, 0, BackWall - 0.4f)];
        return new(new Vector3(x, 0, z), [.. throughTheDoor, .. way.Select(step => new Vector3(step.X, 0, step.Z))]);
    }
}
