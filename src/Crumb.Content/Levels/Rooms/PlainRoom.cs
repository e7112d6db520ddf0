/*
 * Draws a bare room into one still mesh, taking table and seat positions and heights from
 * FloorPlan so that guests' paths and seats fit it.
 */
namespace Crumb.Content;

/// <summary>A floor, a wall with a doorway, and the tables and chairs.</summary>
internal static class PlainRoom
{
    public static void Add(Node parent, Color floor, Color wall)
    {
        var mesh = new MeshBuilder().Panel(Vector3.Zero, new(5, 0, 0), new(0, 0, 4), floor);
        // Panels take a centre and half extents: 3 - 2.45 = 0.55 puts each inner edge at the
        // doorway's side. The lintel spans 1.8 to 6, level with the walls' top.
        foreach (int side in (int[])[-1, 1])
            mesh.Panel(new(side * 3, 3, FloorPlan.BackWall), new(2.45f, 0, 0), new(0, 3, 0), wall);
        mesh.Panel(new(0, 3.9f, FloorPlan.BackWall), new(0.55f, 0, 0), new(0, 2.1f, 0), wall);
        foreach (var spot in FloorPlan.Tables)
        {
            mesh.Cylinder(spot.Position, 0.08f, FloorPlan.TableHeight - 0.08f, Palette.SoftInk)
                .Cylinder(spot.Position + new Vector3(0, FloorPlan.TableHeight - 0.08f, 0), FloorPlan.TableRadius, 0.08f, Palette.Cream)
                .Cylinder(spot.Seat, 0.24f, FloorPlan.SeatHeight, Palette.Wood);
        }

        parent.AddChild(new Node("Room")).Add(new MeshRenderer(mesh.Build()) { IsStill = true });
    }
}
