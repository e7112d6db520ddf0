using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>Where a picture lies in a texture. Its area runs from the picture's bottom left to its top right.</summary>
internal readonly record struct Region(Texture2D Texture, Rect Area);

/// <summary>
/// Packs bitmaps into large textures, each where the pile is lowest, so that one serves most of a frame. Pictures that
/// come together are placed first and the page made as tall as they need, since each row of it costs memory.
/// </summary>
internal sealed class Atlas(GraphicsDevice device) : IDisposable
{
    // Multisampling reads up to a texel outside a quad's edge, and filtering reaches further still.
    private const int Border = 2;
    private const long MostPages = 12;

    private readonly List<Texture2D> _textures = [];
    private readonly List<Texture2D> _pages = [];
    private Shelves _shelves = new(0);
    private long _pixels;
    private Texture2D? _kept;

    /// <summary>Pictures of ever new sizes have piled up, and it is time to start afresh.</summary>
    public bool IsOvergrown => _pixels > MostPages * _shelves.Width * _shelves.Width;

    /// <summary>Forgets every picture.</summary>
    public void Clear(int pageSize)
    {
        // The first page is used again by the next scene: freeing and taking tens of megabytes at each change would
        // leave the C library's heaps in pieces.
        var first = _pages.Count > 0 ? _pages[0] : _kept;
        var kept = first?.Width == pageSize ? first : null;
        foreach (var texture in _textures)
        {
            if (texture != kept)
                texture.Dispose();
        }

        if (_kept != kept)
            _kept?.Dispose();

        _textures.Clear();
        _pages.Clear();
        (_kept, _shelves, _pixels) = (kept, new Shelves(pageSize, kept?.Height ?? 0), 0);
    }

    public Region Add(Bitmap bitmap) => AddAll([bitmap])[0];

    /// <summary>Tallest first packs best.</summary>
    public Region[] AddAll(IReadOnlyList<Bitmap> bitmaps)
    {
        var spots = new (int Page, int X, int Y, Texture2D? Own)[bitmaps.Count];
        for (int i = 0; i < bitmaps.Count; i++)
        {
            var (width, height) = (bitmaps[i].Width + 2 * Border, bitmaps[i].Height + 2 * Border);

            // A big picture is drawn once a frame at most, and would crowd small ones that take turns onto a second page.
            int side = _shelves.Width;
            bool isLarge = width * height > side * side / 64 || Math.Max(width, height) > side;
            spots[i] = isLarge ? (-1, 0, 0, NewTexture(width, height)) : Place(width, height);
        }

        _shelves.Seal();
        for (int page = _pages.Count; page < _shelves.Pages; page++)
            _pages.Add(page == 0 && _kept is { } kept ? Keep(kept) : NewTexture(_shelves.Width, _shelves.Height(page)));

        var regions = new Region[bitmaps.Count];
        for (int i = 0; i < bitmaps.Count; i++)
        {
            var (page, x, y, own) = spots[i];
            var texture = own ?? _pages[page];
            var (bitmap, width, height) = (bitmaps[i], bitmaps[i].Width + 2 * Border, bitmaps[i].Height + 2 * Border);
            texture.SetData(0, new Xna.Rectangle(x, y, width, height), WithBorder(bitmap, width, height), 0, width * height);

            var size = new Vector2(texture.Width, texture.Height);
            var bottomLeft = new Vector2(x + Border, y + height - Border);
            regions[i] = new Region(texture, new Rect(bottomLeft / size, new Vector2(bitmap.Width, -bitmap.Height) / size));
        }

        return regions;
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

    private (int Page, int X, int Y, Texture2D? Own) Place(int width, int height)
    {
        var (page, x, y) = _shelves.Place(width, height);
        return (page, x, y, null);
    }

    /// <summary>The last scene's first page, if the shelves made the new first page as tall; otherwise it goes.</summary>
    private Texture2D Keep(Texture2D kept)
    {
        _kept = null;
        if (kept.Height != _shelves.Height(0))
        {
            kept.Dispose();
            return NewTexture(_shelves.Width, _shelves.Height(0));
        }

        _pixels += kept.Width * kept.Height;
        _textures.Add(kept);
        return kept;
    }

    private Texture2D NewTexture(int width, int height)
    {
        _pixels += width * height;
        _textures.Add(new Texture2D(device, width, height));
        return _textures[^1];
    }
}
