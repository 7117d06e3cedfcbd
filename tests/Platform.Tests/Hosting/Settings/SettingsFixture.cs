using Volkara.Platform.Hosting.Settings;

namespace Volkara.Platform.Tests.Hosting.Settings;

/// <summary>The engine's keys plus a few of the kinds the game declares: a secret, a number and the A/B family.</summary>
internal static class SettingsFixture
{
    public static readonly SettingKey<string> SdkKey = new("ads.sdkKey", "", SettingParsers.Text, "Ad SDK key.") { IsSecret = true };

    public static readonly SettingKey<int> Pin = new("debug.pin", 0, SettingParsers.Int, "A secret number.") { IsSecret = true };

    public static readonly SettingKey<float> TimeServerTimeout = new("time.timeout", 2.5f, SettingParsers.Float, "Time server timeout in seconds.");

    public static readonly SettingsCatalog Catalog = new(
        [.. EngineSettings.All, SdkKey, Pin, TimeServerTimeout],
        [new SettingPrefix("ab.", "A/B test overrides: ab.<Test>=<value>.")]);

    /// <param name="environment">"NAME=value" pairs separated by '|'.</param>
    /// <param name="assignments">--set texts separated by '|'.</param>
    public static SettingsSources Sources(string? file = null, string? environment = null, string? assignments = null) => new()
    {
        FileText = file,
        Environment = Split(environment).Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]),
        Assignments = Split(assignments),
    };

    public static AppSettings Load(string? file = null, string? environment = null, string? assignments = null) =>
        AppSettings.Load(Catalog, Sources(file, environment, assignments));

    private static string[] Split(string? list) => list == null ? [] : list.Split('|');
}
