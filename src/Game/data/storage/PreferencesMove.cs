using System.Text.Json;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Storage;

namespace Orvel.HybridCasual;

/// <summary>
/// Older app versions kept the profile and the battle as plain JSON under a preferences key. Such an entry
/// moves into its save file once; it is removed only after the file that replaces it was written, so a
/// failed write can never lose it.
/// </summary>
public static class PreferencesMove
{
    /// <summary>
    /// The record under the key, or null when there is none. An empty entry is removed at once; one that does
    /// not parse is logged and kept, so no data is thrown away.
    /// </summary>
    public static T? TryTake<T>(PreferencesStore preferences, string key, ILog log) where T : class
    {
        var text = preferences.Get(key);
        if (text == null)
            return null;
        if (text.Length == 0)
        {
            Retire(preferences, key);
            return null;
        }
        string problem;
        try
        {
            if (JsonSerializer.Deserialize<T>(text, JsonOptions.Records) is { } record)
                return record;
            problem = "it holds no document";
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }
        log.Error($"The preferences entry {key} could not be read ({problem}); it is kept.");
        return null;
    }

    /// <summary>Removes the entry once its replacement is on disk, and writes the preferences.</summary>
    public static void Retire(PreferencesStore preferences, string key)
    {
        preferences.Delete(key);
        preferences.Save();
    }
}
