/*
 * Checks the badges and the currency bar: which sprite or dot shows, how the highlight and glow
 * change over time, and how amounts, caps and countdowns are written. Badges are built under a
 * canvas from Holder on the shared WidgetFixture runtime. One animation is sampled by running
 * frames through Sample, the other by calling the badge's update directly; the formatting tests
 * need no nodes at all.
 */
using UIKit;
using Volkara.Game.Art;
using Volkara.Game.Tests.UI;
using Volkara.Platform.Rendering.Art;
using Volkara.Platform.Runtime;

namespace Volkara.Game.Tests.UI.Widgets;

public sealed class BadgeTests : IDisposable
{
    private readonly WidgetFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_badge_shows_the_sprite_of_its_type_and_its_highlight_pulses_every_two_seconds()
    {
        // The sprites are registered with a painter that draws nothing, because the test compares
        // only which sprite object the mark holds.
        using var atlas = new ArtAtlas();
        atlas.Register(ArtNames.BadgeExclamation, 8, 8, (_, _) => { });
        atlas.Register(ArtNames.BadgeUpArrow, 8, 8, (_, _) => { });
        atlas.Register(ArtNames.BadgeFocus, 8, 8, (_, _) => { });
        var badge = Badge.Build(new UIBuilder(atlas), Holder(), default, 60f);
        var mark = badge.Node.FindChild("BadgeMark")!.GetComponent<Volkara.Platform.UI.Image>()!;
        Assert.Same(atlas.Get(ArtNames.BadgeExclamation), mark.Sprite);

        badge.type = Badge.Type.UpArrow;
        Assert.Same(atlas.Get(ArtNames.BadgeUpArrow), mark.Sprite);
        // An undefined type must throw before anything is stored, so the badge still has its
        // former type afterwards.
        Assert.Throws<ArgumentOutOfRangeException>(() => badge.type = (Badge.Type)7);
        Assert.Equal(Badge.Type.UpArrow, badge.type);

        // At 60 samples a second, index 60 is about 1 s, 120 about 2 s and 180 about 3 s.
        var alphas = Sample(() => badge.focusAlpha, seconds: 4f);
        Assert.InRange(alphas.Max(), 0.8f, 1f);
        Assert.InRange(alphas.Min(), 0f, 0.1f);
        // Two pulses in four seconds: the highlight is bright near 1 s and 3 s.
        Assert.True(alphas[60] > 0.8f && alphas[180] > 0.8f && alphas[120] < 0.2f, string.Join(", ", alphas.Where((_, i) => i % 30 == 0)));
    }

    [Fact]
    public void A_notify_badge_shows_its_dot_only_while_on_and_its_glow_breathes_once_a_second()
    {
        var badge = UINotifyBadge.Build(new UIBuilder(null), Holder(), default, 40f);
        _f.Frames();
        var dot = badge.Node.FindChild("NotifyRoot")!;
        Assert.False(badge.on);
        Assert.False(dot.ActiveSelf);

        badge.on = true;
        Assert.True(dot.ActiveSelf);
        var glow = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            // The badge is stepped by hand, so the glow moves by exactly 1/60 s per sample. A
            // cycle takes 60 samples: bright at 30 and 90, dim at 60.
            badge.UpdateDeltaTime(1f / 60f);
            glow.Add(badge.glowAlpha);
        }
        Assert.True(glow[30] > 0.9f && glow[90] > 0.9f && glow[60] < 0.3f, string.Join(", ", glow.Where((_, i) => i % 15 == 0)));

        badge.on = false;
        // Turning the badge off hides the dot and stops the glow where it is. Half a second is
        // half a cycle, so a glow still running would most likely show another value.
        var frozen = badge.glowAlpha;
        badge.UpdateDeltaTime(0.5f);
        Assert.False(dot.ActiveSelf);
        Assert.Equal(frozen, badge.glowAlpha);
    }

    /// <summary>
    /// A limit of -1 stands for no cap, so 12 is written alone; an amount of zero is still written
    /// out before its cap.
    /// </summary>
    [Theory]
    [InlineData(12, 30, "12/30")]
    [InlineData(12, -1, "12")]
    [InlineData(0, 30, "0/30")]
    public void The_currency_amount_shows_the_cap_only_when_there_is_one(int quantity, int limit, string text) =>
        Assert.Equal(text, CurrencyBarCell.FormatQuantity(quantity, limit));

    // Only the minutes component is shown: the cap is reached within ten hours, and the bar is narrow.
    [Theory]
    [InlineData(3907, "05 : 07")]
    [InlineData(59, "00 : 59")]
    [InlineData(0, "")]
    [InlineData(-3, "")]
    public void The_stamina_countdown_shows_minutes_and_seconds_and_nothing_once_due(int seconds, string text) =>
        Assert.Equal(text, CurrencyBarCell.FormatCountdown(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The -1 expected here is the same "no cap" that FormatQuantity leaves out of its text.
    /// </summary>
    [Theory]
    [InlineData(CurrencyMasterData.Type.Stamina, 30)]
    [InlineData(CurrencyMasterData.Type.Coin, -1)]
    [InlineData(CurrencyMasterData.Type.Gem, -1)]
    [InlineData(CurrencyMasterData.Type.DependOnTag, -1)]
    public void The_home_currencies_cap_only_stamina(CurrencyMasterData.Type type, int limit)
    {
        var callbacks = new UIFloatingViewCallbacks(FakeScreens.Detached());
        var currency = new CurrencyMasterData.Currency { typeForSearch = type };
        Assert.Equal(limit, callbacks.CurrencyUpperLimit(currency));
        if (type == CurrencyMasterData.Type.DependOnTag)
            Assert.Equal(-1, callbacks.CurrencyOwnedQuantity(currency));
        // The value 9 is no defined currency type; both callbacks must throw for it and not treat
        // it as a currency without a cap.
        var unknown = new CurrencyMasterData.Currency { typeForSearch = (CurrencyMasterData.Type)9 };
        Assert.Throws<ArgumentOutOfRangeException>(() => callbacks.CurrencyUpperLimit(unknown));
        Assert.Throws<ArgumentOutOfRangeException>(() => callbacks.CurrencyOwnedQuantity(unknown));
    }

    /// <summary>
    /// Each call makes a new canvas on the fixture's runtime, so a badge has a canvas above it and
    /// is reached by the fixture's frames.
    /// </summary>
    private Node Holder()
    {
        var canvas = _f.Runtime.CreateNode("BadgeCanvas").AddComponent<Volkara.Platform.UI.Canvas>();
        return canvas.Node;
    }

    /// <summary>
    /// The value is read after each frame, so sample i shows the state after i + 1 frames; four
    /// seconds give 240 samples.
    /// </summary>
    private List<float> Sample(Func<float> value, float seconds)
    {
        var samples = new List<float>();
        for (var i = 0; i < seconds * 60f; i++)
        {
            _f.Frames();
            samples.Add(value());
        }
        return samples;
    }
}
