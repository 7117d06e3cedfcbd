/*
 * Declares the two tap-code settings, which share TapCode as their parser.
 */
using Volkara.Platform.Hosting.Settings;

public static partial class ServiceSettings
{
    public static SettingKey<string> DebugMenuPassword { get; } = new(
        "debug.menuPassword", "1397", TapCode,
        "Screen cells to tap in order to open the debug menu: digits 1 to 9 of a 3 x 3 grid, 1 bottom-left, 9 top-right; empty turns it off.");

    public static SettingKey<string> MediationDebuggerPassword { get; } = new(
        "debug.mediationDebuggerPassword", "7931", TapCode,
        "Screen cells to tap in order to open the ad mediation debugger, as debug.menuPassword; empty turns it off.");

    /// <summary>
    /// All is true for an empty sequence, so blank text passes and becomes the empty code that
    /// turns the feature off. Only the ends are trimmed: "1 2" is refused for its inner space, and
    /// "102" for its 0.
    /// </summary>
    private static string TapCode(string text)
    {
        var code = text.Trim();
        return code.All(c => c is >= '1' and <= '9') ? code : throw new FormatException("is not a sequence of the digits 1 to 9");
    }
}
