namespace Crumb.Engine;

/// <summary>The running application as the game sees it.</summary>
public static class App
{
    /// <summary>The developer keys and tools are switched on.</summary>
    public static bool DeveloperMode => Run.Current.Host.DeveloperMode;

    /// <summary>Raised at quit, after the components' own quit steps and while the scenes still stand.</summary>
    public static Signal Quitting => Run.Current.Quitting;

    /// <summary>
    /// At the end of this frame, drops every scene, persistent node, loaded asset and <see cref="PerRun{T}"/> value, with no
    /// quit step, and begins again with this scene. The two stores and the host's services stay.
    /// </summary>
    /// <param name="between">Runs when nothing of the old game is left and nothing of the new one exists.</param>
    public static void StartOver(string scene, Action between) => Run.Current.StartOver(scene, between);

    /// <summary>Asks the host for an orderly quit after this frame.</summary>
    public static void Quit() => Run.Current.WantsToQuit = true;
}
