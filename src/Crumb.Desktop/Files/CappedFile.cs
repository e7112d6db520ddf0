using System.Text;

namespace Crumb.Desktop;

/// <summary>A text file that lines are added to. When it is full it becomes <c>name.old</c> and starts afresh.</summary>
public sealed class CappedFile(string path, long maxBytes = 1 << 20, FileReplacement? replacement = null) : IDisposable
{
    private readonly Lock _lock = new();
    private readonly FileReplacement _replacement = replacement ?? FileReplacement.Default;
    private long _grace;
    private FileStream? _stream;

    public bool Append(string lines) => Append(Encoding.UTF8.GetBytes(lines));

    /// <summary>Losing a line must never cost the player their game, so a failure is only reported by the result.</summary>
    public bool Append(ReadOnlySpan<byte> lines)
    {
        lock (_lock)
        {
            try
            {
                if ((_stream ??= Open()).Position >= maxBytes + _grace)
                    StartAfresh();

                (_stream ??= Open()).Write(lines);
                return true;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }

    public void Dispose()
    {
        _stream?.Dispose();
        _stream = null;
    }

    private FileStream Open() => new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);

    private void StartAfresh()
    {
        Dispose();
        _grace = 0;
        if (_replacement.TryRename(path, path + ".old"))
            return;

        // Another program holds the file open, as one showing the log may. Its lines are copied aside, and it is emptied
        // where it is. Where even that is refused, the file grows on a while before this is tried again.
        try
        {
            File.Copy(path, path + ".old", overwrite: true);
            new FileStream(path, FileMode.Truncate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _grace = new FileInfo(path).Length - maxBytes + maxBytes / 4;
        }
    }
}
