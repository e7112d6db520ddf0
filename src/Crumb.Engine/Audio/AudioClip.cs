namespace Crumb.Engine;

/// <summary>A mono sound, synthesised from its recipe the first time it is needed.</summary>
public sealed class AudioClip(string name, Func<float[]> render)
{
    public const int SampleRate = 44100;

    private readonly Lazy<float[]> _samples = new(render);

    public string Name => name;

    /// <summary>The waveform, between -1 and 1. Any thread may ask; the first to do so waits for the recipe.</summary>
    public float[] Samples => _samples.Value;
}
