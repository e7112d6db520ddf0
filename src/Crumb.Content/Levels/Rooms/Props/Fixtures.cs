/*
 * Adds street and wall pieces to a MeshBuilder as extension methods that return the builder, so
 * rooms can chain them. Wall pieces reach towards negative z, into the room, while standing ones
 * rise from y = 0. Larger pieces reuse smaller ones: WallLantern and LampPost both place a scaled
 * Lantern.
 */
namespace Crumb.Content;

/// <summary>What hangs on the walls and stands in the street. Things for a wall have their back at the origin.</summary>
internal static class Fixtures
{
    public static readonly Color Linen = Color.Hex(0xfffcf5);
    public static readonly Color Lamplight = Color.Hex(0xffeb9c);

    /// <summary>The moulding round the doorway.</summary>
    public static MeshBuilder DoorFrame(this MeshBuilder mesh, float radius, Color color)
    {
        // The arch already runs from left to right, so a foot at either end makes one unbroken
        // tube from floor to floor.
        const float side = FloorPlan.DoorHalfWidth;
        return mesh.Tube(radius, color,
            [new(-side, 0, 0), .. FloorPlan.Arch.Select(at => new Vector3(at.X, at.Y, 0)), new(side, 0, 0)]);
    }

    /// <summary>A striped canopy with a scalloped edge, hanging from its top.</summary>
    public static MeshBuilder Awning(this MeshBuilder mesh, float width, int stripes, Color color)
    {
        // Half of one stripe. The row's ends are drawn in by this much, so the outer stripes'
        // edges land exactly on the width: for 2.9 and 13 stripes, centres run from -1.34 to 1.34.
        float half = width / stripes / 2;
        (float Y, float Z)[] slope = [(-0.24f, -0.34f), (-0.16f, -0.32f), (-0.07f, -0.2f), (0, 0)];
        var end = new Vector3(width / 2 - half, 0, 0);
        return mesh.Row(-end, end, stripes, (stripe, index) =>
        {
            var cloth = index % 2 == 0 ? color : Linen;
            var hem = new Vector3(0, slope[0].Y, slope[0].Z);
            // Row j = 0 is the hem and j = 3 the wall. The normal turns with it, from (0, 0, -3)
            // facing the player to (0, 3, 0) facing up.
            stripe.Surface(1, 3, (i, j) => new Vertex(new((2 * i - 1) * half, slope[j].Y, slope[j].Z), new(0, j, j - 3), cloth))
                .Fan(hem, cloth, Shapes.Arc(hem, half, 180, 360, 5));
        });
    }

    /// <summary>A lantern that stands on the origin.</summary>
    public static MeshBuilder Lantern(this MeshBuilder mesh, Color iron) => mesh
        .Lathe(default, iron, 6, (0.02f, -0.04f), (0.085f, 0.02f))
        .Surface(6, 1, (side, ring) =>
        {
            // The glass widens from 0.075 at the bottom to 0.12 at the top. Side 6 falls on side 0
            // again and closes it.
            var round = Maths.Direction(60 * side) * (0.075f + 0.045f * ring);
            return new Vertex(new(round.X, 0.02f + 0.24f * ring, round.Y), Vector3.Zero, ring == 0 ? Palette.Gold : Lamplight);
        })
        .Lathe(default, iron, 6, (0.14f, 0.26f), (0.04f, 0.35f), (0, 0.44f));

    public static MeshBuilder WallLantern(this MeshBuilder mesh, Color iron) =>
        mesh.Tube(0.02f, iron, new(0, -0.14f, 0), new(0, -0.13f, -0.13f), new(0, 0, -0.17f))
            .At(new(0, 0, -0.17f), lamp => lamp.Lantern(iron), scale: new(0.85f));

    /// <summary>
    /// The lantern's foot reaches down to 1.42 - 0.04 * 1.25 = 1.37, so it overlaps the pole's end
    /// at 1.4.
    /// </summary>
    public static MeshBuilder LampPost(this MeshBuilder mesh, Color iron) => mesh
        .Lathe(default, iron, 8, (0.14f, 0), (0.12f, 0.1f), (0.065f, 0.18f), (0.06f, 0.45f), (0.03f, 0.52f), (0.03f, 1.4f))
        .At(new(0, 1.42f, 0), lamp => lamp.Lantern(iron), scale: new(1.25f));

    /// <summary>A sagging string of pennants.</summary>
    public static MeshBuilder Bunting(this MeshBuilder mesh, Vector3 from, Vector3 to, int flags, params Color[] colors)
    {
        // The sag is zero at both ends and 0.2 in the middle. Steps may be fractions, which lets
        // the pennants hang from the same curve as the string. At least one flag is needed, as the
        // count is a divisor.
        Vector3 At(float step) => Vector3.Lerp(from, to, step / flags) - Vector3.UnitY * 0.2f * float.SinPi(step / flags);

        mesh.Tube(0.01f, Linen, [.. Enumerable.Range(0, flags + 1).Select(i => At(i))]);
        // Each pennant takes 0.08 to 0.92 of its step, which leaves gaps between them. Colours
        // repeat in order, so at least one must be given.
        for (int i = 0; i < flags; i++)
            mesh.Fan(At(i + 0.5f) - new Vector3(0, 0.22f, 0.05f), colors[i % colors.Length], At(i + 0.92f), At(i + 0.08f));
        return mesh;
    }

    /// <summary>Pointed pales on two rails, along the x axis.</summary>
    public static MeshBuilder Fence(this MeshBuilder mesh, float length, Color color)
    {
        var end = new Vector3(length / 2, 0, 0);
        // The rails lie 0.03 behind the pales. A length of 2 gives 11 + 1 = 12 pales, spaced 0.182
        // apart so that the last one lands on the end.
        return mesh.Row(new(0, 0.12f, 0.03f), new(0, 0.34f, 0.03f), 2, (rail, _) =>
            rail.Block(default, new(length, 0.05f, 0.03f), color))
            .Row(-end, end, (int)(length / 0.18f) + 1, (pale, _) => pale.Fan(
                new(-0.055f, 0, 0), color, new(0.055f, 0, 0), new(0.055f, 0.48f, 0), new(0, 0.57f, 0), new(-0.055f, 0.48f, 0)));
    }
}
