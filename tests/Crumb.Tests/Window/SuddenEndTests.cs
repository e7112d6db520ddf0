using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using UI.Settings;
using Xunit.Abstractions;

namespace Crumb.Tests;

/// <summary>The game killed at random moments of fast play, and started again each time.</summary>
public sealed partial class SuddenEndTests(ITestOutputHelper output)
{
    private const string Saved = "Saved: ", Loaded = "Loaded: ";

    // On top of the second: the writer's thread has the files to flush, and the log is read a little after it is written.
    private static readonly TimeSpan Reach = TimeSpan.FromSeconds(1.5);

    // The events of moments that change what is saved.
    private static readonly string[] Changes =
        ["Buy", "Merge", "ServiceCustomer", "TrashButton", "StoreBuyButton", "Rewarded"];

    /// <summary>Set CRUMB_KILLS for more rounds.</summary>
    [WindowFact]
    public void AKillAtAnyMomentLosesNoMoreThanTheLastSecondAndNeverHalfAMoment()
    {
        int kills = int.Parse(Environment.GetEnvironmentVariable("CRUMB_KILLS") ?? "3");
        int seed = Environment.TickCount;
        output.WriteLine($"Seed {seed}.");
        var dice = new Random(seed);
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
                latest += last.Check(last.Unpaid(loaded, paid)) ? 1 : 0;
            if (next is null)
                break;
            foreach (var change in next.ChangesMade.Where(change => !change.Name.Contains("BoughtItemType")))
                done[change.Name] = done.GetValueOrDefault(change.Name) + 1;
            done["spins"] = done.GetValueOrDefault("spins") + next.Spins;
            last = next;
        }

        output.WriteLine($"{kills} kills, after {latest} of which the start brought back the last moment saved, and after the "
            + $"rest one of the last second's, which the kill cut short. Done meanwhile: "
            + string.Join(", ", done.OrderBy(entry => entry.Key).Select(entry => $"{entry.Value} {entry.Key}")));
    }

    /// <summary>Starts the game and enters the café; then, unless told to stop, plays fast until a random kill.</summary>
    /// <returns>The state that the start brought back, and what the round showed before its kill.</returns>
    private static (string Loaded, Round? Round) PlayAndKill(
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
        string loaded = After(start.Line, Loaded);
        if (stop)
            return (loaded, null);

        var player = new Player(game, places, dice, log);
        var killedAt = PlayUntilKilled(game, dice.Next(300, 6000), player.Act);

        log.Dispose();
        events.Dispose();
        var moments = log.Lines.SkipWhile(line => line != start).Where(line => line.Line.Contains(Saved) || line == start)
            .Select(line => (line.Seen, State: After(line.Line, line == start ? Loaded : Saved))).ToArray();
        var changes = events.Lines.Where(line => line.Line.Length > 0).Select(line => JsonNode.Parse(line.Line)!)
            .Where(line => Changes.Contains((string?)line["event"]))
            .Select(line => (Time: DateTimeOffset.Parse((string)line["time"]!).UtcDateTime, Name: Describe(line))).ToArray();
        return (loaded, new Round(moments, changes, killedAt));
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

    /// <summary>"N desserts known".</summary>
    private static int Known(string state) => int.Parse(KnownCount().Match(state).Groups[1].Value);

    /// <summary>
    /// The same moment. A guest who had not ordered yet orders when the café is entered again, and one who has eaten is
    /// as good as gone, so a guest's order counts only once it was given.
    /// </summary>
    private static bool IsSame(string shown, string found)
    {
        string pattern = "^" + GuestWithoutOrder().Replace(Regex.Escape(shown), match => $" {match.Groups[1].Value}:\\d+") + "$";
        return Regex.IsMatch(found, pattern);
    }

    [GeneratedRegex(@", (\S+) diamonds")]
    private static partial Regex DiamondCount();

    [GeneratedRegex(@" (\d+) desserts known")]
    private static partial Regex KnownCount();

    [GeneratedRegex(@" (\d+):0(?=[ ,]|$)")]
    private static partial Regex GuestWithoutOrder();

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

    /// <param name="Moments">Each state that the game saved in the round, with the time it was seen in the log; the first is the state it began with.</param>
    /// <param name="ChangesMade">The moments of play that change what is saved, as the game told analytics of them.</param>
    private sealed partial record Round((DateTime Seen, string State)[] Moments, (DateTime Time, string Name)[] ChangesMade, DateTime KilledAt)
    {
        /// <summary>The spins that were saved: each costs diamonds, which nothing else in this play spends.</summary>
        public int Spins => Moments.Zip(Moments.Skip(1)).Count(pair => Diamonds(pair.Second.State) < Diamonds(pair.First.State));

        private static float Diamonds(string state) =>
            float.Parse(DiamondCount().Match(state).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);

        /// <summary>Fails unless the next start brought back one whole moment that the game showed, at most a second before the kill.</summary>
        /// <returns>Whether it was the last of them.</returns>
        public bool Check(string loaded)
        {
            var cut = KilledAt - Reach;
            int found = Array.FindLastIndex(Moments, moment => IsSame(moment.State, loaded));
            string story = $"Killed at {KilledAt:HH:mm:ss.fff}. It saved:\n"
                + string.Join('\n', Moments.Select(moment => $"{moment.Seen:HH:mm:ss.fff} {moment.State}"))
                + $"\nand did:\n{string.Join('\n', ChangesMade.Select(change => $"{change.Time:HH:mm:ss.fff} {change.Name}"))}"
                + $"\nThe next start found:\n{loaded}";
            Assert.True(found >= 0, $"The start brought back a state that the game never showed. {story}");

            // Every change made before the last second is in what came back, and so is every moment saved before it.
            int floor = Math.Max(0, Array.FindLastIndex(Moments, moment => moment.Seen <= cut));
            Assert.True(found >= floor, $"The start went back further than a second. {story}");
            Assert.All(ChangesMade.Where(change => change.Time <= cut), change =>
                Assert.True(Moments[found].Seen > change.Time, $"{change.Name} at {change.Time:HH:mm:ss.fff} was lost. {story}"));

            // Each new dessert pays once: a start that forgot one whose coins it kept would pay it again.
            int gained = Known(loaded) - Known(Moments[0].State);
            int unlocks = ChangesMade.Count(change => change.Name == "Buy NewItemUnlocked=1");
            int keptUnlocks = ChangesMade.Count(change => change.Name == "Buy NewItemUnlocked=1" && change.Time <= cut);
            Assert.InRange(gained, keptUnlocks, unlocks);
            return found == Moments.Length - 1;
        }
    }
}
