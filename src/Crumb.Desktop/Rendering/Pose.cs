namespace Crumb.Desktop;

/// <summary>What a moving mesh looked like when it was last drawn, and where.</summary>
internal sealed class Pose
{
    private float[] _weights = [];
    private (Color Color, Sprite? Texture)? _look;

    /// <summary>Where it was drawn, in the big picture.</summary>
    public Rect Area { get; set; }

    /// <summary>The last frame in which its mesh was listed.</summary>
    public int Seen { get; set; }

    /// <summary>Where the mesh was when it was last drawn.</summary>
    public Matrix4x4 World { get; private set; }

    public Vector2 TextureOffset { get; private set; }

    public Pose Reset()
    {
        (_look, Area) = (null, default);
        return this;
    }

    /// <summary>
    /// Whether the mesh is to be drawn anew: it looks different now, or has drifted from where it was drawn. If so,
    /// this becomes its pose.
    /// </summary>
    /// <param name="most">How far it may drift; with none, it is drawn anew whenever it has moved at all.</param>
    public bool Update(MeshRenderer mesh, in PictureSpace space, MeshBounds bounds, bool redraw, float most)
    {
        if (!redraw && LooksTheSame(mesh) && (most > 0
                ? space.Drift(bounds, World, mesh.Node.WorldMatrix, mesh.Material.TextureOffset - TextureOffset, Area) < most
                : IsWhereDrawn(mesh)))
            return false;

        Take(mesh);
        return true;
    }

    /// <summary>Whether the mesh has changed at all since it was last drawn.</summary>
    public bool HasChanged(MeshRenderer mesh) => !LooksTheSame(mesh) || !IsWhereDrawn(mesh);

    /// <summary>Makes the mesh as it is now its pose.</summary>
    public void Take(MeshRenderer mesh)
    {
        var weights = mesh.BlendWeights;
        if (weights.Length > _weights.Length)
            _weights = new float[weights.Length];
        (_look, World, TextureOffset) = ((mesh.Material.Color, mesh.Material.Texture), mesh.Node.WorldMatrix, mesh.Material.TextureOffset);
        weights.CopyTo(_weights, 0);
    }

    private bool IsWhereDrawn(MeshRenderer mesh) =>
        mesh.Node.WorldMatrix == World && mesh.Material.TextureOffset == TextureOffset;

    private bool LooksTheSame(MeshRenderer mesh)
    {
        var weights = mesh.BlendWeights;
        return weights.Length <= _weights.Length && (mesh.Material.Color, mesh.Material.Texture) == _look
            && weights.AsSpan().SequenceEqual(_weights.AsSpan(0, weights.Length));
    }
}
