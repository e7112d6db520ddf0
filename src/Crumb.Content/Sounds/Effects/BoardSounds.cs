using static Crumb.Content.Instrument;

namespace Crumb.Content;

/// <summary>The sounds of playing on the board. They come constantly, so they are short and round.</summary>
internal static class BoardSounds
{
    /// <summary>Two things become one: a bubble and a rising fourth.</summary>
    public static float[] Merge() => new Track(0.6)
        .Add(0, new Slide(0.09f, "C4", "C5"), 0.7f)
        .Note(0.02, Mallet, "G5", 0.6f)
        .Note(0.085, Mallet, "C6", 0.8f)
        .Finish(peak: 0.72f, reverb: 0.2f);

    /// <summary>A dessert plops onto its cell.</summary>
    public static float[] Buy() => new Track(0.4)
        .Add(0, new Slide(0.11f, "G3", "G4"))
        .Note(0.025, Mallet, "E5", 0.45f, hold: 0.15)
        .Finish(peak: 0.65f, reverb: 0.12f);

    /// <summary>The counter bell, then the customer's coins.</summary>
    public static float[] Serve() => new Track(1.1)
        .Note(0, Mallet, "C5", 0.6f)
        .Note(0, Bell, "G6", 0.7f)
        .Run(0.11, Coin, "E6 A6 C7", 0.06, 0.45f)
        .Finish(peak: 0.75f, reverb: 0.2f);

    /// <summary>A swish down into the bin and the knock of its lid.</summary>
    public static float[] Trash() => new Track(0.55)
        .Add(0, new Noise(0.22f, 2600, 500, Crest: 0.25f), 1.1f)
        .Add(0, new Slide(0.26f, "E5", "G3"), 0.5f)
        .Run(0.17, Block, "E4 C4", 0.07, 0.8f)
        .Finish(peak: 0.67f, reverb: 0.15f);

    /// <summary>A latch gives and the cover lifts.</summary>
    public static float[] OpenCell() => new Track(1.4)
        .Run(0, Block, "A5 D5", 0.07, 0.9f)
        .Add(0.1, new Noise(0.4f, 700, 3200, Crest: 0.4f), 0.4f)
        .Run(0.18, Pluck, "G4 D5 G5", 0.07, 0.45f)
        .Note(0.39, Bell, "D6", 0.5f)
        .Finish(peak: 0.75f, reverb: 0.25f);

    /// <summary>A gift box whistles down, lands and bounces.</summary>
    public static float[] GiftDrops() => new Track(0.7)
        .Add(0, new Slide(0.34f, "A6", "C5", Crest: 0.2f), 0.35f)
        .Add(0.22, new Slide(0.14f, "G4", "C3"))
        .Note(0.22, Block, "G4", 0.5f)
        .Note(0.35, Block, "C5", 0.3f)
        .Finish(peak: 0.65f, reverb: 0.15f);

    /// <summary>Wrapping paper rustles and the ribbon twangs.</summary>
    public static float[] GiftTapped() => new Track(0.5)
        .Add(0, new Noise(0.07f, 2200, 3600, Crest: 0.1f))
        .Add(0.06, new Noise(0.06f, 3400, 2400, Crest: 0.1f), 0.7f)
        .Add(0.11, new Noise(0.14f, 1800, 4200, Crest: 0.2f), 0.8f)
        .Run(0.01, Pluck, "D5 E5", 0.09, 0.35f, hold: 0.1)
        .Finish(peak: 0.63f, reverb: 0.15f);

    /// <summary>The lid pops off in a puff of glitter.</summary>
    public static float[] GiftOpens() => new Track(1.1)
        .Add(0, new Slide(0.08f, "E4", "A5"))
        .Add(0, new Noise(0.25f, 1500, 4500, Crest: 0.04f), 0.5f)
        .Run(0.06, Bell, "A5 C6 E6 A6", 0.045, 0.3f)
        .Finish(peak: 0.74f, reverb: 0.25f);

    /// <summary>
    /// A kitchen timer that reminds without nagging: it fades as it goes. A damped mallet under each knock gives it body,
    /// so that it is heard over the tune, which a bare knock, loud for only a few milliseconds, is not.
    /// </summary>
    public static float[] GiftTimer()
    {
        var track = new Track(4.2);
        for (var second = 0; second < 4; second++)
        {
            var level = 1 - 0.15f * second;
            track.Run(second, Block, "C6 G5", 0.5, level);
            track.Run(second, Mallet, "C6 G5", 0.5, 0.8f * level, hold: 0.08);
        }

        return track.Finish(peak: 0.75f, reverb: 0.15f);
    }
}
