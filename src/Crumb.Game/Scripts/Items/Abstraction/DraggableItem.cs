/// <summary>A picture that follows the pointer over its parent's siblings, and snaps back to its parent when let go.</summary>
public abstract class DraggableItem : Component, IDragHandler
{
    public string dragName = "Dragging";

    private string oldName = "";

    public bool IsDragging { get; private set; }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        (oldName, Node.Name) = (Node.Name, dragName);
        Node.Parent!.MoveToFront();

        // So that the drop reaches whatever lies underneath.
        Node.Get<Group>().BlocksHits = false;
    }

    public virtual void OnDrag(PointerEvent pointer) =>
        RectNode.AnchoredPosition += pointer.Delta / Node.FindAbove<Canvas>()!.ScaleFactor;

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        Node.Name = oldName;
        Node.LocalPosition = Vector3.Zero;
        Node.Get<Group>().BlocksHits = true;
    }
}
