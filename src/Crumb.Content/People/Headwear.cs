/*
 * Adds hats, glasses and jewellery to a head mesh that already has its skin and, in most looks,
 * its hair. Hats with a brim or rim are turned profiles placed and tilted as a whole through At,
 * while flat items are painted with the Skull methods. Lift and radius decide what shows, so each
 * piece has to stand further out than whatever it covers.
 */
namespace Crumb.Content;

/// <summary>Hats and trinkets, built about the middle of a <see cref="Skull"/>.</summary>
internal static class Headwear
{
    /// <summary>
    /// The edge follows a cosine from 42 degrees at the front to 2 at the back, and the peak is
    /// fixed at 43 to meet the front edge.
    /// </summary>
    public static MeshBuilder Cap(this MeshBuilder head, Color cloth, Color trim) => head
        .Cover(cloth, 0.16f, across => 22 + 20 * float.CosPi(across / 180), sides: 14)
        .At(Skull.At(0, 43, 0.17f), peak => peak.Ellipsoid(default, new(0.23f, 0.035f, 0.17f), trim, 10), new(10, 0, 0))
        .Spot(new(0, 66), new(17, 7), trim, 0.18f, sides: 8);

    public static MeshBuilder Beanie(this MeshBuilder head, Color wool, Color trim) => head.At(
        new(0, 0.13f, -0.03f),
        hat => hat
            .Lathe(default, trim, 14, (0.3f, -0.01f), (0.355f, 0.01f), (0.345f, 0.08f), (0.3f, 0.1f))
            .Lathe(default, wool, 14, (0.32f, 0.08f), (0.26f, 0.18f), (0.15f, 0.245f), (0, 0.265f))
            .Sphere(new(0, 0.31f, 0), 0.07f, trim, 7),
        new(-15, 0, 0));

    /// <summary>
    /// The band starts inside the brim, and the crown carries on at the radius and height where the
    /// band stops, 0.25 and 0.09, so no gap shows between them.
    /// </summary>
    public static MeshBuilder Boater(this MeshBuilder head, Color straw, Color band) => head.At(
        new(0, 0.21f, -0.04f),
        hat => hat
            .Lathe(default, straw, 16, (0.25f, -0.01f), (0.41f, 0), (0.41f, 0.02f), (0.24f, 0.03f))
            .Lathe(default, band, 16, (0.255f, 0.02f), (0.25f, 0.09f))
            .Lathe(default, straw, 16, (0.25f, 0.09f), (0.24f, 0.15f), (0.21f, 0.17f), (0, 0.17f)),
        new(-4, 0, 6));

    public static MeshBuilder Beret(this MeshBuilder head, Color felt) => head.At(
        new(0.07f, 0.29f, -0.02f),
        hat => hat.Ellipsoid(default, new(0.31f, 0.105f, 0.29f), felt).Cylinder(new(0, 0.09f, 0), 0.02f, 0.06f, felt, 4),
        new(-6, 0, -17));

    /// <summary>
    /// The lift of 0.2 clears hair such as Parting, which lies at 0.1.
    /// </summary>
    public static MeshBuilder Bow(this MeshBuilder head, Color silk) =>
        head.At(Skull.At(0, 62, 0.2f), bow => bow.Knot(silk), new(-40, 0, 0), new Vector3(1.3f));

    public static MeshBuilder Headphones(this MeshBuilder head, Color shell) => head
        .Surface(10, 2, (step, row) =>
        {
            // Ten steps of 18 degrees arch over the head from one side to the other. The middle
            // row stands furthest out, while the outer two are drawn in to 0.88 and set 0.05
            // forwards and back, which makes a ridged band.
            var outwards = (Maths.Direction(18 * step) * new Vector2(0.39f, 0.365f)).WithZ();
            return new Vertex(outwards * (row == 1 ? 1 : 0.88f) + Vector3.UnitZ * 0.05f * (1 - row), outwards, shell);
        })
        .Pair(side => head.Ellipsoid(new(side * 0.36f, -0.01f, 0.01f), new(0.075f, 0.125f, 0.125f), shell, 8));

    /// <summary>
    /// Centred on GuestFace.Eye, so the frames follow if the eyes move. The rims reach inwards to 5
    /// degrees and are 3 wide, so a bridge that ends at 7 overlaps them.
    /// </summary>
    public static MeshBuilder Glasses(this MeshBuilder head, Color frame) => head
        .Pair(side => head.Ring(new(side * GuestFace.Eye.X, GuestFace.Eye.Y), 18, 3, frame, 0.06f))
        .Line(new(-7, 2), new(7, 2), 2, 3, frame, 0.06f);

    public static MeshBuilder Earrings(this MeshBuilder head, Color metal) =>
        head.Pair(side => head.Sphere(Skull.At(side * 84, -26, 0.13f), 0.04f, metal, 5));

    public static MeshBuilder Freckles(this MeshBuilder head) => head.Pair(side =>
    {
        // Gives points at 32, 38 and 44 degrees across and -14, -19 and -14 up: a small zigzag on
        // each cheek.
        for (int i = 0; i < 3; i++)
            head.Spot(new(side * (32 + 6 * i), -14 - i % 2 * 5), new(1.7f), Palette.SoftInk, 0.025f, sides: 4);
    });
}
