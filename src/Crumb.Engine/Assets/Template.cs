namespace Crumb.Engine;

/// <summary>A recipe for a node with its children and components.</summary>
public sealed class Template(string name, Func<Node> build) : INamed
{
    public string Name => name;

    /// <summary>A copy that never enters a scene, for reading authored values.</summary>
    public Node Prototype => field ??= build();

    /// <summary>A copy of its own that never enters a scene, to be filled in and looked at.</summary>
    public Node Sample() => build();

    /// <summary>
    /// Makes a copy as the parent's last child. It is created and enabled inside this call and starts before its
    /// first frame, so the caller can initialise it in between.
    /// </summary>
    public Node Spawn(Node parent) => parent.AddChild(build());
}
