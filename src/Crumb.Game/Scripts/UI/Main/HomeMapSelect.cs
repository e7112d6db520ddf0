using Core.Managers;
using UI.Main;

/// <summary>A level map on a plain scroll view: the entry nearest the middle is selected, and is centred on release.</summary>
public sealed class HomeMapSelect : LevelMap<HomeMapSelect>
{
    private const float GlideSeconds = 0.2f;
    private const float MaxStartSpeed = 1000;

    public required RectNode scrollTransform;
    public required ScrollView scrollRect;
    public float _snapThreeshold = 10;

    /// <summary>Where the map starts when no level is locked.</summary>
    public int _lastUnlockedLevelIndex;

    private int _closestItemIndex = -1;
    private int newClosestItemIndex = -1;
    private float minDistanceToCenter = float.MaxValue;
    private bool _startActive = true;
    private Tween? _glide;

    private LevelItem Shown => levelItems[newClosestItemIndex];

    public override void Play(string type)
    {
        if (GameSceneManager.IsLeaving)
            return;

        ReportPlay(type);
        if (Shown.IsPlayable)
            Shown.Enter();
    }

    /// <summary>Finds the entry nearest the middle of the view, and shows it.</summary>
    public void SelectMap(Vector2 position)
    {
        float viewportCenter = scrollTransform.Rect.Width / 2;
        minDistanceToCenter = float.MaxValue;
        for (int i = 0; i < levelItems.Count; i++)
        {
            var entry = levelItems[i];
            if (entry.IsPlayable)
                entry.mapImage.Sprite = entry.defaultImage;

            float distance = MathF.Abs(entry.Node.Position.X - viewportCenter);
            if (distance < minDistanceToCenter)
                (minDistanceToCenter, newClosestItemIndex) = (distance, i);
        }

        MapSelect();
    }

    /// <summary>Shows the nearest entry's name and whether it can be played.</summary>
    public void MapSelect()
    {
        bool unlocked = Shown.IsPlayable;
        levelName.Text = Shown.LevelName;
        if (unlocked)
            Shown.mapImage.Sprite = Shown.selectedImage;
        Shown.LockOverlay.Active = !unlocked;
        ShowPlayButton(unlocked);
        playButton.Interactable = unlocked;
    }

    public void StartFromLastUnlockedMap(int index)
    {
        _startActive = true;
        (minDistanceToCenter, newClosestItemIndex) = (float.MaxValue, index);
        MapSelect();
        if (MathF.Abs(scrollRect.Velocity.X) <= MaxStartSpeed)
            CenterShown(0).OnComplete(() => _startActive = false);
    }

    /// <summary>Makes this entry the one that Play enters, and so brings it to the middle.</summary>
    public void TapToNext(int index)
    {
        newClosestItemIndex = index;
        MapSelect();
        CenterShown(GlideSeconds);
    }

    protected override void OnStart()
    {
        scrollRect.ValueChanged.Add(SelectMap);
        int firstLocked = Array.FindIndex(DataManager.Required.levelModel.levels, level => !level.isUnlocked);
        if (firstLocked >= 0)
            _lastUnlockedLevelIndex = firstLocked - 1;
        StartFromLastUnlockedMap(_lastUnlockedLevelIndex);
    }

    protected override void OnFrame()
    {
        if (Input.TouchCount == 0 && !_startActive && _glide is not { IsAlive: true } && minDistanceToCenter > _snapThreeshold)
            CenterShown(GlideSeconds);
    }

    private Tween CenterShown(float seconds)
    {
        _closestItemIndex = newClosestItemIndex;
        _glide?.Kill();
        return _glide = Tween.To(
            this, () => scrollRect.NormalizedPosition.X, x => scrollRect.NormalizedPosition = new Vector2(x, 0),
            _closestItemIndex / (levelItems.Count - 1f), seconds);
    }
}
