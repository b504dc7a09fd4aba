using System.Globalization;

namespace Ironshift.Bench;

/// <summary>One measured run of frames: the time of each, where the drawing went, and what the run allocated.</summary>
public sealed record BudgetFrames(double[] TotalMs, double[] DrawMs, double[] PresentMs, double[] UiMs, long AllocatedBytes, long DrawBytes, int Gen0Collections)
{
    public int Count => TotalMs.Length;

    public double BytesPerFrame => AllocatedBytes / (double)Count;

    /// <summary>Of those, what the drawing allocated.</summary>
    public double DrawBytesPerFrame => DrawBytes / (double)Count;

    /// <summary>Gen-0 collections per minute of play at 60 frames a second.</summary>
    public double Gen0PerMinute => Gen0Collections * 3600.0 / Count;

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        var half = sorted.Length / 2;
        return sorted.Length % 2 == 1 ? sorted[half] : (sorted[half - 1] + sorted[half]) / 2;
    }

    public static double Percentile(IEnumerable<double> values, double share)
    {
        var sorted = values.Order().ToArray();
        return sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(share * sorted.Length) - 1)];
    }

    /// <summary>min / median / p99 / max in ms.</summary>
    public string Spread() => string.Create(CultureInfo.InvariantCulture,
        $"{TotalMs.Min(),5:F1} / {Median(TotalMs),5:F1} / {Percentile(TotalMs, 0.99),5:F1} / {TotalMs.Max(),5:F1}");

    public IEnumerable<double> UpdateMs => TotalMs.Select((t, i) => t - DrawMs[i] - UiMs[i]);

    /// <summary>The frame's median cost split into the simulation, the 3D drawing and the UI.</summary>
    public (double Update, double Draw, double Ui) Split() => (Median(UpdateMs), Median(DrawMs), Median(UiMs));

    /// <summary>Where the slowest frames go: the p99 of the simulation and of the drawing, and the drawing's median share spent presenting.</summary>
    public string Tail() => string.Create(CultureInfo.InvariantCulture,
        $"p99 update {Percentile(UpdateMs, 0.99):F1}, p99 draw {Percentile(DrawMs, 0.99):F1}, present {Median(PresentMs):F1} of the draw");
}
