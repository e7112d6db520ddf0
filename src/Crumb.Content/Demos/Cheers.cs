using Managers;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Crumb.Content;

/// <summary>How the demos answer progress: a sound for each stage, and a celebration at the end.</summary>
internal static class Cheers
{
    public static TutorialStage Chimes(this TutorialStage stage, string sound)
    {
        stage.OnStageEnd.Add(() => SoundManager.Required.Play(sound));
        return stage;
    }

    /// <summary>A last stage with a card among confetti. Once it is closed, the parting words stay for good.</summary>
    public static TutorialStage AddFinale(
        this Tutorial tutorial, Node canvas, string title, string picture, string text, string partingWords, Place place)
    {
        var card = canvas.AddPopUp(PopUpType.SlideToTop, title, picture, text, "Play on");
        card.Node.AddConfettiCannons(70);
        var stage = tutorial.AddStage("Done", card).After(0.3f);
        stage.UntilClosed(card);
        stage.OnStageStart.Add(() => SoundManager.Required.Play("LevelCompletedSfx"));

        var parting = canvas.AddHint(partingWords, place);
        tutorial.OnThisTutorialCompleted.Add(() => parting.Node.Active = true);
        return stage;
    }
}
