/*
 * Checks how SystemService draws A/B test groups, stores them in its record and reads them back on
 * a later start. Each test makes a ServiceRig, and those about an earlier run write text under
 * SaveKey before calling Start, because Start is what reads or replaces the stored record. Results
 * are then read from system.Record, the preferences and the log.
 */
using System.Text.Json;
using Orvel.RiruzUredav;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.Services;

public class SystemServiceRecordTests
{
    [Fact]
    public void A_first_launch_draws_every_test_into_its_slot_and_stores_the_record_field_by_field()
    {
        using var rig = new ServiceRig();

        var system = rig.Start();

        var values = system.Record!.testGroupValues!;
        Assert.Equal(10, values.Count);
        // Slots 2 to 4 belong to no test and hold empty strings, so that each later group still
        // sits at its own entry's index.
        Assert.Equal(["", "", ""], values.Skip(2).Take(3));
        // The group is drawn at launch, so any of the entry's values is accepted, written as
        // prefix, underscore, value.
        foreach (var entry in AbTests.abTestEntries)
            Assert.Contains(values[entry.index], entry.values.Select(value => entry.prefix + "_" + value));
        var stored = JsonDocument.Parse(rig.Game.Preferences.Get(SystemService.SaveKey)!).RootElement;
        // The comparison covers order as well as names, so renaming, adding or moving a stored
        // field fails here.
        Assert.Equal(
            ["totalPlayTime", "vibrationEnabled", "soundEnabled", "testGroupAssigned", "reviewRequested", "testGroupValues", "urpDpi", "msaa",
             "interstitialCount", "rewardedCount", "bannerCount", "firstOpenTime", "userData"],
            stored.EnumerateObject().Select(member => member.Name));
        Assert.True(stored.GetProperty("testGroupAssigned").GetBoolean());
        Assert.True(DateTime.TryParse(stored.GetProperty("firstOpenTime").GetString(), System.Globalization.CultureInfo.InvariantCulture, out _));
    }

    [Fact]
    public void An_entry_without_values_is_logged_and_one_whose_slot_is_taken_lands_where_lookups_miss_it()
    {
        using var rig = new ServiceRig();

        // Traced through: index 1 pads slot 0 with an empty string and adds A_x; the null entry is
        // passed over; Empty is logged and adds nothing; Late asks for slot 0, which the padding
        // already fills, so it is appended as slot 2. A lookup for Late at index 0 then finds the
        // padding and returns the default.
        var system = rig.Start([new AbTests.AbTestEntry(1, "A", ["x"]), null, new AbTests.AbTestEntry(2, "Empty", []), new AbTests.AbTestEntry(0, "Late", ["y"])]);

        Assert.Equal(["", "A_x", "Late_y"], system.Record!.testGroupValues!);
        Assert.True(rig.Game.Log.Contains(LogLevel.Error, "SystemService.InitializeAbTest(): Entry has no value. index=2 prefix=Empty"));
        Assert.Equal("default", system.GetTestGroupStringValue(0, "Late", "default"));
    }

    [Fact]
    public void A_stored_record_keeps_its_groups_and_is_repaired_where_no_run_could_have_written_it()
    {
        using var rig = new ServiceRig();
        // Play time -5 becomes 0, a dpi of 0 becomes 250 and an msaa of 3 becomes 1. The single
        // group stays because testGroupAssigned is true, and a firstOpenTime that is no date is
        // kept as it stands.
        rig.Game.Preferences.Set(SystemService.SaveKey,
            """{"totalPlayTime":-5,"testGroupAssigned":true,"testGroupValues":["BounceLimit_Time"],"urpDpi":0,"msaa":3,"rewardedCount":2,"firstOpenTime":"then"}""");

        var system = rig.Start();

        var record = system.Record!;
        Assert.Equal(["BounceLimit_Time"], record.testGroupValues!);
        Assert.Equal((0d, 1, 2, "then"), (record.totalPlayTime, record.msaa, record.rewardedCount, record.firstOpenTime));
        Assert.Equal(250f, record.urpDpi, 3);
    }

    [Fact]
    public void A_record_that_does_not_parse_is_logged_kept_aside_and_replaced_by_new_groups()
    {
        using var rig = new ServiceRig();
        // The text breaks off inside "true", as a write cut short would leave it.
        const string bad = "{\"totalPlayTime\":5000,\"testGroupAssigned\":tru";
        rig.Game.Preferences.Set(SystemService.SaveKey, bad);

        var system = rig.Start();

        Assert.True(system.Record!.testGroupAssigned);
        Assert.Equal(10, system.Record.testGroupValues!.Count);
        Assert.Contains(rig.Game.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("SystemService: the stored record does not parse; it is kept as " + SystemService.SaveKey + ".unreadable-", StringComparison.Ordinal));
        // Read from the file on disk, not through Preferences, so the test also proves that the
        // copy was written out. The end of the key varies, so only its start is compared.
        var stored = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(rig.Game.Files.PathOf(Volkara.Platform.Storage.PreferencesStore.FileName)))!;
        Assert.Contains(stored, entry => entry.Key.StartsWith(SystemService.SaveKey + ".unreadable-", StringComparison.Ordinal) && entry.Value == bad);
    }

    /// <summary>
    /// An empty rest after the prefix is a real value and not the default, while another prefix
    /// gives the default. Bool ignores case and falls back on "yes"; int refuses 2.5; float refuses
    /// NaN even though it parses as a number.
    /// </summary>
    [Theory]
    [InlineData("FooterUi_on", "string", "on")]
    [InlineData("FooterUi_", "string", "")]
    [InlineData("CharaInherit_on", "string", "default")]
    [InlineData("FooterUi_ON", "bool", true)]
    [InlineData("FooterUi_Off", "bool", false)]
    [InlineData("FooterUi_yes", "bool", true)]
    [InlineData("FooterUi_2", "int", 2)]
    [InlineData("FooterUi_2.5", "int", -1)]
    [InlineData("FooterUi_2.5", "float", 2.5f)]
    [InlineData("FooterUi_NaN", "float", -1f)]
    public void Lookups_read_the_text_after_the_prefix_and_fall_back_to_the_default(string stored, string kind, object expected)
    {
        using var rig = new ServiceRig();
        // With testGroupAssigned true, Start keeps these groups instead of drawing new ones, and
        // the tested text stays in slot 1.
        rig.Game.Preferences.Set(SystemService.SaveKey, JsonSerializer.Serialize(new { testGroupAssigned = true, testGroupValues = new[] { "", stored } }));
        var system = rig.Start();

        object actual = kind switch
        {
            "string" => system.GetTestGroupStringValue(1, "FooterUi", "default"),
            "bool" => system.GetTestGroupBoolValue(1, "FooterUi", true),
            "int" => system.GetTestGroupIntValue(1, "FooterUi", -1),
            _ => system.GetTestGroupFloatValue(1, "FooterUi", -1f),
        };

        Assert.Equal(expected, actual);
        // The list has two slots, so index 2 is past its end: the typed lookup gives the default
        // and the raw one null.
        Assert.Equal("default", system.GetTestGroupStringValue(2, "FooterUi", "default"));
        Assert.Null(system.GetTestGroupRawValue(2));
        Assert.Equal(7, system.GetTestGroupIntValue(null, 7));
    }

    [Fact]
    public void The_games_own_record_round_trips_a_bad_one_reads_as_new_and_deleting_removes_only_the_stored_copy()
    {
        using var rig = new ServiceRig();
        var system = rig.Start();

        Assert.True(system.SaveUserData(new Note { text = "hello", count = 3 }));
        Assert.Equal(("hello", 3), (system.LoadUserData<Note>().text, system.LoadUserData<Note>().count));

        // The game's own data is JSON text inside the record, so it can be broken while the record
        // itself still parses. The load then logs the failure and returns a new Note.
        system.Record!.userData = "{not json";
        Assert.Equal("", system.LoadUserData<Note>().text);
        Assert.Contains(rig.Game.Log.Entries, e => e.Message.StartsWith("SystemService.LoadUserData", StringComparison.Ordinal));

        SystemService.DeleteSaveData(rig.Game.Preferences);
        Assert.False(rig.Game.Preferences.Has(SystemService.SaveKey));
        // Deleting touches only the preferences; the record in memory goes on as before.
        Assert.True(system.Record.testGroupAssigned);
    }

    /// <summary>
    /// Its data are public fields, so a serializer that handles only properties would lose both and
    /// fail the round trip.
    /// </summary>
    public sealed class Note
    {
        public string text = "";
        public int count;
    }
}
