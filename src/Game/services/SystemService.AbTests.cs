using System.Globalization;
using Volkara.Platform.Runtime.Random;

// The A/B test types belong to the app's AbTests; naming a type reads none of its state.
using AbTestEntry = AbTests.AbTestEntry;
using ITestGroups = AbTests.ITestGroups;

namespace Orvel.RiruzUredav;

public sealed partial class SystemService : ITestGroups
{
    private readonly AbTestGroupStore _testGroups = new();

    /// <summary>The stored text at <paramref name="index"/> ("Prefix_variant", or empty), or null when the list is absent or shorter.</summary>
    public string? GetTestGroupRawValue(int index) => AbTestGroupStore.RawValue(Record, index);

    public string GetTestGroupStringValue(int index, string prefix, string defaultValue) =>
        _testGroups.StringValue(Record, index, prefix, defaultValue);

    public bool GetTestGroupBoolValue(int index, string prefix, bool defaultValue) =>
        GetTestGroupStringValue(index, prefix, "").ToLowerInvariant() switch
        {
            "on" => true,
            "off" => false,
            _ => defaultValue,
        };

    public int GetTestGroupIntValue(int index, string prefix, int defaultValue) =>
        int.TryParse(GetTestGroupStringValue(index, prefix, ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : defaultValue;

    public float GetTestGroupFloatValue(int index, string prefix, float defaultValue) =>
        float.TryParse(GetTestGroupStringValue(index, prefix, ""), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : defaultValue;

    public string GetTestGroupStringValue(AbTestEntry? entry, string defaultValue) =>
        entry == null ? defaultValue : GetTestGroupStringValue(entry.index, entry.prefix, defaultValue);

    public bool GetTestGroupBoolValue(AbTestEntry? entry, bool defaultValue) =>
        entry == null ? defaultValue : GetTestGroupBoolValue(entry.index, entry.prefix, defaultValue);

    public int GetTestGroupIntValue(AbTestEntry? entry, int defaultValue) =>
        entry == null ? defaultValue : GetTestGroupIntValue(entry.index, entry.prefix, defaultValue);

    public float GetTestGroupFloatValue(AbTestEntry? entry, float defaultValue) =>
        entry == null ? defaultValue : GetTestGroupFloatValue(entry.index, entry.prefix, defaultValue);

    /// <summary>Empties the stored groups and draws the tests given at start again (the debug menu's reset).</summary>
    public void DebugResetAbTestEntries() => DebugResetAbTestEntries(_testGroups.entries);

    /// <summary>Empties the stored groups and draws all of them again (the debug menu's reset).</summary>
    public void DebugResetAbTestEntries(IEnumerable<AbTestEntry?> abTestEntries)
    {
        if (Record == null)
            return;
        Record.testGroupValues = null;
        InitializeAbTests(abTestEntries);
    }

    /// <summary>Draws the groups into the record and writes it.</summary>
    private void InitializeAbTests(IEnumerable<AbTestEntry?> abTestEntries)
    {
        var random = Runtime.GetService<RandomService>() ?? throw new InvalidOperationException("The system service needs the random service.");
        AbTestGroupStore.Draw(Record!, abTestEntries, random, Log);
        Save();
    }
}
