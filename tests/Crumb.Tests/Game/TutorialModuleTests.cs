/*
 * Plays single tutorial modules in a small scene and checks what they show, where they stand and
 * what they log. The field _run builds that scene for each test: a manager with one tutorial of
 * one stage, a camera ten units in front of the origin, and a canvas. A test adds its module,
 * mostly through Canvas, switches it on with Show, lets frames pass, and then reads positions,
 * sprites or log lines. Dispose ends the run after the test.
 */
using Code.Scripts.Tutorials.Modules;
using Crumb.Content;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Crumb.Tests;

public sealed class TutorialModuleTests : IDisposable
{
    private readonly TestRun _run = TestRun.Of(scene =>
    {
        scene.AddManager(new TutorialManager { SaveKey = "test" }).AddTutorial("Only").AddStage("Only");
        // At 90 degrees and a distance of ten, the view reaches ten units to each side of the
        // origin, so one unit there is 54 pixels on a screen 1080 wide. The expected positions
        // below rest on this.
        scene.AddManager(new Camera { FieldOfView = 90 }).Node.Position = new Vector3(0, 0, -10);
        scene.AddCanvas("Canvas", Layer.Tutorial);
    });

    private Node Canvas => _run.Node("Canvas");

    public void Dispose() => _run.Dispose();

    [Fact]
    public void TheHoleClosesInOnItsTargetAndNeverLetsOtherTapsThrough()
    {
        var (inside, outside) = (Place.Top(200, 300, 200, 100), Place.Top(200, 420, 200, 100));
        var buttons = new[] { inside, outside }.Select(place => Canvas.AddTextButton("Button", "", place).Node).ToArray();
        var cutOut = Canvas.AddCutOut(inside);
        cutOut.HoleScale = 2;

        // Twice, and once cut short: the scale it closes in to must not drift.
        Show(cutOut, 0.2f).Node.Active = false;
        Show(cutOut, 0.2f);
        Assert.True(cutOut.MaskObject.RectNode.Rect.Width > 1000);
        // The second button lies 120 away from the first and must be out of reach even now, while
        // the hole is still more than 1000 wide.
        Assert.Equal([true, false], buttons.Select(button => Input.NodeAt(TestRun.Middle(button)) == button));

        _run.Wait(1);
        // The finished hole is 20 wider and 20 higher than the 200 by 100 button. An exact match
        // after two showings proves that the second one did not start from a half-closed size.
        Assert.Equal(Rect.Around(TestRun.Middle(buttons[0]), new(220, 120)), cutOut.MaskObject.RectNode.WorldBounds);
    }

    [Theory]
    [InlineData(0, 0.5f, 0, 0.5f, -10, 0)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0, 0)]
    [InlineData(1, 0, 1, 0, 10, -10)]
    [InlineData(0, 0, 1, 1, -10, 10)]
    public void AGrownHoleShiftsByItsTargetsAnchors(float minX, float minY, float maxX, float maxY, float x, float y)
    {
        // The hole is 20 larger than its target of 100, and the anchor decides how that growth
        // shifts it: 20 times the anchor less a half. Anchor 0 gives -10, 0.5 gives 0 and 1 gives
        // 10. In the stretched last row x goes by the minimum anchor, 0, and y by the maximum, 1,
        // which makes -10 and 10.
        var cutOut = Canvas.AddCutOut(default);
        cutOut.TargetUI = Canvas.AddArea("Target", new Place(new(minX, minY), new(maxX, maxY), default, new(100)));
        cutOut.HoleScale = 2;
        var hole = Show(cutOut, 1.1f).MaskObject.RectNode;
        Assert.Equal((new Vector2(x, y), new Vector2(120)), (hole.AnchoredPosition, hole.SizeDelta));
    }

    [Fact]
    public void TheSpotlightStaysOnItsTarget()
    {
        var target = Thing(default);
        // The spotlight gets a name and not a node, and Thing gives its nodes one and the same
        // name, so this test keeps to a single one.
        var hole = Show(Canvas.AddSpotlight(target.Name, 300), 1.1f).maskObject.RectNode;
        target.Position = new Vector3(5, 0, 0);
        _run.Frames(1);
        // Five units to the right are 270 pixels, so the hole has moved from 540 to 810 one frame
        // after its target.
        Assert.Equal(Rect.Around(new(810, 960), new(300)), hole.WorldBounds);
    }

    [Fact]
    public void TheHandDragsWithItsFingertipOverAndOverWithoutGarbage()
    {
        Node[] points = [Canvas.AddArea("From", Place.Center(0, 0)), Canvas.AddArea("To", Place.Center(300, 400, 0, 0))];
        var hand = Show(Canvas.AddHand(points), 0);
        bool IsAt(int point, Sprite sprite) =>
            hand.handImage!.Sprite == sprite && Vector3.Distance(hand.handImage.Node.Position, points[point].Position) < 0.1f;

        // One round is a press at the first point, the arrival at the second still pressing, and
        // the release there. The second round proves that the drag starts over.
        for (int round = 0; round < 2; round++)
        {
            _run.WaitUntil(() => IsAt(0, hand.clickHand), seconds: 3);
            _run.WaitUntil(() => IsAt(1, hand.clickHand), seconds: 2);
            _run.WaitUntil(() => IsAt(1, hand.normalHand), seconds: 1);
        }

        // Measured after two full rounds, so what the hand sets up on its first pass is not
        // counted.
        Assert.Equal(0, Garbage.Of(() => _run.Wait(4)));
    }

    [Theory]
    [InlineData(PopUpType.None, "next")]
    [InlineData(PopUpType.Scale, "opened next closed")]
    [InlineData(PopUpType.Fade, "opened next closed")]
    [InlineData(PopUpType.SlideToBottom, "opened next closed")]
    [InlineData(PopUpType.SlideToTop, "opened next closed")]
    public void APopUpOpensAfterItsDelayAndClosesByItsButton(PopUpType type, string expected)
    {
        List<string> events = [];
        var popUp = Canvas.AddPopUp(type, "Title", "ui/star", "Text", "OK");
        popUp.startDelay = 0.5f;
        popUp.OnPopUpOpened.Add(() => events.Add("opened"));
        popUp.OnNextButtonClicked.Add(() => events.Add("next"));
        popUp.OnPopUpClosed.Add(() => events.Add("closed"));
        Show(popUp, 0.45f);
        // 0.45 seconds is just short of the delay of 0.5, so the card must not exist yet.
        Assert.Null(Scenes.FindNode("Card"));

        _run.Wait(0.1f);
        // At 0.55 seconds the card has only begun to move. One that slides to the bottom comes
        // from above, so its Y is still positive; one that slides to the top comes from below; the
        // other types stay at zero.
        int side = type switch { PopUpType.SlideToBottom => 1, PopUpType.SlideToTop => -1, _ => 0 };
        Assert.Equal(side, MathF.Sign(_run.Node("Card").LocalPosition.Y));

        _run.Wait(1);
        _run.Tap("Next");
        _run.Wait(1);
        Assert.Equal((expected, false), (string.Join(' ', events), popUp.isActive));
    }

    [Theory]
    [InlineData(0, 0, 2.9f, 540, 960, "12m")]
    [InlineData(-90, 0, 0, 85, 960, "90m")]
    [InlineData(0, 90, 0, 540, 1815, "90m")]
    [InlineData(1, 0, -20, 995, 960, "10m")]
    public void TheQuestMarkerKeepsToTheScreenOnTheTargetsSide(float x, float y, float z, float atX, float atY, string distance)
    {
        // The distance is cut to whole metres, not rounded: a target at z 2.9 is 12.9 from the
        // camera at -10 and reads 12m. Targets out of view are held at a border, 85 in from the
        // sides and 105 from the top. The last row lies behind the camera and one unit to the
        // right, and must be held at the right side, 1080 - 85 = 995.
        var marker = Show(Canvas.AddQuestMarker(Thing(new(x, y, z)), 0, Camera.Main!.Node), 0.05f);
        Assert.Equal((new Vector3(atX, atY, 0), distance), (marker.Node.Position, marker.distanceText!.Text));
    }

    [Fact]
    public void AMissingCameraIsLoggedOnceAndAMissingTargetEveryFrame()
    {
        Camera.Main!.Node.Active = false;
        var target = Thing(default);
        // Show plays several frames without a camera here, yet a single line about it may come of
        // them.
        Show(Canvas.AddQuestMarker(target, 0, target), 0.1f);
        target.Destroy();
        _run.Frames(4);
        int Lines(string text) => _run.Log[LogLevel.Info].Count(line => line.Contains(text));
        // The four frames after Destroy bring three lines about the target. The text is matched
        // with its double space.
        Assert.Equal((1, 3), (Lines("no camera"), Lines("Quest Marker (QuestMarker)  --> Target Null !")));
    }

    [Fact]
    public void TheNavigatorPointsOffScreenUntilTheCameraHasGoneThere()
    {
        var (target, focus) = (Thing(new(-10, 0, 0)), Thing(default));
        var navigator = Show(Canvas.AddNavigator(target, focus, Place.Inset(100)), 0.05f);
        var arrow = navigator.navigatorImage;
        // Ten units to the left the target falls on x = 0, right at the edge of the screen, so the
        // arrow is held at the inset of 100.
        Assert.Equal((true, new Vector3(100, 960, 0), 130), (arrow.Active, arrow.Position, MathF.Round(arrow.Angle)));

        // The target is now 14 units deep from the camera and appears at 540 - 9 * 540 / 14, about
        // 193. That lies inside the inset, so the arrow has to go.
        target.Position = new Vector3(-9, 0, 4);
        _run.Frames(1);
        Assert.False(arrow.Active);

        // Raising the camera by one shows what the move takes over: x and z come from the target,
        // while the height of 1 stays.
        Camera.Main!.Node.Position += Vector3.UnitY;
        navigator.SetTargetToMiddleCamera();
        _run.Wait(1.1f);
        Assert.Equal((target.Position, new Vector3(-9, 1, 4)), (focus.Position, Camera.Main.Node.Position));
    }

    [Fact]
    public void TheArrowFollowsAndBobsAndTheTextFacesTheCamera()
    {
        var target = Thing(default);
        var arrow = Show(Scenes.Active!.AddArrow(target, 2), 0);
        var text = Show(Scenes.Active!.AddText3D("Here", new(10, 0, -10)), 0);
        target.Position = new Vector3(3, 0, 0);
        List<float> heights = [];
        for (int i = 0; i < 180; i++)
        {
            _run.Frames(1);
            // The bobbing is done by a node of its own in local coordinates, so it can be checked
            // apart from the following, which moves the arrow's node.
            heights.Add(arrow.TweenData.Obj.LocalPosition.Y);
        }

        Assert.True(Vector3.Distance(arrow.Node.Position, new(3, 2, 0)) < 0.01f);
        Assert.InRange(heights.Max(), 0.4f, 0.5f);
        // The first 60 frames are left out, so a low start does not count; the arrow has to come
        // back down.
        Assert.InRange(heights.Skip(60).Min(), 0, 0.1f);
        // The text stands ten units to the camera's right, so facing it means looking along minus
        // X.
        Assert.True(Vector3.Distance(text.Node.Forward, -Vector3.UnitX) < 0.01f);
        Assert.InRange(text.Node.LocalScale.X, 0.75f, 0.9f);
    }

    [Fact]
    public void TheVideoPanelPlaysARealClipAndReleasesItsTexture()
    {
        var clip = new VideoClip("swap", () => Pictures.Open("demos/swap.webp"));
        var panel = Show(Canvas.AddVideoPanel("Title", clip, "", seconds: 2), 0.02f);
        // Kept in a variable so that it can still be asked about its release once the panel is
        // off.
        var texture = (RenderTexture)panel.videoImage.Sprite!;

        // The middle row ends in a green sweet, then a red one, then a purple one; and round again.
        char Sweet() => texture.Pixels.AsSpan((255 * 540 + 420) * 4, 3) switch
        {
            [var r, var g, var b] => g > r ? 'G' : b > r ? 'P' : 'R',
            _ => default,
        };
        // Sweet reads one pixel, row 255 and column 420 of a picture 540 wide with four bytes a
        // pixel. Green is tested before purple, and what is neither counts as red.
        Assert.Equal('G', Sweet());
        _run.Wait(1.5f);
        // About 1.52 of the 2 seconds have gone, which is 0.76 of the bar and rounds to 0.8. The
        // button stays hidden until the time is up.
        Assert.Equal(('R', false, 0.8), (Sweet(), panel.okButton.Active, Math.Round(panel.timeBar.FillAmount, 1)));
        _run.Wait(1.8f);
        Assert.Equal(('P', true), (Sweet(), panel.okButton.Active));
        _run.Wait(0.5f);
        Assert.Equal('G', Sweet());

        panel.Node.Active = false;
        Assert.True(texture.IsReleased);

        // Three bytes make no picture. The panel must report this in one error that names the
        // clip, and not throw.
        panel.videoClip = new VideoClip("junk", () => new MemoryStream([1, 2, 3]));
        Show(panel, 0.1f);
        Assert.Contains("junk", Assert.Single(_run.Log[LogLevel.Error]));
    }

    [Fact]
    public void TheClickModuleJoinsItsButtonWhosePressEndsTheStage()
    {
        var button = Canvas.AddArea("Row", Place.Fill).AddTextButton("Buy", "", Place.Top(300, 300, 200, 100)).Node;
        var module = Canvas.AddArea("Click", Place.Center(0, 0)).Add(new TutorialClickButtonModule
        {
            targetPath = "Row/Buy",
            tutorialIndex = 0,
            stageIndex = 0,
            makeChildOfButton = true,
        });
        _run.Frames(2);
        // With makeChildOfButton set, the module ends up beside the button, under the same parent
        // and at the same place.
        Assert.Equal((button.Position, button.Parent), (module.Node.Position, module.Node.Parent));

        _run.Tap(button);
        Assert.True(_run.Find<Tutorial>().TutorialIsCompleted);
    }

    /// <param name="expected">The line on show at each whole second, or a dash once the dialogue has fired its trigger.</param>
    [Theory]
    [InlineData(0, 0, 0, false, "aaaaaa")]
    [InlineData(0, 0, 0, true, "abc---")]
    [InlineData(0, 1.5f, 0, true, "abbcc-")]
    [InlineData(4.5f, 0, 0, false, "abcc--")]
    [InlineData(4.5f, 0, 0.5f, false, "abc---")]
    public void ADialogueAdvancesByTapsOrByItself(float timeout, float minimum, float autoClose, bool taps, string expected)
    {
        // Two seconds pass first, so a timer that counted from the start of the run and not from
        // the showing would give other letters.
        _run.Wait(2);
        var dialogue = Talker();
        (dialogue.timeoutSeconds, dialogue.minEnabledSeconds, dialogue.autoCloseDelay) = (timeout, minimum, autoClose);
        bool hasFired = false;
        dialogue.Node.Get<TutorialEventTrigger>().MyStandardEvent += () => hasFired = true;
        Show(dialogue, 0.1f);

        string seen = "";
        while (seen.Length < expected.Length)
        {
            // The readings come about 1.1, 2.1, 3.1 seconds after the showing, and so on, with any
            // tap after the reading. With a minimum of 1.5 the tap at 1.1 brings b, the one at 2.1
            // is too early and the one at 3.1 brings c: abbcc-. A timeout of 4.5 over three lines
            // gives 1.5 to each, so 1.1 reads a, 2.1 reads b, and 3.1 and 4.1 read c.
            _run.Wait(1);
            seen += hasFired ? "-" : dialogue.content.Text;
            Assert.Equal(!hasFired, dialogue.dialogRect.Active);
            if (taps)
                _run.Tap(Vector2.One);
        }

        Assert.Equal(expected, seen);
        // Only the first line names an animation, so the wave has to last through the other two.
        Assert.Equal((200, "wave"), (dialogue.character!.Position.X, dialogue.characterAnimator!.Current(0)));
    }

    [Fact]
    public void ADialogueTappedAwayBeforeItsCharacterArrivesLeavesNoBox()
    {
        var dialogue = Show(Talker(), 0.05f);
        // One tap for each of the three lines ends the dialogue while the character is still on
        // its way. The box must not turn up afterwards.
        _run.Tap(Canvas, times: 3);
        _run.Wait(1);
        Assert.False(dialogue.dialogRect.Active);
    }

    private TutorialDialogueModule Talker()
    {
        var root = Canvas.AddArea("Dialogue", Place.Fill);
        // The root stays off while its parts are put together, which lets a test set the timings
        // before Show starts the dialogue.
        root.Active = false;
        var chef = ChefFigure.Add(root, Place.Bottom(-350, 1700, 260, 334));
        var box = root.AddText("Box", "", Place.Center(600, 200), TextStyle.Plain(40)).Hidden();
        root.Add(new TutorialEventTrigger());
        return root.Add(new TutorialDialogueModule
        {
            dialogueList = [new("a", "wave"), new("b"), new("c")],
            dialogRect = box.RectNode,
            content = box,
            character = chef.Node,
            characterAnimator = chef,
            showCharacter = true,
            showDialogue = true,
        });
    }

    private static Node Thing(Vector3 position) => Scenes.Active!.AddChild(new Node("Thing") { LocalPosition = position });

    /// <summary>
    /// Switches the module's node on and plays for the given time, so the timings in the tests
    /// count from this call.
    /// </summary>
    private T Show<T>(T module, float seconds) where T : Component
    {
        module.Node.Active = true;
        _run.Wait(seconds);
        return module;
    }
}
