/*
 * Checks the interface's nodes on one canvas: where anchored rectangles land, what the pointer
 * hits, what is drawn, how lists and sliders answer input, and that an idle frame allocates
 * nothing. Tests build nodes under Root, drive the run's input and frames, and then read
 * positions, hits or the quads that Draw gathers through _list. Y grows upwards, and the screen
 * starts at 1080 by 1920, so its middle is (540, 960).
 */
using Core.Utilities.Extensions;
using Crumb.Content;

namespace Crumb.Tests;

public sealed class InterfaceTests : IDisposable
{
    private readonly TestRun _run = TestRun.Of(scene => scene.AddCanvas("Screen", Layer.Backdrop));
    private readonly DrawList _list = new();

    private Node Root => _run.Node("Screen");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void RectanglesFollowTheirAnchorsWhenTheScreenGrows()
    {
        var panel = Root.AddArea("panel", Place.Inset(10, 20, 30, 40));
        // The panel's top right corner is (1050, 1900), so the badge's middle is at (1000, 1850)
        // and its lower left corner at (970, 1830). The pivot moves only its Position, to that
        // corner.
        var badge = panel.AddArea("badge", Place.From(1, 1, -50, -50, 60, 40) with { Pivot = Vector2.Zero });
        Assert.Equal(new Rect(10, 40, 1040, 1860), panel.WorldBounds);
        Assert.Equal(new Rect(970, 1830, 60, 40), badge.WorldBounds);

        // The height is capped: a panel of 2280 and its insets of 60 make a screen of 2340.
        _run.Run.ScreenHeight = 9000;
        Assert.Equal(new Rect(10, 40, 1040, 2280), panel.WorldBounds);
        Assert.Equal(new Vector3(970, 2250, 0), badge.Position);
    }

    [Fact]
    public void APositiveAngleTurnsCounterClockwiseForHitsToo()
    {
        // The bar runs from x = 500 to 900 and turns about its left end at (500, 500). Turned by
        // 90 it stands up to y = 900, so (500, 850) hits it and (850, 500) no longer does.
        var bar = Root.AddHitArea("bar", Place.From(0, 0, 700, 500, 400, 20) with { Pivot = new Vector2(0, 0.5f) }).Node;
        bar.Angle = 90;
        Assert.Equal((bar, null), (Input.NodeAt(new Vector2(500, 850)), Input.NodeAt(new Vector2(850, 500))));

        // Adding 360 to so small a negative angle rounds to 360 itself in a float; it has to read
        // as 0.
        bar.Angle = -1e-6f;
        Assert.Equal(0, bar.Angle);
    }

    [Theory]
    [InlineData(2, 3, 1)]
    [InlineData(1, 1, 0)]
    [InlineData(0, 0, 0)]
    public void ReparentingKeepsTheWorldPositionAndSurvivesAZeroScale(float x, float y, float z)
    {
        var piece = Root.AddArea("piece", Place.From(0, 0, 100, 200, 50, 50));
        var cell = Root.AddArea("cell", Place.Center(300, 300));
        (cell.LocalScale, cell.Angle) = (new Vector3(x, y, z), 30);
        // A scale of zero has no inverse, so converting the position into the cell's space must
        // not divide by it.
        piece.SetParent(cell);
        // While the cell's scale is all zero, its children fall together on one point; the piece's
        // place shows again only once the scale is back.
        if (x == 0)
            cell.LocalScale = Vector3.One;

        Assert.Equal([piece], cell.Children);
        Near.Equal(new Vector3(100, 200, 0), piece.Position);
    }

    [Fact]
    public void AMaskConfinesDrawingAndHitsAndACutOutTakesTheRest()
    {
        var mask = Root.AddPicture("hole", (Sprite?)null, Place.Center(200, 200)).Node.Add(new Mask());
        mask.Node.AddHitArea("inside", Place.Center(600, 600), Color.White);
        mask.Node.AddPicture("far away", (Sprite?)null, Place.Center(400, 0, 50, 50));
        mask.Node.AddHitArea("around", Place.Center(400, 400), Color.Black)
            .Material.SetInt(Material.StencilComparisonProperty, Material.StencilNotEqual);

        // Push and Pop enclose what the mask holds. "far away" spans x = 915 to 965, clear of the
        // mask's 440 to 640, and gives no quad.
        Assert.Equal(
            [new(StencilMode.Push, 0), new(StencilMode.Inside, 1), new(StencilMode.Outside, 1), new Stencil(StencilMode.Pop, 1)],
            Draw().Select(quad => quad.Stencil));
        // 540 is within the mask, where the cut-out doesn't count; 690 is outside it but within
        // the 340 to 740 of "around"; 790 is only within "inside", which the mask cuts off there.
        Assert.Equal(["inside", "around", null], new[] { 540, 690, 790 }.Select(x => Input.NodeAt(new Vector2(x, 960))?.Name));

        mask.Enabled = false;
        Assert.DoesNotContain(Draw(), quad => quad.Stencil.Depth > 0);
        Assert.Equal("inside", Input.NodeAt(new Vector2(790, 960))?.Name);
    }

    [Fact]
    public void AGroupFadesItsWholeSubtreeAndAHigherCanvasIsDrawnLast()
    {
        var faded = Root.AddArea("faded", Place.Fill).Add(new Group { Alpha = 0.5f }).Node;
        faded.AddPicture("raised", (Sprite?)null, Place.Fill, Color.Black).Node.Add(new Canvas { Order = 1000 });
        faded.AddPicture("plain", (Sprite?)null, Place.Fill);
        // Colours are premultiplied, so half of white is 0x80808080 and half of black 0x80000000.
        // "raised" was added first but comes last through its canvas's order, and the group fades
        // it all the same.
        Assert.Equal([0x80808080, 0x80000000], Draw().Select(quad => quad.Color));
    }

    [Fact]
    public void ADragOverARowScrollsInPlaceOfClickingAndTheListSpringsBackToItsEnd()
    {
        var (view, row) = AddList();
        int clicks = 0;
        row.Add(new Button()).Clicked.Add(() => clicks++);
        // Brings the row to the middle of the screen, where the drag below begins.
        view.FocusOnItem(row);
        _run.Tap(row);
        // The pointer goes 160 across and 80 up, but the list is vertical and follows only the 80.
        _run.Hold(new Vector2(540, 960), new Vector2(700, 1040));
        Near.Equal(new Vector2(540, 1040), TestRun.Middle(row));

        _run.Run.Input.Release(new Vector2(700, 1040));
        _run.Frames(1);
        // This click is the tap's; letting go after a drag must not add another.
        Assert.Equal(1, clicks);
        Assert.True(TestRun.Middle(row).Y > 1045, "A fling carries on.");

        _run.Run.Input.Wheel(20);
        _run.Wait(4);
        Assert.Equal(1, view.NormalizedPosition.Y, 0.001);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(600, 0.25f)]
    [InlineData(1900, 1)]
    public void FocusingBringsAPointAsNearTheMiddleAsTheListAllowsEvenWhilePaused(float y, float position)
    {
        // The list can travel 2000 - 400 = 1600 units, and a point is in the middle at (y - 200) /
        // 1600: 600 gives 0.25, while 100 and 1900 fall outside and stop at 0 and 1.
        var (view, _) = AddList();
        Clock.Scale = 0;
        // At a speed of 2 the glide takes half a second: it still runs at 0.4 and has arrived by
        // 0.55, though the clock's scale is 0.
        var glide = view.StartRoutine(view.FocusAtPointCoroutine(new Vector2(0, y), speed: 2));
        _run.Wait(0.4f);
        Assert.True(glide.IsRunning);
        _run.Wait(0.15f);
        Near.Equal(new Vector2(0, position * 100), view.NormalizedPosition * 100);
    }

    [Fact]
    public void ASliderFollowsThePointerAndReportsOnlyRealChanges()
    {
        var track = Root.AddHitArea("track", Place.Center(400, 60));
        var slider = track.Node.Add(new Slider { Fill = track, Handle = track.Node.AddArea("handle", Place.Center(60, 60)) });
        List<float> reported = [];
        slider.ValueChanged.Add(reported.Add);
        // The track spans x = 340 to 740, so the press at 440 gives 0.25. Steps of 200 then reach
        // 640 for 0.75 and 840, held to 1; the last, at 1040, changes nothing and isn't reported.
        _run.Drag(new Vector2(440, 960), new Vector2(1040, 960), frames: 3);
        Assert.Equal([0.25f, 0.75f, 1], reported);
        Assert.Equal(740, slider.Handle!.Position.X);
    }

    [Fact]
    public void AnIdleFrameAllocatesNothing()
    {
        static IEnumerator<Wait> Ticking()
        {
            while (true)
                yield return Wait.Seconds(0.1f);
        }

        var (view, row) = AddList();
        view.StartRoutine(Ticking());
        row.AddText("text", "Crumbs all over", Place.Fill, TextStyle.Outlined(40));
        var sway = new Clip("sway", 0.2f) { Next = "sway" }.Swing("text", Channel.Roll, -5, 5);
        row.Add(new Animator { Clips = [sway], StartsWith = "sway" });
        new Sequence(row).Then(row.ScaleTo(2, 0.2f)).Call(() => { }).Loop(Tween.Forever, LoopMode.Yoyo);
        Root.AddArea("sparks", Place.Fill).Add(new Particles { Sprites = [Pictures.Get("title/logo")], Rate = 30 });
        Preferences.SetInt("opened", 1);

        long Allocated(int frames) => Garbage.Of(() =>
        {
            for (int i = 0; i < frames; i++)
            {
                _run.Frames(1);
                _run.Run.Draw(_list);
            }
        });

        // A first run lets buffers grow and one-time work finish, so that the count below sees
        // only what every frame repeats.
        Allocated(frames: 300);
        Assert.Equal(0, Allocated(frames: 120));
    }

    /// <summary>2000 units of content in a window of 400 in the middle of the screen.</summary>
    private (ScrollView View, RectNode Row) AddList()
    {
        var window = Root.AddHitArea("window", Place.Center(600, 400)).Node;
        window.Add(new Mask());
        var content = window.AddArea("content", Place.Center(600, 2000));
        // The row's middle is 100 above the content's, far enough from both ends for the list to
        // bring it to the middle of the window.
        var row = content.AddHitArea("row", Place.Center(0, 100, 600, 200)).RectNode;
        return (window.Add(new ScrollView { Content = content, Vertical = true }), row);
    }

    private Quad[] Draw()
    {
        _run.Run.Draw(_list);
        // A copy, so that a result stays as it was when _list is drawn into again.
        return _list.Quads.ToArray();
    }
}
