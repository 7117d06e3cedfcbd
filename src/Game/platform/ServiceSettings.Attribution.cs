/*
 * Declares the attribution event tokens, one setting per kind of event, and gathers the service
 * settings in one list. Token builds each key, so they share the name pattern, the empty default
 * and the wording. The list also names keys declared beside the ad settings, while the store's
 * stay in StoreKeys; a new key appears in it only when added by hand.
 */
using Volkara.Platform.Hosting.Settings;

public static partial class ServiceSettings
{
    public static SettingKey<string> AttributionSessionStartToken { get; } = Token("sessionStart", "once at start");

    public static SettingKey<string> AttributionEngagementToken { get; } = Token("engagement", "every engagement interval of play");

    public static SettingKey<string> AttributionLevelStartToken { get; } = Token("levelStart", "at a level start");

    public static SettingKey<string> AttributionLevelEndToken { get; } = Token("levelEnd", "at a level end");

    public static SettingKey<string> AttributionLevelLoopToken { get; } = Token("levelLoop", "at a level end that looped");

    public static SettingKey<string> AttributionGenericEventToken { get; } = Token("genericEvent", "with a copy of every analytics event");

    /// <summary>Built on each call: a list initialised beside keys of other partial files could catch them unset.</summary>
    public static IReadOnlyList<SettingKey> All =>
    [
        AdNetwork, AdSdkKey, RewardedAdUnitId, InterstitialAdUnitId, BannerAdUnitId, AttributionAppToken,
        AttributionSessionStartToken, AttributionEngagementToken, AttributionLevelStartToken, AttributionLevelEndToken,
        AttributionLevelLoopToken, AttributionGenericEventToken,
        AdFill, AdOutcome, AdLength, AdLoadSeconds, AdCountryCode, AdConsent, PrivacyPolicyUrl, ScreenDpi,
        DebugMenuPassword, MediationDebuggerPassword,
    ];

    /// <summary>
    /// The name goes between a fixed prefix and suffix: "levelEnd" becomes
    /// "attribution.levelEndToken". The second argument completes the description's sentence, so it
    /// has to read on after "sent".
    /// </summary>
    private static SettingKey<string> Token(string name, string when) => new(
        "attribution." + name + "Token", "", SettingParsers.Text,
        $"Attribution event token sent {when}; empty sends none.");
}
