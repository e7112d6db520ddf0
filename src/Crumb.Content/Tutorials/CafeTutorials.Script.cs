using Assets.Scripts.Items;
using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Crumb.Content;

// What the chef says and shows, stage by stage.
public sealed partial class CafeTutorials
{
    /// <summary>From the door to the order bubble.</summary>
    private const float GuestArrival = 6.4f;

    private void TeachServing(Tutorial tutorial)
    {
        Explain(tutorial, "Welcome", _canvas.AddTalk(
            AtBottom, "wave", $"Welcome to the {Cafe.All[0].Title}! I'm the chef, and I could use a hand."));

        var guest = Stage(tutorial, "Guest", _canvas.AddRequest(AtBottom, "talk", "Our first guest!\nWhat will it be?"));
        guest.OnStageStart.Add(_level.Dining.Guests.CallTutorialCustomer);
        (guest.StageEndTrigger, guest.endDelay) = (TriggerType.AutomaticRun, Breath + GuestArrival);

        // The hole takes in all the tables, since the guest chooses one.
        var cutOut = CutOut(Place.Bottom(540, 756, 1000, 950));
        var speech = _canvas.AddRequest(AtBottom, "point", $"A {DessertName(2)}! Drag it from the tray to the guest.");
        var hand = Hand(0, Cell(0), Cell(0));
        Ask(tutorial, "Serve", cutOut, speech, hand).OnStageStart.Add(() => hand.Points[1] = hand.Points[1] with
        {
            Point = _level.Dining.ServingArea.servicePoints.First(spot => !spot.table.IsAvailable).servicePoint,
        });

        Explain(tutorial, "Praise", _canvas.AddTalk(
            AtBottom, "cheer", "Bravo! Guests pay in coins, and the dessert stays yours to serve again.")).After(0.8f);
    }

    private void TeachMerging(Tutorial tutorial)
    {
        var buy = Place.Of(Board.BuyButton.RectNode);
        AskClick(tutorial, "Buy", Board.BuyButton, buy, AtCounter,
            "Let's bake!\nTap the green button to buy a cookie.", 172);
        AskClick(tutorial, "Buy another", Board.BuyButton, buy, AtCounter, "Good! Now buy one more of the same.", 172);
        Ask(tutorial, "Merge", CutOut(Cells(1, 2)),
            _canvas.AddRequest(AtCounter, "point", "Two of a kind make a finer dessert. Drag one cookie onto the other!"),
            Hand(0, Cell(1), Cell(2)));

        // The panel brings its own dimmer, and its button wakes up after a second.
        var button = _level.UnlockPanel.continueButton;
        var unlock = AskClick(tutorial, "Continue", button, Place.Of(button.RectNode), AtBottom,
            "Every new dessert earns you a bonus.\nTap Continue!", 70).After(1);
        unlock.MyModules.OfType<HoleModule>().Single().MaskColor = Color.Clear;
    }

    private void TeachTrash(Tutorial tutorial)
    {
        var trash = Board.Trash.RectNode;
        var bin = Place.Of(trash);
        Explain(tutorial, "About the bin", CutOut(trash), _canvas.AddTalk(
            AtCounter, "talk", "When the tray fills up,\nthe bin makes room\nand pays a few coins.")).After(1.4f);

        // The bin is wider than a cell, so one hole around the column and the bin would light the next column too. Each
        // has a light of its own, and the one listed last, the bin's, stays into the next stage. The column's grows only a
        // little, since two columns lie close together.
        var (column, light) = (CutOut(Cells(0, 18)), CutOut(trash));
        column.HoleScale = 1.2f;
        Holes.ShareDimming(column, light);

        // The pointer gets through around both, except to the next cell, whose dessert could be merged with this.
        var gate = _canvas.AddGate(Cells(0, 0).Including(bin));
        gate.Node.AddHitArea("Neighbour", Cells(1, 1));

        // Played through, the board has two of them, which could merge; after a quit it has one. Either way the player
        // must see that this is practice, and that nothing is lost.
        var line = $"Let's practise with the bin:\ndrag this {DessertName(2)} into it.\nDon't fret, it comes back!";
        Ask(tutorial, "Trash", gate, _canvas.AddRequest(AtCounter, "point", line), Hand(75, Cell(0), Board.Trash.Node))
            .MyModules.AddRange([column, light]);

        Explain(tutorial, "About buying back", CutOut(trash), _canvas.AddTalk(
            AtCounter, "talk", "Nothing is lost: the bin keeps\nwhat you threw in last, until\nyou do something else.")).After(0.7f);
        Ask(tutorial, "Buy back", CutOut(trash),
            _canvas.AddRequest(AtCounter, "point", "Tap the bin\nto buy it back."), Hand(135, Board.Trash.Node));
    }

    private void TeachStore(Tutorial tutorial)
    {
        var store = _level.Store;
        var door = Place.Of(Board.StoreButton.RectNode);
        Explain(tutorial, "About the store", CutOut(Board.StoreButton.RectNode), _canvas.AddTalk(
            AtCounter, "talk", "Next comes the store, which sells desserts ready made.")).After(0.7f)
            .OnStageStart.Add(Board.StoreIcon.Highlight);

        // The click calms the icon too, but a later run replays these stages' events without one.
        AskClick(tutorial, "Open the store", Board.StoreButton, door, AtCounter, "Tap the store\nto have a look.", -135)
            .OnStageEnd.Add(Board.StoreIcon.ResetIcon);

        // The list has slid into place by then.
        Explain(tutorial, "About the shelves", _canvas.AddTalk(
            AtBottom, "talk", "The more desserts you discover, the more you can buy here.")).After(0.7f);
        // The hand lies over the row's own empty place for diamonds, clear of the next row's price.
        AskClick(tutorial, "Buy in the store", store.Rows[0].buyButton, StoreLayout.FirstOffer, AtBottom,
            "Tap the price\nto buy a cookie.", -70);
        AskClick(tutorial, "Close the store", store.CloseButton, Place.Of(store.CloseButton.RectNode), AtBottom,
            "It's on its way!\nNow close the store.", -35);

        // Which cell is free depends on the way the player merged, and on whether they have quit since.
        var cutOut = CutOut(Cells(1, 1));
        var speech = _canvas.AddRequest(AtCounter, "point", "Your order has arrived.\nTap the box to unpack it!");
        var opening = cutOut.TargetUI!;
        Ask(tutorial, "Open the order", cutOut, speech, Hand(0, opening)).OnStageStart.Add(
            () => opening.Position = Board.Canvas.FindBelow<PackageShop>()!.Node.Parent!.Position);
    }

    private void TeachGifts(Tutorial tutorial)
    {
        var cell = (RectNode)Board.Holder.tutorialPackageCell;
        Ask(tutorial, "Open the gift", CutOut(cell),
            _canvas.AddRequest(AtCounter, "cheer", "A present! Free gifts drop in now and then. Tap it to see what's inside."),
            Hand(0, cell)).After(0.9f).OnStageStart.Add(Board.Holder.DropTutorialPackage);

        var (tasks, wheel) = (HalfCutOut(TaskButtonNode, "Tasks"), HalfCutOut(WheelButtonNode, "Wheel"));
        var farewell = _canvas.AddTalk(AtCounter, "wave",
            "Finish tasks for rewards, and spin the lucky wheel when coins run low.",
            "That's all! Serve, buy and merge your way to dessert number twenty.");
        Explain(tutorial, "Wheel and tasks", tasks, wheel, farewell).After(0.9f)
            .OnStageStart.Add(() => TaskButtonNode.Active = WheelButtonNode.Active = true);
    }

    /// <summary>Darkens only the button's half of the screen, so that two can be shown at once.</summary>
    private TutorialModule_CutOutMask HalfCutOut(Node button, string caption)
    {
        var place = Place.Of((RectNode)button) with { Size = new(130, 140) };
        var cutOut = CutOut(place);
        var fill = cutOut.MaskFill.RectNode;
        fill.SizeDelta = fill.SizeDelta with { X = 2 * MathF.Abs(Screen.Width / 2 - place.Position.X) };
        var below = Place.Top(place.Position.X, 124 - place.Position.Y, 146, 60);
        cutOut.Node.AddText("Caption", caption, below, TextStyle.Outlined(48)).Node.Bob(8, 1.1f);
        return cutOut;
    }

    private string DessertName(int level) => Board.Holder.items[level - 1].itemName;

    private RectNode Cell(int index) => Board.Cells[index].RectNode;

    private Place Cells(int first, int last) => Place.Of(Cell(first)).Including(Place.Of(Cell(last)));
}
