using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>Where a picture lies in a texture. Its area runs from the picture's bottom left to its top right.</summary>
internal readonly record struct Region(Texture2D Texture, Rect Area);

/// <summary>Packs bitmaps into a few large textures, in shelves, so that most of a frame is drawn from one of them.</summary>
internal sealed class Atlas(GraphicsDevice device) : IDisposable
{
    // Multisampling reads up to a texel outside a quad's edge, and filtering reaches further still.
    private const int Border = 2;
    private const long MostPages = 12;

    private readonly List<Texture2D> _textures = [];
    private readonly List<Shelf> _shelves = [];
    private Texture2D? _page;
    private int _pageSize;
    private int _pageUsed;
    private long _pixels;

    /// <summary>Pictures of ever new sizes have piled up, and it is time to start afresh.</summary>
    public bool IsOvergrown => _pixels > MostPages * _pageSize * _pageSize;

    /// <summary>Forgets every picture.</summary>
    public void Clear(int pageSize)
    {
        var kept = _page?.Width == pageSize ? _page : null;
        foreach (var texture in _textures.Where(texture => texture != kept))
            texture.Dispose();
        _textures.RemoveAll(texture => texture != kept);
        _shelves.Clear();
        (_page, _pageSize, _pageUsed) = (kept, pageSize, 0);
        _pixels = kept is null ? 0 : pageSize * pageSize;
    }

    public Region Add(Bitmap bitmap)
    {
        var (width, height) = (bitmap.Width + 2 * Border, bitmap.Height + 2 * Border);

        // A big picture is drawn once a frame at most, and would crowd small ones that take turns onto a second page.
        bool isLarge = width * height > _pageSize * _pageSize / 64 || Math.Max(width, height) > _pageSize;
        var (texture, x, y) = isLarge ? (NewTexture(width, height), 0, 0) : Reserve(width, height);
        texture.SetData(0, new Xna.Rectangle(x, y, width, height), WithBorder(bitmap, width, height), 0, width * height);

        var size = new Vector2(texture.Width, texture.Height);
        var bottomLeft = new Vector2(x + Border, y + height - Border);
        return new Region(texture, new Rect(bottomLeft / size, new Vector2(bitmap.Width, -bitmap.Height) / size));
    }

    public void Dispose() => Clear(0);

    /// <summary>Repeats the outermost pixels, so that filtering at an edge never reaches a neighbour.</summary>
    private static uint[] WithBorder(Bitmap bitmap, int width, int height)
    {
        uint[] pixels = new uint[width * height];
        for (int y = 0; y < height; y++)
        {
            var source = bitmap.Pixels.AsSpan(Math.Clamp(y - Border, 0, bitmap.Height - 1) * bitmap.Width, bitmap.Width);
            var row = pixels.AsSpan(y * width, width);
            row[..Border].Fill(source[0]);
            source.CopyTo(row[Border..]);
            row[^Border..].Fill(source[^1]);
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
        _pixels += width * height;
        _textures.Add(new Texture2D(device, width, height));
        return _textures[^1];
    }

    private sealed record Shelf(Texture2D Page, int Y, int Height)
    {
        public int Used { get; set; }
    }
}
