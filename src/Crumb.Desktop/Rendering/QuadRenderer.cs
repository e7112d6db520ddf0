using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>Draws the interface. A new call starts only where the texture or the mask changes.</summary>
internal sealed class QuadRenderer(GraphicsDevice device, PictureCache pictures) : IDisposable
{
    private readonly Xna.Graphics.SpriteEffect _plain = new(device);
    private readonly AlphaTestEffect _shape = new(device) { VertexColorEnabled = true, ReferenceAlpha = 127 };
    private readonly BlendState _noColor = new() { ColorWriteChannels = ColorWriteChannels.None };
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };

    // Clears the masks wherever it draws, where a clear of the whole target would be too much.
    private readonly DepthStencilState _unmasking = new()
    {
        DepthBufferEnable = false,
        StencilEnable = true,
        StencilFunction = CompareFunction.Always,
        StencilPass = StencilOperation.Zero,
    };
    private readonly Dictionary<Stencil, DepthStencilState> _stencils = [];
    private readonly Batch _batch = new();

    // An edge through the middle of a row of pixels takes that row on one side in the window and on the other in a
    // picture, which the driver fills from the other end. Moved down by a little more than the driver can tell apart,
    // the interface's edges miss the middle, so that the window shows it the same drawn either way.
    private const float Nudge = 1 / 64f;

    private static ReadOnlySpan<int> TwoTriangles => [0, 1, 2, 0, 2, 3];

    /// <param name="within">
    /// Where the device's scissor rectangle lies, in screen units, if it is to be kept to. The quads that lie wholly
    /// outside it are left out before the driver sees them, since every vertex costs it as much as a few pixels.
    /// </param>
    /// <param name="screen">The screen's size, in the units of the quads' corners.</param>
    public void Draw(ReadOnlySpan<Quad> quads, Vector2 screen, Rect? within = null)
    {
        Begin(screen, SamplerState.LinearClamp, scissored: within.HasValue, Nudge);
        (Texture2D? Texture, Stencil Stencil) state = default;
        foreach (ref readonly var quad in quads)
        {
            if (within is { } area && !quad.Corners.Bounds.Overlaps(area))
                continue;

            var region = pictures.Find(quad.Sprite, quad.Density);
            if (region.Texture != state.Texture || quad.Stencil != state.Stencil)
            {
                Flush(state.Texture, state.Stencil);
                state = (region.Texture, quad.Stencil);
            }

            Add(quad.Corners, quad.Texture, region.Area, quad.Color);
        }

        Flush(state.Texture, state.Stencil);
    }

    /// <summary>Repeats a picture over parts of the viewport, which are given in pixels.</summary>
    public void Tile(Sprite sprite, float scale, Color tint, Vector2 viewport, params ReadOnlySpan<Rect> areas)
    {
        Begin(viewport, SamplerState.LinearWrap);
        var repeat = new Rect(Vector2.Zero, new Vector2(1, -1) / (sprite.Size * scale));
        foreach (var area in areas)
            Add(new Corners(area), new Corners(area), repeat, tint.Pack());
        Flush(pictures.Tile(sprite), default);
    }

    /// <summary>Leaves an area of the viewport, given in pixels, of one colour, and unmasked if asked.</summary>
    public void Erase(Vector2 viewport, Rect area, Color color, bool unmask)
    {
        Begin(viewport, SamplerState.PointClamp, scissored: false);
        var white = pictures.Find(null, 1);
        Add(new Corners(area), new Corners(Rect.Unit), white.Area, color.Pack());
        Fill(white.Texture, BlendState.Opaque, unmask ? _unmasking : DepthStencilState.None, _plain);
    }

    /// <summary>Lays an opaque picture over the whole viewport.</summary>
    public void Cover(Texture2D picture, SamplerState sampler)
    {
        var size = new Vector2(device.Viewport.Width, device.Viewport.Height);
        Lay(picture, new Rect(Vector2.Zero, size), sampler, scissored: false, DepthStencilState.None, BlendState.Opaque);
    }

    /// <summary>
    /// Lays a picture over an area of the viewport, given in pixels from the bottom left corner, within the scissor
    /// rectangle, with the blend given (opaque, or over what was drawn beneath it), and unmasks it there if asked.
    /// </summary>
    public void Underlay(Texture2D picture, Rect area, SamplerState sampler, bool unmask, BlendState blend) =>
        Lay(picture, area, sampler, scissored: true, unmask ? _unmasking : DepthStencilState.None, blend);

    public void Dispose()
    {
        GraphicsResource[] resources = [_plain, _shape, _noColor, _scissored, _unmasking, .. _stencils.Values];
        Array.ForEach(resources, resource => resource.Dispose());
    }

    private static DepthStencilState StateFor(Stencil stencil) => new()
    {
        DepthBufferEnable = false,
        StencilEnable = stencil != default,
        ReferenceStencil = stencil.Depth,
        StencilFunction = stencil.Mode == StencilMode.Outside ? CompareFunction.NotEqual : CompareFunction.Equal,
        StencilPass = stencil.Mode switch
        {
            StencilMode.Push => StencilOperation.Increment,
            StencilMode.Pop => StencilOperation.Decrement,
            _ => StencilOperation.Keep,
        },
    };

    /// <summary>Maps a space of this size, y up, onto the viewport, moved down by so many pixels.</summary>
    private void Begin(Vector2 size, SamplerState sampler, bool scissored = false, float down = 0)
    {
        var (width, height) = (device.Viewport.Width, device.Viewport.Height);
        _plain.TransformMatrix =
            Xna.Matrix.CreateScale(width / size.X, -height / size.Y, 1) * Xna.Matrix.CreateTranslation(0, height + down, 0);
        float below = down * size.Y / height;
        _shape.Projection = Xna.Matrix.CreateOrthographicOffCenter(0, size.X, below, size.Y + below, -1, 1);
        device.RasterizerState = scissored ? _scissored : RasterizerState.CullNone;
        device.SamplerStates[0] = sampler;
    }

    private void Lay(
        Texture2D picture, Rect area, SamplerState sampler, bool scissored, DepthStencilState depthStencil, BlendState blend)
    {
        Begin(new Vector2(device.Viewport.Width, device.Viewport.Height), sampler, scissored);

        // A texture's rows run from the top, the quads' points upwards.
        Add(new Corners(area), new Corners(new Rect(0, 1, 1, -1)), Rect.Unit, uint.MaxValue);
        Fill(picture, blend, depthStencil, _plain);
    }

    private void Add(in Corners corners, in Corners texture, Rect area, uint color)
    {
        var vertices = _batch.Add(4, TwoTriangles);
        vertices[0] = Batch.Vertex(corners.A.WithZ(), color, area.At(texture.A));
        vertices[1] = Batch.Vertex(corners.B.WithZ(), color, area.At(texture.B));
        vertices[2] = Batch.Vertex(corners.C.WithZ(), color, area.At(texture.C));
        vertices[3] = Batch.Vertex(corners.D.WithZ(), color, area.At(texture.D));
    }

    private void Flush(Texture2D? texture, Stencil stencil)
    {
        if (_batch.IsEmpty)
            return;

        bool isShape = stencil.Mode is StencilMode.Push or StencilMode.Pop;
        var state = _stencils.TryGetValue(stencil, out var known) ? known : _stencils[stencil] = StateFor(stencil);
        Fill(texture, isShape ? _noColor : BlendState.AlphaBlend, state, isShape ? _shape : _plain);
    }

    private void Fill(Texture2D? texture, BlendState blend, DepthStencilState depthStencil, Effect effect)
    {
        device.BlendState = blend;
        device.DepthStencilState = depthStencil;
        effect.CurrentTechnique.Passes[0].Apply();
        device.Textures[0] = texture;
        _batch.Draw(device);
        _batch.Clear();
    }
}
