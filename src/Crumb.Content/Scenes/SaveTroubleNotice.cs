using Core.Utilities;

namespace Crumb.Content;

/// <summary>
/// Tells the player, once for each spell of failed saves, that their progress is not reaching the disk, and why; and once
/// that a save which could not be read has given way to a new café.
/// </summary>
internal sealed class SaveTroubleNotice : PersistentSingleton<SaveTroubleNotice>
{
    private const string Title = "Your progress can't be saved";

    private WriteProblem? _untold;
    private bool _isTold;
    private bool _isLossTold;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Instance == this)
            SaveFile.WriteTrouble.Add(Hear);
    }

    protected override void OnDestroy()
    {
        SaveFile.WriteTrouble.Remove(Hear);
        base.OnDestroy();
    }

    // Nothing can be put up while a scene is loading.
    protected override void OnFrame()
    {
        if (Scenes.IsBusy)
            return;

        if (!_isLossTold)
        {
            _isLossTold = true;
            if (SaveFile.TakeDamagedCopies() is { } folder)
                ShowLoss(folder);
        }

        if (_untold is not { } problem)
            return;

        _untold = null;
        NotificationBanner.Show(new Notification(Title, Reason(problem), default));
    }

    /// <summary>A popup, not a banner: it has more to say, and it waits for the player to have read it.</summary>
    private static void ShowLoss(string folder)
    {
        var root = Scenes.Active!.AddCanvas("SaveDamaged", Layer.System);
        root.SurviveSceneLoads();
        root.AddDimmer("Dimmer");
        var card = root.AddCard("Card", "Save damaged", Place.Middle(540, 900, 920, 760));
        card.AddText("Words", "Your saved game could not be read, so a new café has begun. The damaged files are kept in:",
            Place.Top(460, 250, 800, 200), TextStyle.Plain(48).Wrapped);
        card.AddText("Folder", folder, Place.Top(460, 420, 800, 100), TextStyle.Soft(40).Wrapped);
        card.AddTextButton("Done", "OK", Place.Top(460, 620, 420, 150), root.Destroy);
    }

    private static string Reason(WriteProblem problem) => problem switch
    {
        WriteProblem.DiskFull => "The disk is full. The game keeps trying.",
        WriteProblem.ReadOnly => "The save folder is read-only. The game keeps trying.",
        WriteProblem.Shared => "Another copy of the game took over the save folder.",
        _ => "The save folder can't be written to. The game keeps trying.",
    };

    private void Hear(WriteProblem? problem)
    {
        if (problem is null)
            (_isTold, _untold) = (false, null);
        // That the game has stopped for good is news even in a spell of failures.
        else if (!_isTold || problem == WriteProblem.Shared)
            (_isTold, _untold) = (true, problem);
    }
}
