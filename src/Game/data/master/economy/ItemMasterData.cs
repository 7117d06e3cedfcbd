/*
 * Serves the authored items singly by tag or as a whole. Initialize indexes the array by exact,
 * case-sensitive tag and must run before Get can find anything, while GetAll needs no index.
 */
using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;

/// <summary>The coin-priced items, authored as a list; the player's items refer to them by tag.</summary>
public sealed class ItemMasterData : IMasterDataTable
{
    public Item[] items = [];

    private readonly Dictionary<string, Item> _items = new(StringComparer.Ordinal);
    private readonly TableLog _log;

    public ItemMasterData(ILog log, ICollection<MasterDataProblem>? problems = null)
    {
        _log = new TableLog(log, nameof(ItemMasterData), problems);
    }

    public Item? Get(string tag) => _items.GetValueOrDefault(tag);

    /// <summary>
    /// Hands out the authored array itself, so rows that Initialize left out of the index as
    /// duplicates still appear here.
    /// </summary>
    public IReadOnlyList<Item> GetAll() => items;

    public void Initialize()
    {
        _items.Clear();
        for (var i = 0; i < items.Length; i++)
        {
            // The first row with a tag wins; a later one is reported by its one-based position.
            if (!_items.TryAdd(items[i].tagForSearch, items[i]))
                _log.Error(i + 1, "tagForSearch", "Duplicate item tag: " + items[i].tagForSearch);
        }
    }

    public sealed class Item
    {
        public string tagForSearch = "";
        public string name = "";
        public string description = "";
        public string iconSprite = "";
        public string backgroundSprite = "";
        public int price;
    }
}
