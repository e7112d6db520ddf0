namespace Crumb.Engine;

/// <summary>
/// The keyed records of <c>save.json</c>. The file and the preferences reach the disk together, as one moment: within a
/// second of a change, and at the end of the frame when asked.
/// </summary>
public static class SaveFile
{
    public const int DefaultDepthLimit = 10;

    public static bool Exists => Store.Exists;

    /// <summary>The file was unreadable when the run began, and the backup, if there was one, has taken over.</summary>
    public static bool WasDamaged => Store.WasDamaged;

    /// <summary>
    /// The folder where the file and its backup were kept aside when neither could be read as the run began, so that the
    /// game, preferences too, started afresh. It is given once, for the player to be told once; after that, and when a
    /// copy could be read, none.
    /// </summary>
    public static string? TakeDamagedCopies()
    {
        string? folder = Store.DamagedCopies;
        Store.DamagedCopies = null;
        return folder;
    }

    /// <summary>
    /// Raised when writing this file or the preferences begins to fail, with the reason, and with none when it works again.
    /// The writer keeps trying meanwhile.
    /// </summary>
    public static Signal<WriteProblem?> WriteTrouble => Run.Current.WriteTrouble;

    /// <summary>
    /// Raised before both stores go to the disk: what the game keeps outside them is to be put in them now, so that they hold
    /// one moment's whole state.
    /// </summary>
    public static Signal Snapshotting => Run.Current.Snapshotting;

    private static KeyedStore Store => Run.Current.SaveFile;

    /// <summary>The player's state has changed where no store sees it: within a second it is gathered and written.</summary>
    public static void MarkDirty() => Run.Current.MarkDirty();

    /// <summary>Gathers and writes the whole state at the end of this frame, however soon after the last time.</summary>
    public static void WriteSoon() => Run.Current.AskToWrite();

    /// <summary>
    /// The game has just put its whole state in the stores: they are written at the end of this frame, and gathered again
    /// first only if something changes meanwhile.
    /// </summary>
    public static void WriteGathered() => Run.Current.AskToWrite(isGathered: true);

    public static bool Has(string key) => Store.Get(key) != null;

    /// <summary>A detached copy of the record, or the fallback when there is none.</summary>
    /// <exception cref="FormatException">
    /// The record doesn't have the shape of a <typeparamref name="T"/>, or holds a value that no play could leave.
    /// </exception>
    public static T Load<T>(string key, T fallback)
    {
        if (Store.Get(key) is not { } json)
            return fallback;

        try
        {
            return RecordFormat.Read<T>(json) ?? fallback;
        }
        catch (FormatException)
        {
            Store.ReportDamage(key);
            throw;
        }
    }

    /// <param name="depthLimit">Objects nested deeper than this are left out.</param>
    /// <exception cref="ArgumentException">The value holds a number that is not finite.</exception>
    public static void Save<T>(string key, T value, int depthLimit = DefaultDepthLimit) =>
        Store.Set(key, RecordFormat.Write(value, depthLimit));

    /// <summary>Takes the backup's version of each record that could not be read since the last time.</summary>
    public static void RestoreBackup() => Store.RestoreBackup();

    /// <summary>Empties the file and its backup. They go to the disk empty with the preferences, as one moment.</summary>
    public static void Delete() => Store.Delete();
}
