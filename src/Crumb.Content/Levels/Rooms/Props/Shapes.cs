namespace Crumb.Content;

/// <summary>Solids for props. They leave out the faces that the camera, above and in front, never sees.</summary>
internal static class Shapes
{
    /// <summary>A box with no back or underside, from the middle of its base.</summary>
    public static MeshBuilder Block(this MeshBuilder mesh, Vector3 foot, Vector3 size, Color color)
    {
        var (x, y, z) = (Vector3.UnitX * size / 2, Vector3.UnitY * size / 2, Vector3.UnitZ * size / 2);
        var center = foot + y;
        return mesh.Panel(center - z, x, y, color).Panel(center + y, x, z, color)
            .Panel(center + x, z, y, color).Panel(center - x, -z, y, color);
    }

    /// <summary>A level disc.</summary>
    public static MeshBuilder Disc(this MeshBuilder mesh, Vector3 center, float radius, Color color, int sides = 12) =>
        mesh.Lathe(center, color, sides, (radius, 0), (0, 0));

    /// <summary>An upright cylinder with no underside.</summary>
    public static MeshBuilder Drum(this MeshBuilder mesh, Vector3 foot, float radius, float height, Color color, int sides) =>
        mesh.Lathe(foot, color, sides, (radius, 0), (radius, height), (radius, height), (0, height));

    /// <summary>A ball of few triangles: a berry, a blossom, a knob.</summary>
    public static MeshBuilder Bead(this MeshBuilder mesh, Vector3 center, float radius, Color color) =>
        mesh.Lathe(center, color, 6, (radius * 0.6f, -radius * 0.7f), (radius, 0), (radius * 0.65f, radius * 0.7f), (0, radius));

    /// <summary>A ball that darkens towards its underside.</summary>
    public static MeshBuilder Puff(this MeshBuilder mesh, Vector3 center, Vector3 radii, Color low, Color high, int sides = 10) =>
        mesh.Surface(sides, 4, (side, ring) =>
        {
            var (round, up) = (Maths.Direction(360f * side / sides), Maths.Direction(35 * ring - 50));
            var unit = new Vector3(round.X * up.X, up.Y, round.Y * up.X);
            return new Vertex(center + unit * radii, unit / radii, Color.Lerp(low, high, ring / 4f));
        });

    /// <summary>An open-ended pipe through the points.</summary>
    public static MeshBuilder Tube(this MeshBuilder mesh, float radius, Color color, params Vector3[] points)
    {
        int sides = radius < 0.02f ? 3 : radius < 0.06f ? 5 : 8;
        var side = Vector3.Normalize(new Vector3(0.1f, 0.13f, 1));
        var rings = new (Vector3 Side, Vector3 Up)[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            // Each ring starts from the one before, so that the pipe doesn't twist.
            var along = Vector3.Normalize(points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)]);
            side = Vector3.Normalize(side - along * Vector3.Dot(side, along));
            rings[i] = (side, Vector3.Cross(side, along));
        }

        return mesh.Surface(sides, points.Length - 1, (column, row) =>
        {
            var round = Maths.Direction(360f * column / sides);
            var normal = rings[row].Side * round.X + rings[row].Up * round.Y;
            return new Vertex(points[row] + normal * radius, normal, color);
        });
    }

    /// <summary>Points along an upright arc that faces the player, between two angles in degrees.</summary>
    public static Vector3[] Arc(Vector3 center, float radius, float from = 0, float to = 360, int steps = 10) =>
        [.. Enumerable.Range(0, steps + 1)
            .Select(i => center + (Maths.Direction(float.Lerp(from, to, (float)i / steps)) * radius).WithZ())];

    /// <summary>A flat shape that faces the player, from its middle and its outline, counter-clockwise.</summary>
    public static MeshBuilder Fan(this MeshBuilder mesh, Vector3 middle, Color color, params Vector3[] outline) =>
        mesh.Surface(outline.Length - 1, 1, (i, j) => new Vertex(j == 0 ? outline[i] : middle, -Vector3.UnitZ, color));

    /// <summary>Builds the part, and its mirror image on the other side.</summary>
    public static MeshBuilder Pair(this MeshBuilder mesh, Action<MeshBuilder> part) =>
        mesh.At(default, part).At(default, part, scale: new(-1, 1, 1));

    /// <summary>Builds the part at even steps from one point to another, both included.</summary>
    public static MeshBuilder Row(this MeshBuilder mesh, Vector3 from, Vector3 to, int count, Action<MeshBuilder, int> part)
    {
        for (int i = 0; i < count; i++)
            mesh.At(Vector3.Lerp(from, to, i / (count - 1f)), placed => part(placed, i));
        return mesh;
    }
}
