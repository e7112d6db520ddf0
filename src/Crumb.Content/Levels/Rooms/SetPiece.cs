namespace Crumb.Content;

/// <summary>One mesh of a room, with all that it takes to show it.</summary>
public sealed record SetPiece(string Name, Mesh Mesh)
{
    public Vector3 Position { get; init; }

    public Sprite? Texture { get; init; }

    public bool IsTranslucent { get; init; }

    /// <summary>Plays for as long as the room is there.</summary>
    public Clip? Motion { get; init; }

    /// <summary>How many times a second the texture drifts by.</summary>
    public float Current { get; init; }

    public void AddTo(Node parent)
    {
        var node = parent.AddChild(new Node(Name) { LocalPosition = Position });
        node.Add(new MeshRenderer(Mesh)
        {
            Material = new Material { Texture = Texture, IsTranslucent = IsTranslucent },
            IsStill = Motion is null && Current == 0,
            IsFlowing = Motion is null && Current != 0,
        });
        if (Motion != null)
            node.Add(new Animator { Clips = [Motion], StartsWith = Motion.Name });
        if (Current != 0)
            node.Add(new water { scrollSpeed = Current });
    }
}
