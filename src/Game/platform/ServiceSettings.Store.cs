/*
 * Declares how the simulated store behaves: its buyer, its currency and its dialog time. Each key
 * carries the parser that checks its text, and StoreKeys lists them together.
 */
using Volkara.Platform.Hosting.Settings;

public static partial class ServiceSettings
{
    /// <summary>
    /// The default goes through the same parser as a configured text, so both follow one set of
    /// rules.
    /// </summary>
    public static SettingKey<StoreOutcomeScript> StoreOutcome { get; } = new(
        "store.outcome", StoreOutcomeScript.Parse("purchased"), StoreOutcomeScript.Parse,
        "What the simulated store's buyer does: purchased, cancelled, failed, pending (delivered at the next start), or one entry per purchase such as failed,purchased (the last entry repeats).",
        script => script.Text);

    public static SettingKey<string> StoreCurrency { get; } = new(
        "store.currency", "USD", ParseCurrency,
        "ISO code of the currency the simulated store prices in (JPY offers no purchases).");

    public static SettingKey<float> StoreDelay { get; } = new(
        "store.delay", 1f, NotNegative,
        "Seconds of real time the simulated store's purchase dialog stays open before its outcome.");

    /// <summary>The simulated store's settings, listed apart from the ad ones.</summary>
    public static IReadOnlyList<SettingKey> StoreKeys => [StoreOutcome, StoreCurrency, StoreDelay];

    private static string ParseCurrency(string text)
    {
        // Trimmed and upper-cased first, so " usd " gives "USD". Only the shape is checked: "EURO"
        // and "U5D" are refused, but three letters that name no currency pass.
        var code = text.Trim().ToUpperInvariant();
        return code.Length == 3 && code.All(char.IsAsciiLetterUpper) ? code : throw new FormatException("is not a three-letter currency code such as USD");
    }
}
