namespace Crumb.Tests;

/// <summary>What a window showed: three bytes a pixel, red first, row by row from the top.</summary>
public sealed record WindowPicture(int Width, int Height, byte[] Rgb)
{
    public int Colours
    {
        get
        {
            var colours = new HashSet<int>();
            for (int i = 0; i < Rgb.Length; i += 3)
                colours.Add(Rgb[i] << 16 | Rgb[i + 1] << 8 | Rgb[i + 2]);
            return colours.Count;
        }
    }

    public Difference Differences(WindowPicture other)
    {
        var (count, left, top, right, bottom) = (0, Width, Height, -1, -1);
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int at = 3 * (y * Width + x);
                if (Rgb.AsSpan(at, 3).SequenceEqual(other.Rgb.AsSpan(at, 3)))
                    continue;

                count++;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        }

        return new Difference(count, left, top, right - left + 1, bottom - top + 1);
    }

    /// <summary>How many pixels differ, and the box round them, in pixels from the top left.</summary>
    public readonly record struct Difference(int Count, int Left, int Top, int Width, int Height)
    {
        public override string ToString() =>
            Count == 0 ? "no pixel differs" : $"{Count} pixels differ, within {Width} x {Height} from ({Left}, {Top})";
    }
}
