namespace Morvane.Playtest;

public static class Samples
{
    /// <summary>The value below which a share of the samples lie, to two decimals.</summary>
    public static double Percentile(this IEnumerable<double> samples, double share)
    {
        var sorted = samples.Order().ToList();
        return Math.Round(sorted[(int)(share * (sorted.Count - 1))], 2);
    }

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(0.5);
}
