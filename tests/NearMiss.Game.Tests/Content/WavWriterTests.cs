/*
 * Checks the WAV writer at two levels: a tiny clip is written to memory and its header and samples
 * are read back by byte offset, then the whole library is written to disk and the file sizes are
 * compared. Both rely on a 44-byte header followed by two bytes per sample.
 */
using System.Buffers.Binary;
using NearMiss.Engine;
using NearMiss.Game.Content;

namespace NearMiss.Game.Tests.Content;

public class WavWriterTests
{
    [Theory]
    [InlineData(1, 22050)]
    [InlineData(2, 44100)]
    public void A_clip_is_written_as_16_bit_pcm_that_reads_back_the_same(int channels, int rate)
    {
        // The same six values make six mono frames or three stereo ones.
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 0.25f];
        var clip = new AudioClip("t", samples, channels, rate);
        using var stream = new MemoryStream();

        WavWriter.Write(clip, stream);
        var bytes = stream.ToArray();

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The RIFF size leaves out its own eight leading bytes: 44 + 12 = 56 bytes in all, so 48
        // is stored.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(bytes, 8, 8));
        // Format tag 1 stands for uncompressed PCM.
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
        Assert.Equal(channels, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
        Assert.Equal(rate, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)));
        // Bytes per second: 44,100 frames of two channels at two bytes each make 176,400.
        Assert.Equal(rate * channels * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        var read = Enumerable.Range(0, samples.Length)
            .Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i)) / 32767f);
        // One 16-bit step is about 0.00003, so the tolerance covers rounding either way but not a
        // wrong scale.
        Assert.Equal(samples, read, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    /// <summary>
    /// Writes every sound of the game as a WAV file, to listen to them: into NEARMISS_SOUND_DIR when it is
    /// set (CI keeps them as artifacts), otherwise a temporary folder that is removed again.
    /// </summary>
    [Fact]
    public void Every_sound_of_the_game_exports_to_a_wav_file_of_its_length()
    {
        var target = Environment.GetEnvironmentVariable("NEARMISS_SOUND_DIR");
        // An empty variable counts as unset, here and in the clean-up below, so both agree on who
        // owns the folder.
        var dir = string.IsNullOrEmpty(target) ? Directory.CreateTempSubdirectory("nearmiss-sounds").FullName : target;
        Directory.CreateDirectory(dir);
        try
        {
            foreach (var name in SoundLibrary.Shared.Names)
            {
                var clip = SoundLibrary.Shared.Get(name);
                var path = Path.Combine(dir, name + ".wav");
                WavWriter.Write(clip, path);
                // samples holds the values of all channels together, so the channel count must not
                // be multiplied in again.
                Assert.Equal(44 + clip.samples.Length * 2, new FileInfo(path).Length);
            }
        }
        finally
        {
            // A folder named by the variable is kept for listening. The temporary one goes even
            // when an assertion fails.
            if (string.IsNullOrEmpty(target)) Directory.Delete(dir, recursive: true);
        }
    }
}
