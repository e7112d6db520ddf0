using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>
/// The flowing sheets, such as water, that stay put while their texture slides. Each leaves a hole in the room's picture
/// where it shows, and is drawn beneath it in the window, at the window's pixels, so that its sliding texture shades no
/// pixel of the big picture; the window draws it again only within the boxes where it shows through the room, once its
/// picture has drifted half a window pixel, as a moving mesh is.
/// </summary>
/// <param name="exact">Whether to draw a sheet again as soon as its texture slides at all.</param>
internal sealed class Sheets(GraphicsDevice device, PictureCache pictures, bool exact) : IDisposable
{
    private readonly float _drift = exact ? 0 : PictureSpace.Supersampling / 2f;
    private readonly BasicEffect _effect = new(device) { TextureEnabled = true, VertexColorEnabled = true };
    private readonly RasterizerState _culled = new() { CullMode = CullMode.CullCounterClockwiseFace, ScissorTestEnable = true };
    private readonly List<Sheet> _sheets = [];

    public int Count => _sheets.Count;

    // A sheet is opaque and keeps its shape; one that is not is drawn as a moving mesh.
    public static bool IsSheet(MeshRenderer mesh) => mesh.IsFlowing && !mesh.Material.IsTranslucent
        && mesh.Material.Texture != null && mesh.Mesh.BlendShapes.Count == 0;

    /// <param name="area">Where it lies in the big picture.</param>
    public void Add(MeshRenderer mesh, Rect area) => _sheets.Add(new Sheet(mesh, area, MeshBounds.Of(mesh.Mesh)));

    public void Clear() => _sheets.Clear();

    /// <summary>
    /// Finds where each sheet shows through the room just drawn, in the target being drawn into: a sheet reaches under the
    /// floor and the walls, and drawing it again there would shade pixels that the room then covers.
    /// </summary>
    public void FindShown(in PictureSpace space)
    {
        foreach (var sheet in _sheets)
        {
            var area = sheet.Area.Intersect(space.Whole).RoundedOut();
            if (area.Width <= 0 || area.Height <= 0)
            {
                sheet.Shown = [];
                continue;
            }

            var scissor = ChangedAreas.Scissor(area, space.Pixels);
            float areaCost = InterfaceLayer.AreaCost * PictureSpace.Supersampling * PictureSpace.Supersampling;
            sheet.Shown = ReadRows(scissor) is { } rows ? Openings.Find(rows, scissor, space.Pixels, areaCost) : [area];
        }
    }

    /// <summary>
    /// Places each sheet again in the window, with its texture where it is now, once it has drifted far enough, or the
    /// room is new; the areas of the window where it shows then change.
    /// </summary>
    public void Slide(Lighting lighting, in PictureSpace space, bool sameRoom, ChangedAreas changed)
    {
        _effect.Projection = space.InViewport;
        foreach (var sheet in _sheets)
        {
            if (sheet.Shown.Length == 0)
                continue;

            var (world, offset) = (sheet.Mesh.Node.WorldMatrix, sheet.Mesh.Material.TextureOffset);
            // With no drift allowed, a sheet is placed again whenever its texture has slid at all.
            if (sameRoom && (_drift > 0
                    ? space.Drift(sheet.Bounds, world, world, offset - sheet.Offset, sheet.Area) < _drift
                    : offset == sheet.Offset))
                continue;

            sheet.Offset = offset;
            sheet.Batch.Clear();
            sheet.Batch.Place(sheet.Mesh, world, offset, lighting);
            for (int i = 0; i < sheet.Shown.Length; i++)
                changed.Add(sheet.Windows[i] = space.Shrunk(sheet.Shown[i]));
        }
    }

    /// <summary>Draws the sheets that show in the scissored part of the viewport, given in its pixels.</summary>
    /// <returns>Whether any was drawn, for the room to be blended over it.</returns>
    public bool Draw(Rect part)
    {
        bool under = false;
        foreach (var sheet in _sheets)
        {
            if (!sheet.ShowsIn(part))
                continue;
            if (!under)
            {
                device.RasterizerState = _culled;
                device.BlendState = BlendState.Opaque;
                device.DepthStencilState = DepthStencilState.None;
                device.SamplerStates[0] = SamplerState.LinearWrap;
                under = true;
            }

            _effect.Texture = pictures.Tile(sheet.Mesh.Material.Texture!);
            _effect.CurrentTechnique.Passes[0].Apply();
            sheet.Batch.Draw(device);
        }

        return under;
    }

    public void Dispose()
    {
        _effect.Dispose();
        _culled.Dispose();
    }

    /// <summary>
    /// Where each row of an area of the picture being drawn is open, read a row at a time, so that no picture-sized
    /// buffer outlives the reading. None if it can't be read.
    /// </summary>
    private static (int Left, int Right)[]? ReadRows(Xna.Rectangle scissor)
    {
        var rows = new (int Left, int Right)[scissor.Height];
        Span<uint> line = stackalloc uint[scissor.Width];
        for (int row = 0; row < rows.Length; row++)
        {
            if (!GlCalls.ReadPixels(new Xna.Rectangle(scissor.X, scissor.Y + row, scissor.Width, 1), line))
                return null;
            rows[row] = Openings.Row(line);
        }

        return rows;
    }

    /// <summary>A flowing mesh, as the window shows it beneath the room.</summary>
    private sealed class Sheet(MeshRenderer mesh, Rect area, MeshBounds bounds)
    {
        public MeshRenderer Mesh => mesh;

        /// <summary>Where it lies in the big picture.</summary>
        public Rect Area => area;

        public MeshBounds Bounds => bounds;

        /// <summary>Boxes round where it shows through the room, in the big picture: none if the room hides all of it.</summary>
        public Rect[] Shown
        {
            get;
            set => (field, Windows) = (value, new Rect[value.Length]);
        } = [];

        /// <summary>Where those boxes lie in the viewport, in pixels from its bottom left corner.</summary>
        public Rect[] Windows { get; private set; } = [];

        /// <summary>Where its texture was when it was last placed.</summary>
        public Vector2 Offset { get; set; }

        public Batch Batch { get; } = new();

        public bool ShowsIn(Rect part)
        {
            foreach (var window in Windows)
            {
                if (window.Overlaps(part))
                    return true;
            }

            return false;
        }
    }
}
