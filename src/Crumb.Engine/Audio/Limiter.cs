namespace Crumb.Engine;

/// <summary>
/// Keeps a stream under <see cref="Ceiling"/>: it looks a few milliseconds ahead, turns the gain down smoothly before a peak
/// that would pass the ceiling, and lets it back up slowly, so that a pile of sounds gets quieter instead of distorting.
/// Below the ceiling it changes nothing but the delay.
/// </summary>
public sealed class Limiter
{
    /// <summary>-0.3 dBFS: what the stream never passes.</summary>
    public const float Ceiling = 0.966f;

    /// <summary>How far ahead it looks, and so how late the stream comes out; also the time the gain takes to go down.</summary>
    public const int Lookahead = 256;

    // Back up by two thirds in a quarter of a second: slow enough not to pump with the beat.
    private static readonly float Release = 1 - MathF.Exp(-1 / (0.25f * AudioClip.SampleRate));

    private readonly float[] _delayed = new float[Lookahead];
    private readonly float[] _gains = new float[Lookahead];
    private readonly Loudest _loudest = new(Lookahead);
    private int _position;
    private float _gain = 1;
    private double _gainSum = Lookahead;

    public Limiter() => Array.Fill(_gains, 1);

    /// <summary>Limits the samples in place; the stream runs on from one call to the next.</summary>
    public void Process(Span<float> samples)
    {
        foreach (ref var sample in samples)
        {
            // Every gain that is averaged into a sample's own is no higher than that sample needs, so neither is the average.
            var needed = Ceiling / MathF.Max(Ceiling, _loudest.Push(MathF.Abs(sample)));
            _gain = needed < _gain ? needed : _gain + Release * (needed - _gain);
            _gainSum += _gain - _gains[_position];
            _gains[_position] = _gain;

            (_delayed[_position], sample) = (sample, _delayed[(_position + 1) % Lookahead] * (float)(_gainSum / Lookahead));
            _position = (_position + 1) % Lookahead;
        }
    }

    /// <summary>The largest of the last few values, kept as a queue of the values that a later one has not outdone.</summary>
    private sealed class Loudest(int window)
    {
        private readonly float[] _values = new float[window];
        private readonly long[] _ages = new long[window];
        private long _count;
        private int _first;
        private int _length;

        public float Push(float value)
        {
            while (_length > 0 && _values[Slot(_length - 1)] <= value)
                _length--;
            if (_length > 0 && _ages[_first] <= _count - window)
                (_first, _length) = ((_first + 1) % window, _length - 1);

            (_values[Slot(_length)], _ages[Slot(_length)]) = (value, _count++);
            _length++;
            return _values[_first];
        }

        private int Slot(int index) => (_first + index) % window;
    }
}
