using Domain.DataModels;

namespace Database.DataModels;

/// <summary>The current level, which carries the list of all levels; each entry of that list is one of these too.</summary>
public sealed class LevelModel : BaseDataModel
{
    public string sceneName = "Level_1_Demo";

    /// <summary>Counted from 1.</summary>
    public int levelIndex = 1;
    public bool isUnlocked;

    /// <summary>The map has played this entry's unlock sequence.</summary>
    public bool isAnimated;

    /// <summary>This entry's reward has been paid. The next entry can't tell: the map locks its teaser again.</summary>
    public bool isRewarded;
    public LevelModel[] levels = [];

    public override bool IsUsable => CurrentEntry() != null;

    /// <summary>Unlocks the level after the current one, if there is one, and makes it current.</summary>
    public LevelModel UnlockNextLevel()
    {
        if (Array.Find(levels, level => level.levelIndex == levelIndex + 1) is { } next)
        {
            next.isUnlocked = isUnlocked = true;
            (sceneName, levelIndex) = (next.sceneName, next.levelIndex);
            DataManager.Required.isAnimationPlaying = true;
        }

        Save();
        return this;
    }

    /// <summary>The list's entry for the current level.</summary>
    public LevelModel? CurrentEntry() => Array.Find(levels, level => level.levelIndex == levelIndex);

    public bool IsLevelUnlocked(int levelId) => levels[levelId - 1].isUnlocked;

    public void ChangeLevel(int levelId)
    {
        (sceneName, levelIndex) = (levels[levelId - 1].sceneName, levels[levelId - 1].levelIndex);
        Save();
    }

    /// <summary>The first level when none is unlocked.</summary>
    public LevelModel LastUnlockedLevel() => Array.FindLast(levels, level => level.isUnlocked) ?? levels[0];
}
