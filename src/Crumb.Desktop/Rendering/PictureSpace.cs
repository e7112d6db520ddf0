using Microsoft.Xna.Framework.Graphics;

namespace Crumb.Desktop;

/// <summary>
/// The room's big picture in one frame: the camera's view of the part of the screen above the interface, at twice the
/// window's pixels each way, which smooths the meshes' edges as well as four samples a pixel would, and where that
/// picture is shrunk into the viewport. Areas in it are in its pixels from its bottom left corner.
/// </summary>
internal readonly struct PictureSpace
{
    public const int Supersampling = 2;

    // How far past the outline of its points a mesh may reach, in the big picture's pixels. A pixel is drawn only where
    // its middle lies inside a triangle, so this is only for the rounding of the driver's sums against ours.
    private const float Bleed = 1;

    /// <param name="size">Of the game's screen, in pixels.</param>
    public PictureSpace(DrawList list, Camera camera, Vector2 size)
    {
        int hidden = (int)(camera.VisibleFrom / list.ScreenSize.Y * size.Y);
        Pixels = new Vector2(size.X, Math.Max(1, size.Y - hidden)) * Supersampling;

        // From the -1 to 1 of the whole screen's height to that of the part that is seen.
        float seen = 1 - hidden / size.Y;
        Projection = camera.ViewProjection(list.ScreenSize)
            * Matrix4x4.CreateScale(1, 1 / seen, 1) * Matrix4x4.CreateTranslation(0, 1 - 1 / seen, 0);

        var shrunk = Pixels / Supersampling;
        Placed = new Rect(0, size.Y - shrunk.Y, shrunk.X, shrunk.Y);
        Viewport = size;
    }

    public Matrix4x4 Projection { get; }

    /// <summary>The big picture's size.</summary>
    public Vector2 Pixels { get; }

    public Rect Whole => new(Vector2.Zero, Pixels);

    /// <summary>Where the picture lies in the viewport, in pixels from its bottom left corner: the whole width, at the top.</summary>
    public Rect Placed { get; }

    /// <summary>The viewport's size, the game's screen in pixels.</summary>
    public Vector2 Viewport { get; }

    /// <summary>The camera's view as the viewport shows it, for what is drawn there at the window's own pixels.</summary>
    public Matrix4x4 InViewport
    {
        get
        {
            // From the -1 to 1 of the big picture's height to that of the part of the viewport where it is shrunk.
            float seen = Placed.Height / Viewport.Y;
            return Projection * Matrix4x4.CreateScale(1, seen, 1) * Matrix4x4.CreateTranslation(0, 1 - seen, 0);
        }
    }

    /// <summary>Where the mesh falls in the picture, placed as given.</summary>
    public Rect Covered(Mesh mesh, Matrix4x4 world) => MeshArea.Of(mesh, world * Projection, Pixels, Bleed);

    /// <summary>Where a placed triangle falls in the picture.</summary>
    public Rect Covered(ReadOnlySpan<VertexPositionColorTexture> vertices, ReadOnlySpan<int> triangle) =>
        MeshArea.Of(vertices, triangle, Projection, Pixels, Bleed);

    /// <summary>How many of the picture's pixels any point of the mesh has moved since it was drawn.</summary>
    public float Drift(MeshBounds bounds, Matrix4x4 was, Matrix4x4 now, Vector2 slide, Rect area) =>
        bounds.Drift(was, now, slide, Projection, Pixels, area.Size.Length());

    /// <summary>
    /// Where an area of the big picture lies in the viewport. A pixel of the viewport is shrunk from the two by two of the
    /// big picture's that it covers, and no others, so rounded out to whole pixels this holds every pixel that it changes.
    /// </summary>
    public Rect Shrunk(Rect area) => Rect.Between(area.Min / Supersampling + Placed.Min, area.Max / Supersampling + Placed.Min);
}
