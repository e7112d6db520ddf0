/*
 * Builds the torso and the clothes over it, with heights measured from the hips and the front
 * towards +z. GuestModels calls Torso first and then the look's Outfit on the same builder. The
 * clothes are sized against Figure, so a change to the body's shape means checking their radii
 * too.
 */
namespace Crumb.Content;

/// <summary>Clothes, built up from a guest's hips.</summary>
internal static class Outfits
{
    /// <summary>
    /// Runs from the hips up to the neck. Bib reads the first five entries by row, so the order and
    /// at least that many must remain.
    /// </summary>
    private static readonly (float Radius, float Y)[] Figure =
        [(0.19f, 0.03f), (0.2f, 0.11f), (0.197f, 0.18f), (0.187f, 0.25f), (0.17f, 0.32f), (0.135f, 0.39f), (0.05f, 0.44f)];

    public static MeshBuilder Torso(this MeshBuilder body, GuestLook look)
    {
        body.Lathe(default, look.Legs, 10, (0, -0.07f), (0.16f, -0.05f), Figure[0]);
        if (look.Stripes is not { } stripes)
            return body.Lathe(default, look.Top, 10, Figure);

        // Each band spans two neighbouring entries, so bands meet without gaps. Odd ones take the
        // top's colour and even ones the stripe, starting with the top at the hips.
        for (int i = 1; i < Figure.Length; i++)
            body.Lathe(default, i % 2 == 0 ? stripes : look.Top, 10, Figure[i - 1], Figure[i]);
        return body;
    }

    /// <summary>
    /// The upper edge, 0.195, is slightly narrower than the torso at that height, about 0.199, so
    /// it tucks into the body.
    /// </summary>
    public static MeshBuilder Skirt(this MeshBuilder body, Color cloth) =>
        body.Lathe(default, cloth, 10, (0.28f, -0.09f), (0.25f, 0.02f), (0.195f, 0.13f));

    public static MeshBuilder Collar(this MeshBuilder body, Color cloth) =>
        body.Lathe(default, cloth, 10, (0.2f, 0.3f), (0.15f, 0.39f), (0.06f, 0.45f));

    public static MeshBuilder Scarf(this MeshBuilder body, Color wool) =>
        body.Lathe(default, wool, 10, (0.15f, 0.3f), (0.21f, 0.35f), (0.17f, 0.42f));

    /// <summary>
    /// Each centre lies close to the torso's surface at its height, so roughly half of the button
    /// stands out.
    /// </summary>
    public static MeshBuilder Buttons(this MeshBuilder body, Color color) =>
        body.Sphere(new(0, 0.24f, 0.185f), 0.026f, color, 4).Sphere(new(0, 0.15f, 0.195f), 0.026f, color, 4);

    /// <summary>A panel down the chest: a shirt front, or the top of dungarees.</summary>
    public static MeshBuilder Bib(this MeshBuilder body, Color cloth) => body.Surface(2, 4, (column, row) =>
    {
        // Columns 0, 1 and 2 give 56, 90 and 124 degrees, where 90 is straight ahead. The extra
        // 0.008 on the radius keeps the panel just off the shirt.
        var round = Maths.Direction(90 + 34 * (column - 1));
        var outwards = new Vector3(round.X, 0, round.Y);
        return new Vertex(outwards * (Figure[row].Radius + 0.008f) + Vector3.UnitY * Figure[row].Y, outwards, cloth);
    });

    /// <summary>
    /// Set forward to z 0.19 because the torso's radius is about 0.17 at this height.
    /// </summary>
    public static MeshBuilder BowTie(this MeshBuilder body, Color silk) => body.At(new(0, 0.31f, 0.19f), tie => tie.Knot(silk));

    public static MeshBuilder Backpack(this MeshBuilder body, Color canvas) =>
        body.Ellipsoid(new(0, 0.2f, -0.19f), new(0.15f, 0.16f, 0.09f), canvas, 8);

    /// <summary>The two loops of a bow.</summary>
    public static MeshBuilder Knot(this MeshBuilder mesh, Color silk) => mesh.Pair(side => mesh.At(
        default, loop => loop.Lathe(default, silk, 6, (0.012f, -0.01f), (0.055f, 0.085f), (0, 0.11f)), new(0, 0, side * 90)));
}
