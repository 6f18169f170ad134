using System.Buffers.Binary;
using System.IO.Compression;
using RImage = Raylib_cs.Image;

namespace CounterRush.Desktop.Rendering;

/// <summary>
/// Writes a screen capture (8-bit RGBA, rows top down) as a PNG, a strip of rows at a time straight
/// into the compressor, so a screenshot costs no whole copy of the frame in memory (raylib's own
/// capture reads the frame into one buffer and turns it over into a second; its export filters the
/// whole picture into a third and builds the file in memory first).
/// </summary>
public static unsafe class ScreenshotWriter
{
    /// <summary>Fills <paramref name="into"/> with <paramref name="count"/> rows of RGBA pixels, from row <paramref name="top"/> down.</summary>
    public delegate void ReadRows(int top, int count, Span<byte> into);

    /// <summary>About how much of the picture is held at once.</summary>
    private const int StripBytes = 256 * 1024;

    private static readonly uint[] CrcTable = MakeCrcTable();

    public static bool Write(RImage image, string path)
    {
        if (image.Data == null || image.Width <= 0 || image.Height <= 0) return false;
        var stride = image.Width * 4;
        return Write(path, image.Width, image.Height, (top, count, into) =>
            new ReadOnlySpan<byte>((byte*)image.Data + (long)top * stride, count * stride).CopyTo(into));
    }

    public static bool Write(string path, int width, int height, ReadRows read)
    {
        if (width <= 0 || height <= 0) return false;
        try
        {
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16);
            file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
            Span<byte> header = stackalloc byte[13];
            BinaryPrimitives.WriteInt32BigEndian(header, width);
            BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
            header[8] = 8;  // bits per channel
            header[9] = 6;  // RGBA
            header[10] = header[11] = header[12] = 0;
            Chunk(file, "IHDR"u8, header);
            using (var idat = new ChunkStream(file))
            using (var z = new ZLibStream(idat, CompressionLevel.Fastest, leaveOpen: true))
            {
                var stride = width * 4;
                var stripRows = Math.Max(1, StripBytes / stride);
                var strip = new byte[stripRows * stride];
                var row = new byte[stride + 1]; // filter 0, then the row
                for (var top = 0; top < height; top += stripRows)
                {
                    var count = Math.Min(stripRows, height - top);
                    read(top, count, strip.AsSpan(0, count * stride));
                    for (var r = 0; r < count; r++)
                    {
                        strip.AsSpan(r * stride, stride).CopyTo(row.AsSpan(1));
                        z.Write(row);
                    }
                }
            }
            Chunk(file, "IEND"u8, []);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void Chunk(Stream to, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        to.Write(word);
        to.Write(type);
        to.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc(Crc(0xFFFFFFFFu, type), data));
        to.Write(word);
    }

    private static uint Crc(uint crc, ReadOnlySpan<byte> bytes)
    {
        foreach (var b in bytes) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    /// <summary>Cuts what is written to it into IDAT chunks of at most 64 KiB.</summary>
    private sealed class ChunkStream(Stream file) : Stream
    {
        private readonly byte[] _buffer = new byte[1 << 16];
        private int _used;

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> data)
        {
            while (data.Length > 0)
            {
                var n = Math.Min(data.Length, _buffer.Length - _used);
                data[..n].CopyTo(_buffer.AsSpan(_used));
                _used += n;
                data = data[n..];
                if (_used == _buffer.Length) Flush();
            }
        }

        public override void Flush()
        {
            if (_used == 0) return;
            Chunk(file, "IDAT"u8, _buffer.AsSpan(0, _used));
            _used = 0;
        }

        protected override void Dispose(bool disposing)
        {
            if (disposing) Flush();
            base.Dispose(disposing);
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }
}
