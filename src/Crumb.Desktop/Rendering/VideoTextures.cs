using Microsoft.Xna.Framework.Graphics;

namespace Crumb.Desktop;

/// <summary>The graphics card's copies of the pictures that change while the game runs.</summary>
internal sealed class VideoTextures(GraphicsDevice device) : IDisposable
{
    // The pixels come top row first, and quads count their texture points upwards.
    private static readonly Rect Whole = new(0, 1, 1, -1);

    private readonly Dictionary<RenderTexture, (Texture2D Texture, int Version)> _copies = [];

    public Region Find(RenderTexture source)
    {
        if (!_copies.TryGetValue(source, out var copy))
            copy = (new Texture2D(device, source.Width, source.Height), -1);
        if (copy.Version != source.Version && !source.IsReleased)
            copy.Texture.SetData(source.Pixels);
        _copies[source] = (copy.Texture, source.Version);
        return new Region(copy.Texture, Whole);
    }

    public void DropReleased()
    {
        foreach (var (source, copy) in _copies)
        {
            if (source.IsReleased && _copies.Remove(source))
                copy.Texture.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var copy in _copies.Values)
            copy.Texture.Dispose();
    }
}
