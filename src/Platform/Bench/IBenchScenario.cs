namespace Volkara.Platform.Bench;

/// <summary>A benchmark run by <c>volkara bench</c>; it sets itself up, warms up, measures and reports.</summary>
public interface IBenchScenario
{
    string Name { get; }

    BenchResult Run();
}
