/*
 * Checks how the real program ends: when it is asked to quit, when it is asked very early, and
 * when it has to refuse a start. The tests judge it from outside, by exit code, standard error,
 * saved files and message box. A temporary folder for each test keeps the saves apart, and a
 * second game on a folder in use is a case of its own.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Crumb.Desktop;

namespace Crumb.Tests;

public sealed class ProgramTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("crumb-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void EveryWayToQuitEndsWellWithTheSixModelsSaved()
    {
        using var screen = new VirtualScreen();
        Action<RealGame>[] ways =
            [game => game.CloseWindow(), game => game.Signal("TERM"), game => game.Signal("INT"), game => game.Signal("HUP")];
        foreach (var (index, quit) in ways.Index())
        {
            // Each way to quit gets its own folder, so a save left by the one before can't pass
            // for its own.
            using var game = new RealGame(screen, Path.Combine(_folder, $"{index}")).WaitForScene("Home");
            Assert.Contains("540x960", screen.Xdotool($"getwindowgeometry {game.Window}"));
            quit(game);

            var (code, errors) = game.Exit();
            Assert.Equal((0, ""), (code, string.Join('\n', errors)));
            // The save holds other records too, so only keys with the prefix of the models are
            // counted.
            Assert.Equal(6, JsonNode.Parse(game.Read("save.json"))!.AsObject().Count(record => record.Key.StartsWith("DK_")));
            Assert.Contains("no audio device", game.Read("game.log"));
        }
    }

    /// <summary>The command line is read before anything else, so this is as early as the game's own code goes.</summary>
    [WindowFact]
    public void AQuitAskedForWhileTheCommandLineIsReadEndsWell()
    {
        using var screen = new VirtualScreen();
        using var game = new RealGame(screen, _folder).WaitUntilMapped("System.CommandLine.dll");
        game.Signal("TERM");
        Assert.Equal((0, ""), (game.Exit().Code, string.Join('\n', game.Exit().Errors)));
    }

    [WindowFact]
    public void AStartThatCannotWorkSaysWhyInOneLineAndLosesNothing()
    {
        using var screen = new VirtualScreen();
        using var first = new RealGame(screen, _folder).WaitForScene("Home");
        // The save must exist before it is read, or there would be nothing to compare at the end.
        first.WaitUntil(() => first.Read("save.json") != "");
        string save = first.Read("save.json");

        (VirtualScreen? Screen, string Folder, string[] Options, string Reason)[] starts =
        [
            (null, _folder, [], "display"),
            (screen, _folder, ["--sprinkles"], "--sprinkles"),
            (screen, Path.Combine(_folder, "save.json", "below-a-file"), [], "Can't write to the data folder"),
            (screen, _folder, [], "already running"),
        ];
        // The first game runs on throughout, which the last case needs. The first two cases use
        // its folder as well but must name their own reason, so that reason has to win over
        // "already running".
        foreach (var start in starts)
        {
            using var game = new RealGame(start.Screen, start.Folder, start.Options);

            // Standard error is no terminal here, as for a game started from a desktop's menu, so a box says it too.
            if (start.Screen != null)
                game.CloseMessageBox();
            var (code, errors) = game.Exit();
            Assert.NotEqual(0, code);
            Assert.Contains(start.Reason, Assert.Single(errors));
        }

        Assert.Equal(save, first.Read("save.json"));
    }

    /// <summary>Twenty refused starts that were ended this way left twenty boxes on the screen once.</summary>
    [WindowFact]
    public void TheBoxThatSaysWhyEndsWithTheGameHoweverTheGameEnds()
    {
        using var screen = new VirtualScreen();
        using var first = new RealGame(screen, _folder).WaitForScene("Home");
        // A process can't catch KILL, so there the box has to go without any help from the game.
        foreach (string signal in new[] { "TERM", "HUP", "INT", "KILL", "KILL" })
        {
            using var refused = new RealGame(screen, _folder);
            // A signal sent before the box is up would prove nothing about it.
            refused.WaitForMessageBox();
            refused.Signal(signal);
            // 137 is 128 plus 9, the number of SIGKILL. After the other signals the code is still
            // that of a refused start.
            Assert.Equal(signal == "KILL" ? 137 : 1, refused.Exit().Code);
            // The box may go a little later than the game, so it is looked for every 30 ms for up
            // to 30 seconds.
            for (var waited = Stopwatch.StartNew(); screen.FindWindow(StartupException.Title) != 0; Thread.Sleep(30))
                Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), $"The box outlived a game ended by SIG{signal}.");
        }
    }
}
