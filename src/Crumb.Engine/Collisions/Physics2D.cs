namespace Crumb.Engine;

/// <summary>Questions about the flat colliders.</summary>
public static class Physics2D
{
    private static IEnumerable<Collider2D> Colliders => Run.Current.Collisions.Colliders.OfType<Collider2D>();

    /// <summary>Every collider on the ray, nearest first. One that the ray starts in counts.</summary>
    public static IEnumerable<Collider2D> Cast(Vector2 origin, Vector2 direction, float length)
    {
        var ray = new Ray(origin.WithZ(), Vector2.Normalize(direction).WithZ());
        return Colliders.Select(collider => (Collider: collider, Distance: collider.Shape.Entry(ray, length)))
            .Where(hit => hit.Distance != null).OrderBy(hit => hit.Distance).Select(hit => hit.Collider);
    }

    public static IEnumerable<Collider2D> Overlapping(Rect box) =>
        Colliders.Where(collider => collider.Shape.Overlaps(Collider2D.Flat(box.Center, box.Size / 2)));
}
