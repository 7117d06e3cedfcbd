/*
 * Maps each ad and attribution identifier to an entry in the application settings. Every property
 * asks the settings again on each read and keeps no copy, so the result is whatever the settings
 * return at that moment. An absent or empty value counts as not configured, which callers can test
 * with AdKeys.IsSet.
 */
using Volkara.Platform.Hosting.Settings;

namespace Orvel.RiruzUredav;

/// <summary>This game's key set, read from the settings so that secrets never live in the code (only rewarded ads are configured).</summary>
public sealed class AdKeysVolkara(AppSettings settings) : AdKeys
{
    public override string? AdSdkKey => settings.Get(ServiceSettings.AdSdkKey);

    public override string? InterstitialAdUnitId => settings.Get(ServiceSettings.InterstitialAdUnitId);

    public override string? RewardedAdUnitId => settings.Get(ServiceSettings.RewardedAdUnitId);

    public override string? BannerAdUnitId => settings.Get(ServiceSettings.BannerAdUnitId);

    public override string? AttributionAppToken => settings.Get(ServiceSettings.AttributionAppToken);

    /// <summary>
    /// The setting's name drops the "Event" that the property has, as do the level and session
    /// tokens below; the generic event token keeps it.
    /// </summary>
    public override string? AttributionEngagementEventToken => settings.Get(ServiceSettings.AttributionEngagementToken);

    public override string? AttributionGenericEventToken => settings.Get(ServiceSettings.AttributionGenericEventToken);

    public override string? AttributionLevelEndEventToken => settings.Get(ServiceSettings.AttributionLevelEndToken);

    public override string? AttributionLevelLoopEventToken => settings.Get(ServiceSettings.AttributionLevelLoopToken);

    public override string? AttributionLevelStartEventToken => settings.Get(ServiceSettings.AttributionLevelStartToken);

    public override string? AttributionSessionStartEventToken => settings.Get(ServiceSettings.AttributionSessionStartToken);
}
