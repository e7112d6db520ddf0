using Code.Scripts.Tutorials.Modules;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Crumb.Content;

/// <summary>The chef, who comes in from the left and speaks in a bubble.</summary>
public static class Speeches
{
    private const float Never = float.PositiveInfinity;

    /// <summary>The chef's entrance and a moment more, so that a double tap skips nothing unseen.</summary>
    private const float ShortestLine = 0.8f;

    private static readonly Clip Pop = new Clip("pop", 0.25f)
        .Key(Clip.Self, Channel.Scale, (0, 0.5f), (0.15f, 1.05f), (0.25f, 1));

    private static readonly Clip Rise = new Clip("rise", 0.4f).Key(Clip.Self, Channel.Y, (0, -540), (0.4f, 0));

    /// <summary>A request that stays for the whole stage, whatever is tapped.</summary>
    /// <param name="floor">How far above the bottom of the screen he stands.</param>
    public static TutorialDialogueModule AddRequest(this Node canvas, float floor, string gesture, string line) =>
        canvas.AddSpeech(floor, gesture, [line], shortestLine: Never);

    /// <summary>Lines that the player taps through. The module's event trigger fires after the last.</summary>
    public static TutorialDialogueModule AddTalk(this Node canvas, float floor, string gesture, params string[] lines)
    {
        var talk = canvas.AddSpeech(floor, gesture, lines, ShortestLine);
        talk.Node.Add(new TutorialEventTrigger());

        // Only a talk with a time-out measures its first line from when it appears.
        talk.timeoutSeconds = Never;
        var prompt = talk.dialogRect.AddPicture("Prompt", "ui/button-green", Place.From(1, 0, -214, 2, 340, 72));
        prompt.PixelsPerUnitMultiplier = prompt.Sprite!.Size.Y / 72;
        prompt.Node.AddText("Caption", "Tap to go on", Place.Inset(24, 0, 24, 8), TextStyle.Outlined(38));
        prompt.Node.Bob(7, 1.1f);
        return talk;
    }

    private static TutorialDialogueModule AddSpeech(
        this Node canvas, float floor, string gesture, string[] lines, float shortestLine)
    {
        var root = canvas.AddArea("Speech", Place.From(0.5f, 0, 0, floor + 215, Screen.Width, 430));

        // At the bottom he has no counter to stand behind, and would be lost among the buttons.
        var shade = floor > 0 ? null : root.AddPicture("Shade", "tutorial/shade", Place.Inset(-8, -110, -8, -8));
        shade?.Node.Play(Rise);
        var chef = ChefFigure.Add(root, Place.Top(-350, 215, 335, 430), gesture);
        var place = Place.Top(722, 218, 664, 290) with { Pivot = new(0, 0.5f) };
        var bubble = root.AddPicture("Bubble", "tutorial/speech", place).Hidden();
        bubble.Node.AddPicture("Tail", "tutorial/speech-tail", Place.From(0, 0.5f, -16, -4, 64, 76));
        bubble.Node.Play(Pop);
        return root.AddModule(new TutorialDialogueModule
        {
            dialogueList = [.. lines.Select(line => new Dialogue(line))],
            minEnabledSeconds = shortestLine,
            character = chef.Node,
            characterAnimator = chef,
            showCharacter = true,
            dialogRect = bubble.RectNode,
            content = bubble.Node.AddText("Line", "", Place.Inset(40, 26, 36, 48), TextStyle.Plain(50).Wrapped),
            showDialogue = true,
            backgroundImage = shade,
            showBackground = true,
        });
    }
}
