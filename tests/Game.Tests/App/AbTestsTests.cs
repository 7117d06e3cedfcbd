/*
 * Checks how the switches of the static AbTests class settle on a value from a settings override,
 * a stored test group or a built-in default. Each test puts its sources in place, then reads a
 * switch by name through a shared table of delegates. The switches are static, so they are reset
 * before and after each case, and the collection keeps these tests from running beside others that
 * share the state. Overrides must go in before stored groups, because applying them goes through
 * AbTests.Reset.
 */
using Volkara.Game.Tests.Data.Profile;
using Volkara.Platform.Runtime.Logging;

namespace Volkara.Game.Tests.App;

[Collection(StaticStateCollection.Name)]
public class AbTestsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so a theory row never starts with the groups or
    /// overrides of the row before it.
    /// </summary>
    public AbTestsTests() => AbTests.Reset();

    /// <summary>
    /// Leaves the defaults behind for the next class in the collection, which would otherwise
    /// inherit the last case's switches.
    /// </summary>
    public void Dispose() => AbTests.Reset();

    /// <summary>The system service's string lookup over a stored list of "Prefix_variant" texts by test index.</summary>
    private sealed class StoredGroups(params string[] testGroupValues) : AbTests.ITestGroups
    {
        /// <summary>
        /// A text counts only when its slot exists and it begins with exactly the asked prefix and
        /// an underscore; otherwise the caller's default comes back. For the 13-character prefix
        /// CharaMaxStage, the text CharaMaxStage_2 is cut from position 14 and gives 2.
        /// </summary>
        public string GetTestGroupStringValue(int index, string prefix, string defaultValue) =>
            index < testGroupValues.Length && testGroupValues[index].StartsWith(prefix + "_", StringComparison.Ordinal)
                ? testGroupValues[index][(prefix.Length + 1)..]
                : defaultValue;
    }

    /// <summary>
    /// Each row holds a switch's name, a delegate that reads it and the value expected with nothing
    /// set. The delegate puts the read off until a test has arranged its state; a plain value would
    /// be taken when the table is built.
    /// </summary>
    public static TheoryData<string, Func<object>, object> Switches => new()
    {
        { "BounceLimit", () => AbTests.BounceLimit, AbTests.BounceLimitType.None },
        { "RwCharaBall", () => AbTests.HasRewardedCharaBall(), false },
        { "UseReorderBtn", () => AbTests.UseReorderBtn, true },
        { "CharaMaxStage", () => AbTests.CharaMaxStage, 4 },
        { "CharaInherit", () => AbTests.UseCharaInherit, false },
        { "FooterUi", () => AbTests.HasFooterUi(), false },
        { "RequireNetwork", () => AbTests.RequireNetwork, false },
        { "IsStaminaOn", () => AbTests.IsStaminaOn(), false },
        { "HasShop", () => AbTests.HasShop(), false },
        { "HasTutorial", () => AbTests.HasTutorial(), false },
        { "UseBounceSkill", () => AbTests.UseBounceSkill, true },
        { "CharaSkillFromLv", () => AbTests.CharaSkillFromLv, 1 },
        { "LevelWaveCount", () => AbTests.LevelWaveCount, 30 },
        { "IsNewLv1Chara", () => AbTests.IsNewLv1Chara, true },
        { "NewReorderBtn", () => AbTests.NewReorderBtn, false },
        { "IsNewResultUi", () => AbTests.IsNewResultUi(), false },
        { "HasLevelUpTutorial", () => AbTests.HasLevelUpTutorial(), false },
    };

    [Fact]
    public void The_tests_are_listed_by_index_with_their_variants()
    {
        // The number is the entry's own index, not its place in the list: it jumps from 1 to 5, so
        // a stored list needs fillers for slots 2 to 4.
        Assert.Equal(
            ["0 BounceLimit Time,Count,None", "1 RwCharaBall on,off", "5 UseReorderBtn on,off", "6 CharaMaxStage 2,4",
             "7 CharaInherit on,off", "8 FooterUi on,off", "9 RequireNetwork on,off,off"],
            AbTests.abTestEntries.Select(entry => $"{entry.index} {entry.prefix} {string.Join(",", entry.values)}"));
    }

    [Fact]
    public void Without_a_stored_group_every_switch_reads_its_default()
    {
        // The pass without groups must come first, since installed groups stay until a reset. The
        // empty StoredGroups then covers a lookup that has no slot for any index.
        foreach (var groups in new AbTests.ITestGroups?[] { null, new StoredGroups() })
        {
            if (groups != null)
                AbTests.UseTestGroups(groups);
            foreach (var row in Switches)
                Assert.True(Equals(row[2], Read((string)row[0])), (string)row[0]);
        }
    }

    /// <summary>
    /// The rows pin down the matching: the text must carry the asked test's own prefix, On does not
    /// switch FooterUi on though OFF does switch UseReorderBtn off, and a CharaMaxStage of 0, 5 or
    /// x falls back to 4.
    /// </summary>
    [Theory]
    [InlineData(8, "FooterUi_on", "FooterUi", true)]
    [InlineData(8, "FooterUi_On", "FooterUi", false)]
    [InlineData(8, "CharaInherit_on", "FooterUi", false)]
    [InlineData(5, "UseReorderBtn_OFF", "UseReorderBtn", false)]
    [InlineData(5, "UseReorderBtn_maybe", "UseReorderBtn", true)]
    [InlineData(6, "CharaMaxStage_2", "CharaMaxStage", 2)]
    [InlineData(6, "CharaMaxStage_x", "CharaMaxStage", 4)]
    [InlineData(6, "CharaMaxStage_0", "CharaMaxStage", 4)]
    [InlineData(6, "CharaMaxStage_5", "CharaMaxStage", 4)]
    [InlineData(0, "BounceLimit_Time", "BounceLimit", AbTests.BounceLimitType.Time)]
    [InlineData(0, "BounceLimit_Count", "BounceLimit", AbTests.BounceLimitType.Count)]
    [InlineData(0, "BounceLimit_time", "BounceLimit", AbTests.BounceLimitType.None)]
    [InlineData(9, "RequireNetwork_on", "RequireNetwork", true)]
    [InlineData(1, "RwCharaBall_on", "RwCharaBall", true)]
    [InlineData(7, "CharaInherit_on", "CharaInherit", true)]
    public void A_stored_group_sets_its_switch_and_anything_unexpected_reads_the_default(int index, string stored, string name, object expected)
    {
        // Ten slots reach index 9, the highest among the cases.
        var values = Enumerable.Repeat("", 10).ToArray();
        values[index] = stored;
        AbTests.UseTestGroups(new StoredGroups(values));

        Assert.Equal(expected, Read(name));
    }

    [Theory]
    [InlineData("ab.FooterUi=on", "FooterUi", true)]
    [InlineData("ab.footerui=on", "FooterUi", true)]
    [InlineData("ab.CharaMaxStage=2", "CharaMaxStage", 2)]
    [InlineData("ab.CharaMaxStage=9", "CharaMaxStage", 4)]
    [InlineData("ab.BounceLimit=Count", "BounceLimit", AbTests.BounceLimitType.Count)]
    [InlineData("ab.UseReorderBtn=off", "UseReorderBtn", false)]
    [InlineData("ab.IsStaminaOn=true", "IsStaminaOn", true)]
    [InlineData("ab.HasShop=on", "HasShop", true)]
    [InlineData("ab.UseBounceSkill=0", "UseBounceSkill", false)]
    [InlineData("ab.UseBounceSkill=sometimes", "UseBounceSkill", true)]
    [InlineData("ab.LevelWaveCount=20", "LevelWaveCount", 20)]
    [InlineData("ab.LevelWaveCount=0", "LevelWaveCount", 30)]
    [InlineData("ab.CharaSkillFromLv=3", "CharaSkillFromLv", 3)]
    [InlineData("ab.HasLevelUpTutorial=true", "HasLevelUpTutorial", true)]
    public void An_override_beats_the_stored_group_and_a_bad_one_reads_the_default(string assignment, string name, object expected)
    {
        AbTestsSettings.Apply(assignment);
        // The stored variants disagree with several overrides, which shows who wins: UseReorderBtn
        // is stored as on but reads false. CharaMaxStage=9 reads 4 and not the stored 2, so a bad
        // override goes to the default without trying the group.
        AbTests.UseTestGroups(new StoredGroups("BounceLimit_Time", "", "", "", "", "UseReorderBtn_on", "CharaMaxStage_2", "", "FooterUi_off"));

        Assert.Equal(expected, Read(name));
    }

    [Fact]
    public void An_override_that_names_no_switch_is_reported_and_a_reset_forgets_everything()
    {
        var log = new MemoryLog();
        // The first name differs from the switch only in case and must still apply; the second
        // lacks a letter and must be the only one reported.
        AbTestsSettings.Apply(log, "ab.FooterUI=on", "ab.FoterUi=on");
        AbTests.UseTestGroups(new StoredGroups("BounceLimit_Count"));

        Assert.True(AbTests.HasFooterUi());
        Assert.StartsWith("ab.FoterUi names no A/B test or switch; known: ", Assert.Single(log.Entries).Message);

        AbTests.Reset();
        Assert.False(AbTests.HasFooterUi());
        // None proves that the reset dropped the stored Count group as well as the override.
        Assert.Equal(AbTests.BounceLimitType.None, AbTests.BounceLimit);
    }

    /// <summary>
    /// Single throws when no row, or more than one, has the name, so a misspelt name in a case
    /// fails instead of passing unread.
    /// </summary>
    private static object Read(string name) => Switches.Single(row => (string)row[0] == name)[1] is Func<object> read ? read() : throw new ArgumentException(name);
}
