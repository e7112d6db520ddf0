using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using UI.Settings;
using Xunit.Abstractions;

namespace Crumb.Tests;

/// <summary>The game killed at random moments of fast play, and started again each time.</summary>
public sealed partial class SuddenEndTests(ITestOutputHelper output)
{
    private const string Loaded = "Loaded: ";

    // The events of moments that change what is saved.
    private static readonly string[] Changes =
        ["Buy", "Merge", "ServiceCustomer", "TrashButton", "StoreBuyButton", "Rewarded"];

    /// <summary>Set CRUMB_KILLS for more rounds.</summary>
    [WindowFact]
    public void AKillAtAnyMomentLosesNoMomentThatWasSavedAndNeverHalfAMoment()
    {
        var (kills, dice) = Rounds();
        using var saved = TestGame.InLevel(2, coins: 100_000, unlocked: 3);
        saved.Lay(1, 1, 1, 1, 2, 2, 3);
        saved.Data.DiamondModel.diamond = 1000;
        var places = Places.Of(saved);
        saved.Quit();

        using var screen = new VirtualScreen();
        Round? last = null;
        int latest = 0;
        Dictionary<string, int> done = [];
        for (int round = 0; ; round++)
        {
            var (loaded, next) = PlayAndKill(screen, saved, places, dice, stop: round == kills);
            var paid = PaidAtStart(saved);
            done["prizes paid at a start"] = done.GetValueOrDefault("prizes paid at a start") + paid.Length;
            if (last is not null)
            {
                latest += last.Check(loaded) ? 1 : 0;
                last.CheckPaid(loaded, paid);
                done["diamonds spent"] = done.GetValueOrDefault("diamonds spent") + (int)last.Spent(loaded);
            }

            if (next is null)
                break;
            foreach (var change in next.ChangesMade.Where(change => !change.Name.Contains("BoughtItemType")))
                done[change.Name] = done.GetValueOrDefault(change.Name) + 1;
            last = next;
        }

        output.WriteLine($"{kills} kills, after {latest} of which the start brought back the last moment saved, and after the "
            + $"rest the one that the kill cut short. Done meanwhile: "
            + string.Join(", ", done.OrderBy(entry => entry.Key).Select(entry => $"{entry.Value} {entry.Key}")));
    }

    /// <summary>Starts the game and enters the café; then, unless told to stop, plays fast until a random kill.</summary>
    /// <returns>What the start brought back, and what the round showed before its kill.</returns>
    private static (Start Loaded, Round? Round) PlayAndKill(
        VirtualScreen screen, TestGame saved, Places places, Random dice, bool stop)
    {
        File.Delete(saved.PathOf("game.log"));
        File.Delete(saved.PathOf("analytics.jsonl"));
        using var log = new LogTail(saved.PathOf("game.log"));
        using var events = new LogTail(saved.PathOf("analytics.jsonl"));
        using var game = new RealGame(screen, saved.Folder);
        game.WaitForScene("Home").RepeatUntilLog("Scene Level_2 is up.", () => game.Click(540, 1660));
        game.WaitUntil(() => Array.Exists(log.Lines, line => line.Line.Contains(Loaded)), "the state that the level found");
        var start = log.Lines.Last(line => line.Line.Contains(Loaded));
        var read = ReadMoment().Match(string.Join('\n', log.Lines.Select(line => line.Line)));
        var loaded = new Start(read.Success ? long.Parse(read.Groups[1].Value) : null, After(start.Line, Loaded));
        if (stop)
            return (loaded, null);

        var player = new Player(game, places, dice, log);
        var killedAt = PlayUntilKilled(game, dice.Next(300, 6000), player.Act);

        log.Dispose();
        events.Dispose();
        long[] moments = [.. log.Lines.Select(line => SavedMoment().Match(line.Line)).Where(match => match.Success)
            .Select(match => long.Parse(match.Groups[1].Value))];
        var changes = events.Lines.Where(line => line.Line.Length > 0).Select(line => JsonNode.Parse(line.Line)!)
            .Where(line => Changes.Contains((string?)line["event"]))
            .Select(line => (Time: DateTimeOffset.Parse((string)line["time"]!).UtcDateTime, Name: Describe(line))).ToArray();
        return (loaded, new Round(loaded, moments, Moments(saved, "save.json"), Moments(saved, "prefs.json"), Owing(saved), changes, killedAt));
    }

    /// <summary>Acts again and again until the game is killed, this many milliseconds from now.</summary>
    /// <returns>When it was killed.</returns>
    private static DateTime PlayUntilKilled(RealGame game, int milliseconds, Action act)
    {
        var killedAt = DateTime.MaxValue;
        var killer = new Thread(() =>
        {
            Thread.Sleep(milliseconds);
            killedAt = DateTime.UtcNow;
            game.Kill();
        });
        killer.Start();
        while (killer.IsAlive)
            act();
        game.Exit();
        return killedAt;
    }

    private static string After(string line, string marker) => line[(line.IndexOf(marker, StringComparison.Ordinal) + marker.Length)..];

    private static string Describe(JsonNode line) =>
        $"{line["event"]} {string.Join(' ', line["parameters"]!.AsObject().Select(entry => $"{entry.Key}={entry.Value}"))}";

    /// <summary>The moments that a store's two files hold, read from the disk as the kill left it.</summary>
    private static long[] Moments(TestGame saved, string store) =>
        [.. new[] { store, store + ".bak" }.Select(file => saved.PathOf(file)).Where(File.Exists)
            .Select(file => (long?)JsonNode.Parse(File.ReadAllText(file))?["$generation"]).OfType<long>()];

    [GeneratedRegex(@", (\S+) diamonds")]
    private static partial Regex DiamondCount();

    [GeneratedRegex(@"Saved moment (\d+)\.")]
    private static partial Regex SavedMoment();

    [GeneratedRegex(@"Read moment (\d+)\.")]
    private static partial Regex ReadMoment();

    /// <summary>What a start brought back.</summary>
    /// <param name="Moment">The one moment that both stores were read from; none if they were read from two.</param>
    /// <param name="State">What the café found, as it logged it.</param>
    private sealed record Start(long? Moment, string State)
    {
        public float Diamonds =>
            float.Parse(DiamondCount().Match(State).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Where the buttons that are not in the fixed layout of a café are, as the game lays them out.</summary>
    private sealed record Places(Point StoreBuy, Point StoreClose, Point Spin, Point FreeSpin, Point WheelClose)
    {
        public static Places Of(TestGame game)
        {
            game.OpenStore();
            var (buy, close) = (At(game.StoreRow(1).buyButton.Node), At(game.Node("CloseStore")));
            game.CloseStore();
            game.Wait(0.5f);
            game.OpenWheel();
            var wheel = game.Find<SpinningWheelCanvas>();
            var places = new Places(
                buy, close, At(wheel.spinButton.Node), At(wheel.spinButtonRewarded.Node), At(wheel.closeButton.Node));
            game.CloseWheel();
            return places;
        }

        private static Point At(Node node)
        {
            var middle = TestRun.Middle(node);
            return new((int)middle.X, (int)(Screen.MinHeight - middle.Y));
        }
    }

    private readonly record struct Point(int X, int Y);

    /// <summary>Buys, merges, serves, bins and buys back, shops, spins and opens boxes, as fast as the window takes it.</summary>
    private sealed partial class Player(RealGame game, Places places, Random dice, LogTail log)
    {
        private const int Columns = 6, Cells = 24;
        private static readonly Point Buy = new(540, 1828), Bin = new(150, 1828), Shop = new(930, 1828);
        private static readonly Point Wheel = new(996, 230), Cafe = new(540, 700), Continue = new(540, 1400);

        public void Act()
        {
            switch (dice.Next(21))
            {
                case < 4:
                    Click(Buy);
                    break;
                case < 9:
                    Merge();
                    break;
                case < 11:
                    DragTo(Piece(), Cafe);
                    break;
                case 11:
                    DragTo(Piece(), Bin);
                    if (dice.Next(2) == 0)
                        Click(Bin);
                    break;
                case 12 or 13:
                    Click(Shop);
                    Thread.Sleep(800);
                    Click(places.StoreBuy);
                    Thread.Sleep(200);
                    Click(places.StoreClose);
                    break;
                case 14 or 15:
                    Spin();
                    break;
                case < 18:
                    Click(CellAt(dice.Next(Cells)));
                    break;
                default:
                    Click(Continue);
                    break;
            }
        }

        private static Point CellAt(int index) => new(130 + 164 * (index % Columns), 1152 + 161 * (index / Columns));

        /// <summary>The cells as the game last saved them, which may be a second old.</summary>
        private string[] Board()
        {
            string? line = log.Lines.LastOrDefault(line => line.Line.Contains(" cells ")).Line;
            return line is null ? [] : line[(line.IndexOf(" cells ", StringComparison.Ordinal) + 7)..].Split(',')[0].Split(' ');
        }

        private void Merge()
        {
            string[] board = Board();
            var pairs = Enumerable.Range(0, board.Length).Where(i => board[i] is not ("0" or "-"))
                .GroupBy(i => board[i]).Where(same => same.Count() > 1).ToList();
            if (pairs.Count == 0)
            {
                DragTo(CellAt(dice.Next(Cells)), CellAt(dice.Next(Cells)));
                return;
            }

            var pair = pairs[dice.Next(pairs.Count)].Take(2).ToArray();
            DragTo(CellAt(pair[0]), CellAt(pair[1]));
        }

        private Point Piece()
        {
            string[] board = Board();
            int[] pieces = [.. Enumerable.Range(0, board.Length).Where(i => board[i] is not ("0" or "-"))];
            return CellAt(pieces.Length == 0 ? dice.Next(Cells) : pieces[dice.Next(pieces.Length)]);
        }

        private void Click(Point point) => Quietly(() => game.Click(point.X, point.Y));

        private void DragTo(Point from, Point to) => Quietly(() => game.Drag(from.X, from.Y, to.X, to.Y));

        // The window goes at the kill, and with it whatever was being done in it.
        public static void Quietly(Action act)
        {
            try
            {
                act();
            }
            catch (Exception exception) when (exception is InvalidOperationException or System.ComponentModel.Win32Exception)
            {
            }
        }
    }

    /// <param name="Began">What the round's start brought back.</param>
    /// <param name="Saved">The moments that the writer said were on the disk, in order.</param>
    /// <param name="SaveFiles">The moments that the save's two files held after the kill.</param>
    /// <param name="PreferenceFiles">The same of the preferences.</param>
    /// <param name="ChangesMade">The moments of play that change what is saved, as the game told analytics of them.</param>
    /// <param name="Owing">The moments of the preferences' files that held a spin's prize not yet paid.</param>
    /// <summary>How many kills to make, three unless CRUMB_KILLS asks for more, and dice whose seed the output shows.</summary>
    private (int Kills, Random Dice) Rounds()
    {
        int seed = Environment.TickCount;
        output.WriteLine($"Seed {seed}.");
        return (int.Parse(Environment.GetEnvironmentVariable("CRUMB_KILLS") ?? "3"), new Random(seed));
    }

    private sealed partial record Round(Start Began, long[] Saved, long[] SaveFiles, long[] PreferenceFiles, long[] Owing,
        (DateTime Time, string Name)[] ChangesMade, DateTime KilledAt)
    {
        /// <summary>On spins, the only thing in this play that costs diamonds.</summary>
        public float Spent(Start next) => Math.Max(0, Began.Diamonds - next.Diamonds);

        /// <summary>
        /// Fails unless the next start read both stores of one moment, the newest that both had whole on the disk after the
        /// kill, and none older than the last that the writer said it had saved. The kill may have cut the next one short
        /// after its files were in place.
        /// </summary>
        /// <returns>Whether it was the last one saved.</returns>
        public bool Check(Start next)
        {
            long last = Saved.Length > 0 ? Saved[^1] : Began.Moment ?? 0;
            string story = $"Killed at {KilledAt:HH:mm:ss.fff}. The round began at moment {Began.Moment} and saved "
                + $"{string.Join(", ", Saved)}; after the kill the save's files held {string.Join(", ", SaveFiles)} and the "
                + $"preferences' {string.Join(", ", PreferenceFiles)}. It did:\n"
                + string.Join('\n', ChangesMade.Select(change => $"{change.Time:HH:mm:ss.fff} {change.Name}"))
                + $"\nThe next start read moment {next.Moment?.ToString() ?? "of two"} and found:\n{next.State}";
            Assert.True(next.Moment is not null, $"The start read the stores of two moments. {story}");
            Assert.True(next.Moment >= last, $"The start went back past a moment that was saved. {story}");
            Assert.True(SaveFiles.Intersect(PreferenceFiles).DefaultIfEmpty(-1).Max() == next.Moment,
                $"The start did not read the newest moment that both stores had on the disk. {story}");
            return next.Moment == last;
        }
    }
}
