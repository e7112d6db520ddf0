using System.Globalization;
using System.Text.RegularExpressions;

namespace Crumb.Tests;

// The first café's tutorials in the mix: a new player killed at random moments of them, and started again each time.
public sealed partial class SuddenEndTests
{
    /// <summary>The first stage of each tutorial, in order.</summary>
    private static readonly string[] Lessons = ["Welcome", "About the bin", "About the store", "Open the gift"];

    /// <summary>Set CRUMB_KILLS for more rounds.</summary>
    [WindowFact]
    public void AKillInTheTutorialsNeverLetsOneReplayPayAgainNorLosesOneWhoseBeginningWasSaved()
    {
        var (kills, dice) = Rounds();
        string folder = Directory.CreateTempSubdirectory("crumb-tutorial-kills-").FullName;
        try
        {
            using var screen = new VirtualScreen();
            List<TutorialStart> starts = [], all = [];
            for (int round = 0; round <= kills; round++)
            {
                var start = PlayTutorialsAndKill(screen, folder, dice, stop: round == kills);
                all.Add(start);
                if (starts.Count > 0)
                    starts[^1].Check(start);

                // A replay pays what the lost play paid, and brings back what the tutorial first found: nothing more.
                var same = starts.Find(earlier => earlier.Tutorial == start.Tutorial);
                Assert.True(same is null || (same.Coins, same.Diamonds) == (start.Coins, start.Diamonds),
                    $"Tutorial {start.Tutorial} found {start.Coins} coins and {start.Diamonds} diamonds, and before "
                    + $"{same?.Coins} and {same?.Diamonds}.");
                Assert.True(start.Tutorial > 0 || (start.Coins, start.Diamonds) == (100, 10), $"A new café with {start.Coins} coins.");
                starts.Add(start);

                // Past what the pupil knows, a new player takes over.
                if (start.Tutorial >= 2)
                {
                    Array.ForEach(Directory.GetFiles(folder), File.Delete);
                    starts.Clear();
                }
            }

            output.WriteLine($"{kills} kills; the starts took up the tutorials "
                + string.Join(" ", all.Select(start => start.Tutorial)) + " (2 ends a player), and found the coins "
                + string.Join(", ", all.DistinctBy(start => start.Tutorial).Select(start => $"{start.Coins} in {start.Tutorial}")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Starts the game and presses Play; then, unless told to stop, does what the stages ask until a random kill.</summary>
    private static TutorialStart PlayTutorialsAndKill(VirtualScreen screen, string folder, Random dice, bool stop)
    {
        File.Delete(Path.Combine(folder, "game.log"));
        using var log = new LogTail(Path.Combine(folder, "game.log"));
        using var game = new RealGame(screen, folder);
        game.WaitForScene("Home").RepeatUntilLog("Scene Level_1_Demo is up.", () => game.Click(540, 1660));
        game.WaitUntil(() => Begun(log).Length > 0 && Array.Exists(log.Lines, line => line.Line.Contains(Loaded)), "a tutorial");
        string loaded = After(log.Lines.First(line => line.Line.Contains(Loaded)).Line, Loaded);
        var start = new TutorialStart(Begun(log)[0].Tutorial, Amount(loaded, "coins"), Amount(loaded, "diamonds"));
        if (stop)
            return start;

        var killedAt = PlayUntilKilled(game, dice.Next(300, 15_000), new Pupil(game, log).Act);
        log.Dispose();
        return start with { BegunThen = Begun(log), Kept = Kept(log), KilledAt = killedAt };
    }

    /// <summary>The last tutorial that the round began and then saw a moment on the disk: a beginning is saved at once.</summary>
    private static int? Kept(LogTail log)
    {
        int? kept = null, begun = null;
        foreach (var (_, line) in log.Lines)
        {
            if (StageStarted().Match(line) is { Success: true } stage && stage.Groups[2].Value == "started"
                && Array.IndexOf(Lessons, stage.Groups[1].Value) is var lesson and >= 0)
                begun = lesson;
            else if (begun is not null && SavedMoment().IsMatch(line))
                kept = begun;
        }

        return kept;
    }

    private static float Amount(string state, string kind) => float.Parse(
        Regex.Match(state, $@"(?:^|, )(\S+) {kind}").Groups[1].Value, CultureInfo.InvariantCulture);

    /// <summary>Each tutorial that the round began, with when its first stage was seen to start.</summary>
    private static (int Tutorial, DateTime Seen)[] Begun(LogTail log) =>
    [
        .. log.Lines.Select(line => (Line: line, Match: StageStarted().Match(line.Line)))
            .Where(line => line.Match.Groups[2].Value == "started" && Lessons.Contains(line.Match.Groups[1].Value))
            .Select(line => (Array.IndexOf(Lessons, line.Match.Groups[1].Value), line.Line.Seen)),
    ];

    [GeneratedRegex(@"Stage: (.+) (started|completed)")]
    private static partial Regex StageStarted();

    /// <param name="Tutorial">The one that the start took up.</param>
    /// <param name="BegunThen">Each tutorial that the round went on to begin, with when it was seen.</param>
    private sealed record TutorialStart(int Tutorial, float Coins, float Diamonds)
    {
        public (int Tutorial, DateTime Seen)[] BegunThen { get; init; } = [];

        /// <summary>The last tutorial begun in the round whose beginning reached the disk.</summary>
        public int? Kept { get; init; }

        public DateTime KilledAt { get; init; }

        /// <summary>
        /// Fails unless the next start took up a tutorial that this round began, or the one after, whose line the kill
        /// may have cut short; and none older than the last whose beginning the writer said was on the disk.
        /// </summary>
        public void Check(TutorialStart next)
        {
            int kept = Kept ?? Tutorial;
            int reached = BegunThen.Select(begun => begun.Tutorial).DefaultIfEmpty(Tutorial).Max() + 1;
            Assert.True(next.Tutorial >= kept && next.Tutorial <= reached, $"Killed at {KilledAt:HH:mm:ss.fff} after beginning "
                + string.Join(", ", BegunThen.Select(begun => $"{begun.Tutorial} at {begun.Seen:HH:mm:ss.fff}"))
                + $", and the next start took up {next.Tutorial}.");
        }
    }

    /// <summary>Does what the running stage of the first two tutorials asks, by its place on the screen.</summary>
    private sealed class Pupil(RealGame game, LogTail log)
    {
        private static readonly Point Middle = new(540, 900), Buy = new(540, 1828), Bin = new(150, 1828);
        private static readonly Point FirstCell = new(130, 1152), SecondCell = new(294, 1152), ThirdCell = new(458, 1152);

        public void Act()
        {
            var last = log.Lines.Select(line => StageStarted().Match(line.Line)).LastOrDefault(match => match.Success);
            if (last is { Groups: [_, { Value: var stage }, { Value: "started" }] })
                Player.Quietly(() => Do(stage));
            Thread.Sleep(400);
        }

        private void Do(string stage)
        {
            switch (stage)
            {
                case "Welcome" or "Praise" or "About the bin" or "About buying back":
                    Click(Middle);
                    break;
                case "Serve":
                    Drag(FirstCell, new(540, 700));
                    break;
                case "Buy" or "Buy another":
                    Click(Buy);
                    break;
                case "Merge":
                    Drag(SecondCell, ThirdCell);
                    break;
                case "Continue":
                    Click(new(540, 1400));
                    break;
                case "Trash":
                    Drag(FirstCell, Bin);
                    break;
                case "Buy back":
                    Click(Bin);
                    break;
            }
        }

        private void Click(Point point) => game.Click(point.X, point.Y);

        private void Drag(Point from, Point to) => game.Drag(from.X, from.Y, to.X, to.Y);
    }
}
