using Core.Utilities;

namespace Crumb.Content;

/// <summary>Tells the player, once for each spell of failed saves, that their progress is not reaching the disk, and why.</summary>
internal sealed class SaveTroubleNotice : PersistentSingleton<SaveTroubleNotice>
{
    private const string Title = "Your progress can't be saved";

    private WriteProblem? _untold;
    private bool _isTold;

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

    // A banner can't be put up while a scene is loading.
    protected override void OnFrame()
    {
        if (_untold is not { } problem || Scenes.IsBusy)
            return;

        _untold = null;
        NotificationBanner.Show(new Notification(Title, Reason(problem), default));
    }

    private static string Reason(WriteProblem problem) => problem switch
    {
        WriteProblem.DiskFull => "The disk is full. The game keeps trying.",
        WriteProblem.ReadOnly => "The save folder is read-only. The game keeps trying.",
        _ => "The save folder can't be written to. The game keeps trying.",
    };

    private void Hear(WriteProblem? problem)
    {
        if (problem is null)
            (_isTold, _untold) = (false, null);
        else if (!_isTold)
            (_isTold, _untold) = (true, problem);
    }
}
