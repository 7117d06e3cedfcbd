using Volkara.Platform.Hosting;
using Volkara.Platform.Hosting.Bench;

/// <summary>The <c>volkara</c> command: the game, its tools and its benchmarks, as the launcher runs them.</summary>
public static class VolkaraCommand
{
    public static GameDefinition Definition { get; } = new()
    {
        CommandName = "volkara",
        Summary = "a portrait ball-bouncing castle defence game.",
        CreateApp = () => new VolkaraApp(),
        BenchScenarios = () => [new RuntimeBenchScenario()],
    };
}
