/*
 * Dresses a garden café with painted flats and modelled props. Room calls Table and Chair for each
 * spot of the floor plan and then Decorate, and caches the finished pieces by type, so what these
 * methods build must not depend on the state of one run. The private methods model single props
 * around their own origin, and Decorate hands them to the Scenery, which places them. The table
 * index picks matching colours for cloth, cushion and china.
 */
using static Crumb.Content.Furniture;

namespace Crumb.Content;

/// <summary>The garden of a thatched cottage: lawn and flagstones, roses, bunting and a bird bath.</summary>
public sealed class TeaRoom : Room
{
    /// <summary>
    /// Where the cottage ends on the right. The wall's outline, the roof's courses and the second
    /// string of bunting are measured from it, but the roof's ridge has its own end, 1.45, which
    /// has to be moved by hand.
    /// </summary>
    private const float GableEnd = 1.75f;

    private static readonly Color Straw = Color.Hex(0xeec267);
    private static readonly Color OldStraw = Color.Hex(0xd6a047);
    private static readonly Color Teal = Color.Hex(0x3db5b5);
    private static readonly Color Stone = Color.Hex(0xe6e0d6);
    private static readonly Color Blush = Color.Hex(0xffc6d6);
    /// <summary>
    /// Indexed by table with no wrapping, like China, so both need an entry for each table of the
    /// floor plan. The last cloth also colours a bush in Decorate.
    /// </summary>
    private static readonly Color[] Cloths = [Blush, Color.Hex(0xbfe0ff), Color.Hex(0xffeca8), Color.Hex(0xdccbff)];
    private static readonly Color[] China = [Teal, Palette.Pink, Palette.Sky, Palette.Cherry];

    public override string Counter => "counters/tea-room";

    public override Color Background => Color.Hex(0xbfe6ff);

    protected override void Decorate(Scenery scenery)
    {
        scenery.Wall("rooms/tea-room-wall", (-4, 2.5f), (GableEnd, 2.5f));
        // Reaches back to 2.6 instead of stopping at the back wall, so that there is ground under
        // the fence at 2.4.
        scenery.Floor("rooms/tea-room-floor", back: 2.6f);
        scenery.Skyline("rooms/tea-room-skyline");

        scenery.Hang(0, 0, RoseArch);
        scenery.Hang(0, 2.48f, Thatch);
        scenery.Hang(-1.6f, 0.42f, wall => wall.FlowerBox(1.1f, Teal, Color.White, Palette.Gold));
        scenery.Hang(-2.95f, 0.42f, wall => wall.FlowerBox(1.1f, Teal, Color.White, Palette.Gold));
        scenery.Hang(0, 0, wall => wall
            .Bunting(new(-3.6f, 1.82f, -0.08f), new(-0.85f, 1.78f, -0.08f), 11, Palette.Cherry, Color.White, Palette.Sky)
            .Bunting(new(GableEnd, 1.75f, 0), new(3.7f, 1.6f, 0), 8, Palette.Cherry, Color.White, Palette.Sky));
        scenery.Put(2.8f, 2.4f, fence => fence.Fence(2, Color.White), shadow: 0);

        scenery.Put(1.4f, 1.9f, bush => bush.Bush(new(0, 0.24f, 0), 0.34f, 9, Color.Hex(0x9db4ff), Cloths[3]), shadow: 0.48f);
        scenery.Put(3.15f, 1.3f, bush => bush.Bush(new(0, 0.28f, 0), 0.4f, 10, Palette.Pink, Blush), shadow: 0.55f);
        scenery.Put(-3, 0.7f, pot => pot.Pot(Plants.Clay).Standard(9, Palette.Cherry, Palette.Pink), scale: 0.9f);
        scenery.Put(2.9f, -0.2f, bush => bush.Bush(new(0, 0.2f, 0), 0.3f, 7, Palette.Gold, Color.White));
        scenery.Put(-2.15f, -1.5f, BirdBath, shadow: 0.45f);
        scenery.Put(-2.62f, -2, bush => bush.Bush(new(0, 0.2f, 0), 0.32f, 9, Palette.Cherry, Blush));
        // A piece of its own, because the other props are baked into one mesh that stays still.
        // Squeezing the whole mesh in X passes for wingbeats, as the wings spread to either side
        // of the body.
        scenery.Animate(new(-2.55f, 0.85f, -1.1f), Butterfly, new Clip("Butterfly", 8) { Loops = true }
            .Swing(Clip.Self, Channel.ScaleX, 1, 0.3f, 24).Swing(Clip.Self, Channel.X, -0.1f, 0.45f)
            .Swing(Clip.Self, Channel.Y, 0, 0.2f, 3));
    }

    protected override void Table(MeshBuilder mesh, int index) => mesh
        .Pedestal(Top - 0.1f, 0.25f, Color.White)
        .Cloth(Cloths[index], Color.Lerp(Cloths[index], China[index], 0.25f))
        .Surface(36, 1, (i, j) =>
        {
            // A doily: j = 0 is the rim and j = 1 collapses to the centre. Each third rim point is
            // pulled in to 0.34, which makes 12 scallops. Column 36 repeats column 0, so the seam
            // closes only while the number of columns is a multiple of 3.
            var lace = Maths.Direction(10 * i) * (1 - j) * (i % 3 == 0 ? 0.34f : 0.385f);
            return new Vertex(new(lace.X, Top + 0.004f, lace.Y), Vector3.UnitY, Fixtures.Linen);
        })
        .Setting(China[index], pot => Teapot(pot, China[index]))
        .Cup(new(-0.24f, Top, -0.14f), China[index]);

    protected override void Chair(MeshBuilder mesh, int index) => mesh
        .Legs(0.026f, Color.White).Cushion(Cloths[index]).BentBack(0.03f, Color.White)
        .Row(new(-0.11f, 0, 0), new(0.11f, 0, 0), 3, (spindle, _) =>
            spindle.Tube(0.018f, Color.White, new(0, Seat, 0.2f), new(0, 0.87f, Back)));

    private static void Teapot(MeshBuilder mesh, Color color) => mesh
        .Puff(new(0, 0.07f, 0), new(0.1f, 0.09f, 0.1f), color, color, 8)
        .Bead(new(0, 0.17f, 0), 0.03f, Color.White)
        .Tube(0.02f, color, new(-0.08f, 0.05f, 0), new(-0.13f, 0.08f, 0), new(-0.16f, 0.15f, 0))
        .Tube(0.014f, color, Shapes.Arc(new(0.1f, 0.085f, 0), 0.05f, -100, 100, 4));

    private static void RoseArch(MeshBuilder mesh)
    {
        mesh.DoorFrame(0.06f, Color.White);
        // Models the right side only, and Pair mirrors it. Going up, the radius shrinks from 0.195
        // to 0.165, and each second bush is shifted by 0.07, which also turns its blossoms, as
        // Bush derives their angle from X.
        mesh.Pair(side => side.Row(new(0.76f, 0.15f, -0.06f), new(0.74f, 1.5f, -0.06f), 6, (rose, i) =>
            rose.Bush(new(i % 2 * 0.07f, 0, 0), 0.195f - 0.006f * i, 3, Palette.Cherry, Palette.Pink)));
    }

    /// <summary>
    /// Three courses of straw bundles and a chimney, and no dormers: on the shortest screen the roof lies among the HUD's
    /// counters, where a window would look like one more of them.
    /// </summary>
    private static void Thatch(MeshBuilder mesh)
    {
        const int bundles = 36;
        Vector3[] profile = [new(0, -0.1f, 0.02f), default, new(-0.15f, 0.42f, 0.42f)];
        // Each course starts 0.36 higher and 0.27 further back than the last but is itself 0.42
        // high and deep, so its top edge ends behind the next eave and leaves no gap.
        for (int course = 0; course < 3; course++)
        {
            var eave = new Vector3(0, 0.36f * course, 0.27f * course - 0.22f);
            float right = GableEnd + 0.25f - 0.17f * course;
            mesh.Surface(bundles, 2, (i, j) =>
            {
                var rise = profile[j] - Vector3.UnitY * (j == 0 ? 0.05f * (i % 2) : 0);
                // Only the eave line varies, in the repeating steps 0, 0.2, 0.4, 0.1 and 0.3
                // towards the old straw. The fringe and the top are fully dark, which sets the
                // courses apart.
                var color = Color.Lerp(Straw, OldStraw, j == 1 ? i * 7 % 5 * 0.1f : 1);
                var along = Vector3.UnitX * float.Lerp(-3.8f, right, (float)i / bundles);
                return new Vertex(eave + along + rise, new(0, j, -1), color);
            });
        }

        // The ridge covers the top edge of the last course: 0.72 + 0.42 = 1.14 up and 0.32 + 0.42
        // = 0.74 back. A tube has open ends, so the ball closes the one at the gable.
        mesh.Tube(0.12f, OldStraw, new(-3.8f, 1.14f, 0.74f), new(1.45f, 1.14f, 0.74f))
            .Sphere(new(1.45f, 1.14f, 0.74f), 0.12f, OldStraw, 8)
            .Block(new(-1.7f, 0.9f, 0.65f), new(0.5f, 0.7f, 0.36f), Plants.Clay)
            .Block(new(-1.7f, 1.6f, 0.65f), new(0.6f, 0.08f, 0.44f), Stone)
            .Drum(new(-1.7f, 1.68f, 0.65f), 0.1f, 0.2f, Plants.Clay, 8);
    }

    private static void BirdBath(MeshBuilder mesh) => mesh
        .Lathe(default, Stone, 14,
            (0.22f, 0), (0.18f, 0.07f), (0.07f, 0.14f), (0.09f, 0.38f), (0.36f, 0.5f), (0.37f, 0.55f), (0.3f, 0.55f))
        .Disc(new(0, 0.545f, 0), 0.31f, Color.Hex(0x8fdcf5), 14)
        .At(new(0.26f, 0.64f, 0.12f), robin => robin
            .Ellipsoid(default, new(0.11f, 0.085f, 0.08f), Palette.SoftInk, 8)
            .Bead(new(-0.05f, 0, -0.03f), 0.068f, Color.Hex(0xff7a45))
            .Bead(new(-0.07f, 0.09f, 0), 0.062f, Palette.SoftInk)
            .Bead(new(-0.085f, 0.115f, -0.048f), 0.013f, Color.Black)
            .Fan(new(-0.18f, 0.09f, 0), Palette.Gold, new(-0.12f, 0.07f, 0), new(-0.12f, 0.115f, 0))
            .Tube(0.025f, Palette.Ink, new(0.08f, 0.01f, 0), new(0.18f, 0.08f, 0)));

    /// <summary>
    /// The arcs run by rising angle because Fan wants its outline counter-clockwise. Both wings fan
    /// out from the origin, on the body, and the lower one lies 0.005 further back so that the two
    /// don't share a plane where they overlap.
    /// </summary>
    private static void Butterfly(MeshBuilder mesh) => mesh.At(default, body => body
        .Tube(0.012f, Palette.Ink, new(0, -0.06f, -0.01f), new(0, 0.07f, -0.01f))
        .Pair(wing => wing
            .Fan(default, Palette.Gold, Shapes.Arc(new(0.065f, 0.04f, 0), 0.06f, -90, 180, 6))
            .Fan(default, Color.Hex(0xff9a45), Shapes.Arc(new(0.045f, -0.04f, 0.005f), 0.042f, -180, 90, 6))), new(36, 0, 15));
}
