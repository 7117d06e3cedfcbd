/*
 * Declares the settings of the ad network, attribution, privacy page and screen density, and the
 * parsers that guard them. Each key joins a name, a typed default, a parser and a description; the
 * enum and script keys add a function that turns the value back into text. Parsers refuse bad
 * input with a FormatException whose message starts with "is not". Most defaults are given as
 * values and do not pass through the parser, so a new one must itself keep the parser's rule.
 * AdSimulationOptions.FromSettings reads the simulation keys into one record.
 */
using Volkara.Platform.Hosting.Settings;

/// <summary>
/// The settings of the framework services and their stand-ins: the ad and attribution identifiers (the SDK
/// key and the app token are secrets, empty unless a build or the environment sets them), the simulated ad
/// network and its consent answer, the privacy-policy page and the screen density for render quality.
/// </summary>
public static partial class ServiceSettings
{
    public static SettingKey<string> AdSdkKey { get; } = new(
        "ads.sdkKey", "", SettingParsers.Text,
        "Key of the simulated ad network (ads.network=sim); empty leaves it unstarted, so no ad is ever ready. The house card needs none.")
    {
        IsSecret = true,
    };

    /// <summary>
    /// The value is written as its lower-cased member name, House as "house", and ParseNetwork
    /// reads that form back. Renaming a member changes the written text, so the parser's matching
    /// word must change with it.
    /// </summary>
    public static SettingKey<AdNetworkSource> AdNetwork { get; } = new(
        "ads.network", AdNetworkSource.House, ParseNetwork,
        "Where ads come from: house (the game's own break card), sim (the simulated network with ads.fill and ads.outcome, for tests) or none (offers that need an ad are not made).",
        source => source.ToString().ToLowerInvariant());

    /// <summary>
    /// Of the three ad units only this one has a default; the interstitial and the banner start
    /// empty.
    /// </summary>
    public static SettingKey<string> RewardedAdUnitId { get; } = new(
        "ads.rewardedUnitId", "c4r8w1x6m2q9z7k3", SettingParsers.Text,
        "Rewarded ad unit; empty configures none.");

    public static SettingKey<string> InterstitialAdUnitId { get; } = new(
        "ads.interstitialUnitId", "", SettingParsers.Text,
        "Interstitial ad unit; empty (this game's choice) configures none.");

    public static SettingKey<string> BannerAdUnitId { get; } = new(
        "ads.bannerUnitId", "", SettingParsers.Text,
        "Banner ad unit; empty (this game's choice) configures none.");

    public static SettingKey<string> AttributionAppToken { get; } = new(
        "attribution.appToken", "", SettingParsers.Text,
        "App token of the attribution service; empty leaves attribution off.")
    {
        IsSecret = true,
    };

    /// <summary>
    /// Written back through the script's Text, which normalises it: "Fail, OK" is parsed without
    /// regard to case or spaces and comes out as "fail,ok".
    /// </summary>
    public static SettingKey<AdFillScript> AdFill { get; } = new(
        "ads.fill", AdFillScript.Parse("ok"), AdFillScript.Parse,
        "Whether simulated ad loads fill: ok, fail, or one entry per load such as fail,fail,ok (the last entry repeats).",
        script => script.Text);

    /// <summary>
    /// Inside this class the plain name AdOutcome in an expression means this property, not the
    /// enum, so the members need the global:: prefix.
    /// </summary>
    public static SettingKey<AdOutcome> AdOutcome { get; } = new(
        "ads.outcome", global::AdOutcome.Watched, ParseOutcome,
        "What the simulated viewer does with a shown ad: watched (to the end), closed (early, no reward) or player (waits for a click).",
        outcome => outcome.ToString().ToLowerInvariant());

    /// <summary>
    /// Must be above 0, because the ad divides the elapsed time by it for its progress bar. A
    /// viewer set to closed leaves at half of it, 2.5 seconds with the default.
    /// </summary>
    public static SettingKey<float> AdLength { get; } = new(
        "ads.length", 5f, Positive,
        "Seconds before an ad's reward is earned: the house card's countdown, or how long a simulated ad runs.");

    /// <summary>
    /// Zero is accepted here, unlike for the ad's length.
    /// </summary>
    public static SettingKey<float> AdLoadSeconds { get; } = new(
        "ads.loadSeconds", 1f, NotNegative,
        "Seconds a simulated ad load takes before it fills or fails.");

    public static SettingKey<string> AdCountryCode { get; } = new(
        "ads.country", "US", SettingParsers.Text,
        "Country code the simulated ad network reports (CN turns analytics off, as in the real network).");

    /// <summary>
    /// Only the first letter is lowered, so DoesNotApply is written as "doesNotApply", the spelling
    /// the description gives. ParseConsent ignores case and reads it back.
    /// </summary>
    public static SettingKey<ConsentDialogState> AdConsent { get; } = new(
        "ads.consent", ConsentDialogState.DoesNotApply, ParseConsent,
        "Whether the simulated ad network asks for privacy consent: applies, doesNotApply or unknown.",
        state => char.ToLowerInvariant(state.ToString()[0]) + state.ToString()[1..]);

    /// <summary>
    /// WebAddress refuses a bare host name, which is not absolute, and a file or mail address,
    /// which is absolute but has another scheme.
    /// </summary>
    public static SettingKey<string> PrivacyPolicyUrl { get; } = new(
        "privacy.url", "https://volkara.example/privacy", WebAddress,
        "The privacy-policy page the consent dialog links to: an http or https address.");

    /// <summary>An absolute http or https address, as given. The address goes to the browser, which would open a file or run a script as readily.</summary>
    public static string WebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0
            ? text
            : throw new FormatException("is not an http or https address");

    public static SettingKey<float> ScreenDpi { get; } = new(
        "render.screenDpi", 96f, Positive,
        "Dots per inch the full-size canvas is taken to have; the render quality keeps the density the game asks for below it.");

    /// <summary>
    /// Case and surrounding spaces do not matter: " SIM " gives Sim. The words are matched one by
    /// one and not by enum parsing, so a number such as "1" is refused, and a new member needs its
    /// own case here.
    /// </summary>
    private static AdNetworkSource ParseNetwork(string text) => text.Trim().ToLowerInvariant() switch
    {
        "house" => AdNetworkSource.House,
        "sim" => AdNetworkSource.Sim,
        "none" => AdNetworkSource.None,
        _ => throw new FormatException("is not house, sim or none"),
    };

    private static AdOutcome ParseOutcome(string text) => text.Trim().ToLowerInvariant() switch
    {
        "watched" => global::AdOutcome.Watched,
        "closed" => global::AdOutcome.Closed,
        "player" => global::AdOutcome.Player,
        _ => throw new FormatException("is not watched, closed or player"),
    };

    /// <summary>
    /// The text is lower-cased before the match, so each case must be all lower case; one spelled
    /// "doesNotApply" would never match.
    /// </summary>
    private static ConsentDialogState ParseConsent(string text) => text.Trim().ToLowerInvariant() switch
    {
        "applies" => ConsentDialogState.Applies,
        "doesnotapply" => ConsentDialogState.DoesNotApply,
        "unknown" => ConsentDialogState.Unknown,
        _ => throw new FormatException("is not applies, doesNotApply or unknown"),
    };

    /// <summary>
    /// For values that are divided by or make no sense at zero, such as the ad's length and the
    /// screen density.
    /// </summary>
    private static float Positive(string text)
    {
        var value = SettingParsers.Float(text);
        // Asking for value > 0 also refuses NaN, for which every such comparison is false.
        return value > 0f ? value : throw new FormatException("is not a number above 0");
    }

    /// <summary>
    /// Like Positive but lets 0 through, for waits that may be skipped: the ad load time here and
    /// the store's dialog delay.
    /// </summary>
    private static float NotNegative(string text)
    {
        var value = SettingParsers.Float(text);
        return value >= 0f ? value : throw new FormatException("is not a number of 0 or more");
    }
}
