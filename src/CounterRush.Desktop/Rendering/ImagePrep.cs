using System.Runtime.CompilerServices;
using Raylib_cs;
using RImage = Raylib_cs.Image;

namespace CounterRush.Desktop.Rendering;

/// <summary>
/// CPU-side preparation of pictures before they go to the GPU, safe on worker threads: RGBA (or
/// RGB as decoded, for a picture without an alpha channel), a full mipmap chain where the picture is drawn smaller than stored (made on straight alpha, so
/// edges do not darken; none for pictures drawn pixel for pixel), then premultiplied
/// alpha on every level, so bilinear and trilinear filtering never bleed black into soft edges.
/// </summary>
public static unsafe class ImagePrep
{
    /// <summary>Prepares the picture for upload; answers whether every pixel of it is fully opaque.</summary>
    public static bool Prepare(ref RImage image, bool mipmaps = true)
    {
        // No alpha channel (a wall, a counter): nothing to premultiply, so it goes to the GPU as it
        // is, three bytes a pixel. Widening a wall to four channels took three times its decoding.
        if (image.Format == PixelFormat.UncompressedR8G8B8)
        {
            if (mipmaps && (image.Width > 1 || image.Height > 1)) Raylib.ImageMipmaps(ref image);
            return true;
        }
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        if (mipmaps && (image.Width > 1 || image.Height > 1)) Raylib.ImageMipmaps(ref image);
        return PremultiplyAllLevels(image);
    }

    /// <summary>
    /// Prepares a white coverage picture (a glyph atlas: grey 255, alpha the coverage) kept at two
    /// bytes a pixel instead of four: mipmaps on straight alpha, then grey = alpha on every level,
    /// which is white premultiplied. The GPU samples it as (a, a, a, a), as the four-byte picture.
    /// </summary>
    public static void PrepareCoverage(ref RImage image)
    {
        if (image.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        if (image.Width > 1 || image.Height > 1) Raylib.ImageMipmaps(ref image);
        long bytes = 0;
        int w = image.Width, h = image.Height;
        for (var level = 0; level < Math.Max(1, image.Mipmaps); level++)
        {
            bytes += (long)w * h * 2;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        var p = (byte*)image.Data;
        for (long i = 0; i < bytes; i += 2) p[i] = p[i + 1];
    }

    /// <summary>Bytes of a prepared picture (RGBA, or RGB without alpha), every mipmap level counted: what its texture holds.</summary>
    public static long Bytes(RImage image)
    {
        long bytes = 0;
        int w = image.Width, h = image.Height;
        var perPixel = image.Format == PixelFormat.UncompressedR8G8B8 ? 3 : 4;
        for (var level = 0; level < Math.Max(1, image.Mipmaps); level++)
        {
            bytes += (long)w * h * perPixel;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        return bytes;
    }

    /// <summary>Premultiplies every mipmap level; answers whether no pixel had any transparency.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // runs once per picture, over every pixel: no slow first tier
    public static bool PremultiplyAllLevels(RImage image)
    {
        var opaque = true;
        var bytes = Bytes(image);
        var p = (byte*)image.Data;
        for (long i = 0; i < bytes; i += 4)
        {
            var a = p[i + 3];
            if (a == 255) continue;
            opaque = false;
            p[i] = (byte)((p[i] * a + 127) / 255);
            p[i + 1] = (byte)((p[i + 1] * a + 127) / 255);
            p[i + 2] = (byte)((p[i + 2] * a + 127) / 255);
        }
        return opaque;
    }

    /// <summary>A white disc with a smooth edge filling the square: the corners of rounded rectangles.</summary>
    public static RImage Disc(int size) => Coverage(size, (x, y) =>
    {
        var r = size / 2f;
        var d = MathF.Sqrt((x - r) * (x - r) + (y - r) * (y - r));
        return Math.Clamp(r - d + 0.5f, 0f, 1f);
    });

    /// <summary>A white dot that fades from the middle out: particles without a picture, trail heads.</summary>
    public static RImage SoftDot(int size) => Coverage(size, (x, y) =>
    {
        var r = size / 2f;
        var d = MathF.Sqrt((x - r) * (x - r) + (y - r) * (y - r)) / r;
        var t = Math.Clamp(1f - d, 0f, 1f);
        return t * t * (3f - 2f * t);
    });

    /// <summary>A square white picture whose alpha at each pixel centre is <paramref name="alphaAt"/>, prepared for upload.</summary>
    private static RImage Coverage(int size, Func<float, float, float> alphaAt)
    {
        var image = Raylib.GenImageColor(size, size, new Color(255, 255, 255, 0));
        var p = (byte*)image.Data;
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
            p[(y * size + x) * 4 + 3] = (byte)(alphaAt(x + 0.5f, y + 0.5f) * 255f + 0.5f);
        Prepare(ref image);
        return image;
    }

    /// <summary>Uploads a prepared picture with trilinear filtering and frees the CPU copy. Main thread only.</summary>
    public static Texture2D Upload(RImage image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (texture.Id == 0) return texture;
        Raylib.SetTextureFilter(texture, texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }
}
