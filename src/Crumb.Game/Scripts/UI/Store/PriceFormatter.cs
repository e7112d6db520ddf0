/// <summary>The short way in which every price and balance is written.</summary>
public sealed class PriceFormatter : SingletonBase<PriceFormatter>
{
    private static readonly (float Unit, char Suffix)[] Units = [(1e9f, 'B'), (1e6f, 'M'), (1e3f, 'K')];

    public static string FormatNumberWithSuffix(float number)
    {
        foreach (var (unit, suffix) in Units)
        {
            if (number >= unit)
                return $"{number / unit:0.##}{suffix}";
        }

        return number.ToString("0");
    }

    /// <summary>Reads such a text back, as exactly as it was written.</summary>
    public static bool TryParse(string text, out float number)
    {
        if (!float.TryParse(text.Trim('B', 'M', 'K'), out number))
            return false;

        foreach (var (unit, suffix) in Units)
            number *= text.EndsWith(suffix) ? unit : 1;
        return true;
    }
}
