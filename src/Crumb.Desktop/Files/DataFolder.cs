namespace Crumb.Desktop;

/// <summary>The folder for saves and logs, held for as long as the game runs so that no second game writes to it.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly FileStream _lock;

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
            // The system lets go of this lock when the process ends, however that happens.
            _lock = new FileStream(
                Path.Combine(Location, "game.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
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

    public void Dispose() => _lock.Dispose();
}
