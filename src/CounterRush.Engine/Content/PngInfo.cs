using System.Buffers.Binary;

namespace CounterRush.Engine.Content;

/// <summary>Reads a PNG's pixel size from its header without decoding the picture.</summary>
public static class PngInfo
{
    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>The width and height, or null when the bytes are not a PNG.</summary>
    public static (int width, int height)? ReadSize(ReadOnlySpan<byte> header)
    {
        // Signature, then the IHDR chunk: length (4), type (4), width (4), height (4).
        if (header.Length < 24 || !header[..8].SequenceEqual(Signature)) return null;
        if (header[12] != 'I' || header[13] != 'H' || header[14] != 'D' || header[15] != 'R') return null;
        var w = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        var h = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        return w > 0 && h > 0 ? (w, h) : null;
    }

    public static (int width, int height)? ReadSize(string path)
    {
        Span<byte> header = stackalloc byte[24];
        using var f = File.OpenRead(path);
        var read = f.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
        return ReadSize(header[..read]);
    }
}
