using System.Globalization;
using System.Text.Json;
using Volkara.Platform.Runtime.Logging;
using Volkara.Platform.Storage;
using SaveData = Orvel.RiruzUredav.SystemService.SaveData;

namespace Orvel.RiruzUredav;

/// <summary>
/// The framework's record in the preferences store, held in memory between saves: read (or made anew)
/// at start, written on demand, and carrying the game's own record as JSON text.
/// </summary>
public sealed class SystemRecordStore(PreferencesStore preferences, ILog log)
{
    public const string SaveKey = "Orvel.RiruzUredav.SystemService.SaveData";

    /// <summary>The record as it stands in memory; null before <see cref="Load"/>.</summary>
    public SaveData? record { get; private set; }

    /// <summary>
    /// Reads the stored record and repairs it; a first launch, or a stored text that does not parse,
    /// gets a new one rendering at <paramref name="defaultDpi"/>.
    /// </summary>
    public SaveData Load(float defaultDpi)
    {
        var text = preferences.Get(SaveKey) ?? "";
        log.Info("SystemService.SaveData: " + text);
        var loaded = Parse(text);
        if (loaded == null)
            loaded = new SaveData { urpDpi = defaultDpi, firstOpenTime = DateTime.UtcNow.ToString(CultureInfo.InvariantCulture) };
        else
            loaded.Verify(defaultDpi);
        record = loaded;
        return loaded;
    }

    /// <summary>Writes the record at once (a missing record saves nothing).</summary>
    public void Save()
    {
        if (record == null)
            return;
        preferences.Set(SaveKey, JsonSerializer.Serialize(record, JsonOptions.Records));
        preferences.Save();
    }

    /// <summary>Removes the stored record; the one in memory stays.</summary>
    public static void Delete(PreferencesStore preferences)
    {
        preferences.Delete(SaveKey);
        preferences.Save();
    }

    /// <summary>Stores <paramref name="data"/> as the game's record; false, with the fault logged, when it cannot be written as JSON.</summary>
    public bool SaveUserData<T>(T data)
    {
        try
        {
            record!.userData = JsonSerializer.Serialize(data, JsonOptions.Records);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or JsonException)
        {
            log.Exception(e, "SystemService.SaveUserData");
            return false;
        }
        Save();
        return true;
    }

    /// <summary>The game's stored record, or a fresh default one when there is none or it does not parse.</summary>
    public T LoadUserData<T>() where T : new()
    {
        var text = record?.userData ?? "";
        if (text.Length > 0)
        {
            try
            {
                if (JsonSerializer.Deserialize<T>(text, JsonOptions.Records) is { } data)
                    return data;
            }
            catch (JsonException e)
            {
                log.Exception(e, "SystemService.LoadUserData");
            }
        }
        return new T();
    }

    /// <summary>
    /// The stored record, or null when there is none. A record that does not parse is replaced, but its
    /// text is first kept in the preferences as <c>SaveKey.unreadable-TICKS</c> (written with the new
    /// record), so the play time and A/B groups it held are not lost for good.
    /// </summary>
    private SaveData? Parse(string text)
    {
        if (text.Length == 0)
            return null;
        try
        {
            if (JsonSerializer.Deserialize<SaveData>(text, JsonOptions.Records) is { } parsed)
                return parsed;
            log.Error($"SystemService: the stored record does not parse (it is null); it is kept as {KeepAside(text)} and a new one is made");
        }
        catch (JsonException e)
        {
            log.Exception(e, $"SystemService: the stored record does not parse; it is kept as {KeepAside(text)} and a new one is made");
        }
        return null;
    }

    private string KeepAside(string text)
    {
        var key = SaveKey + FileStore.UnreadableInfix + DateTime.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture);
        preferences.Set(key, text);
        return key;
    }
}
