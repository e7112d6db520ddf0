namespace Crumb.Desktop;

/// <summary>
/// Whether a quad of the interface may stay as it was drawn. One on the move that has drifted less than half a pixel from
/// where it was drawn may: the chef breathes and a badge pulses by less than that in most frames. Once it stops, it is
/// drawn where it stopped, so that a picture at rest is never left blurred between two pixels.
/// </summary>
public static class QuadDrift
{
    /// <summary>How far a moving quad may drift before it is drawn again, in pixels.</summary>
    public const float Most = 0.5f;

    /// <param name="last">Where the quad was in the last frame, whether drawn there or not.</param>
    /// <param name="scale">Pixels to a unit of the screen.</param>
    /// <param name="most">How far it may drift, in pixels: none keeps only a quad that is where it was drawn.</param>
    public static bool KeepsDrawn(in Quad now, in Quad drawn, in Corners last, Vector2 scale, float most = Most)
    {
        if (!ReferenceEquals(now.Sprite, drawn.Sprite) || now.Density != drawn.Density || now.Texture != drawn.Texture
            || now.Color != drawn.Color || now.Stencil != drawn.Stencil)
            return false;

        return now.Corners == drawn.Corners || now.Corners != last && Distance(now.Corners, drawn.Corners, scale) < most;
    }

    private static float Distance(in Corners one, in Corners other, Vector2 scale) => MathF.Max(
        MathF.Max(((one.A - other.A) * scale).Length(), ((one.B - other.B) * scale).Length()),
        MathF.Max(((one.C - other.C) * scale).Length(), ((one.D - other.D) * scale).Length()));
}
