using System.Diagnostics;
using Crumb.Content;
using Crumb.Desktop;
using Domain;
using Items.ItemHolders;

namespace Crumb.Bench;

/// <summary>Walks the game through its full cafés in a real window, and measures its frames from inside.</summary>
internal sealed class FrameBench(TimedWindow window, Foreground game)
{
    public const string Command = "frames";

    // Longer than ten seconds, so that the slowest of the game's timers comes round while it is watched.
    private const int Rounds = 11;
    private const int FramesPerRound = 60;
    private const int EmptyFramesPerRound = 15;

    private static readonly int[] ExtraPieces = [250, 500, 1000, 2000];

    private readonly List<Visit> _visits = [];
    private int _firstMinuteAllocations;

    public static void Run(string folder)
    {
        Sdl.OpenDisplay();
        using var log = new GameLog(folder);
        using var services = new LocalServices(folder, TimeProvider.System);
        var host = new Host { DataFolder = folder, Log = log, Services = services.Set, Seed = 1 };
        using var window = new TimedWindow(host, services);
        window.Play(new FrameBench(window, services.Foreground).Script().SelectMany(frames => frames));
    }

    private static IEnumerable<FrameKind> Frames(int count, FrameKind kind = FrameKind.Whole) => Enumerable.Repeat(kind, count);

    private static IEnumerable<FrameKind> Until(string scene)
    {
        while (Scenes.Active?.Name != scene || Scenes.IsBusy)
            yield return FrameKind.Whole;
    }

    private static IEnumerable<FrameKind> GoTo(Cafe? cafe)
    {
        if (cafe is null)
            Scenes.Load("Home");
        else
            FullCafes.Enter(cafe);
        return Until(cafe?.SceneName ?? "Home");
    }

    private IEnumerable<IEnumerable<FrameKind>> Script()
    {
        yield return Until("Home");
        foreach (var cafe in FullCafes.All)
        {
            yield return GoTo(cafe);
            yield return Frames(120);
            SkipAhead();
            yield return Frames(60);
            if (!FullCafes.IsFull)
                throw new InvalidOperationException($"{cafe.Title} is not full.");

            var visit = new Visit(cafe.Title);
            _visits.Add(visit);
            for (int round = 0; round < Rounds; round++)
            {
                yield return Record(Frames(FramesPerRound), visit.Frames);
                yield return Record(Frames(EmptyFramesPerRound, FrameKind.Empty), visit.EmptyFrames);
            }

            yield return Save(visit.Saves);
        }

        ReportFrames();
        yield return ChangeScenes();
        yield return Crowd();
    }

    /// <summary>
    /// Plays a minute undrawn. Some garbage is made only once: the runtime's at a method's first call, and the report to
    /// analytics that the player is away. The frames that make any are counted here, and shown beside the figure.
    /// </summary>
    private void SkipAhead()
    {
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame(1 / 60f);
            _firstMinuteAllocations += GC.GetAllocatedBytesForCurrentThread() > before ? 1 : 0;
        }
    }

    private IEnumerable<FrameKind> Record(IEnumerable<FrameKind> frames, List<FrameCost> costs)
    {
        foreach (var frame in frames)
        {
            yield return frame;
            costs.Add(window.LastFrame);
        }
    }

    /// <summary>A save's share is the call and the whole update after it, which hands the records to the writer.</summary>
    private IEnumerable<FrameKind> Save(List<double> milliseconds)
    {
        for (int frame = 0; frame < 100; frame++)
        {
            if (frame % 20 != 0)
            {
                yield return FrameKind.Whole;
                continue;
            }

            DataManager.Required.Money.money++;
            long start = Stopwatch.GetTimestamp();
            DataManager.Required.SaveAllData();
            double call = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            yield return FrameKind.Whole;
            milliseconds.Add(call + window.LastFrame.Engine);
        }
    }

    private void ReportFrames()
    {
        var worst = _visits.MaxBy(visit => visit.Whole(50) / visit.Empty)!;
        Report.AtMost("whole frame / an empty frame", worst.Whole(50) / worst.Empty, 5, "x",
            $"medians {worst.Whole(50):0.00} ms / {worst.Empty:0.00} ms, {worst.Cafe}");

        worst = _visits.MaxBy(visit => visit.Whole(95))!;
        Report.AtLeast("frames a second, 95th percentile", Math.Floor(1000 / worst.Whole(95)), 60, "",
            $"{worst.Whole(95):0.00} ms, {worst.Cafe}");

        worst = _visits.MaxBy(visit => visit.Engine(50))!;
        Report.AtMost("update, layout and draw list", worst.Engine(50), 0.3, "ms",
            $"median; 95th percentile {worst.Engine(95):0.00} ms");

        FrameCost[] frames = [.. _visits.SelectMany(visit => visit.Frames)];
        Report.AtMost("allocation in an idle frame", frames.Max(frame => frame.Bytes), 0, "B",
            $"{frames.Count(frame => frame.Bytes > 0)} of {frames.Length} frames allocate; "
            + $"{_firstMinuteAllocations} did in the cafés' first minutes");
        Report.AtMost("draw calls", frames.Max(frame => frame.DrawCalls), 40, "");

        double[] saves = [.. _visits.SelectMany(visit => visit.Saves)];
        Report.AtMost("a full save's share of its frame", saves.Max(), 2, "ms",
            $"slowest of {saves.Length}; the first {saves[0]:0.00} ms, median {saves.Median():0.00} ms");
    }

    /// <summary>Five tours of ten changes, from Home to each café and back. No collection is forced.</summary>
    private static IEnumerable<FrameKind> ChangeScenes()
    {
        List<double> tours = [];
        while (tours.Count < 5)
        {
            List<double> megabytes = [];
            foreach (var stop in FullCafes.All.SelectMany(cafe => (Cafe?[])[null, cafe]))
            {
                foreach (var frame in GoTo(stop).Concat(Frames(20)))
                    yield return frame;
                megabytes.Add(Environment.WorkingSet / 1e6);
            }

            tours.Add(megabytes.Average());
        }

        Report.AtMost("memory, last / first 10 of 50 scenes", tours[^1] / tours[0], 1.05, "x",
            $"{string.Join(", ", tours.Select(tour => $"{tour:0}"))} MB");
    }

    /// <summary>Heaps pieces on the board. If the cost is linear, each costs the same in a big heap as in a small one.</summary>
    private IEnumerable<FrameKind> Crowd()
    {
        var board = ItemHolder.Required;
        List<double> medians = [];
        int added = 0;
        foreach (int extra in (int[])[0, .. ExtraPieces])
        {
            for (; added < extra; added++)
                board.PlacePiece(board.items[added % board.items.Count], board.slots[added % board.slots.Count].Node);

            List<FrameCost> costs = [];
            foreach (var frame in Frames(60, FrameKind.Undrawn).Concat(Record(Frames(120, FrameKind.Undrawn), costs)))
                yield return frame;
            medians.Add(costs.Select(cost => cost.Engine).Median());
        }

        double[] each = [.. ExtraPieces.Select((extra, i) => (medians[i + 1] - medians[0]) * 1000 / extra)];
        Report.AtMost("cost a piece, 8 times as many", each[^1] / each[0], 1.5, "x",
            $"{string.Join(", ", each.Select(cost => $"{cost:0.00}"))} µs with {string.Join(", ", ExtraPieces)} more");
    }

    private sealed record Visit(string Cafe)
    {
        public List<FrameCost> Frames { get; } = [];
        public List<FrameCost> EmptyFrames { get; } = [];
        public List<double> Saves { get; } = [];

        public double Empty => EmptyFrames.Select(frame => frame.Whole).Median();

        public double Whole(int percentile) => Frames.Select(frame => frame.Whole).Percentile(percentile);

        public double Engine(int percentile) => Frames.Select(frame => frame.Engine).Percentile(percentile);
    }
}
