/// <summary>Holds the <see cref="SpinningWheelPrice"/> tables for a scene.</summary>
public sealed class SpinningWheelPriceManager : Component
{
    public List<SpinningWheelPrice> levelRewards = [];
    public List<SpinningWheelRewardManager> rewards = [];

    protected override void OnEnable() => _ = DataManager.Required.Level.LastUnlockedLevel();
}
