/*
 * Checks what WavFile writes: the exact bytes of one clip against the standard 44-byte RIFF header
 * followed by little-endian 16-bit samples, and the place on disk where a whole library is saved.
 */
using System.Buffers.Binary;
using System.Text;
using Volkara.Platform.Audio;

namespace Volkara.Platform.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void A_clip_is_written_as_16_bit_pcm_with_a_header_sox_and_players_read()
    {
        var clip = TestClips.Beep(seconds: 0.01);
        using var stream = new MemoryStream();
        WavFile.Write(clip, stream);
        var bytes = stream.ToArray();

        // 0.01 s at 8000 Hz is 80 samples, so 44 + 160 = 204 bytes.
        Assert.Equal(44 + clip.Samples.Length * 2, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: 204 - 8 = 196.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        // Format 1 is plain PCM; the next field is the channel count.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(8000, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: 8000 samples of 2 bytes on one channel.
        Assert.Equal(16000, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        // Sample 1 starts at 44 + 2. It is 1000, as the first four samples of Beep are.
        Assert.Equal(clip.Samples[1], BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(46)));
    }

    [Fact]
    public void Saving_a_library_keeps_every_file_inside_the_folder()
    {
        var folder = Path.Combine(Path.GetTempPath(), $"volkara-wav-{Guid.NewGuid():N}");
        var library = new ClipLibrary();
        library.Register("Shot", TestClips.Beep());
        // Joined to the folder unchanged, this name would land in its parent.
        library.Register("../Escape", TestClips.Beep());
        try
        {
            var paths = WavFile.SaveAll(library, folder);

            Assert.Equal(2, paths.Count);
            Assert.All(paths, p => Assert.Equal(Path.GetFullPath(folder), Path.GetDirectoryName(Path.GetFullPath(p))));
            Assert.All(paths, p => Assert.True(File.Exists(p)));
        }
        finally
        {
            // Runs after a failed assertion too, so no folder is left behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
