using Xna = Microsoft.Xna.Framework;

namespace Crumb.Desktop;

/// <summary>
/// Where the room's picture lets a sheet beneath it show: the box round the pixels that it leaves less than opaque, or
/// two boxes, one above the other, where that saves more pixels than a pass costs. A bank that runs across the screen
/// leaves a wedge of water that fills half of the box round it.
/// </summary>
public static class Openings
{
    /// <summary>Where a row of pixels is open, from the first to the last pixel that isn't opaque; (-1, -1) if none is.</summary>
    /// <param name="line">A word to a pixel, with alpha in the highest byte.</param>
    public static (int Left, int Right) Row(ReadOnlySpan<uint> line)
    {
        var (left, right) = (0, line.Length - 1);
        while (left < line.Length && IsOpaque(line[left]))
            left++;
        while (right > left && IsOpaque(line[right]))
            right--;
        return left < line.Length ? (left, right) : (-1, -1);
    }

    /// <param name="rows">The area's rows from the top, as <see cref="Row"/> found them.</param>
    /// <param name="scissor">The area that was read, as a scissor rectangle of the picture.</param>
    /// <param name="size">Of the picture.</param>
    /// <param name="areaCost">What a pass costs beyond its pixels, in pixels.</param>
    /// <returns>Boxes in the picture's pixels from its bottom left corner, none where the room hides the area.</returns>
    public static Rect[] Find(ReadOnlySpan<(int Left, int Right)> rows, Xna.Rectangle scissor, Vector2 size, float areaCost)
    {
        // The boxes round the rows above each row, and round it and those below.
        var above = new Box[rows.Length + 1];
        var below = new Box[rows.Length + 1];
        for (int row = 0; row < rows.Length; row++)
            above[row + 1] = above[row].With(row, rows[row]);
        for (int row = rows.Length - 1; row >= 0; row--)
            below[row] = below[row + 1].With(row, rows[row]);

        var (cut, least) = (0, (float)below[0].Pixels);
        for (int row = 1; row < rows.Length; row++)
        {
            float split = above[row].Pixels + below[row].Pixels + areaCost;
            if (split < least)
                (cut, least) = (row, split);
        }

        Box[] boxes = cut == 0 ? [below[0]] : [above[cut], below[cut]];
        return [.. boxes.Where(box => box.Pixels > 0).Select(box => box.InPicture(scissor, size))];
    }

    private static bool IsOpaque(uint pixel) => pixel >> 24 == byte.MaxValue;

    /// <summary>A box round rows read, in the pixels of the area read; empty until a row with an opening is added.</summary>
    private readonly record struct Box(int Left, int Right, int Top, int Bottom, bool IsOpen)
    {
        public long Pixels => IsOpen ? (long)(Right - Left + 1) * (Bottom - Top + 1) : 0;

        public Box With(int row, (int Left, int Right) open) => open.Left < 0 ? this : IsOpen
            ? new(Math.Min(Left, open.Left), Math.Max(Right, open.Right), Math.Min(Top, row), Math.Max(Bottom, row), true)
            : new(open.Left, open.Right, row, row, true);

        /// <summary>The scissor's rows, and so the rows read, run from the top; the picture's from the bottom.</summary>
        public Rect InPicture(Xna.Rectangle scissor, Vector2 size) => Rect.Between(
            new Vector2(scissor.X + Left, size.Y - (scissor.Y + Bottom + 1)),
            new Vector2(scissor.X + Right + 1, size.Y - (scissor.Y + Top)));
    }
}
