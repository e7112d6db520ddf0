namespace Crumb.Engine;

/// <summary>Shows a mesh at the node.</summary>
public sealed class MeshRenderer(Mesh mesh) : Component
{
    public Mesh Mesh => mesh;

    public Material Material { get; set; } = new();

    /// <summary>A promise that neither the node nor the colour will change, so the host can light and merge it once.</summary>
    public bool IsStill { get; init; }

    /// <summary>
    /// A promise that neither the node nor the colour will change and only the texture slides, as over water, so the host
    /// can lay the mesh beneath the rest and slide its texture there alone. Where two such meshes are seen one over the
    /// other, the later one shows.
    /// </summary>
    public bool IsFlowing { get; init; }

    /// <summary>From 0 to 1 for each of the mesh's blend shapes.</summary>
    public float[] BlendWeights { get; } = new float[mesh.BlendShapes.Count];

    protected internal override void OnEnable() => Run.Current.Stage.Meshes.Add(this);

    protected internal override void OnDisable() => Run.Current.Stage.Meshes.Remove(this);
}
