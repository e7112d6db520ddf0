using UI.Messages.Abstraction;

namespace UI.Messages;

/// <summary>A reminder: an animated bubble that stays with a control until that is clicked or its time is up.</summary>
public sealed class RemainderMessage : MessageBase
{
    public required Node ShowTransform { get; init; }

    /// <summary>The bubble's local position under the control.</summary>
    public Vector3 ShowOffset { get; init; }
    public bool HasOverride { get; init; }

    public override void Show() => MessageManager.ShowRemainder(this);
}
