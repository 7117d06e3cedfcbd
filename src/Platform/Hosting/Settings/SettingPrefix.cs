namespace Volkara.Platform.Hosting.Settings;

/// <summary>
/// A family of keys named by their owner at run time, such as "ab." for the A/B overrides
/// (ab.FooterUi=on). Any key under it is accepted without a warning and read as raw text.
/// </summary>
public sealed record SettingPrefix(string Prefix, string Description);
