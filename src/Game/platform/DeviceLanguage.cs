/// <summary>The device's language as the notices choose their text by it: the locale variables of the environment.</summary>
public static class DeviceLanguage
{
    public enum Language
    {
        Other,
        Japanese,
        Chinese,
    }

    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    /// <summary>LC_ALL, then LC_MESSAGES, then LANG, as the C library ranks them; unset or unknown means any other language.</summary>
    public static Language Current => FromLocale(LocaleVariables
        .Select(Environment.GetEnvironmentVariable)
        .FirstOrDefault(value => !string.IsNullOrEmpty(value)));

    public static Language FromLocale(string? locale) => locale?.ToLowerInvariant() switch
    {
        { } text when text.StartsWith("ja", StringComparison.Ordinal) => Language.Japanese,
        { } text when text.StartsWith("zh", StringComparison.Ordinal) => Language.Chinese,
        _ => Language.Other,
    };
}
