namespace Crumb.Engine;

/// <summary>What a track moves. Positions and angles add to the bone's rest pose and scales multiply it.</summary>
public enum Channel
{
    X,
    Y,
    Z,
    Pitch,
    Yaw,

    /// <summary>The only angle that a flat picture needs.</summary>
    Roll,
    Scale,
    ScaleX,
    ScaleY,

    /// <summary>Of the bone's group, or else of its graphic.</summary>
    Alpha,

    /// <summary>1 or 0, with nothing in between.</summary>
    Visible,

    /// <summary>The weight of the first blend shape of the bone's mesh.</summary>
    Blend,
}

/// <summary>Keyframes for the nodes under a <see cref="Rig"/>, which it knows by name. Values ease from key to key.</summary>
public sealed class Clip(string name, float length)
{
    /// <summary>Stands for the rig's own node.</summary>
    public const string Self = "";

    private readonly List<Track> _tracks = [];

    public string Name => name;

    public float Length => length;

    /// <summary>For an <see cref="Animator"/>; a <see cref="Skeleton"/> is told each time it plays the clip.</summary>
    public bool Loops { get; init; }

    /// <summary>The clip an <see cref="Animator"/> goes on with. With none it holds the last frame.</summary>
    public string? Next { get; init; }

    public IReadOnlyList<Track> Tracks => _tracks;

    public Clip Key(string bone, Channel channel, params (float Time, float Value)[] keys) => Add(new Track(bone, channel, keys));

    /// <summary>Keys joined by straight lines, for a steady turn.</summary>
    public Clip Ramp(string bone, Channel channel, params (float Time, float Value)[] keys) =>
        Add(new Track(bone, channel, keys, Ease.Linear));

    public Clip Hold(string bone, Channel channel, float value) => Key(bone, channel, (0, value));

    /// <summary>Swings from one value to the other and back, this many times over the clip.</summary>
    public Clip Swing(string bone, Channel channel, float from, float to, int times = 1) =>
        Key(bone, channel,
            [.. Enumerable.Range(0, 2 * times + 1).Select(i => (length * i / (2 * times), i % 2 == 0 ? from : to))]);

    private Clip Add(Track track)
    {
        _tracks.Add(track);
        return this;
    }
}

public sealed record Track(string Bone, Channel Channel, (float Time, float Value)[] Keys, Ease Ease = Ease.InOutSine)
{
    public float At(float time)
    {
        int next = 0;
        while (next < Keys.Length && Keys[next].Time <= time)
            next++;
        var from = Keys[Math.Max(0, next - 1)];
        if (next == 0 || next == Keys.Length || Channel == Channel.Visible)
            return from.Value;

        return float.Lerp(from.Value, Keys[next].Value, Ease.At((time - from.Time) / (Keys[next].Time - from.Time)));
    }
}
