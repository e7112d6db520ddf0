namespace Crumb.Engine;

/// <summary>A node of the user interface: a rectangle anchored in its parent's rectangle.</summary>
public class RectNode(string name) : Node(name)
{
    private static readonly Vector2 Middle = new(0.5f);

    private Rect _rect;
    private float _z;

    /// <summary>The anchors are fractions of the parent's rectangle; where they differ, the rectangle stretches.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point of the rectangle that is the node's position, as fractions of its size.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>The size beyond the span between the anchors: simply the size, when they coincide.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The rectangle in the node's own space.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, _z);
        set
        {
            AnchoredPosition = value.AsVector2() - AnchorPoint;
            Change(ref _z, value.Z);
        }
    }

    /// <summary>The upright box around the rectangle, in screen units.</summary>
    public Rect WorldBounds => Rect.Transformed(WorldMatrix);

    private Rect ParentRect => Container is RectNode parent ? parent.Rect : default;

    private Vector2 AnchorPoint => ParentRect.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    /// <summary>The screen point lies in the rectangle, however that is turned or scaled.</summary>
    public bool Contains(Vector2 point)
    {
        ref readonly var world = ref WorldMatrix;
        var flat = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        return Matrix3x2.Invert(flat, out var inverse) && _rect.Contains(Vector2.Transform(point, inverse));
    }

    private protected override void Measure()
    {
        var size = ParentRect.Size * (AnchorMax - AnchorMin) + SizeDelta;
        _rect = new Rect(-Pivot * size, size);
    }
}
