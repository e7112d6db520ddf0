using Assets.Scripts.Items;
using Crumb.Content;
using Customers;
using Items.ItemHolders;
using Tables;
using UI.Game;
using UI.Messages.Canvases;

namespace Crumb.Tests;

public sealed partial class TestGame
{
    public ItemHolder Holder => ItemHolder.Required;

    public GameCanvas Hud => GameCanvas.Current!;

    public Node BuyButton => Node("BuyButton");

    public Node TrashButton => Trash.Required.Node;

    /// <summary>The level of the piece in each cell, or 0. It fails if the cells' records tell another story.</summary>
    public int[] Board
    {
        get
        {
            int[] levels = [.. Holder.slots.Select(slot => slot.Node.FindBelow<ItemMonoBase>()?.level ?? 0)];
            Assert.Equal(levels, Holder.slots.Select(slot => slot.Node.FindBelow<StoreBox>() is null ? slot.SlotData.itemId : 0));
            Assert.Equal(levels.Where(level => level > 0).Order(), Holder.currentItems.Select(piece => piece.level).Order());
            return levels;
        }
    }

    /// <summary>The refusal bubble that is showing, if any.</summary>
    public Sprite? Refusal => Find<FeedbackCanvas>() is { popup.Active: true } screen ? screen.backgroundImage.Sprite : null;

    /// <summary>A player who has just walked into this café for the first time, with the tutorials behind them.</summary>
    /// <param name="unlocked">How many of its desserts they have made already.</param>
    /// <param name="pictures">What readies the scenes' pictures, if anything.</param>
    public static TestGame InLevel(int level, float coins = 100, int unlocked = 1, IPicturePreloader? pictures = null)
    {
        var game = new TestGame { Preloader = pictures }.Boot().SkipTutorials();
        game.Data.Money.money = coins;
        foreach (var entry in game.Data.Level.levels.Take(level))
            entry.isUnlocked = entry.isAnimated = true;
        foreach (var item in Desserts.Of(level).Take(unlocked))
            item.isUnlocked = true;
        return game.EnterLevel(level);
    }

    /// <summary>Does what Play does, without the map.</summary>
    public TestGame EnterLevel(int level)
    {
        Data.SaveAllData();
        Data.Level.ChangeLevel(level);
        return Load(Data.Level.sceneName);
    }

    public Node Cell(int index) => Holder.slots[index].Node;

    public ItemMonoBase Piece(int cell) => Cell(cell).FindBelow<ItemMonoBase>()!;

    public ItemBase Dessert(int level) => Holder.GetItemById(level)!;

    /// <summary>Puts pieces of these levels into the first free cells, for nothing.</summary>
    public void Lay(params int[] levels)
    {
        foreach (int level in levels)
            Holder.PlacePiece(Dessert(level), Holder.GetEmptyTile()!);
        Frames(1);
    }

    public Table Table(int index) => TableHolder.Required.Tables[index];

    /// <summary>Seats a guest who wants the dessert of this level.</summary>
    public Customer Seat(int table, int order)
    {
        CustomerHolder.Required.InitializeCustomer(Table(table), 1, order);
        WaitUntil(() => Table(table).OpenOrder != null);
        return Table(table).Customer!;
    }

    /// <summary>Sends a guest who wants the dessert of this level in through the door, to this table.</summary>
    public Customer Call(int table, int order)
    {
        var holder = CustomerHolder.Required;
        var guest = holder.GetCustomerById(1)!.Spawn(holder.Node).Get<Customer>();
        guest.BringToTable(Table(table), isInitial: false, order);
        return guest;
    }

    /// <summary>Drags the cell's piece into the café and lets go of it over a table.</summary>
    public void Serve(int cell, int table = 0) =>
        Drag(Middle(Cell(cell)), Camera.Main!.ToScreen(Table(table).Node.Position).AsVector2());
}
