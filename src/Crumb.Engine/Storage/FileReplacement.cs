namespace Crumb.Engine;

/// <summary>
/// Puts a new file in an old one's place by renaming it over the old. Windows refuses the rename while another program has
/// the old file open, as a virus scanner has for a moment or an editor showing it for longer, so a refusal is tried again.
/// </summary>
public sealed class FileReplacement(Action<string, string> rename, Action<TimeSpan> pause)
{
    private const int Attempts = 5;
    private static readonly TimeSpan FirstPause = TimeSpan.FromMilliseconds(10);

    public static FileReplacement Default { get; } = new((from, to) => File.Move(from, to, overwrite: true), Thread.Sleep);

    /// <summary>Waits 150 ms in all before it gives up.</summary>
    /// <returns>False if every attempt was refused. Both files are then as they were.</returns>
    public bool TryRename(string from, string to)
    {
        var wait = FirstPause;
        for (int attempt = 1; ; attempt++, wait *= 2)
        {
            try
            {
                rename(from, to);
                return true;
            }
            catch (Exception exception) when (IsRefusal(exception))
            {
                if (attempt == Attempts)
                    return false;
            }

            pause(wait);
        }
    }

    /// <summary>
    /// Puts the content in the file's place whole, or leaves the old file as it was: it is written beside it, flushed, read
    /// back and renamed over it, and then the folder is flushed. A file that is a link is written where the link points.
    /// </summary>
    /// <param name="hasBackup">Where the rename keeps being refused, the file may be written in place.</param>
    /// <exception cref="IOException">It could not be written.</exception>
    /// <exception cref="UnauthorizedAccessException">It could not be written.</exception>
    public void Write(string file, byte[] content, bool hasBackup)
    {
        string real = Links.Target(file);
        if (Directory.Exists(real))
            throw new IOException($"{file} is a folder, not a file.");

        string temporary = real + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            if (!File.ReadAllBytes(temporary).AsSpan().SequenceEqual(content))
                throw new IOException("What was written did not read back.");
            if (hasBackup)
                Replace(temporary, real);
            else if (!TryRename(temporary, real))
                throw new IOException("Another program holds it open.");
        }
        catch
        {
            // Half a file would only fill the disk further. The old file is still whole, or, where it was being written in
            // place, its backup is.
            RemoveQuietly(temporary);
            throw;
        }

        // Else a power cut could leave the new name pointing at nothing.
        FolderFlush.Flush(Path.GetDirectoryName(Path.GetFullPath(real))!);
    }

    /// <summary>
    /// Renames the temporary file over the other. If that keeps being refused, its content is written into the other file
    /// where it is: a crash in the middle would leave that half written, so this is for files with a backup. The temporary
    /// file goes only once its content is safely on the disk.
    /// </summary>
    /// <exception cref="IOException">Neither worked. The temporary file is kept.</exception>
    /// <exception cref="UnauthorizedAccessException">Neither worked. The temporary file is kept.</exception>
    public void Replace(string temporary, string file)
    {
        if (TryRename(temporary, file))
            return;

        byte[] content = File.ReadAllBytes(temporary);
        using (var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }

        File.Delete(temporary);
    }

    private static void RemoveQuietly(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // What went wrong before matters more; the next write makes the file afresh.
        }
    }

    // A missing file or folder stays missing however often it is asked for.
    private static bool IsRefusal(Exception exception) =>
        exception is UnauthorizedAccessException or IOException and not (FileNotFoundException or DirectoryNotFoundException);
}
