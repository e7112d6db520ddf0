namespace Crumb.Engine;

/// <summary>A file that is a symbolic link is read and written where the link points, so that the link stays.</summary>
public static class Links
{
    /// <summary>The file at the end of the links, which need not exist yet; the file itself when it is no link.</summary>
    public static string Target(string file)
    {
        var info = new FileInfo(file);
        if (info.LinkTarget is null)
            return file;

        try
        {
            return info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? file;
        }
        catch (IOException)
        {
            // A loop of links: the system refuses it however it is named.
            return file;
        }
    }
}
