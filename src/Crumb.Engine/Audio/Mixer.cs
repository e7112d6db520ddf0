using System.Runtime.CompilerServices;

namespace Crumb.Engine;

/// <summary>Adds the sounding voices into one mono stream, and limits the sum, so that no number of them clips.</summary>
public sealed class Mixer
{
    private readonly List<MixedVoice> _voices = [];
    private readonly Limiter _limiter = new();

    public MixedVoice Play(bool loop, float volume, float pitch)
    {
        var voice = new MixedVoice(loop);
        voice.Adjust(volume, pitch);
        _voices.Add(voice);
        return voice;
    }

    /// <summary>Fills the buffer with the next stretch of the stream.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        foreach (var voice in _voices)
            voice.AddTo(output);
        _voices.RemoveAll(static voice => voice.IsSilent);
        _limiter.Process(output);
    }
}

/// <summary>One clip sounding in a <see cref="Mixer"/>. It waits, silent, until it has its samples.</summary>
public sealed class MixedVoice(bool loop) : IVoice
{
    // Long enough that a stop or a jump in volume does not click, short enough to sound at once.
    private const int RampSamples = AudioClip.SampleRate / 200;

    private double _position;
    private float _volume;
    private float _speed = 1;
    private float _gain;
    private bool _stopped;
    private bool _sounding;

    /// <summary>The clip, between -1 and 1; until it is set, the voice waits.</summary>
    public Waveform? Samples { get; set; }

    public bool IsPlaying => !_stopped;

    /// <summary>Stopped and faded out: the mixer can let it go.</summary>
    internal bool IsSilent => _stopped && (_gain == 0 || !_sounding);

    public void Adjust(float volume, float pitch)
    {
        // At no speed at all there is nothing to hear; otherwise an octave up or down at most.
        _volume = pitch > 0 ? volume : 0;
        _speed = Math.Clamp(pitch, 0.5f, 2);
    }

    public void Stop() => _stopped = true;

    internal void AddTo(Span<float> output)
    {
        if (Samples is not { } samples || samples.Length == 0)
        {
            _stopped |= Samples is { Length: 0 };
            return;
        }

        // It starts at its volume, so that its own attack is heard as it was made.
        if (!_sounding)
            (_sounding, _gain) = (true, _stopped ? 0 : _volume);

        if (samples.Words is { } words)
            AddTo(output, words);
        else
            AddTo(output, samples.Floats!);
    }

    // Made once for each kind of sample, so that reading a word costs no more than reading a float.
    private void AddTo<T>(Span<float> output, T[] samples)
        where T : unmanaged
    {
        var target = _stopped ? 0 : _volume;
        var step = (target - _gain) / RampSamples;
        for (var i = 0; i < output.Length; i++)
        {
            _gain = step > 0 ? MathF.Min(target, _gain + step) : MathF.Max(target, _gain + step);

            // Between two samples, the voice is heard as the straight line joining them.
            var index = (int)_position;
            var fraction = (float)(_position - index);
            var sample = Read(samples[index]);
            var next = index + 1 < samples.Length ? Read(samples[index + 1]) : loop ? Read(samples[0]) : 0;
            output[i] += _gain * (sample + fraction * (next - sample));

            _position += _speed;
            if (_position >= samples.Length)
            {
                if (!loop)
                {
                    (_stopped, _gain) = (true, 0);
                    return;
                }

                _position -= samples.Length;
            }
        }
    }

    private static float Read<T>(T sample)
        where T : unmanaged =>
        typeof(T) == typeof(short) ? Waveform.Read(Unsafe.As<T, short>(ref sample)) : Unsafe.As<T, float>(ref sample);
}
