using System.Runtime.InteropServices;
using Crumb.Content;
using Crumb.Desktop;
using Microsoft.Xna.Framework.Graphics;

if (ErrorBox.IsTheCopy)
    return ErrorBox.ShowForTheGame(args);

// First of all, so that a quit asked for during the start is as orderly as any other. A hang-up, as when the terminal
// is closed or the player logs out, is one too.
using var quit = new CancellationTokenSource();
using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, AskToQuit);

try
{
    if (Options.Parse(args) is { } options && !quit.IsCancellationRequested)
        Play(options, quit.Token);
    return 0;
}
catch (StartupException exception)
{
    exception.Report(quit.Token);
    return 1;
}

void AskToQuit(PosixSignalContext signal)
{
    signal.Cancel = true;
    quit.Cancel();
}

static void Play(Options options, CancellationToken quit)
{
    // The SVG reader is slow the first time, so it gets going while the window opens.
    var rasterizer = new Rasterizer();
    Task.Run(() => rasterizer.Read(CafeWindow.Icon));

    Sdl.OpenDisplay();
    using var folder = new DataFolder(options.DataFolder);
    using var log = new GameLog(folder.Location);
    using var services = new LocalServices(folder.Location, TimeProvider.System, options.TimeHost);
    var host =
        new Host
        {
            DataFolder = folder.Location,
            FolderLock = folder,
            Log = log,
            DeveloperMode = options.DeveloperMode,
            Services = services.Set,
        };
    var catalog = options.Demo is null ? GameContent.Catalog : Demos.Catalog;
    try
    {
        using var window = new CafeWindow(host, services, catalog, options.Demo ?? GameContent.BootScene, rasterizer, quit);
        window.Run();
    }
    catch (NoSuitableGraphicsDeviceException exception)
    {
        throw new StartupException($"Crumb Café needs OpenGL, and this display has none: {exception.GetBaseException().Message}");
    }
}
