namespace Crumb.Desktop;

/// <summary>
/// Where pictures go on pages of one width: each where the pile is lowest. The first page is as tall as the pictures
/// that came together need, with rows to spare, settled when it is sealed, so a scene pays for the rows it fills. Once
/// those are taken, pictures come one by one, few and small, and each new page is only as tall as the rows to spare.
/// </summary>
/// <param name="firstAtLeast">
/// The first page's least height: a texture that is there already costs no more when it is used whole.
/// </param>
public sealed class Shelves(int width, int firstAtLeast = 0)
{
    private const int ColumnWidth = 4;
    private const int Step = 64;

    // Rows for the pictures that are first drawn after a scene's load, letters and badges mostly: a full café at the
    // smallest window draws about a seventh of its width late, not all of it where the pile is low.
    private readonly int _spare = width / 4;

    private readonly List<int> _heights = [];

    // How far each column of the last page is taken.
    private readonly int[] _filled = new int[width / ColumnWidth];
    private bool _isOpen;

    public int Width => width;

    public int Pages => _heights.Count;

    /// <summary>The height of a sealed page.</summary>
    public int Height(int page) => _heights[page];

    /// <param name="width">At most the pages' width, and so is the height.</param>
    public (int Page, int X, int Y) Place(int width, int height)
    {
        int columns = (width + ColumnWidth - 1) / ColumnWidth;
        var (column, y) = LowestSpot(columns);
        int top = _isOpen ? Width : _heights.Count > 0 ? _heights[^1] : 0;
        if (y + height > top)
        {
            bool together = _isOpen || _heights.Count == 0;
            Seal();
            _heights.Add(together ? 0 : Rounded(Math.Max(_spare, height)));
            _isOpen = together;
            Array.Clear(_filled);
            (column, y) = (0, 0);
        }

        _filled.AsSpan(column, columns).Fill(y + height);
        return (_heights.Count - 1, column * ColumnWidth, y);
    }

    /// <summary>Settles the last page's height, if it was started by pictures that came together.</summary>
    public void Seal()
    {
        if (!_isOpen)
            return;
        _heights[^1] = Math.Max(Rounded(_filled.Max() + _spare), _heights.Count == 1 ? firstAtLeast : 0);
        _isOpen = false;
    }

    private int Rounded(int rows) => Math.Min(Width, (rows + Step - 1) / Step * Step);

    private (int Column, int Y) LowestSpot(int columns)
    {
        (int Column, int Y) best = (0, int.MaxValue);
        for (int first = 0; first + columns <= _filled.Length; first++)
        {
            int y = 0;
            for (int column = first; column < first + columns && y < best.Y; column++)
                y = Math.Max(y, _filled[column]);
            if (y < best.Y)
                best = (first, y);
        }

        return best;
    }
}
