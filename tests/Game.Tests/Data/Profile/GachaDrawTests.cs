/*
 * Checks gacha draws against a player profile: free draws and their return, limits, prices in gems
 * and items, unlocked characters and refusals. A test moves a manual clock, draws through a helper
 * that returns the error text, and then reads the profile and its draw records. The profile, the
 * clock and the seeded random source are set up anew for each test, while the tables come from a
 * shared master that tests must not change.
 */
using Orvel.RiruzUredavUI.Data;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Random;

namespace Volkara.Game.Tests.Data.Profile;

/// <summary>
/// xUnit doesn't run classes of one collection in parallel. That matters because the clock is
/// installed through a static call, so tests running side by side could disturb each other's time.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class GachaDrawTests : IDisposable
{
    private readonly PlayerDataFixture _fixture = new(GachaTables.Master);
    /// <summary>
    /// The start at 22:00 UTC leaves two hours to midnight, which the daily test counts on. Field
    /// initializers run before the constructor body, so the clock is in place when the profile is
    /// loaded.
    /// </summary>
    private readonly ManualClock _clock = ManualClock.Install(new DateTime(2024, 6, 1, 22, 0, 0, DateTimeKind.Utc));
    private readonly UserData _profile;
    private readonly GachaLogic _gacha;

    public GachaDrawTests()
    {
        _profile = _fixture.LoadProfile();
        // A fixed seed makes the drawn characters repeat from run to run.
        _gacha = new GachaLogic(_fixture.services, _profile, new RandomService(2024));
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_hourly_free_draw_comes_back_an_hour_after_the_last_free_one_and_a_paid_draw_needs_the_gems()
    {
        Assert.Equal("", Draw(GachaTables.FreeHourlyGem300, out var free));
        Assert.True(free);

        _clock.Advance(TimeSpan.FromMinutes(10));
        // At 22:10 the free draw of 22:00 is still too recent, and the profile has no gems, so the
        // paid draw is refused.
        Assert.Equal("NOT_ENOUGH_GEM", Draw(GachaTables.FreeHourlyGem300, out _));
        _profile.EarnFreeGems(300);
        Assert.Equal("", Draw(GachaTables.FreeHourlyGem300, out free));
        Assert.False(free);
        Assert.Equal(0, _profile.gem);
        // Only the start of the event is compared, as more fields follow. It shows that the 300
        // gems were counted as free ones and not as paid ones.
        Assert.Contains(_fixture.analytics.events, e => e.StartsWith("system:qv_consume_gem reason=Gacha, consumed_paid_gem=0, consumed_free_gem=300,", StringComparison.Ordinal));

        // The time is now 23:01, 61 minutes after the free draw but 51 after the paid one. The
        // draw is free, so a paid draw doesn't restart the wait.
        _clock.Advance(TimeSpan.FromMinutes(51));
        Assert.Equal("", Draw(GachaTables.FreeHourlyGem300, out free));
        Assert.True(free);
        var record = _profile.GetGachaRecordData(GachaTables.FreeHourlyGem300)!;
        // Free and paid draws are counted apart: two free ones and one paid.
        Assert.Equal((2, 1), (record.freeDrawnCount, record.drawnCount));
        Assert.Equal(_clock.GetUtcNow().UtcDateTime, record.freeDrawnAt);
    }

    [Fact]
    public void A_daily_free_draw_comes_back_at_utc_midnight()
    {
        Assert.Equal("", Draw(GachaTables.FreeDaily, out var free));
        _clock.Advance(TimeSpan.FromMinutes(90));
        Assert.Equal("NOT_ENOUGH_GEM", Draw(GachaTables.FreeDaily, out _));
        // This moves the clock from 23:30 to 00:01. Just over two hours have passed since the free
        // draw, so it is the change of date that brings it back and not a full day of waiting.
        _clock.Advance(TimeSpan.FromMinutes(31));
        Assert.Equal("", Draw(GachaTables.FreeDaily, out var nextDay));

        Assert.True(free && nextDay);
    }

    [Fact]
    public void Past_the_paid_limit_only_free_draws_remain()
    {
        Assert.Equal("", Draw(GachaTables.LimitedTo3, out _));
        // The draw before this loop was free and doesn't use up the limit, so three more succeed
        // and the next one is refused.
        for (var i = 0; i < 3; i++)
            Assert.Equal("", Draw(GachaTables.LimitedTo3, out _));
        Assert.Equal("REACHED_LIMIT", Draw(GachaTables.LimitedTo3, out _));

        _clock.Advance(TimeSpan.FromMinutes(61));
        Assert.Equal("", Draw(GachaTables.LimitedTo3, out var free));
        Assert.True(free);
        Assert.Equal("REACHED_LIMIT", Draw(GachaTables.LimitedTo3, out _));
        // The limit counts as reached even though a free draw has just succeeded, so it doesn't
        // tell whether a free draw is available.
        Assert.True(_gacha.IsReachedDrawableLimit(GachaTables.Master.gacha.Get(GachaTables.LimitedTo3)!));
    }

    [Fact]
    public void A_refused_draw_changes_nothing()
    {
        // 299 is one gem short of the price. The draw that follows uses up the free one, so that
        // the attempt under test has to be paid for.
        _profile.EarnFreeGems(299);
        Draw(GachaTables.FreeHourlyGem300, out _);
        // The saved profile is decoded before the attempt and again after it, so a change that
        // reached the save would show as well as one in memory.
        var saved = _fixture.DecodeProfile();
        var owned = _profile.unlockedCharas.Count;

        Assert.False(_gacha.TryDraw(GachaTables.FreeHourlyGem300, out var free, out var drawn, out var added, out var error));

        // On refusal the out arrays are empty and not null, so callers can read their length.
        Assert.Equal(("NOT_ENOUGH_GEM", false, 0, 0), (error, free, drawn.Length, added.Length));
        Assert.Equal((299, owned, 0), (_profile.gem, _profile.unlockedCharas.Count, _profile.GetGachaRecordData(GachaTables.FreeHourlyGem300)!.drawnCount));
        Assert.Equal(saved, _fixture.DecodeProfile());
    }

    [Fact]
    public void An_item_priced_draw_spends_its_items_and_is_refused_without_them()
    {
        var ticket = GachaTables.Master.item.Get("1")!;
        _profile.EarnCoins(ticket.price * 2);
        // The coins cover two tickets but one is bought at first, which leaves the draw one short
        // of its price of two.
        _profile.TryBuyAnItem(ticket);

        Assert.Equal("NOT_ENOUGH_ITEM", Draw(GachaTables.TwoTickets, out _));
        _profile.TryBuyAnItem(ticket);
        Assert.Equal("", Draw(GachaTables.TwoTickets, out _));
        Assert.Equal(0, _profile.GetOwnedQuantityOfItem(ticket));
    }

    [Fact]
    public void New_characters_are_unlocked_and_an_owned_one_is_drawn_without_being_new()
    {
        Assert.True(_gacha.TryDraw(GachaTables.Batch10NoGuarantee, out _, out var drawn, out var added, out _));

        // A draw returns ids of product rows, not of characters, so they are mapped to characters
        // before being compared with the profile.
        var charas = drawn.Select(id => GachaTables.Master.gachaPoolProduct.Get(id)!.productId).ToList();
        Assert.Equal(10, drawn.Length);
        // A draw counts as new if its character hasn't come earlier in the batch: characters 4, 7,
        // 4 would make the first two draws new and the third not. This also needs the drawn
        // characters to be absent from the profile beforehand.
        Assert.Equal(drawn.Where((id, i) => charas.IndexOf(charas[i]) == i), added);
        Assert.All(charas, id => Assert.NotNull(_profile.GetUserChara(id)));
        Assert.True(_gacha.TryDraw(GachaTables.Batch10NoGuarantee, out _, out _, out var addedAgain, out _));
        Assert.All(addedAgain, id => Assert.DoesNotContain(id, added));
        // The record counts draws and not characters, so two batches of ten give 2.
        Assert.Equal(2, _profile.GetGachaRecordData(GachaTables.Batch10NoGuarantee)!.drawnCount);
    }

    [Fact]
    public void A_gacha_that_is_not_in_the_table_or_draws_no_character_fails_without_drawing()
    {
        // A separate master is created because the next line edits a row, and a change to the
        // shared one would carry over into other tests.
        var master = GachaTables.Create();
        master.gacha.Get(GachaTables.Single)!.rewardAmount = 0;
        using var fixture = new PlayerDataFixture(master);
        var gacha = new GachaLogic(fixture.services, fixture.LoadProfile(), new RandomService(1));

        Assert.False(gacha.TryDraw(99, out _, out _, out _, out var unknown));
        Assert.False(gacha.TryDraw(GachaTables.Single, out _, out _, out _, out var empty));

        Assert.Equal(("Internal Error : GACHA_NOT_FOUND", "Internal Error : REWARD_AMOUNT_ZERO"), (unknown, empty));
        // Only the zero reward amount is logged, as a mistake in the tables; the unknown id 99
        // gives its error text and no log entry.
        Assert.Equal([new LogEntry(LogLevel.Error, "gacha.rewardAmount <= 0, マスターに誤りがあり, gachaId:9")], fixture.log.Entries);
    }

    private string Draw(int gachaId, out bool drawnByFree)
    {
        // The returned flag is dropped because the error text tells the outcome: it is empty after
        // a successful draw.
        _gacha.TryDraw(gachaId, out drawnByFree, out _, out _, out var error);
        return error;
    }
}
