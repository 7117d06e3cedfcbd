/*
 * Finds an authored currency by a text key. Initialize builds the index from the public array, and
 * both Get overloads read only that index, so they find nothing before it runs and miss later
 * changes to the array until it runs again.
 */
using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;

/// <summary>The currencies the currency bar shows, authored as a list.</summary>
public sealed class CurrencyMasterData : IMasterDataTable
{
    public Currency[] currencies = [];

    private readonly Dictionary<string, Currency> _currencies = new(StringComparer.Ordinal);
    private readonly TableLog _log;

    public CurrencyMasterData(ILog log, ICollection<MasterDataProblem>? problems = null)
    {
        _log = new TableLog(log, nameof(CurrencyMasterData), problems);
    }

    public enum Type
    {
        DependOnTag = 0,
        Coin = 1,
        Gem = 2,
        Stamina = 3,
    }

    public Currency? Get(string tag) => _currencies.GetValueOrDefault(tag);

    /// <summary>
    /// Turns the kind into its member name, the same key Initialize stores, so Type.Gem looks up
    /// "Gem". DependOnTag stands for many currencies and names none of them, so it logs an error
    /// and gives null.
    /// </summary>
    public Currency? Get(Type t)
    {
        if (t == Type.DependOnTag)
        {
            _log.Error("public CurrencyMasterData.Currency GetCurrency(string tag)を使ってください。");
            return null;
        }
        return Get(t.ToString());
    }

    /// <summary>Indexes each currency by its kind's name, or by its tag for <see cref="Type.DependOnTag"/>.</summary>
    public void Initialize()
    {
        _currencies.Clear();
        for (var i = 0; i < currencies.Length; i++)
        {
            var currency = currencies[i];
            var byTag = currency.typeForSearch == Type.DependOnTag;
            // Kinds and tags share one key space: a row tagged "Coin" collides with a row of kind
            // Coin, and the earlier one stays.
            var key = byTag ? currency.tagForSearch : currency.typeForSearch.ToString();
            if (!_currencies.TryAdd(key, currency))
                _log.Error(i + 1, byTag ? "tagForSearch" : "typeForSearch", "Duplicate currency key: " + key);
        }
    }

    public sealed class Currency
    {
        public Type typeForSearch;
        public string tagForSearch = "";
        public string sprite = "";
        public FloatColor backgroundColor = FloatColor.white;
        public bool isAddable;
    }
}
