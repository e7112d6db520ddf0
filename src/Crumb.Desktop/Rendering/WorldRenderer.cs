using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>
/// Draws the meshes, at twice the window's pixels each way, which smooths their edges as well as four samples a pixel
/// would, and shrinks them into the window. What stands still is drawn once, into a picture of the room; each frame
/// only the areas that moving meshes cover, or covered, are drawn again, onto that picture, and only once a mesh has
/// moved by half a pixel of the window. Meshes are placed and lit on the processor, which lets a whole room or all its
/// guests go in one call. A flowing sheet, such as water, leaves a hole in the room's picture where it shows and is drawn
/// beneath it in the window, at the window's pixels, so that its sliding texture shades no pixel of the big picture; the
/// window draws it again only within the holes.
/// </summary>
/// <param name="copy">Where the driver can copy between targets, which then restores the room's picture and depth.</param>
/// <param name="exact">Whether to draw a mesh again as soon as it moves at all, rather than once it has drifted.</param>
internal sealed class WorldRenderer(GraphicsDevice device, PictureCache pictures, QuadRenderer quads, TargetCopy? copy, bool exact)
    : IDisposable
{
    private const int Supersampling = 2;
    private const int MostAreas = 8;

    // The meshes are sorted into batches by where they lie on a grid of this many cells a side, so that an area draws
    // only the batches around it, and the driver doesn't shade the whole room's vertices once for every area.
    private const int Cells = 4;

    // Each area shades the vertices of the batches around it again on the calling thread, which costs about as much as
    // this many of the big picture's pixels shaded on the driver's threads.
    private const float AreaCost = 256 * 256;

    // How far past the outline of its points a mesh may reach, in the big picture's pixels. A pixel is drawn only where
    // its middle lies inside a triangle, so this is only for the rounding of the driver's sums against ours.
    private const float Bleed = 1;

    // How far a moving mesh may drift from where it was drawn before it is drawn again, in the big picture's pixels: half
    // a pixel of the window. A guest breathes, or a boat bobs, by less than that in most frames.
    private const float Drift = Supersampling / 2f;

    private readonly float _drift = exact ? 0 : Drift;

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

    private readonly BasicEffect _sheetEffect = new(device) { TextureEnabled = true, VertexColorEnabled = true };
    private readonly List<Sheet> _sheets = [];
    private readonly Dictionary<Kind, Batch> _batches = [];
    private readonly List<(MeshRenderer Mesh, Vector2 Offset)> _merged = [];
    private readonly Dictionary<Mesh, MeshBounds> _bounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<MeshRenderer, Pose> _poses = new(ReferenceEqualityComparer.Instance);
    private readonly List<Kind> _movingKinds = [];
    private readonly Batch _scratch = new();
    private int[] _triangleCells = [];
    private int[] _remap = [];
    private readonly Rect[] _cellAreas = new Rect[Cells * Cells + 1];
    private readonly bool[] _used = new bool[Cells * Cells + 1];
    private readonly List<int> _local = [];

    // A guest's emote comes and goes in an idle café, and a frame in which nothing is done allocates nothing.
    private readonly Stack<Pose> _sparePoses = [];
    private readonly ChangedAreas _moved = new(MostAreas, AreaCost);
    private readonly Batch _backPlane = new();
    private RenderTarget2D? _room;
    private RenderTarget2D? _scene;
    private (Matrix4x4 Projection, Color Background, int Generation) _drawn;
    private int _frame;
    private Rect _placed;

    /// <summary>Draws the frame's meshes into the big picture, and leaves the device drawing into it.</summary>
    /// <param name="size">Of the game's screen, in pixels.</param>
    public void Update(DrawList list, Camera camera, Vector2 size)
    {
        var projection = Projection(list, camera, size, out var pixels);
        bool sameSize = _scene is { } scene && scene.Width == pixels.X && scene.Height == pixels.Y;

        // The batches are sorted by where their meshes lie in the picture, so a new view sorts them again.
        bool sameRoom = Gather(list.Meshes, camera.Lighting, projection, pixels, sameSize && projection == _drawn.Projection);
        if (!sameSize)
        {
            DisposeTargets();

            // The room's picture keeps its depth too where it can be copied back.
            _room = Target(pixels, copy is null ? DepthFormat.None : DepthFormat.Depth24);
            _scene = Target(pixels, DepthFormat.Depth24);
            sameRoom = false;
        }

        var drawn = (projection, camera.Background, pictures.Generation);
        sameRoom &= drawn == _drawn;
        _drawn = drawn;
        _effect.Projection = projection;
        device.SamplerStates[0] = SamplerState.LinearWrap;
        if (!sameRoom)
            DrawRoom(camera.Background);

        FindMoved(list.Meshes, camera.Lighting, projection, pixels, sameRoom);
        if (_moved.Count > 0)
        {
            device.SetRenderTarget(_scene);
            DrawMoved(pixels);

            // The driver's threads draw the areas while this one places the sheets and lays out the interface, until the
            // big picture is shrunk into the window.
            GlCalls.Flush();
        }

        var shrunk = pixels / Supersampling;
        _placed = new Rect(0, size.Y - shrunk.Y, shrunk.X, shrunk.Y);
        Changed.Clear(new Rect(Vector2.Zero, size));
        for (int i = 0; i < _moved.Count; i++)
            Changed.Add(Shrunk(_moved[i]));
        Slide(camera.Lighting, projection, pixels, size, sameRoom);
    }

    /// <summary>Where the picture changed in the last update, in the viewport's pixels from its bottom left corner.</summary>
    public ChangedAreas Changed { get; } = new(MostAreas, AreaCost / (Supersampling * Supersampling));

    /// <summary>Where the picture lies in the viewport, in pixels from its bottom left corner: the whole width, at the top.</summary>
    public Rect Placed => _placed;

    /// <summary>
    /// Draws the sheets that lie in the part, in the viewport's pixels, and shrinks the big picture over them into the
    /// scissored part of the top of the viewport, and clears the masks there if asked.
    /// </summary>
    public void Draw(Rect part, bool unmask)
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

            _sheetEffect.Texture = pictures.Tile(sheet.Mesh.Material.Texture!);
            _sheetEffect.CurrentTechnique.Passes[0].Apply();
            sheet.Batch.Draw(device);
        }

        quads.Underlay(_scene!, _placed, SamplerState.LinearClamp, unmask, under ? BlendState.AlphaBlend : BlendState.Opaque);
    }

    /// <summary>Lets go of the last room and its pictures.</summary>
    public void Forget()
    {
        ForgetMeshes();
        _batches.Clear();
        ForgetPictures();
    }

    /// <summary>
    /// Lets go of the pictures, so that the next update draws the room whole, as in a window of a new size. The batches
    /// are kept, and drawn in the same order: where two meshes meet at one depth, the one drawn last shows.
    /// </summary>
    public void ForgetPictures()
    {
        DisposeTargets();
        (_room, _scene, _drawn) = (null, null, default);
    }

    public void Dispose()
    {
        GraphicsResource?[] resources =
            [_effect, _far, _sheetEffect, _culled, _scissored, _noColor, _farthest, _overHoles, _room, _scene];
        Array.ForEach(resources, resource => resource?.Dispose());
    }

    private void DisposeTargets()
    {
        foreach (var target in (RenderTarget2D?[])[_room, _scene])
        {
            copy?.Forget(target);
            target?.Dispose();
        }
    }

    /// <summary>Whether the mesh is drawn into the room's picture once, as a hole where it is a sheet.</summary>
    private static bool IsLaid(MeshRenderer mesh) => mesh.IsStill || IsSheet(mesh);

    // A sheet is opaque and keeps its shape; one that is not is drawn as a moving mesh.
    private static bool IsSheet(MeshRenderer mesh) => mesh.IsFlowing && !mesh.Material.IsTranslucent
        && mesh.Material.Texture != null && mesh.Mesh.BlendShapes.Count == 0;

    /// <summary>The camera's view of the part of the screen above the interface, and the big picture's size for it.</summary>
    private static Matrix4x4 Projection(DrawList list, Camera camera, Vector2 size, out Vector2 pixels)
    {
        int hidden = (int)(camera.VisibleFrom / list.ScreenSize.Y * size.Y);
        pixels = new Vector2(size.X, Math.Max(1, size.Y - hidden)) * Supersampling;

        // From the -1 to 1 of the whole screen's height to that of the part that is seen.
        float seen = 1 - hidden / size.Y;
        return camera.ViewProjection(list.ScreenSize)
            * Matrix4x4.CreateScale(1, 1 / seen, 1) * Matrix4x4.CreateTranslation(0, 1 - 1 / seen, 0);
    }

    /// <summary>The cell of the grid that holds the middle of the area; the one past the grid for an area bigger than a cell.</summary>
    private static int CellOf(Rect area, Vector2 pixels)
    {
        if (area.Width > pixels.X / Cells || area.Height > pixels.Y / Cells)
            return Cells * Cells;

        var cell = Vector2.Clamp(area.Center / pixels * Cells, Vector2.Zero, new Vector2(Cells - 1));
        return (int)cell.X + Cells * (int)cell.Y;
    }

    private RenderTarget2D Target(Vector2 pixels, DepthFormat depth) => new(device, (int)pixels.X, (int)pixels.Y, false,
        SurfaceFormat.Color, depth, 0, RenderTargetUsage.PreserveContents);

    /// <summary>Whether the still meshes are those of the last frame, unchanged.</summary>
    private bool Gather(List<MeshRenderer> meshes, Lighting lighting, Matrix4x4 projection, Vector2 pixels, bool sameView)
    {
        bool sameRoom = sameView && HasSameStillMeshes(meshes);
        if (!sameRoom)
            ForgetMeshes();
        foreach (var (kind, batch) in _batches)
        {
            if (!kind.IsStill || !sameRoom)
                batch.Clear();
        }

        // The moving meshes are placed once it is known which are drawn anew.
        foreach (var mesh in meshes)
        {
            if (!IsLaid(mesh) || sameRoom)
                continue;

            var area = Covered(mesh, projection, pixels);
            _merged.Add((mesh, mesh.Material.TextureOffset));
            if (IsSheet(mesh))
            {
                // Transparent black, which the shrinking then blends over the sheet as it is drawn in the window.
                _scratch.Clear();
                _scratch.Place(mesh, mesh.Node.WorldMatrix, default, lighting, hole: true);
                Scatter(new Kind(null, IsTranslucent: false, IsStill: true, Cell: 0, IsHole: true), projection, pixels);
                _sheets.Add(new Sheet(mesh, area));
                continue;
            }

            var kind = KindOf(mesh, area, pixels);
            if (!kind.IsTranslucent)
            {
                _scratch.Clear();
                _scratch.Place(mesh, mesh.Node.WorldMatrix, mesh.Material.TextureOffset, lighting);
                Scatter(kind, projection, pixels);
                continue;
            }

            BatchOf(kind, area).Place(mesh, mesh.Node.WorldMatrix, mesh.Material.TextureOffset, lighting);
        }

        return sameRoom;
    }

    // Translucent meshes blend in the order they come, so they stay together.
    private static Kind KindOf(MeshRenderer mesh, Rect area, Vector2 pixels)
    {
        bool translucent = mesh.Material.IsTranslucent;
        return new Kind(mesh.Material.Texture, translucent, mesh.IsStill, translucent ? Cells * Cells : CellOf(area, pixels));
    }

    private Batch BatchOf(Kind kind, Rect area)
    {
        if (!_batches.TryGetValue(kind, out var batch))
            _batches[kind] = batch = new Batch();
        batch.Bounds = batch.IsEmpty ? area : batch.Bounds.Union(area);
        return batch;
    }

    /// <summary>
    /// Shares a still mesh's triangles, placed in the scratch batch, among the batches of the cells that they lie in. A
    /// room is often a few big meshes, and a moved area then draws only the triangles around it.
    /// </summary>
    private void Scatter(Kind kind, Matrix4x4 projection, Vector2 pixels)
    {
        var vertices = _scratch.Vertices;
        var indices = _scratch.Indices;
        int triangles = indices.Length / 3;
        if (_triangleCells.Length < triangles)
            _triangleCells = new int[triangles];
        if (_remap.Length < vertices.Length)
            _remap = new int[vertices.Length];
        var (cellAreas, used) = (_cellAreas, _used);
        Array.Clear(used);
        for (int triangle = 0; triangle < triangles; triangle++)
        {
            var area = MeshArea.Of(vertices, indices.Slice(3 * triangle, 3), projection, pixels, Bleed);
            int cell = CellOf(area, pixels);
            _triangleCells[triangle] = cell;
            cellAreas[cell] = used[cell] ? cellAreas[cell].Union(area) : area;
            used[cell] = true;
        }

        var local = _local;
        for (int cell = 0; cell < used.Length; cell++)
        {
            if (!used[cell])
                continue;

            Array.Fill(_remap, -1, 0, vertices.Length);
            local.Clear();
            int count = 0;
            for (int triangle = 0; triangle < triangles; triangle++)
            {
                if (_triangleCells[triangle] != cell)
                    continue;
                foreach (int index in indices.Slice(3 * triangle, 3))
                {
                    if (_remap[index] < 0)
                        _remap[index] = count++;
                    local.Add(_remap[index]);
                }
            }

            var placed = BatchOf(kind with { Cell = cell }, cellAreas[cell]).Add(count, CollectionsMarshal.AsSpan(local));
            for (int i = 0; i < vertices.Length; i++)
            {
                if (_remap[i] >= 0)
                    placed[_remap[i]] = vertices[i];
            }
        }
    }

    /// <summary>
    /// Keeps the batches, emptied, because the same room can be gathered again in an idle frame, and new ones would be
    /// garbage. A new scene lets them go.
    /// </summary>
    private void ForgetMeshes()
    {
        foreach (var pose in _poses.Values)
            _sparePoses.Push(pose);
        _poses.Clear();
        _merged.Clear();
        _bounds.Clear();
        _sheets.Clear();
    }

    private bool HasSameStillMeshes(List<MeshRenderer> meshes)
    {
        int matched = 0;
        foreach (var mesh in meshes)
        {
            if (!IsLaid(mesh))
                continue;
            if (matched == _merged.Count || _merged[matched].Mesh != mesh
                || (mesh.IsStill && _merged[matched].Offset != mesh.Material.TextureOffset))
                return false;
            matched++;
        }

        return matched == _merged.Count;
    }

    /// <summary>
    /// The areas of the big picture where a moving mesh has moved, or changed, or gone, since it was last drawn. Each is
    /// placed as it was last drawn, so that an area drawn again for another shows it as the rest of the picture does.
    /// </summary>
    private void FindMoved(List<MeshRenderer> meshes, Lighting lighting, Matrix4x4 projection, Vector2 pixels, bool sameRoom)
    {
        _frame++;
        _moved.Clear(new Rect(Vector2.Zero, pixels));
        if (!sameRoom)
            _moved.AddWhole();
        foreach (var mesh in meshes)
        {
            if (IsLaid(mesh))
                continue;

            if (!_poses.TryGetValue(mesh, out var pose))
                _poses[mesh] = pose = _sparePoses.TryPop(out var spare) ? spare.Reset() : new Pose();
            pose.Seen = _frame;
            var bounds = BoundsOf(mesh.Mesh);
            if (pose.Update(mesh, projection, pixels, bounds, redraw: !sameRoom, _drift))
            {
                _moved.Add(pose.Area);
                pose.Area = MeshArea.Of(mesh.Mesh, pose.World * projection, pixels, Bleed);
                _moved.Add(pose.Area);
            }
        }

        foreach (var (mesh, pose) in _poses)
        {
            if (pose.Seen != _frame && _poses.Remove(mesh))
            {
                _moved.Add(pose.Area);
                _sparePoses.Push(pose);
            }
        }

        // A mesh that has moved by less than the drift, but wholly within an area that is drawn again anyway, is drawn
        // there as it is now, for nothing: a guest's face then moves with the head, not a frame or two after it.
        foreach (var mesh in meshes)
        {
            if (IsLaid(mesh))
                continue;
            var pose = _poses[mesh];
            if (!pose.HasChanged(mesh) || !IsMoved(pose.Area, wholly: true))
                continue;

            var area = Covered(mesh, projection, pixels);
            if (IsMoved(area.Union(pose.Area), wholly: true))
            {
                pose.Take(mesh);
                pose.Area = area;
            }
        }

        // A mesh that reaches into no area drawn again would be scissored away whole, so it isn't even placed.
        foreach (var mesh in meshes)
        {
            if (!IsLaid(mesh) && _poses[mesh] is var pose && IsMoved(pose.Area, wholly: false))
                BatchOf(KindOf(mesh, pose.Area, pixels), pose.Area).Place(mesh, pose.World, pose.TextureOffset, lighting);
        }

        if (!sameRoom)
            Reserve();
    }

    /// <summary>
    /// Places each sheet again in the window, with its texture where it is now, once some point of its picture has drifted
    /// half a window pixel, as a moving mesh is; the area in the window where it lies then changes.
    /// </summary>
    private void Slide(Lighting lighting, Matrix4x4 projection, Vector2 pixels, Vector2 size, bool sameRoom)
    {
        // From the -1 to 1 of the big picture's height to that of the part of the viewport where it is shrunk.
        float seen = _placed.Height / size.Y;
        _sheetEffect.Projection = projection * Matrix4x4.CreateScale(1, seen, 1) * Matrix4x4.CreateTranslation(0, 1 - seen, 0);
        foreach (var sheet in _sheets)
        {
            if (sheet.Shown.Length == 0)
                continue;

            var (world, offset) = (sheet.Mesh.Node.WorldMatrix, sheet.Mesh.Material.TextureOffset);
            // With no drift allowed, a sheet is placed again whenever its texture has slid at all.
            if (sameRoom && (_drift > 0 ? BoundsOf(sheet.Mesh.Mesh).Drift(world, world, offset - sheet.Offset, projection,
                    pixels, sheet.Area.Size.Length()) < _drift : offset == sheet.Offset))
                continue;

            sheet.Offset = offset;
            sheet.Batch.Clear();
            sheet.Batch.Place(sheet.Mesh, world, offset, lighting);
            for (int i = 0; i < sheet.Shown.Length; i++)
                Changed.Add(sheet.Windows[i] = Shrunk(sheet.Shown[i]));
        }
    }

    /// <summary>
    /// Where an area of the big picture lies in the viewport. A pixel of the viewport is shrunk from the two by two of the
    /// big picture's that it covers, and no others, so rounded out to whole pixels this holds every pixel that it changes.
    /// </summary>
    private Rect Shrunk(Rect area) => Rect.Between(area.Min / Supersampling + _placed.Min, area.Max / Supersampling + _placed.Min);

    /// <summary>Whether an area drawn again reaches into this one, or holds all of it.</summary>
    private bool IsMoved(Rect area, bool wholly)
    {
        for (int i = 0; i < _moved.Count; i++)
        {
            if (wholly ? _moved[i].Contains(area) : _moved[i].Overlaps(area))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Keeps records ready for as many moving meshes again as a new room began with. Emotes come long after, and more of
    /// them at once than ever before must not cost an idle frame its allocation-free state.
    /// </summary>
    private void Reserve()
    {
        int most = 2 * _poses.Count;
        _poses.EnsureCapacity(most);
        _sparePoses.EnsureCapacity(most);
        while (_sparePoses.Count < _poses.Count)
            _sparePoses.Push(new Pose());

        // A guest that leans into the next cell finds its batch there.
        _movingKinds.Clear();
        foreach (var kind in _batches.Keys)
        {
            if (!kind.IsStill && !_movingKinds.Contains(kind with { Cell = 0 }))
                _movingKinds.Add(kind with { Cell = 0 });
        }

        foreach (var kind in _movingKinds)
        {
            for (int cell = 0; cell <= Cells * Cells; cell++)
            {
                if (!_batches.ContainsKey(kind with { Cell = cell }))
                    _batches[kind with { Cell = cell }] = new Batch();
            }
        }
    }

    private static Rect Covered(MeshRenderer renderer, Matrix4x4 projection, Vector2 pixels) =>
        MeshArea.Of(renderer.Mesh, renderer.Node.WorldMatrix * projection, pixels, Bleed);

    private MeshBounds BoundsOf(Mesh mesh) =>
        _bounds.TryGetValue(mesh, out var bounds) ? bounds : _bounds[mesh] = MeshBounds.Of(mesh);

    /// <summary>Draws the still meshes where there is a depth buffer, and keeps a copy of their colours, which need none.</summary>
    private void DrawRoom(Color background)
    {
        device.SetRenderTarget(_scene);
        device.Clear(new Xna.Color(background.Pack()));
        device.ScissorRectangle = new Xna.Rectangle(0, 0, _scene!.Width, _scene.Height);
        var whole = new Rect(Vector2.Zero, new Vector2(_scene.Width, _scene.Height));
        Draw(whole, translucent: false, still: true);
        Draw(whole, translucent: true, still: true);
        FindShown();
        if (copy != null)
        {
            copy.Colour(_scene, _room!, device.ScissorRectangle);
            copy.Depth(_scene, _room!, device.ScissorRectangle);
            return;
        }

        device.SetRenderTarget(_room);
        quads.Cover(_scene, SamplerState.PointClamp);
    }

    /// <summary>
    /// Finds where each sheet shows through the room just drawn: a sheet reaches under the floor and the walls, and
    /// drawing it again there would shade pixels that the room then covers.
    /// </summary>
    private void FindShown()
    {
        var bounds = new Rect(Vector2.Zero, new Vector2(_scene!.Width, _scene.Height));
        foreach (var sheet in _sheets)
        {
            var area = sheet.Area.Intersect(bounds).RoundedOut();
            if (area.Width <= 0 || area.Height <= 0)
            {
                sheet.Shown = [];
                continue;
            }

            var scissor = ChangedAreas.Scissor(area, bounds.Size);
            sheet.Shown = ReadRows(scissor) is { } rows
                ? Openings.Find(rows, scissor, bounds.Size, InterfaceLayer.AreaCost * Supersampling * Supersampling)
                : [area];
        }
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

    /// <summary>
    /// Gives each moved area the room's picture and depth back, and draws what moves over it. A copy waits until the
    /// driver has drawn all that it was given, so where the areas lie apart all are copied before any is drawn, and the
    /// frame waits once. Where two overlap, each is drawn before the next is copied: the translucent meshes would
    /// otherwise be laid twice over their overlap.
    /// </summary>
    private void DrawMoved(Vector2 pixels)
    {
        bool copiedFirst = copy != null && !_moved.AnyOverlap();
        for (int i = 0; i < _moved.Count && copiedFirst; i++)
            CopyRoom(_moved[i], pixels);
        for (int i = 0; i < _moved.Count; i++)
        {
            var area = _moved[i];
            if (copy is null)
            {
                device.ScissorRectangle = ChangedAreas.Scissor(area, pixels);
                DrawRoomBack();
                Draw(area, translucent: false, still: true, depthOnly: true);
            }
            else if (copiedFirst)
                device.ScissorRectangle = ChangedAreas.Scissor(area, pixels);
            else
                CopyRoom(area, pixels);

            Draw(area, translucent: false, still: false);
            Draw(area, translucent: true, still: false);
        }
    }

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
    private void Draw(Rect area, bool translucent, bool still, bool depthOnly = false)
    {
        device.RasterizerState = _culled;
        device.SamplerStates[0] = SamplerState.LinearWrap;
        device.DepthStencilState = translucent ? DepthStencilState.DepthRead : DepthStencilState.Default;
        var opaque = _sheets.Count > 0 ? _overHoles : BlendState.Opaque;
        foreach (var (kind, batch) in _batches)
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

    private readonly record struct Kind(Sprite? Texture, bool IsTranslucent, bool IsStill, int Cell, bool IsHole = false);

    /// <summary>A flowing mesh, as the window shows it beneath the room.</summary>
    private sealed class Sheet(MeshRenderer mesh, Rect area)
    {
        public MeshRenderer Mesh => mesh;

        /// <summary>Where it lies in the big picture.</summary>
        public Rect Area => area;

        /// <summary>Boxes round where it shows through the room, in the big picture: none if the room hides all of it.</summary>
        public Rect[] Shown
        {
            get;
            set => (field, Windows) = (value, new Rect[value.Length]);
        } = [];

        /// <summary>Where those boxes lie in the viewport, in pixels from its bottom left corner.</summary>
        public Rect[] Windows { get; private set; } = [];

        public bool ShowsIn(Rect part)
        {
            foreach (var window in Windows)
            {
                if (window.Overlaps(part))
                    return true;
            }

            return false;
        }

        /// <summary>Where its texture was when it was last placed.</summary>
        public Vector2 Offset { get; set; }

        public Batch Batch { get; } = new();
    }
}
