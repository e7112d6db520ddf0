namespace Crumb.Engine;

/// <summary>What a rectangle shows. A node has at most one.</summary>
public abstract class Graphic : Component
{
    private Material? _drawnWith;

    public Color Color { get; set; } = Color.White;

    /// <summary>The pointer can hit the rectangle, however transparent it is.</summary>
    public bool TakesHits { get; set; }

    public Material Material
    {
        get => field ??= new Material();
        set
        {
            field = value;
            _drawnWith = null;
        }
    }

    internal bool DrawsOutsideMask => DrawnWith.DrawsOutsideMask;

    internal Color Emission => DrawnWith.Emission;

    /// <summary>Asked for once, and again whenever <see cref="Material"/> is replaced.</summary>
    protected virtual Material MaterialForDrawing => Material;

    private Material DrawnWith => _drawnWith ??= MaterialForDrawing;

    protected internal abstract void Paint(Painter painter);

    protected internal virtual bool IsHit(Vector2 point) => RectNode.Contains(point);

    /// <summary>False lets the painter skip a graphic that is off the screen or scrolled out of its mask.</summary>
    protected internal virtual bool MayShowIn(Rect view) => RectNode.WorldBounds.Overlaps(view);

    internal override void Attach(Node node)
    {
        base.Attach(node);
        node.Looks.Graphic = this;
    }
}
