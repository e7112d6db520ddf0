using Crumb.Desktop;
using Xna = Microsoft.Xna.Framework;

namespace Crumb.Tests;

public class OpeningsTests
{
    // A picture 20 pixels wide and 10 high, read in an area 6 wide and 5 high, 3 from its left and 2 from its top.
    private static readonly Vector2 Size = new(20, 10);
    private static readonly Xna.Rectangle Read = new(3, 2, 6, 5);

    [Fact]
    public void AnOpeningIsFoundWhereTheScissorReadsIt()
    {
        var boxes = Openings.Find(Rows("......", "...+..", "......", "......", "......"), Read, Size, areaCost: 0);

        var box = Assert.Single(boxes);
        Assert.Equal(new Rect(6, 6, 1, 1), box);
        Assert.Equal(new Xna.Rectangle(6, 3, 1, 1), ChangedAreas.Scissor(box, Size));
    }

    [Theory]
    [InlineData("......", -1, -1)]
    [InlineData(".#..+.", 1, 4)]
    [InlineData("#", 0, 0)]
    public void ARowIsOpenFromItsFirstToItsLastPixelThatIsNotOpaque(string row, int left, int right) =>
        Assert.Equal((left, right), Rows(row)[0]);

    [Fact]
    public void AnAreaTheRoomCoversHasNoOpening() =>
        Assert.Empty(Openings.Find(Rows("......", "......", "......", "......", "......"), Read, Size, areaCost: 0));

    // A wedge of water under a bank that runs across: split in two where a pass costs little, boxed whole otherwise.
    [Theory]
    [InlineData(0, 2, 21)]
    [InlineData(100, 1, 30)]
    public void AWedgeIsSplitWhereThatSavesMoreThanAPass(float areaCost, int count, int pixels)
    {
        string[] wedge = ["#.....", "##....", "###...", "#####.", "######"];

        var boxes = Openings.Find(Rows(wedge), Read, Size, areaCost);

        Assert.Equal(count, boxes.Length);
        Assert.Equal(pixels, boxes.Sum(box => box.Width * box.Height));
        for (int row = 0; row < wedge.Length; row++)
        {
            for (int x = 0; x < wedge[row].Length; x++)
            {
                var pixel = new Vector2(Read.X + x + 0.5f, Size.Y - (Read.Y + row) - 0.5f);
                Assert.True(wedge[row][x] == '.' || boxes.Any(box => box.Contains(pixel)), $"row {row}, column {x}");
            }
        }
    }

    /// <summary>Rows from the top: '.' is opaque, '#' clear and '+' half clear.</summary>
    private static (int, int)[] Rows(params string[] rows) =>
        [.. rows.Select(row => Openings.Row([.. row.Select(pixel => pixel switch { '.' => 0xFF336699u, '+' => 0x80336699u, _ => 0u })]))];
}
