/*
 * Checks SoundManager, AudioManager and the vibration switch in a game started at home. The tests
 * drive the managers directly and read the outcome from the voices and haptic pulses the test game
 * records. A restart in the middle of a test separates settings that were stored from those just
 * held in memory.
 */
using Core.Audio.Music;
using Core.Managers.Audio;
using Core.Managers.Audio.Music;
using Managers;

namespace Crumb.Tests;

public sealed class AudioTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtHome();

    private static SoundManager Sounds => SoundManager.Required;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void OneShotsOverlapASourceRestartsAndAnUnknownNameIsIgnored()
    {
        // Earlier voices are dropped so that the indexes count from the first Play. Both one-shots
        // go on, the second loop silences the first, and "mergesfx" adds no voice because its case
        // differs.
        _game.Audio.Voices.Clear();
        foreach (bool loop in new[] { false, false, true, true })
            Sounds.Play("MergeSfx", loop);
        Sounds.Play("mergesfx");
        Assert.Equal([true, true, false, true], _game.Audio.Voices.Select(voice => voice.IsPlaying));

        Sounds.Stop("MergeSfx");
        Assert.DoesNotContain(_game.Audio.Voices, voice => voice.IsPlaying);

        Sounds.PlayContinues("MergeSfx", 1.5f, increaseValue: false);
        Sounds.PlayContinues("MergeSfx", 0.25f, increaseValue: true);
        Assert.Equal(1.75f, _game.Audio.Voices[^1].Pitch);
    }

    [Fact]
    public void VolumesAndTheVibrationSwitchApplyAtOnceAndFromTheStartOfTheNextRun()
    {
        Sounds.ChangeMusic("Background", new Slider { Fill = new Image(), Value = 0.25f });
        Sounds.ChangeSFX(new Slider { Fill = new Image(), Value = 0.5f });
        // Passing true turns vibration off, so Vibrate gives no pulse below.
        VibrationManager.Required.ChangeMode(true);

        // The first round reads the settings as just changed, the second after a restart.
        for (int run = 0; run < 2; run++)
        {
            Sounds.Play("MergeSfx");
            VibrationManager.Required.Vibrate();
            Assert.Equal(0.25f, _game.Audio.Voices.Last(voice => voice.Name == "Background").Volume);
            Assert.Equal((0.5f, 0), (_game.Audio.Voices[^1].Volume, _game.Haptics.Pulses));
            _game.Restart();
        }
    }

    [Fact]
    public void AMusicChannelPlaysMutesAndFadesOnFromWhereTheLastFadeStood()
    {
        var manager = AudioManager.Required;
        var tune = new MusicFile { files = [new AudioClip("tune", () => [])], audioPitch = 2 };
        manager.StopMusic(tune);
        Assert.Contains("Audio file not found in AudioManager's musicChanels dictionary.", _game.Log[LogLevel.Warning]);

        manager.MasterVolume = 0.8f;
        manager.PlayMusic(tune);
        manager.PlayMusic(tune);
        var (chanel, voice) = (Assert.Single(Scenes.FindAll<MusicChanel>()), _game.Audio.Voices[^1]);
        Assert.Equal(("tune", 0.8f, 2), (voice.Name, voice.Volume, voice.Pitch));

        chanel.Fade(0, 1);
        _game.Wait(0.5f);
        // The first fade stands at 0.4, halfway from 0.8 to 0. The new one goes from there to 1,
        // so its halfway point is 0.7, and its end is a full 1 in spite of the master volume of
        // 0.8.
        chanel.Fade(1, 0.2f);
        _game.Wait(0.1f);
        Assert.Equal(0.7, voice.Volume, 0.001);
        _game.Wait(1);
        Assert.Equal(1, voice.Volume);

        manager.ChangeMuted();
        manager.StopMusic(tune);
        Assert.Equal((0, false), (voice.Volume, voice.IsPlaying));
    }

    [Theory]
    [InlineData(true, 0, 0.5f)]
    [InlineData(false, 1, 1)]
    public void TheAudioManagerKeepsItsVolumesOnlyWhenItsSettingsSaySo(bool keeps, float music, float sound)
    {
        AudioSettings.Instance.saveVolumeToPlayerPrefs = keeps;
        AudioManager.Required.ChangeMuted();
        AudioManager.Required.MasterVolume = 0.5f;
        _game.Restart();

        // With saving switched on for the load, volumes of 1 show that nothing was stored while
        // keeps was false. When keeps is true, the mute gives 0 for music while sound has the
        // master's 0.5.
        AudioSettings.Instance.saveVolumeToPlayerPrefs = true;
        AudioManager.Required.LoadVolumeSettings();
        Assert.Equal((music, sound), (AudioManager.Required.ModifiedMusicVolume, AudioManager.Required.ModifiedSoundVolume));
    }
}
