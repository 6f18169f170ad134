/*
 * Turns a fixed set of code points into grey coverage bitmaps computed from geometry. A table
 * pairs each code point with a box aspect and a yes-or-no test for a point in the unit square.
 * Rasterise looks the pair up, runs the test on a grid of samples in each pixel and stores the
 * share that hit as the pixel's grey. The tests are built from two primitives, thick round-ended
 * strokes and filled polygons, plus two circles for the heart. Nothing changes after the static
 * tables are built, so calls may come in any order.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace CounterRush.Desktop.Rendering;

/// <summary>
/// Signs the game's texts use that the font does not draw (arrows, ticks, play triangles, stars),
/// drawn by us as shapes in a unit square (y down) and rasterised with 4x4 samples per pixel into
/// grey glyph pictures that join the font's own glyphs, so they wrap, tint and outline like letters.
/// </summary>
public static class SymbolGlyphs
{
    /// <summary>
    /// Points run from 0 to 1 on both axes whatever the box's aspect, so an aspect other than 1
    /// stretches the shape sideways.
    /// </summary>
    private delegate bool Inside(Vector2 p);

    private static readonly Vector2[] PlayRight = [new(0.1f, 0.04f), new(0.95f, 0.5f), new(0.1f, 0.96f)];
    private static readonly Vector2[] PlayLeft = [new(0.9f, 0.04f), new(0.05f, 0.5f), new(0.9f, 0.96f)];
    private static readonly Vector2[] PointUp = [new(0.5f, 0.06f), new(0.97f, 0.9f), new(0.03f, 0.9f)];
    private static readonly Vector2[] PointDown = [new(0.03f, 0.1f), new(0.97f, 0.1f), new(0.5f, 0.94f)];
    private static readonly Vector2[] StarOuter = Star(0.5f, 0.2f);
    /// <summary>
    /// Cut out of StarOuter to leave the hollow star's rim. Both share one centre and nearly one
    /// proportion (0.33/0.5 and 0.13/0.2), which keeps the rim even.
    /// </summary>
    private static readonly Vector2[] StarInner = Star(0.33f, 0.13f);
    private static readonly Vector2[] HeartPoint = [new(0.07f, 0.4f), new(0.5f, 0.3f), new(0.93f, 0.4f), new(0.5f, 0.92f)];

    /// <summary>Width of the symbol's box as a fraction of its height.</summary>
    private static readonly Dictionary<int, (float aspect, Inside inside)> Shapes = new()
    {
        [0x2192] = (1.15f, Arrow),                                        // →
        [0x2190] = (1.15f, ArrowLeft),               // ←
        [0x2191] = (0.9f, ArrowUp),                // ↑
        [0x2193] = (0.9f, ArrowDown),                     // ↓
        [0x2713] = (1f, Tick),                                    // ✓
        [0x2714] = (1f, HeavyTick),                                     // ✔
        [0x2715] = (1f, Cross),                                   // ✕
        [0x2716] = (1f, HeavyCross),                                    // ✖
        [0x2717] = (1f, BallotCross),                                   // ✗
        [0x25B6] = (0.9f, p => InPolygon(p, PlayRight)),                          // ▶
        [0x25C0] = (0.9f, p => InPolygon(p, PlayLeft)),                           // ◀
        [0x25B2] = (1f, p => InPolygon(p, PointUp)),                              // ▲
        [0x25BC] = (1f, p => InPolygon(p, PointDown)),                            // ▼
        [0x2605] = (1.05f, p => InPolygon(p, StarOuter)),                         // ★
        [0x2606] = (1.05f, p => InPolygon(p, StarOuter) && !InPolygon(p, StarInner)), // ☆
        [0x2665] = (1.05f, Heart),                                                // ♥
        [0x2764] = (1.05f, Heart),                                                // ❤
    };

    /// <summary>
    /// Exactly the code points Rasterise accepts; it throws on any other.
    /// </summary>
    public static IEnumerable<int> codepoints => Shapes.Keys;

    /// <summary>
    /// The symbol as grey coverage bytes (one per pixel, rows top-down) for a box <paramref name="height"/> pixels high.
    /// </summary>
    [MethodImpl(Fast)]
    public static (byte[] pixels, int width, int height) Rasterise(int codepoint, int height)
    {
        var (aspect, inside) = Shapes[codepoint];
        height = Math.Max(2, height);
        // Height 20 at aspect 1.15 gives 23 pixels. The floor of 2 keeps tiny sizes from yielding
        // an empty picture.
        var width = Math.Max(2, (int)MathF.Round(height * aspect));
        var pixels = new byte[width * height];
        const int n = 4;
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var hits = 0;
            for (var sy = 0; sy < n; sy++)
            for (var sx = 0; sx < n; sx++)
            {
                // Samples sit at the centres of a 4x4 grid, at 0.125, 0.375, 0.625 and 0.875 of
                // the pixel.
                var p = new Vector2((x + (sx + 0.5f) / n) / width, (y + (sy + 0.5f) / n) / height);
                if (inside(p)) hits++;
            }
            // Integer maths: 8 hits of 16 give 127, and all 16 give 255, so the cast never
            // overflows.
            pixels[y * width + x] = (byte)(hits * 255 / (n * n));
        }
        return (pixels, width, height);
    }

    private const MethodImplOptions Fast = MethodImplOptions.AggressiveOptimization;

    [MethodImpl(Fast)]
    private static bool Arrow(Vector2 p) =>
        Capsule(p, new(0.1f, 0.5f), new(0.86f, 0.5f), 0.085f)
        || Capsule(p, new(0.56f, 0.2f), new(0.88f, 0.5f), 0.085f)
        || Capsule(p, new(0.56f, 0.8f), new(0.88f, 0.5f), 0.085f);

    private static bool ArrowLeft(Vector2 p) => Arrow(new Vector2(1f - p.X, p.Y));
    /// <summary>
    /// The sample point is turned, not the shape: the tip at (0.88, 0.5) is met when p is (0.5,
    /// 0.12), near the top.
    /// </summary>
    private static bool ArrowUp(Vector2 p) => Arrow(new Vector2(1f - p.Y, p.X));
    /// <summary>
    /// Swapping the axes is enough because Arrow is symmetric about y = 0.5.
    /// </summary>
    private static bool ArrowDown(Vector2 p) => Arrow(new Vector2(p.Y, p.X));
    private static bool Tick(Vector2 p) => Tick(p, 0.085f);
    private static bool HeavyTick(Vector2 p) => Tick(p, 0.12f);
    private static bool Cross(Vector2 p) => Cross(p, 0.075f);
    private static bool HeavyCross(Vector2 p) => Cross(p, 0.11f);
    private static bool BallotCross(Vector2 p) => Cross(p, 0.085f);

    [MethodImpl(Fast)]
    private static bool Tick(Vector2 p, float r) =>
        Capsule(p, new(0.12f, 0.55f), new(0.4f, 0.82f), r) || Capsule(p, new(0.4f, 0.82f), new(0.9f, 0.18f), r);

    [MethodImpl(Fast)]
    private static bool Cross(Vector2 p, float r) =>
        Capsule(p, new(0.18f, 0.18f), new(0.82f, 0.82f), r) || Capsule(p, new(0.82f, 0.18f), new(0.18f, 0.82f), r);

    /// <summary>
    /// The circles overlap slightly at the middle, and the polygon fills the body below them down
    /// to the point.
    /// </summary>
    [MethodImpl(Fast)]
    private static bool Heart(Vector2 p) =>
        Vector2.Distance(p, new(0.29f, 0.33f)) <= 0.23f
        || Vector2.Distance(p, new(0.71f, 0.33f)) <= 0.23f
        || InPolygon(p, HeartPoint);

    [MethodImpl(Fast)]
    private static bool Capsule(Vector2 p, Vector2 a, Vector2 b, float r)
    {
        var ab = b - a;
        // Clamping to the segment's ends is what rounds them off. The ends must differ, as their
        // squared distance is the divisor.
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.DistanceSquared(p, a + ab * t) <= r * r;
    }

    private static Vector2[] Star(float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Starts straight up, since y points down, and steps 36 degrees, with even points on
            // the outer radius and odd ones on the inner.
            var angle = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            // The centre lies at 0.54 because a five-pointed star reaches less far down than up:
            // the outer one spans about 0.04 to 0.94.
            points[i] = new Vector2(0.5f + r * MathF.Cos(angle), 0.54f + r * MathF.Sin(angle));
        }
        return points;
    }

    /// <summary>Even-odd point-in-polygon test.</summary>
    [MethodImpl(Fast)]
    private static bool InPolygon(Vector2 p, Vector2[] poly)
    {
        var inside = false;
        for (int i = 0, j = poly.Length - 1; i < poly.Length; j = i++)
        {
            var a = poly[i];
            var b = poly[j];
            // Counts edges crossed to the right of p. The first comparison also rules out level
            // edges, so the division never meets a zero.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}
