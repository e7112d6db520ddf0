/*
 * Shows the panel after startDelay and takes it away on CloseMe. Both ways go through Animate,
 * which picks a routine by PopUpType; Glide or Fade then moves the panel frame by frame and ends
 * in Finish, which raises OnPopUpOpened or OnPopUpClosed. With None there is no routine, so
 * neither of those two is raised.
 */
using Plugins.QUILLMARK_ASSETS.TutorialSystem.Assets.Scripts.Modules;

namespace QUILLMARK.TUTORIAL_SYSTEM;

public enum PopUpType
{
    None,
    Scale,
    Fade,

    /// <summary>Drops in from above, and leaves the way it came.</summary>
    SlideToBottom,
    /// <summary>
    /// Rises from below and leaves downwards, as its away position is y = -1920.
    /// </summary>
    SlideToTop,
}

/// <summary>A message panel, the node's first child, that opens after a delay and closes when it is told to.</summary>
public sealed class TutorialModule_PopUp : TutorialModule
{
    private const float SlideDistance = 1920;

    public PopUpType PopUpType;
    public float startDelay;
    public float speed = 1;

    // The message and the button's caption, and the labels that were authored with them. The module writes neither.
    public string content = "";
    public string button = "";
    public Label? contentText;
    public Label? buttonText;

    public Signal OnNextButtonClicked { get; } = new();

    public Signal OnPopUpOpened { get; } = new();

    public Signal OnPopUpClosed { get; } = new();

    private Node Child => Node.Children[0];

    public override IEnumerator<Wait> ActiveTheModuleEnum()
    {
        Child.Active = false;
        yield return Wait.Seconds(startDelay);
        Child.Active = true;
        Animate(0, 1);
    }

    public void CloseMe()
    {
        // Has to precede Animate, or it would stop the closing routine too. It also cancels an
        // opening that is still waiting or moving, whose OnPopUpOpened is then not raised.
        StopAllRoutines();
        if (PopUpType == PopUpType.None)
            Node.Active = false;
        Animate(1, 0);
        // Raised as soon as closing begins; OnPopUpClosed marks its end.
        OnNextButtonClicked.Invoke();
    }

    public IEnumerator<Wait> Scale(float startScale, float endScale) =>
        Glide(new Vector3(startScale), new Vector3(endScale), scale => Child.LocalScale = scale, opens: endScale != 0);

    /// <param name="direction">1 opens and 0 closes.</param>
    public IEnumerator<Wait> Slide(bool top, int direction)
    {
        var away = new Vector3(0, top ? -SlideDistance : SlideDistance, 0);
        bool opens = direction != 0;
        return Glide(opens ? away : default, opens ? default : away, position => Child.LocalPosition = position, opens);
    }

    public IEnumerator<Wait> Fade(float startAlpha, float endAlpha)
    {
        Graphic[] graphics = [.. Node.FindAllBelow<Graphic>()];
        void SetAlpha(float alpha)
        {
            foreach (var graphic in graphics)
                graphic.Color = graphic.Color.WithAlpha(alpha);
        }

        SetAlpha(startAlpha);
        for (float t = 0; t < 1;)
        {
            t += Clock.Delta * speed;
            // Linear over 1 / speed seconds, and fitted to the 0 and 1 that Animate passes: at t =
            // 0.25 opening gives 0.25 and closing 0.75.
            SetAlpha(endAlpha != 0 ? endAlpha * t : 1 - startAlpha * t);
            yield return Wait.EndOfFrame;
        }

        Finish(opens: endAlpha != 0);
    }

    private void Animate(int from, int to)
    {
        var animation = PopUpType switch
        {
            PopUpType.Scale => Scale(from, to),
            PopUpType.Fade => Fade(from, to),
            PopUpType.SlideToBottom or PopUpType.SlideToTop => Slide(PopUpType == PopUpType.SlideToTop, to),
            _ => null,
        };
        if (animation != null)
            StartRoutine(animation);
    }

    private IEnumerator<Wait> Glide(Vector3 value, Vector3 goal, Action<Vector3> apply, bool opens)
    {
        // Each step starts from the value the last one reached, so the motion eases: with t at 0.1
        // and then 0.2, a scale going from 0 to 1 reaches 0.1 and then 0.28.
        for (float t = 0; t < 1;)
        {
            t += Clock.Delta * speed * 0.1f;
            apply(value = Vector3.Lerp(value, goal, Maths.Clamp01(t)));
            // Without this the routine would creep on until t reached 1, ten seconds at speed 1.
            if (Vector3.Distance(value, goal) < 0.05f)
                break;

            yield return Wait.EndOfFrame;
        }

        Finish(opens);
    }

    private void Finish(bool opens)
    {
        if (opens)
            OnPopUpOpened.Invoke();
        else
            Closed();
    }

    private void Closed()
    {
        OnPopUpClosed.Invoke();
        Node.Active = false;
    }
}
