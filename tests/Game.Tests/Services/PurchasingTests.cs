/*
 * Tests that need the store go through Started, which adds the shop settings, builds a GameRig and
 * runs frames until both the app and the purchasing service are ready. They then act on
 * AppService.purchasingService, step frames by hand, and read the outcome from the user data, the
 * journal and the log. A restart is Relaunch followed by Start, over the same data directory.
 * AppService members are static, so after a restart they describe the newest run, and the class
 * shares one collection with other tests of static state.
 */
using Orvel.RiruzUredavUI.Data;
using Volkara.Game.Tests.App;
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.Services;

/// <summary>
/// Purchases through the simulated store with the shop switched on: grants, records, the paid totals,
/// the report, refusals, and the deliveries a later start makes (a kill between charge and grant, a
/// pending payment).
/// </summary>
[Collection(StaticStateCollection.Name)]
public class PurchasingTests
{
    /// <summary>
    /// Key into the purchase item table: volkara.gems_650, which grants 650 paid gems and costs
    /// 4.99 USD.
    /// </summary>
    private const int SackOfGems = 3;
    /// <summary>
    /// Key of an item worth 300 paid gems that may be bought only once, which the limit test relies
    /// on.
    /// </summary>
    private const int StarterPack = 1;

    [Fact]
    public void A_purchase_blocks_input_while_open_then_grants_once_and_records_it_with_its_price_and_report()
    {
        using var rig = Started("store.outcome=purchased");
        var item = Item(SackOfGems);
        var request = AppService.purchasingService.Purchase(item);

        // No frame has run since Purchase, so input must already be blocked when the call returns;
        // otherwise a second tap could slip in before the first frame.
        Assert.True(request.keepWaiting);
        Assert.False(rig.Events.Enabled);
        rig.FramesUntil(() => request.isDone);

        var user = AppService.userData!;
        Assert.True(request.succeeded);
        Assert.True(rig.Events.Enabled);
        Assert.Equal((650, 0), (user.paidGem, user.freeGem));
        var record = Assert.Single(user.purchaseRecords);
        Assert.Equal((SackOfGems, "volkara.gems_650", "SIM-1", 1), (record.purchaseItemId, record.productId, record.transactionId, record.purchaseCount));
        Assert.Equal(("USD", 4.99), (user.paidAmounts[0].currencyCode, user.paidAmounts[0].amount));
        // Assert.Single with a predicate does two jobs: it fails unless exactly one qv_purchase
        // event exists, and it returns that event so its parameters can be checked.
        var report = Assert.Single(rig.Journal(), entry => entry.GetProperty("name").GetString() == "qv_purchase").GetProperty("parameters");
        // The comparison is ordered, so adding, renaming or moving a report parameter breaks this
        // test.
        Assert.Equal(["product_id", "currency_code", "paid_amount", "total_paid_amount", "received_paid_gem", "received_free_gem", "paid_gem_balance", "free_gem_balance"],
            report.EnumerateObject().Select(parameter => parameter.Name));
        Assert.Equal(650, report.GetProperty("received_paid_gem").GetInt64());
        Assert.Equal(4.99, report.GetProperty("paid_amount").GetDouble(), 6);
        // Saved before the store hears "complete": the file holds the grant.
        Assert.Equal(650, UserData.Load(AppService.instance.playerDataServices).paidGem);
    }

    [Fact]
    public void A_kill_between_the_charge_and_the_grant_is_granted_once_at_the_next_start()
    {
        using var first = Started("store.outcome=purchased");
        var request = AppService.purchasingService.Purchase(Item(SackOfGems));
        // Stops in the narrow gap where the store has charged but the game has granted nothing;
        // the zero balance below confirms it. Running even a few frames more could close the gap
        // and make the test meaningless.
        first.FramesUntil(() => AppService.store!.state == "charged");
        Assert.Equal(0, AppService.userData!.paidGem);

        using var second = first.Relaunch(Settings("store.outcome=purchased"));
        Start(second);
        second.FramesUntil(() => AppService.userData!.paidGem > 0);
        // The first wait ends at the first grant. These extra frames give a repeated delivery time
        // to show up as more than 650.
        second.Frames(30);
        Assert.Equal(650, AppService.userData!.paidGem);

        // A third start proves the grant was settled for good: were the transaction still owed,
        // the balance would reach 1300 and the purchase count 2.
        using var third = second.Relaunch(Settings("store.outcome=purchased"));
        Start(third);
        third.Frames(60);
        Assert.Equal(650, AppService.userData!.paidGem);
        Assert.Equal(1, AppService.userData!.purchaseRecords.Single().purchaseCount);
        // The journal carries over between starts, so the single report here is the one written
        // during the second run.
        Assert.Single(third.Journal(), entry => entry.GetProperty("name").GetString() == "qv_purchase");
    }

    [Fact]
    public void A_pending_payment_fails_the_request_and_is_granted_once_at_the_next_start()
    {
        using var first = Started("store.outcome=pending");
        var request = AppService.purchasingService.Purchase(Item(SackOfGems));
        first.FramesUntil(() => request.isDone);

        // A pending payment ends the request as a failure and gives input back, so the player
        // isn't locked out while the payment is settled elsewhere.
        Assert.False(request.succeeded);
        Assert.Equal(StoreFailureReason.PaymentPending, request.purchaseFailureReason);
        Assert.True(first.Events.Enabled);
        Assert.Equal(0, AppService.userData!.paidGem);

        using var second = first.Relaunch(Settings("store.outcome=pending"));
        Start(second);
        second.FramesUntil(() => AppService.userData!.paidGem > 0);
        // As after a kill, one more start must leave the balance at 650; a delivery that was
        // granted but not closed would come again here.
        using var third = second.Relaunch(Settings("store.outcome=pending"));
        Start(third);
        third.Frames(60);

        Assert.Equal(650, AppService.userData!.paidGem);
    }

    [Fact]
    public void A_failed_or_cancelled_purchase_releases_input_and_answers_with_the_reason_and_the_script_moves_on()
    {
        // The outcome list is used up one entry per purchase, in order: the first fails, the
        // second is cancelled, the third succeeds.
        using var rig = Started("store.outcome=failed,cancelled,purchased");
        var item = Item(SackOfGems);
        var reasons = new List<StoreFailureReason?>();
        for (var i = 0; i < 3; i++)
        {
            var request = AppService.purchasingService.Purchase(item);
            rig.FramesUntil(() => request.isDone);
            Assert.True(rig.Events.Enabled);
            // Null stands for success, so each position in the list lines up with one scripted
            // outcome.
            reasons.Add(request.succeeded ? null : request.purchaseFailureReason);
        }

        Assert.Equal([StoreFailureReason.PaymentDeclined, StoreFailureReason.UserCancelled, null], reasons);
        // Only the third attempt pays out; 650 rather than 1300 or 1950 shows the two failures
        // granted nothing.
        Assert.Equal(650, AppService.userData!.paidGem);
    }

    [Fact]
    public void A_product_bought_up_to_its_limit_is_refused_at_once_without_the_store()
    {
        using var rig = Started("store.outcome=purchased");
        var starter = Item(StarterPack);
        var first = AppService.purchasingService.Purchase(starter);
        rig.FramesUntil(() => first.isDone);
        Assert.True(first.succeeded);
        Assert.False(AppService.purchasingService.CanPurchase(starter));

        var refused = AppService.purchasingService.Purchase(starter);
        var answered = false;
        // The handler is attached after the refusal and no frame follows, so Completed has to call
        // a late subscriber straight away for a request already done. The flag also stays false if
        // the request succeeded.
        refused.Completed += request => answered = !request.succeeded;

        Assert.True(answered);
        Assert.Equal(StoreFailureReason.PurchasingUnavailable, refused.purchaseFailureReason);
        Assert.True(rig.Events.Enabled);
        // One dialog line belongs to the first, successful purchase; a second would mean the
        // refused one had reached the store.
        Assert.Equal(1, rig.JournalLines().Count(line => line.StartsWith("store purchase_dialog", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_purchase_while_one_is_open_is_refused()
    {
        using var rig = Started("store.outcome=purchased", "store.delay=1");
        var open = AppService.purchasingService.Purchase(Item(SackOfGems));
        // No frame runs between the two calls, so the first request is surely still open. A
        // different item is used to show that the refusal isn't tied to the same product.
        var second = AppService.purchasingService.Purchase(Item(2));

        Assert.True(second.isDone);
        Assert.False(second.succeeded);
        rig.FramesUntil(() => open.isDone, 200);
        // Exactly 650 means the open purchase finished normally and the refused item added
        // nothing.
        Assert.Equal(650, AppService.userData!.paidGem);
    }

    // A delivery of a transaction already granted is answered complete without a second grant; a
    // new transaction dated no later than the last is only a warning and is granted.
    [Fact]
    public void The_same_transaction_delivered_twice_grants_once_and_an_older_date_only_warns()
    {
        using var rig = Started("store.outcome=purchased");
        var service = AppService.purchasingService;
        var product = service.GetProduct("volkara.gems_650")!;
        var transaction = new StoreTransaction { transactionId = "T-7", productId = product.id, purchaseDateTicks = new DateTime(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc).Ticks };

        // Calls the delivery handler directly, with no purchase request open, so the transaction
        // ids and dates can be chosen freely.
        Assert.Equal(PurchaseProcessingResult.Complete, service.ProcessPurchase(product, transaction));
        Assert.Equal(PurchaseProcessingResult.Complete, service.ProcessPurchase(product, transaction));
        Assert.Equal(650, AppService.userData!.paidGem);

        // One tick earlier than T-7 is enough to count as out of order. The new id is what earns
        // the grant, taking the balance from 650 to 1300.
        var older = new StoreTransaction { transactionId = "T-8", productId = product.id, purchaseDateTicks = transaction.purchaseDateTicks - 1 };
        Assert.Equal(PurchaseProcessingResult.Complete, service.ProcessPurchase(product, older));
        Assert.Equal(1300, AppService.userData!.paidGem);
        Assert.Contains(rig.Log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("invalid purchaseDate ", StringComparison.Ordinal));

        var unknown = new StoreProduct("volkara.not_in_the_table", true, "USD", 1m, "$1.00");
        // A product missing from the table can't be granted, so the answer is Pending rather than
        // Complete, and the log says why.
        Assert.Equal(PurchaseProcessingResult.Pending, service.ProcessPurchase(unknown, new StoreTransaction { transactionId = "T-9", productId = unknown.id }));
        Assert.True(rig.Logged("purchaseItem not found"));
    }

    /// <summary>
    /// With JPY nothing is sold and the price text is empty. EUR shows the amount followed by its
    /// code, and USD uses the dollar sign in front.
    /// </summary>
    [Theory]
    [InlineData("JPY", false, "")]
    [InlineData("EUR", true, "4.99 EUR")]
    [InlineData("USD", true, "$4.99")]
    public void The_store_currency_decides_whether_anything_is_sold_and_how_the_price_reads(string currency, bool available, string price)
    {
        using var rig = Started("store.currency=" + currency);

        Assert.Equal(available, AppService.purchasingService.purchaseAvailable);
        Assert.Equal(price, PurchaseItemData.PriceString(AppService.purchasingService.GetProduct("volkara.gems_650")));
    }

    [Fact]
    public void With_the_shop_off_the_store_is_never_started_and_nothing_is_sold()
    {
        // Built without the Started helper, because that waits for the purchasing service to
        // initialize, which never happens with the shop off, and the wait could not succeed.
        using var rig = new GameRig();
        rig.StartApp();
        rig.FramesUntil(() => AppService.initialized);
        // Ten further frames leave room for a store that starts late to be caught by the checks
        // below.
        rig.Frames(10);

        Assert.False(AppService.purchasingService.purchaseAvailable);
        Assert.False(AppService.purchasingService.initialized);
        Assert.DoesNotContain(rig.JournalLines(), line => line.StartsWith("store ", StringComparison.Ordinal));
    }

    // The laser week sells from 2026-06-01 00:00 to 2026-06-08 00:00 UTC, start included, end excluded.
    [Theory]
    [InlineData("2026-05-31T23:59:59", false)]
    [InlineData("2026-06-01T00:00:00", true)]
    [InlineData("2026-06-07T23:59:59", true)]
    [InlineData("2026-06-08T00:00:00", false)]
    public void A_dated_product_sells_only_inside_its_window_by_the_trusted_clock_in_utc(string utc, bool open)
    {
        using var rig = Started();
        // Parse yields a time of unspecified kind; SpecifyKind labels it UTC without shifting it,
        // so the result doesn't depend on the machine's time zone. The clock is replaced after
        // start-up, so CanPurchase must consult it at the time of the call.
        ManualClock.Install(DateTime.SpecifyKind(DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc));

        Assert.Equal(open, AppService.purchasingService.CanPurchase(Item(5)));
    }

    [Fact]
    public void An_unreadable_store_ledger_is_kept_aside_and_the_store_starts_with_nothing_owed()
    {
        using var first = Started();
        // The ledger is spoiled after the first start, so the next start is the one that meets it.
        File.WriteAllText(first.Files.PathOf(StoreLedger.FileName), "{ not json");

        using var second = first.Relaunch(Settings());
        Start(second);

        Assert.True(AppService.purchasingService.purchaseAvailable);
        // The bad ledger must survive under a new name beginning with the old one, so that its
        // contents can still be examined after the store has moved on.
        Assert.Contains(Directory.GetFiles(second.DataDir), path => Path.GetFileName(path).StartsWith(StoreLedger.FileName + ".unreadable-", StringComparison.Ordinal));
        Assert.Contains(second.Log.Entries, entry => entry.Level == LogLevel.Error && entry.Message.StartsWith("Simulated store: store.json cannot be read", StringComparison.Ordinal));
    }

    // Gems counted through groups: the starter pack's group, the grand chest's groups of groups, and a multiplied amount.
    [Theory]
    [InlineData(1, 1, 300, 0)]
    [InlineData(1, 2, 600, 0)]
    [InlineData(7, 1, 0, 70)]
    [InlineData(4, 1, 1400, 0)]
    public void A_products_gems_are_summed_through_its_resource_groups(int itemId, int amount, int paid, int free)
    {
        var master = TestTables.Shipped;
        var item = master.purchaseItem.Get(itemId)!;
        // A copy carries the multiplied amount, so the shared table row stays unchanged for other
        // tests. For item 1 with amount 2, a group worth 300 paid gems gives 600.
        var scaled = new PurchaseItemData { resourceType = item.resourceType, resourceId = item.resourceId, resourceAmount = item.resourceAmount * amount };

        Assert.Equal((paid, free), scaled.GetGems(master.resourceGroup));
    }

    /// <summary>
    /// Reads the running app's tables, so a rig must have been started first.
    /// </summary>
    private static PurchaseItemData Item(int id) => AppService.masterData!.purchaseItem.Get(id)!;

    /// <summary>
    /// The extra assignments follow the two defaults: shop on, and no store delay.
    /// </summary>
    private static string[] Settings(params string[] extra) => ["ab.HasShop=on", "store.delay=0", .. extra];

    /// <summary>
    /// The caller owns the returned rig and must dispose of it.
    /// </summary>
    private static GameRig Started(params string[] extra)
    {
        var rig = new GameRig(Settings(extra));
        Start(rig);
        return rig;
    }

    private static void Start(GameRig rig)
    {
        rig.StartApp();
        // The app and the purchasing service report readiness separately; waiting for the app
        // alone could let a test buy before the store is up.
        rig.FramesUntil(() => AppService.initialized && AppService.purchasingService.initialized);
    }
}
