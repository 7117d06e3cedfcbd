using System.Globalization;
using Volkara.Platform.Hosting.Settings;

/// <summary>
/// The settings of the save files, the trusted clock and the A/B overrides. The save keys were built into
/// the app; they stay the defaults so existing files still open, and a build may set its own.
/// </summary>
public static class PlayerDataSettings
{
    public const int SaveKeyLength = 16;

    /// <summary>
    /// Changing this value leaves existing profile files undecodable: TryLoad would set the file
    /// aside, and a backup written under the old key fails too.
    /// </summary>
    public static SettingKey<string> ProfileKey { get; } = new(
        "save.profileKey", "Vk7rQ2mZp9Lx4TcW", SaveKey,
        "Scramble key of the profile file vostraud: 16 ASCII letters and digits.")
    {
        IsSecret = true,
    };

    public static SettingKey<string> RunStateKey { get; } = new(
        "save.runStateKey", "Hn3sYb8JdR5uKe2A", SaveKey,
        "Scramble key of the battle file vostramgd: 16 ASCII letters and digits.")
    {
        IsSecret = true,
    };

    public static SettingKey<string> TimeServerHost { get; } = new(
        "time.server.host", "pool.ntp.org", NonEmpty,
        "Host name or address of the NTP server the trusted clock asks.");

    public static SettingKey<int> TimeServerPort { get; } = new(
        "time.server.port", 123, SettingParsers.IntBetween(1, 65535),
        "UDP port of the time server.");

    public static SettingKey<float> TimeServerTimeout { get; } = new(
        "time.server.timeout", 3f, Positive,
        "Seconds one time-server request waits for its answer before it is retried.");

    /// <summary>
    /// FromSettings copies this once into forcedOffline; later switches go through that property.
    /// </summary>
    public static SettingKey<bool> NetworkOffline { get; } = new(
        "network.offline", false, SettingParsers.Bool,
        "Report the internet as unreachable whatever the device says (tries the offline paths).");

    public static SettingPrefix AbTestOverrides { get; } = new(
        "ab.", "ab.<Test>=<variant> fixes an A/B test (FooterUi=on, BounceLimit=Time, CharaMaxStage=2); ab.<Switch>=<value> a fixed switch (IsStaminaOn=true, LevelWaveCount=20).");

    /// <summary>
    /// Static initializers run in textual order, so this list must stay below the keys it names, or
    /// it would capture nulls.
    /// </summary>
    public static IReadOnlyList<SettingKey> All { get; } = [ProfileKey, RunStateKey, TimeServerHost, TimeServerPort, TimeServerTimeout, NetworkOffline];

    /// <summary>The bytes a key text stands for.</summary>
    public static byte[] KeyBytes(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>Whether a text has the form of the game's save keys.</summary>
    public static bool IsSaveKey(string text) => text.Length == SaveKeyLength && text.All(char.IsAsciiLetterOrDigit);

    /// <summary>What a text that is not a save key is not.</summary>
    public static string SaveKeyForm { get; } = string.Create(CultureInfo.InvariantCulture, $"{SaveKeyLength} ASCII letters and digits");

    private static string SaveKey(string text) =>
        IsSaveKey(text) ? text : throw new FormatException("is not " + SaveKeyForm);

    private static string NonEmpty(string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new FormatException("is empty") : text.Trim();

    private static float Positive(string text)
    {
        var value = SettingParsers.Float(text);
        // NaN fails this comparison too, so it is refused along with zero and negatives.
        return value > 0f ? value : throw new FormatException("is not a number above 0");
    }
}
