/*
 * Climbs from the folder the tests run in to the nearest one holding a .slnx file, and keeps its
 * path.
 */
namespace Crumb.Tests;

/// <summary>The checkout the tests were built from.</summary>
public static class SourceTree
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root.GetFiles("*.slnx").Length == 0)
            root = root.Parent!;
        return root.FullName;
    }
}
