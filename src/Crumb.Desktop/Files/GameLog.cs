using System.Text;
using System.Text.Unicode;

namespace Crumb.Desktop;

/// <summary><c>game.log</c>. Errors also go to standard error.</summary>
public sealed class GameLog(string folder) : ILog, IDisposable
{
    private static readonly string[] Levels = Enum.GetNames<LogLevel>();

    private readonly CappedFile _file = new(Path.Combine(folder, "game.log"));

    public void Write(LogLevel level, string message)
    {
        // The wheel's clock writes a line every ten seconds, in frames that are to make no garbage.
        int room = Encoding.UTF8.GetMaxByteCount(message.Length) + 40;
        var line = room <= 512 ? stackalloc byte[512] : new byte[room];
        DateTime.Now.TryFormat(line, out int stamp, "s");
        Utf8.TryWrite(line[stamp..], $" {Levels[(int)level]}: {message}\n", out int rest);
        _file.Append(line[..(stamp + rest)]);
        if (level >= LogLevel.Error)
            Console.Error.WriteLine(message);
    }

    public void Dispose() => _file.Dispose();
}
