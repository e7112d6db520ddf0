/*
 * Paints the guests' eyes, brows, cheeks and mouths as thin meshes laid over the skull, in degrees
 * across and up from the middle of the face. GuestModels hangs each mesh on the head as its own
 * node, so clips can squash, swap or blend them separately. The lift values set which paint lies
 * in front where features overlap.
 */
namespace Crumb.Content;

/// <summary>The features that are painted on a <see cref="Skull"/>.</summary>
internal static class GuestFace
{
    /// <summary>On the head's equator, so that squashing the eyes to blink keeps them on the skin.</summary>
    public static readonly Vector2 Eye = new(23, 0);

    private static readonly Color Dark = Color.Hex(0x38201a);
    private static readonly Color Blush = Color.Hex(0xff7d85);

    /// <summary>Brows, cheeks and a smile, which blend to a frown.</summary>
    public static Mesh Expression(GuestLook look) => Features(look, cross: 0).BlendingTo(Features(look, cross: 1));

    public static Mesh Eyes(GuestLook look)
    {
        // Kept in a variable because Pair's callback receives only the side and must draw on this
        // same builder.
        var face = new MeshBuilder();
        return face.Pair(side =>
        {
            // The eye is mirrored but the white glint is not: it sits 2.2 degrees to the left in
            // both, and its higher lift keeps it in front of the dark oval.
            var eye = Eye with { X = side * Eye.X };
            face.Spot(eye, new(7.5f, 11), Dark, 0.02f, sides: 12)
                .Spot(eye + new Vector2(-2.2f, 4), new(3, 3.6f), Color.White, 0.03f, 6);
            // A positive X in reach keeps the line running left to right on both sides, while side
            // flips its slope so that the outer end is higher: (26, 5) to (36, 9) on the right.
            var (lash, reach) = (eye + new Vector2(side * 8, 7), new Vector2(5, side * 2));
            if (look.HasLashes)
                face.Line(lash - reach, lash + reach, -1, 3, Dark, 0.02f);
        }).Build();
    }

    /// <summary>Eyes shut with pleasure.</summary>
    public static Mesh HappyEyes()
    {
        var face = new MeshBuilder();
        return face.Pair(side => face.Line(new(side * Eye.X - 10, -4), new(side * Eye.X + 10, -4), 9, 5.5f, Dark, 0.02f)).Build();
    }

    /// <summary>
    /// Lifted above the smile's 0.02, so it covers the smile, which stays visible underneath.
    /// </summary>
    public static Mesh OpenMouth() => new MeshBuilder()
        .Spot(new(0, -26), new(12.5f, 10), Color.Hex(0x7c2630), 0.035f, sides: 12)
        .Spot(new(0, -30.5f), new(8, 4.5f), Blush, 0.045f, sides: 8)
        .Build();

    /// <summary>
    /// Runs from 0 for a smile to 1 for a frown. It must change only positions and sizes, not the
    /// number of sides or strokes, so that the vertices of both meshes match when blended.
    /// </summary>
    private static Mesh Features(GuestLook look, float cross)
    {
        var face = new MeshBuilder();
        var brows = Color.Lerp(look.Hair, Dark, 0.55f);
        var cheeks = Color.Lerp(look.Skin, Blush, 0.6f);
        // At 0 the corners are at -22 and the middle sags to -28; at 1 they drop to -30 and the
        // middle rises to -24.
        float corners = -22 - 8 * cross;
        return face
            .Line(new(-12, corners), new(12, corners), 12 * cross - 6, 4.2f, Color.Hex(0x7c2630), 0.02f)
            .Pair(side =>
            {
                var brow = new Vector2(side * (Eye.X - 2 * cross), 19 - 5 * cross);
                // On the right brow the inner end is 2 degrees above the outer at 0, and 10
                // degrees below it at 1.
                var reach = new Vector2(9, side * (6 * cross - 1));
                face.Line(brow - reach, brow + reach, 2 - 2 * cross, 3 + 3 * cross, brows, 0.035f)
                    .Spot(new(side * 39, -16), new Vector2(9, 6) * (1 + 0.35f * cross), cheeks, 0.012f, sides: 8);
            })
            .Build();
    }
}
