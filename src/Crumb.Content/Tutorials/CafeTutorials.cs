using Code.Scripts.Tutorials.Modules;
using Domain;
using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Crumb.Content;

/// <summary>
/// The first café's four tutorials. The rules report by tutorial and stage number, so the order is fixed. A tutorial that
/// is left unfinished starts over on the authored board, so none may need more than the dessert in the first cell.
/// </summary>
public sealed partial class CafeTutorials
{
    public const string SaveKey = "cafe";

    private const float Breath = 0.3f;

    // Where the chef stands to be out of the way.
    private const float AtBottom = 0;
    private const float AtCounter = FloorPlan.CounterHeight;

    private readonly LevelScene _level;
    private readonly TutorialManager _manager;
    private readonly TutorialStageEvents _analytics;
    private readonly RectNode _canvas;

    /// <summary>What each cut-out that frames a thing of its own frames, so that no hole outlasts it.</summary>
    private readonly Dictionary<TutorialModule_CutOutMask, Node> _framed = [];

    /// <summary>Takes every hit, except while a stage's cut-out does. A report that came early would be lost for good.</summary>
    private readonly Node _shield;

    private CafeTutorials(LevelScene level)
    {
        _level = level;
        _canvas = level.Scene.AddCanvas("Tutorial", Layer.Tutorial);
        _shield = _canvas.AddHitArea("Shield", Place.Fill).Hidden().Node;
        _manager = level.Scene.AddManager(new TutorialManager
        {
            SaveKey = SaveKey,
            SaveTutorialProgress = true,
            DoNotShowAgainOnceTheTutorialsAreComplete = true,
        });
        _analytics = _manager.Node.Add(new TutorialStageEvents());
        level.Scene.AddManager(new TutorialReconciler());
    }

    private BoardLayout Board => _level.Board;

    private Node TaskButtonNode => HudButton(TaskButton.Name);

    private Node WheelButtonNode => HudButton(WheelButton.Name);

    public static void Add(LevelScene level)
    {
        var cafe = new CafeTutorials(level);
        var first = cafe._manager.AddTutorial("Serve and merge");
        cafe.TeachServing(first);
        cafe.TeachMerging(first);
        cafe.TeachTrash(cafe._manager.AddTutorial("Trash"));
        cafe.TeachStore(cafe._manager.AddTutorial("Store"));
        cafe.TeachGifts(cafe._manager.AddTutorial("Gifts"));
        cafe.KeepDimmedBetweenStages();

        // The first tutorial's start is replayed in every run that has any left to play.
        first.OnThisTutorialStarted.Add(() => cafe.SetTeaching(true));
        cafe._manager.OnAllTutorialsCompleted.Add(cafe.OpenForBusiness);
    }

    private void OpenForBusiness()
    {
        SetTeaching(false);
        _level.Dining.Guests.RunAfterTutorials();
        DataManager.Required.Tutorial.CompleteTutorials();
    }

    private void SetTeaching(bool teaching)
    {
        _shield.Active = teaching;
        Node[] outOfReach = [_level.Hud.BackButton.Node, HudButton(SettingsPopup.ButtonName), TaskButtonNode, WheelButtonNode];
        Array.ForEach(outOfReach, button => button.Active = !teaching);

        // There is only one chef, and the list must not scroll away under a cut-out.
        _level.Dining.Chef.Node.Children[0].Active = _level.Store.Screen.scrollRect.Enabled = !teaching;
    }

    private Node HudButton(string name) => _level.Hud.Canvas.Children.Single(child => child.Name == name);

    private TutorialStage Stage(Tutorial tutorial, string name, params TutorialModule[] modules)
    {
        var stage = tutorial.AddStage(name, modules).After(Breath);
        stage.OnStageEnd.Add(() => _analytics.TutorialStageEvent(name));
        return stage;
    }

    /// <summary>A stage that ends when the chef's last line is tapped away. Nothing else takes the pointer meanwhile.</summary>
    private TutorialStage Explain(Tutorial tutorial, string name, params TutorialModule[] modules)
    {
        var stage = Stage(tutorial, name, modules);
        stage.Until(modules.OfType<TutorialDialogueModule>().Single().Node.Get<TutorialEventTrigger>());
        return stage;
    }

    /// <summary>A stage in which the pointer gets through the cut-out's opening, and nowhere else.</summary>
    private TutorialStage Ask(
        Tutorial tutorial, string name, TutorialModule_CutOutMask cutOut, TutorialDialogueModule speech, TutorialModule hand)
    {
        var stage = Stage(tutorial, name, cutOut, speech, hand);
        stage.OnStageStart.Add(() => _shield.Active = false);
        stage.OnStageEnd.Add(() => _shield.Active = true);

        // A release goes to whatever was pressed, shield or no shield.
        stage.OnStageEnd.Add(Input.CancelTouches);
        return stage;
    }

    /// <summary>A stage that ends with a click of the button.</summary>
    private TutorialStage AskClick(
        Tutorial tutorial, string name, Button button, Place opening, float floor, string line, float turn)
    {
        // A wide button has a caption, or a picture and a price, which the player is learning to read. The finger presses
        // the edge that the hand comes from, so that the hand lies off the button.
        var spot = _canvas.AddArea("Spot", opening with { Position = opening.Position + EdgeFacing(opening.Size, turn) });
        var cutOut = CutOut(opening);
        _framed[cutOut] = button.Node;
        var stage = Ask(tutorial, name, cutOut, _canvas.AddRequest(floor, "point", line), Hand(turn, spot));
        stage.Until(button);
        return stage;
    }

    /// <summary>From the middle of a wide button to the middle of its edge on the side of the hand, or nothing.</summary>
    private static Vector2 EdgeFacing(Vector2 size, float turn)
    {
        if (size.X <= 2 * size.Y)
            return Vector2.Zero;

        // The hand lies this way from its fingertip.
        var (across, up) = (MathF.Sin(float.DegreesToRadians(turn)), -MathF.Cos(float.DegreesToRadians(turn)));
        return MathF.Abs(across) > MathF.Abs(up)
            ? new Vector2(MathF.CopySign(size.X / 2 - 50, across), 0)
            : new Vector2(0, MathF.CopySign(size.Y / 2 - 28, up));
    }

    /// <summary>A cut-out around the node, which is shown only as long as it is.</summary>
    private TutorialModule_CutOutMask CutOut(RectNode target)
    {
        var cutOut = CutOut(Place.Of(target));
        _framed[cutOut] = target;
        return cutOut;
    }

    /// <summary>The hole is drawn a little larger than the opening, which must keep clear of the neighbours.</summary>
    private TutorialModule_CutOutMask CutOut(Place opening)
    {
        var cutOut = _canvas.AddCutOut(opening);
        cutOut.HoleScale = 2.4f;
        return cutOut;
    }

    /// <param name="turn">In degrees about the fingertip, to keep the hand on the screen.</param>
    private TutorialModule_DynamicHand Hand(float turn, params Node[] points)
    {
        var hand = _canvas.AddHand(points);
        hand.handImage!.Node.Angle = turn;
        return hand;
    }
}
