using Core.Managers;

namespace UI.Main;

/// <summary>One café on the level map. Its node shows the café's picture, under the lock overlay.</summary>
public sealed class LevelItem : Component
{
    public const float ZoomSeconds = 0.2f;

    public required string SceneName;
    public required string LevelName;

    /// <summary>Counted from 1.</summary>
    public required int LevelId;

    /// <summary>Its unlock sequence has revealed it. Whether it can be played is <see cref="IsPlayable"/>.</summary>
    public bool IsUnlocked;
    public required Image mapImage;
    public required Image lockImage;
    public required Sprite lockedImage;
    public required Sprite mapUnlockedImage;
    public required Sprite selectedImage;
    public required Sprite defaultImage;
    public required Sprite mapNameImage;

    private bool isZoomActive;

    /// <summary>Its unlock sequence has begun.</summary>
    public Signal Unlocking { get; } = new();

    /// <summary>Its lock has come off.</summary>
    public Signal Revealed { get; } = new();

    public bool IsCompleted { get; init; }

    public bool IsPlayable => DataManager.Required.levelModel.IsLevelUnlocked(LevelId);

    public Node LockOverlay => lockImage.Node;

    /// <summary>Loads the level's scene and makes it the current level.</summary>
    public void Enter() =>
        GameSceneManager.Leave(this, SceneName, before: () => DataManager.Required.levelModel.ChangeLevel(Math.Max(1, LevelId)));

    protected override void OnFrame()
    {
        if (mapImage.Sprite != (isZoomActive ? defaultImage : selectedImage))
            return;

        isZoomActive = !isZoomActive;
        Node.ScaleTo(isZoomActive ? 1.1f : 1, ZoomSeconds);
    }
}
