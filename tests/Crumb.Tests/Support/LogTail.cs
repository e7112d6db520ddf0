using System.Text;

namespace Crumb.Tests;

/// <summary>Reads the lines that a running game adds to a file, and notes when each was first seen.</summary>
public sealed class LogTail : IDisposable
{
    private readonly string _path;
    private readonly Thread _reader;
    private readonly List<(DateTime Seen, string Line)> _lines = [];
    private readonly StringBuilder _partial = new();
    private volatile bool _isDone;
    private long _read;

    public LogTail(string path)
    {
        _path = path;
        _reader = new Thread(() =>
        {
            while (!_isDone)
            {
                ReadNew();
                Thread.Sleep(5);
            }
        })
        { IsBackground = true };
        _reader.Start();
    }

    /// <summary>Every whole line so far, with the time it was seen, which is a few milliseconds after it was written.</summary>
    public (DateTime Seen, string Line)[] Lines
    {
        get
        {
            lock (_lines)
                return [.. _lines];
        }
    }

    /// <summary>Stops reading once it has taken what the file holds now.</summary>
    public void Dispose()
    {
        _isDone = true;
        _reader.Join();
        ReadNew();
    }

    private void ReadNew()
    {
        try
        {
            using var stream = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (stream.Length <= _read)
                return;

            stream.Position = _read;
            byte[] bytes = new byte[stream.Length - _read];
            stream.ReadExactly(bytes);
            _read += bytes.Length;
            _partial.Append(Encoding.UTF8.GetString(bytes));
        }
        catch (FileNotFoundException)
        {
            return;
        }

        var now = DateTime.UtcNow;
        string text = _partial.ToString();
        int end = text.LastIndexOf('\n');
        if (end < 0)
            return;

        _partial.Remove(0, end + 1);
        lock (_lines)
            _lines.AddRange(text[..end].Split('\n').Select(line => (now, line)));
    }
}
