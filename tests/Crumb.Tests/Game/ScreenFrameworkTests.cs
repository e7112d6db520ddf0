/*
 * Tests the shared screen parts on a small scene of their own: canvases, popups, counting text,
 * buttons, switches and safe areas. Tests build the widget they need under the Screen node, act on
 * it, and step the game to look partway through and at the end. Several set Clock.Scale to 0,
 * since menus must go on working while the game is paused. What moves then runs on real time, and
 * what doesn't needs the scale back at 1.
 */
using Core.UI;
using Core.UI.Buttons;
using Core.UI.Toggles;
using Crumb.Content;

namespace Crumb.Tests;

public sealed class ScreenFrameworkTests : IDisposable
{
    /// <summary>
    /// The canvas list starts with a null on purpose, so that lookups must step over a missing
    /// entry. Popup animations scale the Card, the popup's first child.
    /// </summary>
    private readonly TestGame _game = new TestGame(new SceneDefinition("Test", scene =>
    {
        var popup = scene.AddCanvas("Popup", Layer.Backdrop).Add(new Popup()).Hidden();
        popup.Node.AddArea("Card", Place.Fill);
        scene.AddManager(new CanvasManager()).canvases.AddRange([null, popup]);
        scene.AddCanvas("Screen", Layer.Backdrop);
    }))
    { DeveloperMode = true }.Boot().Load("Test");

    private Node Root => _game.Node("Screen");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ScreensAreFoundByExactClassAndAMissingOneIsIgnored()
    {
        var (screens, popup) = (CanvasManager.Required, _game.Find<Popup>());
        // Popup derives from CanvasBase, but the match is by exact class, so these calls find
        // nothing and leave the popup closed.
        screens.OpenCanvas<CanvasBase>();
        screens.CloseCanvas<CanvasBase>();
        Assert.Equal((null, false), (screens.UpdateCanvas<CanvasBase>(), popup.Node.Active));

        // This one is not in the manager's list. The listed popup is preferred while it lives;
        // once destroyed, the lookup goes on to find this one in the scene.
        var second = Root.Add(new Popup());
        screens.OpenCanvas<Popup>();
        Assert.Equal((popup, true), (screens.GetCanvas<Popup>(), popup.Node.Active));

        popup.Node.Destroy();
        _game.Frames(1);
        Assert.Same(second, screens.GetCanvas<Popup>());
    }

    [Fact]
    public void AScreenOpensAfterItsDelayWhilePausedButClosesOnlyInGameTime()
    {
        var popup = _game.Find<Popup>();
        Clock.Scale = 0;
        popup.OpenWithAnimation(1, delay: 2);
        _game.Wait(1.9f);
        Assert.False(popup.Node.Active);
        _game.Wait(0.6f);
        Assert.True(popup.Node.Active);
        // At 2.5 seconds, the delay of 2 has passed and half of the one-second animation, so the
        // scale is 0.5.
        Assert.Equal(0.5, popup.Node.LocalScale.X, 0.001);

        _game.Wait(1);
        popup.CloseWithAnimation();
        _game.Wait(1);
        Assert.True(popup.Node.Active);
        Clock.Scale = 1;
        _game.Wait(0.3f);
        // The scale is back at one after closing, ready for the next opening.
        Assert.Equal((false, Vector3.One), (popup.Node.Active, popup.Node.LocalScale));
    }

    [Fact]
    public void APopupComesAndGoesWhilePausedWithItsSounds()
    {
        var popup = _game.Find<Popup>();
        var card = popup.Node.Children[0];
        int completed = 0;
        Clock.Scale = 0;
        popup.OpenPopupWithAnimation(0.5f, onComplete: () => completed++);
        _game.Frames(1);
        // The popup is active from the first frame, but its card has yet to grow from zero.
        Assert.Equal((true, 0), (popup.Node.Active, card.LocalScale.X));
        _game.Wait(1);
        Assert.Equal((1, 1), (completed, card.LocalScale.X));

        popup.ClosePopupWithAnimation(onComplete: () => completed++);
        // Checked before a frame passes: the closing sound belongs to the call and not to the end
        // of the animation.
        Assert.Equal(["LevelCompleteSfx", "PanelCloseSfx"], _game.Audio.Heard.TakeLast(2));
        _game.Wait(1);
        Assert.Equal((2, false, 0), (completed, popup.Node.Active, card.LocalScale.X));
    }

    /// <summary>
    /// The count eases out and has covered three quarters of the way at half time: 100 + 0.75 × 100
    /// = 175. Text without a number starts from 0, giving 0.75 × 200 = 150.
    /// </summary>
    [Theory]
    [InlineData("x100 coins", 175)]
    [InlineData("none", 150)]
    public void ATextCountsOnFromTheNumberItShows(string shown, int halfway)
    {
        var label = Root.AddText("Count", shown, Place.Fill, TextStyle.Outlined(40));
        label.SmoothFillAnimation(200, 1, "x", " coins");
        _game.Wait(0.5f);
        Assert.Equal($"x{halfway} coins", label.Text);
        _game.Wait(0.5f);
        Assert.Equal("x200 coins", label.Text);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(30)]
    public void AButtonShrinksWhileHeldAndSnapsBackHoweverEarlyItIsLetGo(int frames)
    {
        var button = Root.AddHitArea("Button", Place.Center(200, 200)).Node.Add(new ScalableButton());
        Clock.Scale = 0;
        _game.Hold(TestRun.Middle(button.Node), TestRun.Middle(button.Node), frames);
        // Three frames are enough to reach the pressed size, and 30 don't shrink it further than
        // 0.9.
        Assert.InRange(button.Node.LocalScale.X, 0.9f, 0.95f);

        _game.Run.Input.Release(Vector2.Zero);
        _game.Frames(1);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
    }

    [Fact]
    public void ASwitchSlidesSwapsItsLooksAndPulsesOncePerTap()
    {
        var node = Root.AddHitArea("Switch", Place.Center(200, 80)).Node;
        var handle = node.AddPicture("Handle", (Sprite?)null, Place.Center(40, 0, 60, 60));
        var toggle = node.Add(new SwitchToggle
        {
            handle = handle,
            handleRect = handle.RectNode,
            handleOnSprite = Pictures.Get("title/logo"),
            handleOffSprite = Pictures.Get("title/loading"),
            toggleOnGraphic = node.AddArea("On", Place.Fill),
            toggleOffGraphic = node.AddArea("Off", Place.Fill),
        });
        // Sends the toggle through being disabled and enabled before the taps. The pulse count
        // below shows that this causes no buzz.
        node.Active = false;
        node.Active = true;

        foreach (var (on, x, sprite) in new[] { (true, 40, toggle.handleOnSprite), (false, -40, toggle.handleOffSprite) })
        {
            _game.Tap(node);
            _game.Wait(0.2f);
            Assert.Equal((on, on, !on), (toggle.IsOn, toggle.toggleOnGraphic.Active, toggle.toggleOffGraphic.Active));
            // The handle rests at 40 when on and is mirrored to -40 when off.
            Assert.Equal((x, sprite), (handle.RectNode.AnchoredPosition.X, handle.Sprite));
        }

        Assert.Equal(2, _game.Haptics.Pulses);
    }

    [Fact]
    public void ASafeAreaFollowsTheDeviceOnItsConformingAxesAndNeedsARectangle()
    {
        var fitted = Root.AddArea("Fitted", Place.Fill).Add(new SafeArea()).RectNode;
        var tall = Root.AddArea("Tall", Place.Fill).Add(new SafeArea { ConformY = false }).RectNode;
        var plain = Root.AddChild(new Node("Plain")).Add(new SafeArea());
        SafeArea.Sim = SafeArea.SimDevice.Pixel3XL_LSL;
        _game.Frames(1);
        Assert.Equal(0.94, fitted.AnchorMax.Y, 1e-5);
        // Without ConformY the top anchor stays at one. A node without a rectangle can't be
        // fitted, so its SafeArea removes itself and logs the error below.
        Assert.Equal((Vector2.One, false), (tall.AnchorMax, plain.Exists()));
        Assert.Equal(["Cannot apply safe area - no RectTransform found on Plain"], _game.Log[LogLevel.Error]);
    }

    /// <summary>
    /// Adds nothing to CanvasBase; it exists to give the exact-class lookups a class to find.
    /// </summary>
    private sealed class Popup : CanvasBase;
}
