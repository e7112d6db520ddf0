namespace UI.Main;

/// <summary>What the two kinds of level map have in common: their entries, the level's name and the Play button.</summary>
public abstract class LevelMap<T> : SingletonBase<T> where T : LevelMap<T>
{
    /// <summary>What a map entry passes to <see cref="Play"/>, as opposed to the Play button.</summary>
    public const string Icon = "icon";

    /// <summary>In the order of the level list.</summary>
    public required IReadOnlyList<LevelItem> levelItems;
    public required Label levelName;

    /// <summary>Its first child is the play mark.</summary>
    public required Button playButton;
    public required Sprite playButtonUnlockedSprite;
    public required Sprite playButtonLockedSprite;

    /// <summary>Enters the level that the map shows, unless it is locked.</summary>
    public abstract void Play(string type);

    protected static void ReportPlay(string type) => Analytics.Send("Play", type == Icon ? "IconClicked" : "PlayMainButton", 1);

    protected void ShowPlayButton(bool unlocked)
    {
        playButton.Node.Get<Image>().Sprite = unlocked ? playButtonUnlockedSprite : playButtonLockedSprite;
        playButton.Node.Children[0].Active = unlocked;
    }
}
