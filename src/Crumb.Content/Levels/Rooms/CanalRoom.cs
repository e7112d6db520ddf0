/*
 * Supplies the canal's scenery and furniture. Decorate lays the wall, water, skyline and terrace,
 * then hangs and places the props, while Table and Chair each shape one piece for an index. Most
 * helpers write into a MeshBuilder, but Water returns separate pieces and Bobbing makes a clip.
 * The bank's edges in Terrace, its kerbs and the sheets in Water must fit each other, so change
 * them together.
 */
using static Crumb.Content.Furniture;

namespace Crumb.Content;

/// <summary>A tiled terrace that juts into a canal, with gondolas, mooring poles and lemon trees.</summary>
public sealed class CanalRoom : Room
{
    private const float Tile = 0.45f;
    private const float WaterLevel = -0.24f;

    private static readonly Color Stone = Color.Hex(0xfff0d8);
    private static readonly Color Green = Color.Hex(0x3fae72);
    private static readonly Color Iron = Color.Hex(0x35594f);
    private static readonly Color Lacquer = Color.Hex(0x3b4270);
    private static readonly Color Lemon = Color.Hex(0xffe040);
    private static readonly Color Azure = Color.Hex(0x3f8fe0);

    public override string Counter => "counters/canal";

    public override Color Background => Color.Hex(0xbfe6ff);

    protected override void Decorate(Scenery scenery)
    {
        scenery.Wall("rooms/canal-wall", (-0.9f, 4), (4, 4));
        foreach (var piece in Water())
            scenery.Add(piece);
        scenery.Skyline("rooms/canal-skyline");
        Terrace(scenery.Props);

        scenery.Hang(0, 0, wall => wall.DoorFrame(0.075f, Stone));
        scenery.Hang(2.2f, 1.8f, wall => wall.Awning(2.4f, 11, Green));
        scenery.Hang(0.8f, 1.2f, wall => wall.WallLantern(Iron));
        scenery.Hang(2.2f, 0.36f, wall => wall.FlowerBox(2.1f, Plants.Clay, Palette.Cherry, Palette.Pink, Color.White));
        scenery.Hang(0, 3.95f, Roof);

        scenery.Put(1.15f, 1.7f, pot => pot.Pot(Azure).Standard(8, Lemon), scale: 0.82f);
        scenery.Put(3.05f, 1.1f, pot => pot.Pot(Plants.Clay).Standard(9, Lemon), scale: 1.1f);
        scenery.Put(2.9f, -0.2f, pot => pot.Pot(Azure).Bush(new(0, 0.52f, 0), 0.28f, 8, Palette.Pink, Color.White));
        // The poles stand beyond the terrace's edge, where there is no floor to take a shadow,
        // hence the 0.
        scenery.Put(-2.93f, -0.5f, pole => MooringPole(pole, Palette.Cherry), shadow: 0);
        scenery.Put(-3.15f, 1.9f, pole => MooringPole(pole, Azure), shadow: 0);
        scenery.Put(-1.15f, 2.5f, pole => MooringPole(pole, Palette.Cherry), shadow: 0);

        // At turns and shrinks the mesh itself, so the clip still moves the boat along the room's
        // axes. Periods of 4.2 and 5.4 s keep the two boats from rocking in step.
        scenery.Animate(
            new(-2.45f, WaterLevel, -1.68f), boat => boat.At(default, Gondola, new(0, 58, 0), new(0.62f)), Bobbing(4.2f));
        scenery.Animate(new(-2.5f, WaterLevel, 3.35f), Gondola, Bobbing(5.4f));
    }

    protected override void Table(MeshBuilder mesh, int index) => mesh
        .Pedestal(Top - 0.1f, 0.26f, Iron)
        .Cloth(Fixtures.Linen, Color.Hex(0xe3d5cf))
        .Gingham(index % 2 == 0 ? Palette.Cherry : Green)
        .Setting(Azure, flask => flask
            .Bead(new(0, 0.06f, 0), 0.08f, Palette.Wood)
            .Lathe(default, Green, 6, (0.06f, 0.11f), (0.024f, 0.16f), (0.022f, 0.23f), (0, 0.23f))
            .Bead(new(0, 0.27f, 0), 0.05f, Lemon))
        .Cup(new(-0.26f, Top, -0.14f), Azure);

    protected override void Chair(MeshBuilder mesh, int index) => mesh
        .Legs(0.028f, Azure).Cushion(Color.Hex(0xf5d283))
        .Pair(side => side
            .Tube(0.03f, Azure, new(0.19f, Seat - 0.05f, 0.18f), new(0.21f, 0.86f, Back))
            .Bead(new(0.21f, 0.88f, Back), 0.045f, Azure))
        .Row(new(0, 0.48f, 0.21f), new(0, 0.74f, Back - 0.01f), 3, (slat, _) =>
            slat.Block(default, new(0.4f, 0.07f, 0.03f), Azure));

    private static Clip Bobbing(float seconds) => new Clip("Gondola", seconds) { Loops = true }
        .Swing(Clip.Self, Channel.Y, -0.02f, 0.02f, 2).Swing(Clip.Self, Channel.Roll, -2.5f, 2.5f)
        .Swing(Clip.Self, Channel.X, -0.04f, 0.04f);

    /// <summary>
    /// The canal, in three sheets that follow the bank: the water slides all the time, and each sheet is drawn again over
    /// the box round where it shows on the screen. One sheet under the whole terrace would be drawn again over half the
    /// terrace and the guests at its tables. Under the terrace's front edge the water shows, so the near sheet reaches well
    /// behind it.
    /// </summary>
    private static IEnumerable<SetPiece> Water()
    {
        const float Far = -2.6f, Near = 4.3f, Left = -4.3f;
        // The terrace starts at x -1.8, -2.7 and -0.9 from back to front, and the right edges pass
        // those by 0.1 to 0.2, so the water runs under the floor and leaves no gap.
        ReadOnlySpan<(float Back, float Front, float Right)> sheets = [(Far, -0.8f, -1.6f), (-0.8f, 1.2f, -2.5f), (1.2f, Near, -0.8f)];
        // A span cannot be kept across a yield, so the pieces are gathered in a list.
        var pieces = new List<SetPiece>();
        foreach (var (back, front, right) in sheets)
        {
            var mesh = new MeshBuilder().Surface(1, 1, (i, j) =>
            {
                var point = new Vector3(i == 0 ? Left : right, WaterLevel, j == 0 ? back : front);
                // Measured over the whole canal and not the single sheet, so the colours match at
                // the seams: both sheets give 0.55 at z 1.2.
                var tint = Color.Lerp(Color.White, Color.Hex(0xdcf0f8), (point.Z - Far) / (Near - Far));
                // The texture coordinates come from the position too, one repeat per 1.6 units, so
                // the pattern runs on from sheet to sheet.
                return new Vertex(point, Vector3.Zero, tint, new Vector2(point.X, -point.Z) / 1.6f);
            });
            pieces.Add(new SetPiece("Water", mesh.Build()) { Texture = Pictures.Get("rooms/canal-water"), Current = 0.09f });
        }

        return pieces;
    }

    /// <summary>
    /// The 23 tiles over 4.15 units lie about 0.19 apart, less than their width of 0.22, so they
    /// overlap.
    /// </summary>
    private static void Roof(MeshBuilder mesh) => mesh.Row(new(-0.95f, 0, 0), new(3.2f, 0, 0), 23, (tile, i) => tile.Tube(
        0.11f, i % 2 == 0 ? Plants.Clay : Color.Hex(0xe37054), new(0, -0.1f, -0.25f), new(0, 0, -0.18f), new(0, 0.3f, 0.6f)));

    private static void Terrace(MeshBuilder mesh)
    {
        Color[] clays = [Color.Hex(0xf7c49a), Color.Hex(0xf5bd90), Color.Hex(0xefab7e), Color.Hex(0xeca478)];
        for (int row = -6; row < 5; row++)
        {
            // The bank has steps: the floor starts at x -1.8 in the back rows, -2.7 in the middle
            // ones and -0.9 in the front one.
            int first = row < -2 ? -4 : row < 4 ? -6 : -2;
            for (int column = first; column < 9; column++)
            {
                var corner = new Vector3(column, 0, row) * Tile;
                // The parity of row plus column picks the lighter or darker pair, and the row's
                // parity one of that pair. Masking with 1 also works for negative numbers: row -3,
                // column -4 gives 2 * 1 + 1 = 3.
                var clay = clays[2 * ((row + column) & 1) + (row & 1)];
                mesh.Panel(corner + new Vector3(Tile / 2, 0, Tile / 2), new(Tile / 2, 0, 0), new(0, 0, Tile / 2), clay);
                // A small stone diamond on every other corner, raised by 0.003 so that it does not
                // flicker against the tiles. The first column is skipped, as its corners lie on
                // the bank's edge.
                if (column > first && (row + column) % 2 == 0)
                    mesh.Panel(corner with { Y = 0.003f }, new(0.045f, 0, 0.045f), new(-0.045f, 0, 0.045f), Stone);
            }
        }

        Kerb(mesh, new(-1.8f, -2.7f), new(-1.8f, -1.1f), 5);
        Kerb(mesh, new(-2.7f, -0.8f), new(-1.8f, -0.8f), 4);
        Kerb(mesh, new(-2.7f, -0.45f), new(-2.7f, 1.65f), 7);
        mesh.Block(new(-1.8f, 0, 1.75f), new(1.9f, 0.07f, 0.18f), Stone)
            .Row(new(-2.45f, 0.07f, 1.75f), new(-1.15f, 0.07f, 1.75f), 7, (baluster, _) =>
                baluster.Lathe(default, Stone, 6, (0.03f, 0), (0.058f, 0.08f), (0.025f, 0.2f), (0.04f, 0.28f)))
            .Block(new(-1.8f, 0.33f, 1.75f), new(1.8f, 0.05f, 0.12f), Stone)
            .Row(new(-2.68f, 0, 1.75f), new(-0.93f, 0, 1.75f), 2, (post, _) =>
                post.Block(default, new(0.18f, 0.44f, 0.18f), Stone).Bead(new(0, 0.51f, 0), 0.09f, Stone));
    }

    private static void Kerb(MeshBuilder mesh, Vector2 from, Vector2 to, int stones)
    {
        // Each stone is as long as the step, so the row has no gaps: 1.6 units and 5 stones give
        // 0.4. It takes at least two stones, and a run along x or z only.
        float step = Vector2.Distance(from, to) / (stones - 1);
        var size = from.X == to.X ? new Vector3(0.22f, 0.3f, step) : new Vector3(step, 0.3f, 0.26f);
        mesh.Row(new(from.X, -0.26f, from.Y), new(to.X, -0.26f, to.Y), stones, (stone, i) =>
            stone.Block(default, size, i % 2 == 0 ? Stone : Color.Hex(0xe9d5bb)));
    }

    /// <summary>
    /// Bands 0.18 high stand 0.18 apart, from -0.36, under the water, up to 0.9, where the gold
    /// ball covers the end.
    /// </summary>
    private static void MooringPole(MeshBuilder mesh, Color color) => mesh
        .Row(new(0, -0.36f, 0), new(0, 0.72f, 0), 7, (band, i) =>
            band.Lathe(default, i % 2 == 0 ? color : Color.White, 8, (0.06f, 0), (0.06f, 0.18f)))
        .Bead(new(0, 0.94f, 0), 0.09f, Palette.Gold);

    /// <summary>Lies along the x axis, prow to the right.</summary>
    private static void Gondola(MeshBuilder mesh)
    {
        const int ribs = 12;
        static Vector3 Gunwale(int rib, float side)
        {
            // Runs from -1 at the stern to 1 at the prow. Amidships the edge is 0.17 high and 0.3
            // from the centre line; at the ends it is 0.53 high and the sides nearly meet.
            float along = 2f * rib / ribs - 1;
            return new(along * 1.05f, 0.17f + 0.36f * MathF.Pow(along, 4), side * 0.29f * (1.03f - along * along));
        }

        // Both passes draw the half at side -1; the z scale, 1 and then -1, mirrors the second.
        foreach (int side in (int[])[-1, 1])
        {
            // The hull rises from a narrower line at height 0 to the edge, and the deck spans from
            // the edge to the centre line, where the halves meet.
            mesh.At(default, half => half
                .Surface(ribs, 1, (rib, up) =>
                    new Vertex(Gunwale(rib, -1) * (up == 0 ? new Vector3(0.8f, 0, 0.7f) : Vector3.One), new(0, 0, -1), Lacquer))
                .Surface(ribs, 1, (rib, across) => new Vertex(Gunwale(rib, across - 1), Vector3.UnitY, Lacquer))
                .Tube(0.019f, Palette.Gold, [.. Enumerable.Range(0, ribs + 1).Select(rib => Gunwale(rib, -1))]),
                    scale: new(1, 1, -side));
        }

        mesh.Box(new(0.05f, 0.18f, 0), new(0.85f, 0.04f, 0.36f), Palette.Wood)
            .Puff(new(-0.12f, 0.23f, 0), new(0.19f, 0.07f, 0.2f), Palette.Cherry, Palette.Cherry)
            .Puff(new(-0.3f, 0.33f, 0), new(0.07f, 0.19f, 0.21f), Palette.Cherry, Palette.Pink)
            .Box(new(1.06f, 0.62f, 0), new(0.07f, 0.3f, 0.04f), Palette.Gold)
            .Row(new(1.12f, 0.54f, 0), new(1.12f, 0.74f, 0), 3, (tooth, _) =>
                tooth.Box(default, new(0.14f, 0.045f, 0.04f), Palette.Gold))
            .Bead(new(-1.05f, 0.56f, 0), 0.055f, Palette.Gold);
    }
}
