using Volkara.Platform.Runtime.Logging;

namespace Orvel.RiruzUredav;

/// <summary>
/// A game's identifiers for the ad mediation and attribution services. The base set has none; a game
/// overrides the ones it uses (<see cref="AdKeysVolkara"/>). Empty and absent both mean "not configured".
/// </summary>
public class AdKeys
{
    public virtual string? AdSdkKey => null;

    public virtual string? InterstitialAdUnitId => null;

    public virtual string? RewardedAdUnitId => null;

    public virtual string? BannerAdUnitId => null;

    public virtual string? AttributionAppToken => null;

    public virtual string? AttributionEngagementEventToken => null;

    public virtual string? AttributionGenericEventToken => null;

    public virtual string? AttributionLevelEndEventToken => null;

    public virtual string? AttributionLevelLoopEventToken => null;

    public virtual string? AttributionLevelStartEventToken => null;

    public virtual string? AttributionSessionStartEventToken => null;

    /// <summary>The game's key set from <paramref name="registered"/>, or the empty base set with an error when the game registered none.</summary>
    public static AdKeys Instantiate(Func<AdKeys>? registered, ILog log)
    {
        if (registered != null)
            return registered();
        log.Error(nameof(AdKeys) + " の派生クラスが見当たりません。");
        return new AdKeys();
    }

    public static bool IsSet(string? value) => !string.IsNullOrEmpty(value);
}
