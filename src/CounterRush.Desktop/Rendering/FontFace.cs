using System.Numerics;
using System.Runtime.InteropServices;
using CounterRush.Engine.Services;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RImage = Raylib_cs.Image;

namespace CounterRush.Desktop.Rendering;

/// <summary>
/// One weight of the game's font: a glyph atlas at <see cref="LoadSize"/> px with mipmaps and
/// premultiplied alpha (so small text stays smooth), the signs the font lacks added as drawn
/// glyphs, and the glyph metrics for layout. Rasterising happens on a worker thread
/// (<see cref="Prepare"/>); only the upload needs the main thread (<see cref="Finish"/>).
/// </summary>
public sealed unsafe class FontFace : IDisposable
{
    public const int LoadSize = 96;
    /// <summary>Room around each glyph in the atlas, so the small mipmap levels do not bleed into neighbours.</summary>
    private const int Padding = 8;

    private Font _font;
    private readonly Dictionary<int, int> _index = new();
    private readonly int _fallback;
    private readonly bool _owned;

    /// <summary>Every character the game's texts use that the font has: ASCII, Western European letters, typographic punctuation.</summary>
    public static int[] FontCodepoints()
    {
        var list = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++) list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++) list.Add(c);
        list.AddRange([0x131, 0x141, 0x142, 0x152, 0x153, 0x160, 0x161, 0x178, 0x17D, 0x17E]);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x2030, 0x20AC, 0x2122, 0x2212]);
        return list.ToArray();
    }

    /// <summary>CPU work of loading, safe on any thread: the glyphs rasterised and packed into a prepared atlas picture.</summary>
    public sealed class Prepared
    {
        internal GlyphInfo* glyphs;
        internal Rectangle* recs;
        internal RImage atlas;
        internal int count;
        internal string path = "";
    }

    public static Prepared? Prepare(string path, ILog log)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Font '{path}' is missing ({e.Message}); texts use the built-in fallback font.");
            return null;
        }

        var codepoints = FontCodepoints();
        GlyphInfo* fontGlyphs;
        fixed (byte* file = data)
        fixed (int* cps = codepoints)
            fontGlyphs = Raylib.LoadFontData(file, data.Length, LoadSize, cps, codepoints.Length, FontType.Default);
        if (fontGlyphs == null)
        {
            log.Warn($"Font '{path}' could not be read; texts use the built-in fallback font.");
            return null;
        }

        // The drawn signs join the font's glyphs. Everything lives in raylib's own memory, so
        // unloading the font frees it the usual way.
        var symbols = SymbolGlyphs.codepoints.ToArray();
        var count = codepoints.Length + symbols.Length;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        Buffer.MemoryCopy(fontGlyphs, glyphs, (long)count * sizeof(GlyphInfo), (long)codepoints.Length * sizeof(GlyphInfo));
        Raylib.MemFree(fontGlyphs);

        var (capTop, capHeight) = CapMetrics(glyphs, codepoints.Length);
        for (var i = 0; i < symbols.Length; i++)
        {
            var boxHeight = (int)MathF.Round(capHeight * 1.12f);
            var (pixels, w, h) = SymbolGlyphs.Rasterise(symbols[i], boxHeight);
            var bytes = (byte*)Raylib.MemAlloc((uint)pixels.Length);
            Marshal.Copy(pixels, 0, (nint)bytes, pixels.Length);
            var bearing = (int)MathF.Round(LoadSize * 0.06f);
            glyphs[codepoints.Length + i] = new GlyphInfo
            {
                Value = symbols[i],
                OffsetX = bearing,
                OffsetY = capTop + capHeight / 2 - h / 2,
                AdvanceX = w + 2 * bearing,
                Image = new RImage { Data = bytes, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale },
            };
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, LoadSize, Padding, 1);
        ImagePrep.PrepareCoverage(ref atlas); // white glyphs: two bytes a pixel hold all of it
        return new Prepared { glyphs = glyphs, recs = recs, atlas = atlas, count = count, path = path };
    }

    /// <summary>Top and height of the capital letters (from "H"), in pixels at the load size.</summary>
    private static (int top, int height) CapMetrics(GlyphInfo* glyphs, int count)
    {
        for (var i = 0; i < count; i++)
            if (glyphs[i].Value == 'H' && glyphs[i].Image.Height > 0)
                return (glyphs[i].OffsetY, glyphs[i].Image.Height);
        return ((int)(LoadSize * 0.22f), (int)(LoadSize * 0.58f));
    }

    /// <summary>Uploads the atlas and makes the face. Main thread only.</summary>
    public static FontFace Finish(Prepared p, ILog log)
    {
        var texture = ImagePrep.Upload(p.atlas);
        var font = new Font
        {
            BaseSize = LoadSize,
            GlyphCount = p.count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = p.recs,
            Glyphs = p.glyphs,
        };
        if (texture.Id == 0)
        {
            log.Warn($"Font '{p.path}' could not be sent to the graphics card; texts use the built-in fallback font.");
            Raylib.UnloadFont(font);
            return Fallback();
        }
        return new FontFace(font, owned: true, premultiplied: true);
    }

    /// <summary>Raylib's small built-in font, so texts still show without the font files.</summary>
    public static FontFace Fallback()
    {
        var font = Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear); // drawn far larger than its 10 px
        return new FontFace(font, owned: false, premultiplied: false);
    }

    private FontFace(Font font, bool owned, bool premultiplied)
    {
        _font = font;
        _owned = owned;
        this.premultiplied = premultiplied;
        for (var i = 0; i < font.GlyphCount; i++) _index.TryAdd(font.Glyphs[i].Value, i);
        _fallback = _index.GetValueOrDefault('?', 0);
        textureSize = new Vector2(font.Texture.Width, font.Texture.Height);
    }

    /// <summary>False for the built-in fallback, whose atlas has straight alpha.</summary>
    public bool premultiplied { get; }
    public float baseSize => _font.BaseSize;
    public uint textureId => _font.Texture.Id;
    private readonly Vector2 textureSize;

    public int GlyphOf(int codepoint) => _index.TryGetValue(codepoint, out var i) ? i : _fallback;

    /// <summary>How far the pen moves after the glyph, in pixels at the base size.</summary>
    public float Advance(int glyph)
    {
        var info = _font.Glyphs[glyph];
        return info.AdvanceX != 0 ? info.AdvanceX : _font.Recs[glyph].Width;
    }

    /// <summary>
    /// Draws one glyph with its pen at local (<paramref name="penX"/>, <paramref name="lineTop"/>), y up,
    /// <paramref name="scale"/> local units per atlas pixel.
    /// </summary>
    public void DrawGlyph(int glyph, float penX, float lineTop, float scale, in Matrix3x2 toView, RColor color)
    {
        var rec = _font.Recs[glyph];
        if (rec.Width <= 0 || rec.Height <= 0) return;
        var info = _font.Glyphs[glyph];
        float pad = _font.GlyphPadding;
        var x0 = penX + (info.OffsetX - pad) * scale;
        var x1 = x0 + (rec.Width + 2 * pad) * scale;
        var yTop = lineTop - (info.OffsetY - pad) * scale;
        var yBottom = yTop - (rec.Height + 2 * pad) * scale;
        Painter.LocalRect(_font.Texture.Id, toView, x0, yBottom, x1, yTop,
            (rec.X - pad) / textureSize.X, (rec.Y - pad) / textureSize.Y,
            (rec.X + rec.Width + pad) / textureSize.X, (rec.Y + rec.Height + pad) / textureSize.Y, color);
    }

    /// <summary>Frees a prepared atlas that never reached the GPU.</summary>
    public static void Discard(Prepared p)
    {
        Raylib.UnloadImage(p.atlas);
        Raylib.UnloadFontData(p.glyphs, p.count);
        Raylib.MemFree(p.recs);
    }

    public void Dispose()
    {
        if (!_owned || _font.Glyphs == null) return;
        Raylib.UnloadFont(_font);
        _font = default;
    }
}
