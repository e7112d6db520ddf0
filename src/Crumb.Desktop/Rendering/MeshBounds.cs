namespace Crumb.Desktop;

/// <summary>A mesh's box, whatever its blend shapes do, and how far its texture coordinates reach across it.</summary>
public readonly record struct MeshBounds(Vector3 Min, Vector3 Max, Vector2 TextureSpan)
{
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
        float most = 0;
        foreach (var corner in corners)
        {
            var (then, since) = (Vector4.Transform(corner, before), Vector4.Transform(corner, after));
            if (then.W <= Camera.Near / 2 || since.W <= Camera.Near / 2)
                return float.PositiveInfinity;
            most = MathF.Max(most, Vector2.Distance(WorldRenderer.ToPixels(then, pixels), WorldRenderer.ToPixels(since, pixels)));
        }

        // A sliding texture moves its picture across the mesh by at most the mesh's size for each span it slides.
        slide = Vector2.Abs(slide);
        foreach (var (moved, span) in (ReadOnlySpan<(float, float)>)[(slide.X, TextureSpan.X), (slide.Y, TextureSpan.Y)])
        {
            if (moved > 0)
                most += span > 0 ? moved * across / span : float.PositiveInfinity;
        }

        return most;
    }
}
