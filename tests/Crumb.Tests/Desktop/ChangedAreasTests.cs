/*
 * Checks how ChangedAreas merges, clips and limits the rectangles added to it. Each test first
 * passes the whole picture to Clear, since areas are cut to it, then adds rectangles and reads the
 * result by Count and index. AssertCovered checks that joining loses nothing that was added.
 */
using Crumb.Desktop;

namespace Crumb.Tests;

public class ChangedAreasTests
{
    private static readonly Rect Whole = new(0, 0, 1000, 1000);

    // Two guests side by side, two boxes that only touch, a box inside another, an L of two bars, and the L again where a
    // pass costs more than the corner that joining would add.
    [Theory]
    [InlineData(0, new float[] { 0, 0, 100, 100, 300, 0, 100, 100 }, 2, false)]
    [InlineData(0, new float[] { 0, 0, 100, 100, 100, 20, 100, 100 }, 2, false)]
    [InlineData(0, new float[] { 0, 0, 100, 100, 20, 20, 10, 10 }, 1, false)]
    [InlineData(0, new float[] { 0, 0, 100, 10, 0, 0, 10, 100 }, 2, true)]
    [InlineData(8100, new float[] { 0, 0, 100, 10, 0, 0, 10, 100 }, 1, false)]
    public void OverlappingAreasJoinOnlyWhereTheBoxAroundThemCostsNoMore(float areaCost, float[] corners, int expected, bool overlap)
    {
        // The L's bars cover 1000 pixels each, the box around them 10000. With free passes 2000
        // beats 10000 and they stay apart. At 8100 a pass, two areas cost 2000 + 16200 = 18200 and
        // the box 10000 + 8100 = 18100, so they join.
        var areas = new ChangedAreas(most: 8, areaCost);
        areas.Clear(Whole);
        var added = Rects(corners);
        Array.ForEach(added, areas.Add);

        Assert.Equal(expected, areas.Count);
        Assert.Equal(overlap, areas.AnyOverlap());
        AssertCovered(areas, added);
    }

    [Fact]
    public void AreasAreKeptToThePictureAndRoundedOutToWholePixels()
    {
        var areas = new ChangedAreas(most: 8);
        areas.Clear(Whole);
        // Runs from -50 to 50.2 across and 990.5 to 1020.5 down, so it is cut at 0 and 1000 and
        // rounded out to 51 and 990. The next area lies wholly outside and must add nothing.
        areas.Add(new Rect(-50, 990.5f, 100.2f, 30));
        areas.Add(new Rect(2000, 0, 10, 10));

        Assert.Equal(1, areas.Count);
        Assert.Equal(Rect.Between(new(0, 990), new(51, 1000)), areas[0]);
    }

    [Fact]
    public void BeyondTheMostTheNearestAreasJoinAndEveryPixelStaysCovered()
    {
        var areas = new ChangedAreas(most: 3);
        areas.Clear(Whole);

        // Two pairs of near neighbours far apart, and one on its own.
        var added = Rects([0, 0, 10, 10, 12, 0, 10, 10, 500, 500, 10, 10, 500, 512, 10, 10, 900, 0, 10, 10]);
        Array.ForEach(added, areas.Add);

        Assert.Equal(3, areas.Count);
        AssertCovered(areas, added);
        // The pair leaves a gap of 2, so the joined box is 10 + 2 + 10 = 22 wide.
        Assert.Contains(Rect.Between(new(0, 0), new(22, 10)), All(areas));
        Assert.Contains(Rect.Between(new(500, 500), new(510, 522)), All(areas));
        Assert.Contains(new Rect(900, 0, 10, 10), All(areas));
    }

    private static Rect[] Rects(float[] values) =>
        [.. Enumerable.Range(0, values.Length / 4).Select(i => new Rect(values[4 * i], values[4 * i + 1], values[4 * i + 2], values[4 * i + 3]))];

    private static List<Rect> All(ChangedAreas areas) => [.. Enumerable.Range(0, areas.Count).Select(i => areas[i])];

    /// <summary>
    /// One area must hold the whole of each added rectangle; cover shared between two areas would
    /// fail.
    /// </summary>
    private static void AssertCovered(ChangedAreas areas, Rect[] added)
    {
        foreach (var area in added)
            Assert.Contains(All(areas), each => each.Intersect(area) == area);
    }
}
