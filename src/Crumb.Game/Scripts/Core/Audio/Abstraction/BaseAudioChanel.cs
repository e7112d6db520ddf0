/*
 * Wraps the audio source that must sit on the same node: it plays a random clip of a file, stops
 * it, and fades its volume. Init sets the starting volume from the audio manager, so the manager
 * must exist by then. Between creation and destruction the channel also follows the manager's mute
 * event.
 */
using Core.Managers.Audio;

namespace Core.Audio.Abstraction;

/// <summary>Drives the audio source on its node, and can fade it.</summary>
public abstract class BaseAudioChanel<T> : Component where T : BaseAudioFile
{
    private Routine? fadeCoroutine;

    public AudioSource AudioSource => Node.Get<AudioSource>();

    public void Init()
    {
        AudioSource.Volume = AudioManager.Required.ModifiedMasterVolume;
        Enabled = false;
    }

    public void Play(T? audioFile)
    {
        if (audioFile != null)
            PlayAudioClip(audioFile.GetRandomClip());
    }

    public void Stop() => AudioSource.Stop();

    public void Fade(float targetVolume, float duration)
    {
        // Two fades at once would both write the volume each frame. The new one starts from
        // whatever volume the old one had reached.
        fadeCoroutine?.Stop();
        fadeCoroutine = StartRoutine(FadeCoroutine(targetVolume, duration));
    }

    protected override void OnCreate() => AudioManager.OnMasterMutedChanged += ChangeMuted;

    /// <summary>
    /// The event is static and would otherwise keep calling a destroyed channel.
    /// </summary>
    protected override void OnDestroy() => AudioManager.OnMasterMutedChanged -= ChangeMuted;

    protected void PlayAudioClipAtPosition(AudioClip clip, Vector3 position)
    {
        AudioSource.Node.Position = position;
        AudioSource.SpatialBlend = 1;
        AudioSource.MinDistance = 1;
        PlayAudioClip(clip);
    }

    private void PlayAudioClip(AudioClip clip)
    {
        AudioSource.Clip = clip;
        AudioSource.Play();
    }

    /// <summary>
    /// Muting leaves Volume alone, so the sound returns at its former level.
    /// </summary>
    private void ChangeMuted(bool isMuted) => AudioSource.Mute = isMuted;

    private IEnumerator<Wait> FadeCoroutine(float targetVolume, float duration)
    {
        float startVolume = AudioSource.Volume;
        // Fading from 1 to 0 over 2 seconds gives 0.75 after 0.5 seconds. A duration of 0 skips
        // the loop.
        for (float elapsed = 0; elapsed < duration; elapsed += Clock.Delta)
        {
            AudioSource.Volume = float.Lerp(startVolume, targetVolume, elapsed / duration);
            yield return Wait.Frame;
        }

        // The last frame rarely lands exactly on the duration, so the target is set outright.
        AudioSource.Volume = targetVolume;
        fadeCoroutine = null;
    }
}
