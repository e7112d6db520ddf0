namespace Code.Scripts.Tutorials.Modules;

/// <summary>A character's way through its lines: when the next is due, and when the talk is over. In real time.</summary>
internal sealed class Talk(Component host, List<Dialogue> lines, Action<Dialogue> say, Action end)
{
    private const float OffStageX = -350;

    private Routine? _autoCloseIEnumerator;
    private float _lastClickTime;
    private int _dialogueIndex = -1;

    /// <summary>None before the first line and after the last.</summary>
    public Dialogue? Line => lines.ElementAtOrDefault(_dialogueIndex);

    /// <summary>Slides a character in to the given x, or out to the left.</summary>
    public static Tween Slide(Node character, bool isShown, float onStageX)
    {
        character.Active = isShown;
        void Place(float x) => character.Position = character.Position with { X = x };
        return Tween.To(character, () => character.Position.X, Place, isShown ? onStageX : OffStageX, 0.5f).Eased(Ease.InOutBack);
    }

    public void RestartClock() => _lastClickTime = Clock.RealTime;

    /// <summary>Asked once a frame: a tap that is not too hasty, or a line that has had its share of the time.</summary>
    public bool TakeTurn(float minEnabledSeconds, float timeoutSeconds)
    {
        bool isDue = Input.PrimaryPressed
            ? Clock.RealTime >= _lastClickTime + minEnabledSeconds
            : timeoutSeconds > 0 && Clock.RealTime > _lastClickTime + timeoutSeconds / lines.Count;
        if (isDue)
            RestartClock();
        return isDue;
    }

    /// <param name="autoCloseDelay">If above 0, the last line ends the talk by itself after this long.</param>
    public void Advance(float autoCloseDelay)
    {
        _dialogueIndex++;
        if (Line is not { } line)
        {
            _autoCloseIEnumerator?.Stop();
            end();
            return;
        }

        say(line);
        if (autoCloseDelay > 0 && _dialogueIndex == lines.Count - 1)
            _autoCloseIEnumerator = host.StartRoutine(EndAfter(autoCloseDelay));
    }

    private IEnumerator<Wait> EndAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        end();
    }
}
