using System.Text;

namespace Volkara.Platform.Audio;

/// <summary>Writes a clip as a 16-bit PCM WAV file so a person can listen to what the synthesiser made.</summary>
public static class WavFile
{
    private const int HeaderBytes = 44;

    /// <summary>Writes every clip of <paramref name="library"/> into <paramref name="folder"/> as NAME.wav and returns the paths.</summary>
    public static IReadOnlyList<string> SaveAll(ClipLibrary library, string folder)
    {
        Directory.CreateDirectory(folder);
        var paths = new List<string>();
        foreach (var name in library.Names.Order(StringComparer.Ordinal))
        {
            // A clip name is a resource name, not a path: separators and the like must not leave the folder.
            var path = Path.Combine(folder, FileNameOf(name) + ".wav");
            Save(library.Get(name)!, path);
            paths.Add(path);
        }
        return paths;
    }

    public static void Save(AudioClip clip, string path)
    {
        using var stream = File.Create(path);
        Write(clip, stream);
    }

    private static string FileNameOf(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var safe = new string(name.Select(c => invalid.Contains(c) || c == '\\' ? '_' : c).ToArray());
        return safe is "." or ".." ? "_" + safe : safe;
    }

    public static void Write(AudioClip clip, Stream stream)
    {
        var dataBytes = clip.Samples.Length * sizeof(short);
        var blockAlign = clip.Channels * sizeof(short);
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytes - 8 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * blockAlign);
        writer.Write((short)blockAlign);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in clip.Samples)
            writer.Write(sample);
    }
}
