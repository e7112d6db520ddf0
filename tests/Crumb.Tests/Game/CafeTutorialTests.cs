/*
 * Plays the tutorials that a new player meets and checks what they report, pay, save, draw and let
 * through. The stage table gives the order of play, the theory cases and the expected reports. A
 * test usually plays until a named stage, does something unusual there, plays on to the end and
 * compares the result with that of an undisturbed play. The check that the café is open goes on to
 * move and trash a piece, so it changes the board it is given. The dimming tests read drawn quads,
 * or what a watching component noted at the end of each frame.
 */
using System.Text.Json.Nodes;
using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Crumb.Tests;

public sealed class CafeTutorialTests
{
    /// <summary>
    /// One row per tutorial, its stages in playing order. The first of a row is where a replay
    /// begins, and a stage name may stand in one row only, because FirstOfItsTutorial looks it up
    /// with Single.
    /// </summary>
    private static readonly string[][] Tutorials =
    [
        ["Welcome", "Guest", "Serve", "Praise", "Buy", "Buy another", "Merge", "Continue"],
        ["About the bin", "Trash", "About buying back", "Buy back"],
        ["About the store", "Open the store", "About the shelves", "Buy in the store", "Close the store", "Open the order"],
        ["Open the gift", "Wheel and tasks"],
    ];

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below
    /// Tutorials, which would still be null above it.
    /// </summary>
    private static readonly string[] AllStages = [.. Tutorials.SelectMany(stages => stages)];

    /// <summary>
    /// Gives the theories one case for each of the twenty stages.
    /// </summary>
    public static TheoryData<string> Stages => [.. AllStages];

    [Theory]
    [InlineData(Screen.MinHeight)]
    [InlineData(Screen.MaxHeight)]
    public void ANewPlayerFollowsTheHandToAnOpenCafe(float height)
    {
        using var game = TestGame.InTutorials();
        game.Run.ScreenHeight = height;

        // The measured three seconds follow three unmeasured ones, so what the stage does as it
        // begins does not count as garbage of its resting state.
        game.PlayTutorials(until: "Serve").Wait(3);
        Assert.Equal(0, Garbage.Of(() => game.Wait(3)));

        // However long they take, nothing comes of itself, nothing is saved and there is no way out.
        game.PlayTutorials(until: "Open the gift").Wait(20);
        // The focus goes first and the disk is waited for next, so the file is read only after
        // pending writes are done.
        game.Run.SetFocus(false);
        game.Run.WaitForDisk();
        Assert.Equal((0, 1), (Guests(game), Scenes.FindAll<Package>().Count()));
        Assert.DoesNotContain("LVL_1_SLOT", File.ReadAllText(game.PathOf("save.json")));
        Assert.Null(Scenes.FindNode("BackButton"));

        game.PlayTutorials();
        AssertOnlyWhatWasAskedHappened(game);
        AssertOpenForBusiness(game);

        // Taken after AssertOpenForBusiness, which moves and trashes a piece itself, so this is
        // the board that the restart has to bring back.
        int[] board = game.Board;
        game.Restart().PressPlay();
        Assert.Equal(board, game.Board);
        AssertOpenForBusiness(game);
        // The events outlive the restart, so equality here means that no stage was reported a
        // second time.
        Assert.Equal(AllStages, Reported(game));
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void QuittingAtAStageStartsItsTutorialOverWithTheCoinsItFirstFoundAndStillLeadsToTheEnd(string stage)
    {
        // Stops first where the stage's tutorial begins, to note the money that the replay has to
        // start from.
        using var game = TestGame.InTutorials().PlayTutorials(until: FirstOfItsTutorial(stage));
        var found = (game.Coins, game.Diamonds);
        game.PlayTutorials(until: stage).Restart().PressPlay();
        // Whichever tutorial is replayed, its board starts with a single piece, of level 2.
        Assert.Equal([2], game.Board.Where(level => level > 0));

        // What the lost play paid and spent goes with its board, or every replay would pay again.
        Assert.Equal(found, (game.Coins, game.Diamonds));

        // Reports of the lost play stay in the list, so only those after this count belong to the
        // replay.
        int before = Reported(game).Length;
        game.PlayTutorials();
        // Tutorials that were finished stay finished. For "Trash" the first row is skipped, and
        // the other three leave 4 + 6 + 2 = 12 stages to report.
        var remaining = Tutorials.SkipWhile(stages => !stages.Contains(stage)).SelectMany(stages => stages);
        Assert.Equal(remaining, Reported(game)[before..]);
        AssertOpenForBusiness(game);
    }

    /// <summary>A crash leaves what the last snapshot wrote: in a tutorial, the café as it first was, and the tutorial's progress.</summary>
    [Fact]
    public void WhatTheTutorialsWriteAsTheyGoKeepsTheCafeAsItFirstWas()
    {
        // "About the bin" opens the second tutorial, so one tutorial is complete and the saved
        // index has to be 1.
        using var game = TestGame.InTutorials().PlayTutorials(until: "About the bin");
        game.Wait(1.5f);
        game.Run.WaitForDisk();
        var save = JsonNode.Parse(File.ReadAllText(game.PathOf("save.json")))!.AsObject();
        var prefs = JsonNode.Parse(File.ReadAllText(game.PathOf("prefs.json")))!.AsObject();
        Assert.DoesNotContain(save, record => record.Key.StartsWith("LVL_1_SLOT_", StringComparison.Ordinal));
        Assert.Equal(1, (int)prefs["qm_savedTutorialIndex_cafe"]!);
        // Progress and café lie in separate files, and the shared generation number shows that
        // they belong together.
        Assert.Equal((int)save["$generation"]!, (int)prefs["$generation"]!);
    }

    [Theory]
    [InlineData("Merge")]
    [InlineData("Buy back")]
    public void AKillInATutorialKeepsNothingThatItPaidOrSpentAndTheReplayPaysTheSame(string stage)
    {
        using var game = TestGame.InTutorials().PlayTutorials(until: FirstOfItsTutorial(stage));
        var found = (game.Coins, game.Diamonds);
        // A tuple is evaluated from left to right: the play to the stage runs first, and the
        // diamonds are read after it. The same order holds for the replay below.
        var firstTime = (game.PlayTutorials(until: stage).Coins, game.Diamonds);
        // Without a change in the money by this stage, the comparison after the crash would prove
        // nothing.
        Assert.NotEqual(found, firstTime);
        // Leaves time for a snapshot within the tutorial, which the crash then leaves as the
        // latest state on disk.
        game.Wait(1.5f);

        game.Crash().Boot().PressPlay();
        Assert.Equal(found, (game.Coins, game.Diamonds));
        Assert.Equal(firstTime, (game.PlayTutorials(until: stage).Coins, game.Diamonds));

        // The end of the tutorials writes what they paid, with the board that it bought.
        game.PlayTutorials().Wait(1.5f);
        // Read before the crash, as the values that the next boot must find on disk.
        var (coins, board) = (game.Coins, game.Board);
        game.Crash().Boot().PressPlay();
        Assert.Equal(coins, game.Coins);
        Assert.Equal(board, game.Board);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void NoStrayInputDoesMoreThanAStageAsksOrBlocksTheWay(string stage)
    {
        using var game = TestGame.InTutorials().PlayTutorials(until: stage);
        // The stage's index as seed gives each stage its own series of moves, and the same series
        // when a failure is run again.
        Fumble(game, new Random(Array.IndexOf(AllStages, stage)), moves: 1500);
        AssertOnlyWhatWasAskedHappened(game.PlayTutorials());
    }

    [Fact]
    public void TheStoresListStaysPutUnderItsCutOut()
    {
        using var game = TestGame.InTutorials().PlayTutorials(until: "Buy in the store");
        // The drag starts on the very button the stage asks for and is long enough to scroll a
        // free list. The play afterwards must still find the offer and end as usual.
        var offer = TestRun.Middle(game.Node("Row 1/CoinButton"));
        game.Drag(offer, offer + new Vector2(0, 400));
        AssertOnlyWhatWasAskedHappened(game.PlayTutorials());
    }

    [Fact]
    public void TheScreenStaysDimmedFromOneDimmedStageToTheNext()
    {
        using var game = TestGame.InTutorials();
        // Added before the play begins, so that the watch also sees the first stages arrive.
        var watch = game.Node("Tutorial").Add(new DimmerWatch(game));
        game.PlayTutorials();

        // Where neither neighbour dims, the screen may show undimmed, and a hole may close in from wider than the screen.
        var frames = watch.Frames;
        // Here before is the last other stage seen and shown is the current one, or null in a gap.
        // For Welcome, a gap, then Guest, the gap has before = Welcome and shown = null. Guest's
        // own frames keep before = Welcome, because the null is passed over.
        TutorialStage? before = null, shown = null;
        for (int i = 0; i < frames.Count; i++)
        {
            if (frames[i].Shown != shown)
                (before, shown) = (shown ?? before, frames[i].Shown);
            // In a gap, the next stage is looked up in the frames still to come. After the last
            // stage there is none, and Dims(null) is false, so the end of the tutorials may be
            // undimmed.
            var next = shown ?? frames.Skip(i).Select(frame => frame.Shown).FirstOrDefault(stage => stage != null);
            if (!frames[i].Dimmed && Dims(before) && Dims(next))
                Assert.Fail($"Undimmed for a frame between \"{before!.TutorialStageName}\" and \"{next!.TutorialStageName}\".");
        }

        // Shows that the watch can report an undimmed frame at all, without which the loop above
        // would pass on anything.
        Assert.Contains(frames, frame => !frame.Dimmed);
    }

    /// <summary>The store goes with the tap, and the wall where its close button was would look like an empty button.</summary>
    [Fact]
    public void BetweenTwoDimmedStagesNoHoleStaysWhereTheStoreWas()
    {
        using var game = TestGame.InTutorials().PlayTutorials(until: "Close the store");
        game.Wait(1);
        // The position is kept because the button goes away with the store.
        var button = TestRun.Middle(game.Node("CloseStore"));
        game.Tap(button);
        // Draws and checks one frame at a time, so that a hole left for a single frame is caught
        // too.
        for (int frame = 0; frame < 60; frame++)
        {
            Assert.True(IsDimmed(DrawnFrame(game), button), $"Lit {frame} frames after the tap.");
            game.Frames(1);
        }

        Assert.Equal("Open the order", game.Lesson?.TutorialStageName);
    }

    /// <summary>The bin is wider than a cell, and a single hole around the column and the bin would half light the next column.</summary>
    [Theory]
    [InlineData(Screen.MinHeight)]
    [InlineData(Screen.MaxHeight)]
    public void TheBinLessonsLightShowsTheColumnAndTheBinAndEndsAtTheirEdges(float height)
    {
        using var game = TestGame.InTutorials();
        game.Run.ScreenHeight = height;
        // The wait comes before the drawing because a hole may still be closing in when its stage
        // starts.
        game.PlayTutorials(until: "Trash").Wait(1.5f);
        var frame = DrawnFrame(game);

        // Each rectangle's corners, a little inside them, and its middle.
        static Vector2[] Points(Node node)
        {
            var bounds = ((RectNode)node).WorldBounds;
            return [.. ((Vector2[])[new(0.5f), new(0.03f), new(0.97f), new(0.03f, 0.97f), new(0.97f, 0.03f)]).Select(bounds.At)];
        }

        Assert.All([game.Cell(0), game.Cell(6), game.TrashButton], shown =>
            Assert.All(Points(shown), point => Assert.False(IsDimmed(frame, point), $"{shown.Name} is dimmed at {point}.")));
        // The rim is a picture of its own and not part of the dim fill, so IsDimmed cannot see it
        // spill into the next column. It is looked for separately.
        var rim = Crumb.Content.Pictures.Get("tutorial/hole-rim");
        // Cells count six to a row, so 0 and 6 stand in one column and 1, 7, 13 and 19 in the
        // column beside it.
        foreach (var beside in (int[])[1, 7, 13, 19])
        {
            Assert.All(Points(game.Cell(beside)), point => Assert.True(IsDimmed(frame, point), $"Cell {beside} is lit at {point}."));
            var cell = ((RectNode)game.Cell(beside)).WorldBounds;
            Assert.DoesNotContain(frame, quad => quad.Sprite == rim && quad.Corners.Bounds.Overlaps(cell));
        }
    }

    [Fact]
    public void TheStoresFingerLeavesTheNextRowsPriceInSight()
    {
        using var game = TestGame.InTutorials().PlayTutorials(until: "Buy in the store");
        game.Wait(1);
        var hand = game.Lesson!.MyModules.OfType<TutorialModule_DynamicHand>().Single().handImage!.RectNode;
        // The price's points are taken into the hand's own space, where its rectangle is upright.
        // World bounds around a turned hand would be larger than the hand and could fail wrongly.
        Assert.True(Matrix4x4.Invert(hand.WorldMatrix, out var toHand));
        var price = game.Node("Row 2/CoinButton").Get<Graphic>().RectNode.WorldBounds;
        for (float x = 0; x <= 1; x += 0.1f)
        {
            for (float y = 0; y <= 1; y += 0.25f)
            {
                var onHand = Vector3.Transform(price.At(new(x, y)).WithZ(), toHand).AsVector2();
                Assert.False(hand.Rect.Contains(onHand), $"The hand covers the Muffin's price at {x:0.0}, {y:0.00} of it.");
            }
        }
    }

    [Fact]
    public void TheStoreIconPulsesOnlyWhileTheChefPointsItOut()
    {
        using var game = TestGame.InTutorials().PlayTutorials(until: "Open the store");
        // A function and not a stored value, so that it asks the current Hud again after each step
        // and after the restart.
        string? IconState() => game.Hud.StoreIcon.animator.State;
        Assert.Equal("Highlight", IconState());
        game.PlayTutorials(until: "Open the gift");
        Assert.NotEqual("Highlight", IconState());
        // "Open the gift" begins the last tutorial, so this restart replays nothing of the store's
        // lesson, and the icon has no reason to pulse again.
        game.Restart().PressPlay().PlayTutorials(until: "Open the gift");
        Assert.NotEqual("Highlight", IconState());
    }

    [Fact]
    public void FingersThatLiftTogetherPassOnlyOneStage()
    {
        using var game = TestGame.InTutorials().PlayTutorials(until: "Buy");
        var button = TestRun.Middle(game.BuyButton);
        // All three press within one frame and lift before the next. The stage after "Buy" asks
        // for the same button, so a second release that counted would pass "Buy another" as well.
        long[] fingers = [0, 1, 2];
        Array.ForEach(fingers, finger => game.Run.Input.Press(button, finger));
        game.Frames(1);
        Array.ForEach(fingers, finger => game.Run.Input.Release(button, finger));
        AssertOnlyWhatWasAskedHappened(game.PlayTutorials());
    }

    [Fact]
    public void AFingerLeftOnTheBinFromOneStageBuysNothingBackInTheNext()
    {
        using var game = TestGame.InTutorials().PlayTutorials(until: "Trash");
        var bin = TestRun.Middle(game.TrashButton);
        // Pressed in one stage and released in the next, by a finger other than the first. The bin
        // button is also where things are bought back, so the release must not count as a tap
        // there.
        game.Run.Input.Press(bin, finger: 1);
        game.PlayTutorials(until: "About buying back").Run.Input.Release(bin, finger: 1);
        AssertOnlyWhatWasAskedHappened(game.PlayTutorials());
    }

    [Fact]
    public void MergingTheOtherWayLeavesNoSecondDessertInReachAndMovesTheOrdersBox()
    {
        using var game = TestGame.InTutorials().PlayTutorials(until: "Merge");
        // Merges by dragging cell 2 onto cell 1, so that the merged dessert ends up right beside
        // cell 0.
        game.Drag(game.Cell(2), game.Cell(1));
        game.PlayTutorials(until: "Trash");
        // The drop falls 70 units beside the middle of cell 1. It must not join the two pieces, so
        // both cells still have to hold level 2 at the end.
        game.Drag(TestRun.Middle(game.Cell(0)), TestRun.Middle(game.Cell(1)) - new Vector2(70, 0));
        Assert.Equal([2, 2, 1], game.PlayTutorials().Board[..3]);
    }

    [Theory]
    [InlineData("prefs.json")]
    [InlineData("save.json")]
    public void LosingOneOfTheTwoFilesAfterwardsLeavesTheCafeOpen(string file)
    {
        using var game = TestGame.InTutorials().PlayTutorials();
        game.Quit();
        File.Delete(game.PathOf(file));
        // The backup has to go as well, or the loss could be made good from it and the test would
        // check nothing.
        File.Delete(game.PathOf(file + ".bak"));
        AssertOpenForBusiness(game.Boot().PressPlay());
    }

    /// <summary>
    /// Draws into a list of its own and returns the quads in drawing order, on which IsDimmed
    /// depends.
    /// </summary>
    private static Quad[] DrawnFrame(TestGame game)
    {
        var list = new DrawList();
        game.Run.Draw(list);
        return list.Quads.ToArray();
    }

    /// <summary>Whether a tutorial's dim fill is drawn at the point, following the stencil as the renderer does.</summary>
    private static bool IsDimmed(Quad[] frame, Vector2 point)
    {
        // Only a quad of exactly this packed colour counts as dim fill.
        uint dusk = Crumb.Content.Palette.Dusk.Pack();
        int stencil = 0;
        foreach (var quad in frame)
        {
            // Goes by the quad's bounding box, so a turned or rounded shape counts as its whole
            // box. The test points should keep clear of such edges.
            if (!quad.Corners.Bounds.Contains(point))
                continue;

            var (mode, depth) = (quad.Stencil.Mode, quad.Stencil.Depth);
            // Push and Pop change the count only where it equals their depth. Say a hole pushes at
            // depth 0 and the fill is drawn Outside depth 1. Within the hole the count is 1, so
            // the fill is skipped and the point is lit; beside it the count is 0, and the point is
            // dimmed.
            if (mode is StencilMode.Push or StencilMode.Pop)
                stencil += stencil == depth ? (mode == StencilMode.Push ? 1 : -1) : 0;
            else if (quad.Color == dusk && (mode == StencilMode.Outside ? stencil != depth : stencil == depth))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The stage at which a restart begins again: "Trash" gives "About the bin".
    /// </summary>
    private static string FirstOfItsTutorial(string stage) => Tutorials.Single(stages => stages.Contains(stage))[0];

    /// <summary>
    /// A hole whose mask is fully transparent dims nothing, and no stage at all counts as undimmed.
    /// </summary>
    private static bool Dims(TutorialStage? stage) =>
        stage != null && stage.MyModules.OfType<HoleModule>().Any(hole => hole.MaskColor.A > 0);

    /// <summary>
    /// Turns the event "Tutorial Welcome=1" into "Welcome". The ending is cut by its length alone
    /// and not compared.
    /// </summary>
    private static string[] Reported(TestGame game) =>
        [.. game.Events.Where(line => line.StartsWith("Tutorial ")).Select(line => line["Tutorial ".Length..^"=1".Length])];

    /// <summary>
    /// Counts the occupied ones among the first four tables.
    /// </summary>
    private static int Guests(TestGame game) => Enumerable.Range(0, 4).Count(table => !game.Table(table).IsAvailable);

    /// <summary>
    /// Holds only straight after the last stage, since ordinary play would change the board and the
    /// coins. Coins are compared without their fraction. The last check makes sure that nothing
    /// left over from the tutorials covers the buy button.
    /// </summary>
    private static void AssertOnlyWhatWasAskedHappened(TestGame game)
    {
        Assert.Equal(AllStages, Reported(game));
        Assert.Equal([1, 1, 2, 2], game.Board.Where(level => level > 0).Order());
        Assert.Equal((169, 10), ((int)game.Coins, game.Diamonds));
        Assert.Same(game.BuyButton, Input.NodeAt(TestRun.Middle(game.BuyButton)));
    }

    private static void AssertOpenForBusiness(TestGame game)
    {
        // Guests and gifts come by themselves once the tutorials are over, and both must have
        // turned up within 16 seconds.
        game.WaitUntil(() => Guests(game) > 0 && Scenes.Find<Package>() != null, 16);
        Assert.Null(game.Lesson);
        // Being visible is not enough: each button must itself be what a touch at its middle hits.
        Assert.All(["BackButton", "SettingsButton", "OpenSpinButton", "Achievement_BTN"], name =>
            Assert.Same(game.Node(name), Input.NodeAt(TestRun.Middle(game.Node(name)))));
        Assert.True(game.Find<UI.Store.StoreCanvas>().scrollRect.Enabled);

        // Moves and the trash have gates of their own.
        int from = Array.FindIndex(game.Board, level => level > 0);
        // Takes the first piece on the board to cell 9 and from there to the trash, so the
        // caller's board is one piece poorer afterwards.
        game.Drag(game.Cell(from), game.Cell(9));
        Assert.NotEqual(0, game.Board[9]);
        game.Drag(game.Cell(9), game.TrashButton);
        game.Wait(0.1f);
        Assert.Equal(0, game.Board[9]);
    }

    /// <summary>Three fingers, the mouse wheel and the window's focus, aimed mostly at what would react.</summary>
    private static void Fumble(TestGame game, Random random, int moves)
    {
        // Gathered once, before the first move, with inactive graphics included, so that things
        // which appear only later are aimed at too.
        Vector2[] targets =
        [
            .. Scenes.FindAll<Graphic>(includeInactive: true)
                .Where(graphic => graphic.TakesHits).Select(graphic => TestRun.Middle(graphic.Node))
                .Where(new Rect(Vector2.Zero, Screen.Size).Contains).Distinct(),
        ];
        var input = game.Run.Input;
        // Stops early once the gate opens, because further input would be ordinary play and change
        // the board.
        for (int i = 0; i < moves && !TutorialGate.IsOpen; i++)
        {
            // Null between stages and in stages without a hand, and then the aim falls back on the
            // targets.
            var hints = game.Lesson?.MyModules.OfType<TutorialModule_DynamicHand>().SingleOrDefault()?.Points;
            var aim = hints != null && random.Next(2) == 0
                ? TestRun.Middle(hints[random.Next(hints.Count)].Point)
                : targets[random.Next(targets.Length)];
            // One random factor shrinks both offsets, so the points lie up to 120 units off the
            // aim but gather close around it.
            var point = aim + new Vector2(random.Next(-120, 121), random.Next(-120, 121)) * random.NextSingle();

            // The third finger seldom moves, so it often stays down from one stage into the next.
            long finger = random.Next(12) switch { 0 => 2, < 4 => 1, _ => 0 };
            // Out of 40, 12 are presses, 10 moves, 15 releases, 2 turns of the wheel and 1 a loss
            // of focus. With 1500 moves, the releases among the first 500 land at the screen's
            // edge.
            switch (random.Next(40))
            {
                case < 12:
                    input.Press(point, finger);
                    break;
                case < 22:
                    input.Move(point, finger);
                    break;
                case < 37:
                    // At first every try misses, or the stage would be over before anything could go wrong in it.
                    input.Release(i < moves / 3 ? point with { X = 0 } : point, finger);
                    break;
                case < 39:
                    input.Wheel(random.Next(-3, 4));
                    break;
                default:
                    game.Run.SetFocus(false);
                    game.Run.SetFocus(true);
                    break;
            }

            // Often several fall into one frame. After the last stage they would be ordinary play.
            if (random.Next(2) == 0 || game.Lesson?.TutorialStageName == AllStages[^1])
                game.Frames(1);
        }

        // Fingers may still be down when the moves run out, so the focus is lost and regained
        // before the caller plays on.
        game.Run.SetFocus(false);
        game.Run.SetFocus(true);
    }

    /// <summary>Notes at the end of each frame which stage shows, and whether some hole leaves part of the screen dimmed.</summary>
    private sealed class DimmerWatch(TestGame game) : Component
    {
        public List<(TutorialStage? Shown, bool Dimmed)> Frames { get; } = [];

        protected override void OnLateFrame()
        {
            var screen = new Rect(Vector2.Zero, Screen.Size);
            // A hole that contains the whole screen leaves nothing dimmed, however opaque its mask
            // is, so it does not count.
            bool dimmed = Scenes.FindAll<TutorialModule_CutOutMask>()
                .Any(hole => hole.MaskColor.A > 0 && !hole.MaskObject.RectNode.WorldBounds.Contains(screen));
            Frames.Add((game.Lesson, dimmed));
        }
    }
}
