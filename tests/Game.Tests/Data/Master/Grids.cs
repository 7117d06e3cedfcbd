using Orvel.HybridCasual.MasterData;

namespace Volkara.Game.Tests.Data.Master;

/// <summary>Small grids written the way the table files are: one CSV line per row.</summary>
internal static class Grids
{
    public static IReadOnlyList<IReadOnlyList<string>> Of(params string[] lines) => CsvGrid.Parse(string.Join("\n", lines));
}
