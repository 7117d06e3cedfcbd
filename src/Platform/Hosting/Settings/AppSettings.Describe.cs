using System.Text;

namespace Volkara.Platform.Hosting.Settings;

public sealed partial class AppSettings
{
    private const string SecretMask = "********";

    /// <summary>
    /// The settings for --help: each key with its current text and source, then its description; then each
    /// prefix with the keys given under it. Secrets show only whether they are set.
    /// </summary>
    public string Describe()
    {
        var text = new StringBuilder();
        text.AppendLine("Settings (default, then settings.json, then VOLKARA_* environment variables, then --set key=value):");
        foreach (var key in _catalog.Keys)
        {
            var value = GetRaw(key.Name) ?? "";
            var shown = key.IsSecret ? (value.Length == 0 ? "(not set)" : SecretMask) : $"\"{value}\"";
            text.AppendLine($"  {key.Name} = {shown}  ({SourceOf(key.Name)})");
            text.AppendLine($"      {key.Description}");
        }
        foreach (var prefix in _catalog.Prefixes)
        {
            text.AppendLine($"  {prefix.Prefix}*");
            text.AppendLine($"      {prefix.Description}");
            foreach (var (name, value) in WithPrefix(prefix.Prefix).OrderBy(pair => pair.Key, StringComparer.OrdinalIgnoreCase))
                text.AppendLine($"      {name} = \"{value}\"  ({SourceOf(name)})");
        }
        return text.ToString();
    }
}
