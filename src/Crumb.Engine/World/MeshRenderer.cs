namespace Crumb.Engine;

/// <summary>Shows a mesh at the node.</summary>
public sealed class MeshRenderer(Mesh mesh) : Component
{
    public Mesh Mesh => mesh;

    public Material Material { get; set; } = new();

    /// <summary>A promise that neither the node nor the colour will change, so the host can light and merge it once.</summary>
    public bool IsStill { get; init; }

    /// <summary>From 0 to 1 for each of the mesh's blend shapes.</summary>
    public float[] BlendWeights { get; } = new float[mesh.BlendShapes.Count];

    protected internal override void OnEnable() => Run.Current.Stage.Meshes.Add(this);

    protected internal override void OnDisable() => Run.Current.Stage.Meshes.Remove(this);
}
