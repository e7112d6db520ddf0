namespace Crumb.Content;

/// <summary>Keys whole poses into a clip. Where two calls move the same thing, the later one wins.</summary>
internal static class Posing
{
    public static Clip Hold(this Clip clip, Pose pose) => clip.Strike(pose, (0, 1));

    public static Clip Enter(this Clip clip, Pose pose, float from, float to) => clip.Strike(pose, (from, 0), (to, 1));

    public static Clip Leave(this Clip clip, Pose pose, float from, float to) => clip.Strike(pose, (from, 1), (to, 0));

    /// <param name="keys">How far into the pose the figure is: 0 at rest, 1 all the way.</param>
    public static Clip Strike(this Clip clip, Pose pose, params (float Time, float Share)[] keys)
    {
        foreach (var (bone, channel, value) in pose.Parts)
        {
            float rest = channel switch
            {
                Channel.Scale or Channel.ScaleX or Channel.ScaleY => 1,
                Channel.Visible => 1 - value,
                _ => 0,
            };
            clip.Key(bone, channel, [.. keys.Select(key => (key.Time, float.Lerp(rest, value, key.Share)))]);
        }

        return clip;
    }

    /// <summary>Swings about a value between two moments, starting and ending on it.</summary>
    public static Clip Shake(
        this Clip clip, string bone, Channel channel, float about, float by, float from, float to, int swings) =>
        clip.Key(bone, channel,
        [
            (from, about),
            .. Enumerable.Range(0, swings)
                .Select(i => (float.Lerp(from, to, (i + 0.5f) / swings), about + (i % 2 == 0 ? by : -by))),
            (to, about),
        ]);

    /// <summary>Shuts the bone named "Eyes" for an instant at each of these moments.</summary>
    public static Clip Blink(this Clip clip, params float[] times) => clip.Key(
        "Eyes", Channel.ScaleY, [.. times.SelectMany(time => new[] { (time, 1), (time + 0.07f, 0.16f), (time + 0.17f, 1f) })]);
}
