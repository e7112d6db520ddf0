namespace Core.GameSave;

/// <summary>The game's door to the save file: a read never raises and a failed write is logged.</summary>
public static class ESRepository
{
    private const string InvalidFormat = "File format invalid.";

    private static readonly PerRun<bool> isSetUp = new();

    /// <summary>True from the run that found no save file to the end of that run.</summary>
    public static bool isNew
    {
        get => Get<bool>(GameSaveSettings.Instance.databaseKey);
        set => Set(GameSaveSettings.Instance.databaseKey, value);
    }

    public static T Get<T>(string key, T defaultValue = default!)
    {
        SetUp();
        return Load(key, defaultValue, _ => Log.Error(InvalidFormat));
    }

    /// <summary>
    /// The saved record; when it can't be read, the backup's, which is read again; failing both, the fallback.
    /// It never raises.
    /// </summary>
    /// <param name="failed">Told when the record can't be read, before the backup is tried.</param>
    public static T Load<T>(string key, T fallback, Action<FormatException> failed)
    {
        try
        {
            return SaveFile.Load(key, fallback);
        }
        catch (FormatException exception)
        {
            failed(exception);
        }
        catch (Exception)
        {
            // The file is not to blame, so its backup would not help.
            return fallback;
        }

        SaveFile.RestoreBackup();
        try
        {
            return SaveFile.Load(key, fallback);
        }
        catch (Exception)
        {
            return fallback;
        }
    }

    /// <param name="defaultValue">The value to store.</param>
    public static void Set<T>(string key, T defaultValue, int depthLimit = 10)
    {
        SetUp();
        try
        {
            SaveFile.Save(key, defaultValue, depthLimit);
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message);
        }
    }

    public static void RestoreBackup()
    {
        SetUp();
        SaveFile.RestoreBackup();
    }

    private static void SetUp()
    {
        if (isSetUp.Value)
            return;

        isSetUp.Value = true;
        if (SaveFile.WasDamaged)
            Log.Error(InvalidFormat);
        if (!SaveFile.Exists)
            isNew = true;
        else if (isNew)
            isNew = false;
    }
}
