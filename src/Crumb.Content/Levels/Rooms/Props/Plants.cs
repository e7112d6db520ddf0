/*
 * Appends greenery to a MeshBuilder out of the solids in Shapes, and returns the builder so that
 * calls chain. Standard and FlowerBox reuse Bush, the first on a trunk and the second in a row.
 * Pot and Standard both work from the origin: the trunk starts at 0.3, under the soil at 0.35, so
 * chaining the two plants the tree.
 */
namespace Crumb.Content;

/// <summary>Greenery that several cafés grow.</summary>
internal static class Plants
{
    public static readonly Color Leaf = Color.Hex(0x8fdc6a);
    public static readonly Color DeepLeaf = Color.Hex(0x35935a);
    public static readonly Color Clay = Color.Hex(0xe07f52);

    private const float GoldenAngle = 137.5f;

    private static readonly Color Soil = Color.Hex(0x6b4430);
    private static readonly Color Bark = Color.Hex(0x96623a);

    /// <summary>A round bush with blossoms or fruit spread over the side that shows.</summary>
    public static MeshBuilder Bush(this MeshBuilder mesh, Vector3 center, float radius, int blossoms = 0, params Color[] colors)
    {
        mesh.Puff(center, new(radius), DeepLeaf, Leaf, radius > 0.2f ? 12 : 7);
        for (int i = 0; i < blossoms; i++)
        {
            // Golden-angle steps with a square-root radius spread the blossoms evenly over a disc.
            // The factor 0.92 keeps the length below 1, so that the root in the next line stays
            // real. The centre's X turns the pattern: 0.07 gives 21 degrees.
            var spread = Maths.Direction(GoldenAngle * i + center.X * 300) * MathF.Sqrt((i + 0.5f) / blossoms) * 0.92f;
            var outwards = Vector3.Transform(spread.WithZ(-MathF.Sqrt(1 - spread.LengthSquared())), Maths.Euler(40, 0, 0));
            // Needs at least one colour once there are blossoms. Without blossoms the loop never
            // runs, so FlowerBox can leave the colours out.
            mesh.Bead(center + outwards * radius * 0.97f, 0.04f + radius * 0.07f, colors[i % colors.Length]);
        }

        return mesh;
    }

    public static MeshBuilder Pot(this MeshBuilder mesh, Color color) => mesh
        .Lathe(default, color, 10, (0.15f, 0), (0.21f, 0.27f), (0.245f, 0.28f), (0.245f, 0.36f), (0.2f, 0.36f))
        .Disc(new(0, 0.35f, 0), 0.21f, Soil, 10);

    /// <summary>A clipped tree, to stand in a pot.</summary>
    public static MeshBuilder Standard(this MeshBuilder mesh, int blossoms = 0, params Color[] colors) =>
        mesh.Tube(0.035f, Bark, new(0, 0.3f, 0), new(0, 0.8f, 0)).Bush(new(0, 0.98f, 0), 0.33f, blossoms, colors);

    /// <summary>A trough of flowers whose back is at the origin.</summary>
    public static MeshBuilder FlowerBox(this MeshBuilder mesh, float width, Color box, params Color[] colors)
    {
        // A width of 1.1 puts the ends at 0.42 either way, with five plants 0.21 apart. Row
        // divides by the count less one, so the box needs room for two.
        var last = new Vector3(width / 2 - 0.13f, 0.19f, -0.11f);
        return mesh.Block(new(0, 0, -0.11f), new(width, 0.16f, 0.22f), box)
            .Row(last with { X = -last.X }, last, (int)(width / 0.21f), (plant, i) => plant
                .Bush(default, 0.135f)
                .Bead(new(-0.04f, 0.11f, -0.06f), 0.055f, colors[i % colors.Length])
                .Bead(new(0.06f, 0.03f + i % 2 * 0.04f, -0.12f), 0.05f, colors[(i + 1) % colors.Length]));
    }

    public static MeshBuilder Tree(this MeshBuilder mesh, Color low, Color high) => mesh
        .Tube(0.08f, Bark, default, new(0.03f, 0.6f, 0), new(0, 1.2f, 0))
        .Puff(new(0, 1.6f, 0), new(0.5f), low, high, 12)
        .Puff(new(-0.33f, 1.25f, -0.12f), new(0.36f), low, high)
        .Puff(new(0.34f, 1.28f, -0.14f), new(0.34f), low, high);
}
