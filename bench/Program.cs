using Crumb.Bench;

// A window reads its display from the environment it was started in, so each part runs as a process of its own.
switch (args)
{
    case [FrameBench.Command, var folder]:
        FrameBench.Run(folder);
        return 0;
    case [EmptyWindow.Command]:
        EmptyWindow.Show();
        return 0;
}

if (!VirtualDisplay.IsAvailable)
{
    Console.Error.WriteLine("The benchmark needs Linux and these packages: xvfb xdotool libgl1 libgl1-mesa-dri");
    return 1;
}

var scratch = Directory.CreateTempSubdirectory("crumb-bench-");
try
{
    using var display = new VirtualDisplay(scratch.FullName);
    string data = scratch.CreateSubdirectory("data").FullName;
    FullCafes.Save(data);

    Report.Begin();
    ProgramBench.Run(display, data);
    using var frames = display.Start("Crumb.Bench", FrameBench.Command, data);
    return frames.WaitForExit();
}
finally
{
    scratch.Delete(recursive: true);
}
