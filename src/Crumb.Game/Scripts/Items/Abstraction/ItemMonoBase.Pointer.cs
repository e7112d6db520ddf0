/*
 * Lights up a piece while it is handled, marks the order it could fill, and serves it when it is
 * let go over a serving area. Two things are remembered between drag events: the marked order in
 * orderCanvas and the matching piece in lastItem. OnRelease clears the first and OnEndDrag the
 * second.
 */
using Items;
using Tables;
using UI.Character;

public sealed partial class ItemMonoBase : IPressHandler
{
    private OrderCanvas? orderCanvas;

    /// <summary>The matching piece that this one is being held over.</summary>
    private ItemMonoBase? lastItem;

    public void OnPress(PointerEvent pointer)
    {
        Highlight(true);
        VibrationManager.Required.Vibrate();
    }

    public void OnPressCancelled() => Highlight(false);

    /// <summary>Serves, if that is where the piece was let go. Cells and the trash handle their own drops.</summary>
    public void OnRelease(PointerEvent pointer)
    {
        Highlight(false);
        DeselectOrder();
        ServingArea(pointer)?.SelectClosestTableByItem(this)?.ServiceItem(this);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        // The base call has already set IsDragging, which keeps ProcessUnavailableTables from
        // starting the hop again.
        InteractSequence.Pause();
        SetOutline(true);
        background.Color = Color.White.WithAlpha(0);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        base.OnDrag(pointer);
        if (ServingArea(pointer) is { } area)
        {
            // With no table for this piece, the marked order and the match stay as they were.
            if (area.SelectClosestTableByItem(this) is not Table table)
                return;

            orderCanvas = table.OrderCanvas;
            orderCanvas.SelectOrder(true);
        }
        else if (pointer.Over != null)
        {
            DeselectOrder();
        }

        UpdateOutline(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        Highlight(false);
        ForgetMatch();
        background.Color = Color.White;
        // The base call has just made the piece catch the pointer again. A resting one must not,
        // or it could be picked up.
        Node.Get<Group>().BlocksHits = !isCooldown;
    }

    /// <summary>Lights up this piece and the one under the pointer while they are the same dessert.</summary>
    public void UpdateOutline(PointerEvent eventData)
    {
        // Only the type counts here, so two pieces at the end of the chain light up too, although
        // a drop swaps them.
        var match = eventData.Over?.Find<ItemMonoBase>() is { } other && other.type == type ? other : null;
        if (match != lastItem)
            ForgetMatch();
        if (match is null)
            return;

        lastItem = match;
        match.Highlight(true);
        Highlight(true);
    }

    private static ItemService? ServingArea(PointerEvent pointer) => pointer.Over?.Find<ItemService>();

    private void Highlight(bool on)
    {
        SetOutline(on);
        SetGlow(on);
    }

    private void ForgetMatch()
    {
        // A merge may have destroyed the match by now, so a null test alone would not do.
        if (lastItem.Exists())
            lastItem.Highlight(false);
        lastItem = null;
    }

    private void DeselectOrder()
    {
        orderCanvas?.SelectOrder(false);
        orderCanvas = null;
    }
}
