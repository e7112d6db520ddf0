namespace Crumb.Engine;

/// <summary>The running application as the game sees it.</summary>
public static class App
{
    /// <summary>The developer keys and tools are switched on.</summary>
    public static bool DeveloperMode => Run.Current.Host.DeveloperMode;

    /// <summary>Raised at quit, after the components' own quit steps and while the scenes still stand.</summary>
    public static Signal Quitting => Run.Current.Quitting;

    /// <summary>Asks the host for an orderly quit after this frame.</summary>
    public static void Quit() => Run.Current.WantsToQuit = true;
}
