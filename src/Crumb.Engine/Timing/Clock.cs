namespace Crumb.Engine;

/// <summary>Game time, which follows <see cref="Scale"/>, and real time, which doesn't. Both in seconds.</summary>
public static class Clock
{
    /// <summary>No frame counts for longer than this, so a stall never skips the game ahead.</summary>
    public const float MaxStep = 0.1f;

    public static float Delta => Run.Current.Clock.Delta;

    public static float RealDelta => Run.Current.Clock.RealDelta;

    public static float Time => (float)Run.Current.Clock.Time;

    public static float RealTime => (float)Run.Current.Clock.RealTime;

    /// <summary>1 in play, 0 while paused.</summary>
    public static float Scale
    {
        get => Run.Current.Clock.Scale;
        set => Run.Current.Clock.Scale = value;
    }

    /// <summary>The device's local date and time.</summary>
    public static DateTime Now => DateTime.SpecifyKind(Run.Current.Host.Calendar.GetLocalNow().DateTime, DateTimeKind.Local);
}

internal sealed class FrameClock
{
    public float Scale { get; set; } = 1;
    public float Delta { get; private set; }
    public float RealDelta { get; private set; }
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public long Frame { get; private set; }

    public void Advance(float seconds)
    {
        RealDelta = Math.Clamp(seconds, 0, Clock.MaxStep);
        Delta = RealDelta * Scale;
        RealTime += RealDelta;
        Time += Delta;
        Frame++;
    }
}
