namespace Crumb.Engine;

/// <summary>The keyed records of <c>save.json</c>. Changes reach the disk at the end of the frame.</summary>
public static class SaveFile
{
    public const int DefaultDepthLimit = 10;

    public static bool Exists => Store.Exists;

    /// <summary>The file was unreadable when the run began, and the backup, if there was one, has taken over.</summary>
    public static bool WasDamaged => Store.WasDamaged;

    /// <summary>
    /// Raised when writing this file or the preferences begins to fail, with the reason, and with none when it works again.
    /// The writer keeps trying meanwhile.
    /// </summary>
    public static Signal<WriteProblem?> WriteTrouble => Run.Current.WriteTrouble;

    private static KeyedStore Store => Run.Current.SaveFile;

    public static bool Has(string key) => Store.Get(key) != null;

    /// <summary>A detached copy of the record, or the fallback when there is none.</summary>
    /// <exception cref="FormatException">
    /// The record doesn't have the shape of a <typeparamref name="T"/>, or holds a value that no play could leave.
    /// </exception>
    public static T Load<T>(string key, T fallback) =>
        Store.Get(key) is { } json ? RecordFormat.Read<T>(json) ?? fallback : fallback;

    /// <param name="depthLimit">Objects nested deeper than this are left out.</param>
    /// <exception cref="ArgumentException">The value holds a number that is not finite.</exception>
    public static void Save<T>(string key, T value, int depthLimit = DefaultDepthLimit) =>
        Store.Set(key, RecordFormat.Write(value, depthLimit));

    public static void RestoreBackup() => Store.RestoreBackup();

    /// <summary>Deletes the file and its backup.</summary>
    public static void Delete() => Store.Delete();
}
