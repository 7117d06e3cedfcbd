/*
 * Turns the raw sources into two name-to-value tables, one for declared keys and one for keys
 * under a prefix. Read goes through the file, the environment, the assignments and the host values
 * in that order, and sends each pair through Apply, where a later value replaces an earlier one.
 * Problems are collected instead of thrown, and AppSettings.Load throws if any errors remain, so
 * the tables are used only after an error-free read.
 */
using System.Text.Json;

namespace Volkara.Platform.Hosting.Settings;

/// <summary>
/// Applies the sources in precedence order and collects every problem at once, so a player fixing a
/// settings file sees all of its mistakes in one run. Messages name the source and the key; they show
/// the offending text except for secrets and never show the value of an unknown key (it may be a
/// misspelt secret).
/// </summary>
internal sealed class SettingsLoader
{
    private static readonly JsonDocumentOptions HandWritten = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly SettingsCatalog _catalog;

    public SettingsLoader(SettingsCatalog catalog)
    {
        _catalog = catalog;
    }

    public List<string> Errors { get; } = [];

    public List<string> Warnings { get; } = [];

    /// <summary>
    /// Ignores case, so "Seed" and "seed" share one entry; keys left at their default have none.
    /// </summary>
    public Dictionary<string, SettingValue> Values { get; } = new(StringComparer.OrdinalIgnoreCase);

    public Dictionary<string, SettingValue> Prefixed { get; } = new(StringComparer.OrdinalIgnoreCase);

    public void Read(SettingsSources sources)
    {
        ReadFile(sources.FileText, sources.FileLabel);
        // Variables differing only in case after the prefix map to one setting; ordinal order
        // makes the winner repeatable.
        foreach (var (variable, text) in sources.Environment.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            if (EnvironmentSettingNames.ToSettingName(variable) is { } name)
                Apply(name, text, "environment " + variable, unknownIsError: false);
        }
        foreach (var assignment in sources.Assignments)
            ReadAssignment(assignment);
        // Host values come last and so override the rest; fromHost lets them past the HostFlag
        // check.
        foreach (var (name, text) in sources.HostValues)
            Apply(name, text, _catalog.Find(name)?.HostFlag ?? "host", unknownIsError: true, fromHost: true);
    }

    private void ReadFile(string? text, string label)
    {
        // A missing or blank file counts as no settings, not as bad JSON.
        if (string.IsNullOrWhiteSpace(text))
            return;
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(text, HandWritten);
        }
        catch (JsonException e)
        {
            Errors.Add($"{label}: not valid JSON ({e.Message}).");
            return;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Errors.Add($"{label}: expected one JSON object of \"key\": value.");
                return;
            }
            foreach (var member in document.RootElement.EnumerateObject())
            {
                // One bad member is recorded and the loop goes on. A name repeated in the file is
                // applied again, so its last value wins.
                if (ScalarText(member.Value) is { } value)
                    Apply(member.Name, value, label, unknownIsError: false);
                else
                    Errors.Add($"{label}: {member.Name} must be a text, a number, true or false.");
            }
        }
    }

    private void ReadAssignment(string assignment)
    {
        // Only the first '=' splits, so "ab.x=a=b" gives key "ab.x" and text "a=b". The key is
        // trimmed; the text is kept as typed.
        var equals = assignment.IndexOf('=');
        if (equals < 0)
            Errors.Add($"--set: expected key=value, got \"{assignment}\".");
        else if (equals == 0)
            Errors.Add("--set: the key before '=' is missing.");
        else
            Apply(assignment[..equals].Trim(), assignment[(equals + 1)..], "--set", unknownIsError: true);
    }

    private void Apply(string name, string text, string source, bool unknownIsError, bool fromHost = false)
    {
        var key = _catalog.Find(name);
        if (key == null)
        {
            // Prefixed keys have no parser, so the text also serves as the value. The stored name
            // follows the latest spelling given.
            if (_catalog.IsUnderPrefix(name))
                Prefixed[name] = new SettingValue(name, text, text, source);
            else if (unknownIsError)
                Errors.Add($"{source}: unknown setting {name}.");
            else
                Warnings.Add($"{source}: unknown setting {name}; ignored.");
            return;
        }
        if (key.HostFlag != null && !fromHost)
        {
            Errors.Add($"{source}: {key.Name} can only be given with {key.HostFlag}.");
            return;
        }
        try
        {
            // Parse runs before the store, so a failure leaves any earlier value in place. For
            // example, --set window.width=20000 reports: window.width = "20000" is outside 0 to
            // 16384.
            Values[key.Name] = new SettingValue(key.Name, text, key.Parse(text), source);
        }
        catch (FormatException e)
        {
            var shown = key.IsSecret ? "(secret value)" : $"\"{text}\"";
            Errors.Add($"{source}: {key.Name} = {shown} {e.Message}.");
        }
    }

    /// <summary>
    /// Numbers keep their spelling in the file, so 1e3 reaches the parser as "1e3", which Int
    /// rejects. Null, arrays and objects return null, which the caller reports as an error.
    /// </summary>
    private static string? ScalarText(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.String => value.GetString(),
        JsonValueKind.Number => value.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => null,
    };
}
