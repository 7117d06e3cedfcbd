using Volkara.Platform.Bench;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Resources;

/// <summary>
/// Loading all fifteen tables from the shipped content folder. The first load in a process pays for
/// JIT and first file access and is reported as <c>cold_ms</c>; the timed loads after it are the steady cost.
/// </summary>
public sealed class MasterDataBenchScenario : IBenchScenario
{
    private const int Loads = 60;

    public string Name => "master_data_load";

    public BenchResult Run()
    {
        var resources = new ContentFolder(MasterDataLoader.DefaultContentFolder);
        var cold = System.Diagnostics.Stopwatch.StartNew();
        Load(resources);
        var coldMs = cold.Elapsed.TotalMilliseconds;

        var sampler = new FrameSampler(Loads);
        for (var i = 0; i < Loads; i++)
        {
            sampler.Begin();
            Load(resources);
            sampler.End();
        }
        var result = sampler.ToResult(Name);
        result.Extra["cold_ms"] = Math.Round(coldMs, 2);
        result.Extra["tables"] = 15;
        return result;
    }

    private static void Load(ContentFolder resources)
    {
        if (!MasterDataLoader.TryLoad(resources, new MemoryLog(), out _, out var problems))
            throw new InvalidOperationException("The shipped tables have problems: " + problems[0]);
    }
}
