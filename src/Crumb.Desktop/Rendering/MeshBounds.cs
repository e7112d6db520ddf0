namespace Crumb.Desktop;

/// <summary>A mesh's box, whatever its blend shapes do, and how far its texture coordinates reach across it.</summary>
public readonly record struct MeshBounds(Vector3 Min, Vector3 Max, Vector2 TextureSpan)
{
    /// <summary>
    /// Where the texture lies evenly over the whole mesh, as over a flat sheet of water, the step in the mesh's own space
    /// that a step of one along each texture coordinate takes.
    /// </summary>
    public (Vector3 U, Vector3 V)? Flow { get; init; }

    /// <summary>Measures the mesh, which takes a pass over its points and those of its blend shapes.</summary>
    public static MeshBounds Of(Mesh mesh)
    {
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var vertex in mesh.Vertices)
        {
            (min, max) = (Vector3.Min(min, vertex.Position), Vector3.Max(max, vertex.Position));
            (low, high) = (Vector2.Min(low, vertex.Texture), Vector2.Max(high, vertex.Texture));
        }

        foreach (var shape in mesh.BlendShapes)
        {
            foreach (var position in shape)
                (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
        }

        var span = mesh.Vertices.Length > 0 ? high - low : Vector2.Zero;
        return new MeshBounds(min, max, span) { Flow = FlowOf(mesh) };
    }

    /// <summary>The mesh's flow, if every triangle of it has the same; none for a mesh that changes shape.</summary>
    public static (Vector3 U, Vector3 V)? FlowOf(Mesh mesh)
    {
        if (mesh.BlendShapes.Count > 0 || mesh.Indices.Length == 0)
            return null;

        (Vector3 U, Vector3 V)? flow = null;
        var (vertices, indices) = (mesh.Vertices, mesh.Indices);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            var (along, across) = (b.Position - a.Position, c.Position - a.Position);
            var (first, second) = (b.Texture - a.Texture, c.Texture - a.Texture);
            float turn = first.X * second.Y - second.X * first.Y;
            if (MathF.Abs(turn) < 1e-6f)
                return null;

            var u = (along * second.Y - across * first.Y) / turn;
            var v = (across * first.X - along * second.X) / turn;
            if (flow is var (lastU, lastV)
                && (Vector3.Distance(lastU, u) > 1e-3f * lastU.Length() || Vector3.Distance(lastV, v) > 1e-3f * lastV.Length()))
                return null;
            flow = (u, v);
        }

        return flow;
    }

    private void Corners(Span<Vector3> corners)
    {
        for (int corner = 0; corner < 8; corner++)
            corners[corner] = new Vector3((corner & 1) == 0 ? Min.X : Max.X, (corner & 2) == 0 ? Min.Y : Max.Y, (corner & 4) == 0 ? Min.Z : Max.Z);
    }

    /// <summary>How many pixels any point of the mesh has moved, at most, infinitely many if it reaches behind the eye.</summary>
    /// <param name="slide">How far its texture has slid across it, in texture coordinates.</param>
    /// <param name="across">How many pixels the mesh spans.</param>
    public float Drift(Matrix4x4 was, Matrix4x4 now, Vector2 slide, Matrix4x4 projection, Vector2 pixels, float across)
    {
        if (was == now && slide == Vector2.Zero)
            return 0;

        // The box moves as a whole, so no point of it moves farther than one of its corners.
        Span<Vector3> corners = stackalloc Vector3[8];
        Corners(corners);
        var (before, after) = (was * projection, now * projection);

        // An even texture that slides moves its picture as the mesh would move that far the other way.
        var flowed = Flow is var (u, v) ? -slide.X * u - slide.Y * v : Vector3.Zero;
        float most = 0;
        foreach (var corner in corners)
        {
            var (then, since) = (Vector4.Transform(corner, before), Vector4.Transform(corner + flowed, after));
            if (then.W <= Camera.Near / 2 || since.W <= Camera.Near / 2)
                return float.PositiveInfinity;
            most = MathF.Max(most, Vector2.Distance(MeshArea.ToPixels(then, pixels), MeshArea.ToPixels(since, pixels)));
        }

        if (Flow != null)
            return most;

        // Any other sliding texture moves its picture across the mesh by at most the mesh's size for each span it slides.
        slide = Vector2.Abs(slide);
        foreach (var (moved, span) in (ReadOnlySpan<(float, float)>)[(slide.X, TextureSpan.X), (slide.Y, TextureSpan.Y)])
        {
            if (moved > 0)
                most += span > 0 ? moved * across / span : float.PositiveInfinity;
        }

        return most;
    }
}
