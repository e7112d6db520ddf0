namespace QUILLMARK.TUTORIAL_SYSTEM.Samples;

/// <summary>Trails the player at the distance it started from, and slowly turns the same way.</summary>
public sealed class PlayerFollower : Component
{
    public required Node player;

    private Vector3 offset;

    protected override void OnStart() => offset = Node.Position - player.Position;

    protected override void OnFrame()
    {
        Node.Position = Vector3.Lerp(Node.Position, player.Position + offset, Maths.Clamp01(Clock.Delta * 5));
        Node.Rotation = Quaternion.Lerp(Node.Rotation, player.Rotation, Clock.Delta * 0.5f);
    }
}
