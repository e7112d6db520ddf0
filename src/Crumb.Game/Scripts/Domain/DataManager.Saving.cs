using Core.GameSave;
using Domain.DataModels;
using QUILLMARK.TUTORIAL_SYSTEM;
using Tolvane.PickerWheelUI;

namespace Domain;

public sealed partial class DataManager
{
    private bool _isTutorialBegun;

    public void LoadAllData()
    {
        _loadedLevel = _currentLevel;
        if (!SaveFile.Exists)
        {
            SaveTableSeed();
            SaveAllItemData();
            SaveAllData();
        }

        LoadAllItemData();
        LoadSlotData();
        LoadTableData();
        levelModel = LoadModel(levelModel);
        moneyModel = LoadModel(moneyModel);
        diamondModel = LoadModel(diamondModel);
        experienceModel = LoadModel(experienceModel);
        tutorialModel = LoadModel(tutorialModel);
        soundModel = LoadModel(soundModel);
    }

    /// <summary>Puts the whole game in the save file, and has it written with the preferences at the end of the frame.</summary>
    public void SaveAllData()
    {
        if (PutAllData())
            SaveFile.WriteGathered();
    }

    /// <summary>
    /// Writes one of the six models at once. It reaches the disk at the end of the frame with everything else, so that
    /// the coins of a merge never go without its pieces. While a tutorial runs it waits for the tutorial's end.
    /// </summary>
    public void SaveModel<T>(T model) where T : BaseDataModel
    {
        // An unfinished tutorial starts over with the coins it first found, and would pay its own again.
        if (!TutorialGate.IsOpen)
            return;

        try
        {
            SaveFile.Save(model.DataKey, model);
        }
        catch (ArgumentException exception)
        {
            Log.Error($"Could not write {model.DataKey}: {exception.Message}");
        }

        SaveFile.WriteSoon();
    }

    /// <summary>The saved model; failing that the backup's; failing that the given one.</summary>
    public T LoadModel<T>(T model) where T : BaseDataModel =>
        ESRepository.Load(model.DataKey, model, exception => Log.Error($"Could not read {model.DataKey}: {exception.Message}"));

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadAllData();
        if (ESRepository.isNew)
            WriteModels(levelModel, moneyModel, experienceModel, diamondModel);
        if (Instance == this)
            PickerWheel.PayPrizeLeftDue();
        App.Quitting.Add(SaveAllData);
        if (Instance == this)
            SaveFile.Snapshotting.Add(Snapshot);
    }

    protected override void OnDestroy()
    {
        App.Quitting.Remove(SaveAllData);
        SaveFile.Snapshotting.Remove(Snapshot);
        base.OnDestroy();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused)
            SaveAllData();
    }

    protected override void OnQuit() => SaveAllData();

    /// <summary>
    /// A tutorial has begun: what those before it paid and spent is kept, with the tutorial's progress. The board is not,
    /// since a tutorial always starts over on the café as it was authored.
    /// </summary>
    public void KeepWhatTheTutorialsPaid()
    {
        // At the end of the frame, so that what the step which began it pays or spends afterwards is kept too.
        _isTutorialBegun = true;
        SaveFile.WriteSoon();
    }

    /// <returns>False when the tutorial holds it back.</returns>
    private bool PutAllData()
    {
        // An unfinished tutorial starts over at the next run, on the café as it was authored.
        if (!TutorialGate.IsOpen)
        {
            if (_isTutorialBegun)
                WriteAllModels();
            _isTutorialBegun = false;
            return false;
        }

        SaveAllItemData();
        SaveSlotData();
        SaveTableData();
        WriteAllModels();
        return true;
    }

    /// <summary>Once a second while the game changes: the whole state, as a full save would put it; while a tutorial runs, nothing.</summary>
    private void Snapshot() => PutAllData();

    private void WriteAllModels() => WriteModels(diamondModel, soundModel, levelModel, moneyModel, experienceModel, tutorialModel);

    private static void WriteModels(params ReadOnlySpan<BaseDataModel> models)
    {
        foreach (var model in models)
            ESRepository.Set(model.DataKey, model);
    }
}
