using Volkara.Platform.Runtime.Random;

/// <summary>
/// The A/B groups of one new installation, drawn as the system service draws them (each listed variant
/// equally likely, a repeated one counting twice), so a set of autoplayed games meets the shipped mix.
/// </summary>
// What the balance worker hands AbTests for each game: it sets the switches that game draws, as the app does at a first start.
internal sealed class DrawnTestGroups : AbTests.ITestGroups
{
    private readonly Dictionary<int, string> _values = new();

    public DrawnTestGroups(RandomService random)
    {
        foreach (var entry in AbTests.abTestEntries)
            _values[entry.index] = entry.values[random.Range(0, entry.values.Count)];
    }

    public string GetTestGroupStringValue(int index, string prefix, string defaultValue) => _values.GetValueOrDefault(index, defaultValue);
}
