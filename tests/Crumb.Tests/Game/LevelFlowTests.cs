/*
 * Follows a level from a dessert's first unlock to the next café. Making a dessert raises the
 * unlock card, Continue plays its effects and adds experience, and enough experience brings up the
 * level-complete panel, whose Next button pays and leads to the map. The tests walk that path in
 * game time, so their waits mark when a step must or must not have happened. They also cut it
 * short with restarts and repeated presses, to show that a reward is paid once.
 */
using Crumb.Content;
using UI.Game;

namespace Crumb.Tests;

public class LevelFlowTests
{
    [Theory]
    [InlineData(2, 5, 4.5f, false)]
    [InlineData(3, 6, 3, true)]
    public void AFirstUnlockPaysAtOnceAndShowsItsEffectsAfterContinue(int level, int dessert, float factor, bool opensCell)
    {
        using var game = TestGame.InLevel(level, coins: 100, unlocked: dessert - 1);
        var panel = game.Find<CakeUnlockCanvas>();
        game.Make(dessert);
        float balance = 100 + game.Dessert(dessert).buyPrice * factor;
        game.Wait(0.8f);
        // This press comes too early: the card must still be up afterwards. The coins are already
        // paid by now, while the HUD goes on showing the old 100.
        game.Tap("Continue");
        Assert.Equal((true, game.Dessert(dessert).itemName), (panel.Node.Active, panel.itemNameText.Text));
        Assert.Equal((balance, "100"), (game.Coins, game.Hud.coinText.Text));

        // Fetched before Continue, because in the level 3 case the cover is destroyed and could no
        // longer be looked up.
        var cover = game.Cell(10).Children[0];
        game.Continue();
        game.Wait(2.2f);
        Assert.Equal(PriceFormatter.FormatNumberWithSuffix(balance), game.Hud.coinText.Text);
        Assert.Equal(opensCell, !cover.Exists());
        // One dessert is worth a twentieth of the bar: dessert 5 brings it to 0.25 and dessert 6
        // to 0.3.
        Assert.Equal(dessert / 20f, game.Data.Experience.experience, 0.001f);
        Assert.False(panel.Node.Active || Complete(game).Node.Active);
    }

    /// <summary>
    /// The level completes strictly above 0.96, so 0.96 itself is not enough. Dessert 10 alone
    /// would give about half a bar, which leaves the held value to decide.
    /// </summary>
    [Theory]
    [InlineData(0.96f, false)]
    [InlineData(0.9601f, true)]
    public void EnoughExperienceCompletesTheLevelBeforeTheLastDessert(float experience, bool completes)
    {
        using var game = TestGame.InLevel(2, unlocked: 9);
        game.Make(10);
        game.Continue();
        game.Wait(1.9f);

        // Held there, since the star that lands about now would add to it.
        for (int frame = 0; frame < 20; frame++)
        {
            game.Data.Experience.experience = experience;
            game.Frames(1);
        }

        Assert.Equal(completes, Complete(game).Node.Active);
    }

    [Theory]
    [InlineData(1, 1500)]
    [InlineData(2, 3000)]
    [InlineData(3, 4500)]
    [InlineData(4, 6000)]
    public void TheLastDessertLeadsThroughTheMapIntoTheNextCafe(int level, float reward)
    {
        using var game = Finishing(level);
        // Brackets the panel's arrival: absent at 1.9 seconds after Continue, present by 2.3.
        game.Wait(1.9f);
        Assert.False(Complete(game).Node.Active);
        game.Wait(0.4f);
        Assert.Equal($"{reward}", Complete(game).coinText.Text);
        Assert.Single(game.Events, line => line.StartsWith("Level Timer="));

        // Taken before Next is pressed, as the reward is paid by that press and not when the panel
        // opens.
        float balance = game.Coins + reward;
        // Adds the button's handler a second time, so one tap runs it twice. The reward must still
        // be paid once and one level unlocked.
        Complete(game).nextButton.Clicked.Add(Complete(game).OnClickNextLevel);
        game.Tap("Next");
        // Play is pressed as soon as Home appears, before the new café is unveiled, and must do
        // nothing: five seconds later the game is still on the map.
        game.WaitForScene("Home").Tap("Play");
        game.Wait(5);
        Assert.Equal((level + 1, balance), (game.CenteredLevel, game.Coins));
        Assert.Equal(PriceFormatter.FormatNumberWithSuffix(balance), game.Home.coinText.Text);

        game.Tap("Play");
        // The list counts from zero, so the entry at level is the café after the one just
        // finished.
        game.WaitForScene(Cafe.All[level].SceneName);
        Assert.Equal((level + 1, balance), (game.Data.Level.levelIndex, game.Coins));
        Assert.All(game.Board, piece => Assert.Equal(0, piece));
    }

    [Fact]
    public void ARewardLeftBehindWaitsAndIsPaidOnceThoughTheTeaserLocksAgain()
    {
        using var game = Finishing(5);
        float balance = game.Coins + 7500;
        // Restarts with the panel not yet shown. Entering the level again must bring it up, with
        // its 7500 still to pay.
        game.Restart().Tap("Play");
        game.WaitForScene("Level_5").Wait(0.3f);
        game.Tap("Next");

        game.WaitForScene("Home").Wait(1.1f);
        Assert.Equal((true, 6, false), (game.Map.chefPanel.Active, game.CenteredLevel, game.Data.Level.IsLevelUnlocked(6)));
        Assert.Equal(PriceFormatter.FormatNumberWithSuffix(balance), game.Home.coinText.Text);
        game.Tap("Teaser/Done");
        Assert.False(game.Map.chefPanel.Active);

        game.Restart();
        // The teaser shows once. After a restart the map is back on café 5, the last that can be
        // played.
        Assert.Equal((false, 5), (game.Map.chefPanel.Active, game.CenteredLevel));
        game.Tap("Play");
        game.WaitForScene("Level_5").Wait(0.3f);
        Assert.False(Complete(game).Node.Active);

        // Forces the panel open after its reward was taken: Next must lead home without adding to
        // the balance.
        game.Holder.OpenCOmpleteScreen();
        game.Wait(0.3f);
        game.Tap("Next");
        Assert.Equal(balance, game.WaitForScene("Home").Coins);
    }

    [Fact]
    public void TheRewardedPriceAndTheShortcutToTheSecondCafe()
    {
        using var game = TestGame.InLevel(3);
        // Sets the price by hand, so the expected 13400 does not move with the price tables.
        game.Dessert(20).buyPrice = 1000;
        Assert.Equal(13400, Complete(game).GetRewardedPrice());

        game.Lay(1, 1, 1);
        Scenes.Active!.AddManager(new LevelManager()).NextLevel();
        Assert.Contains("TileItemCount TileStatus=3", game.WaitForScene("Level_2").Events);
    }

    /// <summary>Two presses that reach the button before its scene has gone, as two fingers in one frame can.</summary>
    [Theory]
    [InlineData("Back", "HomeButton HomeOpened=1", "Home")]
    [InlineData("Play", "Play PlayMainButton=1", null)]
    public void AButtonThatLeavesActsOncePerScene(string button, string reported, string? next)
    {
        // Null in the test data means the first café, whose scene name is not a constant and so
        // can't stand in an attribute.
        next ??= Cafe.All[0].SceneName;
        using var game = button == "Back" ? TestGame.InLevel(2) : TestGame.AtHome().SkipTutorials();
        // Remembers how many lines were logged before the presses, so that only later scene loads
        // are counted.
        int loads = game.Log[LogLevel.Info].Length;
        Action press = button == "Back" ? game.Hud.OnClickBackToHome : () => game.Map.Play("button");
        press();
        press();
        game.WaitForScene(next).Wait(1);

        Assert.Single(game.Events, reported);
        Assert.Single(game.Log[LogLevel.Info].Skip(loads), line => line.StartsWith("Scene "));
    }

    /// <summary>
    /// Finds the panel even while it is hidden, and anew on each call, since a scene load replaces
    /// it.
    /// </summary>
    private static CompleteCanvas Complete(TestGame game) => game.Find<CompleteCanvas>();

    /// <summary>A player who has just pressed Continue on the level's last dessert.</summary>
    private static TestGame Finishing(int level)
    {
        var game = TestGame.InLevel(level, unlocked: 19);
        game.Make(20);
        game.Continue();
        return game;
    }
}
