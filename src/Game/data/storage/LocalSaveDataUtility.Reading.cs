using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Volkara.Platform.Storage;

namespace Orvel.HybridCasual;

public sealed partial class LocalSaveDataUtility
{
    /// <summary>
    /// Reads the record. A missing file gives false without a message (unless its backup remains). A file that
    /// exists but does not decode to a JSON document of <typeparamref name="T"/> (too short, salt only, torn,
    /// another key, <c>null</c>, wrong member types) is logged and moved aside as <c>name.unreadable-TICKS</c>
    /// so its bytes survive the next save; the last good copy, <c>name.bak</c>, is then read in its place.
    /// </summary>
    public bool TryLoad<T>(string fileName, byte[] key, [NotNullWhen(true)] out T? data) where T : class
    {
        data = null;
        byte[]? bytes;
        try
        {
            bytes = _files.ReadBytes(fileName);
            if (bytes != null && !TryDecode(bytes, key, out data, out var problem))
            {
                var keptAs = _files.PreserveUnreadable(fileName);
                _log.Error($"{fileName} could not be read ({problem}); it was kept as {keptAs}.");
            }
            return data != null || TryLoadBackup(fileName, key, out data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Exception(e, $"{fileName} could not be read");
            return false;
        }
    }

    private bool TryLoadBackup<T>(string fileName, byte[] key, [NotNullWhen(true)] out T? data) where T : class
    {
        data = null;
        var backup = _files.ReadBackupBytes(fileName);
        if (backup == null)
            return false;
        if (TryDecode(backup, key, out data, out var problem))
        {
            _log.Warning($"{fileName} was restored from {fileName}{FileStore.BackupSuffix}.");
            return true;
        }
        _log.Error($"{fileName}{FileStore.BackupSuffix} could not be read either ({problem}).");
        return false;
    }

    private static bool TryDecode<T>(byte[] file, byte[] key, [NotNullWhen(true)] out T? data, out string problem) where T : class
    {
        data = null;
        try
        {
            data = JsonSerializer.Deserialize<T>(Unscramble(file, key), JsonOptions.Records);
            problem = data == null ? "it holds no document" : "";
            return data != null;
        }
        catch (Exception e) when (e is JsonException or FormatException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
    }
}
