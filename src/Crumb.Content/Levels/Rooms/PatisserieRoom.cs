/*
 * Builds the pavement café around the tables and doorway that FloorPlan fixes. Decorate lays out
 * the shop front, then passes drawing methods and short lambdas to Scenery, which gets the
 * position, scale and shadow separately from the shape. Table and Chair combine Furniture's pieces
 * with ironwork of their own. The Macarons palette links them: the same index gives a table's
 * plate rim, cup and chair cushion one colour, and MacaronTower stacks one macaron for each entry.
 */
using static Crumb.Content.Furniture;

namespace Crumb.Content;

/// <summary>A cobbled pavement before a lavender shop front, with bistro tables, blossom and a view of the tower.</summary>
public sealed class PatisserieRoom : Room
{
    private static readonly Color Iron = Color.Hex(0x4a5578);
    private static readonly Color Lavender = Color.Hex(0xa98be6);
    private static readonly Color Brass = Color.Hex(0xf2c25c);
    private static readonly Color Blossom = Color.Hex(0xffd6e4);
    /// <summary>
    /// Table and Chair index this directly, so it needs at least as many entries as FloorPlan has
    /// tables, now four. FlowerCart also reads entry 3.
    /// </summary>
    private static readonly Color[] Macarons = [Palette.Pink, Palette.Mint, Lavender, Color.Hex(0xffdf70)];

    public override string Counter => "counters/patisserie";

    public override Color Background => Color.Hex(0xffdfe0);

    protected override void Decorate(Scenery scenery)
    {
        // The shop front starts at x = -0.95, just left of the doorway, and leaves the view open
        // beyond. The railings fill that side: 2.9 long and centred on -2.4, they end at -0.95,
        // where the wall begins.
        scenery.Wall("rooms/patisserie-wall", (-0.95f, 3.75f), (-0.6f, 4.6f), (4, 4.6f));
        scenery.Floor("rooms/patisserie-floor", back: 2.5f);
        scenery.Skyline("rooms/patisserie-skyline");

        scenery.Hang(0, 0, wall => wall.DoorFrame(0.055f, Brass));
        // The awning covers x from 0.8 to 3.7 and so clears the doorway, which ends at 0.55. An
        // odd number of stripes puts pink at both edges.
        scenery.Hang(2.25f, 1.82f, wall => wall.Awning(2.9f, 13, Palette.Pink));
        scenery.Hang(-0.77f, 1.2f, wall => wall.WallLantern(Iron));
        scenery.Hang(0, 2.56f, wall =>
            wall.Row(default, new(2.6f, 0, 0), 3, (sill, _) => sill.FlowerBox(0.75f, Iron, Palette.Pink, Blossom)));
        scenery.Put(-2.4f, 2.4f, Railings, shadow: 0);

        scenery.Put(-3.2f, 1.9f, tree => tree.Pot(Fixtures.Linen).Tree(Palette.Pink, Blossom), shadow: 0.6f, scale: 0.85f);
        scenery.Put(-2.9f, 0.2f, post => post.LampPost(Iron), shadow: 0.28f, scale: 0.85f);
        scenery.Put(0.95f, 1.85f, pot => pot.Pot(Lavender).Standard(), scale: 0.7f);
        scenery.Put(-0.95f, 1.85f, pot => pot.Pot(Lavender).Standard(), scale: 0.7f);
        scenery.Put(3, 1, MacaronTower, shadow: 0.42f);
        scenery.Put(2.9f, -0.2f, pot => pot.Pot(Fixtures.Linen).Bush(new(0, 0.52f, 0), 0.28f, 9, Lavender, Blossom));
        scenery.Put(-2.2f, -1.65f, FlowerCart, shadow: 0.7f, turn: -14);
        // Below the task button on the shortest screen.
        scenery.Animate(FloorPlan.Behind(new(235, 1550), 24), Balloon, new Clip("Balloon", 14) { Loops = true }
            .Swing(Clip.Self, Channel.X, -0.25f, 0.1f).Swing(Clip.Self, Channel.Y, -0.1f, 0.1f, 2));
    }

    protected override void Table(MeshBuilder mesh, int index)
    {
        // One leg, drawn in the plane x = 0 and running out towards the player. The turns of 60,
        // 180 and 300 degrees send one leg straight back and two forward to the sides. Its upper
        // end at 0.55 is hidden inside the table's rim, which reaches down to 0.51.
        Vector3[] curl =
            [new(0, 0.06f, -0.36f), new(0, 0.02f, -0.28f), new(0, 0.14f, -0.12f), new(0, 0.3f, -0.03f), new(0, 0.55f, -0.1f)];
        for (int leg = 0; leg < 3; leg++)
            mesh.At(default, foot => foot.Tube(0.028f, Iron, curl), new(0, 60 + 120 * leg, 0));

        mesh.TableTop(Brass, Color.Hex(0xfff6f8))
            .Setting(Macarons[index], vase => vase
                .Lathe(default, Lavender, 6, (0.035f, 0), (0.06f, 0.05f), (0.022f, 0.13f), (0.032f, 0.16f))
                .Bead(new(0.04f, 0.19f, 0), 0.035f, Plants.DeepLeaf)
                .Bead(new(-0.01f, 0.24f, 0), 0.06f, Palette.Cherry))
            .Cup(new(-0.26f, Top, -0.14f), Macarons[index]);
    }

    /// <summary>
    /// Each loop starts on the centre line and its arc comes back to it, so the mirrored pair reads
    /// as a heart inside the bent back.
    /// </summary>
    protected override void Chair(MeshBuilder mesh, int index) => mesh
        .Legs(0.022f, Iron).Cushion(Macarons[index]).BentBack(0.024f, Iron)
        .Pair(half => half.Tube(0.018f, Iron,
            [new(0, 0.42f, 0.21f), .. Shapes.Arc(new(0.075f, 0.7f, Back), 0.075f, -30, 190, 5)]));

    /// <summary>
    /// Sixteen bars over 2.7 leave fifteen gaps of 0.18. The rail and base are a little longer, so
    /// they run past the end bars.
    /// </summary>
    private static void Railings(MeshBuilder mesh) => mesh
        .Block(default, new(2.9f, 0.14f, 0.2f), Color.Hex(0xf3e4da))
        .Tube(0.02f, Iron, new(-1.45f, 0.42f, 0), new(1.45f, 0.42f, 0))
        .Row(new(-1.35f, 0, 0), new(1.35f, 0, 0), 16, (bar, _) => bar
            .Tube(0.016f, Iron, default, new(0, 0.5f, 0))
            .Lathe(new(0, 0.48f, 0), Brass, 4, (0.032f, 0), (0, 0.09f)));

    private static void MacaronTower(MeshBuilder mesh)
    {
        mesh.Pedestal(0.32f, 0.22f, Brass).Drum(new(0, 0.3f, 0), 0.34f, 0.03f, Fixtures.Linen, 14);
        float y = 0.33f;
        foreach (var (index, color) in Macarons.Index())
        {
            // A macaron is drawn about one unit in radius and 0.9 high, then scaled by this: 0.29,
            // 0.245, 0.2 and 0.155. An eighth entry in Macarons would make the size negative.
            float size = 0.29f - 0.045f * index;
            mesh.At(new(0, y, 0), macaron => macaron
                .Lathe(default, color, 12, (0.85f, 0), (1, 0.14f), (0.97f, 0.3f), (0.88f, 0.3f))
                .Lathe(default, Color.White, 12, (0.92f, 0.28f), (0.92f, 0.54f))
                .Lathe(default, color, 12, (0.97f, 0.52f), (0.95f, 0.68f), (0.65f, 0.85f), (0, 0.9f)), scale: new(size));
            // Stepping by 0.86 of the size, not the full 0.9, sinks each macaron slightly into the
            // one below, so no gap shows. The bases come out at 0.33, 0.58, 0.79 and 0.96.
            y += size * 0.86f;
        }
    }

    private static void FlowerCart(MeshBuilder mesh)
    {
        // The wheel stands just in front of the cart's side, which is at z = -0.24. Its rim comes
        // down to 0.25 - 0.23 = 0.02, and the tyre's thickness of 0.028 closes the rest of the way
        // to the ground.
        var hub = new Vector3(0.12f, 0.25f, -0.29f);
        mesh.Block(new(0, 0.24f, 0), new(0.9f, 0.26f, 0.48f), Palette.Mint)
            .Block(new(0, 0.48f, 0), new(0.96f, 0.05f, 0.54f), Fixtures.Linen)
            .Tube(0.025f, Iron, new(-0.36f, 0, -0.2f), new(-0.36f, 0.3f, -0.2f))
            .Tube(0.028f, Iron, Shapes.Arc(hub, 0.23f, steps: 14))
            .Bead(hub, 0.05f, Brass)
            .Bush(new(-0.24f, 0.66f, 0.08f), 0.22f, 8, Lavender, Color.White)
            .Bush(new(0.22f, 0.68f, 0.1f), 0.23f, 9, Palette.Pink, Palette.Cherry)
            .Bush(new(0, 0.58f, -0.13f), 0.17f, 6, Macarons[3]);
        // Stopping at 315 gives eight spokes 45 degrees apart; going on to 360 would draw the
        // first one twice.
        foreach (var rim in Shapes.Arc(hub, 0.23f, 0, 315, 7))
            mesh.Tube(0.012f, Iron, hub, rim);
    }

    /// <summary>
    /// The whole balloon leans back by 18 degrees, half the camera's downward tilt, which shows it
    /// more from the side.
    /// </summary>
    private static void Balloon(MeshBuilder mesh) => mesh.At(default, upright =>
    {
        (float Radius, float Y)[] profile =
            [(0.08f, -0.36f), (0.26f, -0.14f), (0.32f, 0.06f), (0.27f, 0.24f), (0.15f, 0.35f), (0, 0.38f)];
        // Seven gores of 30 degrees run from 165 to 375, centred on 270, the side facing the
        // player. The remaining 150 degrees are not built, so turning the balloon far round would
        // show it open. Neighbouring gores share an edge angle but not their vertices, which keeps
        // the stripes sharp.
        for (int gore = 0; gore < 7; gore++)
        {
            upright.Surface(1, profile.Length - 1, (i, j) =>
            {
                var round = Maths.Direction(165 + 30 * (gore + i)) * profile[j].Radius;
                var point = new Vector3(round.X, profile[j].Y, round.Y);
                return new Vertex(point, point, gore % 2 == 0 ? Palette.Pink : Color.White);
            });
        }

        upright.Pair(side => side.Tube(0.008f, Iron, new(0.07f, -0.36f, 0), new(0.05f, -0.48f, 0)))
            .Block(new(0, -0.56f, 0), new(0.13f, 0.1f, 0.1f), Palette.Wood);
    }, new(18, 0, 0));
}
