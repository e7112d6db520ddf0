/// <summary>A picture that follows the pointer over its parent's siblings, and snaps back to its parent when let go.</summary>
public abstract class DraggableItem : Component, IDragHandler
{
    private const string DragName = "Dragging";

    private string _oldName = "";

    public bool IsDragging { get; private set; }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        (_oldName, Node.Name) = (Node.Name, DragName);
        Node.Parent!.MoveToFront();

        // So that the drop reaches whatever lies underneath.
        Node.Get<Group>().BlocksHits = false;
    }

    public virtual void OnDrag(PointerEvent pointer) =>
        RectNode.AnchoredPosition += pointer.Delta / Node.FindAbove<Canvas>()!.ScaleFactor;

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        Node.Name = _oldName;
        Node.LocalPosition = Vector3.Zero;
        Node.Get<Group>().BlocksHits = true;
    }
}
