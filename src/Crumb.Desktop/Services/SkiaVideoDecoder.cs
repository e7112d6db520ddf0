using System.Runtime.InteropServices;
using SkiaSharp;

namespace Crumb.Desktop;

/// <summary>Reads animated WebP and GIF files.</summary>
public sealed class SkiaVideoDecoder : IVideoDecoder
{
    public IVideoStream Open(VideoClip clip, RenderTexture target)
    {
        using var file = clip.Open();
        using var data = SKData.Create(file);
        var codec = data is null ? null : SKCodec.Create(data);
        if (codec is { FrameCount: > 0 })
            return new Film(codec, target);

        codec?.Dispose();
        throw new InvalidDataException($"The clip \"{clip.Name}\" is not an animated WebP or GIF.");
    }

    private sealed class Film : IVideoStream
    {
        // Some files give their frames no duration at all.
        private const int ShortestMilliseconds = 10;

        private readonly SKCodec _codec;
        private readonly SKCodecFrameInfo[] _frames;
        private readonly SKBitmap _canvas;
        private readonly SKPixmap _decoded;
        private readonly SKPixmap _target;

        // Held so that the memory under the target's address outlives a release of the texture.
        private readonly byte[] _pixels;

        public Film(SKCodec codec, RenderTexture target)
        {
            (_codec, _frames, _pixels) = (codec, codec.FrameInfo, target.Pixels);
            _canvas = new SKBitmap(Layout(codec.Info.Width, codec.Info.Height));
            _decoded = _canvas.PeekPixels();
            _target = new SKPixmap(Layout(target.Width, target.Height), Marshal.UnsafeAddrOfPinnedArrayElement(_pixels, 0));
        }

        public int FrameCount => _frames.Length;

        public float Decode(int frame)
        {
            // Told that the canvas holds the frame before, the codec need not work up to this one from the last full frame.
            bool buildsOnLast = _frames[frame].RequiredFrame >= 0
                && _frames[frame - 1].DisposalMethod != SKCodecAnimationDisposalMethod.RestorePrevious;
            _codec.GetPixels(_canvas.Info, _canvas.GetPixels(), new SKCodecOptions(frame, buildsOnLast ? frame - 1 : -1));
            _decoded.ScalePixels(_target, new SKSamplingOptions(SKFilterMode.Linear));
            return Math.Max(ShortestMilliseconds, _frames[frame].Duration) / 1000f;
        }

        public void Dispose()
        {
            _target.Dispose();
            _decoded.Dispose();
            _canvas.Dispose();
            _codec.Dispose();
        }

        private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
    }
}
