/*
 * Checks where Shelves places rectangles, as a page, x and y, and how tall its pages turn out.
 * Place is called for each picture of a batch and Seal ends the batch; the tests read a page's
 * height only after that. A sealed page keeps its height, so later pictures go into its spare rows
 * or onto a further page.
 */
using Crumb.Desktop;

namespace Crumb.Tests;

public sealed class ShelvesTests
{
    private const int Width = 1024;

    [Fact]
    public void APageIsAsTallAsWhatWasPlacedOnItWithSomeRowsToSpare()
    {
        var shelves = new Shelves(Width);
        Assert.Equal((0, 0, 0), shelves.Place(Width, 300));
        Assert.Equal((0, 0, 300), shelves.Place(Width / 2, 100));
        shelves.Seal();

        Assert.Equal(1, shelves.Pages);
        // The two shelves end at row 300 + 100 = 400, and from 64 to 512 rows must be spare below
        // them.
        Assert.InRange(shelves.Height(0), 400 + Width / 16, 400 + Width / 2);
    }

    [Theory]
    [InlineData(100, 900, 900)]
    [InlineData(800, 320, 1024)]
    public void TheFirstPageIsAtLeastAsTallAsTheTextureThatIsThereAlready(int placed, int there, int height)
    {
        // With 100 rows placed, the 900 already there decide the height; with 800 placed, the 320
        // there don't matter.
        var shelves = new Shelves(Width, firstAtLeast: there);
        shelves.Place(Width, placed);
        shelves.Seal();
        Assert.Equal(height, shelves.Height(0));
    }

    // A page that later pictures spill onto has the rows to spare of a first page, or the picture's own.
    [Theory]
    [InlineData(10, Width / 4)]
    [InlineData(600, 640)]
    public void LaterPicturesFillTheSpareRowsAndThenStartAStripOfSpareRows(int spilledHeight, int stripHeight)
    {
        var shelves = new Shelves(Width);
        shelves.Place(Width, 400);
        shelves.Seal();
        int height = shelves.Height(0);

        // Exactly the spare rows, so page 0 is full and the next picture has to start page 1.
        var spare = shelves.Place(Width, height - 400);
        shelves.Seal();
        var spilled = shelves.Place(Width / 2, spilledHeight);
        shelves.Seal();
        // As tall as the strip should be, 256 or 640 rows: it fits beside the spilled picture only
        // if the page has that many, and the last assertion allows no more.
        var next = shelves.Place(Width / 2, stripHeight);

        Assert.Equal((0, 400), (spare.Page, spare.Y));
        Assert.Equal((1, 0, 0), spilled);
        Assert.Equal((1, Width / 2, 0), next);
        Assert.Equal(height, shelves.Height(0));
        Assert.Equal(stripHeight, shelves.Height(1));
    }

    [Fact]
    public void ManyPicturesNeverOverlapAndEachLiesWithinItsPage()
    {
        // The fixed seed gives the same sizes on each run, so a failure can be repeated.
        var dice = new Random(7);
        var shelves = new Shelves(Width);
        List<(int Page, int X, int Y, int Width, int Height)> placed = [];
        for (int batch = 0; batch < 6; batch++)
        {
            for (int i = 0; i < 150; i++)
            {
                var (width, height) = (dice.Next(1, 200), dice.Next(1, 200));
                var (page, x, y) = shelves.Place(width, height);
                placed.Add((page, x, y, width, height));
            }

            shelves.Seal();
        }

        // Makes sure that the pictures did spill, so that the checks below cover later pages too.
        Assert.True(shelves.Pages > 2);
        foreach (var one in placed)
        {
            Assert.InRange(one.X + one.Width, 1, Width);
            Assert.InRange(one.Y + one.Height, 1, shelves.Height(one.Page));
        }

        for (int i = 0; i < placed.Count; i++)
        {
            for (int j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                // Neighbours may touch: one that ends at x = 100 doesn't overlap one that starts
                // there.
                bool overlap = a.Page == b.Page && a.X < b.X + b.Width && b.X < a.X + a.Width
                    && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
                Assert.False(overlap, $"{a} overlaps {b}");
            }
        }
    }
}
