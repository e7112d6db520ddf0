/*
 * Turns simple solids into one list of vertices and one of triangle indices, which Build copies
 * into a Mesh. Every shape ends up in Surface, directly or through a more general shape, and
 * brings its own grid size and a function that gives the vertex at each grid point. Surface sends
 * each vertex through the current placement and joins neighbours into triangles. At changes that
 * placement only while its callback runs, so shapes added there are placed relative to the part
 * around them.
 */
namespace Crumb.Engine;

/// <summary>Puts a mesh together from simple solids.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private Matrix4x4 _placement = Matrix4x4.Identity;
    private Matrix4x4 _normalPlacement = Matrix4x4.Identity;

    public Mesh Build() => new([.. _vertices], [.. _indices], []);

    /// <summary>Builds a part that is scaled, then turned (in degrees), then moved. Parts may nest.</summary>
    public MeshBuilder At(Vector3 position, Action<MeshBuilder> part, Vector3 turn = default, Vector3? scale = null)
    {
        var outer = (_placement, _normalPlacement);
        // Vectors meet the leftmost matrix first, so the outer placement comes last and carries a
        // nested part along.
        _placement = Matrix4x4.CreateScale(scale ?? Vector3.One)
            * Matrix4x4.CreateFromQuaternion(Maths.Euler(turn.X, turn.Y, turn.Z))
            * Matrix4x4.CreateTranslation(position) * _placement;
        // Normals need the inverse transpose, since an uneven scale would tilt them off the
        // surface.
        Matrix4x4.Invert(_placement, out var inverse);
        _normalPlacement = Matrix4x4.Transpose(inverse);
        part(this);
        (_placement, _normalPlacement) = outer;
        return this;
    }

    /// <summary>
    /// A flat rectangle from its middle and two half-edges. With x and y as those, it faces the viewer, along -z.
    /// </summary>
    public MeshBuilder Panel(Vector3 center, Vector3 halfRight, Vector3 halfUp, Color color, Vector2 tiles = default)
    {
        var normal = Vector3.Cross(halfUp, halfRight);
        return Surface(1, 1, (x, y) =>
            new Vertex(center + halfRight * (2 * x - 1) + halfUp * (2 * y - 1), normal, color, new Vector2(x, 1 - y) * tiles));
    }

    public MeshBuilder Box(Vector3 center, Vector3 size, Color color)
    {
        // Half-edges: a size of (2, 4, 6) gives (1, 0, 0), (0, 2, 0) and (0, 0, 3). The signs
        // below keep halfUp × halfRight pointing out of each face.
        var (x, y, z) = (Vector3.UnitX * size / 2, Vector3.UnitY * size / 2, Vector3.UnitZ * size / 2);
        return Panel(center - z, x, y, color).Panel(center + z, -x, y, color)
            .Panel(center + x, z, y, color).Panel(center - x, -z, y, color)
            .Panel(center + y, x, z, color).Panel(center - y, -x, z, color);
    }

    public MeshBuilder Sphere(Vector3 center, float radius, Color color, int sides = 12) =>
        Ellipsoid(center, new Vector3(radius), color, sides);

    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, Color color, int sides = 12)
    {
        // Twelve sides give 8 rings; four give the minimum of 3.
        int rings = Math.Max(3, sides * 2 / 3);
        return Surface(sides, rings, (side, ring) =>
        {
            var (round, up) = (Maths.Direction(360f * side / sides), Maths.Direction(180f * ring / rings - 90));
            var unit = new Vector3(round.X * up.X, up.Y, round.Y * up.X);
            // Dividing by the radii keeps the normal square to a stretched surface. Placed
            // restores its length.
            return new Vertex(center + unit * radii, unit / radii, color);
        });
    }

    public MeshBuilder Cylinder(Vector3 foot, float radius, float height, Color color, int sides = 12) =>
        Lathe(foot, color, sides, (0, 0), (radius, 0), (radius, 0), (radius, height), (radius, height), (0, height));

    /// <summary>Spins a profile, given from the bottom up, about the y axis. A point given twice makes a sharp edge.</summary>
    public MeshBuilder Lathe(Vector3 foot, Color color, int sides, params (float Radius, float Y)[] profile) =>
        Surface(sides, profile.Length - 1, (side, ring) =>
        {
            // The normal is the line between both neighbours, given a quarter turn. In Cylinder,
            // ring 1 sees (0, 0) and (radius, 0) and faces down, while its twin, ring 2, sees
            // (radius, 0) and (radius, height) and faces sideways.
            var (before, after) = (profile[Math.Max(0, ring - 1)], profile[Math.Min(profile.Length - 1, ring + 1)]);
            var round = Maths.Direction(360f * side / sides);
            float outwards = after.Y - before.Y;
            var position = new Vector3(round.X * profile[ring].Radius, profile[ring].Y, round.Y * profile[ring].Radius);
            return new Vertex(
                foot + position, new Vector3(round.X * outwards, before.Radius - after.Radius, round.Y * outwards), color);
        });

    /// <summary>A level disc that fades out towards its rim: a soft shadow, in a translucent mesh.</summary>
    public MeshBuilder Blob(Vector3 center, Vector2 radii, Color color, int sides = 14) =>
        Surface(sides, 2, (side, ring) =>
        {
            // Ring 0 is the rim and ring 2 the middle; the opposite order would turn the disc face
            // down.
            var offset = Maths.Direction(360f * side / sides) * radii * (1 - ring / 2f);
            float strength = ring switch { 0 => 0, 1 => 0.75f, _ => 1 };
            return new Vertex(center + new Vector3(offset.X, 0, offset.Y), Vector3.Zero, color.WithAlpha(color.A * strength));
        });

    /// <summary>A grid of quads. Seen from outside, columns run to the right and rows upwards.</summary>
    public MeshBuilder Surface(int columns, int rows, Func<int, int, Vertex> vertexAt)
    {
        // Indices count from here, past the vertices of earlier shapes.
        int first = _vertices.Count;
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
                _vertices.Add(Placed(vertexAt(column, row)));
        }

        for (int row = 0; row < rows; row++)
        {
            // With one column and first at 0, the corners are 0 and 1 below, 2 and 3 above, giving
            // 0, 2, 3 and 0, 3, 1, both clockwise.
            for (int corner = first + row * (columns + 1), end = corner + columns; corner < end; corner++)
            {
                Triangle(corner, corner + columns + 1, corner + columns + 2);
                Triangle(corner, corner + columns + 2, corner + 1);
            }
        }

        return this;
    }

    /// <summary>
    /// A zero normal marks an unlit vertex and must skip Normalize, which would make it NaN.
    /// </summary>
    private Vertex Placed(Vertex vertex) => vertex with
    {
        Position = Vector3.Transform(vertex.Position, _placement),
        Normal = vertex.Normal == Vector3.Zero
            ? default : Vector3.Normalize(Vector3.TransformNormal(vertex.Normal, _normalPlacement)),
    };

    private void Triangle(int a, int b, int c)
    {
        // Poles and sharp edges make triangles with no area.
        var (origin, second, third) = (_vertices[a].Position, _vertices[b].Position, _vertices[c].Position);
        // Measured after placement, so scale counts. The vertices stay in the list, which keeps
        // other indices valid.
        if (Vector3.Cross(second - origin, third - origin).LengthSquared() < 1e-16f)
            return;

        // A scale such as (-1, 1, 1) reverses the winding, and swapping two corners restores it.
        bool mirrored = _placement.GetDeterminant() < 0;
        _indices.AddRange([a, mirrored ? c : b, mirrored ? b : c]);
    }
}
