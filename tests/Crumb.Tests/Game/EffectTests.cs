/*
 * Checks short-lived effects and small interface parts: token flights, feedback messages,
 * reminders, and components that must work outside the full game. Tests either enter a level
 * through TestGame or build a bare scene holding only what the part needs. Each triggers an effect
 * by call, message or input, moves the clock on with Wait, and then inspects the nodes. The waits
 * are picked to fall between the steps of an effect, so changing a duration in the game can break
 * them.
 */
using Crumb.Content;
using Core.UI;
using UI.Messages;
using UI.Messages.Canvases;

namespace Crumb.Tests;

public class EffectTests
{
    [Fact]
    public void OverlappingFlightsEachBringTheirOwnSixTokensToTheCounter()
    {
        using var game = TestGame.InLevel(2);
        var flights = TaskParticleManager.Required;
        flights.PlayCoinAnimation();
        // The first flight is still in the air after 1.9 seconds, so the list then holds two sets
        // of six, 12 in all.
        game.Wait(1.9f);
        flights.PlayCoinAnimation();
        // A copy, because the flights empty their own list on landing while these nodes are still
        // to be checked.
        Node[] tokens = [.. flights.coins];
        Assert.Equal(12, tokens.Length);

        game.Wait(2.9f);
        // Landed tokens leave the list first and are destroyed later: here they still sit at the
        // counter, and a second later they are gone.
        Assert.Empty(flights.coins);
        Assert.All(tokens, token => Assert.True(Vector3.Distance(token.Position, flights.coinTargetPos.Position) < 1));
        game.Wait(1);
        Assert.DoesNotContain(tokens, token => token.Exists());
    }

    [Fact]
    public void FlightsLandInASceneWithNoScreenToRefresh()
    {
        using var game = TestGame.InScene(scene =>
        {
            // Only canvases and counters exist here, so a landing flight finds no game screen to
            // update and must manage without logging an error.
            scene.AddManager(new CanvasManager());
            var hud = scene.AddCanvas("Screen", Layer.Hud);
            scene.AddTokenFlights(hud.AddCoinCounter(), hud.AddDiamondCounter());
        });
        var spray = Flights.WheelSpray.Spawn(game.Node("Screen"));
        TaskParticleManager.Required.PlayDiamondAnimation();
        game.Wait(4.1f);
        Assert.Empty(TaskParticleManager.Required.diamonds);
        Assert.False(spray.Exists());
        Assert.Empty(game.Log[LogLevel.Error]);
    }

    [Fact]
    public void MessagesWaitTheirTurnAndStayOnTheScreen()
    {
        using var game = TestGame.InLevel(2);
        var screen = game.Find<FeedbackCanvas>();
        List<string?> shown = [];
        FeedbackCanvas.OnShowComplete.Add(message => shown.Add(message.Content));
        void Say(string words, bool overrides = false) => new FeedbackMessage
        {
            Content = words,
            LifeTime = 0.5f,
            HasOverride = overrides,
            ShowTransform = game.TrashButton,
        }.Show();

        // "first" overrides, so it ends the message on show and discards the one waiting, and
        // neither reports completion. "second" queues behind it. At half a second each, one has
        // completed after the first second and both after the next.
        Say("cut short");
        Say("dropped");
        Say("first", overrides: true);
        Say("second");
        game.Wait(1);
        Assert.Equal(["first"], shown);
        // The message is anchored to the trash button, and its left edge must still not leave the
        // screen.
        Assert.True(screen.backgroundImage.RectNode.WorldBounds.Min.X >= 0);
        game.Wait(1);
        Assert.Equal(["first", "second"], shown);
        Assert.False(screen.popup.Active);
    }

    [Fact]
    public void AControlIsRemindedAgainOnlyAfterAClickOrNinetySeconds()
    {
        using var game = TestGame.InLevel(2);
        // Returns how many popups carry this text shortly after the request, so 1 after a repeated
        // request means that no second popup was added.
        int Remind()
        {
            new RemainderMessage { Content = "Buy!", LifeTime = 5, ShowTransform = game.BuyButton }.Show();
            game.Wait(0.3f);
            return Scenes.FindAll<ReminderPopup>().Count(reminder => reminder.contentText.Text == "Buy!");
        }

        Assert.Equal([1, 1], [Remind(), Remind()]);
        game.Tap(game.BuyButton);
        Assert.Empty(Scenes.FindAll<ReminderPopup>());
        Assert.Equal(1, Remind());
        // Far longer than the popup's five seconds, so none is left from before. The first request
        // past the ninety seconds still shows nothing, and the one after it does.
        game.Wait(91);
        Assert.Equal([0, 1], [Remind(), Remind()]);
    }

    [Fact]
    public void TheSmallComponentsWorkInAnyScene()
    {
        var shared = new Material();
        using var run = TestRun.Of(scene =>
        {
            scene.AddManager(new CameraAspectRatioScaler { ReferenceResolution = new(1080, 1920), ZoomFactor = new(0, 0, 2) });
            scene.AddMesh("Water", new MeshBuilder().Build()).Node.Add(new water());
            var box = scene.AddCanvas("Screen", Layer.Hud).AddHitArea("Box", Place.Fill);
            // The box starts on a shared material, which must stay black when the box turns gold:
            // the colour has to go to a material of its own.
            box.Material = shared;
            box.Node.Add(new MaterialManager());
            box.Node.Add(new DialogueBox());
        });
        var box = run.Node("Box");
        run.Run.ScreenHeight = 2340;
        run.Find<MaterialManager>().SetImageColor(Palette.Gold);
        // A tap before the clock reaches three seconds leaves the dialogue open; the same tap
        // afterwards closes it.
        run.Tap(box);
        Assert.True(box.Active);
        run.WaitUntil(() => Clock.Time >= 3);
        run.Tap(box);

        Assert.False(box.Active);
        Assert.Equal((Palette.Gold, Color.Black), (box.Get<Image>().Material.Emission, shared.Emission));
        // 2340 / 1920 is 1.21875, and the excess of 0.21875 times the zoom factor of 2 moves the
        // camera back by 0.4375.
        Assert.Equal(-0.4375f, run.Find<CameraAspectRatioScaler>().Node.Position.Z, 0.001f);
        Assert.Equal(0.5f, run.Find<MeshRenderer>().Material.TextureOffset.Y, 0.04f);
    }

    [Fact]
    public void APlainPictureFollowsOneFingerAndSnapsBack()
    {
        using var run = TestRun.Of(scene =>
        {
            Component[] idle = [new TouchManager(), new ItemController(), new TileUnlockAnimation(), new LevelLoader()];
            Array.ForEach(idle, component => scene.AddManager(component));
            var picture = scene.AddCanvas("Screen", Layer.Hud).AddHitArea("Picture", Place.Center(200, 200)).Node;
            picture.Add(new Group());
            picture.Add(new UIitem());
        });
        var (picture, touches) = (run.Node("Picture"), run.Find<TouchManager>());
        var (home, away) = (picture.Position.AsVector2(), new Vector2(300, 400));
        // Keeps the finger down. While it is dragged the picture is renamed "Dragging", so the
        // node is held in a variable and not looked up by name again.
        run.Hold(home, away);
        Assert.Equal(("Dragging", away, true), (picture.Name, picture.Position.AsVector2(), touches.CheckTouchCount()));

        // The touch check accepts one finger and refuses two.
        run.Run.Input.Press(home, finger: 1);
        run.Frames(1);
        Assert.False(touches.CheckTouchCount());

        run.Run.Input.Release(away);
        run.Frames(1);
        // Letting go away from home restores the position, the name and the blocking of hits, so
        // the picture can be picked up again.
        Assert.Equal(("Picture", home, true), (picture.Name, picture.Position.AsVector2(), picture.Get<Group>().BlocksHits));
    }
}
