using Items.ItemHolders;

/// <summary>A box that lies in a cell until it turns into a dessert.</summary>
public abstract class GiftBox : Component
{
    /// <summary>A box opens once, however often it is tapped while it shrinks.</summary>
    protected bool IsOpening { get; private set; }

    protected static ItemHolder Board => ItemHolder.Required;

    /// <summary>Shrinks the box away and lets <paramref name="unpack"/> put something in its place.</summary>
    protected void Open(float seconds, Action unpack)
    {
        IsOpening = true;
        Node.ScaleTo(0, seconds).OnComplete(() =>
        {
            unpack();
            SoundManager.Required.Play("UnboxingPackageSfx");
            Node.Destroy();
        });
    }

    protected void Place(ItemBase dessert)
    {
        Board.PlacePiece(dessert, Node.Parent!);

        // A cell takes its first child for its content, and the box lasts until the end of the frame.
        Node.MoveToFront();
    }
}
