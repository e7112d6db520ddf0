namespace Crumb.Content;

/// <summary>A small, soft-furnished room: four echoes that dull as they repeat, smeared by two all-pass filters.</summary>
internal sealed class Reverb
{
    private const float Feedback = 0.72f;
    private const float Brightness = 0.55f;
    private const float Smearing = 0.5f;

    // Prime lengths, so that the echoes never pile up on one pitch.
    private readonly Delay[] _echoes = [new(1123), new(1361), new(1583), new(1823)];
    private readonly Delay[] _smears = [new(223), new(557)];

    /// <summary>Takes the next sample of a sound and returns what the room gives back.</summary>
    public float Reflect(float dry)
    {
        var wet = 0f;
        foreach (var echo in _echoes)
        {
            echo.Dulled += Brightness * (echo.Oldest - echo.Dulled);
            wet += echo.Dulled;
            echo.Push(dry + Feedback * echo.Dulled);
        }

        foreach (var smear in _smears)
        {
            var fed = wet + Smearing * smear.Oldest;
            wet = smear.Oldest - Smearing * fed;
            smear.Push(fed);
        }

        return wet / _echoes.Length;
    }

    private sealed class Delay(int length)
    {
        public float Dulled;

        private readonly float[] _samples = new float[length];
        private int _position;

        public float Oldest => _samples[_position];

        public void Push(float sample)
        {
            _samples[_position] = sample;
            if (++_position == _samples.Length)
                _position = 0;
        }
    }
}
