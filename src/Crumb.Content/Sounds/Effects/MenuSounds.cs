using static Crumb.Content.Instrument;

namespace Crumb.Content;

/// <summary>The quiet sounds of getting about: up for opening, down for closing.</summary>
internal static class MenuSounds
{
    /// <summary>The soft pop of any popup. It is lower and quicker than <see cref="PanelOpens"/>, which it often joins.</summary>
    public static float[] PopupPops() => new Track(0.3)
        .Add(0, new Slide(0.1f, "E3", "E4"))
        .Add(0, new Slide(0.06f, "E4", "E5"), 0.3f)
        .Finish(peak: 0.58f, reverb: 0.1f);

    public static float[] PanelOpens() => new Track(0.55)
        .Add(0, new Noise(0.16f, 900, 2600, Crest: 0.4f), 0.5f)
        .Run(0.04, Pluck, "C5 G5", 0.06, 0.6f, hold: 0.16)
        .Finish(peak: 0.58f, reverb: 0.18f);

    /// <summary>The softest of all, since a closing screen may play it twice over.</summary>
    public static float[] PanelCloses() => new Track(0.45)
        .Add(0, new Noise(0.14f, 2200, 700, Crest: 0.25f), 0.5f)
        .Run(0, Pluck, "G4 C4", 0.06, 0.6f, hold: 0.08)
        .Finish(peak: 0.53f, reverb: 0.15f);

    /// <summary>A card slides by and clicks into place.</summary>
    public static float[] MapSlides() => new Track(0.35)
        .Add(0, new Noise(0.2f, 700, 2000, Crest: 0.4f, Focus: 2.5f))
        .Note(0.1, Block, "A5", 0.4f)
        .Finish(peak: 0.55f, reverb: 0.1f);

    /// <summary>A doorbell's falling third over a warm chord.</summary>
    public static float[] GoHome() => new Track(0.9)
        .Run(0, Keys, "C4 G4", 0.01, 0.3f, hold: 0.35)
        .Run(0, Mallet, "G5 E5", 0.13)
        .Finish(peak: 0.63f, reverb: 0.2f);
}
