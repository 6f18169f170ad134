/*
 * Decodes a PNG file into one flat array of three bytes per pixel, so that a test can look up or
 * count colours. Read walks the chunks, joins the IDAT bodies, inflates them as one stream, undoes
 * the row filters from the top row down and drops any alpha. The indexer reads the finished array,
 * and DistinctColours goes through the indexer.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace CounterRush.Tests.Desktop;

/// <summary>Just enough PNG reading for screenshots: 8-bit RGB or RGBA, not interlaced, every row filter.</summary>
internal sealed class PngPixels
{
    public int width { get; private init; }
    public int height { get; private init; }
    private byte[] _rgb = [];

    /// <summary>The pixel at (x, y), y down from the top, as 0xRRGGBB.</summary>
    public int this[int x, int y]
    {
        get
        {
            // Rows lie end to end without padding: in a picture 10 wide, (3, 2) is pixel 23 and
            // starts at byte 69.
            var i = (y * width + x) * 3;
            return (_rgb[i] << 16) | (_rgb[i + 1] << 8) | _rgb[i + 2];
        }
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            seen.Add(this[x, y]);
        return seen.Count;
    }

    public static PngPixels Read(string path)
    {
        var data = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        // 33 bytes are the 8 of the signature plus a whole IHDR chunk: 4 length, 4 kind, 13 body,
        // 4 checksum.
        if (data.Length < 33 || !data.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException($"{path} is not a PNG file.");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var pos = 8; pos + 8 <= data.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            var kind = System.Text.Encoding.ASCII.GetString(data, pos + 4, 4);
            var body = data.AsSpan(pos + 8, length);
            if (kind == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (body[8] != 8 || body[12] != 0 || body[9] is not (2 or 6))
                    throw new InvalidDataException($"{path}: only 8-bit RGB(A) pictures without interlacing are read here.");
                channels = body[9] == 2 ? 3 : 4;
            }
            else if (kind == "IDAT") compressed.Write(body);
            else if (kind == "IEND") break;
            // Length counts the body alone; the other 12 bytes are the length field, the kind and
            // the trailing checksum.
            pos += 12 + length;
        }

        // Writing left the position at the end, where the inflater would find nothing to read.
        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        var stride = width * channels;
        // Each row is preceded by its filter number, hence stride + 1: a 4 by 2 RGB picture
        // inflates to 26 bytes.
        var raw = new byte[(stride + 1) * height];
        inflate.ReadExactly(raw);

        var rgb = new byte[width * height * 3];
        // Stays all zero for the first row, which has no row above it to predict from.
        var previous = new byte[stride];
        var line = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, line, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // The left, upper and upper-left bytes of the same channel. The left one is
                // already decoded, because the row is undone in place from left to right.
                int a = i >= channels ? line[i - channels] : 0, b = previous[i], c = i >= channels ? previous[i - channels] : 0;
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 gives 44.
                line[i] = (byte)(line[i] + filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                });
            }
            for (var x = 0; x < width; x++)
            {
                rgb[(y * width + x) * 3] = line[x * channels];
                rgb[(y * width + x) * 3 + 1] = line[x * channels + 1];
                rgb[(y * width + x) * 3 + 2] = line[x * channels + 2];
            }
            (previous, line) = (line, previous);
        }
        return new PngPixels { width = width, height = height, _rgb = rgb };
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 15 the estimate is 15, so c wins.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
