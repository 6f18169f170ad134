using System.Buffers.Binary;
using CounterRush.Engine.Audio;

namespace CounterRush.Desktop.Audio;

/// <summary>A clip as a 16-bit mono PCM WAV file in memory (raylib streams music from a file image).</summary>
public static class WavFile
{
    public const int HeaderBytes = 44;

    public static int SizeOf(AudioClip clip) => HeaderBytes + clip.samples.Length * 2;

    /// <summary>Writes the whole file into <paramref name="into"/>, which must hold <see cref="SizeOf"/> bytes.</summary>
    public static void Write(AudioClip clip, Span<byte> into)
    {
        var dataBytes = clip.samples.Length * 2;
        "RIFF"u8.CopyTo(into);
        BinaryPrimitives.WriteInt32LittleEndian(into[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(into[8..]);
        "fmt "u8.CopyTo(into[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[16..], 16);           // fmt chunk size
        BinaryPrimitives.WriteInt16LittleEndian(into[20..], 1);            // PCM
        BinaryPrimitives.WriteInt16LittleEndian(into[22..], 1);            // mono
        BinaryPrimitives.WriteInt32LittleEndian(into[24..], clip.sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(into[28..], clip.sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(into[32..], 2);            // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(into[34..], 16);           // bits per sample
        "data"u8.CopyTo(into[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(into[40..], dataBytes);
        var samples = clip.samples;
        for (var i = 0; i < samples.Length; i++)
        {
            var s = float.IsNaN(samples[i]) ? 0f : Math.Clamp(samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(into[(HeaderBytes + i * 2)..], (short)MathF.Round(s * 32767f));
        }
    }
}
