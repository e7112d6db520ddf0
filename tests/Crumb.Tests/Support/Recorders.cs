using System.Collections.Concurrent;

namespace Crumb.Tests;

public sealed class RecordedLog : ILog
{
    // With room to spare, so that a line costs a test that counts garbage nothing.
    private readonly List<(LogLevel Level, string Message)> _lines = new(1024);

    /// <summary>Exceptions that no test has claimed with <see cref="TakeExceptions"/>.</summary>
    public ConcurrentQueue<string> Exceptions { get; } = new();

    public ConcurrentQueue<string> Errors { get; } = new();

    /// <summary>Told each line as it is written, on the thread that writes it.</summary>
    public Action<string>? Heard { get; set; }

    public string[] this[LogLevel level]
    {
        get
        {
            lock (_lines)
                return [.. _lines.Where(line => line.Level == level).Select(line => line.Message)];
        }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lines)
            _lines.Add((level, message));
        if (level == LogLevel.Exception)
            Exceptions.Enqueue(message);
        else if (level == LogLevel.Error)
            Errors.Enqueue(message);
        Heard?.Invoke(message);
    }

    public string[] TakeExceptions()
    {
        string[] taken = [.. Exceptions];
        Exceptions.Clear();
        return taken;
    }
}

public sealed class RecordedAudio : IAudioOutput
{
    public List<Voice> Voices { get; } = [];

    /// <summary>The names of the sounds that were started, in order.</summary>
    public IEnumerable<string> Heard => Voices.Select(voice => voice.Name);

    public void Prepare(AudioClip clip) { }

    public IVoice Play(AudioClip clip, bool loop, float volume, float pitch)
    {
        var voice = new Voice(clip.Name);
        voice.Adjust(volume, pitch);
        Voices.Add(voice);
        return voice;
    }

    /// <summary>It sounds until it is stopped.</summary>
    public sealed class Voice(string name) : IVoice
    {
        public string Name => name;
        public float Volume { get; private set; }
        public float Pitch { get; private set; }
        public bool IsPlaying { get; private set; } = true;

        public void Adjust(float volume, float pitch) => (Volume, Pitch) = (volume, pitch);

        public void Stop() => IsPlaying = false;
    }
}

public sealed class RecordedHaptics : IHaptics
{
    public int Pulses { get; private set; }

    public void MediumImpact() => Pulses++;

    public void Transient(float intensity, float sharpness) => Pulses++;
}

/// <summary>A calendar that moves only when the test, or a frame, moves it.</summary>
public sealed class ManualCalendar : TimeProvider
{
    public DateTime Now { get; set; } = new(2026, 3, 14, 10, 0, 0);

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));
}
