/*
 * Checks that HeldAudio passes nothing on to the output it wraps before Release, and afterwards
 * passes on what was asked for, with each voice as it stands by then. Card notes every call that
 * reaches it as text and keeps the Voice it hands out, so a test can compare the whole list and
 * see whether stopping a held voice stops the real one behind it.
 */
using Crumb.Desktop;

namespace Crumb.Tests;

public class HeldAudioTests
{
    private static readonly AudioClip Tune = new("tune", () => []);
    private static readonly AudioClip Click = new("click", () => []);

    [Fact]
    public void NothingReachesTheCardUntilReleasedAndThenAllInOrder()
    {
        var card = new Card();
        var held = new HeldAudio(card);

        held.Prepare(Tune);
        var music = held.Play(Tune, loop: true, volume: 1, pitch: 1);
        held.Prepare(Click);
        music.Adjust(volume: 0.5f, pitch: 1);
        Assert.Empty(card.Calls);
        Assert.True(music.IsPlaying);

        held.Release();
        // A second release must not start the tune again; the list below has it once.
        held.Release();
        held.Play(Click, loop: false, volume: 1, pitch: 2);

        // Click was prepared after the tune was played, yet both prepares come first. The tune
        // starts at 0.5, the volume set while it was held, and the last play goes straight
        // through.
        Assert.Equal(["prepare tune", "prepare click", "play tune 0.5", "play click 1"], card.Calls);
        music.Stop();
        Assert.False(music.IsPlaying);
        Assert.True(card.Voices[0].IsStopped);
    }

    [Fact]
    public void AVoiceStoppedWhileHeldNeverSounds()
    {
        var card = new Card();
        var held = new HeldAudio(card);
        var click = held.Play(Click, loop: false, volume: 1, pitch: 1);

        click.Stop();
        held.Release();

        Assert.False(click.IsPlaying);
        Assert.Empty(card.Calls);
    }

    private sealed class Card : IAudioOutput
    {
        public List<string> Calls { get; } = [];

        public List<Voice> Voices { get; } = [];

        public void Prepare(AudioClip clip) => Calls.Add($"prepare {clip.Name}");

        public IVoice Play(AudioClip clip, bool loop, float volume, float pitch)
        {
            Calls.Add($"play {clip.Name} {volume}");
            Voices.Add(new Voice());
            return Voices[^1];
        }
    }

    private sealed class Voice : IVoice
    {
        public bool IsStopped { get; private set; }

        public bool IsPlaying => !IsStopped;

        public void Adjust(float volume, float pitch) { }

        public void Stop() => IsStopped = true;
    }
}
