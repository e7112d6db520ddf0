using System.Buffers;
using System.Text;
using System.Text.Unicode;

namespace Crumb.Desktop;

/// <summary><c>game.log</c>. Errors also go to standard error.</summary>
/// <remarks>
/// Lines carry outside text, such as a time server's reply, so every control character is written as <c>\xNN</c>, and no
/// reply can hide a line, forge one or send a terminal its commands. Only the line breaks of an exception's report are
/// kept, and the lines after the first are indented, so that none of them passes for a line of the log's own.
/// </remarks>
public sealed class GameLog(string folder) : ILog, IDisposable
{
    private const int Indent = 4;

    private static readonly string[] Levels = Enum.GetNames<LogLevel>();

    private static readonly SearchValues<char> Controls =
        SearchValues.Create([.. Enumerable.Range(0, 0xA0).Select(code => (char)code).Where(char.IsControl)]);

    private readonly CappedFile _file = new(Path.Combine(folder, "game.log"));

    public void Write(LogLevel level, string message)
    {
        // The wheel's clock writes a line every ten seconds, in frames that are to make no garbage. An escaped character
        // takes up to Indent + 1 bytes, where the count allows three.
        int room = Encoding.UTF8.GetMaxByteCount(message.Length) + message.Length * (Indent - 2) + 40;
        var line = room <= 1024 ? stackalloc byte[1024] : new byte[room];
        DateTime.Now.TryFormat(line, out int length, "s");
        Utf8.TryWrite(line[length..], $" {Levels[(int)level]}: ", out int head);
        int start = length += head;
        length += Escape(message, line[length..], keepBreaks: level == LogLevel.Exception);
        line[length++] = (byte)'\n';
        _file.Append(line[..length]);
        if (level >= LogLevel.Error)
            WriteToStandardError(line[start..length]);
    }

    public void Dispose() => _file.Dispose();

    /// <returns>The bytes written.</returns>
    private static int Escape(ReadOnlySpan<char> text, Span<byte> into, bool keepBreaks)
    {
        int written = 0;
        while (!text.IsEmpty)
        {
            // A control character is never half of a pair, so the text between two is whole.
            int plain = text.IndexOfAny(Controls) is var found and >= 0 ? found : text.Length;
            written += Encoding.UTF8.GetBytes(text[..plain], into[written..]);
            if (plain == text.Length)
                break;

            char control = text[plain];
            if (keepBreaks && control == '\n')
            {
                into[written] = (byte)'\n';
                into.Slice(written + 1, Indent).Fill((byte)' ');
                written += Indent + 1;
            }
            else
            {
                ReadOnlySpan<byte> digits = "0123456789ABCDEF"u8;
                (into[written], into[written + 1]) = ((byte)'\\', (byte)'x');
                (into[written + 2], into[written + 3]) = (digits[control >> 4], digits[control & 0xF]);
                written += 4;
            }

            text = text[(plain + 1)..];
        }

        return written;
    }

    /// <summary>A terminal that has gone, as after a hang-up, must not make the game fail while it quits.</summary>
    private static void WriteToStandardError(ReadOnlySpan<byte> line)
    {
        try
        {
            Console.Error.Write(Encoding.UTF8.GetString(line));
        }
        catch (IOException)
        {
        }
    }
}
