using Crumb.Desktop;

namespace Crumb.Tests;

public class MeshAreaTests
{
    private static readonly Vector2 Pixels = new(100, 100);

    // Seen from the front at ten pixels a unit, the middle of the room at the middle of the picture.
    private static readonly Matrix4x4 Front =
        Matrix4x4.CreateTranslation(0, 0, -10) * Matrix4x4.CreateOrthographic(10, 10, 0.1f, 100);

    // A diamond with its points one unit out along each axis; its box is a cube two units a side.
    private static readonly Vertex[] Points =
    [
        .. ((Vector3[])[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
            .Select(point => new Vertex(point, point, Color.White)),
    ];

    [Fact]
    public void AnAreaHugsTheMeshsPointsAndReachesWhereverItsBlendShapesTakeThem()
    {
        // Turned an eighth, the points fall 7.07 pixels from the middle, where the cube's corners would reach 14.1.
        var turned = Matrix4x4.CreateRotationZ(MathF.PI / 4) * Front;
        var diamond = new Mesh(Points, [0, 2, 4], []);

        var area = MeshArea.Of(diamond, turned, Pixels, bleed: 2);

        Assert.Equal(50 - 7.071f - 2, area.Min.X, 0.01f);
        Assert.Equal(50 + 7.071f + 2, area.Max.Y, 0.01f);

        // A shape that stretches the top point upwards three times as far, whatever its weight now.
        Vector3[] stretched = [.. Points.Select(vertex => vertex.Position == Vector3.UnitY ? 3 * Vector3.UnitY : vertex.Position)];
        var shaped = diamond with { BlendShapes = [stretched] };
        var reaching = MeshArea.Of(shaped, Front, Pixels, bleed: 0);

        Assert.Equal((40f, 40f, 60f, 80f), (reaching.Min.X, reaching.Min.Y, MathF.Round(reaching.Max.X, 3), reaching.Max.Y));

        // It is measured each time that a guest moves, in frames that allocate nothing.
        Assert.Equal(0, Garbage.Of(() => MeshArea.Of(shaped, Front, Pixels, bleed: 0)));
    }

    [Fact]
    public void AMeshThatReachesBehindTheEyeCoversAllOfThePicture()
    {
        var perspective = Matrix4x4.CreatePerspectiveFieldOfView(1, 1, 0.1f, 100);
        var diamond = new Mesh(Points, [0, 2, 4], []);
        var whole = new Rect(Vector2.Zero, Pixels);

        Assert.Equal(whole, MeshArea.Of(diamond, Matrix4x4.CreateTranslation(0, 0, -1.1f) * perspective, Pixels, bleed: 2));
        Assert.NotEqual(whole, MeshArea.Of(diamond, Matrix4x4.CreateTranslation(0, 0, -10) * perspective, Pixels, bleed: 2));
    }
}
