// The compiler keeps lower-case names for future keywords.
#pragma warning disable CS8981

/// <summary>Makes the texture of the node's mesh flow.</summary>
public sealed class water : Component
{
    public float scrollSpeed = 0.5f;

    protected override void OnFrame()
    {
        var material = Node.Get<MeshRenderer>().Material;
        material.TextureOffset = material.TextureOffset with { Y = Maths.Wrap(Clock.Time * scrollSpeed, 1) };
    }
}
