namespace Crumb.Engine;

/// <summary>The top of a piece of interface. Graphics are only drawn, and only hit, under a canvas.</summary>
public sealed class Canvas : Component
{
    /// <summary>Higher orders cover lower ones, wherever they stand in the hierarchy.</summary>
    public int Order { get; init; }

    /// <summary>The canvas stands in the 3D scene and is seen through the camera, under all other canvases.</summary>
    public bool IsInWorld { get; init; }

    /// <summary>Screen units per unit of the canvas; pointer movements are divided by it.</summary>
    public float ScaleFactor => Node.LocalScale.X;

    protected internal override void OnEnable() => Run.Current.Stage.Add(this);

    protected internal override void OnDisable() => Run.Current.Stage.Remove(this);

    internal override void Attach(Node node)
    {
        base.Attach(node);
        node.Looks.Canvas = this;
    }
}
