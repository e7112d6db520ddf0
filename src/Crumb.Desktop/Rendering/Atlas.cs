using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>Where a picture lies in a texture. Its area runs from the picture's bottom left to its top right.</summary>
internal readonly record struct Region(Texture2D Texture, Rect Area);

/// <summary>Packs bitmaps into a few large textures, in shelves, so that most of a frame is drawn from one of them.</summary>
internal sealed class Atlas(GraphicsDevice device) : IDisposable
{
    private readonly List<Texture2D> _textures = [];
    private readonly List<Shelf> _shelves = [];
    private Texture2D? _page;
    private int _pageSize;
    private int _pageUsed;

    public int TextureCount => _textures.Count;

    /// <summary>Forgets every picture.</summary>
    public void Clear(int pageSize)
    {
        var kept = _page?.Width == pageSize ? _page : null;
        foreach (var texture in _textures.Where(texture => texture != kept))
            texture.Dispose();
        _textures.RemoveAll(texture => texture != kept);
        _shelves.Clear();
        (_page, _pageSize, _pageUsed) = (kept, pageSize, 0);
    }

    public Region Add(Bitmap bitmap)
    {
        var (width, height) = (bitmap.Width + 2, bitmap.Height + 2);

        // A backdrop is drawn once a frame, and would crowd out dozens of pictures that are drawn all the time.
        bool isLarge = width * height > _pageSize * _pageSize / 20 || Math.Max(width, height) > _pageSize;
        var (texture, x, y) = isLarge ? (NewTexture(width, height), 0, 0) : Reserve(width, height);
        texture.SetData(0, new Xna.Rectangle(x, y, width, height), WithBorder(bitmap), 0, width * height);

        var size = new Vector2(texture.Width, texture.Height);
        return new Region(texture, new Rect(new Vector2(x + 1, y + height - 1) / size, new Vector2(bitmap.Width, -bitmap.Height) / size));
    }

    public void Dispose() => Clear(0);

    /// <summary>Repeats the outermost pixels, so that filtering at an edge never reaches a neighbour.</summary>
    private static uint[] WithBorder(Bitmap bitmap)
    {
        int width = bitmap.Width + 2;
        uint[] pixels = new uint[width * (bitmap.Height + 2)];
        for (int y = 0; y < bitmap.Height + 2; y++)
        {
            var row = bitmap.Pixels.AsSpan(Math.Clamp(y - 1, 0, bitmap.Height - 1) * bitmap.Width, bitmap.Width);
            row.CopyTo(pixels.AsSpan(y * width + 1));
            (pixels[y * width], pixels[y * width + width - 1]) = (row[0], row[^1]);
        }

        return pixels;
    }

    private (Texture2D Texture, int X, int Y) Reserve(int width, int height)
    {
        var shelf = _shelves.Find(shelf => shelf.Height >= height && shelf.Height <= height * 1.5f + 8 && shelf.Used + width <= _pageSize);
        if (shelf is null)
        {
            if (_page is null || _pageUsed + height > _pageSize)
                (_page, _pageUsed) = (NewTexture(_pageSize, _pageSize), 0);
            _shelves.Add(shelf = new Shelf(_page, _pageUsed, height));
            _pageUsed += height;
        }

        shelf.Used += width;
        return (shelf.Page, shelf.Used - width, shelf.Y);
    }

    private Texture2D NewTexture(int width, int height)
    {
        _textures.Add(new Texture2D(device, width, height));
        return _textures[^1];
    }

    private sealed record Shelf(Texture2D Page, int Y, int Height)
    {
        public int Used { get; set; }
    }
}
