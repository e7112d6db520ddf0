using Crumb.Desktop;

namespace Crumb.Tests;

public class QuadDriftTests
{
    private static readonly Quad Drawn = new(null, 1, new Corners(new Rect(100, 100, 50, 50)), new Corners(Rect.Unit), 0xffffffff, default);

    // Where the quad is now and was in the last frame, in screen units from where it was drawn, at pixels to a unit.
    [Theory]
    [InlineData(0, 0, 1, true)] // at rest where it was drawn
    [InlineData(0.3f, 0.1f, 1, true)] // on the move, less than half a pixel from where it was drawn
    [InlineData(0.6f, 0.4f, 1, false)] // on the move, farther
    [InlineData(0.8f, 0.6f, 0.5f, true)] // as far in units, but on a smaller window
    [InlineData(0.3f, 0.3f, 1, false)] // at rest again, a little off where it was drawn
    public void AQuadOnTheMoveStaysWhereItWasDrawnUntilItDriftsHalfAPixelOrStops(float now, float last, float scale, bool kept)
    {
        Assert.Equal(kept, QuadDrift.KeepsDrawn(Moved(now), Drawn, Moved(last).Corners, new Vector2(scale)));
    }

    [Fact]
    public void AQuadThatLooksDifferentIsDrawnAgainWhereverItIs()
    {
        var paler = Drawn with { Color = 0x80ffffff };

        Assert.False(QuadDrift.KeepsDrawn(paler, Drawn, Drawn.Corners, Vector2.One));
        Assert.False(QuadDrift.KeepsDrawn(Moved(0.1f) with { Color = 0x80ffffff }, Drawn, Moved(0.05f).Corners, Vector2.One));
    }

    [Fact]
    public void WithNoDriftAllowedOnlyAQuadWhereItWasDrawnStays()
    {
        Assert.True(QuadDrift.KeepsDrawn(Drawn, Drawn, Moved(0.1f).Corners, Vector2.One, most: 0));
        Assert.False(QuadDrift.KeepsDrawn(Moved(0.01f), Drawn, Moved(0.005f).Corners, Vector2.One, most: 0));
    }

    private static Quad Moved(float units)
    {
        var corners = Drawn.Corners;
        var step = new Vector2(units, 0);
        return Drawn with { Corners = new Corners(corners.A + step, corners.B + step, corners.C + step, corners.D + step) };
    }
}
