using System.Runtime.InteropServices;
using Raylib_cs;

namespace CounterRush.Desktop.Rendering;

/// <summary>
/// Reads the window's frame a strip of rows at a time through the OpenGL read call raylib's own GL
/// loader fetched, so a screenshot holds no copy of the whole frame. raylib keeps that call in a
/// variable its library exports on Linux; where it does not (or before the window stands),
/// <see cref="available"/> is false and the caller takes raylib's whole-frame capture instead.
/// </summary>
internal static unsafe class ScreenPixels
{
    private const uint Rgba = 0x1908, UnsignedByte = 0x1401;

    private static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> _readPixels;

    public static bool available => _readPixels != null || Locate();

    /// <summary>Rows <paramref name="top"/> to <paramref name="top"/> + <paramref name="count"/> - 1 of a frame of the given size, top down, RGBA.</summary>
    public static void Read(int width, int height, int top, int count, Span<byte> into)
    {
        var stride = width * 4;
        fixed (byte* pixels = into) _readPixels(0, height - top - count, width, count, Rgba, UnsignedByte, pixels);
        // OpenGL counts rows from the bottom: turn the strip over.
        Span<byte> swap = stride <= 64 * 1024 ? stackalloc byte[stride] : new byte[stride];
        for (int a = 0, b = count - 1; a < b; a++, b--)
        {
            var upper = into.Slice(a * stride, stride);
            var lower = into.Slice(b * stride, stride);
            upper.CopyTo(swap);
            lower.CopyTo(upper);
            swap.CopyTo(lower);
        }
    }

    private static bool Locate()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)) return false;
        if (!NativeLibrary.TryGetExport(library, "glad_glReadPixels", out var slot)) return false;
        _readPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)*(nint*)slot;
        return _readPixels != null;
    }
}
