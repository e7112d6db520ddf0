using static Crumb.Content.Instrument;

namespace Crumb.Content;

/// <summary>The sounds of the stores and the prize wheel.</summary>
internal static class ShopSounds
{
    /// <summary>The shutter rolls up and the bell over the door swings.</summary>
    public static float[] Open() => new Track(1.4)
        .Add(0, new Noise(0.4f, 500, 2200, Crest: 0.4f), 0.7f)
        .Run(0.03, Bell, "E6 C6", 0.13, 0.6f)
        .Run(0.29, Bell, "E6 C6", 0.11, 0.22f)
        .Finish(peak: 0.67f, reverb: 0.25f);

    /// <summary>Two coins on the counter.</summary>
    public static float[] Pay() => new Track(0.5)
        .Note(0, Block, "D5", 0.6f)
        .Run(0.01, Coin, "D6 G6", 0.07, 0.7f)
        .Finish(peak: 0.63f, reverb: 0.15f);

    /// <summary>The till rings for a treat on the house.</summary>
    public static float[] FreeTreat() => new Track(1.3)
        .Add(0, new Noise(0.08f, 3000, 2000, Crest: 0.05f))
        .Run(0, Mallet, "E5 G5 A5", 0.06, 0.7f)
        .Run(0.2, Bell, "C6 G6", 0.012, 0.5f)
        .Finish(peak: 0.72f, reverb: 0.22f);

    /// <summary>A peg flicks the wheel's pointer; dry, so that fast ticks stay apart.</summary>
    public static float[] WheelTick() => new Track(0.06)
        .Note(0, Block, "E6")
        .Add(0, new Noise(0.015f, 3200, 2400, Crest: 0.08f), 0.8f)
        .Finish(peak: 0.71f, reverb: 0);
}
