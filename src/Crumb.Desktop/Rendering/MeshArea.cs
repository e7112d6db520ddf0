using Microsoft.Xna.Framework.Graphics;

namespace Crumb.Desktop;

/// <summary>Where meshes fall in a picture of the room, in its pixels from its bottom left corner.</summary>
public static class MeshArea
{
    /// <summary>
    /// Around the mesh's points, and wherever its blend shapes may take them; all of the picture if one lies behind the
    /// eye. Its box would be simpler, but a round head's box seen from above covers half as much again.
    /// </summary>
    /// <param name="transform">From the mesh's own space to the picture's clip space.</param>
    /// <param name="bleed">How far past its points an edge may reach, in pixels.</param>
    public static Rect Of(Mesh mesh, Matrix4x4 transform, Vector2 pixels, float bleed)
    {
        var outline = new Outline(transform, pixels);
        foreach (var vertex in mesh.Vertices)
            outline.Add(vertex.Position);

        // By index: an enumerator of the list would be garbage in every frame that a guest moves in.
        var shapes = mesh.BlendShapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            foreach (var position in shapes[i])
                outline.Add(position);
        }

        return outline.Area(bleed);
    }

    /// <summary>Around a placed triangle, whose points are already in the room.</summary>
    internal static Rect Of(ReadOnlySpan<VertexPositionColorTexture> vertices, ReadOnlySpan<int> triangle, Matrix4x4 projection,
        Vector2 pixels, float bleed)
    {
        var outline = new Outline(projection, pixels);
        foreach (int index in triangle)
        {
            var position = vertices[index].Position;
            outline.Add(new Vector3(position.X, position.Y, position.Z));
        }

        return outline.Area(bleed);
    }

    /// <summary>Where a point in clip space falls in a picture of this many pixels.</summary>
    public static Vector2 ToPixels(Vector4 clip, Vector2 pixels) =>
        (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * pixels;

    private ref struct Outline(Matrix4x4 transform, Vector2 pixels)
    {
        private Vector2 _low = new(float.MaxValue), _high = new(float.MinValue);
        private bool _behind;

        public readonly Rect Area(float bleed) => _behind
            ? new Rect(Vector2.Zero, pixels)
            : Rect.Between(_low - new Vector2(bleed), _high + new Vector2(bleed));

        public void Add(Vector3 point)
        {
            var clip = Vector4.Transform(point, transform);
            _behind |= clip.W <= Camera.Near / 2;
            var pixel = ToPixels(clip, pixels);
            (_low, _high) = (Vector2.Min(_low, pixel), Vector2.Max(_high, pixel));
        }
    }
}
