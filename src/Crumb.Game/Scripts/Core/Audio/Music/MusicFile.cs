using Core.Audio.Abstraction;

namespace Core.Managers.Audio.Music;

/// <summary>Music doesn't play itself: hand it to <see cref="AudioManager.PlayMusic"/>.</summary>
public class MusicFile : BaseAudioFile
{
    public void Play(bool isMain) { }

    public void Play(Node? transform = null) { }
}
