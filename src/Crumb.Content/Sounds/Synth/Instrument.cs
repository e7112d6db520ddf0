namespace Crumb.Content;

/// <summary>Something struck or plucked: overtones that die away, with an attack and a release in seconds.</summary>
internal sealed class Instrument(float attack, float release, Overtone[] overtones)
{
    /// <summary>A wooden bar under a soft mallet.</summary>
    public static readonly Instrument Mallet = new(0.003f, 0.08f,
        [new(1, 1, 0.55f), new(4, 0.2f, 0.14f), new(9.9f, 0.04f, 0.04f)]);

    /// <summary>A metal bar that sings on long enough to carry a tune.</summary>
    public static readonly Instrument Vibes = new(0.004f, 0.3f,
        [new(1, 1, 3.2f), new(1.004f, 0.15f, 3.2f), new(2, 0.08f, 1.4f), new(4, 0.14f, 0.6f), new(10, 0.02f, 0.1f)]);

    /// <summary>A small, sweet bell.</summary>
    public static readonly Instrument Bell = new(0.002f, 0.2f,
        [new(1, 1, 1.2f), new(2.003f, 0.3f, 0.8f), new(3.01f, 0.12f, 0.45f), new(5.4f, 0.06f, 0.18f)]);

    /// <summary>A short, slightly clangy ring.</summary>
    public static readonly Instrument Coin = new(0.001f, 0.05f,
        [new(1, 1, 0.35f), new(2.76f, 0.25f, 0.15f), new(5.4f, 0.08f, 0.06f)]);

    /// <summary>A hollow wooden knock.</summary>
    public static readonly Instrument Block = new(0.001f, 0.02f,
        [new(1, 1, 0.08f), new(2.4f, 0.35f, 0.04f), new(4.1f, 0.12f, 0.02f)]);

    /// <summary>A nylon string.</summary>
    public static readonly Instrument Pluck = new(0.003f, 0.12f,
        [new(1, 1, 1.7f), new(2, 0.5f, 1), new(3, 0.28f, 0.6f), new(4, 0.12f, 0.3f), new(5, 0.07f, 0.2f), new(7, 0.03f, 0.1f)]);

    /// <summary>A mellow electric piano.</summary>
    public static readonly Instrument Keys = new(0.008f, 0.18f,
        [new(1, 1, 3.6f), new(2, 0.3f, 2), new(3, 0.1f, 1), new(4, 0.04f, 0.5f)]);

    /// <summary>An upright bass, with enough overtones to be heard on small speakers.</summary>
    public static readonly Instrument Bass = new(0.01f, 0.1f,
        [new(1, 1, 3), new(2, 0.55f, 2), new(3, 0.25f, 1.1f), new(4, 0.1f, 0.6f), new(5, 0.04f, 0.3f)]);

    private readonly float _ring = overtones.Max(overtone => overtone.Ring);

    /// <summary>How long a note lasts if it is damped after <paramref name="hold"/> seconds.</summary>
    public double Seconds(double hold) => Math.Min(hold, _ring) + release;

    /// <summary>Fills a silent buffer with one note.</summary>
    public void Render(Span<float> samples, float hertz)
    {
        foreach (var overtone in overtones)
            overtone.AddTo(samples, hertz);

        Envelope.FadeIn(samples, Track.SamplesIn(attack));
        Envelope.FadeOut(samples, Track.SamplesIn(release));
    }
}
