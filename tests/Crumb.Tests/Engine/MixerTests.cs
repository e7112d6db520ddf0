/*
 * Plays rendered clips and made-up tones through a Mixer and compares the samples that come out
 * with those that went in. Time passes for the mixer only as the Mix helper pulls buffers from it,
 * so results don't depend on a device or a clock. The tests cover the limiter's ceiling and delay,
 * 16-bit samples, and how voices loop, end and stop.
 */
using Crumb.Content;

namespace Crumb.Tests;

public class MixerTests
{
    private const int Buffer = 512;

    [Fact]
    public void EverySoundAtOnceThreeTimesOverTheMusicNeverClips()
    {
        var mixer = new Mixer();
        var music = SoundLibrary.Music.Render();
        mixer.Play(loop: true, volume: 1, pitch: 1).Samples = music;
        var effects = SoundLibrary.Effects.Append(SoundLibrary.WheelTick).Select(clip => clip.Render()).ToList();
        // The range copies the first second, so adding the effects below leaves the music that is
        // playing unchanged.
        var sum = music[..AudioClip.SampleRate];
        for (var copy = 0; copy < 3; copy++)
        {
            foreach (var effect in effects)
            {
                mixer.Play(loop: false, volume: 1, pitch: 1).Samples = effect;
                for (var i = 0; i < Math.Min(effect.Length, sum.Length); i++)
                    sum[i] += effect[i];
            }
        }

        var heard = Mix(mixer, 4 * AudioClip.SampleRate);

        // Guards the test itself: without a plain sum far over full scale, staying under the
        // ceiling would prove nothing. The lower bound of 0.8 below rules out a mix that is merely
        // turned down to near silence.
        Assert.True(sum.Max(Math.Abs) > 4, $"The sounds pile up to only {sum.Max(Math.Abs)}.");
        Assert.InRange(heard.Max(Math.Abs), 0.8f, Limiter.Ceiling + 1e-5f);
    }

    [Fact]
    public void OneSoundComesThroughAsItWasMade()
    {
        var mixer = new Mixer();
        var effect = SoundLibrary.Effects.Single(clip => clip.Name == "LevelCompletedSfx").Render();
        mixer.Play(loop: false, volume: 1, pitch: 1).Samples = effect;

        var heard = Mix(mixer, effect.Length + Limiter.Lookahead);

        // The limiter holds sound back by Lookahead - 1 samples, so the effect's first sample is
        // heard at that index.
        Assert.Equal(effect, heard[(Limiter.Lookahead - 1)..][..effect.Length], (a, b) => Math.Abs(a - b) < 1e-6);
    }

    [Fact]
    public void ASoundKeptIn16BitsIsHeardAsItsFloatsWithinHalfAStep()
    {
        var effect = SoundLibrary.Effects.Single(clip => clip.Name == "LevelCompletedSfx").Render();
        var (asFloats, asWords) = (new Mixer(), new Mixer());
        asFloats.Play(loop: true, volume: 0.8f, pitch: 1.5f).Samples = effect;
        asWords.Play(loop: true, volume: 0.8f, pitch: 1.5f).Samples = Waveform.InWords(effect);

        var (expected, heard) = (Mix(asFloats, effect.Length), Mix(asWords, effect.Length));

        Assert.True(expected.Max(Math.Abs) > 0.3f, "The effect is too soft to show a difference.");
        // Half a 16-bit step is 0.5 / 32767, about 0.000015; the extra 1e-6 leaves room for float
        // rounding.
        Assert.Equal(expected, heard, (a, b) => Math.Abs(a - b) < 0.5f / short.MaxValue + 1e-6f);
    }

    [Fact]
    public void AVoiceLoopsEndsWaitsAndStopsWithoutAJump()
    {
        // Five whole waves of 200 samples, so the end meets the start. Neighbours differ by at
        // most about 0.016, or 0.031 at double pitch, well under the 0.1 allowed below.
        float[] tone = [.. Enumerable.Range(0, 1000).Select(i => 0.5f * MathF.Sin(MathF.Tau * i / 200))];
        var mixer = new Mixer();
        var looped = mixer.Play(loop: true, volume: 1, pitch: 1);
        var twiceAsFast = mixer.Play(loop: false, volume: 1, pitch: 2);
        // Gets no samples, and must go on counting as playing while it waits for them.
        var waiting = mixer.Play(loop: false, volume: 1, pitch: 1);
        (looped.Samples, twiceAsFast.Samples) = (tone, tone);

        // 1536 samples take the loop past its 1000 into a second round, while the voice at double
        // pitch is done after 500.
        var playing = Mix(mixer, 3 * Buffer);
        Assert.Equal((true, false, true), (looped.IsPlaying, twiceAsFast.IsPlaying, waiting.IsPlaying));
        Assert.True(playing[^200..].Max() > 0.45f, "The loop does not come round.");

        looped.Stop();
        var stopping = Mix(mixer, 2 * Buffer);
        Assert.False(looped.IsPlaying);
        // The stopped voice may fade during the first buffer, but the second must be exactly
        // silent.
        Assert.All(stopping[^Buffer..], sample => Assert.Equal(0, sample));

        float[] heard = [.. playing, .. stopping];
        var jump = Enumerable.Range(1, heard.Length - 1).Max(i => Math.Abs(heard[i] - heard[i - 1]));
        Assert.True(jump < 0.1, $"The mix jumps by {jump} where a voice loops, ends or stops.");
    }

    /// <summary>
    /// Pulls whole buffers and cuts off the excess, which the mixer has already passed. Two calls
    /// join without a gap only if the first asks for a multiple of Buffer.
    /// </summary>
    private static float[] Mix(Mixer mixer, int samples)
    {
        var heard = new List<float>();
        var buffer = new float[Buffer];
        while (heard.Count < samples)
        {
            mixer.Mix(buffer);
            heard.AddRange(buffer);
        }

        return [.. heard.Take(samples)];
    }
}
