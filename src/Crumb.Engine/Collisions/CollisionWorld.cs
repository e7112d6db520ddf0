namespace Crumb.Engine;

/// <summary>The live colliders, and which of them touch. A scene has a few dozen at most, so every pair is tried.</summary>
internal sealed class CollisionWorld
{
    /// <summary>Solids never overlap, so they count as touching from this close.</summary>
    public const float TouchingDistance = 0.02f;

    private List<(ColliderBase, ColliderBase)> _touching = [];
    private List<(ColliderBase, ColliderBase)> _touchedBefore = [];

    public List<ColliderBase> Colliders { get; } = [];

    public void ReportContacts()
    {
        (_touchedBefore, _touching) = (_touching, _touchedBefore);
        _touching.Clear();
        for (int i = 0; i < Colliders.Count; i++)
        {
            if (!Colliders[i].HasBody)
                continue;

            for (int k = 0; k < Colliders.Count; k++)
            {
                bool triedAlready = k <= i && Colliders[k].HasBody;
                if (!triedAlready && Touches(Colliders[i], Colliders[k]))
                    _touching.Add((Colliders[i], Colliders[k]));
            }
        }

        // Only now, because a handler may switch colliders on and off.
        foreach (var (one, other) in _touching)
        {
            if (!_touchedBefore.Contains((one, other)) && !_touchedBefore.Contains((other, one)))
            {
                bool isOverlap = one.IsTrigger || other.IsTrigger;
                Tell(one, new Contact(other, isOverlap));
                Tell(other, new Contact(one, isOverlap));
            }
        }
    }

    /// <summary>The node of the nearest collider along the ray.</summary>
    public Node? Pick(Ray ray)
    {
        (Node? node, float nearest) = (null, Camera.Far);
        foreach (var collider in Colliders)
        {
            if (collider.Bounds.Entry(ray, nearest) is { } distance)
                (node, nearest) = (collider.Node, distance);
        }

        return node;
    }

    private static bool Touches(ColliderBase one, ColliderBase other) =>
        one.Node != other.Node && (one is Collider2D) == (other is Collider2D)
        && one.Shape.Overlaps(other.Shape, one.IsTrigger || other.IsTrigger ? 0 : TouchingDistance);

    private static void Tell(ColliderBase collider, Contact contact) =>
        Touch.Send(collider.Node, contact, static (IContactHandler handler, Contact began) => handler.OnContactBegan(began));
}
