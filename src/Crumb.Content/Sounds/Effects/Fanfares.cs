using static Crumb.Content.Instrument;

namespace Crumb.Content;

/// <summary>The rare, proud moments: the longest and loudest sounds in the game.</summary>
internal static class Fanfares
{
    /// <summary>A run up to a sparkling "ta-da".</summary>
    public static float[] NewDessert() => new Track(2)
        .Run(0, Mallet, "C5 D5 E5 G5 A5", 0.06, 0.7f)
        .Run(0.34, Keys, "C4 G4 E5", 0.01, 0.3f, hold: 0.9)
        .Note(0.34, Bell, "C6", 0.8f)
        .Run(0.52, Bell, "E6 G6 C7 G6 C7", 0.08, 0.2f)
        .Finish(peak: 0.84f, reverb: 0.3f);

    /// <summary>The whole band climbs through F and G and comes home to C.</summary>
    public static float[] LevelWon() => new Track(3)
        .Run(0, Mallet, "G4 C5 E5", 0.1, 0.8f)
        .Run(0.3, Bass, "F2 G2", 0.4, 0.45f, hold: 0.3)
        .Run(0.3, Pluck, "F4 A4 C5", 0.012, 0.3f, hold: 0.3)
        .Run(0.3, Vibes, "A5 F5 A5", 0.133, 0.6f, hold: 0.05)
        .Run(0.7, Pluck, "G4 B4 D5", 0.012, 0.3f, hold: 0.3)
        .Run(0.7, Vibes, "B5 G5 B5", 0.133, 0.6f, hold: 0.05)
        .Add(0.8, new Noise(1.3f, 3000, 6000, Crest: 0.25f, Focus: 1), 0.2f)
        .Note(1.1, Bass, "C3", 0.5f, hold: 1.2)
        .Run(1.1, Keys, "E4 G4 C5 E5", 0.012, 0.28f, hold: 1.3)
        .Note(1.1, Vibes, "C6", 0.8f, hold: 1.3)
        .Run(1.3, Bell, "E6 G6 A6 C7", 0.09, 0.22f)
        .Finish(peak: 0.89f, reverb: 0.3f);

    /// <summary>A harp sweep draws back the curtain on a new café.</summary>
    public static float[] CafeUnlocked() => new Track(2.3)
        .Add(0, new Noise(0.8f, 600, 4500, Crest: 0.55f), 0.35f)
        .Run(0, Pluck, "C4 E4 G4 A4 C5 D5 E5 G5 A5", 0.05, 0.4f)
        .Run(0.5, Vibes, "E5 G5 D6", 0.015, 0.4f, hold: 1.1)
        .Run(0.5, Bell, "G6 E6 C7", 0.17, 0.35f)
        .Finish(peak: 0.84f, reverb: 0.35f);
}
