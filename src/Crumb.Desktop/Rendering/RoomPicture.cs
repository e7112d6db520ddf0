using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>
/// The big picture of the room and its passes: the still meshes drawn once, and kept apart, with their depth where the
/// driver can copy it back; then each frame only the moved areas given back the room's picture and drawn over with what
/// moves.
/// </summary>
/// <param name="copy">Where the driver can copy between targets, which then restores the room's picture and depth.</param>
internal sealed class RoomPicture(GraphicsDevice device, PictureCache pictures, QuadRenderer quads, TargetCopy? copy) : IDisposable
{
    private readonly BasicEffect _effect = new(device) { VertexColorEnabled = true };
    private readonly BasicEffect _far = new(device) { TextureEnabled = true };
    private readonly RasterizerState _culled = new() { CullMode = CullMode.CullCounterClockwiseFace, ScissorTestEnable = true };
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly BlendState _noColor = new() { ColorWriteChannels = ColorWriteChannels.None };
    private readonly DepthStencilState _farthest = new() { DepthBufferFunction = CompareFunction.Always };

    // Where the room has holes for the sheets beneath it, an opaque mesh adds its alpha to the picture's rather than
    // putting its own, so that a texture's soft edge opens no hole where the room was opaque.
    private readonly BlendState _overHoles = new()
    {
        ColorSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.Zero,
        AlphaSourceBlend = Blend.One,
        AlphaDestinationBlend = Blend.One,
    };

    private readonly Batch _backPlane = new();
    private RenderTarget2D? _room;
    private RenderTarget2D? _scene;

    /// <summary>The picture as it is to be shrunk into the window.</summary>
    public Texture2D Picture => _scene!;

    /// <summary>Makes the pictures this big, unless they are. Whether they were.</summary>
    public bool Fit(Vector2 pixels)
    {
        if (_scene is { } scene && scene.Width == pixels.X && scene.Height == pixels.Y)
            return true;

        Forget();

        // The room's picture keeps its depth too where it can be copied back.
        _room = Target(pixels, copy is null ? DepthFormat.None : DepthFormat.Depth24);
        _scene = Target(pixels, DepthFormat.Depth24);
        return false;
    }

    /// <summary>Draws the still meshes, and leaves the device drawing into the picture, for their holes to be read.</summary>
    /// <param name="holes">Whether the room has holes for sheets beneath it.</param>
    public void DrawRoom(in PictureSpace space, Color background, CellBatches batches, bool holes)
    {
        _effect.Projection = space.Projection;
        device.SetRenderTarget(_scene);
        device.Clear(new Xna.Color(background.Pack()));
        device.ScissorRectangle = Whole;
        Draw(batches, space.Whole, holes, translucent: false, still: true);
        Draw(batches, space.Whole, holes, translucent: true, still: true);
    }

    /// <summary>Keeps a copy of the room just drawn, with its depth where that can be copied back; colours need none.</summary>
    public void KeepRoom()
    {
        if (copy != null)
        {
            copy.Colour(_scene!, _room!, Whole);
            copy.Depth(_scene!, _room!, Whole);
            return;
        }

        device.SetRenderTarget(_room);
        quads.Cover(_scene!, SamplerState.PointClamp);
    }

    /// <summary>
    /// Gives each moved area the room's picture and depth back, and draws what moves over it. A copy waits until the
    /// driver has drawn all that it was given, so where the areas lie apart all are copied before any is drawn, and the
    /// frame waits once. Where two overlap, each is drawn before the next is copied: the translucent meshes would
    /// otherwise be laid twice over their overlap. The driver's threads then draw the areas while this one goes on, until
    /// the picture is shrunk into the window.
    /// </summary>
    public void DrawMoved(in PictureSpace space, ChangedAreas moved, CellBatches batches, bool holes)
    {
        _effect.Projection = space.Projection;
        device.SetRenderTarget(_scene);
        bool copiedFirst = copy != null && !moved.AnyOverlap();
        for (int i = 0; i < moved.Count && copiedFirst; i++)
            CopyRoom(moved[i], space.Pixels);
        for (int i = 0; i < moved.Count; i++)
        {
            var area = moved[i];
            if (copy is null)
            {
                device.ScissorRectangle = ChangedAreas.Scissor(area, space.Pixels);
                DrawRoomBack();
                Draw(batches, area, holes, translucent: false, still: true, depthOnly: true);
            }
            else if (copiedFirst)
                device.ScissorRectangle = ChangedAreas.Scissor(area, space.Pixels);
            else
                CopyRoom(area, space.Pixels);

            Draw(batches, area, holes, translucent: false, still: false);
            Draw(batches, area, holes, translucent: true, still: false);
        }

        GlCalls.Flush();
    }

    /// <summary>Lets go of the pictures.</summary>
    public void Forget()
    {
        foreach (var target in (RenderTarget2D?[])[_room, _scene])
        {
            copy?.Forget(target);
            target?.Dispose();
        }

        (_room, _scene) = (null, null);
    }

    public void Dispose()
    {
        Forget();
        GraphicsResource[] resources = [_effect, _far, _culled, _scissored, _noColor, _farthest, _overHoles];
        Array.ForEach(resources, resource => resource.Dispose());
    }

    private Xna.Rectangle Whole => new(0, 0, _scene!.Width, _scene.Height);

    private RenderTarget2D Target(Vector2 pixels, DepthFormat depth) => new(device, (int)pixels.X, (int)pixels.Y, false,
        SurfaceFormat.Color, depth, 0, RenderTargetUsage.PreserveContents);

    /// <summary>Copies the room's picture and depth into the area, and leaves the device scissored to it.</summary>
    private void CopyRoom(Rect area, Vector2 pixels)
    {
        device.ScissorRectangle = ChangedAreas.Scissor(area, pixels);
        copy!.Colour(_room!, _scene!, device.ScissorRectangle);
        copy.Depth(_room!, _scene!, device.ScissorRectangle);
    }

    /// <summary>
    /// Lays the room's picture into the scissored area and sets its depth to the farthest, in one pass: a clear would take
    /// the whole picture, and a copy and a depth pass apart would shade the area twice.
    /// </summary>
    private void DrawRoomBack()
    {
        if (_backPlane.IsEmpty)
        {
            var plane = _backPlane.Add(4, [0, 1, 2, 0, 2, 3]);
            for (int corner = 0; corner < 4; corner++)
            {
                // A texture's rows run from the top, the plane's points upwards.
                var (x, y) = (corner is 0 or 3 ? 0 : 1, corner < 2 ? 0 : 1);
                plane[corner] = Batch.Vertex(new Vector3(2 * x - 1, 2 * y - 1, 0.9999f), uint.MaxValue, new Vector2(x, 1 - y));
            }
        }

        device.RasterizerState = _scissored;
        device.BlendState = BlendState.Opaque;
        device.DepthStencilState = _farthest;
        device.SamplerStates[0] = SamplerState.PointClamp;
        _far.Texture = _room;
        _far.CurrentTechnique.Passes[0].Apply();
        _backPlane.Draw(device);
    }

    /// <summary>Draws the batches of one sort that reach into the area.</summary>
    /// <param name="holes">Whether the room has holes for sheets beneath it, which an opaque mesh is not to open.</param>
    private void Draw(CellBatches batches, Rect area, bool holes, bool translucent, bool still, bool depthOnly = false)
    {
        var opaque = holes ? _overHoles : BlendState.Opaque;
        device.RasterizerState = _culled;
        device.SamplerStates[0] = SamplerState.LinearWrap;
        device.DepthStencilState = translucent ? DepthStencilState.DepthRead : DepthStencilState.Default;
        foreach (var (kind, batch) in batches)
        {
            if (kind.IsTranslucent != translucent || kind.IsStill != still || batch.IsEmpty || !batch.Bounds.Overlaps(area))
                continue;

            device.BlendState = depthOnly ? _noColor : translucent ? BlendState.AlphaBlend : kind.IsHole ? BlendState.Opaque : opaque;
            _effect.TextureEnabled = kind.Texture != null && !depthOnly;
            _effect.Texture = kind.Texture is null || depthOnly ? null : pictures.Tile(kind.Texture);
            _effect.CurrentTechnique.Passes[0].Apply();
            batch.Draw(device);
        }
    }
}
