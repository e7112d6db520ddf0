/*
 * Supplies the diner's scenery and furniture. Decorate hangs and places props whose shapes come
 * from the private helpers, each writing into a MeshBuilder round its own origin. The doughnut is
 * animated apart from the soda bar, though it belongs above the bar's stand. Table and Chair pick
 * from Vinyl by their index, so equal indices give matching colours.
 */
using static Crumb.Content.Furniture;

namespace Crumb.Content;

/// <summary>A pastel diner: a chequered floor, chrome and vinyl, a soda bar and a jukebox.</summary>
public sealed class DinerRoom : Room
{
    private static readonly Color Chrome = Color.Hex(0xdde8f2);
    private static readonly Color Teal = Color.Hex(0x45c4bc);
    private static readonly Color Dough = Color.Hex(0xf0b468);
    private static readonly Color Icing = Color.Hex(0xff9cc2);
    /// <summary>
    /// Table and Chair index this directly, so their index must stay below its length of 4.
    /// </summary>
    private static readonly Color[] Vinyl = [Palette.Pink, Palette.Gold, Teal, Palette.Sky];

    public override string Counter => "counters/diner";

    public override Color Background => Color.Hex(0xfbc9d4);

    protected override void Decorate(Scenery scenery)
    {
        scenery.Wall("rooms/diner-wall", (-4, 6), (4, 6));
        scenery.Floor("rooms/diner-floor");
        scenery.Hang(0, 0, wall => wall.DoorFrame(0.07f, Chrome));
        scenery.Hang(0, 1.84f, wall => wall.Pair(side => side.At(new(2.05f, 0, 0), top => top.Awning(2.2f, 9, Palette.Cherry))));

        scenery.Put(-2.05f, 1.95f, Banquette, shadow: 0);
        scenery.Put(2.3f, 1.95f, SodaBar, shadow: 0);
        scenery.Put(2.85f, 1.3f, Stool, shadow: 0.28f);
        scenery.Put(-2.98f, 0.8f, GumballMachine, shadow: 0.32f);
        scenery.Put(-2.2f, -1.65f, Jukebox, shadow: 0.62f, turn: -14, scale: 0.95f);
        scenery.Put(2.95f, 0, pot => pot.Pot(Teal).Bush(new(0, 0.58f, 0), 0.3f).Bush(new(0, 0.95f, 0), 0.21f));
        // The stand is at x -0.98, z -0.05 within a bar placed at 2.3, 1.95, which gives 1.32 and
        // 1.9 here. Move the bar or the stand and this must follow.
        scenery.Animate(new(1.32f, 1.02f, 1.9f), Donut, new Clip("Donut", 6) { Loops = true }
            .Swing(Clip.Self, Channel.Yaw, -35, 35).Swing(Clip.Self, Channel.Y, 0, 0.03f, 2));
    }

    protected override void Table(MeshBuilder mesh, int index) => mesh
        .Pedestal(Top - 0.1f, 0.27f, Chrome)
        .Lathe(new(0, Top, 0), Chrome, 24, (Radius - 0.01f, -0.14f), (Radius, -0.09f))
        .TableTop(Vinyl[index], Fixtures.Linen)
        .Setting(Chrome, glass => Milkshake(glass, Icing))
        .Row(new(-0.29f, Top, -0.12f), new(-0.21f, Top, -0.21f), 2, (bottle, i) => bottle.Lathe(
            default, i == 0 ? Palette.Cherry : Palette.Gold, 6, (0.042f, 0), (0.042f, 0.12f), (0.012f, 0.15f), (0, 0.2f)));

    protected override void Chair(MeshBuilder mesh, int index) => mesh
        .Legs(0.024f, Chrome).Cushion(Vinyl[index]).BentBack(0.026f, Chrome)
        .Ellipsoid(new(0, 0.68f, Back), new(0.22f, 0.2f, 0.06f), Vinyl[index], 10);

    private static void Milkshake(MeshBuilder mesh, Color flavour) => mesh
        .Lathe(default, flavour, 8, (0.055f, 0), (0.02f, 0.03f), (0.045f, 0.08f), (0.068f, 0.19f))
        .Bead(new(0, 0.2f, 0), 0.068f, Color.White)
        .Bead(new(0, 0.28f, 0), 0.028f, Palette.Cherry)
        .Tube(0.01f, Teal, new(0.02f, 0.2f, 0), new(0.08f, 0.34f, 0));

    private static void Stool(MeshBuilder mesh) =>
        mesh.Pedestal(0.36f, 0.16f, Chrome).At(new(0, 0.14f, 0), seat => seat.Cushion(Palette.Cherry), scale: new(0.8f, 1, 0.8f));

    /// <summary>
    /// The nine rolls stand 0.245 apart, about twice their radius, so they just touch. Rolls 1, 4
    /// and 7 are the linen ones.
    /// </summary>
    private static void Banquette(MeshBuilder mesh) => mesh
        .Block(default, new(2.2f, 0.2f, 0.46f), Chrome)
        .Row(new(-0.73f, 0.24f, -0.03f), new(0.73f, 0.24f, -0.03f), 3, (seat, _) =>
            seat.Puff(default, new(0.42f, 0.1f, 0.27f), Palette.Pink, Icing))
        .Row(new(-0.98f, 0.42f, 0.17f), new(0.98f, 0.42f, 0.17f), 9, (roll, i) => roll.Lathe(
            default, i % 3 == 1 ? Fixtures.Linen : Icing, 8, (0.125f, -0.2f), (0.13f, 0.14f), (0.09f, 0.22f), (0, 0.25f)));

    /// <summary>
    /// The worktop's upper side is at 0.54 + 0.07 = 0.61, so the stand, cake, glasses and red
    /// machine have their base there.
    /// </summary>
    private static void SodaBar(MeshBuilder mesh) => mesh
        .Block(default, new(2.6f, 0.54f, 0.46f), Teal)
        .Row(new(0, 0.04f, -0.24f), new(0, 0.36f, -0.24f), 3, (band, _) => band.Block(default, new(2.62f, 0.04f, 0.02f), Chrome))
        .Block(new(0, 0.54f, -0.02f), new(2.7f, 0.07f, 0.54f), Fixtures.Linen)
        .At(new(-0.98f, 0.61f, -0.05f), stand => stand.Pedestal(0.2f, 0.13f, Chrome))
        .At(new(-0.5f, 0.61f, -0.08f), cake => cake.Cake(Palette.SoftInk, Icing), scale: new(1.15f))
        .Row(new(-0.1f, 0.61f, -0.1f), new(0.3f, 0.61f, -0.1f), 3, (glass, i) => Milkshake(glass, Vinyl[i]))
        .Block(new(0.85f, 0.61f, 0.05f), new(0.55f, 0.38f, 0.3f), Palette.Cherry)
        .Block(new(0.85f, 0.99f, 0.03f), new(0.59f, 0.05f, 0.36f), Chrome)
        .Row(new(0.68f, 0.85f, -0.12f), new(1.02f, 0.85f, -0.12f), 3, (tap, _) => tap.Bead(default, 0.05f, Chrome));

    private static void Donut(MeshBuilder mesh) => mesh.At(default, ring =>
    {
        // The dough forms the lower shell and the icing the upper; they share both end points, so
        // the ring is closed. It is built flat, and At tips it by -70 degrees about x to show its
        // face.
        ring.Lathe(default, Dough, 14, (0.08f, 0), (0.16f, -0.08f), (0.25f, -0.04f), (0.265f, 0.02f))
            .Lathe(default, Icing, 14, (0.265f, 0.02f), (0.22f, 0.08f), (0.13f, 0.08f), (0.08f, 0));
        for (int i = 0; i < 10; i++)
        {
            // Ten sprinkles lie 36 degrees apart at radii 0.16 and 0.2 in turn, and steps of 100
            // degrees vary their direction so that they look strewn.
            var (at, along) = (Maths.Direction(36 * i) * (0.16f + i % 2 * 0.04f), Maths.Direction(100 * i) * 0.025f);
            // Where i % 3 is 1 or 2 this picks Vinyl[2] or Vinyl[3], teal or sky. The height of
            // 0.09 is just above the icing's 0.08.
            ring.Tube(0.012f, i % 3 == 0 ? Color.White : Vinyl[1 + i % 3],
                new(at.X - along.X, 0.09f, at.Y - along.Y), new(at.X + along.X, 0.09f, at.Y + along.Y));
        }
    }, new(-70, 0, 0));

    private static void GumballMachine(MeshBuilder mesh)
    {
        var globe = new Vector3(0, 0.8f, 0);
        mesh.Lathe(default, Palette.Cherry, 10, (0.21f, 0), (0.19f, 0.06f), (0.12f, 0.14f), (0.13f, 0.52f), (0.17f, 0.6f))
            .Bead(new(0, 0.36f, -0.12f), 0.06f, Chrome)
            .Sphere(globe, 0.25f, Color.Hex(0xe2f6ff))
            .Lathe(new(0, 1.01f, 0), Palette.Cherry, 10, (0.14f, 0), (0.1f, 0.06f), (0.03f, 0.08f), (0, 0.13f));
        for (int i = 0; i < 11; i++)
        {
            // Yaw goes from -95 to 75 degrees in steps of 17 and pitch switches between -4 and 28,
            // so the balls cover the front. At 0.22 from the centre with a radius of 0.06 they
            // reach 0.28, past the globe's 0.25, and so stick out of its surface.
            var outwards = Vector3.Transform(-Vector3.UnitZ, Maths.Euler(i % 2 * 32 - 4, 17 * i - 95, 0));
            mesh.Bead(globe + outwards * 0.22f, 0.06f, Vinyl[i % Vinyl.Length]);
        }
    }

    private static void Jukebox(MeshBuilder mesh)
    {
        // Just before the cabinet's face at -0.2, so the trim is not buried in it.
        const float front = -0.21f;
        var cabinet = Color.Hex(0xc8505e);
        var hub = new Vector3(0, 0.68f, front);
        // The path goes up from one foot, over a half circle round the hub and down to the other
        // foot.
        Vector3[] Horseshoe(float radius) =>
            [new(radius, 0.05f, front), .. Shapes.Arc(hub, radius, 0, 180), new(-radius, 0.05f, front)];

        // The dome is a cylinder tipped on its side; its radius of 0.4 is half the cabinet's
        // width, and its lower half lies within the cabinet. The dark fan is 0.01 in front of the
        // lit one, so the two do not flicker.
        mesh.Block(default, new(0.8f, hub.Y, 0.4f), cabinet)
            .At(hub, dome => dome.Lathe(default, cabinet, 20, (0.4f, 0), (0.4f, 0.41f)), new(90, 0, 0))
            .Fan(hub, Fixtures.Lamplight, Shapes.Arc(hub, 0.38f, 0, 180))
            .Fan(hub - new Vector3(0, 0, 0.01f), Palette.Ink, Shapes.Arc(hub - new Vector3(0, 0, 0.01f), 0.17f, 0, 180))
            .Bead(hub, 0.06f, Palette.Pink)
            .Tube(0.06f, Palette.Gold, Horseshoe(0.37f))
            .Tube(0.04f, Teal, Horseshoe(0.275f))
            .Block(new(0, 0.52f, front - 0.03f), new(0.5f, 0.1f, 0.1f), Chrome)
            .Row(new(-0.17f, 0.62f, front - 0.05f), new(0.17f, 0.62f, front - 0.05f), 4, (key, i) =>
                key.Bead(default, 0.036f, Vinyl[i]))
            .Panel(new(0, 0.28f, front), new(0.24f, 0, 0), new(0, 0.24f, 0), Palette.Ink)
            .Row(new(-0.16f, 0, front), new(0.16f, 0, front), 5, (bar, _) => bar.Tube(0.018f, Chrome, default, new(0, 0.52f, 0)))
            .Block(new(0, 0, -0.03f), new(0.92f, 0.08f, 0.52f), Chrome);
    }
}
