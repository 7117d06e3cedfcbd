/*
 * Checks three separate tables: purchase items, login bonuses and currencies. Purchase rows go in
 * as CSV text through Import, while login rewards and currencies are set as arrays; in both cases
 * Initialize runs before a lookup. xUnit makes a new instance of the class for each test case, so
 * _log holds just what that case caused. A list of problems is passed to the constructor where a
 * test needs the reported row and column as well as the log text.
 */
using Orvel.HybridCasual.MasterData;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.Data.Master;

public class EconomyTablesTests
{
    /// <summary>
    /// Test rows give their cells by position in this order, so moving or adding a column means
    /// editing the rows too.
    /// </summary>
    private const string PurchaseHeader = "Title,ID,ProductID,LimitCount,StartAt,EndAt,ResourceType,ResourceID,ResourceAmount,Obsoleted";

    private readonly MemoryLog _log = new();

    private PurchaseItemMasterData Purchases(params string[] rows)
    {
        var table = new PurchaseItemMasterData(_log);
        table.Import(Grids.Of([PurchaseHeader, .. rows]));
        table.Initialize();
        return table;
    }

    /// <summary>
    /// The day matches the one in the term row below, so a case varies by hour and minute alone.
    /// </summary>
    private static DateTime Utc(int hour, int minute) => new(2024, 3, 1, hour, minute, 0, DateTimeKind.Utc);

    /// <summary>
    /// The cases lie next to both bounds: 10:00 itself is open and 12:00 itself is closed, so the
    /// start is inclusive and the end exclusive.
    /// </summary>
    [Theory]
    [InlineData(9, 59, false)]
    [InlineData(10, 0, true)]
    [InlineData(11, 59, true)]
    [InlineData(12, 0, false)]
    public void A_term_opens_at_its_start_and_closes_at_its_end(int hour, int minute, bool open)
    {
        var term = Purchases("Sale,1,p,1,2024-03-01 10:00,2024-03-01 12:00,Coin,0,5,0").Get(1)!;

        // DateTime equality compares ticks and ignores Kind, so this checks the clock times read
        // from the cells.
        Assert.Equal((Utc(10, 0), Utc(12, 0)), (term.StartAt, term.EndAt));
        Assert.Equal(open, term.IsOpen(Utc(hour, minute)));
    }

    [Fact]
    public void A_term_without_dates_is_always_open_and_a_one_sided_term_has_one_bound()
    {
        // Row 1 leaves the limit, both dates and the obsoleted cell empty; row 2 has an end but no
        // start. An empty limit becomes -1, an empty date becomes 0 ticks, and an empty obsoleted
        // cell leaves the product on sale.
        var table = Purchases("Always,1,a,,,,Coin,0,5,", "Until,2,u,,,2024-03-01 12:00,Coin,0,5,");

        Assert.Equal((-1, 0L, 0L, 5), (table.Get(1)!.limitCount, table.Get(1)!.startAtTicks, table.Get(1)!.endAtTicks, table.Get(1)!.resourceAmount));
        // Zero end ticks must mean no bound. Taken as a real end, they would lie in year 1 and
        // close the term for this late time.
        Assert.True(table.Get(1)!.IsOpen(DateTime.MaxValue.ToUniversalTime()));
        Assert.True(table.Get(2)!.IsOpen(DateTime.MinValue));
        Assert.False(table.Get(2)!.IsOpen(Utc(12, 0)));
    }

    [Fact]
    public void A_purchase_row_without_a_resource_type_is_dropped_with_a_warning()
    {
        // The second row has an empty type and the third a misspelt one. Both are dropped, and the
        // warning quotes the cell, so for the empty cell it ends after the colon and space.
        var table = Purchases("Gems,1,g,,,,PaidGem,0,100,0", "Broken,2,b,,,,,0,1,0", "Typo,3,t,,,,Gemz,0,1,0");

        Assert.Equal([1], table.list.Select(item => item.id));
        Assert.Equal(
            [new LogEntry(LogLevel.Warning, "Invalid ResourceType: "), new LogEntry(LogLevel.Warning, "Invalid ResourceType: Gemz")],
            _log.Entries);
    }

    [Fact]
    public void An_obsoleted_product_is_not_sold_but_is_still_found_by_store_identifier()
    {
        // Both 1 and true mark a row as obsoleted. Two obsoleted rows share id 6, which is no
        // duplicate error because neither enters the lookup by id.
        var table = Purchases("Old,6,launch,3,,,PaidGem,0,300,1", "Old again,6,launch2,,,,PaidGem,0,300,true", "Gems,2,gems,,,,PaidGem,0,120,0");

        Assert.Null(table.Get(6));
        Assert.Equal(6, table.GetByProductId("launch")!.id);
        Assert.Equal(2, table.Get(2)!.id);
        // GetAll still counts the two obsoleted rows, so a caller that lists goods for sale can't
        // take it as the list of products on sale.
        Assert.Equal(3, table.GetAll().Count);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Two_products_on_sale_with_one_id_are_an_error_when_indexed()
    {
        var problems = new List<MasterDataProblem>();
        var table = new PurchaseItemMasterData(_log, problems);
        table.Import(Grids.Of(PurchaseHeader, "A,4,a,,,,Coin,0,1,0", "B,4,b,,,,Coin,0,1,0"));
        table.Initialize();

        // Rows are counted from 1 with the header as row 1, so A is row 2 and the reported B is
        // row 3. The same text goes to the log as an error.
        Assert.Equal([new MasterDataProblem("PurchaseItemMasterData", 3, "ID", "Duplicate purchase item id: 4")], problems);
        Assert.True(_log.Contains(LogLevel.Error, "Duplicate purchase item id: 4"));
    }

    [Theory]
    [InlineData(0, 100)]
    [InlineData(6, 106)]
    [InlineData(7, 100)]
    [InlineData(8, 101)]
    [InlineData(15, 101)]
    public void Login_rewards_repeat_every_cycle(int day, int quantity)
    {
        // Seven rewards hold 100 to 106, and the day wraps by the length of the array: day 7 gives
        // index 0 and 100, day 15 gives 15 % 7 = 1 and 101.
        var table = LoginBonus();

        Assert.Equal(quantity, table.Get(day)!.quantity);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_day_without_a_reward_logs_and_gives_day_zero()
    {
        // Wrapping doesn't help a negative day, since -1 % 7 is -1 in C#. The lookup logs the day
        // asked for and falls back to index 0, which holds 100.
        Assert.Equal(100, LoginBonus().Get(-1)!.quantity);
        Assert.True(_log.Contains(LogLevel.Error, "Day-1の報酬見つからなかったため、D0の報酬を返す"));
    }

    [Fact]
    public void Without_rewards_there_is_nothing_to_give_instead_of_a_division_by_zero()
    {
        // No rewards are set, so there is no cycle length to divide by and no day zero to fall
        // back to. The result is null, with the same message as in the fallback case.
        var table = new LoginBonusMasterData(_log);
        table.Initialize();

        Assert.Null(table.Get(3));
        Assert.True(_log.Contains(LogLevel.Error, "Day3の報酬見つからなかったため、D0の報酬を返す"));
    }

    [Fact]
    public void Currencies_are_found_by_kind_or_by_tag()
    {
        var problems = new List<MasterDataProblem>();
        var table = new CurrencyMasterData(_log, problems)
        {
            currencies = [Currency(CurrencyMasterData.Type.Coin, ""), Currency(CurrencyMasterData.Type.Gem, ""), Currency(CurrencyMasterData.Type.DependOnTag, "Ticket")],
        };
        table.Initialize();

        Assert.Same(table.currencies[1], table.Get(CurrencyMasterData.Type.Gem));
        Assert.Same(table.currencies[2], table.Get("Ticket"));
        // A kind that the table lacks gives null without a log entry; the single entry expected
        // below comes from the next lookup.
        Assert.Null(table.Get(CurrencyMasterData.Type.Stamina));
        // DependOnTag is shared by tagged currencies and so can't name one of them. Asking for it
        // by kind gives null and logs an error that points to the lookup by tag.
        Assert.Null(table.Get(CurrencyMasterData.Type.DependOnTag));
        Assert.Equal([new LogEntry(LogLevel.Error, "public CurrencyMasterData.Currency GetCurrency(string tag)を使ってください。")], _log.Entries);
        Assert.Empty(problems);
    }

    [Fact]
    public void A_tagged_currency_that_collides_with_a_kind_is_an_error()
    {
        var problems = new List<MasterDataProblem>();
        var table = new CurrencyMasterData(_log, problems)
        {
            currencies = [Currency(CurrencyMasterData.Type.Gem, ""), Currency(CurrencyMasterData.Type.DependOnTag, "Gem")],
        };
        table.Initialize();

        // Kinds and tags share one set of keys, and the kind Gem takes the key "Gem", so the tag
        // "Gem" clashes with it. Row 2 is the second array entry, counted from 1 with no header.
        Assert.Equal([new MasterDataProblem("CurrencyMasterData", 2, "tagForSearch", "Duplicate currency key: Gem")], problems);
    }

    private LoginBonusMasterData LoginBonus()
    {
        // The quantity is 100 plus the index, so an expected number shows which reward was picked.
        var table = new LoginBonusMasterData(_log)
        {
            rewards = Enumerable.Range(0, 7).Select(day => new LoginBonusMasterData.Reward { quantity = 100 + day }).ToArray(),
        };
        table.Initialize();
        return table;
    }

    private static CurrencyMasterData.Currency Currency(CurrencyMasterData.Type type, string tag) => new() { typeForSearch = type, tagForSearch = tag };
}
