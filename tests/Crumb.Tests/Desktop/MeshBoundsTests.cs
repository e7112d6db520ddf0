using Crumb.Desktop;

namespace Crumb.Tests;

public class MeshBoundsTests
{
    // A box two units a side, seen from the front at ten pixels a unit, with a texture that spans 2 by 4 across it.
    private static readonly MeshBounds Box = new(new Vector3(-1), new Vector3(1), new Vector2(2, 4));
    private static readonly Vector2 Pixels = new(100, 100);
    private static readonly Matrix4x4 Projection = Matrix4x4.CreateOrthographic(10, 10, 0.1f, 100);
    private static readonly Matrix4x4 Placed = Matrix4x4.CreateTranslation(0, 0, -10);

    // Steps aside of less and more than half a pixel, a turn about the middle, which moves the corners most, and a texture
    // that slides a quarter of a pixel.
    [Theory]
    [InlineData(0.04f, 0, 0, 0.4f)]
    [InlineData(0.06f, 0, 0, 0.6f)]
    [InlineData(0, 0.01f, 0, 0.1414f)]
    [InlineData(0, 0, 0.01f, 0.25f)]
    public void TheDriftIsTheFarthestThatAnyPointOfTheMeshMoved(float aside, float turn, float slide, float pixels)
    {
        var moved = Matrix4x4.CreateRotationZ(turn) * Matrix4x4.CreateTranslation(aside, 0, 0) * Placed;

        float drift = Box.Drift(Placed, moved, new Vector2(0, slide), Projection, Pixels, across: 100);

        Assert.Equal(pixels, drift, 0.002f);
    }

    [Fact]
    public void AStillMeshHasNotDriftedAndOneWhoseTextureCantBeMeasuredHasDriftedFar()
    {
        Assert.Equal(0, Box.Drift(Placed, Placed, Vector2.Zero, Projection, Pixels, across: 100));
        var flat = Box with { TextureSpan = new Vector2(2, 0) };
        Assert.Equal(float.PositiveInfinity, flat.Drift(Placed, Placed, new Vector2(0, 0.001f), Projection, Pixels, across: 100));
    }
}
