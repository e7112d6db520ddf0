namespace Crumb.Bench;

/// <summary>Frames that reached the display, counted from the gaps between presents.</summary>
internal static class Presentation
{
    /// <summary>The frames a second that this share of the gaps between presents reach or beat.</summary>
    public static double Fps(IReadOnlyList<FrameCost> frames, int percentile)
    {
        if (frames.Count < 2)
            return double.NaN;

        double[] gaps = new double[frames.Count - 1];
        for (int i = 1; i < frames.Count; i++)
            gaps[i - 1] = frames[i].Presented - frames[i - 1].Presented;
        return 1000 / gaps.Percentile(percentile);
    }
}
