/*
 * Reads product rows into the inherited list, then indexes the unretired ones by id. Import must
 * run before Initialize, which builds the dictionary behind Get; after another Import, Get keeps
 * answering with the old records until Initialize runs again. GetByProductId scans the list
 * instead, so it does not depend on the index.
 */
using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;

/// <summary>The in-app purchase products with their sale terms.</summary>
public sealed class PurchaseItemMasterData : MasterDataAsset<PurchaseItemData>, IMasterDataTable
{
    private readonly Dictionary<int, PurchaseItemData> _dictionary = new();

    public PurchaseItemMasterData(ILog log, ICollection<MasterDataProblem>? problems = null)
        : base(log, problems)
    {
    }

    /// <summary>The product with this id that is still sold.</summary>
    public PurchaseItemData? Get(int id) => _dictionary.GetValueOrDefault(id);

    /// <summary>The first product in table order with this store identifier, obsoleted ones included.</summary>
    public PurchaseItemData? GetByProductId(string productId) => list.Find(item => item.productId == productId);

    public override void Import(IReadOnlyList<IReadOnlyList<string>> values)
    {
        list.Clear();
        foreach (var row in new CSVArrayData(values, _log))
        {
            // An empty or unreadable date cell gives 0 ticks, which the term treats as no bound on
            // that side.
            var item = new PurchaseItemData
            {
                sourceRow = row.fileRow,
                id = row.GetKeyInt("ID"),
                productId = row.GetString("ProductID"),
                title = row.GetString("Title"),
                limitCount = row.GetInt("LimitCount", -1),
                startAtTicks = row.GetDateTimeTicks("StartAt", default),
                endAtTicks = row.GetDateTimeTicks("EndAt", default),
                resourceType = row.GetEnum("ResourceType", ResourceType.None),
                resourceId = row.GetInt("ResourceID", 0),
                resourceAmount = row.GetInt("ResourceAmount", 1),
                obsoleted = row.GetBool("Obsoleted", false),
            };
            // An empty cell, an unknown name and a literal None all arrive here as None, and the
            // row is left out.
            if (item.resourceType == ResourceType.None)
                _log.Warning(row.fileRow, "ResourceType", "Invalid ResourceType: " + row.GetString("ResourceType"));
            else
                list.Add(item);
        }
    }

    public void Initialize()
    {
        _dictionary.Clear();
        foreach (var item in list)
        {
            // The obsoleted test comes first, so a retired row and a live one may share an id
            // without an error. Of two live rows with id 7 the first is indexed; the second is
            // logged but stays in the list.
            if (!item.obsoleted && !_dictionary.TryAdd(item.id, item))
                _log.Error(item.sourceRow, "ID", "Duplicate purchase item id: " + item.id);
        }
    }
}
