namespace Crumb.Engine;

/// <summary>Confines the node's descendants to the shape of its graphic, and their hits to its rectangle.</summary>
public sealed class Mask : Component
{
    public bool ShowsGraphic { get; init; }

    internal override void Attach(Node node)
    {
        base.Attach(node);
        node.Looks.Mask = this;
    }
}
