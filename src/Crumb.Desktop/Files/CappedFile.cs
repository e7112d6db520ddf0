using System.Text;

namespace Crumb.Desktop;

/// <summary>A text file that lines are added to. When it is full it becomes <c>name.old</c> and starts afresh.</summary>
public sealed class CappedFile(string path, long maxBytes = 1 << 20) : IDisposable
{
    private readonly Lock _lock = new();
    private FileStream? _stream;

    public bool Append(string lines) => Append(Encoding.UTF8.GetBytes(lines));

    /// <summary>Losing a line must never cost the player their game, so a failure is only reported by the result.</summary>
    public bool Append(ReadOnlySpan<byte> lines)
    {
        lock (_lock)
        {
            try
            {
                if ((_stream ??= Open()).Position >= maxBytes)
                {
                    Dispose();
                    File.Move(path, path + ".old", overwrite: true);
                }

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
}
