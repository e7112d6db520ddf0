using System.Globalization;
using Crumb.Bench;

// A window reads its display from the environment it was started in, so each part runs as a process of its own.
switch (args)
{
    case [FrameBench.Command, var folder, var floor, var width, var height, var crowd]:
        FrameBench.Run(folder, floor, new Vector2(float.Parse(width, CultureInfo.InvariantCulture),
            float.Parse(height, CultureInfo.InvariantCulture)), crowd == "crowd");
        return 0;
    case [Floor.Command, var width, var height]:
        Floor.Show(int.Parse(width, CultureInfo.InvariantCulture), int.Parse(height, CultureInfo.InvariantCulture));
        return 0;
}

if (!VirtualDisplay.IsAvailable)
{
    Console.Error.WriteLine(
        $"The benchmark needs Linux, {VirtualDisplay.Cores} cores and these packages: xvfb xdotool util-linux libgl1 libgl1-mesa-dri");
    return 1;
}

var machine = new Machine();
Console.WriteLine($"Xvfb, software GL on {VirtualDisplay.Cores} of the machine's {Environment.ProcessorCount} cores. "
    + "Every cell holds a dessert and every table a guest.");
Console.WriteLine("The floor is a plain window of the same size that only clears itself, without multisampling, at the game's pace.");
foreach (var window in (Vector2[])[new(540, 960), new(1080, 1920)])
{
    var scratch = Directory.CreateTempSubdirectory("crumb-bench-");
    try
    {
        using var display = new VirtualDisplay(scratch.FullName, window);
        string data = scratch.CreateSubdirectory("data").FullName;
        FullCafes.Save(data);

        Console.WriteLine($"\n{window.X} x {window.Y}, load {Machine.Load:0.00}\n");

        // A floor's figures spread by a tenth or more from one process to the next, and every ratio leans on them: the
        // middle run of a few, by the cores it kept busy, stands for them all.
        const int FloorRuns = 3;
        var floors = Enumerable.Range(0, FloorRuns).Select(_ =>
        {
            using var plain = display.Start("Crumb.Bench", listen: true, Floor.Command, $"{window.X}", $"{window.Y}");
            return plain.ReadLine() ?? throw new InvalidOperationException("The floor measured nothing.");
        }).OrderBy(line => Figures.Parse(line).Cores).ToList();
        string floor = floors[FloorRuns / 2];
        Console.WriteLine($"The floor is the middle of {FloorRuns} runs, which kept {Figures.Parse(floors[0]).Cores:0.00} to "
            + $"{Figures.Parse(floors[^1]).Cores:0.00} cores busy.\n");

        ProgramBench.Run(display, data, Figures.Parse(floor));
        using var frames = display.Start("Crumb.Bench", FrameBench.Command, data, floor, $"{window.X}", $"{window.Y}",
            window.X < 1000 ? "crowd" : "");
        if (frames.WaitForExit() != 0)
            return 1;
    }
    finally
    {
        scratch.Delete(recursive: true);
    }
}

machine.Judge();
return 0;
