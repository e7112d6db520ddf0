/*
 * Feeds presses, moves and releases into a run's input queue and checks which handlers hear of
 * them, and in what order. Each test gets a fresh scene with two squares, a piece to drag and a
 * cell to drop it on, and their Hand components write to one journal. Queued input takes effect
 * only when a frame runs, so a test queues, runs frames and then compares.
 */
using Crumb.Content;

namespace Crumb.Tests;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// The two middles are 400 apart and the squares 200 wide, so a point on one never touches the
    /// other.
    /// </summary>
    private static readonly Vector2 OnPiece = new(200, 200);
    private static readonly Vector2 OnCell = new(600, 200);

    private readonly List<string> _journal = [];
    private readonly TestRun _run;

    public PointerTests() => _run = TestRun.Of(scene =>
    {
        var screen = scene.AddCanvas("Screen", Layer.Backdrop);
        // The cell's Hand sits on the parent while the hit area is its child "face", so a hit has
        // to find its handler further up. The piece carries both on one node.
        var cell = screen.AddArea("cell", Square(OnCell)).Add(new Hand(_journal));
        cell.Node.AddHitArea("face", Place.Fill);
        screen.AddHitArea("piece", Square(OnPiece)).Node.Add(new Hand(_journal));
    });

    private InputQueue Queue => _run.Run.Input;

    public void Dispose() => _run.Dispose();

    [Fact]
    public void ADragEndsWithReleaseThenDropThenEndEvenIfTheDropDestroysThePiece()
    {
        // Destroying the piece inside the drop doesn't remove it at once, so it still gets its
        // end; after the drag it can't be found.
        _run.Node("cell").Get<Hand>().Dropped = piece => piece.Destroy();
        _run.Drag(OnPiece, OnCell);
        Assert.Equal(["piece press", "piece begin", "piece release", "cell drop", "piece end"], _journal);
        Assert.Null(Scenes.FindNode("piece"));
    }

    [Fact]
    public void LosingTheFocusEndsADragWithoutADrop()
    {
        _run.Hold(OnPiece, OnCell);
        _run.Run.SetFocus(false);
        // The press is already cancelled, so this release finds nothing to end and makes no drop.
        Queue.Release(OnCell);
        _run.Frames(1);
        Assert.Equal(["piece press", "piece begin", "piece cancel", "piece end"], _journal);
    }

    [Fact]
    public void ClicksInsideOneFrameAllCountOneAFrameEvenWithAnUnsteadyHand()
    {
        for (int i = 0; i < 3; i++)
        {
            Queue.Press(OnPiece);
            // The release lies 4 to the side and 4 down, near enough to count as a click.
            Queue.Release(OnPiece + new Vector2(4));
        }

        for (int clicks = 1; clicks <= 3; clicks++)
        {
            // Three clicks were queued together, and a frame takes one, so a fast hand loses none.
            // The fourth frame finds no touch left.
            _run.Frames(1);
            Assert.Equal(clicks, _journal.Count(step => step == "piece click"));
            Assert.Equal((1, true), (Input.TouchCount, Input.PrimaryPressed));
        }

        _run.Frames(1);
        Assert.Equal((0, false), (Input.TouchCount, Input.PrimaryPressed));
    }

    [Fact]
    public void ASecondFingerCanPressElsewhereButNotTakeWhatTheFirstHolds()
    {
        _run.Hold(OnPiece, OnPiece + new Vector2(30));
        // The first finger holds the piece, so this one gets no press, and letting go over the
        // cell makes no drop.
        _run.Hold(OnPiece, OnCell, finger: 1);
        Queue.Release(OnCell, finger: 1);
        Queue.Press(OnCell, finger: 2);
        _run.Frames(1);
        Assert.Equal(["piece press", "piece begin", "cell press"], _journal);
        // The second finger counts as a touch in the frame that releases it.
        Assert.Equal(3, Input.TouchCount);
    }

    [Fact]
    public void TheTopmostHitWinsUnlessAGroupAboveItLetsHitsThrough()
    {
        var veil = _run.Node("Screen").AddArea("veil", Place.Fill).Add(new Group());
        var cover = veil.Node.AddHitArea("cover", Place.Fill).Node;
        Assert.Equal("cover", Input.NodeAt(OnPiece)?.Name);
        veil.BlocksHits = false;
        Assert.Equal("piece", Input.NodeAt(OnPiece)?.Name);

        // A canvas of its own lifts the cover above the rest but doesn't free it from the group
        // that lets hits through.
        cover.Add(new Canvas { Order = 1000 });
        Assert.Equal("piece", Input.NodeAt(OnPiece)?.Name);

        // This destroys the Group component, not its node. The cover then takes hits again, and
        // its canvas order keeps it on top even with the node moved to the back.
        veil.Destroy();
        _run.Frames(1);
        _run.Node("veil").MoveToBack();
        Assert.Equal("cover", Input.NodeAt(OnPiece)?.Name);
    }

    [Fact]
    public void AButtonClicksOnlyWhenReleasedOverItAndInteractable()
    {
        var button = _run.Node("Screen").AddHitArea("button", Square(new Vector2(500, 900))).Node.Add(new Button());
        button.Clicked.Add(() => _journal.Add("clicked"));
        // The press is on the button and the release on the cell, so it must not click.
        _run.Drag(TestRun.Middle(button.Node), OnCell);
        button.Interactable = false;
        _run.Tap(button.Node);
        Assert.Empty(_journal);

        button.Interactable = true;
        _run.Tap(button.Node);
        Assert.Equal(["clicked"], _journal);
    }

    [Fact]
    public void InputIsShutOutWhileALoadIsPending()
    {
        _run.Hold(OnPiece, OnCell);
        // The load becomes pending in the same frame as the input queued after it, so release,
        // press and key are all dropped and the drag is cancelled.
        _run.Run.Post(() => Scenes.Load("Test"));
        Queue.Release(OnCell);
        Queue.Press(OnCell, finger: 1);
        Queue.SetKey(Key.Escape, down: true);
        _run.Frames(1);
        Assert.Equal(["piece press", "piece begin", "piece cancel", "piece end"], _journal);
        Assert.False(Input.WasPressed(Key.Escape));
    }

    private static Place Square(Vector2 middle) => Place.From(0, 0, middle.X, middle.Y, 200, 200);

    private sealed class Hand(List<string> journal) : Component, IClickHandler, IDragHandler, IDropHandler
    {
        public Action<Node>? Dropped { get; set; }

        public void OnPress(PointerEvent pointer) => Note("press");

        public void OnRelease(PointerEvent pointer) => Note("release");

        public void OnPressCancelled() => Note("cancel");

        public void OnClick(PointerEvent pointer) => Note("click");

        public void OnBeginDrag(PointerEvent pointer) => Note("begin");

        /// <summary>
        /// Moves are not noted, so the expected lists don't depend on how many a drag sends.
        /// </summary>
        public void OnDrag(PointerEvent pointer) { }

        public void OnEndDrag(PointerEvent pointer) => Note("end");

        public void OnDrop(PointerEvent pointer)
        {
            // Noted before the callback, so the journal has the drop even if the callback destroys
            // the piece.
            Note("drop");
            Dropped?.Invoke(pointer.Dragged!);
        }

        private void Note(string step) => journal.Add($"{Node.Name} {step}");
    }
}
