using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>Where a picture lies in a texture. Its area runs from the picture's bottom left to its top right.</summary>
internal readonly record struct Region(Texture2D Texture, Rect Area);

/// <summary>Packs bitmaps into large textures, each where the pile is lowest, so that one serves most of a frame.</summary>
internal sealed class Atlas(GraphicsDevice device) : IDisposable
{
    // Multisampling reads up to a texel outside a quad's edge, and filtering reaches further still.
    private const int Border = 2;
    private const int ColumnWidth = 4;
    private const long MostPages = 12;

    private readonly List<Texture2D> _textures = [];
    private Texture2D? _page;
    private int _pageSize;
    private long _pixels;

    // How far each column of the current page is taken.
    private int[] _filled = [];

    /// <summary>Pictures of ever new sizes have piled up, and it is time to start afresh.</summary>
    public bool IsOvergrown => _pixels > MostPages * _pageSize * _pageSize;

    /// <summary>Forgets every picture.</summary>
    public void Clear(int pageSize)
    {
        var kept = _page?.Width == pageSize ? _page : null;
        foreach (var texture in _textures.Where(texture => texture != kept))
            texture.Dispose();
        _textures.RemoveAll(texture => texture != kept);
        (_page, _pageSize, _filled) = (kept, pageSize, new int[pageSize / ColumnWidth]);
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
        int columns = (width + ColumnWidth - 1) / ColumnWidth;
        var (column, y) = LowestSpot(columns);
        if (_page is null || y + height > _pageSize)
        {
            (_page, column, y) = (NewTexture(_pageSize, _pageSize), 0, 0);
            Array.Clear(_filled);
        }

        _filled.AsSpan(column, columns).Fill(y + height);
        return (_page, column * ColumnWidth, y);
    }

    private (int Column, int Y) LowestSpot(int columns)
    {
        (int Column, int Y) best = (0, int.MaxValue);
        for (int first = 0; first + columns <= _filled.Length; first++)
        {
            int y = 0;
            for (int column = first; column < first + columns && y < best.Y; column++)
                y = Math.Max(y, _filled[column]);
            if (y < best.Y)
                best = (first, y);
        }

        return best;
    }

    private Texture2D NewTexture(int width, int height)
    {
        _pixels += width * height;
        _textures.Add(new Texture2D(device, width, height));
        return _textures[^1];
    }
}
