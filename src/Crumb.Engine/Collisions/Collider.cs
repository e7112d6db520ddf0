namespace Crumb.Engine;

/// <summary>A box that can be touched, pressed and found by queries. It scales with its node but never turns.</summary>
public abstract class ColliderBase : Component
{
    /// <summary>The middle of the box in the node's own space.</summary>
    public Vector3 Center { get; init; }

    /// <summary>A trigger notices what enters it and stops nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Two colliders report a contact only if at least one of them has a body.</summary>
    internal abstract bool HasBody { get; }

    /// <summary>Where the box stands in the world, and so where the pointer finds it.</summary>
    internal Box Bounds
    {
        get
        {
            Matrix4x4.Decompose(Node.WorldMatrix, out var scale, out _, out _);
            return new Box(Node.ToWorld(Center), Vector3.Abs(Extent * scale) / 2);
        }
    }

    /// <summary>The box as contacts and queries see it.</summary>
    internal virtual Box Shape => Bounds;

    private protected abstract Vector3 Extent { get; }

    protected internal override void OnEnable() => Run.Current.Collisions.Colliders.Add(this);

    protected internal override void OnDisable() => Run.Current.Collisions.Colliders.Remove(this);
}

public class Collider : ColliderBase
{
    public Vector3 Size { get; init; } = Vector3.One;

    internal override bool HasBody => Node.Find<Body>() != null;

    private protected override Vector3 Extent => Size;
}

/// <summary>A rectangle that meets only other flat colliders, whatever their z.</summary>
public sealed class Collider2D : ColliderBase
{
    public Vector2 Size { get; init; } = Vector2.One;

    internal override bool HasBody => Node.Find<Body2D>() != null;

    internal override Box Shape => Flat(Bounds.Center.AsVector2(), Bounds.Half.AsVector2());

    private protected override Vector3 Extent => Size.WithZ();

    internal static Box Flat(Vector2 center, Vector2 half) => new(center.WithZ(), half.WithZ(1));
}
