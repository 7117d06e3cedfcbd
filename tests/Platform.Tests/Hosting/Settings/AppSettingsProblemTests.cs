/*
 * Checks what AppSettings does with bad input: which problems stop loading, which only warn, and
 * what the messages may reveal. Bad values are gathered into one SettingsException whose Problems
 * each name the source and the key. Keys missing from the catalog are an error from --set but only
 * a warning from the file or the environment.
 */
using Volkara.Platform.Hosting.Settings;
using static Volkara.Platform.Tests.Hosting.Settings.SettingsFixture;

namespace Volkara.Platform.Tests.Hosting.Settings;

public sealed class AppSettingsProblemTests
{
    [Theory]
    [InlineData("""{"window.width":"abc"}""", null, null, "settings.json: window.width = \"abc\" is not a whole number.")]
    [InlineData("""{"window.height":-1}""", null, null, "settings.json: window.height = \"-1\" is outside 0 to 16384.")]
    [InlineData("""{"window.width":12.5}""", null, null, "settings.json: window.width = \"12.5\" is not a whole number.")]
    [InlineData("""{"window.width":""", null, null, "settings.json: not valid JSON (")]
    [InlineData("""["window.width"]""", null, null, "settings.json: expected one JSON object of \"key\": value.")]
    [InlineData("""{"log.level":{"min":"error"}}""", null, null, "settings.json: log.level must be a text, a number, true or false.")]
    [InlineData(null, "VOLKARA_LOG_LEVEL=loud", null, "environment VOLKARA_LOG_LEVEL: log.level = \"loud\" is not information, warning or error.")]
    [InlineData(null, "VOLKARA_TIME_TIMEOUT=NaN", null, "environment VOLKARA_TIME_TIMEOUT: time.timeout = \"NaN\" is not a number.")]
    [InlineData(null, null, "seed=x", "--set: seed = \"x\" is not a whole number.")]
    [InlineData(null, null, "nosuch.key=1", "--set: unknown setting nosuch.key.")]
    [InlineData(null, null, "seed", "--set: expected key=value, got \"seed\".")]
    [InlineData(null, null, "=1", "--set: the key before '=' is missing.")]
    [InlineData(null, null, "data.dir=/tmp", "--set: data.dir can only be given with --data-dir.")]
    [InlineData("""{"data.dir":"/tmp"}""", null, null, "settings.json: data.dir can only be given with --data-dir.")]
    public void A_bad_value_names_the_key_and_the_source(string? file, string? environment, string? assignments, string problem)
    {
        var error = Assert.Throws<SettingsException>(() => Load(file, environment, assignments));

        // Single also proves that one mistake gives one problem. Only the start is compared
        // because the JSON message continues after its bracket with the parser's own text.
        Assert.StartsWith(problem, Assert.Single(error.Problems));
    }

    [Fact]
    public void Every_problem_is_reported_at_once()
    {
        // Two bad values in the file, one in the environment and one assignment make four
        // problems, so loading does not stop at the first bad source. The level must be a name, so
        // 0 is refused.
        var error = Assert.Throws<SettingsException>(() =>
            Load("""{"window.width":"wide","window.height":"tall"}""", "VOLKARA_SEED=x", "log.level=0"));

        Assert.Equal(4, error.Problems.Count);
        Assert.Equal(string.Join(Environment.NewLine, error.Problems), error.Message);
    }

    [Fact]
    public void Unknown_keys_from_the_file_or_the_environment_only_warn_and_never_show_their_values()
    {
        var settings = Load("""{"windw.width":"hunter2"}""", "VOLKARA_ADS_SDKKEE=hunter2|VOLKARA_=x");

        // The full list is compared: the warnings name the key but leave out its value, and the
        // variable that is only the prefix gives no warning at all.
        Assert.Equal(
            ["settings.json: unknown setting windw.width; ignored.", "environment VOLKARA_ADS_SDKKEE: unknown setting ads.sdkkee; ignored."],
            settings.Warnings);
        // The misspelt key does not reach window.width, which keeps its default of 0.
        Assert.Equal(0, settings.Get(EngineSettings.WindowWidth));
    }

    [Fact]
    public void Secrets_are_never_shown()
    {
        // The parse error for a secret key shows a fixed text where other keys quote the bad
        // value.
        var error = Assert.Throws<SettingsException>(() => Load(assignments: "debug.pin=12x"));
        Assert.Equal("--set: debug.pin = (secret value) is not a whole number.", Assert.Single(error.Problems));

        var settings = Load(environment: "VOLKARA_ADS_SDKKEY=sk-live-123", assignments: "ab.FooterUi=on");
        var help = settings.Describe();

        // Masking affects only the description; Get still returns the real value to the code that
        // needs it.
        Assert.Equal("sk-live-123", settings.Get(SdkKey));
        Assert.DoesNotContain("sk-live-123", help);
        Assert.Contains("ads.sdkKey = ********  (environment VOLKARA_ADS_SDKKEY)", help);
        // A secret left at its default is masked too, so the listing does not tell a default from
        // a chosen value by its text, only by its source.
        Assert.Contains("debug.pin = ********  (default)", help);
        Assert.Contains("log.level = \"information\"  (default)", help);
        Assert.Contains("ab.FooterUi = \"on\"  (--set)", help);
        Assert.Contains("(not set)", Load().Describe());
    }

    [Fact]
    public void Reading_a_key_outside_the_catalog_or_declaring_one_twice_is_a_programming_error()
    {
        // This key is built here and never put in the catalog that Load uses, so reading it throws
        // instead of returning its default of 1.
        var stray = new SettingKey<int>("stray", 1, SettingParsers.Int, "Not in the catalog.");

        Assert.Throws<InvalidOperationException>(() => Load().Get(stray));
        // Names are compared without regard to case, so "stray" and "STRAY" clash. The next two
        // lines refuse a name with a space and a prefix that does not end in a dot.
        Assert.Throws<ArgumentException>(() => new SettingsCatalog([stray, new SettingKey<int>("STRAY", 2, SettingParsers.Int, "Twin.")]));
        Assert.Throws<ArgumentException>(() => new SettingsCatalog([new SettingKey<int>("bad name", 2, SettingParsers.Int, "Spaces.")]));
        Assert.Throws<ArgumentException>(() => new SettingsCatalog([], [new SettingPrefix("ab", "No dot.")]));
    }
}
