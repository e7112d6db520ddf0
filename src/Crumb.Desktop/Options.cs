/*
 * Turns the command line into an Options record, or stops the start with a StartupException. Parse
 * declares the options, lets the library read the arguments, and throws the first error it finds.
 * ParseDemo and ParseHost check their own values and add to those same errors. Only when there are
 * none is the command invoked, and its action fills in the record.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Crumb.Content;

namespace Crumb.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record Options(string DataFolder, bool DeveloperMode, Uri? TimeHost, string? Demo)
{
    /// <returns>Nothing when the help or the version was asked for, and has been printed.</returns>
    /// <exception cref="StartupException">An option is unknown or its value is wrong.</exception>
    public static Options? Parse(string[] arguments)
    {
        var dataFolder =
            new Option<string>("--data-dir") { Description = "Keep saves and logs in this folder.", HelpName = "DIR" };
        var developer = new Option<bool>("--dev") { Description = "Switch the developer keys and tools on." };
        var timeHost = new Option<Uri?>("--time-host")
        {
            Description = "Ask this HTTP server for the world time.",
            HelpName = "HOST:PORT",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseHost,
        };
        var demo = new Option<string?>("--demo")
        {
            Description = $"Play a tutorial demo in place of the game: {string.Join(" or ", Demos.Names)}.",
            HelpName = "NAME",
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = ParseDemo,
        };
        var command = new RootCommand("Crumb Café, a merge-and-serve dessert game.") { dataFolder, developer, demo, timeHost };

        // Stays null when Invoke runs the library's help or version action in place of the one
        // below.
        Options? options = null;
        command.SetAction(parsed =>
        {
            options = new Options(
                parsed.GetValue(dataFolder) ?? Desktop.DataFolder.Default,
                parsed.GetValue(developer),
                parsed.GetValue(timeHost),
                parsed.GetValue(demo));
        });

        var result = command.Parse(arguments);
        // Checked before Invoke, so that a wrong value reaches the caller as an exception and the
        // action never sees it.
        if (result.Errors is [var error, ..])
            throw new StartupException($"{error.Message} Try --help.");

        result.Invoke();
        return options;
    }

    private static string? ParseDemo(ArgumentResult argument)
    {
        // The arity of exactly one means that there is a token to read.
        string name = argument.Tokens[0].Value;
        if (!Demos.Names.Contains(name))
            argument.AddError($"There is no demo \"{name}\". The demos are: {string.Join(", ", Demos.Names)}.");
        return name;
    }

    private static Uri? ParseHost(ArgumentResult argument)
    {
        string text = argument.Tokens[0].Value;
        // The last colon, since an IPv6 host has its own: in "[::1]:8080" it is at 5.
        int colon = text.LastIndexOf(':');
        // No colon gives -1 and an empty host 0, and both fail before the text is cut. The port
        // must be bare digits from 1 to 65535.
        if (colon > 0 && Uri.CheckHostName(text[..colon]) != UriHostNameType.Unknown
            && ushort.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out ushort port) && port > 0
            && Uri.TryCreate($"http://{text}", UriKind.Absolute, out var address))
        {
            return address;
        }

        argument.AddError($"--time-host needs HOST:PORT, such as localhost:8080, not \"{text}\".");
        return null;
    }
}
