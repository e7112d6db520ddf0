namespace Items.ItemHolders;

// Commands for a developer to bind to buttons.
public sealed partial class ItemHolder
{
    public readonly SROptions _debuggerOptions = new();
    public int presscount;

    public void OnClickSave() => items.ForEach(item => item.SaveAllData());

    /// <param name="levelIndex">The build index of the scene to go to afterwards.</param>
    public void ClearAllData(int levelIndex)
    {
        SaveFile.Delete();
        foreach (var item in items)
        {
            if (item.level == 1)
                item.buyPrice = 5;
            else
                item.isUnlocked = false;
        }

        LoadLVL(levelIndex);
    }

    public void AddMoney()
    {
        DataManager.Required.Money.AddMoney(1000, updateCanvas: true, actAchievement: false);
        presscount++;
    }

    public void OpenCOmpleteScreen() => CanvasManager.Required.OpenCanvas<CompleteCanvas>();

    /// <param name="levelIndex">The scene's build index.</param>
    public void LoadLVL(int levelIndex) => Scenes.Load(levelIndex);

    /// <summary>Shows the two buttons that the tutorials keep hidden.</summary>
    public void completeTutorialCheat()
    {
        foreach (var node in Scenes.Active!.Subtree(includeInactive: true))
            node.Active |= node.Name is "OpenSpinButton" or "Achievement_BTN";
    }
}
