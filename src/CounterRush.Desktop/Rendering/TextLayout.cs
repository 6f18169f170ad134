namespace CounterRush.Desktop.Rendering;

/// <summary>
/// A string broken into lines for one face and size: wrapped at spaces (and after "-", "_" and
/// "/", so long names break too), words longer than the line cut where they must, and with
/// best-fit the largest size from the asked one down to the minimum at which it all fits.
/// Kept per text component and rebuilt only when the string, size or rectangle changes.
/// </summary>
public sealed class TextLayout
{
    public const float LineSpacing = 1.12f;

    public readonly record struct Line(int start, int end, float width);

    private int[] _glyphs = [];
    private int[] _codepoints = [];
    private float[] _advance = [];
    private int _count;
    private readonly List<Line> _lines = [];

    // What this layout was made for.
    private string? _text;
    private FontFace? _face;
    private float _fontSize, _minSize, _width, _height;
    private bool _wrap, _bestFit;

    public IReadOnlyList<Line> lines => _lines;
    /// <summary>The size the text is drawn at (smaller than asked when best-fit shrank it).</summary>
    public float size { get; private set; }
    public float scale => size / _face!.baseSize;
    public float lineHeight => size * LineSpacing;
    public float blockHeight => _lines.Count == 0 ? 0f : (_lines.Count - 1) * lineHeight + size;
    public int Glyph(int i) => _glyphs[i];
    public int Codepoint(int i) => _codepoints[i];
    /// <summary>Advance of character <paramref name="i"/> in atlas pixels.</summary>
    public float Advance(int i) => _advance[i];

    /// <summary>Lays the text out again if anything it depends on changed.</summary>
    public void Update(string text, FontFace face, float fontSize, bool wrap, bool bestFit, float minSize, float width, float height)
    {
        if (ReferenceEquals(text, _text) && face == _face && fontSize == _fontSize && wrap == _wrap && bestFit == _bestFit
            && minSize == _minSize && width == _width && height == _height)
            return;
        _text = text;
        _face = face;
        _fontSize = fontSize;
        _wrap = wrap;
        _bestFit = bestFit;
        _minSize = minSize;
        _width = width;
        _height = height;
        Decode(text, face);

        size = Math.Max(1f, fontSize);
        Break(wrap ? width / (size / face.baseSize) : float.PositiveInfinity);
        if (!bestFit || Fits(size)) return;

        // The largest whole size that fits, searched between the minimum and the asked size.
        var lo = (int)MathF.Ceiling(Math.Max(1f, Math.Min(minSize, fontSize)));
        var hi = (int)MathF.Floor(size);
        var best = lo;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            Break(wrap ? width / (mid / face.baseSize) : float.PositiveInfinity);
            if (Fits(mid)) { best = mid; lo = mid + 1; }
            else hi = mid - 1;
        }
        size = best;
        Break(wrap ? width / (size / face.baseSize) : float.PositiveInfinity);
    }

    private bool Fits(float candidate)
    {
        var k = candidate / _face!.baseSize;
        var height = _lines.Count == 0 ? 0f : (_lines.Count - 1) * candidate * LineSpacing + candidate;
        if (height > _height + 0.5f) return false;
        foreach (var line in _lines)
            if (line.width * k > _width + 0.5f) return false;
        return true;
    }

    private void Decode(string text, FontFace face)
    {
        if (_glyphs.Length < text.Length)
        {
            _glyphs = new int[text.Length];
            _codepoints = new int[text.Length];
            _advance = new float[text.Length];
        }
        _count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var cp = rune.Value;
            if (cp == '\r') continue;
            if (cp == '\t') cp = ' ';
            _codepoints[_count] = cp;
            if (cp == '\n')
            {
                _glyphs[_count] = -1;
                _advance[_count] = 0f;
            }
            else
            {
                var g = face.GlyphOf(cp);
                _glyphs[_count] = g;
                _advance[_count] = face.Advance(g);
            }
            _count++;
        }
    }

    /// <summary>Breaks the characters into lines no wider than <paramref name="maxWidth"/> atlas pixels.</summary>
    private void Break(float maxWidth)
    {
        _lines.Clear();
        var start = 0;
        while (start <= _count)
        {
            var lineWidth = 0f;
            var breakAt = -1;          // the line may end before this index...
            var resumeAt = -1;         // ...and the next one start here
            var i = start;
            var ended = false;
            for (; i < _count; i++)
            {
                var cp = _codepoints[i];
                if (cp == '\n')
                {
                    AddLine(start, i);
                    start = i + 1;
                    ended = true;
                    break;
                }
                if (cp == ' ')
                {
                    breakAt = i;
                    resumeAt = i + 1;
                }
                var w = _advance[i];
                if (cp != ' ' && lineWidth + w > maxWidth && i > start)
                {
                    if (breakAt > start)
                    {
                        AddLine(start, breakAt);
                        start = resumeAt;
                    }
                    else
                    {
                        AddLine(start, i);
                        start = i;
                    }
                    ended = true;
                    break;
                }
                lineWidth += w;
                if (cp is '-' or '_' or '/')
                {
                    breakAt = i + 1;
                    resumeAt = i + 1;
                }
            }
            if (ended)
            {
                // Spaces that a wrap pushed to the start of the next line are dropped.
                while (start < _count && _codepoints[start] == ' ' && _lines.Count > 0 && _codepoints[start - 1] != '\n') start++;
                if (start >= _count && _count > 0 && _codepoints[_count - 1] != '\n') break;
                continue;
            }
            AddLine(start, _count);
            break;
        }
    }

    private void AddLine(int start, int end)
    {
        var trimmed = end;
        while (trimmed > start && _codepoints[trimmed - 1] == ' ') trimmed--;
        var width = 0f;
        for (var i = start; i < trimmed; i++) width += _advance[i];
        _lines.Add(new Line(start, trimmed, width));
    }
}
