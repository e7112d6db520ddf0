/*
 * Supplies the building blocks from which rooms put together tables and chairs, as chainable
 * extensions of MeshBuilder. Table pieces measure from Top and chair pieces from Seat, both above
 * an origin on the floor, so they fit together in any order. Pedestal, Cup and Cake work from a
 * base of their own and can be used elsewhere.
 */
namespace Crumb.Content;

/// <summary>The parts that tables and chairs are made of, and what is laid on them.</summary>
internal static class Furniture
{
    public const float Radius = FloorPlan.TableRadius;
    public const float Top = FloorPlan.TableHeight;
    public const float Seat = FloorPlan.SeatHeight;

    /// <summary>The z of a chair's back.</summary>
    public const float Back = 0.25f;

    /// <summary>
    /// Has to stay even: Cloth alternates its folds by parity, and an odd count would break the
    /// pattern where the circle closes.
    /// </summary>
    private const int Sides = 24;

    /// <summary>
    /// The height must be more than 0.1, where the foot has already narrowed into the stem.
    /// </summary>
    public static MeshBuilder Pedestal(this MeshBuilder mesh, float height, float foot, Color color) =>
        mesh.Lathe(default, color, 14, (foot, 0), (foot * 0.9f, 0.04f), (0.055f, 0.1f), (0.045f, height));

    /// <summary>
    /// The rim's inner edge and the disc share the radius 0.425, so the top closes without a gap.
    /// </summary>
    public static MeshBuilder TableTop(this MeshBuilder mesh, Color rim, Color top) => mesh
        .Lathe(new(0, Top, 0), rim, Sides, (Radius, -0.09f), (Radius + 0.01f, -0.03f), (Radius - 0.02f, 0), (Radius - 0.075f, 0))
        .Disc(new(0, Top, 0), Radius - 0.075f, top, Sides);

    /// <summary>A round cloth that falls in folds, which take the two colours in turn.</summary>
    public static MeshBuilder Cloth(this MeshBuilder mesh, Color color, Color folds) => mesh
        .Disc(new(0, Top, 0), Radius - 0.02f, color, Sides)
        .Surface(Sides, 2, (side, ring) =>
        {
            // Ring 0 is the hem, ring 2 the edge that meets the disc. Even sides hang out to 0.55
            // and down 0.26; odd ones draw in to 0.51 and fall only 0.22, which makes the folds.
            var (round, fold) = (Maths.Direction(360f * side / Sides), side % 2);
            (float radius, float drop) = ring switch
            {
                0 => (0.05f - 0.04f * fold, 0.26f - 0.04f * fold),
                1 => (0, 0.03f),
                _ => (-0.02f, 0),
            };
            var position = new Vector3(round.X * (Radius + radius), Top - drop, round.Y * (Radius + radius));
            return new Vertex(position, new(round.X, ring * ring, round.Y), ring == 0 && fold == 1 ? folds : color);
        });

    /// <summary>A checked square of cloth, laid corner to the front.</summary>
    public static MeshBuilder Gingham(this MeshBuilder mesh, Color color) => mesh.At(new(0, Top + 0.004f, 0), cloth =>
    {
        // The square reaches 0.33 from its middle, so after the turn its corners lie at 0.33 * √2
        // = 0.47, still on the table of radius 0.5.
        const int checks = 7;
        const float half = 0.33f / checks;
        for (int i = 0; i < checks * checks; i++)
        {
            var (row, column) = Math.DivRem(i, checks);
            // Centres go in steps of two half-widths: column 0 is at -6 * half = -0.283, column 3
            // at 0 and column 6 at 0.283.
            var center = new Vector3(2 * column + 1 - checks, 0, 2 * row + 1 - checks) * half;
            // The two parities add up to 0, 1 or 2, giving full colour, an even mix or plain
            // linen, as in woven gingham.
            cloth.Panel(center, new(half, 0, 0), new(0, 0, half), Color.Lerp(color, Fixtures.Linen, (row % 2 + column % 2) / 2f));
        }
    }, new(0, 45, 0));

    /// <summary>
    /// The legs end 0.04 below the seat, inside the cushion, which goes down to 0.09 below it.
    /// </summary>
    public static MeshBuilder Legs(this MeshBuilder mesh, float radius, Color color) => mesh.Pair(side => side
        .Tube(radius, color, new(0.2f, 0, -0.18f), new(0.15f, Seat - 0.04f, -0.13f))
        .Tube(radius, color, new(0.2f, 0, Back), new(0.16f, Seat - 0.04f, 0.17f)));

    public static MeshBuilder Cushion(this MeshBuilder mesh, Color color) =>
        mesh.Lathe(new(0, Seat, 0), color, 12, (0.23f, -0.09f), (0.26f, -0.05f), (0.21f, -0.005f), (0, 0));

    /// <summary>A chair back bent from one rod.</summary>
    public static MeshBuilder BentBack(this MeshBuilder mesh, float radius, Color color) => mesh.Tube(radius, color,
        [new(0.17f, Seat, 0.19f), .. Shapes.Arc(new(0, 0.66f, Back), 0.23f, 0, 180, 6), new(-0.17f, Seat, 0.19f)]);

    /// <summary>Lays the guest's plate, and an ornament off to one side where it hides no face.</summary>
    public static MeshBuilder Setting(this MeshBuilder mesh, Color rim, Action<MeshBuilder> ornament) => mesh
        .Lathe(new(0, Top, 0.12f), rim, 14, (0.15f, 0), (0.18f, 0.025f), (0.18f, 0.025f), (0.135f, 0.015f))
        .Disc(new(0, Top + 0.015f, 0.12f), 0.135f, Color.White, 14)
        .At(new(0.25f, Top, -0.17f), ornament);

    /// <summary>
    /// The drink lies 0.005 under the brim, and its radius of 0.05 carries it into the cup's wall.
    /// The handle's arc opens to the right, so its ends run into the cup.
    /// </summary>
    public static MeshBuilder Cup(this MeshBuilder mesh, Vector3 foot, Color color) => mesh
        .Disc(foot + new Vector3(0, 0.01f, 0), 0.09f, color, 8)
        .Lathe(foot, Color.White, 8, (0.035f, 0.01f), (0.062f, 0.09f), (0.047f, 0.09f))
        .Disc(foot + new Vector3(0, 0.085f, 0), 0.05f, Palette.SoftInk, 8)
        .Tube(0.012f, Color.White, Shapes.Arc(foot + new Vector3(-0.06f, 0.055f, 0), 0.028f, 70, 290, 3));

    /// <summary>A two-tiered cake with a cherry, 0.3 across.</summary>
    public static MeshBuilder Cake(this MeshBuilder mesh, Color sponge, Color icing) => mesh
        .Lathe(default, sponge, 10, (0.15f, 0), (0.15f, 0.08f))
        .Lathe(default, icing, 10, (0.158f, 0.07f), (0.15f, 0.12f), (0, 0.125f))
        .Drum(new(0, 0.12f, 0), 0.085f, 0.08f, Fixtures.Linen, 8)
        .Bead(new(0, 0.23f, 0), 0.04f, Palette.Cherry);
}
