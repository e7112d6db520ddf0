using Core.Managers;
using Items.ItemHolders;

/// <summary>For a button that goes straight to the second café, past the map.</summary>
public sealed class LevelManager : Component
{
    public void NextLevel()
    {
        if (GameSceneManager.Leave(this, "Level_2"))
            ItemHolder.Required.CheckTilesForAnalytics();
    }
}
