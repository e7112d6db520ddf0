/*
 * Builds the board's canvas and connects it to the rules. The constructor adds the three buttons,
 * then the cells, and last the ItemHolder, which receives those cells, the level's desserts and
 * the gift box templates. Helpers build a cell, its cover, the store icon and the trash. The
 * dessert picture, price label and store icon are exposed because the HUD hands them to its
 * GameCanvas.
 */
using Items.ItemHolders;
using UI.Game;

namespace Crumb.Content;

/// <summary>The lower half of a level: the cells on their tray, and the trash, buy and store buttons under it.</summary>
public sealed class BoardLayout
{
    public const float CellSize = 158;

    private const int Columns = 6;
    private const int Rows = 4;
    /// <summary>
    /// Cells 0 to 9 start open: the first row of six and four of the second. The cover, the slot's
    /// isOpen flag and the split into active and passive cells read this one number, so they agree.
    /// </summary>
    private const int OpenAtFirst = 10;
    private const float ButtonRow = 1828;

    /// <summary>
    /// The level needs at least one dessert, and level 1 at least two, because its first cell is
    /// filled with desserts[1].
    /// </summary>
    public BoardLayout(Scene scene, int level)
    {
        var desserts = Desserts.Of(level);
        Canvas = scene.AddCanvas("Board", Layer.Board);

        // The buttons come before the cells, so that a dragged piece passes over them.
        Trash = AddTrash();
        BuyButton = Canvas.AddChunkyButton("BuyButton", "green", Place.Bottom(540, ButtonRow, 470, 170));
        BuyPicture = BuyButton.Node.AddPicture("Dessert", desserts[0].buyButtonIcon, Place.Center(-128, 10, 132, 132));
        BuyButton.Node.AddPicture("Coin", "ui/coin", Place.Center(4, 10, 70, 70));
        BuyPrice = BuyButton.Node.AddText("Price", "0", Place.Center(130, 10, 166, 100), TextStyle.Outlined(80).Left);
        StoreButton = Canvas.AddIconButton("StoreButton", "ui/store", Place.Bottom(930, ButtonRow, 190, 170), color: "pink");
        StoreIcon = AddStoreIcon(StoreButton.Node);
        StoreButton.Clicked.Add(StoreIcon.ResetIcon);

        var tray = Canvas.AddArea("Cells", Place.Fill);
        Cells = [.. Enumerable.Range(0, Columns * Rows).Select(index => AddCell(tray, index))];
        Holder = scene.AddManager(new ItemHolder
        {
            items = [.. desserts],
            buyItem = desserts[0],

            // The board itself fills the order pool, with anything but the first café's cookies.
            activeItems = level == 1 ? [desserts[0]] : [],
            slots = [.. Cells],
            activeCells = [.. Cells.Take(OpenAtFirst).Select(cell => cell.Node)],
            passiveCells = [.. Cells.Skip(OpenAtFirst).Select(cell => cell.Node)],
            dropTime = 15,
            package = GiftBoxes.Free,
            packageAds = GiftBoxes.Rewarded,
            tutorialPackageCell = Cells[8].Node,
        });
        BuyButton.Clicked.Add(() => Holder.Buy(BuyButton.Node));

        // The very first guest asks for this.
        if (level == 1)
            Cells[0].SlotData.Record(desserts[1]);
    }

    public RectNode Canvas { get; }
    public ItemHolder Holder { get; }

    /// <summary>In reading order.</summary>
    public IReadOnlyList<UISlot> Cells { get; }
    public Trash Trash { get; }
    public Button BuyButton { get; }
    public Image BuyPicture { get; }
    public Label BuyPrice { get; }
    public Button StoreButton { get; }
    public StoreIcon StoreIcon { get; }

    private static UISlot AddCell(Node tray, int index)
    {
        // Index 8 gives row 1, column 2, so x is 130 + 328 = 458 and y is 1152 + 161 = 1313. The
        // steps of 164 and 161 exceed the cell size of 158, which leaves narrow gaps.
        var (row, column) = Math.DivRem(index, Columns);
        var place = Place.Bottom(130 + 164 * column, 1152 + 161 * row, CellSize, CellSize);
        var cell = tray.AddPicture($"Cell {index}", "ui/cell", place);
        cell.TakesHits = true;
        if (index >= OpenAtFirst)
            AddCover(cell.Node);
        return cell.Node.Add(new UISlot { SlotData = new SlotData { slotIndex = index, isOpen = index < OpenAtFirst } });
    }

    // It rattles, swells and bursts.
    private static void AddCover(Node cell)
    {
        var cover = cell.AddArea("Cover", Place.Fill);
        cover.AddPicture("Lid", "ui/cell-cover", Place.Fill);
        var burst = cover.AddArea("Burst", Place.Center(90, 90)).Add(BoardEffects.Dust()).Hidden();
        burst.Node.Add(new Canvas { Order = (int)Layer.Effects });
        // The lid swells to 1.22 at 0.8 s, the moment the dust appears, then shrinks to nothing by
        // 1.05 s.
        cover.Add(new Animator
        {
            Clips =
            [
                new Clip("Unlock", 1.1f)
                    .Key("Lid", Channel.Roll, (0, 0), (0.15f, 7), (0.3f, -8), (0.42f, 10), (0.54f, -10), (0.66f, 8), (1.1f, -70))
                    .Key("Lid", Channel.Scale, (0, 1), (0.6f, 1.05f), (0.8f, 1.22f), (1.05f, 0))
                    .Key("Burst", Channel.Visible, (0, 0), (0.8f, 1)),
            ],
        });
    }

    /// <summary>
    /// Needs the icon to be the button's first child, as AddIconButton leaves it: the dot is then
    /// added second, and both are fetched by position. Another child added before this call would
    /// break that.
    /// </summary>
    private static StoreIcon AddStoreIcon(Node button)
    {
        button.AddPicture("News", "ui/dot", Place.From(1, 1, -18, -12, 56, 56)).Hidden();
        // The icon shakes for 0.7 s and rests for the other 1.7 s of each loop, while the dot
        // stays visible.
        var wiggle = new Clip("Notify", 2.4f) { Loops = true }
            .Key("Icon", Channel.Roll, (0, 0), (0.1f, 10), (0.25f, -10), (0.4f, 8), (0.55f, -6), (0.7f, 0))
            .Key("Icon", Channel.Scale, (0, 1), (0.25f, 1.15f), (0.7f, 1))
            .Hold("News", Channel.Visible, 1);
        var pulse = new Clip("Highlight", 0.8f) { Loops = true }.Swing("Icon", Channel.Scale, 1, 1.18f);
        return button.Add(new StoreIcon
        {
            iconImage = button.Children[0].Get<Image>(),
            notifyImage = button.Children[1],
            animator = button.Add(new Animator { Clips = [new Clip("Reset", 0), wiggle, pulse] }),
        });
    }

    private Trash AddTrash()
    {
        var button = Canvas.AddChunkyButton("Trash", "blue", Place.Bottom(150, ButtonRow, 190, 170)).Node;
        var icon = Place.Center(0, 8, 124, 124);
        // Bin and lid share one square, so their pictures line up; only the pivots differ. The bin
        // widens about a point near its base, and the lid turns about one at its left, like a
        // hinge.
        button.AddPicture("Bin", "board/bin", icon with { Pivot = new(0.5f, 0.15f) });
        button.AddPicture("Lid", "board/bin-lid", icon with { Pivot = new(0.2f, 0.7f) });
        // The lid is open from 0.12 to 0.3 s, shuts at 0.42 s and bounces once by 8 degrees, while
        // the bin bulges to 1.2 and recovers.
        var gulp = new Clip("trash", 0.6f)
            .Key("Lid", Channel.Roll, (0, 0), (0.12f, 55), (0.3f, 50), (0.42f, 0), (0.5f, 8), (0.6f, 0))
            .Key("Bin", Channel.ScaleX, (0, 1), (0.2f, 1.2f), (0.42f, 0.94f), (0.6f, 1));
        return button.Add(new Trash
        {
            anim = button.Add(new Animator { Clips = [gulp] }),
            dmpSellTextHolder = BoardEffects.NumberHolder,
            dmpSellGUI = BoardEffects.SaleNumber,
        });
    }
}
