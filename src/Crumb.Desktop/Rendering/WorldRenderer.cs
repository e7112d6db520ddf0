using Microsoft.Xna.Framework.Graphics;

namespace Crumb.Desktop;

/// <summary>
/// Draws the room's meshes into a big picture (<see cref="PictureSpace"/>) and shrinks it into the window. Each frame goes
/// one way: the still meshes are laid into batches (<see cref="CellBatches"/>), and drawn into the picture only when the
/// room changes (<see cref="RoomPicture"/>), which then finds where its sheets show (<see cref="Sheets"/>); the moving
/// meshes mark the areas they left or reached (<see cref="MovingMeshes"/>), which alone are drawn again; the sheets slide;
/// and the areas that changed are handed on, in the window's pixels.
/// </summary>
/// <param name="copy">Where the driver can copy between targets, which then restores the room's picture and depth.</param>
/// <param name="exact">Whether to draw again whatever moves as soon as it moves at all, rather than once it has drifted.</param>
internal sealed class WorldRenderer(GraphicsDevice device, PictureCache pictures, QuadRenderer quads, TargetCopy? copy, bool exact)
    : IDisposable
{
    private const int MostAreas = 8;

    // Each area shades the vertices of the batches around it again on the calling thread, which costs about as much as
    // this many of the big picture's pixels shaded on the driver's threads.
    private const float AreaCost = 256 * 256;

    private readonly CellBatches _batches = new();
    private readonly MovingMeshes _moving = new(MostAreas, AreaCost, exact);
    private readonly Sheets _sheets = new(device, pictures, exact);
    private readonly RoomPicture _picture = new(device, pictures, quads, copy);
    private (Matrix4x4 Projection, Color Background, int Generation) _drawn;
    private PictureSpace _space;

    /// <summary>Where the picture changed when it was last drawn, in the viewport's pixels from its bottom left corner.</summary>
    public ChangedAreas Changed { get; } =
        new(MostAreas, AreaCost / (PictureSpace.Supersampling * PictureSpace.Supersampling));

    /// <summary>Where the picture lies in the viewport, in pixels from its bottom left corner: the whole width, at the top.</summary>
    public Rect Placed => _space.Placed;

    /// <summary>Draws what changed of the frame's meshes into the big picture, for <see cref="Underlay"/> to shrink.</summary>
    /// <param name="size">Of the game's screen, in pixels.</param>
    public void DrawPicture(DrawList list, Camera camera, Vector2 size)
    {
        var space = new PictureSpace(list, camera, size);

        // The batches are sorted by where their meshes lie in the picture, so a new view lays them again.
        bool sameSize = _picture.Fit(space.Pixels);
        bool sameMeshes = sameSize && space.Projection == _drawn.Projection && _batches.Holds(list.Meshes);
        if (!sameMeshes)
        {
            _moving.Forget();
            _sheets.Clear();
        }

        _batches.Lay(list.Meshes, camera.Lighting, space, sameMeshes, _sheets);
        var drawn = (space.Projection, camera.Background, pictures.Generation);
        bool sameRoom = sameMeshes && drawn == _drawn;
        (_drawn, _space) = (drawn, space);
        if (!sameRoom)
        {
            _picture.DrawRoom(space, camera.Background, _batches, holes: _sheets.Count > 0);
            _sheets.FindShown(space);
            _picture.KeepRoom();
        }

        _moving.Find(list.Meshes, camera.Lighting, space, sameRoom, _batches);
        var moved = _moving.Moved;
        if (moved.Count > 0)
            _picture.DrawMoved(space, moved, _batches, holes: _sheets.Count > 0);

        Changed.Clear(new Rect(Vector2.Zero, size));
        for (int i = 0; i < moved.Count; i++)
            Changed.Add(space.Shrunk(moved[i]));
        _sheets.Slide(camera.Lighting, space, sameRoom, Changed);
    }

    /// <summary>
    /// Draws the sheets that lie in the part, in the viewport's pixels, and shrinks the big picture over them into the
    /// scissored part of the top of the viewport, and clears the masks there if asked.
    /// </summary>
    public void Underlay(Rect part, bool unmask)
    {
        bool under = _sheets.Draw(part);
        quads.Underlay(_picture.Picture, Placed, SamplerState.LinearClamp, unmask, under ? BlendState.AlphaBlend : BlendState.Opaque);
    }

    /// <summary>Lets go of the last room and its pictures.</summary>
    public void Forget()
    {
        _moving.Forget();
        _sheets.Clear();
        _batches.Forget();
        ForgetPictures();
    }

    /// <summary>
    /// Lets go of the pictures, so that the next update draws the room whole, as in a window of a new size. The batches
    /// are kept, and drawn in the same order: where two meshes meet at one depth, the one drawn last shows.
    /// </summary>
    public void ForgetPictures()
    {
        _picture.Forget();
        _drawn = default;
    }

    public void Dispose()
    {
        _picture.Dispose();
        _sheets.Dispose();
    }
}
