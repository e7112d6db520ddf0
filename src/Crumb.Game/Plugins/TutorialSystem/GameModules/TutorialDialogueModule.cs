using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;
using QUILLMARK.TUTORIAL_SYSTEM;

namespace Code.Scripts.Tutorials.Modules;

/// <summary>A character slides in and speaks its lines. After the last, the event trigger on the same node fires.</summary>
public sealed class TutorialDialogueModule : TutorialModule
{
    private const float OnStageX = 200;
    private const float OffStageX = -350;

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

    private Routine? _autoClose;
    private Tween? _slide;
    private float _lastClickTime;
    private int _dialogueIndex = -1;
    private TutorialEventTrigger? _eventTrigger;

    public override IEnumerator<Wait> ActiveTheModuleEnum()
    {
        _eventTrigger = Node.Find<TutorialEventTrigger>();
        StartTalking();
        if (_dialogueIndex >= dialogueList.Count)
            yield break;

        if (timeoutSeconds > 0)
            _lastClickTime = Clock.RealTime;
        if (character != null)
            Slide(character, dialogueList[_dialogueIndex]);
        if (showBackground)
            backgroundImage?.Node.Active = true;
        yield return Wait.EndOfFrame;
    }

    /// <summary>Goes on to the next line, or closes after the last.</summary>
    public void StartTalking()
    {
        if (++_dialogueIndex >= dialogueList.Count)
        {
            Close();
            return;
        }

        content.Text = dialogueList[_dialogueIndex].text;
        if (autoCloseDelay > 0 && _dialogueIndex == dialogueList.Count - 1)
        {
            _autoClose?.Stop();
            _autoClose = StartRoutine(CloseLater());
        }
    }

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
        float now = Clock.RealTime;
        bool advances = Input.PrimaryPressed
            ? now >= _lastClickTime + minEnabledSeconds
            : timeoutSeconds > 0 && now > _lastClickTime + timeoutSeconds / dialogueList.Count;
        if (!advances)
            return;

        _lastClickTime = now;
        StartTalking();
    }

    private void Slide(Node actor, Dialogue line)
    {
        actor.Active = showCharacter;
        float goal = showCharacter ? OnStageX : OffStageX;
        _slide = Tween.To(actor, () => actor.Position.X, x => actor.Position = actor.Position with { X = x }, goal, 0.5f)
            .Eased(Ease.InOutBack)
            .OnComplete(() =>
            {
                if (line.animNameToPlay != "")
                    characterAnimator?.Play(0, line.animNameToPlay, loop: true);
                dialogRect.Active = showDialogue;
            });
    }

    private IEnumerator<Wait> CloseLater()
    {
        yield return Wait.RealSeconds(autoCloseDelay);
        Close();
    }

    private void Close()
    {
        ResetModule();
        _eventTrigger?.CallMyEvent();
    }
}
