namespace Crumb.Desktop;

/// <summary><c>game.log</c>. Errors also go to standard error.</summary>
public sealed class GameLog(string folder) : ILog, IDisposable
{
    private readonly CappedFile _file = new(Path.Combine(folder, "game.log"));

    public void Write(LogLevel level, string message)
    {
        _file.Append($"{DateTime.Now:s} {level}: {message}\n");
        if (level >= LogLevel.Error)
            Console.Error.WriteLine(message);
    }

    public void Dispose() => _file.Dispose();
}
