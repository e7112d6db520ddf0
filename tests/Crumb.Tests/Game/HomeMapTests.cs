/*
 * Drives the home scene as a player would, with swipes, taps and wheel turns, and checks which
 * café the map settles on and what the scene then shows. A test starts from a fresh game at home,
 * sets unlocks or money, and loads Home again where the scene must open with them. Results are
 * read from the centred level, the map's widgets, the sounds heard and the events reported.
 */
using Crumb.Content;

namespace Crumb.Tests;

public class HomeMapTests
{
    [Fact]
    public void TheMapOpensCentredOnTheLastUnlockedLevel()
    {
        using var game = TestGame.AtHome();
        for (int last = 1; last <= 6; last++)
        {
            // Six lies past the playable cafés: with last = 6 the map centres on 6, yet the name
            // is café 5's and stop 6 keeps its lock.
            game.OpenLevelsUpTo(last).Load("Home").Wait(1);

            // The teaser can't be played: after the fifth café the latest stop is still the fifth.
            var latest = Cafe.All[Math.Min(last, 5) - 1].Title;
            Assert.Equal((last, latest), (game.CenteredLevel, game.Map.levelName.Text));
            Assert.All(game.Map.levelItems, entry => Assert.Equal(entry.LevelId > Math.Min(last, 5), entry.LockOverlay.Active));
        }

        // Opening on a later stop must not sound like a swipe, whichever of the six loads it was.
        Assert.DoesNotContain("SectionSlideSfx", game.Audio.Heard);
    }

    [Theory]
    [InlineData(2, -700)]
    [InlineData(5, 700)]
    public void TheLatestStopStaysPutWhileTheMapMoves(int last, float swipe)
    {
        using var game = TestGame.AtHome().OpenLevelsUpTo(last).Load("Home");
        game.SwipeMap(swipe, flick: true);

        // Guards the next check: had the swipe not moved the map, an unchanged name would prove
        // nothing.
        Assert.NotEqual(last, game.CenteredLevel);
        Assert.Equal(Cafe.All[last - 1].Title, game.Map.levelName.Text);
    }

    /// <summary>
    /// From stop 3, a slow drag of -200 falls back to 3 but a flick of the same length reaches 4. A
    /// flick of 900 still turns one page, to 2.
    /// </summary>
    [Theory]
    [InlineData(-200, false, 3)]
    [InlineData(-200, true, 4)]
    [InlineData(200, true, 2)]
    [InlineData(-500, false, 4)]
    [InlineData(900, true, 2)]
    public void ADragSnapsToTheNearestCafeAndAFlickTurnsOnePage(float distance, bool flick, int level)
    {
        using var game = TestGame.AtHome().OpenLevelsUpTo(3).Load("Home");
        game.SwipeMap(distance, flick);

        Assert.Equal(level, game.CenteredLevel);
        Assert.Equal(level == 3 ? 0 : 1, game.Audio.Heard.Count(sound => sound == "SectionSlideSfx"));
        // The centred stop is enlarged, by 1.1 when unlocked and 1.2 when locked; the others stay
        // at 1. Rounding hides what the easing leaves over.
        Assert.Equal(
            Cafe.All.Select(cafe => cafe.Level != level ? 1 : level <= 3 ? 1.1 : 1.2),
            game.Map.levelItems.Select(entry => Math.Round(entry.Node.LocalScale.X, 3)));
        Assert.Equal(level <= 3, game.Map.playButton.Node.Children[0].Active);
        Assert.Same(game.Map.levelItems[level - 1].mapNameImage, game.Map.LevelNameIMG.Sprite);
    }

    [Fact]
    public void TheWheelTheArrowsAndANeighbourMoveTheMapAndItsEndIsReported()
    {
        using var game = TestGame.AtHome();
        int After(Action move)
        {
            move();
            game.Wait(1);
            return game.CenteredLevel;
        }

        Assert.Equal(2, After(() => game.Tap(new Vector2(1040, 700))));
        Assert.Equal(3, After(() => game.Run.Input.Wheel(-1)));
        Assert.Empty(game.Events);
        // Nine notches from stop 3 would overshoot, so the map halts at 7. The swipe after it
        // pushes against that end, and LastMap must still be reported once.
        Assert.Equal(7, After(() => game.Run.Input.Wheel(-9)));
        Assert.Equal(7, After(() => game.SwipeMap(-600, flick: true)));
        Assert.Equal(6, After(() => game.Tap("Previous")));
        Assert.Equal(1, After(() => game.Tap("HomeButton")));
        Assert.Equal(["SideEvents LastMap=1", "HomeButton HomeOpened=1"], game.Events);
    }

    [Fact]
    public void ALockedCafeReportsThePressAndStaysShut()
    {
        using var game = TestGame.AtHome();
        game.SwipeMap(-700);
        game.Tap("Play");
        game.Tap(game.Map.levelItems[1].Node);
        game.Wait(1);

        // Both presses are reported, but neither loads a scene nor changes the current level.
        Assert.Equal(("Home", 1), (Scenes.Active!.Name, game.Data.Level.levelIndex));
        Assert.Equal(["Play PlayMainButton=1", "Play IconClicked=1"], game.Events);
    }

    /// <summary>
    /// The count starts at the balance less the coins just added, and not below zero: 2000 - 1500
    /// gives 500, while 40 - 1500 gives 0.
    /// </summary>
    [Theory]
    [InlineData(2000, "500", "2K")]
    [InlineData(40, "0", "40")]
    public void TheCoinTextRisesToTheBalanceWithNoUnlockToPromptIt(float coins, string first, string last)
    {
        using var game = TestGame.AtHome();
        (game.Data.Money.money, game.Data.Money.addedMoney) = (coins, 1500);
        // Switching Home off and on restarts the count at a known moment, so the first text can be
        // read before a frame passes.
        game.Load("Home").Home.Enabled = false;
        game.Home.Enabled = true;

        Assert.Equal(first, game.Home.coinText.Text);
        game.Wait(1.1f);
        Assert.Equal(last, game.Home.coinText.Text);
    }

    [Fact]
    public void ANewCafeIsUnveiledOnceAfterItsCoinsHaveFlownIn()
    {
        using var game = TestGame.AtHome();
        game.Data.Level.UnlockNextLevel();
        (game.Data.Money.money, game.Data.Money.addedMoney) = (1600, 1500);
        var cafe = game.Load("Home").Map.levelItems[1];
        (string, bool Locked, bool CanPlay) At(float seconds)
        {
            game.Wait(seconds);
            return (game.Home.coinText.Text, cafe.LockOverlay.Active, game.Home.playButton.Interactable);
        }

        // The waits add up, so these are looks at 2, 3.9, 4.1 and 5.1 seconds: coins still to
        // land, coins landed, lock gone, and at last Play usable.
        Assert.Equal(("100", true, false), At(2));
        Assert.Equal(("1.6K", true, false), At(1.9f));
        Assert.Equal(("1.6K", false, false), At(0.2f));
        Assert.Equal(("1.6K", false, true), At(1));
        Assert.Equal((cafe.selectedImage, Color.White), (cafe.mapImage.Sprite, cafe.mapImage.Color));

        game.Restart().Wait(5);
        Assert.Single(game.Audio.Heard, "MapUnlockedSfx");
    }
}
