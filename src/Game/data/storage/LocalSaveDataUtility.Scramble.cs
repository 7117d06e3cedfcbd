using System.Buffers.Binary;
using System.Globalization;

namespace Orvel.HybridCasual;

public sealed partial class LocalSaveDataUtility
{
    /// <summary>Bytes of the salt at the start of every file.</summary>
    public const int SaltLength = 4;

    /// <summary>out[i] = data[i] XOR key[i mod key length]; the key is never empty.</summary>
    internal static byte[] XOR(ReadOnlySpan<byte> data, ReadOnlySpan<byte> key)
    {
        var result = new byte[data.Length];
        for (var i = 0; i < data.Length; i++)
            result[i] = (byte)(data[i] ^ key[i % key.Length]);
        return result;
    }

    /// <summary>The whole file: the salt (little-endian) followed by the JSON under the key derived from the salt.</summary>
    public static byte[] Scramble(ReadOnlySpan<byte> json, byte[] key, int salt)
    {
        Span<byte> saltBytes = stackalloc byte[SaltLength];
        BinaryPrimitives.WriteInt32LittleEndian(saltBytes, salt);
        var derived = XOR(key, saltBytes);
        var file = new byte[SaltLength + json.Length];
        saltBytes.CopyTo(file);
        for (var i = 0; i < json.Length; i++)
            file[SaltLength + i] = (byte)(json[i] ^ derived[i % derived.Length]);
        return file;
    }

    /// <summary>The JSON bytes inside a file; a file too short to hold its salt cannot be a save.</summary>
    /// <exception cref="FormatException">The file is shorter than the salt.</exception>
    public static byte[] Unscramble(ReadOnlySpan<byte> file, byte[] key)
    {
        if (file.Length < SaltLength)
            throw new FormatException(string.Create(CultureInfo.InvariantCulture, $"the file has {file.Length} bytes, fewer than the {SaltLength} of its salt"));
        return XOR(file[SaltLength..], XOR(key, file[..SaltLength]));
    }
}
