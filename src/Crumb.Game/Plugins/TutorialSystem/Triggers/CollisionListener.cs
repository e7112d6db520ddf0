/*
 * Sorts each new contact by 2D or 3D and by overlap or collision, and invokes the matching
 * delegate with the other node's tag.
 */
namespace QUILLMARK.TUTORIAL_SYSTEM;

/// <summary>Passes on the tag of whatever its node begins to touch.</summary>
public sealed class CollisionListener : Component, IContactHandler
{
    public StringAction? OnCollision;
    public StringAction? OnTrigger;
    public StringAction? OnCollision2D;
    public StringAction? OnTrigger2D;

    public void OnContactBegan(Contact contact) =>
        Listeners(contact.Other is Collider2D, contact.IsOverlap)?.Invoke(contact.Other.Node.Tag);

    /// <summary>
    /// Returns the field by reference, so that TutorialColliderTrigger can add to it with +=.
    /// </summary>
    internal ref StringAction? Listeners(bool flat, bool overlap) => ref flat
        ? ref (overlap ? ref OnTrigger2D : ref OnCollision2D)
        : ref (overlap ? ref OnTrigger : ref OnCollision);
}
