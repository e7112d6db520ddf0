namespace Crumb.Desktop;

/// <summary>The folder for saves and logs, held for as long as the game runs so that no second game writes to it.</summary>
public sealed class DataFolder : IFolderLock, IDisposable
{
    private readonly Lock _gate = new();
    private FileStream? _lock;
    private bool _isLost;

    /// <exception cref="StartupException">The folder can't be written, or another game has it.</exception>
    public DataFolder(string path)
    {
        try
        {
            Location = Directory.CreateDirectory(path).FullName;

            // Proves that new files can be made, which an old lock file alone would not.
            File.Create(Path.Combine(Location, $"probe-{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartupException($"Can't write to the data folder \"{path}\": {exception.Message}");
        }

        try
        {
            _lock = TakeLock();
        }
        catch (UnauthorizedAccessException exception)
        {
            throw new StartupException($"Can't write to the data folder \"{path}\": {exception.Message}");
        }
        catch (IOException)
        {
            throw new StartupException($"Crumb Café is already running with the data folder \"{Location}\".");
        }
    }

    public static string Default => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "CrumbCafe");

    public string Location { get; }

    private string LockPath => Path.Combine(Location, "game.lock");

    /// <summary>
    /// A folder deleted while the game runs takes the lock with it, and a second game could start in the folder made again.
    /// So before each write the lock is looked at: where it is no longer this game's, it is taken again, or this game
    /// gives the folder up to the one that has it.
    /// </summary>
    public bool Hold()
    {
        lock (_gate)
        {
            if (_isLost || IsHeld() || !Directory.Exists(Location))
                return !_isLost;

            // Let go first: where the file is still this game's, something else having touched it, it is taken again.
            _lock?.Dispose();
            _lock = null;
            try
            {
                _lock = TakeLock();
            }
            catch (IOException exception) when (exception is not DirectoryNotFoundException)
            {
                _isLost = true;
            }
            catch (Exception exception) when (exception is DirectoryNotFoundException or UnauthorizedAccessException)
            {
                // Whatever keeps the lock from being made keeps the save out too, and the writer reports that.
            }

            return !_isLost;
        }
    }

    public void Dispose()
    {
        lock (_gate)
            _lock?.Dispose();
    }

    // The time of the last write tells this game's lock file from one made since in its place.
    private bool IsHeld() => _lock is { } held && File.Exists(LockPath)
        && File.GetLastWriteTimeUtc(LockPath) == File.GetLastWriteTimeUtc(held.SafeFileHandle);

    /// <summary>The system lets go of this lock when the process ends, however that happens.</summary>
    private FileStream TakeLock()
    {
        var taken = new FileStream(LockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

        // Stamped with the time this game took it, which a lock file made since in its place won't share.
        File.SetLastWriteTimeUtc(taken.SafeFileHandle, DateTime.UtcNow);
        return taken;
    }
}
