namespace UI.Messages.Abstraction;

/// <summary>Something to tell the player. It is dropped if the scene has no screen for it.</summary>
public abstract class MessageBase
{
    public string? Title { get; init; }
    public string? Content { get; init; }

    /// <summary>In seconds.</summary>
    public float LifeTime { get; init; }
    public Sprite? IconSprite { get; init; }

    public virtual void Show() => MessageManager.Show(this);
}
