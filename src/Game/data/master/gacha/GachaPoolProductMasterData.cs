/*
 * Loads the entries of the gacha pools and indexes them twice, by their own id and by pool. Import
 * only fills the list, dropping rows with an unknown product type or a repeated id. Initialize
 * rebuilds both dictionaries from it, and until then Get finds no new rows and
 * EnumerateByGachaPoolId does not show them.
 */
using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;

/// <summary>The characters of each gacha pool, with their weights within the pool.</summary>
public sealed class GachaPoolProductMasterData : MasterDataAsset<GachaPoolProductMasterData.GachaPoolProductData>, IMasterDataTable
{
    private readonly Dictionary<int, GachaPoolProductData> _gachaPoolProductDict = new();
    /// <summary>
    /// Holds the same record objects as the list, grouped by pool id. A pool gets an entry only
    /// once a product names it, so a missing key means no products.
    /// </summary>
    private readonly Dictionary<int, List<GachaPoolProductData>> _gachaPoolIdAndProductsDict = new();

    public GachaPoolProductMasterData(ILog log, ICollection<MasterDataProblem>? problems = null)
        : base(log, problems)
    {
    }

    public enum ProductType
    {
        Character = 0,
    }

    public GachaPoolProductData? Get(int id) => _gachaPoolProductDict.GetValueOrDefault(id);

    /// <summary>The products of a pool in table order; empty, never null, for a pool without products.</summary>
    public IEnumerable<GachaPoolProductData> EnumerateByGachaPoolId(int gachaPoolId) =>
        _gachaPoolIdAndProductsDict.TryGetValue(gachaPoolId, out var products) ? products : [];

    public override void Import(IReadOnlyList<IReadOnlyList<string>> values)
    {
        list.Clear();
        foreach (var row in new CSVArrayData(values, _log))
        {
            if (!row.TryGetEnum<ProductType>("ProductType", out var productType))
            {
                _log.Warning(row.fileRow, "ProductType", "Unknown productType: " + row.GetString("ProductType"));
                continue;
            }
            var id = row.GetKeyInt("Id");
            if (IsDuplicate(product => product.id == id, row.fileRow, "Id"))
                continue;
            // An unreadable or empty GachaPoolId becomes 0, so the product is kept but grouped
            // under pool 0.
            list.Add(new GachaPoolProductData
            {
                sourceRow = row.fileRow,
                id = id,
                gachaPoolId = row.GetInt("GachaPoolId", 0),
                productType = productType,
                productId = row.GetInt("ProductId", 0),
                weight = row.GetInt("Weight", 0),
            });
        }
    }

    public void Initialize()
    {
        _gachaPoolProductDict.Clear();
        // Without this, running Initialize again would append each product to its pool's list a
        // second time.
        _gachaPoolIdAndProductsDict.Clear();
        foreach (var product in list)
        {
            _gachaPoolProductDict.TryAdd(product.id, product);
            // The first product of a pool creates the list and later ones join it. With pool ids
            // 1, 2, 1 in the table, pool 1 gets the first and third rows in that order, and pool 2
            // the second.
            if (!_gachaPoolIdAndProductsDict.TryGetValue(product.gachaPoolId, out var products))
                _gachaPoolIdAndProductsDict[product.gachaPoolId] = products = new List<GachaPoolProductData>();
            products.Add(product);
        }
    }

    /// <summary>One character in a pool.</summary>
    public sealed class GachaPoolProductData : AuthoredRow
    {
        public int id;
        public int gachaPoolId;
        public ProductType productType;
        public int productId;
        public int weight;
    }
}
