using Core.Utilities.ScriptableObjects;

namespace Core.GameSave;

public sealed class GameSaveSettings : ScriptableObjectSingleton<GameSaveSettings>
{
    /// <summary>The save-file key of the first-run flag.</summary>
    public string databaseKey = "";
}
