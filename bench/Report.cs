namespace Crumb.Bench;

/// <summary>Prints the figures, a line each.</summary>
internal static class Report
{
    public static void AtMost(string figure, double measured, double target, string unit, string detail = "") =>
        Line(figure, $"{measured:0.##} {unit}", $"<= {target} {unit}", measured <= target, detail);

    public static void AtLeast(string figure, double measured, double target, string unit, string detail = "") =>
        Line(figure, $"{measured:0.##} {unit}", $">= {target} {unit}", measured >= target, detail);

    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)];
    }

    public static double Percentile<T>(this IEnumerable<T> items, int percent, Func<T, double> value) =>
        items.Select(value).Percentile(percent);

    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    public static double Median<T>(this IEnumerable<T> items, Func<T, double> value) => items.Select(value).Median();

    /// <summary>
    /// The middle of a figure over frames taken two at a time. The game draws what moves in its room in every other frame,
    /// and of frames that alternate in cost, the middle one is the cheaper half's dearest.
    /// </summary>
    public static double PairedMedian(this List<FrameCost> frames, Func<FrameCost, double> value) =>
        Enumerable.Range(0, frames.Count / 2).Select(i => (value(frames[2 * i]) + value(frames[2 * i + 1])) / 2).Median();

    private static void Line(string figure, string measured, string target, bool holds, string detail) =>
        Console.WriteLine($"{figure,-40}{measured,-11}{target,-11}{(holds ? "ok" : "MISSED"),-8}{detail}".TrimEnd());
}

/// <summary>Figures a café to a column, with the floor's beside them and the worst café's judged against the target.</summary>
internal sealed class Table(string[] columns, string floor)
{
    private const int Width = 14;

    private readonly List<string> _lines = [];

    public void Row(string figure, string unit, IEnumerable<double> values, double? floorValue = null) =>
        Add(figure, unit, values, floorValue, "", "");

    public void AtMost(string figure, string unit, IEnumerable<double> values, double target, double? floorValue = null)
    {
        double[] all = [.. values];
        Add(figure, unit, all, floorValue, $"<= {target}", all.Max() <= target ? "ok" : "MISSED");
    }

    public void AtLeast(string figure, string unit, IEnumerable<double> values, double target, double? floorValue = null)
    {
        double[] all = [.. values];
        Add(figure, unit, all, floorValue, $">= {target}", all.Min() >= target ? "ok" : "MISSED");
    }

    public void Print()
    {
        Console.WriteLine(Cells("figure", [.. columns, floor, "target", ""]));
        _lines.ForEach(Console.WriteLine);
    }

    private static string Cells(string figure, IEnumerable<string> cells) =>
        $"{figure,-40}{string.Concat(cells.Select(cell => cell.PadRight(Width)))}".TrimEnd();

    private static string Number(double value) => value switch
    {
        >= 100 => $"{value:0}",
        >= 10 => $"{value:0.0}",
        _ => $"{value:0.00}",
    };

    private void Add(string figure, string unit, IEnumerable<double> values, double? floorValue, string target, string verdict)
    {
        string name = unit == "" ? figure : $"{figure}, {unit}";
        _lines.Add(Cells(name, [.. values.Select(Number), floorValue is { } value ? Number(value) : "", target, verdict]));
    }
}
