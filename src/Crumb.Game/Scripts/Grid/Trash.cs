using Items.ItemHolders;
using QUILLMARK.TUTORIAL_SYSTEM;
using UI.Messages;

/// <summary>Buys a dropped piece for a third of its price. A tap buys the last one back, until the player moves on.</summary>
public sealed class Trash : SingletonBase<Trash>, IDropHandler, IPressHandler
{
    public required Template dmpSellTextHolder;
    public required Template dmpSellGUI;
    public required Animator anim;
    public RectNode? CoinParticleTarget;
    public Node? dmpParent;

    private ItemBase? _trashItem;

    /// <summary>Ends the offer to buy back.</summary>
    public void ResetTrash() => _trashItem = null;

    public void OnDrop(PointerEvent pointer)
    {
        if (TutorialGate.Holds(0) || pointer.Dragged?.Find<ItemMonoBase>() is not { } piece)
            return;

        TutorialGate.Report(1, 1);
        anim.Trigger("trash");
        _trashItem = ItemHolder.Required.GetItemByName(piece.itemName);
        DataManager.Required.Money.AddMoney(Third(piece.buyPrice), updateCanvas: true, actAchievement: false);
        ItemHolder.Required.currentItems.Remove(piece);
        SoundManager.Required.Play("RecycleSfx");
        DMPSpawn(piece);

        // It leaves the board at once, or another finger could merge with it while it shrinks.
        piece.Node.Parent!.Get<UISlot>().SlotData.itemId = 0;
        piece.Node.SetParent(Node);
        piece.Enabled = false;
        piece.Node.ScaleTo(0, 0.02f).OnComplete(() =>
        {
            piece.Node.Destroy();
            Analytics.Queue("TrashButton", "TrashUsed", 1);
            Analytics.Send("TrashItemType", "TrashItemType", piece.type);
        });
    }

    public void OnRelease(PointerEvent pointer)
    {
        if (_trashItem is not { } item)
            return;

        TutorialGate.Report(1, 3);
        if (ItemHolder.Required.GetEmptyTile() is not { } cell)
            FeedbackMessage.Refuse(SpriteHolder.Required.tilesIsFullShop, Node);
        else if (!DataManager.Required.Money.SpendMoney(Third(item.buyPrice)))
            FeedbackMessage.Refuse(SpriteHolder.Required.hasNotEnoughMoney, Node);
        else
            GiveBack(item, cell);
    }

    /// <summary>Floats the amount that the piece sold for.</summary>
    public void DMPSpawn(ItemMonoBase piece) => ParticleManager.FloatNumber(
        this, dmpSellTextHolder, dmpSellGUI, Node, Node.Position + new Vector3(1.3f, -2, 0),
        PriceFormatter.FormatNumberWithSuffix(Third(piece.buyPrice)));

    private static float Third(float price) => MathF.Floor(price / 3);

    private void GiveBack(ItemBase item, Node cell)
    {
        var piece = ItemHolder.Required.PlacePiece(item, cell);
        (piece.Position, piece.LocalScale) = (Node.Position, Vector3.Zero);
        piece.JumpLocalTo(Vector3.Zero, height: 1, jumps: 1, 0.2f);
        piece.ScaleTo(1, 0.2f);
        ResetTrash();
    }
}
