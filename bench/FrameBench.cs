using System.Diagnostics;
using Crumb.Content;
using Crumb.Desktop;
using Domain;
using Items.ItemHolders;

namespace Crumb.Bench;

/// <summary>Walks the game through its full cafés in a real window, and measures its frames from inside.</summary>
internal sealed class FrameBench(Foreground game, string folder, Figures floor, Vector2 window, bool crowd)
{
    public const string Command = "frames";

    // Longer than ten seconds, so that the slowest of the game's timers comes round while it is watched.
    private const double IdleSeconds = 10.5;

    // A café's idle frames cost a tenth or more apart from one visit to the next, as the floor's do from one process to the
    // next, and the worst café's is judged: each is watched idle on a few rounds of visits, and, as with the floor, the
    // middle visit by the cores it kept busy stands for it. The machine's pace drifts by as much within a minute, so each
    // visit is judged against a floor run just before it. Play and saves are measured on the first round.
    private const int IdleRounds = 3;
    private const double PlaySeconds = 4;
    private const int Saves = 5;

    // A frame at 60 Hz that takes longer than this misses its turn to be shown.
    private const double Turn = 1000 / 60.0;

    private static readonly int[] ExtraPieces = [250, 500, 1000, 2000];

    private readonly List<Visit> _visits = [];
    private TimedWindow _window = null!;

    /// <param name="floor">The floor's figures, as it printed them.</param>
    /// <param name="window">The window's size, in pixels, for the floors run beside the visits.</param>
    /// <param name="crowd">Whether to heap pieces on the board at the end; it costs no drawing, so one size is enough.</param>
    public static void Run(string folder, string floor, Vector2 window, bool crowd)
    {
        Sdl.OpenDisplay();
        using var log = new GameLog(folder);
        using var services = new LocalServices(folder, TimeProvider.System);
        var host = new Host { DataFolder = folder, Log = log, Services = services.Set, Seed = 1 };
        using var timed = new TimedWindow(host, services);
        var bench = new FrameBench(services.Foreground, folder, Figures.Parse(floor), window, crowd) { _window = timed };
        timed.Play(bench.Script().SelectMany(frames => frames));
    }

    private static IEnumerable<bool> Frames(int count, bool drawn = true) => Enumerable.Repeat(drawn, count);

    private static IEnumerable<bool> For(double seconds)
    {
        for (double end = FrameClock.Now + seconds * 1000; FrameClock.Now < end;)
            yield return true;
    }

    private static IEnumerable<bool> Until(string scene)
    {
        while (Scenes.Active?.Name != scene || Scenes.IsBusy)
            yield return true;
    }

    private static IEnumerable<bool> GoTo(Cafe? cafe)
    {
        if (cafe is null)
            Scenes.Load("Home");
        else
            FullCafes.Enter(cafe);
        return Until(cafe?.SceneName ?? "Home");
    }

    private IEnumerable<IEnumerable<bool>> Script()
    {
        yield return Until("Home");
        for (int round = 0; round < IdleRounds; round++)
        {
            foreach (var cafe in FullCafes.All)
            {
                yield return GoTo(cafe);

                // The game waits meanwhile, drawing nothing; the frames after it settle again, the focus that its window
                // lost and won back included.
                var beside = Floor.Beside(window);
                yield return Frames(120);
                var (allocating, written) = SkipAhead();
                var visit = new Visit(cafe.Title, beside) { FirstMinute = allocating, FilesWritten = written };
                yield return Frames(60);
                if (!FullCafes.IsFull)
                    throw new InvalidOperationException($"{cafe.Title} is not full.");

                _visits.Add(visit);
                yield return Watch(For(IdleSeconds), visit.Idle, busy => visit.IdleCores = busy);
                if (round > 0)
                    continue;

                yield return Watch(Drag(), visit.Play, busy => visit.PlayCores = busy);
                yield return Frames(60);
                yield return Save(visit.Saves);
            }
        }

        var memory = new List<double>();
        yield return ChangeScenes(memory);
        ReportFrames(memory);

        List<PlayVisit> plays = [];
        foreach (var cafe in FullCafes.All)
        {
            yield return GoTo(cafe);
            yield return Frames(120);
            var play = new PlayVisit(cafe.Title, Child.ResidentMegabytes(Environment.ProcessId));
            yield return Watch(Merges(), play.Frames, _ => { });
            yield return Frames(60);
            play.After = Child.ResidentMegabytes(Environment.ProcessId);
            plays.Add(play);
        }

        ReportPlay(plays);
        if (crowd)
            yield return Crowd();
    }

    /// <summary>
    /// Plays a minute undrawn. Some garbage is made only once: the runtime's at a method's first call, and the report to
    /// analytics that the player is away. The frames that make any, on any thread, are counted, and shown beside the figure;
    /// so are the files of the save that were written meanwhile, of which a café at rest is to write none.
    /// </summary>
    private (int Allocating, int Written) SkipAhead()
    {
        string[] files = [.. new[] { "save.json", "prefs.json" }.SelectMany(file => new[] { file, file + ".bak" })
            .Select(file => Path.Combine(folder, file))];
        var before = Array.ConvertAll(files, File.GetLastWriteTimeUtc);
        int allocating = 0;
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            long bytes = GC.GetTotalAllocatedBytes(precise: true);
            game.Frame(1 / 60f);
            allocating += GC.GetTotalAllocatedBytes(precise: true) > bytes ? 1 : 0;
        }

        // Long enough for a write that was handed over in the last frame to land.
        Thread.Sleep(500);
        return (allocating, files.Where((file, i) => File.GetLastWriteTimeUtc(file) != before[i]).Count());
    }

    /// <summary>Records each frame's cost, and the cores that the process kept busy over them all.</summary>
    private IEnumerable<bool> Watch(IEnumerable<bool> frames, List<FrameCost> costs, Action<double> cores)
    {
        var busy = Busy.Start();
        foreach (bool frame in frames)
        {
            yield return frame;
            costs.Add(_window.LastFrame);
        }

        cores(busy.Cores);
    }

    /// <summary>Picks up the first dessert, circles it over the board, and puts it back where it was.</summary>
    private IEnumerable<bool> Drag()
    {
        var cell = ((RectNode)ItemHolder.Required.slots[0].Node).WorldBounds.Center;
        var input = game.Front.Input;
        input.Press(cell);
        yield return true;
        var start = FrameClock.Now;
        foreach (bool frame in For(PlaySeconds))
        {
            float angle = (float)((FrameClock.Now - start) / 1000 * Math.Tau);
            input.Move(cell + new Vector2(MathF.Sin(angle), 1 - MathF.Cos(angle)) * 200);
            yield return frame;
        }

        input.Move(cell);
        input.Release(cell);
        yield return true;
    }

    /// <summary>
    /// A merge a second, up the chain from the first cell: the full board holds each dessert of the chain once in order,
    /// and the first few again, so each merge makes the dessert of the next cell, which the next merge picks up. Every
    /// kind but the last two is picked up for the first time since the café was entered.
    /// </summary>
    private IEnumerable<bool> Merges()
    {
        var slots = ItemHolder.Required.slots;
        int level = slots[0].SlotData.itemId;
        var twin = slots.Skip(1).First(slot => slot.SlotData.itemId == level);
        foreach (bool frame in Merge(twin, slots[0], level + 1))
            yield return frame;

        // The last dessert would end the level.
        for (int cell = 0; slots[cell + 1].SlotData.itemId == ++level && level + 1 < ItemBase.ChainLength; cell++)
        {
            foreach (bool frame in Merge(slots[cell], slots[cell + 1], level + 1))
                yield return frame;
        }
    }

    /// <summary>Drags the piece of one cell onto another's in an arc over the board, and checks that they merged.</summary>
    private IEnumerable<bool> Merge(UISlot from, UISlot to, int made)
    {
        const double DragSeconds = 0.8;
        var (start, end) = (((RectNode)from.Node).WorldBounds.Center, ((RectNode)to.Node).WorldBounds.Center);
        var input = game.Front.Input;
        var began = FrameClock.Now;
        input.Press(start);
        yield return true;
        foreach (bool frame in For(DragSeconds))
        {
            float along = (float)Math.Min(1, (FrameClock.Now - began) / 1000 / (DragSeconds - 0.1));
            input.Move(Vector2.Lerp(start, end, along) + new Vector2(0, -150 * MathF.Sin(along * MathF.PI)));
            yield return frame;
        }

        input.Release(end);
        yield return true;
        if (to.SlotData.itemId != made)
            throw new InvalidOperationException($"A drag in play made {to.SlotData.itemId}, not {made}.");
        foreach (bool frame in For(1 - (FrameClock.Now - began) / 1000))
            yield return frame;
    }

    /// <summary>
    /// Times a save from the call until the writer's thread has put it on the disk, and, of that, the main thread's share:
    /// the call and the whole update after it, which hands the records to the writer.
    /// </summary>
    private IEnumerable<bool> Save(List<(double Share, double OnDisk)> saves)
    {
        string[] files = [Path.Combine(folder, "save.json"), Path.Combine(folder, "save.json.bak")];
        for (int i = 0; i < Saves; i++)
        {
            var written = Array.ConvertAll(files, File.GetLastWriteTimeUtc);
            DataManager.Required.Money.money++;
            double start = FrameClock.Now, thread = Clocks.ThreadMilliseconds;
            DataManager.Required.SaveAllData();
            double call = Clocks.ThreadMilliseconds - thread;
            yield return true;
            double share = call + _window.LastFrame.Update;
            while (!Array.TrueForAll(files, file => File.GetLastWriteTimeUtc(file) > written[Array.IndexOf(files, file)]))
            {
                if (FrameClock.Now - start > 5000)
                    throw new InvalidOperationException("A save did not reach the disk in five seconds.");
                Thread.Sleep(0);
            }

            saves.Add((share, FrameClock.Now - start));
            foreach (bool frame in Frames(20))
                yield return frame;
        }
    }

    private void ReportFrames(List<double> memory)
    {
        var cafes = _visits.GroupBy(visit => visit.Cafe).Select(visits => visits.ToList()).ToList();
        var firsts = cafes.ConvertAll(visits => visits[0]);
        var middle = cafes.ConvertAll(visits => visits.OrderBy(visit => visit.IdleCores).ElementAt(visits.Count / 2));
        // How far a figure spread over a café's visits, as a share of their middle, in the café where it spread most.
        double Spread(Func<Visit, double> figure) => cafes.Max(visits =>
        {
            double[] values = [.. visits.Select(figure)];
            return (values.Max() - values.Min()) / values.Median();
        });
        double spread = Spread(visit => visit.IdleWhole);
        double floors = Spread(visit => visit.Floor.Whole);
        Console.WriteLine($"\nEach café is the middle of {IdleRounds} visits idle; a café's whole frame spread over its visits by up to "
            + $"{spread:0%} of their middle, and the floor's run just before each by up to {floors:0%}. Idle ratios are to that "
            + "floor. Play and saves are the first visit's.\n");

        var table = new Table([.. firsts.Select(visit => visit.Cafe)], "floor");
        table.Row("whole frame, median of pairs", "ms", middle.Select(visit => visit.IdleWhole), floor.Whole);
        table.Row("  the floor's just before it", "ms", middle.Select(visit => visit.Floor.Whole));
        table.AtMost("whole frame / the floor's before it", "x",
            middle.Select(visit => visit.IdleWhole / visit.Floor.Whole), 2.5);
        table.AtLeast("frames presented a second, 95th pct", "", middle.Zip(firsts, (idle, play) =>
            Math.Min(Presentation.Fps(idle.Idle, 95), Presentation.Fps(play.Play, 95))), 60, floor.Fps);
        table.Row("  headroom from cost, not presented", "", middle.Zip(firsts, (idle, play) =>
            1000 / idle.Idle.Concat(play.Play).Percentile(95, frame => frame.Whole)));
        table.Row("main thread, median of pairs", "ms",
            middle.Select(visit => visit.Idle.PairedMedian(frame => frame.MainThread)), floor.MainThread);
        table.Row("processor a frame, all threads", "ms",
            middle.Select(visit => visit.Idle.PairedMedian(frame => frame.Process)), floor.Process);
        table.Row("cores busy, idle", "", middle.Select(visit => visit.IdleCores), floor.Cores);
        table.AtMost("cores busy idle / floor's before it", "x", middle.Select(visit => visit.IdleCores / visit.Floor.Cores), 2);
        table.Row("cores busy in play / the floor's", "x", firsts.Select(visit => visit.PlayCores / floor.Cores));

        // Garbage is a fault in any visit, so these count all of them.
        table.AtMost("bytes in an idle frame, all threads", "B",
            cafes.Select(visits => (double)visits.Max(visit => visit.Idle.Max(frame => frame.Bytes))), 0);
        table.Row("  idle frames that allocate", "", cafes.Select(visits =>
            (double)visits.Sum(visit => visit.Idle.Count(frame => frame.Bytes > 0))));
        table.Row("  of the first minute's 3600", "", firsts.Select(visit => (double)visit.FirstMinute));
        table.AtMost("save files written idle, a minute", "", cafes.Select(visits =>
            (double)visits.Sum(visit => visit.FilesWritten)), 0);
        table.AtMost("a save, main thread's share", "ms", firsts.Select(visit => visit.Saves.Max(save => save.Share)), 2);
        table.Row("a save, call to on the disk", "ms", firsts.Select(visit => visit.Saves.Max(save => save.OnDisk)));
        table.Print();

        double first = memory.Take(10).Average(), last = memory.TakeLast(10).Average();
        Report.AtMost("memory, last / first 10 of 50 scenes", last / first, 1.05, "x", $"{first:0} to {last:0} MB");
        Report.AtMost("memory after 50 scenes / the floor's", last / floor.Resident, 1.8, "x",
            $"{last:0} / {floor.Resident:0} MB");
    }

    /// <summary>The frames of play, which are to be on time however new each dessert is, and the memory play takes.</summary>
    private void ReportPlay(List<PlayVisit> plays)
    {
        Console.WriteLine("\nIn play, a merge a second in each café, entered afresh: every piece that is picked up is of a kind "
            + "first picked up in that visit.\n");
        var table = new Table([.. plays.Select(play => play.Cafe)], "floor");
        table.AtMost("worst frame in play", "ms", plays.Select(play => play.Frames.Max(frame => frame.Whole)), Math.Round(Turn, 1),
            floor.Worst);
        table.Row("frames in play, 99th pct", "ms", plays.Select(play => play.Frames.Percentile(99, frame => frame.Whole)),
            floor.Percentile99);
        table.Row("  frames in play", "", plays.Select(play => (double)play.Frames.Count));
        table.Row($"  of them over {Turn:0.0} ms", "", plays.Select(play => (double)play.Frames.Count(frame => frame.Whole > Turn)));
        table.Row("resident memory before play", "MB", plays.Select(play => play.Before));
        table.Row("resident memory after play", "MB", plays.Select(play => play.After), floor.Resident);
        table.Print();
    }

    /// <summary>Five tours of ten changes, from Home to each café and back. No collection is forced.</summary>
    private static IEnumerable<bool> ChangeScenes(List<double> megabytes)
    {
        for (int tour = 0; tour < 5; tour++)
        {
            foreach (var stop in FullCafes.All.SelectMany(cafe => (Cafe?[])[null, cafe]))
            {
                foreach (bool frame in GoTo(stop).Concat(Frames(10)))
                    yield return frame;
                megabytes.Add(Child.ResidentMegabytes(Environment.ProcessId));
            }
        }
    }

    /// <summary>Heaps pieces on the board. If the cost is linear, each costs the same in a big heap as in a small one.</summary>
    private IEnumerable<bool> Crowd()
    {
        var board = ItemHolder.Required;
        List<double> medians = [];
        int added = 0;
        foreach (int extra in (int[])[0, .. ExtraPieces])
        {
            for (; added < extra; added++)
                board.PlacePiece(board.items[added % board.items.Count], board.slots[added % board.slots.Count].Node);

            List<FrameCost> costs = [];
            foreach (bool frame in Frames(60, drawn: false).Concat(Watch(Frames(120, drawn: false), costs, _ => { })))
                yield return frame;
            medians.Add(costs.Median(cost => cost.MainThread));
        }

        double[] each = [.. ExtraPieces.Select((extra, i) => (medians[i + 1] - medians[0]) * 1000 / extra)];
        Report.AtMost("cost a piece, 8 times as many", each[^1] / each[0], 1.5, "x",
            $"{string.Join(", ", each.Select(cost => $"{cost:0.00}"))} µs with {string.Join(", ", ExtraPieces)} more");
    }

    /// <param name="Floor">What a floor run just before the visit measured.</param>
    private sealed record Visit(string Cafe, Figures Floor)
    {
        public List<FrameCost> Idle { get; } = new(1000);
        public List<FrameCost> Play { get; } = new(1000);
        public List<(double Share, double OnDisk)> Saves { get; } = [];
        public double IdleCores { get; set; }
        public double PlayCores { get; set; }
        public int FirstMinute { get; init; }
        public int FilesWritten { get; init; }

        /// <summary>The idle whole frame that the café is judged by.</summary>
        public double IdleWhole => Idle.PairedMedian(frame => frame.Whole);
    }

    private sealed record PlayVisit(string Cafe, double Before)
    {
        public List<FrameCost> Frames { get; } = new(2000);
        public double After { get; set; }
    }
}
