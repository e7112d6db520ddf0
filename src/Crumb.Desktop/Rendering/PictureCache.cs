using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;

namespace Crumb.Desktop;

/// <summary>
/// Every picture at every size it is shown, rasterised for the window's real pixels: ahead of time while a scene loads,
/// and otherwise when it is first drawn.
/// </summary>
internal sealed class PictureCache : IPicturePreloader, IDisposable
{
    private const int LargestSide = 2400;
    private const int TileSide = 256;

    // Only soft light is blown up beyond this many screen units. All its sizes can share one bitmap, and nobody sees the stretch.
    private const float LargestEnlargement = 1500;

    // Small pictures get twice the pixels, which keeps letters sharp wherever they fall and however they turn.
    private const float OversampledBelow = 110;

    private static readonly TimeSpan ResizeSettles = TimeSpan.FromSeconds(0.2);
    private static readonly Bitmap WhiteBitmap = new(1, 1, [uint.MaxValue]);

    private readonly GraphicsDevice _device;
    private readonly Rasterizer _rasterizer;
    private readonly ILog _log;
    private readonly Atlas _atlas;
    private readonly Dictionary<Sized, Region> _regions = [];
    private readonly Dictionary<Sprite, Texture2D> _tiles = [];
    private readonly VideoTextures _videos;
    private Region? _white;
    private float _scale;
    private (float Scale, long Since) _wanted;

    public PictureCache(GraphicsDevice device, Rasterizer rasterizer, float scale, ILog log)
    {
        (_device, _rasterizer, _scale, _log) = (device, rasterizer, scale, log);
        _atlas = new Atlas(device);
        _videos = new VideoTextures(device);
        Clear();
    }

    /// <summary>Called before each frame. While the window is being resized, the old pixels are stretched.</summary>
    public void Fit(float scale)
    {
        _videos.DropReleased();
        if (scale != _wanted.Scale)
            _wanted = (scale, Stopwatch.GetTimestamp());
        if ((scale != _scale && Stopwatch.GetElapsedTime(_wanted.Since) > ResizeSettles) || _atlas.IsOvergrown)
        {
            _scale = scale;
            Clear();
        }
    }

    /// <summary>Changes whenever pictures that were handed out may have gone, or may show something else now.</summary>
    public int Generation { get; private set; }

    public Region Find(Sprite? sprite, float density)
    {
        if (sprite is null)
            return _white ??= _atlas.Add(WhiteBitmap);
        if (sprite is RenderTexture video)
            return _videos.Find(video);

        var key = AtSize(sprite, density);
        return _regions.TryGetValue(key, out var region) ? region : _regions[key] = _atlas.Add(Draw(key));
    }

    /// <summary>The picture in a texture of its own, as one that repeats needs it.</summary>
    public Texture2D Tile(Sprite sprite) =>
        _tiles.TryGetValue(sprite, out var texture) ? texture : AddTile(sprite, Draw(AsTile(sprite)));

    public IPreload Begin(IReadOnlyCollection<PictureUse> uses, IReadOnlyCollection<Sprite> later) => new Preload(
        this,
        [.. uses.Select(use => use.IsTile ? AsTile(use.Sprite) : AtSize(use.Sprite, use.Density)).Distinct()],
        [.. later.OfType<VectorSprite>()]);

    public void Dispose()
    {
        Clear();
        _atlas.Dispose();
        _videos.Dispose();
    }

    private void Clear()
    {
        Generation++;
        _regions.Clear();
        foreach (var tile in _tiles.Values)
            tile.Dispose();
        _tiles.Clear();

        // One page is to hold all the small pictures of a café with a full board.
        _atlas.Clear(pageSize: 256 * Math.Clamp((int)MathF.Ceiling(18 * _scale), 9, 16));
        _white = null;
    }

    private Sized AtSize(Sprite sprite, float density)
    {
        float densest = MathF.Max(1, LargestEnlargement / MathF.Max(sprite.Size.X, sprite.Size.Y));
        var size = sprite.Size * (MathF.Min(density, densest) * _scale);
        float side = MathF.Max(size.X, size.Y);
        size *= side < OversampledBelow ? 2 : MathF.Min(1, LargestSide / side);
        return new Sized(sprite, Math.Max(1, (int)(size.X + 0.5f)), Math.Max(1, (int)(size.Y + 0.5f)));
    }

    private Sized AsTile(Sprite sprite)
    {
        var size = Vector2.Round(sprite.Size * MathF.Max(_scale, TileSide / MathF.Max(sprite.Size.X, sprite.Size.Y)));
        return new Sized(sprite, (int)size.X, (int)size.Y, IsTile: true);
    }

    private Texture2D AddTile(Sprite sprite, Bitmap bitmap)
    {
        var texture = _tiles[sprite] = new Texture2D(_device, bitmap.Width, bitmap.Height);
        texture.SetData(bitmap.Pixels);
        return texture;
    }

    private Bitmap Draw(Sized key) =>
        Guarded(key.Sprite, () => _rasterizer.Draw(key.Sprite, key.Width, key.Height)) ?? new(1, 1, [0]);

    /// <summary>A broken drawing costs its picture, not the game.</summary>
    private T? Guarded<T>(Sprite sprite, Func<T> work) where T : class
    {
        try
        {
            return work();
        }
        catch (Exception exception)
        {
            _log.Write(LogLevel.Exception, $"{sprite}: {exception}");
            return null;
        }
    }

    private readonly record struct Sized(Sprite Sprite, int Width, int Height, bool IsTile = false);

    private sealed class Preload : IPreload
    {
        private readonly ConcurrentDictionary<Sized, Bitmap> _bitmaps = new();
        private readonly PictureCache _cache;
        private readonly Task _work;
        private readonly int _total;
        private int _done;

        public Preload(PictureCache cache, Sized[] pictures, VectorSprite[] later)
        {
            Action[] jobs =
            [
                .. pictures.Select<Sized, Action>(picture => () => _bitmaps[picture] = cache.Draw(picture)),
                .. later.Select<VectorSprite, Action>(sprite =>
                    () => cache.Guarded(sprite, () => cache._rasterizer.Read(sprite))),
            ];
            (_cache, _total) = (cache, jobs.Length);
            var cores = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount - 1, 1, 6) };
            _work = Task.Run(() => Parallel.ForEach(Partitioner.Create(jobs, loadBalance: true), cores, job =>
            {
                job();
                Interlocked.Increment(ref _done);
            }));
        }

        public float Progress => (float)_done / Math.Max(1, _total);

        public bool IsDone => _work.IsCompleted;

        public void Finish(bool replacesAll)
        {
            if (replacesAll)
                _cache.Clear();

            List<Sized> placed = [];
            List<Bitmap> bitmaps = [];
            foreach (var (picture, bitmap) in _bitmaps.OrderByDescending(entry => entry.Key.Height))
            {
                if (!picture.IsTile)
                {
                    placed.Add(picture);
                    bitmaps.Add(bitmap);
                }
                else if (!_cache._tiles.ContainsKey(picture.Sprite))
                    _cache.AddTile(picture.Sprite, bitmap);
            }

            // The page is sized to what goes on it now, so the white one that most quads use goes with them.
            if (_cache._white is null)
                bitmaps.Add(WhiteBitmap);
            var regions = _cache._atlas.AddAll(bitmaps);
            for (int i = 0; i < placed.Count; i++)
                _cache._regions[placed[i]] = regions[i];
            _cache._white ??= regions[^1];
            _bitmaps.Clear();
        }
    }
}
