/*
 * Tests each room by asking whether its triangles cross a line between two points. Obstacles
 * gathers a room's solid triangles once, and LieBetween serves the tests of walking guests, of
 * what the eye can see and of gaps in the view. The canal test uses no triangles and watches the
 * water's texture offset in a running game. Levels count from 1 and Rooms from 0, hence each level
 * - 1.
 */
using Customers;
using Tables;
using Crumb.Content;

namespace Crumb.Tests;

public class RoomTests
{
    private static IReadOnlyList<Room> Rooms => LevelScene.Rooms;

    public static TheoryData<int> Levels => [.. Enumerable.Range(1, LevelScene.Rooms.Count)];

    [Theory, MemberData(nameof(Levels))]
    public void GuestsWalkClearOfTheFurniture(int level)
    {
        // Along the curve that a guest really walks to each table, which cuts the corners of the authored path.
        var room = new Obstacles(Rooms[level - 1]);
        using var game = TestGame.InLevel(level);
        var holder = CustomerHolder.Required;
        holder.StopCallingCustomers();
        foreach (var table in TableHolder.Required.Tables)
        {
            var guest = holder.GetCustomerById(1)!.Spawn(holder.Node).Get<Customer>();
            guest.BringToTable(table, isInitial: false, requiredItemId: 1);
            // Each round checks the straight step covered in 8 frames. The continue below still
            // runs the loop's last clause, so from moves on.
            for (var from = guest.Node.Position; guest.WalkingTween is { IsAlive: true }; from = guest.Node.Position)
            {
                game.Frames(8);
                var to = guest.Node.Position;
                // A step of no length would normalize to NaN, and LieBetween answers false for
                // NaN, so the check would pass without testing anything.
                if (Vector3.DistanceSquared(from, to) < 1e-6f)
                    continue;

                // Level and square to the step, so the nine lines below, at three heights and
                // three sides, sweep a body 0.56 wide.
                var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, to - from));
                foreach (float height in (float[])[0.1f, 0.55f, 1.2f])
                {
                    foreach (float aside in (float[])[-0.28f, 0, 0.28f])
                    {
                        var offset = right * aside + Vector3.UnitY * height;
                        var (start, end) = (from + offset, to + offset);
                        Assert.False(room.LieBetween(start, end), $"Blocked from {start} to {end}.");
                    }
                }
            }

            guest.Node.Destroy();
        }
    }

    [Theory, MemberData(nameof(Levels))]
    public void GuestsAppearOutOfSightAndAreSeenInTheDoorway(int level)
    {
        var room = new Obstacles(Rooms[level - 1]);
        // The corners of an upright box 1 wide and 1.5 high; each must be hidden from the eye by
        // itself.
        foreach (var corner in (Vector3[])[new(-0.5f, 0.1f, 0), new(-0.5f, 1.6f, 0), new(0.5f, 0.1f, 0), new(0.5f, 1.6f, 0)])
            Assert.True(room.LieBetween(FloorPlan.Eye, FloorPlan.Entrance + corner), $"{corner} of a new guest shows.");
        Assert.False(room.LieBetween(FloorPlan.Eye, FloorPlan.Tables[0].Path[1] + Vector3.UnitY));
    }

    [Theory, MemberData(nameof(Levels))]
    public void TheRoomFillsTheTallestScreenWithinItsBudget(int level)
    {
        var room = new Obstacles(Rooms[level - 1]);
        for (float y = FloorPlan.CounterHeight - 10; y < Screen.MaxHeight; y += 64)
        {
            foreach (float x in (float[])[1, 150, 390, 541, 930, 1079])
                Assert.True(room.LieBetween(FloorPlan.Eye, FloorPlan.Behind(new(x, y), 50)), $"Nothing shows at {x}, {y}.");
        }

        Assert.InRange(room.Triangles.Length, 1, 9500);
        // Counts textures, not pieces: pieces that share one count once, and those without one are
        // left out.
        Assert.InRange(Rooms[level - 1].Pieces.Where(piece => piece.Texture != null).DistinctBy(piece => piece.Texture).Count(), 1, 3);
    }

    [Fact]
    public void TheCanalFlows()
    {
        using var game = TestGame.InLevel(2);
        var sheet = game.Node("Water").Get<MeshRenderer>();
        Assert.True(sheet is { IsFlowing: true, IsStill: false });
        var water = sheet.Material;
        var before = water.TextureOffset;
        game.Frames(30);
        Assert.NotEqual(before, water.TextureOffset);
    }

    /// <summary>The solid triangles of a room.</summary>
    private sealed class Obstacles(Room room)
    {
        /// <summary>
        /// Three indices make a triangle. They are chunked within each piece, so no triangle spans
        /// two pieces.
        /// </summary>
        public Vector3[][] Triangles { get; } =
        [
            .. room.Pieces.Where(piece => !piece.IsTranslucent).SelectMany(piece =>
                piece.Mesh.Indices.Select(index => piece.Mesh.Vertices[index].Position + piece.Position).Chunk(3)),
        ];

        public bool LieBetween(Vector3 from, Vector3 to) => Triangles.Any(corners =>
        {
            // Solves for the point where the line meets the triangle's plane. X and Y are its
            // shares of the first and second edge, Z how far along the line it lies. For corners
            // (0,0,0), (1,0,0), (0,1,0) and a line from (0.25,0.25,1) to (0.25,0.25,-1), the
            // divisor is 2 and hit is (0.25, 0.25, 0.5).
            var (along, first, second, start) = (to - from, corners[1] - corners[0], corners[2] - corners[0], from - corners[0]);
            var (p, q) = (Vector3.Cross(along, second), Vector3.Cross(start, first));
            var hit = new Vector3(Vector3.Dot(start, p), Vector3.Dot(along, q), Vector3.Dot(second, q)) / Vector3.Dot(first, p);
            // A line parallel to the triangle divides by zero, and the infinities or NaN fail
            // these ranges, so it counts as a miss. Triangles block from both sides.
            return hit is { X: >= 0, Y: >= 0, Z: >= 0 and <= 1 } && hit.X + hit.Y <= 1;
        });
    }
}
