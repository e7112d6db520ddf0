/*
 * Closes the generic channel over music files and adds nothing.
 */
using Core.Audio.Abstraction;
using Core.Managers.Audio.Music;

namespace Core.Audio.Music;

public sealed class MusicChanel : BaseAudioChanel<MusicFile>;
