namespace Crumb.Engine;

/// <summary>A mono sound, as the recipe that synthesises it.</summary>
public sealed class AudioClip(string name, Func<float[]> render)
{
    public const int SampleRate = 44100;

    public string Name => name;

    /// <summary>The waveform, between -1 and 1. It is slow to make and big, so the clip keeps none. Any thread may ask.</summary>
    public float[] Render() => render();
}
