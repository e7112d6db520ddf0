using System.Runtime.InteropServices;

namespace Crumb.Desktop;

/// <summary>What a batch holds: meshes of one texture and blend, still or moving, from one cell of the grid.</summary>
/// <param name="IsHole">Of sheets, which leave transparent black in the room's picture.</param>
internal readonly record struct BatchKind(Sprite? Texture, bool IsTranslucent, bool IsStill, int Cell, bool IsHole = false);

/// <summary>
/// The room's meshes, placed and lit on the processor, in batches by where they lie on a coarse grid of the big picture,
/// so that an area drawn again draws only the batches around it, and the driver doesn't shade the whole room's vertices
/// once for every area. The still ones are placed once for a room; the moving ones each frame, as they were last drawn.
/// </summary>
internal sealed class CellBatches
{
    // This many cells a side.
    private const int Cells = 4;

    private readonly Dictionary<BatchKind, Batch> _batches = [];
    private readonly List<(MeshRenderer Mesh, Vector2 Offset)> _laid = [];
    private readonly List<BatchKind> _movingKinds = [];
    private readonly Batch _scratch = new();
    private readonly Rect[] _cellAreas = new Rect[Cells * Cells + 1];
    private readonly bool[] _used = new bool[Cells * Cells + 1];
    private readonly List<int> _local = [];
    private int[] _triangleCells = [];
    private int[] _remap = [];

    /// <summary>Whether the mesh is drawn into the room's picture once, as a hole where it is a sheet.</summary>
    public static bool IsLaid(MeshRenderer mesh) => mesh.IsStill || Sheets.IsSheet(mesh);

    public Dictionary<BatchKind, Batch>.Enumerator GetEnumerator() => _batches.GetEnumerator();

    /// <summary>Whether the still meshes are those laid last, unchanged.</summary>
    public bool Holds(List<MeshRenderer> meshes)
    {
        int matched = 0;
        foreach (var mesh in meshes)
        {
            if (!IsLaid(mesh))
                continue;
            if (matched == _laid.Count || _laid[matched].Mesh != mesh
                || (mesh.IsStill && _laid[matched].Offset != mesh.Material.TextureOffset))
                return false;
            matched++;
        }

        return matched == _laid.Count;
    }

    /// <summary>
    /// Empties the moving meshes' batches, and unless the room is the one laid, lays its still meshes again, and the holes
    /// of its sheets, which it hands on. The batches are kept, emptied, because the same room can be laid again in an idle
    /// frame, and new ones would be garbage.
    /// </summary>
    public void Lay(List<MeshRenderer> meshes, Lighting lighting, in PictureSpace space, bool sameRoom, Sheets sheets)
    {
        if (!sameRoom)
            _laid.Clear();
        foreach (var (kind, batch) in _batches)
        {
            if (!kind.IsStill || !sameRoom)
                batch.Clear();
        }

        foreach (var mesh in meshes)
        {
            if (!IsLaid(mesh) || sameRoom)
                continue;

            var area = space.Covered(mesh.Mesh, mesh.Node.WorldMatrix);
            _laid.Add((mesh, mesh.Material.TextureOffset));
            _scratch.Clear();
            if (Sheets.IsSheet(mesh))
            {
                // Transparent black, which the shrinking then blends over the sheet as it is drawn in the window.
                _scratch.Place(mesh, mesh.Node.WorldMatrix, default, lighting, hole: true);
                Scatter(new BatchKind(null, IsTranslucent: false, IsStill: true, Cell: 0, IsHole: true), space);
                sheets.Add(mesh, area);
                continue;
            }

            var kind = KindOf(mesh, area, space);
            if (kind.IsTranslucent)
            {
                BatchOf(kind, area).Place(mesh, mesh.Node.WorldMatrix, mesh.Material.TextureOffset, lighting);
                continue;
            }

            _scratch.Place(mesh, mesh.Node.WorldMatrix, mesh.Material.TextureOffset, lighting);
            Scatter(kind, space);
        }
    }

    /// <summary>Places a moving mesh as it was last drawn, into the batch of the cell where it was drawn.</summary>
    public void Place(MeshRenderer mesh, Pose pose, Lighting lighting, in PictureSpace space) =>
        BatchOf(KindOf(mesh, pose.Area, space), pose.Area).Place(mesh, pose.World, pose.TextureOffset, lighting);

    /// <summary>
    /// Makes a batch ready in every cell for each sort of moving mesh in the room, so that a guest who leans into the next
    /// cell finds one there, and no frame of play makes one.
    /// </summary>
    public void Reserve()
    {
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

    /// <summary>Lets go of the last room's batches.</summary>
    public void Forget()
    {
        _batches.Clear();
        _laid.Clear();
    }

    /// <summary>The cell of the grid that holds the middle of the area; the one past the grid for an area bigger than a cell.</summary>
    private static int CellOf(Rect area, Vector2 pixels)
    {
        if (area.Width > pixels.X / Cells || area.Height > pixels.Y / Cells)
            return Cells * Cells;

        var cell = Vector2.Clamp(area.Center / pixels * Cells, Vector2.Zero, new Vector2(Cells - 1));
        return (int)cell.X + Cells * (int)cell.Y;
    }

    // Translucent meshes blend in the order they come, so they stay together.
    private static BatchKind KindOf(MeshRenderer mesh, Rect area, in PictureSpace space)
    {
        bool translucent = mesh.Material.IsTranslucent;
        return new BatchKind(
            mesh.Material.Texture, translucent, mesh.IsStill, translucent ? Cells * Cells : CellOf(area, space.Pixels));
    }

    private Batch BatchOf(BatchKind kind, Rect area)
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
    private void Scatter(BatchKind kind, in PictureSpace space)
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
            var area = space.Covered(vertices, indices.Slice(3 * triangle, 3));
            int cell = CellOf(area, space.Pixels);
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
}
