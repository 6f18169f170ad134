/*
 * Writes clips with WavWriter and reads the bytes back, field by field for a tiny clip in memory
 * and by size and last sample for a long one on disk. The header is read in file order, so each
 * read depends on the one before it having taken the right number of bytes.
 */
using System.Text;
using CounterRush.Engine.Audio;

namespace CounterRush.Tests.Audio;

public sealed class WavWriterTests
{
    [Fact]
    public void Writes_a_16_bit_mono_pcm_file_that_reads_back()
    {
        var clip = new AudioClip("test", 22050, [0f, 0.5f, -0.5f, 1f, -1f, 2f, float.NaN]);
        using var stream = new MemoryStream();
        WavWriter.Write(clip, stream);
        Assert.True(stream.CanWrite, "the caller's stream stays open");

        stream.Position = 0;
        using var reader = new BinaryReader(stream, Encoding.ASCII);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(reader.ReadBytes(4)));
        // The RIFF size leaves out its own eight leading bytes: 36 bytes of header and 14 of
        // samples make 50, in a file of 58.
        Assert.Equal(36 + 2 * 7, reader.ReadInt32());
        Assert.Equal("WAVE", Encoding.ASCII.GetString(reader.ReadBytes(4)));
        Assert.Equal("fmt ", Encoding.ASCII.GetString(reader.ReadBytes(4)));
        Assert.Equal(16, reader.ReadInt32());
        Assert.Equal(1, reader.ReadInt16()); // PCM
        Assert.Equal(1, reader.ReadInt16()); // mono
        Assert.Equal(22050, reader.ReadInt32());
        // Bytes per second: the sample rate times two bytes for one mono sample. The next two
        // fields are the bytes per frame and the bits per sample.
        Assert.Equal(22050 * 2, reader.ReadInt32());
        Assert.Equal(2, reader.ReadInt16());
        Assert.Equal(16, reader.ReadInt16());
        Assert.Equal("data", Encoding.ASCII.GetString(reader.ReadBytes(4)));
        Assert.Equal(2 * 7, reader.ReadInt32());
        var values = Enumerable.Range(0, 7).Select(_ => reader.ReadInt16()).ToArray();
        // Out-of-range samples clamp instead of wrapping around; a NaN becomes silence.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 32767, 0 }, values);
        // Nothing may follow the sample data.
        Assert.Equal(stream.Length, stream.Position);
    }

    [Fact]
    public void Writes_long_clips_in_full_to_a_path()
    {
        // A sawtooth of 200 samples from -1 to 0.99. The last sample is 0.99, not zero, so a
        // missing or blank tail shows.
        var samples = Enumerable.Range(0, 100_000).Select(i => (i % 200 - 100) / 100f).ToArray();
        string path = Path.Combine(Path.GetTempPath(), $"counter-rush-{Guid.NewGuid():N}.wav");
        try
        {
            WavWriter.Write(new AudioClip("long", 44100, samples), path);
            var bytes = File.ReadAllBytes(path);
            Assert.Equal(44 + 200_000, bytes.Length);
            Assert.Equal(WavWriter.ToPcm(samples[^1]), BitConverter.ToInt16(bytes, bytes.Length - 2));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
