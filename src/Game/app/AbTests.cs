using Volkara.Platform.Hosting.Settings;
using Volkara.Platform.Runtime.Logging;

/// <summary>
/// The game's A/B tests and fixed switches. The system service draws one variant per test for each
/// installation and answers lookups (<see cref="ITestGroups"/>); this class supplies the list of tests and
/// turns the stored variants into typed switches. Any test or fixed switch can be pinned for a run with
/// <c>--set ab.&lt;Name&gt;=&lt;value&gt;</c>. Class-level state the host resets for every game.
/// </summary>
public static partial class AbTests
{
    /// <summary>A test's index in the stored groups; its member name is the test's prefix. 2 to 4 are unused.</summary>
    public enum TestType
    {
        BounceLimit = 0,
        RwCharaBall = 1,
        UseReorderBtn = 5,
        CharaMaxStage = 6,
        CharaInherit = 7,
        FooterUi = 8,
        RequireNetwork = 9,
    }

    public enum BounceLimitType
    {
        None = 0,
        Count = 1,
        Time = 2,
    }

    /// <summary>In increasing index order, as the system service's drawing requires. "off" twice: two in three go without.</summary>
    private static readonly AbTestEntry[] _abTestEntries =
    [
        CreateEntry(TestType.BounceLimit, ["Time", "Count", "None"]),
        CreateEntry(TestType.RwCharaBall, ["on", "off"]),
        CreateEntry(TestType.UseReorderBtn, ["on", "off"]),
        CreateEntry(TestType.CharaMaxStage, ["2", "4"]),
        CreateEntry(TestType.CharaInherit, ["on", "off"]),
        CreateEntry(TestType.FooterUi, ["on", "off"]),
        CreateEntry(TestType.RequireNetwork, ["on", "off", "off"]),
    ];

    private static ITestGroups? _testGroups;
    private static Dictionary<string, string> _overrides = new();

    public static IReadOnlyList<AbTestEntry> abTestEntries => _abTestEntries;

    public static AbTestEntry CreateEntry(TestType testType, string[] values) => new(ToIndex(testType), ToPrefix(testType), values);

    public static int ToIndex(TestType testType) => (int)testType;

    /// <summary>The member's name, spelt out so that a lookup (several per ball and step) does not box and format the enum.</summary>
    public static string ToPrefix(TestType testType) => testType switch
    {
        TestType.BounceLimit => nameof(TestType.BounceLimit),
        TestType.RwCharaBall => nameof(TestType.RwCharaBall),
        TestType.UseReorderBtn => nameof(TestType.UseReorderBtn),
        TestType.CharaMaxStage => nameof(TestType.CharaMaxStage),
        TestType.CharaInherit => nameof(TestType.CharaInherit),
        TestType.FooterUi => nameof(TestType.FooterUi),
        TestType.RequireNetwork => nameof(TestType.RequireNetwork),
        _ => testType.ToString(),
    };

    /// <summary>
    /// Forgets the stored groups and takes the run's <c>ab.*</c> overrides; names that match no test or
    /// switch are reported, since a misspelt override would otherwise silently do nothing.
    /// </summary>
    public static void Reset(AppSettings? settings = null, ILog? log = null)
    {
        _testGroups = null;
        var overrides = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, value) in settings?.WithPrefix(PlayerDataSettings.AbTestOverrides.Prefix) ?? new Dictionary<string, string>())
        {
            var switchName = name[PlayerDataSettings.AbTestOverrides.Prefix.Length..];
            if (_switchNames.Contains(switchName))
                overrides[switchName] = value;
            else
                log?.Warning($"{name} names no A/B test or switch; known: {string.Join(", ", _switchNames)}.");
        }
        _overrides = overrides;
    }

    /// <summary>The system service's stored groups, once it has started; until then every test reads its default.</summary>
    public static void UseTestGroups(ITestGroups testGroups) => _testGroups = testGroups;
}
