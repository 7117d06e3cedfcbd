namespace Volkara.Platform.Hosting.Settings;

/// <summary>
/// How VOLKARA_* environment variables name settings: drop the prefix, a single underscore becomes a dot,
/// a double underscore a literal underscore, and the rest is matched ignoring case (VOLKARA_LOG_LEVEL is
/// log.level, VOLKARA_AB_FOOTERUI is ab.FooterUi, VOLKARA_A__B is a_b). Only the upper-case prefix counts.
/// </summary>
public static class EnvironmentSettingNames
{
    public const string Prefix = "VOLKARA_";

    /// <summary>The setting name of a variable, or null when the variable is not a setting's.</summary>
    public static string? ToSettingName(string variable)
    {
        if (!variable.StartsWith(Prefix, StringComparison.Ordinal) || variable.Length == Prefix.Length)
            return null;
        return variable[Prefix.Length..].Replace("__", "\0").Replace('_', '.').Replace('\0', '_').ToLowerInvariant();
    }
}
