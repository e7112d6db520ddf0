using Items.ItemHolders;

namespace UI.Complete;

/// <summary>
/// Reopens the level-complete panel for a player who made the last dessert and left before pressing Next, since no
/// later merge would. It must start after the level's data has been loaded.
/// </summary>
public sealed class UncollectedReward : Component
{
    protected override void OnStart()
    {
        if (ItemHolder.Required.NewestLevel == ItemBase.ChainLength && !CompleteCanvas.IsRewardCollected)
            CanvasManager.Required.OpenInTurn<CompleteCanvas>();
    }
}
