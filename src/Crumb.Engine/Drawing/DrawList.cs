using System.Runtime.InteropServices;

namespace Crumb.Engine;

/// <summary>One frame as the host must draw it: the meshes under the camera, then the quads in order.</summary>
public sealed class DrawList
{
    private readonly List<Quad> _quads = [];

    public Vector2 ScreenSize { get; private set; }

    /// <summary>Absent in a scene that is all interface.</summary>
    public Camera? Camera { get; private set; }

    public List<MeshRenderer> Meshes { get; } = [];

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(_quads);

    internal void Begin(Vector2 screenSize, Camera? camera)
    {
        (ScreenSize, Camera) = (screenSize, camera);
        Meshes.Clear();
        _quads.Clear();
    }

    internal void Add(in Quad quad) => _quads.Add(quad);
}

/// <summary>A four-cornered piece of a picture on the screen.</summary>
/// <param name="Sprite">None for plain colour.</param>
/// <param name="Density">The picture's shown size over its natural size, before any animation.</param>
/// <param name="Corners">In screen units.</param>
/// <param name="Texture">The matching points of the picture, from 0 to 1 with y up.</param>
/// <param name="Color">See <see cref="Engine.Color.Pack"/>.</param>
public readonly record struct Quad(Sprite? Sprite, float Density, Corners Corners, Corners Texture, uint Color, Stencil Stencil);

public readonly record struct Corners(Vector2 A, Vector2 B, Vector2 C, Vector2 D)
{
    public Corners(Rect rect) : this(rect.Min, new(rect.Max.X, rect.Min.Y), rect.Max, new(rect.Min.X, rect.Max.Y)) { }

    public Rect Bounds => Rect.Between(Vector2.Min(Vector2.Min(A, B), Vector2.Min(C, D)), Vector2.Max(Vector2.Max(A, B), Vector2.Max(C, D)));
}

/// <param name="Depth">How many masks the quad lies under.</param>
public readonly record struct Stencil(StencilMode Mode, int Depth);

public enum StencilMode
{
    /// <summary>Drawn where all its masks are.</summary>
    Inside,
    Outside,

    /// <summary>Not drawn: its shape becomes one more mask.</summary>
    Push,

    /// <summary>Not drawn: takes the innermost mask away again.</summary>
    Pop,
}
