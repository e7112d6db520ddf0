using System.CommandLine;

namespace Crumb.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record Options(string DataFolder, bool DeveloperMode)
{
    /// <returns>Nothing when the help or the version was asked for, and has been printed.</returns>
    /// <exception cref="StartupException">An option is unknown or its value is wrong.</exception>
    public static Options? Parse(string[] arguments)
    {
        var dataFolder = new Option<string>("--data-dir") { Description = "Keep saves and logs in this folder.", HelpName = "DIR" };
        var developer = new Option<bool>("--dev") { Description = "Switch the developer keys and tools on." };
        var command = new RootCommand("Crumb Café, a merge-and-serve dessert game.") { dataFolder, developer };

        Options? options = null;
        command.SetAction(parsed =>
        {
            options = new Options(parsed.GetValue(dataFolder) ?? Desktop.DataFolder.Default, parsed.GetValue(developer));
        });

        var result = command.Parse(arguments);
        if (result.Errors is [var error, ..])
            throw new StartupException($"{error.Message} Try --help.");

        result.Invoke();
        return options;
    }
}
