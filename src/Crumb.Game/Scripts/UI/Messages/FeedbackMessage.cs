using UI.Messages.Abstraction;

namespace UI.Messages;

/// <summary>A bubble beside the control that caused it.</summary>
public sealed class FeedbackMessage : MessageBase
{
    public Sprite? BackgroundSprite { get; init; }
    public required Node ShowTransform { get; init; }
    public Vector2 ShowOffset { get; init; }

    /// <summary>Takes the place of whatever is showing or waiting.</summary>
    public bool HasOverride { get; init; }

    /// <summary>Shows one of the <see cref="SpriteHolder"/>'s bubbles over the control that refused.</summary>
    public static void Refuse(Sprite reason, Node control) => new FeedbackMessage
    {
        BackgroundSprite = reason,
        ShowTransform = control,
        ShowOffset = new Vector2(0, 150),
        HasOverride = true,
        LifeTime = 0.5f,
    }.Show();

    public override void Show() => MessageManager.ShowFeedback(this);
}
