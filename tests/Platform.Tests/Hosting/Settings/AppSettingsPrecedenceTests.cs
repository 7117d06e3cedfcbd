/*
 * Checks how AppSettings merges its sources: defaults, then settings.json, then environment
 * variables, then --set assignments, each overriding the one before. Load from the fixture builds
 * the settings from plain strings, while the process test reads a real folder. Besides the value,
 * the tests check SourceOf, which names the source that won.
 */
using Volkara.Platform.Hosting.Settings;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Tests.Storage;
using static Volkara.Platform.Tests.Hosting.Settings.SettingsFixture;

namespace Volkara.Platform.Tests.Hosting.Settings;

public sealed class AppSettingsPrecedenceTests
{
    [Theory]
    [InlineData(null, null, null, 0, "default")]
    [InlineData("""{"window.width":100}""", null, null, 100, "settings.json")]
    [InlineData("""{"Window.Width":"100"}""", null, null, 100, "settings.json")]
    [InlineData("""{"window.width":100}""", "VOLKARA_WINDOW_WIDTH=200", null, 200, "environment VOLKARA_WINDOW_WIDTH")]
    [InlineData("""{"window.width":100}""", "VOLKARA_WINDOW_WIDTH=200", "window.width=300", 300, "--set")]
    [InlineData("""{"window.width":100}""", null, "window.width=300", 300, "--set")]
    [InlineData(null, "VOLKARA_WINDOW_WIDTH=200", "window.width=300|WINDOW.WIDTH=400", 400, "--set")]
    [InlineData("""{"window.width":100, "window.width":150,}""", null, null, 150, "settings.json")]
    public void Later_sources_override_earlier_ones(string? file, string? environment, string? assignments, int width, string source)
    {
        // Several assignments are packed into one string with '|' between them. Within one source
        // the last entry wins whatever its case, so 300 followed by 400 gives 400, and a key
        // repeated in the file gives 150.
        var settings = Load(file, environment, assignments);

        Assert.Equal(width, settings.Get(EngineSettings.WindowWidth));
        Assert.Equal(source, settings.SourceOf("window.width"));
    }

    [Fact]
    public void Values_are_typed_by_their_keys_and_raw_text_follows_them()
    {
        // The file may hold comments, and enum text is read without regard to case. A quoted
        // number also works, as the "100" row above shows.
        var settings = Load(
            """{"seed": 42, "time.timeout": 0.5, /* hand-written */ "log.level": "WARNING"}""",
            "VOLKARA_CONTENT_DIR=/opt/content");

        Assert.Equal(42, settings.Get(EngineSettings.Seed));
        Assert.Equal(0.5f, settings.Get(TimeServerTimeout));
        Assert.Equal(LogLevel.Warning, settings.Get(EngineSettings.LogLevel));
        Assert.Equal("/opt/content", settings.Get(EngineSettings.ContentDir));
        // With no source given, the raw text is that of the default value.
        Assert.Equal("information", Load().GetRaw("log.level"));
        Assert.Null(Load().Get(EngineSettings.Seed));
        Assert.Null(Load(assignments: "seed=").Get(EngineSettings.Seed));
    }

    [Fact]
    public void Keys_under_a_prefix_are_kept_as_raw_text_whatever_their_case()
    {
        // Keys under "ab." need no declaration of their own, so they raise no warning, and they
        // are found in any case, which the upper-case environment name depends on.
        var settings = Load(
            """{"ab.FooterUi":"on", "ab.CharaMaxStage":"CharaMaxStage_0"}""",
            "VOLKARA_AB_REQUIRENETWORK=off",
            "ab.FooterUi=off");

        Assert.Equal("off", settings.GetRaw("ab.footerui"));
        Assert.Equal("off", settings.GetRaw("ab.RequireNetwork"));
        Assert.Equal("environment VOLKARA_AB_REQUIRENETWORK", settings.SourceOf("ab.RequireNetwork"));
        Assert.Null(settings.GetRaw("ab.Missing"));
        // FooterUi comes from both the file and --set but counts once, next to CharaMaxStage and
        // RequireNetwork.
        Assert.Equal(3, settings.WithPrefix("ab.").Count);
        Assert.Empty(settings.Warnings);
    }

    [Fact]
    public void The_data_folder_comes_from_the_host_only()
    {
        // The host passes this key through HostValues; the file and --set are refused for it, so
        // its source reads as the command-line option.
        var settings = AppSettings.Load(Catalog, Sources() with { HostValues = new Dictionary<string, string> { ["data.dir"] = "/data" } });

        Assert.Equal("/data", settings.Get(EngineSettings.DataDir));
        Assert.Equal("--data-dir", settings.SourceOf("data.dir"));
    }

    [Fact]
    public void The_process_sources_read_settings_json_from_the_data_folder()
    {
        using var temp = new TempFolder();
        File.WriteAllText(temp.File("settings.json"), """{"window.width": 540, "window.height": 960}""");

        var settings = AppSettings.Load(Catalog, SettingsSources.ForProcess(temp.Path, ["window.width=600"]));

        // The assignment replaces only the width; the height still comes from the file, whose full
        // path is reported as its source.
        Assert.Equal((600, 960), (settings.Get(EngineSettings.WindowWidth), settings.Get(EngineSettings.WindowHeight)));
        Assert.Equal(temp.File("settings.json"), settings.SourceOf("window.height"));
        Assert.Equal(temp.Path, settings.Get(EngineSettings.DataDir));
    }

    [Fact]
    public void A_settings_json_that_cannot_be_read_is_a_settings_problem_not_a_crash()
    {
        using var temp = new TempFolder();
        // A folder with the file's name makes the read fail in a repeatable way, without relying
        // on file permissions.
        Directory.CreateDirectory(temp.File("settings.json"));

        var problem = Assert.Single(Assert.Throws<SettingsException>(() => SettingsSources.ForProcess(temp.Path, [])).Problems);

        Assert.Equal(temp.File("settings.json") + " cannot be read (a folder stands in its place).", problem);
    }

    /// <summary>
    /// One underscore becomes a dot and a doubled one a literal underscore, so SAVE__KEY gives
    /// save_key. The prefix must match in upper case and be followed by a name, otherwise the
    /// variable is not a setting and maps to null.
    /// </summary>
    [Theory]
    [InlineData("VOLKARA_LOG_LEVEL", "log.level")]
    [InlineData("VOLKARA_AB_FOOTERUI", "ab.footerui")]
    [InlineData("VOLKARA_SAVE__KEY", "save_key")]
    [InlineData("VOLKARA_", null)]
    [InlineData("volkara_log_level", null)]
    [InlineData("HOME", null)]
    public void Environment_variables_map_to_dotted_names(string variable, string? name)
    {
        Assert.Equal(name, EnvironmentSettingNames.ToSettingName(variable));
    }
}
