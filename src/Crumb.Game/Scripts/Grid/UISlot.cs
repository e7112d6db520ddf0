/*
 * Decides what a drop on a cell does: the dragged piece moves in, merges with the piece lying
 * there, or swaps places with it. A dragged piece stays a child of its old cell until it is
 * reparented here, and that parent is how the old cell is found. The node tree and the cell
 * records have to change together, so moves and swaps go through Take, while a merge records both
 * cells itself.
 */
using Items.ItemHolders;
using QUILLMARK.TUTORIAL_SYSTEM;
using UI.Game;

/// <summary>A cell of the board. Any child makes it occupied: a piece, a gift box or the cover of a locked cell.</summary>
public sealed class UISlot : Component, IDropHandler
{
    public Template? sparcleParticle;

    public required SlotData SlotData { get; init; }

    public void SetItem(ItemBase? item) => SlotData.item = item;

    /// <summary>
    /// True makes the content catch the pointer, and false lets it through to what lies beneath. An
    /// empty cell is left alone.
    /// </summary>
    public void BlockItemRaycast(bool isBlocked)
    {
        if (Node.Children is [var content, ..])
            content.Find<Group>()?.BlocksHits = isBlocked;
    }

    public void OnDrop(PointerEvent pointer)
    {
        Trash.Instance?.ResetTrash();
        if (pointer.Dragged?.Find<ItemMonoBase>() is not { } dragged)
            return;

        if (Node.Children.Count == 0)
        {
            // A piece that the tutorial refuses keeps its parent, and the end of the drag snaps it
            // back there.
            if (!TutorialGate.Holds(2))
                MoveHere(dragged);
        }
        else if (Node.Children[0].Find<ItemMonoBase>() is { } lying && lying != dragged)
        {
            // Two equal pieces swap instead of merging when they are the last of the chain or when
            // either is resting.
            if (CanMerge(lying, dragged))
            {
                MergeAnimation(lying.Node, dragged.Node, dragged.nextItem!);
                TestManager.Instance?.mergeCountToplam();
            }
            else
            {
                Reverse(lying.Node, dragged.Node);
            }
        }
    }

    /// <summary>Replaces the piece lying here and the dragged one by a piece of the next dessert.</summary>
    public void MergeAnimation(Node first, Node second, ItemBase nextGO)
    {
        var board = ItemHolder.Required;
        CellOf(second).SlotData.Record(null);
        SoundManager.Required.Play("MergeSfx");

        // It lasts until the end of the frame, and its old cell must count as free before that.
        second.SetParent(Node);
        foreach (var used in (Node[])[first, second])
        {
            board.currentItems.Remove(used.Get<ItemMonoBase>());
            used.Destroy();
        }

        var result = nextGO.Merge(nextGO, Node);
        SlotData.Record(nextGO);
        result.LocalScale = Vector3.Zero;
        result.ScaleTo(new Vector3(1, 1, 0), 0.1f);
        board.Checker(nextGO, result);
        GameCanvas.Current?.AnimateItem(result);
        VibrationManager.Required.Vibrate();
        board.currentItems.Add(result.Get<ItemMonoBase>());
        Analytics.Send("Merge", "ItemMerged", 1);
    }

    /// <summary>Swaps two pieces between their cells.</summary>
    public void Reverse(Node FirstGO, Node SecondGO)
    {
        // Both cells are looked up before the first Take, because that changes the parent CellOf
        // reads.
        var (firstCell, secondCell) = (CellOf(FirstGO), CellOf(SecondGO));
        secondCell.Take(FirstGO);
        firstCell.Take(SecondGO);
        FirstGO.MoveLocalTo(Vector3.Zero, 0.1f);
        SecondGO.MoveLocalTo(Vector3.Zero, 0.1f);
    }

    private static UISlot CellOf(Node piece) => piece.Parent!.Get<UISlot>();

    /// <summary>
    /// The level test also guarantees a nextItem for the merge, since only the last dessert has
    /// none.
    /// </summary>
    private static bool CanMerge(ItemMonoBase lying, ItemMonoBase dragged) =>
        Input.TouchCount <= 1
        && lying.itemData.Name == dragged.itemData.Name
        && dragged.level != ItemBase.ChainLength
        && !lying.isCooldown
        && !dragged.isCooldown;

    private void MoveHere(ItemMonoBase piece)
    {
        // The old cell's record is cleared first; after Take, CellOf would return this cell.
        CellOf(piece.Node).SlotData.Record(null);
        Take(piece.Node);
        piece.Node.LocalPosition = Vector3.Zero;
        VibrationManager.Required.Vibrate();
    }

    private void Take(Node piece)
    {
        piece.SetParent(Node);
        SlotData.Record(piece.Get<ItemMonoBase>().itemData);
    }
}
