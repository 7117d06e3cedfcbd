using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Resources;

/// <summary>
/// Every master data table and the battle tuning record, loaded once at start-up and read-only afterwards.
/// A container is only ever returned whole: when any table has a problem that would make the game unsound (or
/// a reference between tables does not hold) construction fails with a <see cref="MasterDataException"/> naming
/// every problem. Warnings (rows the tables keep or skip on purpose) do not stop it; they stay in <see cref="warnings"/>.
/// </summary>
public sealed class MasterData
{
    public readonly GameSettings gameSettings;
    public readonly CharaMasterData chara;
    public readonly CharaTypeMasterData charaType;
    public readonly CurrencyMasterData currency;
    public readonly ItemMasterData item;
    public readonly LevelDropMasterData levelDrop;
    public readonly LoginBonusMasterData loginBonus;
    public readonly GachaGroupMasterData gachaGroup;
    public readonly GachaMasterData gacha;
    public readonly GachaPoolMasterData gachaPool;
    public readonly GachaPoolProductMasterData gachaPoolProduct;
    public readonly PurchaseItemMasterData purchaseItem;
    public readonly ResourceGroupMasterData resourceGroup;
    public readonly LevelMasterData level;
    public readonly LevelClearDropMasterData levelClearDrop;
    public readonly IReadOnlyList<MasterDataProblem> warnings;

    /// <summary>Loads the tables from <paramref name="resources"/> in their fixed order.</summary>
    public MasterData(ITextResources resources, ILog log)
    {
        var load = new MasterDataTableLoader(resources);
        var problems = load.problems;
        gameSettings = load.Record(nameof(GameSettings), () => new GameSettings());
        var charaTable = new CharaMasterData(log, problems);
        chara = load.Grid(charaTable, charaTable.LoadStored);
        charaType = load.Grid(new CharaTypeMasterData(log, problems));
        currency = load.List(new CurrencyMasterData(log, problems), "currencies", (CurrencyMasterData table, CurrencyMasterData.Currency[] rows) => table.currencies = rows);
        item = load.List(new ItemMasterData(log, problems), "items", (ItemMasterData table, ItemMasterData.Item[] rows) => table.items = rows);
        levelDrop = load.Grid(new LevelDropMasterData(log, problems));
        loginBonus = load.List(new LoginBonusMasterData(log), "rewards", (LoginBonusMasterData table, LoginBonusMasterData.Reward[] rows) => table.rewards = rows);
        gachaGroup = load.Grid(new GachaGroupMasterData(log, problems));
        gacha = load.Grid(new GachaMasterData(log, problems));
        gachaPool = load.Grid(new GachaPoolMasterData(log, problems));
        gachaPoolProduct = load.Grid(new GachaPoolProductMasterData(log, problems));
        purchaseItem = load.Grid(new PurchaseItemMasterData(log, problems));
        resourceGroup = load.Grid(new ResourceGroupMasterData(log, problems));
        level = load.Grid(new LevelMasterData(log, problems));
        levelClearDrop = load.Grid(new LevelClearDropMasterData(log, problems));
        // References only make sense between tables that were read; a missing table is reported on its own.
        if (load.allTablesRead)
            MasterDataValidator.CheckReferences(this, problems);
        if (problems.Exists(problem => !problem.isWarning))
            throw new MasterDataException(problems);
        warnings = problems.ToArray();
    }
}
