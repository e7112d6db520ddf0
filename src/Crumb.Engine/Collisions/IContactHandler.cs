namespace Crumb.Engine;

/// <param name="IsOverlap">One of the two colliders is a trigger.</param>
public readonly record struct Contact(ColliderBase Other, bool IsOverlap);

public interface IContactHandler
{
    /// <summary>Once, when a collider of this node and another one meet.</summary>
    void OnContactBegan(Contact contact);
}
