using System.Globalization;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Runtime.Random;

// The A/B test types belong to the app's AbTests; naming a type reads none of its state.
using AbTestEntry = AbTests.AbTestEntry;

namespace Orvel.RiruzUredav;

/// <summary>
/// The installation's A/B groups in the framework's record: "Prefix_variant" texts by test index, drawn
/// once from the tests the service started with, and looked up by index and prefix.
/// </summary>
public sealed class AbTestGroupStore
{
    private readonly Dictionary<string, string> _variants = new(StringComparer.Ordinal);
    private IReadOnlyList<AbTestEntry?> _entries = [];

    /// <summary>The tests the service started with, drawn again by a reset.</summary>
    public IReadOnlyList<AbTestEntry?> entries => _entries;

    public void UseEntries(IEnumerable<AbTestEntry?> entries) => _entries = [.. entries];

    /// <summary>The stored text at <paramref name="index"/> ("Prefix_variant", or empty), or null when the list is absent or shorter.</summary>
    public static string? RawValue(SystemService.SaveData? record, int index)
    {
        var values = record?.testGroupValues;
        return values != null && index >= 0 && index < values.Count ? values[index] : null;
    }

    public string StringValue(SystemService.SaveData? record, int index, string prefix, string defaultValue)
    {
        var stored = RawValue(record, index);
        if (stored == null || stored.Length <= prefix.Length || stored[prefix.Length] != '_' || !stored.StartsWith(prefix, StringComparison.Ordinal))
            return defaultValue;
        // Battle code asks per ball and step; the stored texts rarely change, so each variant is cut out once.
        if (!_variants.TryGetValue(stored, out var variant))
            _variants[stored] = variant = stored[(prefix.Length + 1)..];
        return variant;
    }

    /// <summary>
    /// Draws one variant per entry, each equally likely (a repeated variant counts twice), and stores
    /// "Prefix_variant" at the entry's index, padding unused slots with empty texts. Entries must come in
    /// ascending index order; one whose slot is already taken lands at the end, where lookups by its
    /// index miss it and give the default.
    /// </summary>
    public static void Draw(SystemService.SaveData record, IEnumerable<AbTestEntry?> entries, RandomService random, ILog log)
    {
        foreach (var entry in entries)
        {
            if (entry == null)
                continue;
            if (entry.values.Count == 0)
            {
                log.Error("SystemService.InitializeAbTest(): Entry has no value. index=" + entry.index.ToString(CultureInfo.InvariantCulture) + " prefix=" + entry.prefix);
                continue;
            }
            var values = record.testGroupValues ??= new List<string>();
            while (values.Count < entry.index)
                values.Add("");
            values.Add(entry.prefix + "_" + entry.values[random.Range(0, entry.values.Count)]);
        }
        record.testGroupAssigned = true;
    }
}
