using System.Diagnostics;

namespace Darvix.Dev.Bench;

/// <summary>Repeated measurements of one thing.</summary>
public sealed class Samples
{
    private readonly List<double> values = [];

    public int Count => values.Count;

    public double Mean => values.Average();

    public double Median => Within(0.5);

    public double Most => values.Max();

    public void Add(double value) => values.Add(value);

    /// <summary>Adds the milliseconds since a timestamp of <see cref="Stopwatch"/>.</summary>
    public void AddTimeSince(long timestamp) => Add(Stopwatch.GetElapsedTime(timestamp).TotalMilliseconds);

    /// <summary>The least value that this share of them does not exceed.</summary>
    public double Within(double share) => values.Order().ElementAt((int)Math.Ceiling(share * Count) - 1);
}
