/*
 * Plays the first lessons in the real program, in a window on a virtual screen, then starts it
 * again to see that it goes on from there. The test follows the game only through its log and
 * files, as it runs in a process of its own. Both starts share one temporary folder, which Dispose
 * deletes.
 */
using System.Text.Json.Nodes;

namespace Crumb.Tests;

public sealed class FirstVisitTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("crumb-window-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void TheFirstTutorialIsPlayedByMouseAndTheNextStartGoesOnWithTheSecond()
    {
        using var screen = new VirtualScreen();
        // The block ends the first game before the second one opens the same folder.
        using (var game = new RealGame(screen, _folder))
        {
            PressPlay(game);
            (string Stage, Action Act)[] script =
            [
                ("Welcome", () => game.Click(540, 900)),
                ("Serve", () => game.Drag(130, 1152, 540, 700)),
                ("Praise", () => game.Click(540, 900)),
                ("Buy", () => game.Click(540, 1828)),
                ("Buy another", () => game.Click(540, 1828)),
                ("Merge", () => game.Drag(294, 1152, 458, 1152)),
                ("Continue", () => game.Click(540, 1400)),
            ];
            // The script must keep the order in which the game starts its stages. An act is
            // repeated until the log reports its stage as completed, so it must stand being done
            // more than once.
            foreach (var (stage, act) in script)
                game.WaitForLog($"Stage: {stage} started").RepeatUntilLog($"Stage: {stage} completed", act);
            Close(game);

            // Under X11 the window is asked for a back buffer that keeps its pixels, so a frame draws only what changed, and
            // the display takes only that part of it.
            string log = game.Read("game.log");
            Assert.Contains("The window keeps its pixels from frame to frame.", log);
            Assert.Contains("The window shows only what changed.", log);
            string events = game.Read("analytics.jsonl");
            Assert.All(["ServiceCount", "ItemMerged", "Continue"], key => Assert.Contains($"\"{key}\"", events));
            Assert.True((float)JsonNode.Parse(game.Read("save.json"))!["DK_MoneyModel"]!["money"]! > 100);
        }

        using var again = new RealGame(screen, _folder);
        Close(PressPlay(again).WaitForLog("Stage: About the bin started"));
        // The file spans both starts, so a single Welcome line means that the second start didn't
        // play that stage again.
        Assert.Single(again.Read("analytics.jsonl").Split('\n'), line => line.Contains("\"Welcome\""));
    }

    private static void Close(RealGame game)
    {
        game.CloseWindow();
        var (code, errors) = game.Exit();
        // Compared as one pair, so a failure shows the error text next to the exit code.
        Assert.Equal((0, ""), (code, string.Join('\n', errors)));
    }

    private static RealGame PressPlay(RealGame game) =>
        game.WaitForScene("Home").RepeatUntilLog("Scene Level_1_Demo is up.", () => game.Click(540, 1660));
}
