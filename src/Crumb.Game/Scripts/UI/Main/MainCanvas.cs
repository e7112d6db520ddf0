/*
 * Shows the coin and diamond balances and plays a timed unveiling for levels that are unlocked but
 * not yet animated. OnEnable sets the coin text below the balance and counts up at once, unless a
 * level other than the teaser awaits its unveiling. OnStart matches such levels to map entries by
 * LevelId and hands each pair to PlayUnlockSequence, which schedules Reveal. Reveal sets
 * isAnimated, so the level no longer qualifies.
 */
using Database.DataModels;

namespace UI.Main;

/// <summary>The home screen: its coin and diamond counters, and the unveiling of a newly unlocked café.</summary>
public sealed class MainCanvas : CanvasBase
{
    public required Label coinText;
    public required Label diamondText;
    public Label? diamondTextSpin;
    public required LevelItem[] levels;
    public required Node smokeParticle;

    /// <summary>Its second child is the lock mark.</summary>
    public required Button playButton;
    public required Template coinParticle;

    /// <summary>An unlock sequence has begun since the scene was loaded.</summary>
    public bool isAnimationPlaying;

    private readonly CoinCountUp _countUp = new();

    private static DataManager Data => DataManager.Required;

    public override void OpenCanvas()
    {
        Analytics.Send("HomeButton", "HomeOpened", 1);
        SoundManager.Required.Play("HomeButtonSfx");
        base.OpenCanvas();
    }

    public override void UpdateCanvas()
    {
        _countUp.Run(coinText);
        ShowDiamonds();
    }

    public void SpawnCoinParticle() => coinParticle.Spawn(Node).LocalPosition = Vector3.Zero;

    /// <summary>
    /// The text set here is where the count starts, because CoinCountUp reads it back. With a
    /// balance of 2000 and a last reward of 1500 it runs from 500 to 2000; with only 1000 left, the
    /// floor makes it start at 0.
    /// </summary>
    protected override void OnEnable()
    {
        // The last level's reward may well have been spent by now.
        coinText.Text = PriceFormatter.FormatNumberWithSuffix(MathF.Max(0, Data.Money.money - Data.Money.addedMoney));
        playButton.Interactable = true;

        // When a café is about to be unveiled, the count waits for its coins to arrive.
        if (!Data.levelModel.levels.Any(level => AwaitsUnveiling(level) && level.levelIndex != MapSelect.TeaserLevel))
            _countUp.Run(coinText);
    }

    protected override void OnStart()
    {
        ShowDiamonds();
        foreach (var entry in levels)
        {
            foreach (var level in Data.Level.levels.Where(AwaitsUnveiling).Where(level => level.levelIndex == entry.LevelId))
            {
                PlayUnlockSequence(entry, level);
                Data.SaveModel(Data.levelModel);
            }
        }
    }

    private static bool AwaitsUnveiling(LevelModel level) => level is { isUnlocked: true, isAnimated: false };

    private void ShowDiamonds()
    {
        diamondText.Text = Data.DiamondModel.diamond.ToString();
        diamondTextSpin?.Text = diamondText.Text;
    }

    /// <summary>
    /// The steps are timed from this call: coins at one second, the reveal at four, and the Play
    /// button's release at five, after the reveal.
    /// </summary>
    private void PlayUnlockSequence(LevelItem entry, LevelModel level)
    {
        isAnimationPlaying = true;
        smokeParticle.SetParent(entry.Node);
        smokeParticle.LocalPosition = Vector3.Zero;
        entry.mapImage.Sprite = entry.lockedImage;
        entry.mapImage.Color = Color.Clear;
        LockPlayButton(true);
        Tween.After(this, 5, () => LockPlayButton(false));
        // The teaser level gets the locked button and its timed release, but no signals, coins or
        // reveal.
        if (level.levelIndex == MapSelect.TeaserLevel)
            return;

        entry.Unlocking.Invoke();
        Tween.After(this, 1, SpawnCoinParticle);
        Tween.After(this, 4, () => Reveal(entry, level));
    }

    private void Reveal(LevelItem entry, LevelModel level)
    {
        level.isAnimated = entry.IsUnlocked = true;
        smokeParticle.Active = true;
        entry.LockOverlay.Active = false;
        entry.mapImage.Color = Color.White;
        // Swaps the locked picture set by PlayUnlockSequence for the one that suits the selection,
        // if the entry is playable.
        MapSelect.Instance?.LevelText();
        entry.Revealed.Invoke();
        SoundManager.Required.Play("MapUnlockedSfx");
        Log.Info(level.levelIndex.ToString());
        // This flag belongs to the data manager; the canvas's own field of that name stays true.
        Data.isAnimationPlaying = false;
        Data.levelModel.levels[MapSelect.LastPanel].isUnlocked = false;
    }

    private void LockPlayButton(bool locked)
    {
        playButton.Interactable = !locked;
        playButton.Node.Children[1].Active = locked;
        Log.Info(locked ? "Locked IMAGE" : "Unlocked IMAGE");
    }
}
