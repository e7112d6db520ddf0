namespace Crumb.Engine;

/// <summary>What a routine yields to say when it wants to go on.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float length = 0, Routine? routine = null) => (Kind, Length, Routine) = (kind, length, routine);

    public static Wait Frame => new(WaitKind.RealSeconds);

    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Length { get; }
    internal Routine? Routine { get; }

    /// <summary>Game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    /// <summary>Until another routine has ended.</summary>
    public static Wait For(Routine routine) => new(WaitKind.Routine, routine: routine);
}

internal enum WaitKind
{
    RealSeconds,
    Seconds,
    EndOfFrame,
    Routine,
}
