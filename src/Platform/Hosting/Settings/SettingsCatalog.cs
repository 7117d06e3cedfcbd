using System.Text.RegularExpressions;

namespace Volkara.Platform.Hosting.Settings;

/// <summary>
/// Every setting a run knows: the engine's keys, the game's keys and the prefixes of key families.
/// Names are dotted words and compared ignoring case, so an environment variable (upper case) reaches
/// a key such as ab.FooterUi. A key or prefix declared twice is a programming error.
/// </summary>
public sealed partial class SettingsCatalog
{
    private readonly Dictionary<string, SettingKey> _keys = new(StringComparer.OrdinalIgnoreCase);

    public SettingsCatalog(IEnumerable<SettingKey> keys, IEnumerable<SettingPrefix>? prefixes = null)
    {
        foreach (var key in keys)
        {
            if (!KeyName().IsMatch(key.Name))
                throw new ArgumentException($"Setting names are dotted words: \"{key.Name}\".", nameof(keys));
            if (!_keys.TryAdd(key.Name, key))
                throw new ArgumentException($"The setting {key.Name} is declared twice.", nameof(keys));
        }
        Prefixes = prefixes?.ToArray() ?? [];
        foreach (var prefix in Prefixes)
        {
            if (!KeyName().IsMatch(prefix.Prefix.TrimEnd('.')) || !prefix.Prefix.EndsWith('.'))
                throw new ArgumentException($"A setting prefix is dotted words ending with a dot: \"{prefix.Prefix}\".", nameof(prefixes));
        }
        Keys = _keys.Values.OrderBy(key => key.Name, StringComparer.OrdinalIgnoreCase).ToArray();
    }

    /// <summary>The declared keys, by name.</summary>
    public IReadOnlyList<SettingKey> Keys { get; }

    public IReadOnlyList<SettingPrefix> Prefixes { get; }

    public SettingKey? Find(string name) => _keys.GetValueOrDefault(name);

    public bool Contains(SettingKey key) => _keys.TryGetValue(key.Name, out var declared) && ReferenceEquals(declared, key);

    /// <summary>Whether a name belongs to a declared family (a name equal to the bare prefix does not).</summary>
    public bool IsUnderPrefix(string name) =>
        Prefixes.Any(prefix => name.Length > prefix.Prefix.Length && name.StartsWith(prefix.Prefix, StringComparison.OrdinalIgnoreCase));

    [GeneratedRegex(@"^[A-Za-z0-9_-]+(\.[A-Za-z0-9_-]+)*$")]
    private static partial Regex KeyName();
}
