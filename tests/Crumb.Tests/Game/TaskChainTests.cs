/*
 * Runs a chain of four tutorial tasks (dialogue, button click, drag, event) through real input and
 * checks how they start, finish, hand over and fail. Build makes the panel, the buttons and the
 * tasks, links each task to its successor and leaves them disabled. Start wakes one task by type,
 * after which the chain carries on from there by itself. Progress is read from the log, where
 * finished tasks leave the line that Ended counts, and from the panel and the Back button, which
 * is blocked while a task runs.
 */
using Crumb.Content;
using Tutorials;

namespace Crumb.Tests;

public sealed class TaskChainTests : IDisposable
{
    private static readonly Vector2 Middle = new(540, 960);

    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each case has its own
    /// game, which Dispose closes.
    /// </summary>
    private readonly TestGame _game = TestGame.InScene(Build);

    private static TutorialManager Chain => TutorialManager.Required;

    private static TutorialPanel Panel => TutorialPanel.Required;

    private Button Back => _game.Node("Back").Get<Button>();

    /// <summary>
    /// Counts finished tasks by the exact log text, so rewording that message would break most
    /// tests here.
    /// </summary>
    private int Ended => _game.Log[LogLevel.Info].Count(line => line == "Tutorial ended");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheChainRunsFromItsFirstTaskToItsLast()
    {
        Assert.True(Start<DialogueTask>());
        _game.Wait(0.6f);
        // Build puts the chef at x = -350, outside the screen, and 0.6 seconds later the figure
        // has to stand at 250.
        Assert.Equal(("Hello", 250, false), (Panel.characterText.Text, Panel.character!.Position.X, Back.Interactable));
        // The dialogue has two lines, and two taps take the player through both and on to the
        // click task.
        _game.Tap(Panel.Node, times: 2);
        _game.Wait(0.6f);
        Assert.False(Panel.dialogRect.Active);
        Assert.Equal((_game.Node("Buy").Position, "Click"), (Panel.handTransform.Position, Panel.handAnimator.State));

        _game.Tap("Buy");
        Assert.IsType<DragTask>(Chain.currentTask);
        _game.Drag(Middle, Middle + new Vector2(-80, 80));
        // Three tasks have ended but the event task is still waiting, so the tutorial may not be
        // stored as completed yet.
        Assert.Equal((3, false, false), (Ended, Panel.handTransform.Active, _game.Data.Tutorial.isCompleted));

        // The first ring finishes the last task. The second would raise the count to 5 if the task
        // were still listening.
        _game.Find<Oven>().Ring();
        _game.Find<Oven>().Ring();
        Assert.Equal((4, true), (Ended, Back.Interactable));
        // Restarting proves that completion was saved, not just held in memory.
        Assert.True(_game.Restart().Data.Tutorial.isCompleted);
    }

    [Fact]
    public void SkippingCompletesTheRestInOneCall()
    {
        Start<DialogueTask>();
        _game.Tap(Panel.Node, times: 2);
        Chain.SkipTutorials();
        // The dialogue had ended by itself, so skipping accounts for the other three endings. No
        // frame runs between the call and the check.
        Assert.Equal((4, true, false), (Ended, Back.Interactable, Panel.handTransform.Active));
        Assert.True(_game.Data.Tutorial.isCompleted);
    }

    [Fact]
    public void ADialogueWithoutLinesHandsOverAtOnce()
    {
        // With nothing to show, the dialogue has to finish inside its own Initialize, which makes
        // the click task current before Start returns.
        _game.Find<DialogueTask>().dialogueList.Clear();
        Start<DialogueTask>();
        Assert.IsType<ClickButtonTask>(Chain.currentTask);
    }

    /// <summary>
    /// The hint leads from Buy to Back, which lies further left. Without scaling the limit is 100:
    /// a move of (-80, 80) is about 113 long and counts, (-60, 60) is about 85 and does not, and
    /// (200, 200) is long enough but heads right. With scaling the limit is 0.2 of the screen
    /// width, 216 when the middle is at 540, so 113 fails and (-160, 160), about 226, passes. The
    /// "drop" and "whole" rows finish on release, not while held.
    /// </summary>
    [Theory]
    [InlineData("", -80, 80, true, true)]
    [InlineData("", -60, 60, false, false)]
    [InlineData("", 80, -80, false, false)]
    [InlineData("", 200, 200, false, false)]
    [InlineData("inverse", 80, -80, true, true)]
    [InlineData("free", 80, 80, true, true)]
    [InlineData("drop", -80, 80, false, true)]
    [InlineData("whole", -80, 80, false, true)]
    [InlineData("scaled", -80, 80, false, false)]
    [InlineData("scaled", -160, 160, true, true)]
    public void ADragCountsAsItsOptionsSay(string option, float x, float y, bool whileHeld, bool afterRelease)
    {
        // The options are set before Start, because Initialize checks the distance and begins the
        // task.
        var drag = _game.Find<DragTask>();
        (drag.inverseDirection, drag.constraintDirection) = (option == "inverse", option != "free");
        (drag.needDrop, drag.accumulateDistance) = (option == "drop", option != "whole");
        (drag.scaleDistanceWithScreenWidth, drag.dragDistance) = option == "scaled" ? (true, 0.2f) : (false, 100);
        Start<DragTask>();

        _game.Hold(Middle, Middle + new Vector2(x, y));
        Assert.Equal(whileHeld, Ended == 1);
        _game.Run.Input.Release(Middle + new Vector2(x, y));
        // One frame lets the task react to the release before the count is read.
        _game.Frames(1);
        Assert.Equal(afterRelease, Ended == 1);
    }

    /// <summary>
    /// A scaled distance is a fraction of the screen width and must be below 1; an unscaled one
    /// must be above 1. The rows sit at or just past those limits.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "less than 1 when scaling")]
    [InlineData(false, 0.9f, "larger than 1 when not scaling")]
    public void ADragWhoseDistanceIsInTheWrongUnitDoesNotStart(bool scaled, float distance, string fault)
    {
        var drag = _game.Find<DragTask>();
        (drag.scaleDistanceWithScreenWidth, drag.dragDistance) = (scaled, distance);
        Assert.False(Start<DragTask>());
        Assert.Contains(fault, Assert.Single(_game.Log[LogLevel.Error]));
        // A refused start must leave no trace: Back stays usable and the hand stays hidden.
        Assert.Equal((true, false), (Back.Interactable, Panel.handTransform.Active));
    }

    /// <summary>
    /// The lookup goes from node path to component type, then to an optional field, then to the
    /// event on whatever was reached. The first two rows succeed, one on the component itself and
    /// one through its Timer field. The others break one step each; "Slider" names a type that
    /// exists but is not on the oven's node.
    /// </summary>
    [Theory]
    [InlineData("Oven", "Oven", "", "Rang", null)]
    [InlineData("Oven", "Oven", "Timer", "Clicked", null)]
    [InlineData("Attic", "Oven", "", "Rang", "Target not found, targetPath=Attic")]
    [InlineData("Oven", "", "", "Rang", "Target component not set")]
    [InlineData("Oven", "Kiln", "", "Rang", "Target component type not found, targetComponentName=Kiln")]
    [InlineData("Oven", "Slider", "", "Rang", "Target component not found")]
    [InlineData("Oven", "Oven", "", "Burnt", "Action not found")]
    [InlineData("Oven", "Oven", "Door", "Rang", "Target field not found")]
    [InlineData("Oven", "Oven", "Timer", "Rang", "Event not found")]
    public void AnEventIsFoundByNameOrTheFaultIsLogged(string path, string component, string field, string name, string? fault)
    {
        var task = _game.Find<EventCompleteTask>();
        (task.targetPath, task.targetComponentName, task.fieldName, task.eventName) = (path, component, field, name);
        Assert.Equal(fault is null, Start<EventCompleteTask>());
        // Ring raises both the oven's own event and its timer's click, so one call serves both
        // successful rows.
        _game.Find<Oven>().Ring();

        Assert.Equal(fault is null ? 1 : 0, Ended);
        string[] complaints = [.. _game.Log[LogLevel.Error], .. _game.Log[LogLevel.Warning]];
        // Errors and warnings are pooled, so a fault may be logged at either level. When no fault
        // is expected the searched text ends after "Init - ", which makes any complaint from Init
        // fail the case.
        Assert.Equal(fault != null, complaints.Any(line => line.Contains(":EventCompleteTask:Init - " + fault)));
    }

    private static void Build(Scene scene)
    {
        var manager = scene.AddManager(new TutorialManager());
        scene.AddManager(new Oven());
        var canvas = scene.AddCanvas("Canvas", Layer.Tutorial);
        var back = canvas.AddTextButton("Back", "Back", Place.Top(200, 100, 300, 120));
        var buy = canvas.AddTextButton("Buy", "Buy", Place.Bottom(540, 1800, 300, 120));
        var chef = ChefFigure.Add(canvas, Place.Bottom(-350, 1500, 260, 334));
        var speech = canvas.AddText("Speech", "", Place.Center(600, 200), TextStyle.Plain(48));
        var hand = canvas.AddPicture("Hand", "tutorial/hand", Place.Center(200, 240)).Hidden().RectNode;
        canvas.Add(new TutorialPanel
        {
            character = chef.Node,
            characterAnimator = chef,
            characterText = speech,
            dialogRect = speech.RectNode,
            handTransform = hand,
            handAnimator = hand.Add(new Animator { Clips = [new Clip("Click", 1), new Clip("Reset", 0)] }),
            backgroundMask = canvas.AddHitArea("Mask", Place.Fill).Hidden(),
        });

        TutorialTask[] tasks =
        [
            new DialogueTask { dialogueList = [new("Hello", "wave"), new("Buy one")] },
            new ClickButtonTask { target = buy.RectNode },
            new DragTask { startTransform = buy.Node, endTransform = back.Node },
            new EventCompleteTask { targetPath = "Oven", targetComponentName = "Oven", eventName = "Rang" },
        ];
        // ElementAtOrDefault gives the last task a null successor, which ends the chain. Tasks are
        // added disabled and hidden so that none runs before its turn.
        foreach (var (index, task) in tasks.Index())
        {
            (task.nextTask, task.ignoredButtons, task.Enabled) = (tasks.ElementAtOrDefault(index + 1), [back], false);
            scene.AddManager(task).Hidden();
        }

        manager.tutorialChain = tasks[0];
        // Completion hangs on the last task alone, so a new final task must be placed in the array
        // above to inherit it.
        tasks[^1].onTutorialComplete.Add(manager.CompleteTutorials);
    }

    /// <summary>
    /// The task's node was hidden by Build, so it is activated before Initialize. The result tells
    /// whether the task accepted its settings.
    /// </summary>
    private bool Start<T>() where T : TutorialTask
    {
        _game.Find<T>().Node.Active = true;
        return _game.Find<T>().Initialize();
    }

    /// <summary>
    /// Found by its type name, which the event rows spell out as text, as they do the names of its
    /// members. Renaming any of them breaks those rows without a compile error.
    /// </summary>
    private sealed class Oven : Component
    {
        public readonly Button Timer = new();

        public event Action? Rang;

        public void Ring()
        {
            Rang?.Invoke();
            Timer.Clicked.Invoke();
        }
    }
}
