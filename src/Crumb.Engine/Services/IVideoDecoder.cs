namespace Crumb.Engine;

public interface IVideoDecoder
{
    /// <summary>Opens the clip for playing into the texture, stretched to fill it.</summary>
    /// <exception cref="InvalidDataException">The clip is not a film that the host can read.</exception>
    IVideoStream Open(VideoClip clip, RenderTexture target);
}

public interface IVideoStream : IDisposable
{
    int FrameCount { get; }

    /// <summary>Writes the frame into the texture, and tells for how many seconds it stays.</summary>
    float Decode(int frame);
}
