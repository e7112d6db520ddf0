using Crumb.Content;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Crumb.Tests;

public sealed partial class TestGame
{
    /// <summary>The tutorial stage that is on the screen; none between two.</summary>
    public TutorialStage? Lesson => Scenes.FindAll<TutorialStage>().FirstOrDefault(stage => stage.MyModules[0]!.isActive);

    /// <summary>A new player who has just pressed Play.</summary>
    public static TestGame InTutorials() => AtHome().PressPlay();

    public TestGame PressPlay()
    {
        Tap("Play");
        return WaitForScene(Data.Level.sceneName);
    }

    /// <summary>Stores what a player who is through the first café's tutorials has in their preferences.</summary>
    public TestGame SkipTutorials()
    {
        Preferences.SetInt("qm_tutorialManagerCompleted_" + CafeTutorials.SaveKey, 1);
        Preferences.SetInt("qm_savedTutorialIndex_" + CafeTutorials.SaveKey, 3);
        return this;
    }

    /// <summary>Plays by pointer to the end of the tutorials, or until the named stage is on the screen.</summary>
    public TestGame PlayTutorials(string? until = null)
    {
        while (!TutorialGate.IsOpen)
        {
            WaitUntil(() => Lesson != null, 3);
            if (Lesson!.TutorialStageName == until)
                return this;

            Follow(Lesson);
        }

        Assert.Null(until);
        return this;
    }

    /// <summary>Does what the hand shows, as a newcomer would; with no hand, taps the chef's lines away.</summary>
    public void DoAsShown(TutorialStage stage)
    {
        var hand = stage.MyModules.OfType<TutorialModule_DynamicHand>().SingleOrDefault();
        if (hand?.Points is [var from, var to])
            Drag(from.Point, to.Point);
        else
            Tap(hand is null ? Screen.Size / 2 : Middle(hand.Points[0].Point));
    }

    private void Follow(TutorialStage stage)
    {
        for (int tries = 0; !stage.StageIsCompleted; tries++)
        {
            Assert.True(tries < 10, $"Stuck at \"{stage.TutorialStageName}\".");
            Wait(0.85f);
            if (!stage.StageIsCompleted)
                DoAsShown(stage);
        }
    }
}
