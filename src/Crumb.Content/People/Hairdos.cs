/*
 * Adds hair and beards to a head mesh. Hair that hugs the skull is a Cover with its own hairline
 * function, while tufts, buns and tails are ellipsoids and spheres set on top. Each method returns
 * the builder it was given, so the looks can chain them with hats, and Pair and Lock serve the
 * two-sided and tilted pieces.
 */
namespace Crumb.Content;

/// <summary>Hair and whiskers, built about the middle of a <see cref="Skull"/>.</summary>
internal static class Hairdos
{
    /// <summary>
    /// The lift of 0.07 is the lowest of the covers here, which leaves room for a Cap at 0.16 above
    /// it.
    /// </summary>
    public static MeshBuilder Crop(this MeshBuilder head, Color hair) =>
        head.Cover(hair, 0.07f, across => Skull.Hairline(across, 38, 2, -40), sides: 16);

    /// <summary>Cut into points over the forehead.</summary>
    public static MeshBuilder Fringe(this MeshBuilder head, Color hair) =>
        head.Cover(hair, 0.1f, across => Skull.Hairline(across, 34, -12, -48) + 5 * float.CosPi(across / 15), sides: 24);

    /// <summary>
    /// Highest at the middle of the forehead, falling 0.58 degrees for each degree to the side: 52
    /// at the front, about 0 at 90, and held at -45 from about 167 on.
    /// </summary>
    public static MeshBuilder Parting(this MeshBuilder head, Color hair) =>
        head.Cover(hair, 0.1f, across => MathF.Max(-45, 52 - MathF.Abs(across) * 0.58f));

    public static MeshBuilder Bob(this MeshBuilder head, Color hair) => head
        .Cover(hair, 0.12f, across => Skull.Hairline(across, 31, -40, -50))
        .Pair(side => head.Ellipsoid(new(side * 0.3f, -0.09f, -0.02f), new(0.12f, 0.2f, 0.21f), hair, 8));

    public static MeshBuilder Pigtails(this MeshBuilder head, Color hair, Color ribbon) => head.Pair(side => head
        .Sphere(new(side * 0.35f, 0.13f, 0), 0.065f, ribbon, 6)
        .Lock(new(side * 0.44f, 0, -0.02f), new(0.1f, 0.18f, 0.1f), new(0, 0, side * 22), hair));

    public static MeshBuilder Puffs(this MeshBuilder head, Color hair) =>
        head.Pair(side => head.Sphere(new(side * 0.31f, 0.23f, -0.04f), 0.17f, hair, 10));

    public static MeshBuilder Bun(this MeshBuilder head, Color hair, Color band) => head
        .Sphere(new(0, 0.37f, -0.04f), 0.125f, hair, 10)
        .Lathe(new(0, 0.29f, -0.04f), band, 10, (0.15f, 0), (0.145f, 0.05f), (0.11f, 0.07f));

    public static MeshBuilder Quiff(this MeshBuilder head, Color hair)
    {
        // The three locks stand at -27, 0 and 27 degrees and share one turn, so they all sweep the
        // same way instead of mirroring.
        for (int i = -1; i <= 1; i++)
            head.Lock(Skull.At(i * 27, 46, 0.06f), new(0.09f, 0.13f, 0.09f), new(30, 0, 35), hair);
        return head;
    }

    public static MeshBuilder Moustache(this MeshBuilder head, Color hair) => head.Pair(side =>
        head.Lock(Skull.At(side * 13, -17, 0.03f), new(0.085f, 0.034f, 0.04f), new(0, -side * 16, side * 10), hair));

    /// <summary>From ear to ear under the mouth.</summary>
    public static MeshBuilder Beard(this MeshBuilder head, Color hair) => head.Surface(10, 3, (column, row) =>
    {
        // Eleven columns reach from -85 to 85 degrees.
        float across = 17 * (column - 5);
        // The upper edge curves from -38 at the chin to 4.5 at the ears, where 85 squared over 170
        // adds 42.5.
        float top = -38 + across * across / 170;
        // Rows 0 to 2 climb the outside of the beard; row 3 dips below the skin, which closes the
        // upper edge and gives it thickness.
        var point = row == 3 ? Skull.At(across, top + 2, -0.03f) : Skull.At(across, float.Lerp(-80, top - 3, row / 2f), 0.13f);
        return new Vertex(point, point + Vector3.UnitY * 0.2f, hair);
    });

    /// <summary>Builds a part on each side, given as -1 and 1.</summary>
    public static MeshBuilder Pair(this MeshBuilder mesh, Action<int> part)
    {
        part(-1);
        part(1);
        return mesh;
    }

    /// <summary>
    /// The ellipsoid is built at the origin and then placed, so the turn tilts it about its own
    /// centre and does not swing it round the head.
    /// </summary>
    private static MeshBuilder Lock(this MeshBuilder head, Vector3 center, Vector3 radii, Vector3 turn, Color hair) =>
        head.At(center, part => part.Ellipsoid(default, radii, hair, 8), turn);
}
