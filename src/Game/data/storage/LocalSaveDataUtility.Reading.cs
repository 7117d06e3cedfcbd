using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Volkara.Platform.Storage;

namespace Orvel.HybridCasual;

public sealed partial class LocalSaveDataUtility
{
    /// <summary>
    /// Reads the record. A missing file gives false without a message (unless its backup remains). A file that
    /// exists but cannot be used, whether it does not decode to a JSON document of <typeparamref name="T"/> (too
    /// short, salt only, torn, another key, <c>null</c>, wrong member types) or cannot be read at all (no
    /// permission, an I/O error, a folder in its place), is logged and moved aside as <c>name.unreadable-TICKS</c>
    /// so its bytes survive the next save; the last good copy, <c>name.bak</c>, is then read in its place.
    /// </summary>
    public bool TryLoad<T>(string fileName, byte[] key, [NotNullWhen(true)] out T? data) where T : class =>
        _files.TryReadRecovering(fileName, (byte[] file, [NotNullWhen(true)] out T? value, out string problem) => TryDecode(file, key, out value, out problem), _log, out data);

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
