namespace Crumb.Content;

/// <summary>
/// The shape of every guest's head, and ways to draw on it. Its points are given in degrees from the middle of the
/// face: across to the right of someone looking at it, and up.
/// </summary>
internal static class Skull
{
    public static readonly Vector3 Radii = new(0.345f, 0.305f, 0.31f);

    /// <param name="lift">How far off the skin, as a fraction of the head's size.</param>
    public static Vector3 At(float across, float up, float lift = 0)
    {
        var (round, rise) = (Maths.Direction(90 + across), Maths.Direction(up));
        return new Vector3(round.X * rise.X, rise.Y, round.Y * rise.X) * Radii * (1 + lift);
    }

    /// <summary>A painted oval. Paint takes no light, so a face reads in any room.</summary>
    public static MeshBuilder Spot(
        this MeshBuilder mesh, Vector2 center, Vector2 radii, Color color, float lift, int sides = 10) =>
        mesh.Surface(sides, 1, (side, ring) =>
            Paint(center + Maths.Direction(360f * side / sides) * radii * (1 - ring), color, lift));

    /// <summary>A painted line from left to right, whose middle is raised by <paramref name="arch"/>.</summary>
    public static MeshBuilder Line(
        this MeshBuilder mesh, Vector2 from, Vector2 to, float arch, float width, Color color, float lift)
    {
        const int Steps = 5;
        return mesh.Surface(Steps, 1, (step, edge) =>
        {
            float along = (float)step / Steps;
            float bulge = 4 * along * (1 - along);
            float rise = arch * bulge + (edge - 0.5f) * width * (0.6f + 0.4f * bulge);
            return Paint(Vector2.Lerp(from, to, along) + new Vector2(0, rise), color, lift);
        });
    }

    public static MeshBuilder Ring(this MeshBuilder mesh, Vector2 center, float radius, float width, Color color, float lift) =>
        mesh.Surface(12, 1, (side, ring) => Paint(center + Maths.Direction(30 * side) * (radius - ring * width), color, lift));

    /// <summary>Hair or a hat that covers the head from a hairline to the crown.</summary>
    /// <param name="hairline">Its height at so many degrees across, from -180 to 180.</param>
    public static MeshBuilder Cover(this MeshBuilder mesh, Color color, float lift, Func<float, float> hairline, int sides = 20)
    {
        const int Rings = 5;
        return mesh.Surface(sides, Rings, (side, ring) =>
        {
            float across = 360f * side / sides - 180;
            float edge = hairline(across);

            // The first ring tucks under the skin, which gives the edge its thickness.
            var point = ring == 0
                ? At(across, edge - 2, -0.04f)
                : At(across, float.Lerp(edge, 90, (ring - 1f) / (Rings - 1)), lift);
            return new Vertex(point, ring == 0 ? point - Vector3.UnitY * 0.3f : point, color);
        });
    }

    /// <summary>A hairline that runs evenly from the forehead past the temples and down to the nape.</summary>
    public static float Hairline(float across, float forehead, float sides, float nape) => MathF.Abs(across) switch
    {
        < 50 and var angle => forehead - angle * angle / 350,
        < 85 and var angle => float.Lerp(forehead - 7, sides, (angle - 50) / 35),
        var angle => float.Lerp(sides, nape, MathF.Min(1, (angle - 85) / 40)),
    };

    private static Vertex Paint(Vector2 point, Color color, float lift) => new(At(point.X, point.Y, lift), Vector3.Zero, color);
}
