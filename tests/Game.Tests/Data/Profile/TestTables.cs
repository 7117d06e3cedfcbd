using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Resources;

namespace Volkara.Game.Tests.Data.Profile;

/// <summary>The shipped tables (loaded once and shared: they are read-only), or a copy with some tables replaced.</summary>
internal static class TestTables
{
    private static readonly Lazy<MasterData> _shipped = new(() => With(new Dictionary<string, string>()));

    public static MasterData Shipped => _shipped.Value;

    /// <param name="tables">Table name (such as "GachaPoolMasterData") to its whole text.</param>
    public static MasterData With(IReadOnlyDictionary<string, string> tables) =>
        new(new Overlay(new ContentFolder(MasterDataLoader.DefaultContentFolder), tables), new MemoryLog());

    private sealed class Overlay(ITextResources shipped, IReadOnlyDictionary<string, string> tables) : ITextResources
    {
        public string? LoadText(string name) =>
            tables.TryGetValue(name.Replace("master/", ""), out var text) ? text : shipped.LoadText(name);
    }
}
