/*
 * Starts the real program on a save made by TestGame, handles it roughly with fast clicks, signals
 * and kills, and then looks for losses in the save and the events. The two take turns on one
 * folder: TestGame must quit before the program starts, and boots again only when the program is
 * gone. EnterCafe is the shared way into café 2.
 */
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Crumb.Tests;

public sealed class RoughHandlingTests(ITestOutputHelper output)
{
    private const float Coins = 4321;

    [WindowFact]
    public void NoQuickClickIsLost()
    {
        using var saved = TestGame.InLevel(2, Coins);
        saved.Quit();
        using var screen = new VirtualScreen();
        using var game = EnterCafe(screen, saved);

        game.Click(540, 1828, times: 9);
        // The click that leads home follows the ninth buy at once, so the buys must be handled
        // first and in order.
        game.Click(84, 80);
        game.WaitForScene("Home");
        Assert.Equal(9, saved.Events.Count(line => line == "Buy Buy=1"));
    }

    /// <summary>A terminal closed, or a logout: the game quits in order, as it does when it is asked to end.</summary>
    [WindowFact]
    public void AHangUpSavesTheLastBuysAsATerminationDoes()
    {
        using var saved = TestGame.InLevel(2, Coins);
        saved.Quit();
        using var screen = new VirtualScreen();
        // Both signals work on the same save, so buys add up: 3 after HUP, 6 after TERM.
        foreach (var (signal, round) in new[] { "HUP", "TERM" }.Select((signal, index) => (signal, index + 1)))
        {
            using (var game = EnterCafe(screen, saved))
            {
                game.Click(540, 1828, times: 3);
                // Waits for the buys to be recorded, so that a loss can only come from the way the
                // game ends.
                game.WaitUntil(() => saved.Events.Count(line => line == "Buy Buy=1") == 3 * round);
                game.Signal(signal);
                Assert.Equal((0, ""), (game.Exit().Code, string.Join('\n', game.Exit().Errors)));
            }

            Assert.Equal(3 * round, saved.Boot().EnterLevel(2).Board.Count(dessert => dessert != 0));
            saved.Quit();
        }
    }

    /// <summary>Set CRUMB_KILLS for more rounds.</summary>
    [WindowFact]
    public void AKillInTheMiddleOfASaveLeavesAWholeSave()
    {
        int kills = int.Parse(Environment.GetEnvironmentVariable("CRUMB_KILLS") ?? "2");
        using var saved = TestGame.InLevel(2, Coins, unlocked: 3);
        saved.Holder.PlacePiece(saved.Dessert(3), saved.Cell(8));
        saved.Quit();
        // Taken before the first kill, as the measure for records that go missing later.
        string[] keys = [.. ReadSave(saved).Select(record => record.Key)];

        using var screen = new VirtualScreen();
        int cutShort = 0;
        for (int round = 0; round < kills; round++)
        {
            using var game = EnterCafe(screen, saved);
            // Even rounds strike at the save itself, odd ones at its backup.
            cutShort += KillWhileWriting(game, saved.PathOf(round % 2 == 0 ? "save.json.tmp" : "save.json.bak.tmp")) ? 1 : 0;
            Assert.Empty(game.Exit().Errors);

            // The game wrote this from what it had loaded, so a start that lost anything shows here too.
            var save = ReadSave(saved);
            int Cell(int index) => (int)save[$"LVL_2_SLOT_{index}"]!["itemId"]!;
            Assert.Empty(keys.Except(save.Select(record => record.Key)));
            // The piece is on its way between cells 8 and 9, so either may hold it. The sum is 3
            // both ways, while a lost piece gives 0 and a doubled one 6.
            Assert.Equal((Coins, 3), ((float)save["DK_MoneyModel"]!["money"]!, Cell(8) + Cell(9)));
        }

        Assert.Equal(3, saved.Boot().EnterLevel(2).Board.Sum());
        Assert.Empty(Directory.GetFiles(saved.Folder, "*damaged*"));
        output.WriteLine($"{kills} kills, of which {cutShort} left a file half done.");
    }

    private static JsonObject ReadSave(TestGame saved) => JsonNode.Parse(File.ReadAllText(saved.PathOf("save.json")))!.AsObject();

    private static RealGame EnterCafe(VirtualScreen screen, TestGame saved)
    {
        var game = new RealGame(screen, saved.Folder);
        return game.WaitForScene("Home").RepeatUntilLog("Scene Level_2 is up.", () => game.Click(540, 1660));
    }

    /// <summary>Moves a piece to and fro, saving each time, and strikes when the temporary file shows.</summary>
    /// <returns>The file is still there: the kill came before it had replaced the old one.</returns>
    private static bool KillWhileWriting(RealGame game, string temporary)
    {
        var start = DateTime.UtcNow;
        // Watching needs a thread of its own, since this one is busy making the game save.
        var killer = new Thread(() =>
        {
            // A missing file reports a time in 1601 instead of throwing, and one left by an
            // earlier round is older than the start, so both keep the loop waiting. It yields
            // rather than sleeps because the file may last only a moment.
            while (File.GetLastWriteTimeUtc(temporary) < start && DateTime.UtcNow < start.AddMinutes(1))
                Thread.Yield();
            game.Kill();
        });
        killer.Start();
        for (bool back = false; killer.IsAlive; back = !back)
        {
            game.Drag(back ? 622 : 458, 1313, back ? 458 : 622, 1313);
            game.LoseFocus();
        }

        // The thread also ends when its minute is up, and then the kill hit no save at all.
        Assert.True(DateTime.UtcNow < start.AddMinutes(1), "The game never saved.");
        // Either temporary file counts, as the game may have moved on to the other one before the
        // kill took effect.
        return Directory.GetFiles(Path.GetDirectoryName(temporary)!, "save.*.tmp")
            .Any(file => File.GetLastWriteTimeUtc(file) > start);
    }
}
