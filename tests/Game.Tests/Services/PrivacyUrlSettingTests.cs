/*
 * Covers the address check at two levels: ServiceSettings.WebAddress is called directly for
 * addresses it must return unchanged, while refused ones go through a whole headless command run.
 * The second way proves that start-up itself stops, with an exit code and a message, and not just
 * that a helper says no.
 */
using Volkara.Game.Tests.Data.Profile;

namespace Volkara.Game.Tests.Services;

/// <summary>The consent dialog hands its privacy page to the browser, so only a web address may be set.</summary>
[Collection(StaticStateCollection.Name)]
public class PrivacyUrlSettingTests
{
    [Theory]
    [InlineData("https://volkara.example/privacy")]
    [InlineData("http://example.org/p?lang=en")]
    [InlineData("HTTPS://EXAMPLE.ORG/")]
    public void A_web_address_is_taken_as_it_is(string url) =>
        Assert.Equal(url, ServiceSettings.WebAddress(url));

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/privacy")]
    [InlineData("/etc/passwd")]
    [InlineData("example.org/privacy")]
    [InlineData("https://")]
    [InlineData("")]
    public void Any_other_address_stops_start_up_with_a_message_naming_the_setting(string url)
    {
        using var data = new TempDataDir();

        // The script holds only "quit", so a run that wrongly accepted the address would still
        // end, and fail on the exit code.
        var run = CommandRun.Of("quit\n", "--data-dir", data.Path, "--set", "privacy.url=" + url, "--headless", "--script", "-");

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("volkara: the settings have problems:", run.Error);
        Assert.Contains($"privacy.url = \"{url}\" is not an http or https address", run.Error);
        // No analytics file may exist, which shows the run stopped before any event was written.
        Assert.False(File.Exists(Path.Combine(data.Path, "analytics.jsonl")));
    }
}
