using System.Diagnostics;

namespace Volkara.Platform.Bench;

/// <summary>
/// Collects per-frame wall time and allocated bytes on this thread, and the collections that ran, so
/// scenarios report the same figures the same way. Call <see cref="Begin"/> and <see cref="End"/>
/// around each measured frame; the sampler itself allocates nothing between them.
/// </summary>
public sealed class FrameSampler
{
    private readonly double[] _samples;
    private int _count;
    private long _startTicks;
    private long _startAllocated;
    private long _allocated;
    private int _gcAtStart = -1;

    public FrameSampler(int capacity)
    {
        _samples = new double[capacity];
    }

    public int Count => _count;

    public void Begin()
    {
        if (_gcAtStart < 0)
            _gcAtStart = GC.CollectionCount(0);
        _startAllocated = GC.GetAllocatedBytesForCurrentThread();
        _startTicks = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        var elapsed = Stopwatch.GetElapsedTime(_startTicks).TotalMilliseconds;
        _allocated += GC.GetAllocatedBytesForCurrentThread() - _startAllocated;
        if (_count < _samples.Length)
            _samples[_count++] = elapsed;
    }

    public BenchResult ToResult(string scenario)
    {
        var sorted = _samples.AsSpan(0, _count).ToArray();
        Array.Sort(sorted);
        return new BenchResult
        {
            Scenario = scenario,
            Frames = _count,
            MedianMs = Percentile(sorted, 0.5),
            P99Ms = Percentile(sorted, 0.99),
            MaxMs = _count == 0 ? 0 : sorted[^1],
            AllocBytesPerFrame = _count == 0 ? 0 : (double)_allocated / _count,
            GcCount = _gcAtStart < 0 ? 0 : GC.CollectionCount(0) - _gcAtStart,
        };
    }

    private static double Percentile(double[] sorted, double fraction)
    {
        if (sorted.Length == 0)
            return 0;
        var index = (int)Math.Ceiling(fraction * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }
}
