/*
 * Checks the gacha tables with small grids for parsing and duplicate ids, and with the shipped
 * content for lookups that cross tables. The enumeration theory takes its cases from a static
 * property; a case carries a header, a valid row, the column to spoil, the warning and one of the
 * import helpers. These helpers count the rows right after Import, without Initialize. Tests on
 * shipped content expect its real ids and guarantee numbers, so a change to those tables can call
 * for a change here.
 */
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.Data.Master;

public class GachaTablesTests
{
    private readonly MemoryLog _log = new();

    /// <summary>
    /// Loads the whole set of tables on each call, and its messages go to _log as well.
    /// </summary>
    private MasterData Shipped() => new(new Volkara.Platform.Runtime.Resources.ContentFolder(MasterDataLoader.DefaultContentFolder), _log);

    private const string GroupColumns = "Id,SectionName,IconAssetId,FrameAssetId,FrameSize,SortPriority,Description,IsOpen";
    private const string GachaColumns = "Id,GachaGroupId,Name,CostType,CostId,CostAmount,RewardAmount,LimitCount,LimitResetType,LimitResetInterval,FreeCount,FreeResetType,FreeResetInterval";
    private const string ProductColumns = "Id,GachaPoolId,ProductType,ProductId,Weight";

    /// <summary>
    /// The rows here are valid as they stand; the test spoils the named cell itself. The log is a
    /// parameter of the import function because this property is static and can't reach the _log of
    /// a test instance.
    /// </summary>
    public static TheoryData<string, string, string, string, Func<ILog, IReadOnlyList<IReadOnlyList<string>>, int>> UnparsableEnumCells => new()
    {
        { GroupColumns, "1,S,i,f,Wide,1,d,1", "FrameSize", "Unknown frameSize: ", ImportGroups },
        { GachaColumns, "1,1,n,Gem,0,150,1,0,None,0,0,None,0", "CostType", "Unknown cost type: ", ImportGachas },
        { GachaColumns, "1,1,n,Gem,0,150,1,0,None,0,0,None,0", "LimitResetType", "Unknown limitResetType: ", ImportGachas },
        { GachaColumns, "1,1,n,Gem,0,150,1,0,None,0,0,None,0", "FreeResetType", "Unknown freeResetType: ", ImportGachas },
        { ProductColumns, "1,1,Character,2,10", "ProductType", "Unknown productType: ", ImportProducts },
    };

    [Theory]
    [MemberData(nameof(UnparsableEnumCells))]
    public void A_row_with_an_unparsable_enumeration_is_skipped_with_its_warning(
        string columns, string row, string column, string warning, Func<ILog, IReadOnlyList<IReadOnlyList<string>>, int> import)
    {
        // The untouched row must import first. Otherwise a count of 0 below could come from some
        // other cell and prove nothing about the spoilt one.
        Assert.Equal(1, import(_log, Grids.Of(columns, row)));
        // These are an unknown name, an empty cell, a name that differs from the valid Wide by
        // case alone in the FrameSize case, and a number with no member. Numbers as such are not
        // refused: the next test imports a product type of 0.
        foreach (var cell in new[] { "Bogus", "", "wide", "7" })
        {
            // One log serves the four passes, and the check below compares all its entries, so
            // those of the earlier pass must go.
            _log.Clear();
            // Splitting the row again gives fresh cells, so a pass differs from the valid row in
            // one cell only.
            var cells = row.Split(',');
            cells[Array.IndexOf(columns.Split(','), column)] = cell;

            Assert.Equal(0, import(_log, Grids.Of(columns, string.Join(",", cells))));
            Assert.Equal([new LogEntry(LogLevel.Warning, warning + cell)], _log.Entries);
        }
    }

    [Fact]
    public void A_second_row_with_an_id_in_the_table_is_skipped_silently()
    {
        var table = new GachaPoolProductMasterData(_log);
        // The second row repeats id 1 with another product and weight, and the first row wins, so
        // id 1 keeps product 2. The third row gives its product type as a number.
        table.Import(Grids.Of(ProductColumns, "1,1,Character,2,10", "1,1,Character,9,50", "2,1,0,6,5"));
        table.Initialize();

        Assert.Equal([(1, 2), (2, 6)], table.list.Select(product => (product.id, product.productId)));
        Assert.Equal(2, table.Get(1)!.productId);
        Assert.Empty(_log.Entries);
        // An unknown pool gives an empty sequence and not null, so callers can loop over it
        // without a check.
        Assert.Empty(table.EnumerateByGachaPoolId(99));
        Assert.Equal([1, 2], table.EnumerateByGachaPoolId(1).Select(product => product.id));
    }

    [Fact]
    public void A_gacha_row_reads_every_column()
    {
        var table = new GachaMasterData(_log);
        table.Import(Grids.Of(
            GachaColumns,
            "5,3,Free,Rewarded,0,0,1,3,Minutes,240,1,Midnight,0"));
        table.Initialize();

        var gacha = table.Get(5)!;
        Assert.Equal((3, "Free", GachaMasterData.CostType.Rewarded, 1, 3), (gacha.gachaGroupId, gacha.name, gacha.costType, gacha.rewardAmount, gacha.limitCount));
        // The two reset types differ, as do the interval and the free count, so a mix-up of the
        // limit and free columns would show here.
        Assert.Equal((GachaMasterData.ResetType.Minutes, 240, 1, GachaMasterData.ResetType.Midnight), (gacha.limitResetType, gacha.limitResetInterval, gacha.freeCount, gacha.freeResetType));
    }

    [Fact]
    public void Guarantee_pools_are_those_of_the_group_at_or_above_the_rarity()
    {
        var master = Shipped();
        var rare = master.gachaPool.Get(2)!;

        // The pool that is asked is part of its own result: pool 2 gives itself and pool 3.
        Assert.Equal([2, 3], rare.EnumerateGuaranteeGachaPools(master).Select(pool => pool.id));
        // The expected ids are taken from the loaded table, so products can be added to these
        // pools without an edit here. Their order must stay that of the table.
        Assert.Equal(master.gachaPoolProduct.list.Where(p => p.gachaPoolId is 2 or 3).Select(p => p.id), rare.EnumerateGuaranteeGachaPoolProducts(master).Select(p => p.id));
        Assert.Same(master.gachaGroup.Get(1), rare.GetGachaGroupData(master));
        Assert.Equal([1, 2], master.gacha.EnumerateByGachaGroupId(1).Select(gacha => gacha.id));
    }

    [Fact]
    public void The_guarantee_description_has_a_line_per_pool_with_a_guarantee()
    {
        var master = Shipped();
        var group = master.gachaGroup.Get(1)!;

        // The callback gives the draws left before a pool's guarantee, or null for a pool that
        // gets no line. A guarantee of 10 gives 9 and one of 40 gives 39, the numbers in the text
        // below.
        var text = group.GetGuaranteeDescription(master, pool => pool.guarantee > 0 ? pool.guarantee - 1 : null);

        // Lines end in a plain \n on every platform, the last one included.
        Assert.Equal("Get 2 Grade in 9 times\nGet 3 Grade in 39 times\n", text);
        Assert.Equal("", group.GetGuaranteeDescription(master, _ => null));
    }

    private static int ImportGroups(ILog log, IReadOnlyList<IReadOnlyList<string>> grid)
    {
        var table = new GachaGroupMasterData(log);
        table.Import(grid);
        return table.list.Count;
    }

    private static int ImportGachas(ILog log, IReadOnlyList<IReadOnlyList<string>> grid)
    {
        var table = new GachaMasterData(log);
        table.Import(grid);
        return table.list.Count;
    }

    private static int ImportProducts(ILog log, IReadOnlyList<IReadOnlyList<string>> grid)
    {
        var table = new GachaPoolProductMasterData(log);
        table.Import(grid);
        return table.list.Count;
    }
}
