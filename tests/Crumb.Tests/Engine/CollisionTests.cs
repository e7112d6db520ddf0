/*
 * Checks which contacts a moving body reports and which colliders flat queries find, in a scene
 * made anew for each test. At puts a named component into the active scene, and Listener, added to
 * the mover's node, notes each contact as it begins, "in" for an overlap and "at" for a solid.
 */
namespace Crumb.Tests;

public sealed class CollisionTests : IDisposable
{
    private readonly TestRun _run = TestRun.Of(_ => { });

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AMoverPassesTriggersStopsAtSolidsAndReportsEachMeetingOnce()
    {
        var mover = At("Mover", default, new CharacterMover());
        var heard = mover.Node.Add(new Listener()).Heard;
        At("Zone", new(2, 0, 0), new Collider { IsTrigger = true });
        At("Wall", new(5, 0, 0), new Collider { Size = new(1, 1, 9) });

        // Into the zone, a little on within it, up against the wall (its face is at 4.5, the mover
        // stops at 4), along it to z = 2, away, and back. Only entering the zone and the two
        // arrivals at the wall are reported.
        Vector3[] motions = [new(2, 0, 0), new(0.1f, 0, 0), new(50, 0, 0), new(1, 0, 2), new(-1, 0, 0), new(9, 0, 0)];
        foreach (var motion in motions)
        {
            mover.Move(motion);
            _run.Frames(2);
        }

        Assert.Equal(["in Zone", "at Wall", "at Wall"], heard);
        Assert.True(Vector3.Distance(mover.Node.Position, new(4, 0, 2)) < 0.02f);
    }

    [Fact]
    public void FlatQueriesGiveLiveCollidersNearestFirstWhateverTheirDepth()
    {
        At("Far", new(6, 0, -30), new Collider2D());
        At("Near", new(3, 0.4f, 8), new Collider2D());
        At("Beyond", new(9, 0, 0), new Collider2D());
        At("Behind", new(-1, 0, 0), new Collider2D());
        At("Off", new(4, 0, 0), new Collider2D { Enabled = false });
        // At half its size it no longer reaches down to the ray's height of 0, though its middle
        // is as high as Near's.
        At("Shrunk", new(5, 0.4f, 0), new Collider2D()).Node.LocalScale = new Vector3(0.5f);

        Assert.Equal(["Near", "Far"], Physics2D.Cast(default, Vector2.UnitX, 8).Select(hit => hit.Node.Name));
        // The rectangle runs from x = 3.4 to 4.4, past Off at 4, which is disabled and so isn't
        // found.
        Assert.Equal("Near", Physics2D.Overlapping(new Rect(3.4f, 0, 1, 0.1f)).Single().Node.Name);
    }

    private static T At<T>(string name, Vector3 position, T collider) where T : Component =>
        Scenes.Active!.AddChild(new Node(name) { LocalPosition = position }).Add(collider);

    private sealed class Listener : Component, IContactHandler
    {
        public List<string> Heard { get; } = [];

        public void OnContactBegan(Contact contact) => Heard.Add((contact.IsOverlap ? "in " : "at ") + contact.Other.Node.Name);
    }
}
