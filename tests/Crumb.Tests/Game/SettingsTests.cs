/*
 * Drives the settings popup by taps, drags and fingers and checks that it pauses and resumes the
 * clock, keeps its choices and lets no input through. Open taps the gear and waits until the popup
 * is up; a zero Clock.Scale marks the pause. Several tests provoke awkward timing, such as taps
 * during the animation, two fingers at once or a loss of focus, and then require a running clock.
 * The last test covers the idle and level timers, which stand still during that pause.
 */
using Managers;
using UI.Settings;

namespace Crumb.Tests;

public class SettingsTests
{
    [Fact]
    public void ThePopupPausesTheGameUntilATapOutsideIt()
    {
        using var game = TestGame.AtHome();
        var settings = Open(game);
        game.Tap("Card/Ribbon");
        // A drag that starts on the card and ends outside must not close the popup, unlike the tap
        // at the same point below.
        game.Drag(TestRun.Middle(game.Node("Card/Ribbon")), new Vector2(20, 20));
        game.Wait(1);
        Assert.Equal((0, true), (Clock.Scale, settings.Node.Active));

        game.Tap(new Vector2(20, 20));
        game.Wait(0.3f);
        Assert.Equal((1, false), (Clock.Scale, settings.Node.Active));
        Assert.Equal(["SettingsButton SettingsOpened=1"], game.Events);

        Open(game);
        game.Tap("Quit");
        Assert.True(game.Run.WantsToQuit);
    }

    [Fact]
    public void HammeringTheGearNeverLeavesTheGamePausedBehindAHiddenPopup()
    {
        using var game = TestGame.AtHome();
        for (int i = 0; i < 12; i++)
        {
            game.Tap("SettingsButton");
            // Shorter than the popup needs to open, so the next tap lands in the middle of an
            // animation.
            game.Wait(0.12f);
            Assert.True(Clock.Scale == 1 || game.Find<SettingsCanvas>().Node.Active);
        }
    }

    [Theory]
    [InlineData("Play")]
    [InlineData("OpenSpinButton")]
    public void ASecondFingerOnAnotherButtonNeverLeavesTheClockStopped(string other)
    {
        using var game = TestGame.AtHome();
        // Both fingers are down before either is lifted, so both buttons can be clicked in the
        // same frame.
        Vector2[] fingers = [TestRun.Middle(game.Node("SettingsButton")), TestRun.Middle(game.Node(other))];
        foreach (var (finger, point) in fingers.Index())
            game.Run.Input.Press(point, finger);
        foreach (var (finger, point) in fingers.Index())
            game.Run.Input.Release(point, finger);
        game.Wait(1);

        // Under the wheel, the settings would let it start a spin that never ends.
        game.Tap(new Vector2(20, 20));
        Assert.Equal(1, Clock.Scale);
    }

    /// <summary>Losing the focus hands over the queued clicks at once, and the load then goes before the popup is up.</summary>
    [Fact]
    public void ThePopupCannotPauseTheNextSceneWhenTheFocusGoesBeforeItIsUp()
    {
        using var game = TestGame.AtHome();
        foreach (string button in new[] { "SettingsButton", "Play" })
        {
            // No frame runs between these presses, so both clicks are still queued when the focus
            // goes.
            game.Run.Input.Press(TestRun.Middle(game.Node(button)));
            game.Run.Input.Release(TestRun.Middle(game.Node(button)));
        }

        game.Run.SetFocus(false);
        game.Run.SetFocus(true);
        game.WaitForScene(game.Data.Level.sceneName).Wait(1);
        Assert.Equal(1, Clock.Scale);
    }

    [Fact]
    public void AClickBesideTheScreenInAWideWindowDoesNotReachTheStreetBehindThePopup()
    {
        using var game = TestGame.AtHome();
        // Keeps the height of the next café but lies ten units past the right edge of the screen.
        var nextCafe = TestRun.Middle(game.Map.levelItems[1].Node) with { X = Screen.Width + 10 };
        Open(game);
        game.Tap(nextCafe);
        game.Wait(1);
        Assert.Equal(0, game.Map.scrollSnap.SelectedPanel);
    }

    [Fact]
    public void SettingsChangeWhatIsHeardAndFeltAndSurviveARestart()
    {
        using var game = TestGame.AtHome();
        // A sound can have several voices, so the latest one counts. Last throws if the sound was
        // not played at all, so a muted sound must still have a voice.
        float Volume(string sound) => game.Audio.Voices.Last(voice => voice.Name == sound).Volume;

        var settings = Open(game);
        // A tap in the middle of the slider sets it to 0.5; dragging the other handle to the left
        // edge sets that one to 0.
        game.Tap(settings.musicSlider.Node);
        game.Drag(TestRun.Middle(settings.sfxSlider.Handle!), new Vector2(0, 900));
        game.Tap(settings.toggle.Node);
        // Read after vibration is switched off, so that the equal count after the restart proves
        // that no pulse was added.
        int pulses = game.Haptics.Pulses;
        game.Tap("Card/Close");
        Assert.Equal((0.5f, 0), (Volume("Background"), Volume("PanelCloseSfx")));

        settings = Open(game.Restart());
        Assert.Equal((0.5f, 0), (Volume("Background"), Volume("PanelOpenSfx")));
        Assert.Equal((0.5f, 0), (settings.musicSlider.Value, settings.sfxSlider.Value));
        Assert.False(settings.toggle.toggleOnGraphic.Active);
        Assert.Equal(pulses, game.Haptics.Pulses);

        game.Tap(settings.toggle.Node);
        Assert.True(VibrationManager.Required.isActive);
    }

    [Fact]
    public void TheTimerSkipsPausesAndReportsIdlingOncePerLevel()
    {
        using var game = TestGame.AtHome();
        int Idles() => game.Events.Count(line => line == "TimeEvents AFK=1");
        TimeEventManager.Required.afkThreshold = 2;

        Open(game);
        game.Wait(3);
        Assert.Equal(0, Idles());
        game.Tap("Card/Close");
        // Three times the threshold passes, yet idling is reported once.
        game.Wait(6);
        Assert.Equal(1, Idles());

        TimeEventManager.Required.LevelCompleted();
        // Six unpaused seconds give 0.10, a tenth of a minute. Counting the pause of over three
        // seconds would give about 0.16.
        Assert.Matches(@"^Level Timer=\[0\.10\d*,1\]$", game.Events[^1]);
        // Completing the level restarts the idle count, so the next report comes two seconds after
        // it.
        game.Wait(1.9f);
        Assert.Equal(1, Idles());
        game.Wait(0.2f);
        Assert.Equal(2, Idles());
    }

    private static SettingsCanvas Open(TestGame game)
    {
        game.Tap("SettingsButton");
        game.Wait(0.6f);
        return game.Find<SettingsCanvas>();
    }
}
