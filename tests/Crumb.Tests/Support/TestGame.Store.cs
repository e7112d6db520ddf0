using UI.Store;

namespace Crumb.Tests;

public sealed partial class TestGame
{
    public StoreCanvas Store => StoreCanvas.Current!;

    /// <summary>The cells in which a box of this kind lies.</summary>
    public int[] CellsWith<T>() where T : GiftBox =>
        [.. Holder.slots.Where(slot => slot.Node.FindBelow<T>() != null).Select(slot => slot.SlotData.slotIndex)];

    public UI.Store.StoreItem StoreRow(int level) => Store.storeItems[level - 1];

    public void OpenStore()
    {
        Tap("StoreButton");
        Wait(0.75f);
    }

    public void CloseStore() => Tap("CloseStore");

    /// <summary>Taps the box in the cell and waits for what the tap brings: a dessert, an advertisement or a refusal.</summary>
    public void TapBox(int cell, int times = 1)
    {
        Tap(Cell(cell), times);
        Wait(0.45f);
    }

    /// <summary>Lays first desserts until only this many open cells are free.</summary>
    public void FillBoard(int leaving = 0) =>
        Lay([.. Enumerable.Repeat(1, Holder.activeCells.Count(cell => cell.Children.Count == 0) - leaving)]);
}
