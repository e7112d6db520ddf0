/*
 * Builds the snowy chalet café around the tables and doorway that FloorPlan fixes. Decorate sets
 * out the wall, floor and skyline, then hands drawing methods such as Fir and Bell to Scenery as
 * callbacks; each draws round its own origin, and the call decides place, scale and turn. Table
 * and Chair assemble their meshes from the pieces in Furniture, with the parity of the index
 * choosing between red and blue. The gable constants tie the wall's outline to the roof that
 * HalfFront lays over it.
 */
using static Crumb.Content.Furniture;

namespace Crumb.Content;

/// <summary>The sun deck of a timbered chalet, among snow, firs and peaks.</summary>
public sealed class KonditoreiRoom : Room
{
    /// <summary>
    /// The wall outline in Decorate and the roof and corner posts in HalfFront are worked out from
    /// these three, so they move together. The bell's position is written out in numbers and has to
    /// follow by hand.
    /// </summary>
    private const float HalfWidth = 2.05f;
    private const float Eaves = 2;
    private const float Ridge = 3.75f;

    private static readonly Color Timber = Color.Hex(0x8a5232);
    private static readonly Color Pine = Color.Hex(0xf0c68c);
    private static readonly Color Snow = Color.Hex(0xffffff);
    private static readonly Color SnowShade = Color.Hex(0xd4e8ff);
    private static readonly Color Needles = Color.Hex(0x2f8f6a);
    private static readonly Color Red = Color.Hex(0xdc4048);
    private static readonly Color Blue = Color.Hex(0x4f7fdc);

    public override string Counter => "counters/konditorei";

    public override Color Background => Color.Hex(0x9fd4ff);

    /// <summary>Snow throws cool light back up.</summary>
    public override Lighting Lighting { get; } = new() { Bounce = new(0.76f, 0.76f, 0.84f) };

    protected override void Decorate(Scenery scenery)
    {
        scenery.Wall("rooms/konditorei-wall", (-HalfWidth, Eaves), (0, Ridge), (HalfWidth, Eaves));
        // The floor runs on past the back wall at 2.2 to give the two small firs at z = 2.7 some
        // ground. They stand 2.55 to either side, beyond the wall's half width of 2.05, so the
        // chalet does not hide them.
        scenery.Floor("rooms/konditorei-floor", back: 2.9f);
        scenery.Skyline("rooms/konditorei-skyline");

        // The door frame is already whole, so it stays outside Pair, which adds the mirror image
        // of HalfFront.
        scenery.Hang(0, 0, wall => wall.DoorFrame(0.07f, Timber).Pair(HalfFront));
        scenery.Hang(0, 2.42f, wall => wall.FlowerBox(1.7f, Timber, Red, Palette.Pink));
        scenery.Put(-3.15f, 2, Fir, shadow: 0.55f, scale: 1.05f);
        scenery.Put(-2.55f, 2.7f, Fir, shadow: 0, scale: 0.65f);
        scenery.Put(3.2f, 1.7f, Fir, shadow: 0.55f, scale: 1.1f);
        scenery.Put(2.55f, 2.7f, Fir, shadow: 0, scale: 0.6f);
        scenery.Put(3, -0.1f, Fir, shadow: 0.55f, scale: 0.7f);
        scenery.Put(-2.9f, 0.1f, post => post.LampPost(Timber), shadow: 0.25f, scale: 0.72f);
        scenery.Put(1.45f, 1.8f, LogPile, shadow: 0.5f);
        scenery.Put(-1.3f, 1.75f, Barrel, shadow: 0.36f);
        scenery.Put(-2.2f, -1.8f, Snowman, shadow: 0.48f, turn: -16);
        // The bell hangs from the front edge of the left roof overhang. At 2.3 from the middle the
        // roof line is at 3.79 - 2.3 * 1.75 / 2.05 = 1.83, and half the board's thickness,
        // measured along the slope, brings the underside to 1.72.
        scenery.Animate(new(-2.3f, 1.72f, FloorPlan.BackWall - 0.3f), Bell,
            new Clip("Bell", 3) { Loops = true }.Swing(Clip.Self, Channel.Roll, -12, 12));
    }

    /// <summary>
    /// Cloth and plate rim take opposite colours: blue cloth with a red rim on even tables, the
    /// reverse on odd ones. Chair uses the same parity, so the cushion matches the rim and stands
    /// out from the cloth.
    /// </summary>
    protected override void Table(MeshBuilder mesh, int index) => mesh
        .Lathe(default, Timber, 10, (0.27f, 0), (0.24f, 0.06f), (0.1f, 0.12f), (0.14f, 0.28f), (0.08f, Top - 0.05f))
        .TableTop(Timber, Pine)
        .Gingham(index % 2 == 0 ? Blue : Red)
        .Setting(index % 2 == 0 ? Red : Blue, candle => candle
            .Puff(new(0, 0.015f, 0), new(0.1f, 0.035f, 0.1f), Needles, Needles, 7)
            .Drum(default, 0.04f, 0.16f, Fixtures.Linen, 6)
            .Lathe(new(0, 0.16f, 0), Palette.Gold, 5, (0.01f, 0), (0.028f, 0.03f), (0, 0.1f)))
        .Cup(new(-0.26f, Top, -0.14f), Needles);

    protected override void Chair(MeshBuilder mesh, int index)
    {
        // The heart lies 0.01 nearer the player than the board, or the two would share a plane.
        // Its right lobe ends at 180 degrees, where x = 0.05 - 0.05 = 0, so the mirrored half
        // meets it on the centre line.
        var (crown, heart) = (new Vector3(0, 0.7f, Back), new Vector3(0, 0.73f, Back - 0.01f));
        Vector3[] board =
            [new(0.13f, Seat - 0.04f, 0.22f), .. Shapes.Arc(crown, 0.22f, -30, 210, 8), new(-0.13f, Seat - 0.04f, 0.22f)];
        // The fan gets the first point again at the end to close the board along its bottom edge.
        // The tube takes the open outline, so no rod crosses behind the cushion.
        mesh.Legs(0.034f, Timber).Cushion(index % 2 == 0 ? Red : Blue)
            .Fan(crown, Pine, [.. board, board[0]]).Tube(0.026f, Timber, board)
            .Pair(half => half.Fan(heart - new Vector3(0, 0.13f, 0.01f), Red,
                Shapes.Arc(heart + new Vector3(0.05f, 0, 0), 0.05f, -30, 180, 5)));
    }

    /// <summary>The right half of the chalet's front: its roof under snow, a window box and a lantern.</summary>
    private static void HalfFront(MeshBuilder mesh)
    {
        // The slope from ridge to eaves measures about 2.7, so the roof juts out some 0.5 beyond
        // the wall.
        const float length = 3.2f;
        // The roof is drawn flat along x and then tipped down by the gable's angle, about 40
        // degrees. Tipping shifts the snow, 0.23 above the boards' middle, outwards by 0.15;
        // starting it at -0.2 takes the same 0.15 back, so both halves meet over the ridge without
        // a gap. The drifts fill the space between boards and snow along the front.
        mesh.At(new(0, Ridge + 0.04f, 0), roof => roof
                .Block(new(length / 2, -0.08f, 0.3f), new(length, 0.16f, 1.2f), Timber)
                .Surface(1, 1, (i, j) => new Vertex(
                    new(i * (length + 0.2f) - 0.2f, 0.23f, 1.2f * j - 0.3f), Vector3.Zero, j == 0 ? Snow : SnowShade))
                .Row(new(0.05f, 0.14f, -0.3f), new(length - 0.15f, 0.14f, -0.3f), 8, (drift, i) =>
                    drift.Puff(default, new(0.3f, 0.11f + i % 2 * 0.03f, 0.13f), SnowShade, Snow, 8)),
                new(0, 0, -float.RadiansToDegrees(MathF.Atan2(Ridge - Eaves, HalfWidth))))
            .Block(new(HalfWidth - 0.04f, 0, 0), new(0.14f, Eaves, 0.14f), Timber)
            .At(new(1.38f, 0.6f, 0), sill => sill.FlowerBox(0.85f, Timber, Red, Color.White))
            .At(new(0.74f, 1.25f, 0), lamp => lamp.WallLantern(Palette.Ink));
    }

    private static void Fir(MeshBuilder mesh)
    {
        mesh.Drum(default, 0.09f, 0.3f, Timber, 6);
        for (int tier = 0; tier < 3; tier++)
        {
            // Each tier starts 0.42 above the last and is 0.13 narrower: feet at 0.22, 0.64 and
            // 1.06, radii 0.55, 0.42 and 0.29. A fourth would still have a radius of 0.16, a sixth
            // would fall below zero.
            var (foot, radius) = (new Vector3(0, 0.22f + 0.42f * tier, 0), 0.55f - 0.13f * tier);
            mesh.Lathe(foot, Needles, 12, (radius, 0), (radius * 0.45f, 0.4f))
                .Surface(12, 1, (side, ring) =>
                {
                    // The snow follows the tier's own cone up to a point at 0.72, and its hem
                    // stands 0.02 proud of the needles. The hem zigzags between 0.2 and 0.3 by
                    // parity, which closes cleanly because sides 0 and 12 are both even.
                    float up = ring == 1 ? 0.72f : 0.2f + side % 2 * 0.1f;
                    var round = Maths.Direction(30 * side);
                    var offset = round * (radius * (1 - up / 0.72f) + (1 - ring) * 0.02f);
                    return new Vertex(foot + new Vector3(offset.X, up, offset.Y), new(round.X, 1.5f, round.Y), Snow);
                });
        }
    }

    private static void LogPile(MeshBuilder mesh)
    {
        foreach (var (x, y) in ((float, float)[])[(-0.3f, 0), (-0.1f, 0), (0.1f, 0), (0.3f, 0), (-0.2f, 1), (0, 1), (0.2f, 1)])
        {
            // Logs of radius 0.1 lie 0.2 apart and so touch. The upper row sits in the hollows,
            // 0.17 higher, close to 0.2 * sin 60°. The pale end is only 0.09 wide in radius, which
            // leaves a ring of bark.
            var end = new Vector3(x, 0.1f + 0.17f * y, -0.18f);
            mesh.Tube(0.1f, Timber, end, end with { Z = 0.2f }).Fan(end, Pine, Shapes.Arc(end, 0.09f, steps: 8));
        }

        mesh.Puff(new(0, 0.37f, 0.04f), new(0.33f, 0.07f, 0.2f), SnowShade, Snow);
    }

    /// <summary>
    /// The hoops' radius of 0.24 just clears the staves' widest 0.235; wider staves would swallow
    /// them.
    /// </summary>
    private static void Barrel(MeshBuilder mesh) => mesh
        .Lathe(default, Palette.Wood, 10, (0.19f, 0), (0.235f, 0.14f), (0.235f, 0.28f), (0.2f, 0.42f), (0.2f, 0.42f), (0, 0.42f))
        .Row(new(0, 0.09f, 0), new(0, 0.29f, 0), 2, (hoop, _) => hoop.Lathe(default, Timber, 10, (0.24f, 0), (0.24f, 0.04f)))
        .At(new(0, 0.42f, 0), cake => cake.Cake(Palette.Ink, Snow));

    /// <summary>
    /// The body sinks 0.1 into the ground, which gives it a flat foot, and the scarf covers the
    /// join with the head. The buttons follow the body's curve: at y = 0.42 its front is at
    /// -√(0.34² - 0.18²) = -0.288, so a bead at -0.285 is half sunk.
    /// </summary>
    private static void Snowman(MeshBuilder mesh) => mesh
        .Puff(new(0, 0.24f, 0), new(0.34f), SnowShade, Snow, 14)
        .Sphere(new(0, 0.72f, 0), 0.24f, Snow, 14)
        .Lathe(new(0, 0.5f, 0), Red, 10, (0.22f, -0.02f), (0.25f, 0.03f), (0.19f, 0.09f))
        .Tube(0.05f, Red, new(0.13f, 0.54f, -0.19f), new(0.19f, 0.42f, -0.26f), new(0.2f, 0.28f, -0.29f))
        .Lathe(new(0, 0.9f, 0.04f), Needles, 10, (0.23f, 0), (0.14f, 0.04f), (0.1f, 0.2f), (0, 0.21f))
        .Tube(0.018f, Red, new(0.13f, 0.94f, 0), new(0.2f, 1.16f, 0))
        .At(new(0, 0.75f, -0.22f), nose => nose.Lathe(default, Color.Hex(0xff8a3c), 6, (0.04f, 0), (0, 0.17f)), new(-80, -20, 0))
        .Row(new(0, 0.42f, -0.285f), new(0, 0.29f, -0.33f), 2, (button, _) => button.Bead(default, 0.03f, Palette.Ink))
        .Pair(side => side
            .Bead(new(0.085f, 0.82f, -0.2f), 0.028f, Palette.Ink)
            .Tube(0.018f, Timber, new(0.26f, 0.42f, 0), new(0.44f, 0.52f, -0.03f), new(0.5f, 0.66f, -0.03f)));

    /// <summary>
    /// Everything hangs below the origin, because the Roll swing in Decorate turns the mesh about
    /// that point, the top of the cord.
    /// </summary>
    private static void Bell(MeshBuilder mesh) => mesh
        .Tube(0.012f, Palette.Ink, default, new(0, -0.16f, 0))
        .Lathe(new(0, -0.38f, 0), Palette.Gold, 10, (0.14f, 0), (0.1f, 0.06f), (0.08f, 0.18f), (0, 0.24f))
        .Bead(new(0, -0.42f, -0.05f), 0.04f, Timber);
}
