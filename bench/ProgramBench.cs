using System.Diagnostics;

namespace Crumb.Bench;

/// <summary>Starts the real program, presses Play with the mouse, and watches the screen and the process from outside.</summary>
internal static class ProgramBench
{
    private const int Starts = 3;

    private static readonly Vector2 PlayButton = new(540, 260);
    private static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);

    public static void Run(VirtualDisplay display, string folder, Figures floor)
    {
        var starts = Enumerable.Range(0, Starts).Select(_ => Start(display, folder)).ToList();
        AddSeconds("process start to Home", [.. starts.Select(start => start.Home)], target: 2);
        AddSeconds("Play to a playable board", [.. starts.Select(start => start.Board)], target: 1);

        var game = starts.Select(start => start.Memory).OrderBy(memory => memory.Resident).ElementAt(Starts / 2);
        Report.AtMost("resident memory in a café / the floor's", game.Resident / floor.Resident, 1.8, "x",
            $"{game.Resident:0} / {floor.Resident:0} MB; of the game's, data {game.Data:0} MB, code and libraries {game.Code:0}");
    }

    private static void AddSeconds(string figure, double[] seconds, double target) => Report.AtMost(
        figure, seconds.Median(), target, "s", $"median of {Starts} starts, {seconds.Min():0.00} to {seconds.Max():0.00} s");

    private static double Likeness(int[] one, int[] other) => one.Zip(other).Average(pair => pair.First == pair.Second ? 1 : 0);

    private static (double Home, double Board, Footprint Memory) Start(VirtualDisplay display, string folder)
    {
        string log = Path.Combine(folder, "game.log");
        File.Delete(log);

        var clock = Stopwatch.StartNew();
        using var game = display.Start("Crumb.Desktop", "--data-dir", folder);
        double home = SecondsUntilShown("Home");

        clock.Restart();
        display.Click(PlayButton);
        double board = SecondsUntilShown(FullCafes.All.Last().SceneName);

        Thread.Sleep(Settling);
        return (home, board, game.Memory);

        // The log says that a scene is up before its first frame is drawn, so it is the screen that stops the clock:
        // films it until the scene has stood for a moment, then looks back for the first picture that is mostly the same.
        double SecondsUntilShown(string scene)
        {
            List<(double Seconds, int[] Pixels)> film = [];
            for (double end = double.MaxValue; clock.Elapsed.TotalSeconds < end; Thread.Sleep(5))
            {
                int[] pixels = display.Glance();
                film.Add((clock.Elapsed.TotalSeconds, pixels));
                if (game.HasExited || clock.Elapsed.TotalSeconds > 60)
                    throw new InvalidOperationException($"The game did not get to {scene}.");
                if (end == double.MaxValue && File.Exists(log) && File.ReadAllText(log).Contains($"Scene {scene} is up."))
                    end = clock.Elapsed.TotalSeconds + 1;
            }

            int[] shown = film[^1].Pixels;
            return film.First(picture => Likeness(picture.Pixels, shown) > 0.5).Seconds;
        }
    }
}
