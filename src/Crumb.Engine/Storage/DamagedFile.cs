namespace Crumb.Engine;

/// <summary>A file that could not be understood is renamed aside, never deleted, so that nothing in it is lost.</summary>
public static class DamagedFile
{
    /// <summary>Renames the file to the first free <c>.damaged-N</c> name beside it, and says so in the log.</summary>
    /// <returns>The new name, or none if it could not be renamed, which is logged too.</returns>
    public static string? SetAside(string file, ILog log)
    {
        string aside = FreePath(file);
        try
        {
            File.Move(file, aside);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Error, $"Could not set {file} aside: {exception.Message}");
            return null;
        }

        log.Write(LogLevel.Warning, $"{file} is damaged; it is kept as {aside}.");
        return aside;
    }

    public static string FreePath(string file)
    {
        for (int number = 1; ; number++)
        {
            if (!Path.Exists($"{file}.damaged-{number}"))
                return $"{file}.damaged-{number}";
        }
    }
}
