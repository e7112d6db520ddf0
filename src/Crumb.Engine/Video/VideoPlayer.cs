namespace Crumb.Engine;

/// <summary>Plays a clip into a texture, in game time, whenever it is enabled and has both.</summary>
public sealed class VideoPlayer : Component
{
    private IVideoStream? _stream;
    private int _nextFrame;
    private float _wait;

    public VideoClip? Clip { get; set => Rewind(ref field, value); }

    public RenderTexture? Target { get; set => Rewind(ref field, value); }

    /// <summary>Otherwise the last frame stays.</summary>
    public bool Loops { get; init; }

    protected internal override void OnLateFrame()
    {
        if (Clip is null || Target is not { IsReleased: false })
            return;

        if ((_stream ??= Open(Clip, Target)) is not { } stream)
            return;

        // A frame is drawn on top of the one before, so none can be skipped.
        while (_wait <= 0 && (Loops || _nextFrame < stream.FrameCount))
        {
            _nextFrame %= stream.FrameCount;
            _wait += stream.Decode(_nextFrame++);
            Target.Version++;
        }

        _wait -= Clock.Delta;
    }

    protected internal override void OnDisable() => Close();

    private IVideoStream? Open(VideoClip clip, RenderTexture target)
    {
        try
        {
            return Services.Get<IVideoDecoder>().Open(clip, target);
        }
        catch (InvalidDataException exception)
        {
            Log.Error(exception.Message);
            Clip = null;
            return null;
        }
    }

    private void Rewind<T>(ref T slot, T value)
    {
        slot = value;
        Close();
    }

    private void Close()
    {
        _stream?.Dispose();
        (_stream, _nextFrame, _wait) = (null, 0, 0);
    }
}
