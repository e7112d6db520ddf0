namespace Crumb.Engine;

/// <summary>Fades a whole subtree, or hides it from the pointer.</summary>
public sealed class Group : Component
{
    public float Alpha { get; set; } = 1;

    public bool BlocksHits { get; set; } = true;

    internal override void Attach(Node node)
    {
        base.Attach(node);
        node.Looks.Group = this;
    }
}
