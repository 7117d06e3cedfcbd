namespace Volkara.Platform.Bench;

/// <summary>
/// What one scenario measured. Times are per measured unit (a frame, or a step where the scenario says
/// so); <see cref="Extra"/> holds the scenario's own figures, printed after the standard ones.
/// </summary>
public sealed class BenchResult
{
    public required string Scenario { get; init; }

    public int Frames { get; init; }

    public double MedianMs { get; init; }

    public double P99Ms { get; init; }

    public double MaxMs { get; init; }

    public double AllocBytesPerFrame { get; init; }

    public int GcCount { get; init; }

    public Dictionary<string, object> Extra { get; } = new(StringComparer.Ordinal);
}
