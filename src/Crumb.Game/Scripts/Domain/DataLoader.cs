/// <summary>Restores a level from the save file. It must start before the board and the HUD.</summary>
public sealed class DataLoader : Component
{
    protected override void OnStart()
    {
        DataManager.Required.LoadAllData();
        DataManager.Required.Experience.InitializeExperience();
        StateLine.Note("Loaded");
    }
}
