/*
 * Checks how GameLog writes text from outside, and that a short line allocates nothing. The first
 * test writes three messages, closes the log, then examines the file's bytes and its lines without
 * their time stamps. Each test has a temporary folder of its own, which Dispose deletes.
 */
using System.Text;
using System.Text.RegularExpressions;
using Crumb.Desktop;

namespace Crumb.Tests;

public sealed partial class GameLogTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("crumb-log-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>As a time server may reply: NUL bytes, a terminal's colour command, and a line that passes for one of ours.</summary>
    [Fact]
    public void OutsideTextHasItsControlCharactersEscapedAndCannotForgeALine()
    {
        string forged = "\r\n2027-01-02T10:00:00 Info: Success.";
        string[] written =
        [
            "Error: \0\0\x1b[31mcafé\t\x7f\x85😀" + forged,
            "Error: " + new string('\x1b', 300),
            "System.FormatException: \x07" + forged + "\n   at WorldTimeAPI.ParseDateTime()",
        ];
        using (var log = new GameLog(_folder))
        {
            log.Write(LogLevel.Info, written[0]);
            log.Write(LogLevel.Info, written[1]);
            log.Write(LogLevel.Exception, written[2]);
        }

        byte[] file = File.ReadAllBytes(Path.Combine(_folder, "game.log"));
        // The byte 0x85 is not looked for, since in UTF-8 it can be part of an ordinary character.
        Assert.DoesNotContain(file, code => code < 0x20 && code != '\n' || code == 0x7F);
        // The last piece, after the final newline, is empty and dropped. Only a stamp at the very
        // start of a line is removed, so a forged one stays visible.
        string[] lines =
            [.. Encoding.UTF8.GetString(file).Split('\n')[..^1].Select(line => Stamp().Replace(line, "", count: 1))];
        // Info text stays on one line with its breaks escaped. An exception keeps its newlines,
        // but each further line is indented by four spaces, so none can start with a stamp.
        Assert.Equal(
        [
            @" Info: Error: \x00\x00\x1B[31mcafé\x09\x7F\x85😀\x0D\x0A2027-01-02T10:00:00 Info: Success.",
            " Info: Error: " + string.Concat(Enumerable.Repeat(@"\x1B", 300)),
            @" Exception: System.FormatException: \x07\x0D",
            "    2027-01-02T10:00:00 Info: Success.",
            "       at WorldTimeAPI.ParseDateTime()",
        ], lines);
    }

    /// <summary>The wheel's clock writes a line every ten seconds, in frames that are to make none.</summary>
    [Fact]
    public void AShortLineMakesNoGarbageEvenWithSomethingToEscape()
    {
        using var log = new GameLog(_folder);
        // Written outside the measurement, so that one-time allocations are not counted.
        log.Write(LogLevel.Info, "Save Not Found\x07");
        Assert.Equal(0, Garbage.Of(() => log.Write(LogLevel.Info, "on2Hours NOT Passed\x07")));
    }

    [GeneratedRegex(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d")]
    private static partial Regex Stamp();
}
