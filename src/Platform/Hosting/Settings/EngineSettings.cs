/*
 * Declares the engine's settings as typed keys, each pairing a dotted name with a default, a
 * parser and its help text. A SettingsCatalog built from All makes them known to AppSettings,
 * whose Get accepts a key only if it is the very instance in the catalog, so callers pass these
 * properties and not a copy. Defaults are typed values that never go through the parser.
 */
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Platform.Hosting.Settings;

/// <summary>The settings the engine itself reads; the game adds its own keys beside these in its catalog.</summary>
public static class EngineSettings
{
    public static SettingKey<string> DataDir { get; } = new(
        "data.dir", "", SettingParsers.Text,
        "The data folder (saves, prefs.json, settings.json, logs/, analytics.jsonl); $XDG_DATA_HOME/volkara, else ~/.local/share/volkara.")
    {
        HostFlag = "--data-dir",
    };

    /// <summary>
    /// Built from the program's base folder, so the default does not depend on the working
    /// directory.
    /// </summary>
    public static SettingKey<string> ContentDir { get; } = new(
        "content.dir", Path.Combine(AppContext.BaseDirectory, "content"), SettingParsers.Text,
        "The folder of tables, fonts and other content files.");

    /// <summary>
    /// Blank text parses to null, the same as the default; "42" gives 42 and "4.2" throws
    /// FormatException.
    /// </summary>
    public static SettingKey<int?> Seed { get; } = new(
        "seed", null, SettingParsers.OptionalInt,
        "Seed of the random service (also --seed N); unset, a seed is taken from the clock and logged so the run can be repeated.");

    /// <summary>
    /// The property hides the type's name here, so the default needs the qualified one. The last
    /// argument makes DefaultText use Name() instead of ToString.
    /// </summary>
    public static SettingKey<LogLevel> LogLevel { get; } = new(
        "log.level", Runtime.Logging.LogLevel.Information, SettingParsers.LogLevel,
        "The lowest level written to the log: information, warning or error.",
        level => level.Name());

    /// <summary>
    /// Both bounds are inclusive: 16384 passes, while 16385 and -1 throw.
    /// </summary>
    public static SettingKey<int> WindowWidth { get; } = new(
        "window.width", 0, SettingParsers.IntBetween(0, 16384),
        "Window width in pixels; 0 sizes the window from the monitor.");

    public static SettingKey<int> WindowHeight { get; } = new(
        "window.height", 0, SettingParsers.IntBetween(0, 16384),
        "Window height in pixels; 0 sizes the window from the monitor.");

    public const int MaxFrameRateLimit = 1000;

    public static SettingKey<int> MaxFrameRate { get; } = new(
        "window.maxFps", 0, SettingParsers.IntBetween(0, MaxFrameRateLimit),
        "Frames per second at most in a window; 0 for no cap of its own: vsync paces frames, or the monitor's refresh (60 when unknown) where vsync does not hold. An unfocused or minimised window runs at 15.");

    public static SettingKey<bool> VSync { get; } = new(
        "window.vsync", true, SettingParsers.Bool,
        "Whether a window's frames wait for the display's vertical blank.");

    public static SettingKey<bool> FullScreen { get; } = new(
        "window.fullscreen", false, SettingParsers.Bool,
        "Whether the window starts in borderless full screen (F11 toggles it).");

    public static SettingKey<bool> HeadlessRender { get; } = new(
        "headless.render", true, SettingParsers.Bool,
        "Whether a headless run draws its frames on the offscreen video driver (needed for screenshots); false runs the same frames with no graphics device.");

    /// <summary>
    /// Must stay below the keys: static initialisers run in textual order, so a key declared after
    /// it would be null in the list.
    /// </summary>
    public static IReadOnlyList<SettingKey> All { get; } = [DataDir, ContentDir, Seed, LogLevel, WindowWidth, WindowHeight, MaxFrameRate, VSync, FullScreen, HeadlessRender];
}
