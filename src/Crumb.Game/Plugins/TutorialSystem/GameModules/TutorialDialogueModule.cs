using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Code.Scripts.Tutorials.Modules;

/// <summary>A character slides in and speaks its lines. After the last, the event trigger on the same node fires.</summary>
public sealed class TutorialDialogueModule : TutorialModule
{
    private const float OnStageX = 200;

    /// <summary>Real seconds after which the last line closes by itself; 0 for never.</summary>
    public float autoCloseDelay;

    /// <summary>Taps that come sooner than this after the last advance are ignored.</summary>
    public float minEnabledSeconds;

    /// <summary>Real seconds for all the lines together to pass by themselves; 0 to wait for taps.</summary>
    public float timeoutSeconds;

    public bool showBackground;
    public Image? backgroundImage;
    public List<Dialogue> dialogueList = [];
    public required RectNode dialogRect;
    public required Label content;
    public bool showDialogue;
    public Skeleton? characterAnimator;
    public Node? character;
    public bool showCharacter;

    private TutorialEventTrigger? _eventTrigger;
    private Tween? _slide;

    private Talk Talk => field ??= new Talk(this, dialogueList, line => content.Text = line.text, Close);

    public override IEnumerator<Wait> ActiveTheModuleEnum()
    {
        _eventTrigger = Node.Find<TutorialEventTrigger>();
        StartTalking();
        if (Talk.Line is not { } line)
            yield break;

        if (timeoutSeconds > 0)
            Talk.RestartClock();
        if (character != null)
            _slide = Talk.Slide(character, showCharacter, OnStageX).OnComplete(() => Arrive(line));
        if (showBackground)
            backgroundImage?.Node.Active = true;
        yield return Wait.EndOfFrame;
    }

    /// <summary>Goes on to the next line, or closes after the last.</summary>
    public void StartTalking() => Talk.Advance(autoCloseDelay);

    public void ResetModule()
    {
        // Or a character that arrives after the last line would bring back an empty speech box.
        _slide?.Kill();
        dialogRect.Active = false;
        backgroundImage?.Node.Active = false;
        character?.Active = false;
        content.Text = "";
    }

    protected override void OnFrame()
    {
        if (Talk.TakeTurn(minEnabledSeconds, timeoutSeconds))
            StartTalking();
    }

    private void Arrive(Dialogue line)
    {
        if (line.animNameToPlay != "")
            characterAnimator?.Play(0, line.animNameToPlay, loop: true);
        dialogRect.Active = showDialogue;
    }

    private void Close()
    {
        ResetModule();
        _eventTrigger?.CallMyEvent();
    }
}
