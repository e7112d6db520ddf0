using Core.Managers;
using UI.Main;

/// <summary>The home screen's level map, which snaps from café to café.</summary>
public sealed class MapSelect : LevelMap<MapSelect>
{
    /// <summary>This level never opens: the chef announces it instead.</summary>
    public const int TeaserLevel = 6;

    public const int LastPanel = 6;

    public required ScrollSnap scrollSnap;
    public required Image LevelNameIMG;
    public required Node chefPanel;

    /// <summary>Unknown until the map has started.</summary>
    private int? _lastUnlockedLevelIndex;

    private LevelItem Selected => levelItems[scrollSnap.SelectedPanel];

    public override void Play(string type)
    {
        if (GameSceneManager.IsLeaving)
            return;

        DataManager.Required.SaveAllData();
        ReportPlay(type);
        SoundManager.Required.Play("PanelOpenSfx");
        if (Selected.IsPlayable)
            Selected.Enter();
        else
            playButton.Interactable = true;
    }

    /// <summary>A tap plays the café in the middle, and brings one at the edge of the screen there.</summary>
    public void TapEntry(LevelItem entry)
    {
        if (entry == Selected)
            Play(Icon);
        else
            scrollSnap.GoTo(entry.LevelId - 1);
    }

    public void PlaySelectSFX(int panel) => SoundManager.Required.Play("SectionSlideSfx");

    public void ItemSelecting()
    {
        if (scrollSnap.SelectedPanel == LastPanel)
            AnalyticsEventManager.Required.SlidedLastMap();
    }

    /// <summary>Brings the entries' pictures, the title and the Play button in line with the selection.</summary>
    public void LevelText()
    {
        foreach (var entry in levelItems)
        {
            if (entry.IsPlayable)
            {
                entry.mapImage.Sprite = entry == Selected ? entry.selectedImage : entry.defaultImage;
            }
            else
            {
                entry.mapImage.Sprite = entry.lockedImage;
                entry.Node.ScaleTo(entry == Selected ? 1.2f : 1, LevelItem.ZoomSeconds);
            }
        }

        LevelNameIMG.Sprite = Selected.mapNameImage;
        ShowPlayButton(Selected.IsPlayable);
    }

    protected override void OnEnable()
    {
        scrollSnap.PanelSelected.Add(PlaySelectSFX);
        if (_lastUnlockedLevelIndex is { } panel)
            OpenOn(panel);
    }

    protected override void OnDisable() => scrollSnap.PanelSelected.Remove(PlaySelectSFX);

    protected override void OnStart()
    {
        var levels = DataManager.Required.levelModel.levels;
        int last = Math.Max(0, Array.FindLastIndex(levels[..TeaserLevel], level => level.isUnlocked));
        if (last == TeaserLevel - 1)
        {
            levels[last].isUnlocked = false;
            chefPanel.Active = true;
        }

        _lastUnlockedLevelIndex = last;

        // The teaser can't be played, so the latest stop is the café before it.
        levelName.Text = levelItems[levels[last].isUnlocked ? last : Math.Max(0, last - 1)].Node.Name;
        foreach (var (entry, level) in levelItems.Zip(levels))
        {
            entry.mapImage.Sprite = level.isUnlocked ? entry.mapUnlockedImage : entry.lockedImage;
            entry.LockOverlay.Active = !(level.isUnlocked && level.isAnimated);
        }

        OpenOn(last);
    }

    private void OpenOn(int panel)
    {
        scrollSnap.StartingPanel = panel;
        LevelText();
    }
}
