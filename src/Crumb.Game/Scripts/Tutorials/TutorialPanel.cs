using Code.Scripts.Tutorials.Modules;

namespace Tutorials;

/// <summary>The talking character, the hand and the background that all tasks of the chain share.</summary>
public sealed class TutorialPanel : SingletonBase<TutorialPanel>
{
    public const string ClickTrigger = "Click";
    public const string ResetTrigger = "Reset";

    private const float OnStageX = 250;

    public Node? character;
    public Skeleton? characterAnimator;
    public required Label characterText;
    public required RectNode dialogRect;
    public required RectNode handTransform;
    public required Animator handAnimator;
    public required Image backgroundMask;

    private Tween? _handAnimation;

    /// <summary>The text and the animation follow when the character has arrived; an empty one changes nothing.</summary>
    public void ToggleCharacter(bool isShown, string dialogText, string animationName)
    {
        if (character is null)
            return;

        Talk.Slide(character, isShown, OnStageX).OnComplete(() =>
        {
            if (dialogText != "")
                characterText.Text = dialogText;
            if (animationName != "")
                characterAnimator?.Play(0, animationName, loop: true);
            dialogRect.Active = isShown;
        });
    }

    public void ToggleHand(bool isShown)
    {
        if (!isShown)
            _handAnimation?.Kill();
        handTransform.Active = isShown;
    }

    public void SetHandPosition(Vector3 handPosition) => handTransform.Position = handPosition;

    public Vector3 GetHandLocalPosition() => handTransform.LocalPosition;

    /// <param name="handLocalPosition">Taken as a world position.</param>
    /// <param name="handLocalRotation">In degrees about each axis.</param>
    public void SetHandTransform(Vector3 handLocalPosition, Vector3 handLocalRotation, Vector3 handLocalScale)
    {
        handTransform.MoveTo(handLocalPosition, 0);
        handTransform.LocalRotation = Maths.Euler(handLocalRotation.X, handLocalRotation.Y, handLocalRotation.Z);
        handTransform.LocalScale = handLocalScale;
        handTransform.MoveToFront();
    }

    /// <summary>Moves the hand from where it is to the position, again and again until it is hidden.</summary>
    /// <param name="onUpdate">Not called.</param>
    public void HandMoveAnimation(Vector3 endPosition, Action? onUpdate = null) =>
        _handAnimation = handTransform.MoveTo(endPosition, 1).Loop(Tween.Forever);

    public void SetHandAnimation(string triggerName)
    {
        if (triggerName != "")
            handAnimator.Trigger(triggerName);
    }

    public void SetBackgroundMask(bool isShown) => backgroundMask.Node.Active = isShown;
}
