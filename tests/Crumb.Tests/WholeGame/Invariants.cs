/*
 * Asserts the rules that must hold while a test plays the game through TestGame. Check covers what
 * is true after any frame, while CheckAtRest adds what is true only when nothing moves or lies
 * over the screen, and hands the board to CheckCafe. Describe and Belongings assert nothing: they
 * build text, one for a failure message, the other to compare before and after a restart. The café
 * parts stand behind Sight.IsInCafe, except in Belongings, whose caller must be in a café already.
 */
using Assets.Scripts.Items;
using Tables;

namespace Crumb.Tests;

/// <summary>What holds whatever the player does.</summary>
public static class Invariants
{
    /// <summary>At the end of any frame.</summary>
    public static void Check(TestGame game)
    {
        game.AssertNoExceptions();
        Assert.Empty(game.Log.Errors);
        // Infinity alone would pass the test for 0 or more, so finiteness is asked as well.
        Assert.True(float.IsFinite(game.Coins) && game.Coins >= 0, $"{game.Coins} coins");
        Assert.True(float.IsFinite(game.Diamonds) && game.Diamonds >= 0, $"{game.Diamonds} diamonds");
        if (!Sight.IsInCafe)
            return;

        foreach (var slot in game.Holder.slots)
        {
            var content = slot.Node.Children;
            int record = slot.SlotData.itemId;
            // The order of the arms matters, as a piece must be tried before the looser case. A
            // piece of level 3 needs a record of 3 in an open slot. Any other single child may go
            // with a positive record only if it has a StoreBox, and two children in one cell never
            // agree.
            bool agrees = content switch
            {
                [] => record == 0 && slot.SlotData.isOpen,
                [var only] when only.Find<ItemMonoBase>() is { } piece => record == piece.level && slot.SlotData.isOpen,
                [var only] => (record > 0) == (only.Find<StoreBox>() != null),
                _ => false,
            };
            if (!agrees)
                Assert.Fail($"{slot.Node.Name} records {record} and holds [{string.Join(", ", content)}].");
        }
    }

    /// <summary>With no finger down, no panel open and every animation over.</summary>
    public static void CheckAtRest(TestGame game)
    {
        Assert.Equal(1, Clock.Scale);
        if (Sight.IsInCafe)
            CheckCafe(game);

        // A counter may be waiting for a prize to fly in.
        var (coins, diamonds) = Sight.IsInCafe
            ? (game.Hud.coinText, game.Hud.diamondText)
            : (game.Home.coinText, game.Home.diamondText);
        // The total is read anew at each try, so a prize that lands during the wait is followed.
        game.WaitUntil(() => diamonds.Text == $"{game.Diamonds}", seconds: 10);
        game.WaitUntil(() => coins.Text == PriceFormatter.FormatNumberWithSuffix(game.Coins), seconds: 10);
    }

    /// <summary>What a restart must bring back in a café.</summary>
    public static string Belongings(TestGame game) => string.Join(' ', [
        game.Coins, game.Diamonds,
        .. game.Holder.slots.Select(slot => slot.SlotData.isOpen ? slot.SlotData.itemId : -1),
        .. game.Holder.items.Where(item => item.isUnlocked).SelectMany(item => new[] { item.buyPrice, item.sellPrice }),
    ]);

    public static string Describe(TestGame game) =>
        $"{Scenes.Active?.Name} {game.Lesson?.TutorialStageName}, {game.Coins} coins, clock {Clock.Scale}"
        + $", on top {Input.NodeAt(Screen.Size / 2)}" + (Sight.IsInCafe
            ? $", board {string.Join(' ', game.Holder.slots.Select(slot => slot.SlotData.itemId))}"
                + $", orders {string.Join(' ', TableHolder.Required.Tables.Select(table => table.OpenOrder?.level ?? 0))}"
            : "");

    private static void CheckCafe(TestGame game)
    {
        int newest = Sight.Newest.level;
        // A gap in the chain shows here: with level 6 as the newest, five unlocked desserts fail.
        Assert.Equal(newest, game.Holder.items.Count(item => item.isUnlocked));
        Assert.Equal(PriceFormatter.FormatNumberWithSuffix(game.Holder.buyItem.buyPrice), game.Hud.priceText.Text);
        // The dessert for sale trails the newest by four levels: 7 gives 3, and 3 still gives 1.
        Assert.Equal(Math.Max(1, newest - 4), game.Holder.buyItem.level);
        Assert.True(game.Data.Experience.experience < (newest + 0.1f) / ItemBase.ChainLength, "The café would end too early.");

        var pieces = game.Holder.slots.SelectMany(slot => slot.Node.FindAllBelow<ItemMonoBase>()).ToHashSet();
        Assert.True(pieces.SetEquals(game.Holder.currentItems), "The board's list of pieces is wrong.");
        // SetEquals ignores duplicates, so only the count catches a piece that is listed twice.
        Assert.Equal(pieces.Count, game.Holder.currentItems.Count);
        var cells = game.Cell(0).Parent!;
        foreach (var piece in pieces)
        {
            Assert.True(piece.Node.LocalPosition.Length() < 1, $"{piece.Node} lies beside its cell.");
            Assert.True(MathF.Abs(piece.Node.LocalScale.X - 1) < 0.01f, $"{piece.Node} has the wrong size.");
            Assert.False(piece.outline.Node.Active || piece.glow.Node.Active, $"{piece.Node} is still lit up.");
            // A panel that opens by itself, such as the level-complete one, may be growing over the board.
            bool isUnderAPanel = Input.NodeAt(TestRun.Middle(piece.Node)) is { } hit && !hit.IsWithin(cells);
            Assert.True(
                piece.isCooldown ? !Sight.CanReach(piece.Node) : Sight.CanReach(piece.Node) || isUnderAPanel,
                $"{piece.Node} must take hits unless it rests.");
        }

        int uncovered = game.Holder.slots.Count(slot => slot.Node.Children is not [{ Name: "Cover" }]);
        // Newest 3 gives 8, raised to 10; 7 gives 12; from 19 on it stays at 24.
        Assert.Equal(Math.Clamp(newest + 5, 10, 24), uncovered);
    }
}
