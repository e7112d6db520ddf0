namespace Crumb.Bench;

/// <summary>Prints the table, a figure a line.</summary>
internal static class Report
{
    public static void Begin()
    {
        string load = File.ReadAllText("/proc/loadavg").Split(' ')[0];
        Console.WriteLine($"540 x 960, Xvfb, software GL; {Environment.ProcessorCount} cores, load {load}.");
        Console.WriteLine("Every cell holds a dessert and every table a guest. Frame figures are those of the worst café.\n");
        Line("figure", "measured", "target", "", "");
    }

    public static void AtMost(string figure, double measured, double target, string unit, string detail = "") =>
        Add(figure, $"{measured:0.##} {unit}", $"<= {target} {unit}", measured <= target, detail);

    public static void AtLeast(string figure, double measured, double target, string unit, string detail = "") =>
        Add(figure, $"{measured:0.##} {unit}", $">= {target} {unit}", measured >= target, detail);

    public static double Percentile(this IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[Math.Min(sorted.Length - 1, sorted.Length * percent / 100)];
    }

    public static double Median(this IEnumerable<double> values) => values.Percentile(50);

    private static void Add(string figure, string measured, string target, bool holds, string detail) =>
        Line(figure, measured, target, holds ? "ok" : "MISSED", detail);

    private static void Line(string figure, string measured, string target, string verdict, string detail) =>
        Console.WriteLine($"{figure,-38}{measured,-11}{target,-11}{verdict,-8}{detail}".TrimEnd());
}
