using System.Collections.Concurrent;
using SkiaSharp;
using Svg.Skia;

namespace Crumb.Desktop;

/// <summary>Premultiplied pixels, red in the lowest byte, row by row from the top.</summary>
public sealed record Bitmap(int Width, int Height, uint[] Pixels);

/// <summary>Turns sprites into pixels. It needs no window, and any number of threads may use it at once.</summary>
public sealed class Rasterizer
{
    private static readonly SKColor SilhouetteColor = new(0xb9, 0x8a, 0x62);

    private readonly ConcurrentDictionary<VectorSprite, Lazy<SKPicture>> _drawings = new();

    /// <summary>Parses the drawing, which is the slow part, and keeps the result.</summary>
    public SKPicture Read(VectorSprite sprite) =>
        _drawings.GetOrAdd(sprite.Drawing, static drawing => new(() => Parse(drawing))).Value;

    public unsafe Bitmap Draw(Sprite sprite, int width, int height)
    {
        var bitmap = new Bitmap(width, height, new uint[width * height]);
        fixed (uint* pixels = bitmap.Pixels)
        {
            var format = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            using var surface = SKSurface.Create(format, (nint)pixels);
            surface.Canvas.Scale(width / sprite.Size.X, height / sprite.Size.Y);
            if (sprite is GlyphSprite glyph)
                DrawGlyph(surface.Canvas, glyph);
            else
                DrawVector(surface.Canvas, (VectorSprite)sprite);
        }

        return bitmap;
    }

    private static SKPicture Parse(VectorSprite drawing)
    {
        using var svg = new SKSvg();
        using var recorder = new SKPictureRecorder();

        // Recorded afresh, so that the much larger document can be let go.
        recorder.BeginRecording(SKRect.Create(drawing.Size.X, drawing.Size.Y)).DrawPicture(svg.FromSvg(drawing.ReadSvg()));
        return recorder.EndRecording();
    }

    private static void DrawGlyph(SKCanvas canvas, GlyphSprite glyph)
    {
        using var path = SKPath.ParseSvgPathData(glyph.Path);
        using var paint = new SKPaint
        {
            Color = SKColors.White,
            IsAntialias = true,
            IsStroke = true,
            StrokeWidth = glyph.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.Translate(glyph.Origin.X, glyph.Origin.Y);
        canvas.DrawPath(path, paint);
    }

    private static SKImageFilter Filter(SpriteEffect effect, float size)
    {
        if (effect == SpriteEffect.Silhouette)
            return Flatten(SilhouetteColor, 0, 1, null);

        // Faint parts, such as ground shadows, don't belong to the shape. A blur cut off low fattens it with round corners.
        using var shape = Flatten(SKColors.White, 0.3f, 0.6f, null);
        float blur = size * (effect == SpriteEffect.Glow ? 0.05f : 0.02f);
        using var blurred = SKImageFilter.CreateBlur(blur, blur, shape);
        return effect == SpriteEffect.Glow
            ? Flatten(SKColors.White, 0, 0.4f, blurred)
            : Flatten(SKColors.White, 0.04f, 0.12f, blurred);
    }

    /// <summary>One flat colour, whose opacity rises from none to full as the picture's goes between the two given.</summary>
    private static SKImageFilter Flatten(SKColor color, float from, float to, SKImageFilter? input)
    {
        using var filter = SKColorFilter.CreateColorMatrix(
        [
            0, 0, 0, 0, color.Red / 255f,
            0, 0, 0, 0, color.Green / 255f,
            0, 0, 0, 0, color.Blue / 255f,
            0, 0, 0, 1 / (to - from), -from / (to - from),
        ]);
        return SKImageFilter.CreateColorFilter(filter, input);
    }

    private void DrawVector(SKCanvas canvas, VectorSprite sprite)
    {
        using var filter = sprite.Effect == SpriteEffect.None ? null : Filter(sprite.Effect, sprite.Drawing.Size.X);
        using var paint = filter is null ? null : new SKPaint { ImageFilter = filter };
        var margin = (sprite.Size - sprite.Drawing.Size) / 2;
        canvas.Translate(margin.X, margin.Y);
        canvas.DrawPicture(Read(sprite), paint);
    }
}
