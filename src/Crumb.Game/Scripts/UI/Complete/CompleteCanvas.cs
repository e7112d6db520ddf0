using Core.Managers;
using Items.ItemHolders;

/// <summary>The level-complete panel. Its Next button pays the level's reward and leads home, to the next café.</summary>
public sealed class CompleteCanvas : CanvasBase
{
    /// <summary>For completing the level with this index. A level past its end pays nothing, so it reaches every café.</summary>
    public static IReadOnlyList<int> Rewards { get; } = [1500, 1500, 3000, 4500, 6000, 7500, 8000];

    public required Button nextButton;
    public required Label coinText;

    // Dressing that the scene fills in and animates by itself.
    public Node? levelNumber;
    public Node? sectionTextGO;
    public Node? unlockedTextGO;
    public Node? coinParticle;

    /// <summary>Each level pays once.</summary>
    public static bool IsRewardCollected => Data.Level.CurrentEntry() is { isRewarded: true };

    private static DataManager Data => DataManager.Required;

    public override bool IsModal => true;

    public override void OpenCanvas()
    {
        TimeEventManager.Required.LevelCompleted();
        this.OpenWithAnimation();
        nextButton.Interactable = true;
        SoundManager.Required.Play("LevelCompletedSfx");

        int level = Data.Level.levelIndex;
        if (level >= 0 && level < Rewards.Count)
            coinText.Text = IsRewardCollected ? "Collected" : Rewards[level].ToString();
    }

    public override void CloseCanvas() => this.CloseWithAnimation();

    public void OnClickNextLevel()
    {
        bool isOwed = !IsRewardCollected;
        int reached = 0;
        bool isLeaving = GameSceneManager.Leave(this, "Home", before: () =>
        {
            Data.SaveAllData();
            Data.Level.CurrentEntry()?.isRewarded = true;
            reached = Data.Level.UnlockNextLevel().levelIndex;
        });
        if (!isLeaving || !isOwed || reached < 1 || reached >= Rewards.Count)
            return;

        Data.Money.addedMoney = Rewards[reached - 1];
        Data.Money.AddMoney(Data.Money.addedMoney, updateCanvas: false, actAchievement: false);
    }

    /// <summary>Eleven of the last dessert, after ten price rises, to the nearest fifty.</summary>
    public float GetRewardedPrice()
    {
        float price = ItemHolder.Required.Items[ItemBase.ChainLength - 1].buyPrice;
        for (int i = 0; i < 10; i++)
            price *= 1.02f;
        return MathF.Round(price * 11 / 50) * 50;
    }
}
