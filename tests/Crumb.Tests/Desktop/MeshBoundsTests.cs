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

    [Fact]
    public void AnEvenTextureSlidesItsPictureAsFarAsItsMappingSays()
    {
        // A sheet four units a side whose texture repeats every two units: a slide of 0.01 moves its picture 0.2 pixels,
        // where the bound for any texture takes the whole size of the mesh for each span.
        Vertex At(float x, float y) => new(new Vector3(x, y, 0), Vector3.UnitZ, Color.White, new Vector2(x, y) / 2);
        var sheet = new Mesh([At(-2, -2), At(2, -2), At(2, 2), At(-2, 2)], [0, 1, 2, 0, 2, 3], []);
        var bounds = new MeshBounds(new Vector3(-2, -2, 0), new Vector3(2, 2, 0), new Vector2(2, 2)) { Flow = MeshBounds.FlowOf(sheet) };

        Assert.Equal((new Vector3(2, 0, 0), new Vector3(0, 2, 0)), bounds.Flow);
        Assert.Equal(0.2f, bounds.Drift(Placed, Placed, new Vector2(0, 0.01f), Projection, Pixels, across: 56.6f), 0.002f);
        Assert.Equal(0.283f, (bounds with { Flow = null }).Drift(Placed, Placed, new Vector2(0, 0.01f), Projection, Pixels, across: 56.6f), 0.002f);

        // Stretched twice as far over one of its triangles, it has no single mapping.
        var stretched = sheet with { Vertices = [At(-2, -2), At(2, -2), At(2, 2), At(-2, 2) with { Texture = new Vector2(-2, 2) }] };
        Assert.Null(MeshBounds.FlowOf(stretched));
    }
}
