using System.Text;

namespace CounterRush.Engine.Audio;

/// <summary>Writes a clip as a 16-bit PCM mono WAV file, the plainest format every player opens.</summary>
public static class WavWriter
{
    private const short BitsPerSample = 16;
    private const short Channels = 1;

    public static void Write(AudioClip clip, string path)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentException.ThrowIfNullOrEmpty(path);
        using var file = File.Create(path);
        Write(clip, file);
    }

    /// <summary>Writes the whole file to <paramref name="stream"/> and leaves the stream open.</summary>
    public static void Write(AudioClip clip, Stream stream)
    {
        ArgumentNullException.ThrowIfNull(clip);
        ArgumentNullException.ThrowIfNull(stream);
        int dataBytes = clip.samples.Length * (BitsPerSample / 8);
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16); // size of the PCM format block
        writer.Write((short)1); // PCM
        writer.Write(Channels);
        writer.Write(clip.sampleRate);
        writer.Write(clip.sampleRate * Channels * BitsPerSample / 8); // bytes per second
        writer.Write((short)(Channels * BitsPerSample / 8)); // bytes per frame
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        var buffer = new byte[Math.Min(dataBytes, 1 << 16)];
        int filled = 0;
        foreach (float sample in clip.samples)
        {
            short value = ToPcm(sample);
            buffer[filled++] = (byte)value;
            buffer[filled++] = (byte)(value >> 8);
            if (filled == buffer.Length)
            {
                writer.Write(buffer, 0, filled);
                filled = 0;
            }
        }
        writer.Write(buffer, 0, filled);
    }

    /// <summary>A float sample as a 16-bit value, clamped so a stray overshoot cannot wrap around.</summary>
    public static short ToPcm(float sample)
    {
        if (float.IsNaN(sample))
            return 0;
        float scaled = MathF.Round(Math.Clamp(sample, -1f, 1f) * 32767f);
        return (short)scaled;
    }
}
