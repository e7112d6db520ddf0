namespace Crumb.Engine;

/// <summary>
/// The save file and the preferences, which reach the disk together. A change marks them dirty; at most once a second,
/// or at the end of the frame when asked, the game puts its whole state in them and both go to the writer as one
/// numbered moment, so a café at rest writes nothing. A start takes the moment that both stores have a file of.
/// </summary>
internal sealed class Stores
{
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly SnapshotWriter _writer;
    private readonly TimeProvider _calendar;
    private long _generation;
    private bool _isDirty;
    private bool _isAsked;
    private bool _isGathered;
    private DateTimeOffset _last = DateTimeOffset.MinValue;

    /// <param name="trouble">Told, on the writer's thread, when writing begins to fail and when it works again.</param>
    public Stores(
        string folder, ILog log, TimeProvider calendar, IFolderLock? folderLock, FileReplacement files, Action<WriteProblem?> trouble)
    {
        _calendar = calendar;
        var (saveFile, preferencesFile) = (new StoreFile(Path.Combine(folder, "save.json"), log, files),
            new StoreFile(Path.Combine(folder, "prefs.json"), log, files));
        StoreRead[] save = [saveFile.Read(saveFile.MainPath), saveFile.Read(saveFile.BackupPath)];
        StoreRead[] preferences = [preferencesFile.Read(preferencesFile.MainPath), preferencesFile.Read(preferencesFile.BackupPath)];
        _writer = new SnapshotWriter(log, folderLock, trouble,
            (Shared(save[0], preferences[0]), Shared(save[1], preferences[1])));

        long? moment = Moment(save, preferences);
        var (saveMain, preferencesMain) = (Main(saveFile, save, moment, log), Main(preferencesFile, preferences, moment, log));
        Save = new KeyedStore(saveFile, saveMain, save[1]);
        Preferences = new KeyedStore(preferencesFile, preferencesMain, preferences[1]);
        LogMoment(log, Taken(saveMain, save[1]), Taken(preferencesMain, preferences[1]));
        foreach (var read in (StoreRead[])[.. save, .. preferences])
            _generation = Math.Max(_generation, read.Generation ?? 0);

        // The preferences of a game that is gone would only mislead a new one: tasks half done, spins spent.
        if (save is [{ Records: null }, { Records: null }] && (save[0].IsDamaged || save[1].IsDamaged))
        {
            Save.DamagedCopies = Path.GetDirectoryName(Path.GetFullPath(Links.Target(saveFile.MainPath)));
            log.Write(LogLevel.Warning, "No copy of the save could be read, so the game starts afresh, preferences too.");
            foreach (var content in preferences.Select(read => read.Content).OfType<byte[]>().DistinctBy(Convert.ToBase64String))
                preferencesFile.KeepAside(content, "belonged with the save that could not be read");
            Preferences.Delete();
        }
    }

    public KeyedStore Save { get; }

    public KeyedStore Preferences { get; }

    /// <summary>The player's state has changed, maybe where no store sees it yet.</summary>
    public void MarkDirty() => (_isDirty, _isGathered) = (true, false);

    /// <summary>Asks for a snapshot at the end of this frame, however soon after the last.</summary>
    /// <param name="isGathered">The game has just put its whole state in the stores, and needn't again unless it changes.</param>
    public void Ask(bool isGathered) => (_isAsked, _isDirty, _isGathered) = (true, _isDirty && !isGathered, isGathered);

    /// <summary>The game is to put its whole state in the stores before they are written.</summary>
    public bool NeedsGathering => !_isGathered;

    /// <summary>Whether the game is to put its whole state in the stores now, for <see cref="Write"/>.</summary>
    /// <param name="now">However soon after the last time.</param>
    public bool IsDue(bool now)
    {
        if (now || _isAsked || _writer.IsDueForRetry)
            return true;
        if (!_isDirty && !Save.HasChanged && !Preferences.HasChanged)
            return false;

        // A clock set back counts as a second gone.
        var since = _calendar.GetUtcNow() - _last;
        return since >= Interval || since < TimeSpan.Zero;
    }

    /// <summary>Hands both stores to the writer if either has changed, and waits for the disk if asked to.</summary>
    public void Write(bool wait)
    {
        (_isDirty, _isAsked, _isGathered, _last) = (false, false, false, _calendar.GetUtcNow());
        if (Save.HasChanged || Preferences.HasChanged || _writer.IsDueForRetry || (wait && _writer.IsBehind))
        {
            StorePart?[] parts = [Save.TakeSnapshot(), Preferences.TakeSnapshot()];
            _writer.Write(new Snapshot(++_generation, [.. parts.OfType<StorePart>()]));
        }

        if (wait)
            _writer.Wait();
    }

    /// <summary>The game could not put its whole state in the stores: nothing is written, and in a second it is asked again.</summary>
    public void Postpone() => (_isDirty, _isAsked, _isGathered, _last) = (true, false, false, _calendar.GetUtcNow());

    /// <summary>Waits until the writer has put on the disk everything that it was given.</summary>
    public void Wait() => _writer.Wait();

    /// <summary>The moment of the file that a store starts from: its main file's if it has one, else its backup's.</summary>
    private static long? Taken(StoreRead main, StoreRead backup) => main.Records != null ? main.Generation : backup.Generation;

    /// <summary>Which moment came back, to set beside the writer's "Saved moment" lines after a crash.</summary>
    private static void LogMoment(ILog log, long? save, long? preferences)
    {
        if (save == preferences && save != null)
            log.Write(LogLevel.Info, $"Read moment {save}.");
        else if (save != null || preferences != null)
            log.Write(LogLevel.Info, $"Read moment {save?.ToString() ?? "none"} of the save and {preferences?.ToString() ?? "none"} of the preferences.");
    }

    /// <summary>
    /// The moment that two files hold, where they hold the same; -1 where neither holds one (no file, or one written
    /// before moments were counted), older than any.
    /// </summary>
    private static long? Shared(StoreRead one, StoreRead other) => one.Generation == other.Generation ? one.Generation ?? -1 : null;

    /// <summary>
    /// The moment that both stores are to start from: the latest that both have a file of, since the writer keeps one
    /// such moment on one side of the files while it writes the other. None where they share none: a number that only
    /// one store has could have come from anywhere, so it is not trusted.
    /// </summary>
    private static long? Moment(StoreRead[] save, StoreRead[] preferences)
    {
        long? common = null;
        foreach (var read in save)
        {
            if (read.Generation is { } generation && Array.Exists(preferences, other => other.Generation == generation))
                common = Math.Max(common ?? generation, generation);
        }

        return common;
    }

    /// <summary>The file that a store starts from: its main file, unless only the backup holds the moment to start from.</summary>
    private static StoreRead Main(StoreFile file, StoreRead[] reads, long? moment, ILog log)
    {
        // A file without a number was written before moments were counted, or by hand, and is judged record by record.
        var (main, backup) = (reads[0], reads[1]);
        if (moment is null || main.Generation is not { } own || own == moment || backup.Generation != moment)
            return main;

        log.Write(LogLevel.Info, $"{file.MainPath} is of another moment than the rest of the save; its backup takes its place.");
        return default;
    }
}
