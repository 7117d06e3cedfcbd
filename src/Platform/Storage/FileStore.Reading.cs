namespace Volkara.Platform.Storage;

public sealed partial class FileStore
{
    /// <summary>The file's bytes, or null when it does not exist. Other read failures throw.</summary>
    public byte[]? ReadBytes(string name) => ReadOrNull(PathOf(name));

    /// <summary>The file's text as UTF-8 (a byte-order mark is skipped), or null when it does not exist.</summary>
    public string? ReadText(string name)
    {
        var bytes = ReadBytes(name);
        return bytes == null ? null : DecodeUtf8(bytes);
    }

    /// <summary>The bytes of <c>name.bak</c>, the copy the last write replaced, or null when there is none.</summary>
    public byte[]? ReadBackupBytes(string name) => ReadOrNull(PathOf(name) + BackupSuffix);

    /// <summary>
    /// The file's bytes, or when the file itself is missing those of <c>name.bak</c>; null when neither exists.
    /// A file that exists but cannot be parsed is the caller's to judge: see <see cref="TryReadRecovering{T}"/>.
    /// </summary>
    public byte[]? ReadBytesOrBackup(string name) => ReadBytes(name) ?? ReadBackupBytes(name);

    private static byte[]? ReadOrNull(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    private static string DecodeUtf8(byte[] bytes)
    {
        var bom = "\uFEFF"u8;
        return bytes.AsSpan().StartsWith(bom)
            ? Utf8WithoutBom.GetString(bytes, bom.Length, bytes.Length - bom.Length)
            : Utf8WithoutBom.GetString(bytes);
    }
}
