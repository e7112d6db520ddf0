namespace UI.Game;

/// <summary>Draws the player's eye to the store button.</summary>
public sealed class StoreIcon : Component
{
    public required Image iconImage;
    public required Animator animator;
    public required Node notifyImage;

    public void ResetIcon()
    {
        animator.Trigger("Reset");
        notifyImage.Active = false;
    }

    /// <summary>The store has something new.</summary>
    public void Notify() => animator.Trigger("Notify");

    public void Highlight() => animator.Trigger("Highlight");

    protected override void OnEnable() => ResetIcon();
}
