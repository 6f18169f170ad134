using System.Numerics;
using System.Runtime.CompilerServices;
using CounterRush.Engine.Effects;
using CounterRush.Engine.Rendering;
using CounterRush.Engine.Services;
using CounterRush.Engine.UI;
using Raylib_cs;
using EColor = CounterRush.Engine.Color;
using EImage = CounterRush.Engine.UI.Image;
using ETransform = CounterRush.Engine.Transform;
using RColor = Raylib_cs.Color;

namespace CounterRush.Desktop.Rendering;

/// <summary>
/// Draws a frame's draw list into the letterboxed canvas: images (simple, sliced, filled
/// horizontally, vertically or as a clock sweep), texts, particle bursts and trails, each through
/// its object's world matrix, with the inherited opacity and tint and the clip rectangles of masks.
/// Colours are premultiplied throughout. Main thread only.
/// </summary>
public sealed class Renderer : IDisposable
{
    public static readonly RColor BarColor = new(0x2B, 0x1A, 0x10, 0xFF);
    private const int DiscSize = 128;

    private readonly SpriteTextures _sprites;
    private readonly ILog _log;
    private FontFace _regular;
    private FontFace _semiBold;
    private readonly Texture2D _disc;
    private readonly Texture2D _softDot;
    private readonly ConditionalWeakTable<Text, TextLayout> _layouts = new();
    private readonly TextLayout _scratchLayout = new();
    private readonly HashSet<string> _missingReported = new(StringComparer.Ordinal);
    private Letterbox _box;
    private int _clip = -2;

    // Opaque pictures drawn square to the canvas this frame: what is drawn before them where they lie never shows.
    private readonly List<(int index, Vector2 min, Vector2 max)> _occluders = new(32);
    private readonly List<(float min, float max)> _spans = new(32);
    /// <summary>Textures switched to nearest sampling for pixel-exact drawing.</summary>
    private readonly HashSet<uint> _sharp = [];

    // The list being drawn and how far: a picture not yet loaded asks for the frame's other missing ones.
    private DrawList? _drawing;
    private int _drawingIndex;
    private bool _askedThisFrame;
    private readonly List<string> _missing = new(16);

    /// <summary>When set, the largest canvas size each sprite is drawn at is kept here (the art pipeline's input).</summary>
    public Dictionary<string, DrawnSize>? drawSizes { get; set; }

    public Renderer(SpriteTextures sprites, FontFace regular, FontFace semiBold, ILog log)
    {
        _sprites = sprites;
        // A freed texture's id may be handed out again: forget how it was sampled.
        _sprites.unloading += id => _sharp.Remove(id);
        _sprites.loadedOnDraw += _ => AskForTheRestOfTheFrame();
        _regular = regular;
        _semiBold = semiBold;
        _log = log;
        _disc = ImagePrep.Upload(ImagePrep.Disc(DiscSize));
        _softDot = ImagePrep.Upload(ImagePrep.SoftDot(64));
    }

    public FontFace Face(FontWeight weight) => weight == FontWeight.SemiBold ? _semiBold : _regular;

    /// <summary>Starts the canvas: bars, camera, blend mode, and a scissor around the canvas.</summary>
    public void Begin(Letterbox box)
    {
        _box = box;
        Raylib.ClearBackground(BarColor);
        Raylib.BeginMode2D(box.camera);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableBackfaceCulling(); // mirrored objects (negative scale) still show
        _clip = -2;
        SetClip(-1, null);
    }

    public void End()
    {
        Raylib.EndScissorMode();
        Raylib.EndBlendMode();
        Raylib.EndMode2D();
    }

    public void Draw(DrawList list)
    {
        var items = list.items;
        FindOccluders(list);
        _drawing = list;
        _askedThisFrame = false;
        for (var i = 0; i < items.Count; i++)
        {
            _drawingIndex = i;
            var item = items[i];
            SetClip(item.clip, list);
            var toView = item.world * Letterbox.CanvasToViewMatrix;
            switch (item.source)
            {
                case EImage image:
                    DrawImage(image, item, toView, i);
                    break;
                case Text text:
                    DrawText(text, item, toView);
                    break;
                case ParticleBurst burst:
                    DrawParticles(burst, item, toView);
                    break;
                case Trail trail:
                    DrawTrail(trail, item);
                    break;
            }
        }
        SetClip(-1, list);
        _drawing = null;
    }

    /// <summary>
    /// A picture of this frame was not loaded yet (a dialog opening with pictures its scene asked for
    /// late): the frame's other pictures not loaded start decoding on the workers now, so they load
    /// side by side instead of one after another.
    /// </summary>
    private void AskForTheRestOfTheFrame()
    {
        if (_drawing is not { } list || _askedThisFrame) return;
        _askedThisFrame = true;
        _missing.Clear();
        var items = list.items;
        for (var i = _drawingIndex + 1; i < items.Count; i++)
        {
            var sprite = items[i].source switch
            {
                EImage image => image.sprite,
                ParticleBurst burst => burst.sprite,
                _ => null,
            };
            if (sprite is not null && !_sprites.IsResident(sprite.name)) _missing.Add(sprite.name);
        }
        if (_missing.Count > 0) _sprites.Want(_missing);
    }

    private void SetClip(int clip, DrawList? list)
    {
        if (clip == _clip) return;
        _clip = clip;
        var (x, y, w, h) = clip < 0 || list is null
            ? _box.canvasRect
            : _box.WindowRect(list.clips[clip].min, list.clips[clip].max);
        Raylib.BeginScissorMode(x, y, w, h);
    }

    private static EColor Tinted(EColor color, in DrawItem item) =>
        new(color.r * item.tint.r, color.g * item.tint.g, color.b * item.tint.b, 1f);

    // ---- images ----

    private void DrawImage(EImage image, in DrawItem item, in Matrix3x2 toView, int index)
    {
        var (min, max) = image.transform.rect;
        if (max.X - min.X <= 0f || max.Y - min.Y <= 0f) return;
        var color = Painter.Premultiply(Tinted(image.color, item), item.alpha * item.tint.a);
        if (color.A == 0) return;
        if (OffCanvas(min, max, item.world)) return;

        var sprite = image.sprite;
        Texture2D? texture = null;
        if (sprite is not null)
        {
            texture = _sprites.Get(sprite.name);
            if (texture is null && _missingReported.Add(sprite.name))
                _log.Warn($"No picture file for sprite '{sprite.name}'; it draws as a plain shape.");
        }

        if (texture is null)
        {
            if (image.type == ImageType.Filled && image.fillAmount < 1f)
                DrawFilled(image, Rlgl.GetTextureIdDefault(), min, max, toView, color);
            else
                RoundedRect(min, max, DefaultCorner(min, max), toView, color);
            return;
        }

        var tex = texture.Value;
        if (image.preserveAspect && image.type != ImageType.Sliced) (min, max) = FitAspect(min, max, sprite!.width, sprite.height);
        if (drawSizes is not null) NoteScale(sprite!, image.type == ImageType.Sliced && sprite!.border != default, min, max, item.world);
        switch (image.type)
        {
            case ImageType.Sliced when sprite!.border != default:
            {
                Soften(tex);
                var (l, b, r, t) = sprite.border;
                Painter.NineSlice(tex.Id, toView, min, max, l, b, r, t,
                    l / (float)sprite.width, b / (float)sprite.height, r / (float)sprite.width, t / (float)sprite.height, color);
                break;
            }
            case ImageType.Filled when image.fillAmount < 1f:
                Soften(tex);
                DrawFilled(image, tex.Id, min, max, toView, color);
                break;
            default:
            {
                // Only the rows that later opaque pictures leave uncovered are drawn; the picture maps to them unchanged.
                float v0 = 0f, v1 = 1f, y0 = min.Y, y1 = max.Y;
                if (image.type == ImageType.Simple && Upright(item.world) && (max.X - min.X) * (max.Y - min.Y) * item.world.M11 * item.world.M22 >= TrimArea)
                {
                    var cmin = Vector2.Transform(min, item.world);
                    var cmax = Vector2.Transform(max, item.world);
                    var (bottom, top) = UncoveredRows(index, cmin, cmax);
                    if (bottom >= top) return; // wholly under opaque pictures
                    y0 = (bottom - item.world.M32) / item.world.M22;
                    y1 = (top - item.world.M32) / item.world.M22;
                    v0 = (max.Y - y1) / (max.Y - min.Y);
                    v1 = (max.Y - y0) / (max.Y - min.Y);
                }
                Sharpen(tex, PixelExact(min, max, toView, tex));
                Painter.LocalRect(tex.Id, toView, min.X, y0, max.X, y1, 0f, v0, 1f, v1, color);
                break;
            }
        }
    }

    /// <summary>
    /// Keeps the largest canvas size the sprite's picture is drawn at (a sprite made with its own
    /// size still shows the same file). A sliced picture's corners keep their pixels, so it is only marked.
    /// </summary>
    private void NoteScale(Sprite sprite, bool sliced, Vector2 min, Vector2 max, in Matrix3x2 world)
    {
        var sx = MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12);
        var sy = MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22);
        NoteSize(sprite.name, (max.X - min.X) * sx, (max.Y - min.Y) * sy, sliced);
    }

    /// <summary>
    /// Keeps the size every image of these trees is laid out at, shown or hidden (a dialog no run
    /// opened, a template), as it stands now: with <see cref="drawSizes"/> only.
    /// </summary>
    public void NoteLaidOut(IEnumerable<ETransform> roots)
    {
        if (drawSizes is null) return;
        foreach (var root in roots) NoteLaidOut(root);
    }

    private void NoteLaidOut(ETransform t)
    {
        foreach (var image in t.gameObject.GetComponents<EImage>())
        {
            if (image.sprite is not { } sprite) continue;
            var (min, max) = image.transform.rect;
            if (image.preserveAspect && image.type != ImageType.Sliced) (min, max) = FitAspect(min, max, sprite.width, sprite.height);
            NoteScale(sprite, image.type == ImageType.Sliced && sprite.border != default, min, max, t.localToWorldMatrix);
        }
        for (var i = 0; i < t.childCount; i++) NoteLaidOut(t.GetChild(i));
    }

    private void NoteSize(string name, float width, float height, bool sliced)
    {
        if (drawSizes is not { } sizes || !float.IsFinite(width) || !float.IsFinite(height)) return;
        var was = sizes.GetValueOrDefault(name);
        sizes[name] = new DrawnSize(MathF.Max(was.width, width), MathF.Max(was.height, height), was.sliced || sliced);
    }

    // ---- less work for the same picture ----

    /// <summary>Pictures at least this big (canvas units squared, a sixteenth of the canvas) are checked for rows hidden under opaque ones.</summary>
    private const float TrimArea = Letterbox.CanvasWidth * Letterbox.CanvasHeight / 16f;
    /// <summary>Hidden rows are cut this far inside the covering pictures (canvas units), so no seam can open between them.</summary>
    private const float TrimOverlap = 2f;
    private const float Eps = 0.01f;

    private static bool Upright(in Matrix3x2 m) => m.M11 > 0f && m.M22 > 0f && MathF.Abs(m.M12) < 1e-6f && MathF.Abs(m.M21) < 1e-6f;

    /// <summary>The canvas rectangle of a local rectangle, whatever the matrix does to it.</summary>
    private static (Vector2 min, Vector2 max) CanvasBounds(Vector2 min, Vector2 max, in Matrix3x2 world)
    {
        var a = Vector2.Transform(min, world);
        var b = Vector2.Transform(max, world);
        var c = Vector2.Transform(new Vector2(min.X, max.Y), world);
        var d = Vector2.Transform(new Vector2(max.X, min.Y), world);
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>A picture wholly outside the canvas draws nothing (customers waiting at the door).</summary>
    private static bool OffCanvas(Vector2 min, Vector2 max, in Matrix3x2 world)
    {
        var (lo, hi) = CanvasBounds(min, max, world);
        const float hw = Letterbox.CanvasWidth / 2f, hh = Letterbox.CanvasHeight / 2f;
        return hi.X <= -hw || lo.X >= hw || hi.Y <= -hh || lo.Y >= hh;
    }

    /// <summary>
    /// Collects this frame's occluders: simple pictures, fully opaque in every pixel and drawn at full
    /// opacity, square to the canvas, inside their clip. Nothing drawn before one shows where it lies.
    /// </summary>
    private void FindOccluders(DrawList list)
    {
        _occluders.Clear();
        var items = list.items;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.source is not EImage { type: ImageType.Simple, preserveAspect: false, sprite: { } sprite } image) continue;
            if (MathF.Abs(item.world.M12) >= 1e-6f || MathF.Abs(item.world.M21) >= 1e-6f) continue;
            if (Painter.Premultiply(Tinted(image.color, item), item.alpha * item.tint.a).A != 255) continue;
            if (!_sprites.IsOpaque(sprite.name)) continue;
            var (rmin, rmax) = image.transform.rect;
            var (min, max) = CanvasBounds(rmin, rmax, item.world);
            if (item.clip >= 0)
            {
                min = Vector2.Max(min, list.clips[item.clip].min);
                max = Vector2.Min(max, list.clips[item.clip].max);
            }
            if (max.X - min.X <= 0f || max.Y - min.Y <= 0f) continue;
            _occluders.Add((i, min, max));
        }
    }

    /// <summary>
    /// The band of canvas rows of the rectangle that the occluders drawn after item <paramref name="index"/>
    /// leave showing: whole-width covered rows are taken off its bottom and its top. Empty when all is covered.
    /// </summary>
    private (float bottom, float top) UncoveredRows(int index, Vector2 min, Vector2 max)
    {
        if (_occluders.Count == 0 || _occluders[^1].index <= index) return (min.Y, max.Y);
        var bottom = min.Y;
        for (var guard = 0; guard < _occluders.Count && bottom < max.Y; guard++)
        {
            var next = float.MaxValue;
            _spans.Clear();
            foreach (var (i, omin, omax) in _occluders)
            {
                if (i <= index || omin.Y > bottom + Eps || omax.Y <= bottom + Eps || omax.X <= min.X || omin.X >= max.X) continue;
                _spans.Add((omin.X, omax.X));
                next = MathF.Min(next, omax.Y);
            }
            if (!Covers(min.X, max.X)) break;
            bottom = next;
        }
        if (bottom >= max.Y) return (max.Y, max.Y);
        var top = max.Y;
        for (var guard = 0; guard < _occluders.Count && top > bottom; guard++)
        {
            var next = float.MinValue;
            _spans.Clear();
            foreach (var (i, omin, omax) in _occluders)
            {
                if (i <= index || omax.Y < top - Eps || omin.Y >= top - Eps || omax.X <= min.X || omin.X >= max.X) continue;
                _spans.Add((omin.X, omax.X));
                next = MathF.Max(next, omin.Y);
            }
            if (!Covers(min.X, max.X)) break;
            top = next;
        }
        // Cut a little inside the covering pictures, never outside the rectangle.
        bottom = bottom > min.Y ? MathF.Max(min.Y, bottom - TrimOverlap) : min.Y;
        top = top < max.Y ? MathF.Min(max.Y, top + TrimOverlap) : max.Y;
        return (bottom, top);
    }

    /// <summary>Whether the collected spans cover <paramref name="from"/>..<paramref name="to"/> without a gap.</summary>
    private bool Covers(float from, float to)
    {
        if (_spans.Count == 0) return false;
        _spans.Sort(static (a, b) => a.min.CompareTo(b.min));
        var reach = from;
        foreach (var (lo, hi) in _spans)
        {
            if (lo > reach + Eps) return false;
            reach = MathF.Max(reach, hi);
            if (reach >= to - Eps) return true;
        }
        return reach >= to - Eps;
    }

    /// <summary>
    /// Whether the picture lands texel for pixel on the window: unrotated, exactly its texture's size in
    /// window pixels, its corners on pixel corners. There every pixel centre meets a texel centre, where
    /// nearest sampling gives what filtering gives, for much less work.
    /// </summary>
    private bool PixelExact(Vector2 min, Vector2 max, in Matrix3x2 toView, in Texture2D tex)
    {
        if (MathF.Abs(toView.M12) >= 1e-6f || MathF.Abs(toView.M21) >= 1e-6f) return false;
        var zoom = _box.zoom;
        if (MathF.Abs((max.X - min.X) * MathF.Abs(toView.M11) * zoom - tex.Width) > 1e-3f) return false;
        if (MathF.Abs((max.Y - min.Y) * MathF.Abs(toView.M22) * zoom - tex.Height) > 1e-3f) return false;
        var corner = Vector2.Transform(min, toView) * zoom + _box.offset;
        return MathF.Abs(corner.X - MathF.Round(corner.X)) < 1e-3f && MathF.Abs(corner.Y - MathF.Round(corner.Y)) < 1e-3f;
    }

    /// <summary>Samples <paramref name="tex"/> nearest (pixel-exact drawing) or filtered as uploaded, flushing quads already batched with it.</summary>
    private void Sharpen(in Texture2D tex, bool sharp)
    {
        if (sharp == _sharp.Contains(tex.Id)) return;
        Rlgl.DrawRenderBatchActive();
        if (sharp)
        {
            Rlgl.TextureParameters(tex.Id, GlTextureMinFilter, GlNearest);
            Rlgl.TextureParameters(tex.Id, GlTextureMagFilter, GlNearest);
            _sharp.Add(tex.Id);
        }
        else
        {
            Rlgl.TextureParameters(tex.Id, GlTextureMinFilter, tex.Mipmaps > 1 ? GlLinearMipmapLinear : GlLinear);
            Rlgl.TextureParameters(tex.Id, GlTextureMagFilter, GlLinear);
            _sharp.Remove(tex.Id);
        }
    }

    /// <summary>Back to filtered sampling, for any drawing that is not pixel-exact.</summary>
    private void Soften(in Texture2D tex)
    {
        if (_sharp.Count > 0) Sharpen(tex, false);
    }

    // The filters as uploaded (trilinear with mipmaps, else bilinear) and the one for pixel-exact drawing.
    private const int GlTextureMagFilter = 0x2800, GlTextureMinFilter = 0x2801;
    private const int GlNearest = 0x2600, GlLinear = 0x2601, GlLinearMipmapLinear = 0x2703;

    private static (Vector2 min, Vector2 max) FitAspect(Vector2 min, Vector2 max, int spriteWidth, int spriteHeight)
    {
        var size = max - min;
        if (spriteWidth <= 0 || spriteHeight <= 0) return (min, max);
        var k = MathF.Min(size.X / spriteWidth, size.Y / spriteHeight);
        var fitted = new Vector2(spriteWidth * k, spriteHeight * k);
        var centre = (min + max) / 2f;
        return (centre - fitted / 2f, centre + fitted / 2f);
    }

    /// <summary>Pictureless rectangles get softly rounded corners, except bands and backdrops that span the canvas.</summary>
    private static float DefaultCorner(Vector2 min, Vector2 max)
    {
        var size = max - min;
        if (size.X >= Letterbox.CanvasWidth || size.Y >= Letterbox.CanvasHeight) return 0f;
        return MathF.Min(12f, MathF.Min(size.X, size.Y) * 0.25f);
    }

    /// <summary>A solid rectangle with corners of the given radius (local units).</summary>
    public void RoundedRect(Vector2 min, Vector2 max, float radius, in Matrix3x2 toView, RColor color)
    {
        if (radius <= 0.5f)
        {
            Painter.LocalRect(Rlgl.GetTextureIdDefault(), toView, min.X, min.Y, max.X, max.Y, 0.5f, 0.5f, 0.5f, 0.5f, color);
            return;
        }
        Painter.NineSlice(_disc.Id, toView, min, max, radius, radius, radius, radius, 0.5f, 0.5f, 0.5f, 0.5f, color);
    }

    private static void DrawFilled(EImage image, uint texture, Vector2 min, Vector2 max, in Matrix3x2 toView, RColor color)
    {
        var f = image.fillAmount;
        if (f <= 0f) return;
        var size = max - min;
        switch (image.fillMethod)
        {
            case FillMethod.Horizontal:
                if (image.fillOrigin == 1)
                    Painter.LocalRect(texture, toView, max.X - size.X * f, min.Y, max.X, max.Y, 1f - f, 0f, 1f, 1f, color);
                else
                    Painter.LocalRect(texture, toView, min.X, min.Y, min.X + size.X * f, max.Y, 0f, 0f, f, 1f, color);
                break;
            case FillMethod.Vertical:
                if (image.fillOrigin == 1)
                    Painter.LocalRect(texture, toView, min.X, max.Y - size.Y * f, max.X, max.Y, 0f, 0f, 1f, f, color);
                else
                    Painter.LocalRect(texture, toView, min.X, min.Y, max.X, min.Y + size.Y * f, 0f, 1f - f, 1f, 1f, color);
                break;
            default:
                RadialFill(texture, min, max, f, image.fillOrigin, image.fillClockwise, toView, color);
                break;
        }
    }

    /// <summary>
    /// The clock sweep: a fan from the centre along the rectangle's edge, starting at the origin
    /// side (0 top, 1 right, 2 bottom, 3 left) and turning clockwise unless told otherwise.
    /// </summary>
    private static void RadialFill(uint texture, Vector2 min, Vector2 max, float amount, int origin, bool clockwise,
        in Matrix3x2 toView, RColor color)
    {
        var centre = (min + max) / 2f;
        var half = (max - min) / 2f;
        var start = (origin & 3) switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
        var sweep = amount * 360f;
        var dir = clockwise ? -1f : 1f;

        // Corners of the rectangle, as angles, so every straight piece of the edge is one triangle.
        Span<float> stops = stackalloc float[6];
        var n = 0;
        stops[n++] = 0f;
        var cornerAngle = MathF.Atan2(half.Y, half.X) * 180f / MathF.PI;
        Span<float> corners = [cornerAngle, 180f - cornerAngle, 180f + cornerAngle, 360f - cornerAngle];
        Span<float> along = stackalloc float[4];
        for (var i = 0; i < 4; i++)
        {
            var d = ((corners[i] - start) * dir % 360f + 360f) % 360f;
            along[i] = d;
        }
        along.Sort();
        foreach (var d in along)
            if (d > 0f && d < sweep) stops[n++] = d;
        stops[n++] = sweep;

        var uvCentre = new Vector2(0.5f, 0.5f);
        var pc = Vector2.Transform(centre, toView);
        var prev = EdgePoint(centre, half, start);
        for (var i = 1; i < n; i++)
        {
            var next = EdgePoint(centre, half, start + dir * stops[i]);
            Painter.Triangle(texture, pc, Vector2.Transform(prev, toView), Vector2.Transform(next, toView),
                uvCentre, Uv(prev, min, max), Uv(next, min, max), color);
            prev = next;
        }
    }

    private static Vector2 EdgePoint(Vector2 centre, Vector2 half, float degrees)
    {
        var a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
        var sx = MathF.Abs(d.X) < 1e-6f ? float.PositiveInfinity : half.X / MathF.Abs(d.X);
        var sy = MathF.Abs(d.Y) < 1e-6f ? float.PositiveInfinity : half.Y / MathF.Abs(d.Y);
        return centre + d * MathF.Min(sx, sy);
    }

    private static Vector2 Uv(Vector2 p, Vector2 min, Vector2 max) =>
        new((p.X - min.X) / (max.X - min.X), (max.Y - p.Y) / (max.Y - min.Y));

    // ---- texts ----

    private void DrawText(Text text, in DrawItem item, in Matrix3x2 toView)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        var (min, max) = text.transform.rect;
        var face = Face(text.weight);
        var layout = _layouts.GetValue(text, static _ => new TextLayout());
        layout.Update(text.text, face, text.fontSize, text.wrap, text.bestFit, text.minFontSize, max.X - min.X, max.Y - min.Y);
        var alpha = item.alpha * item.tint.a;
        var color = Tinted(text.color, item);
        if (text.outlineWidth > 0f && text.outlineColor.a > 0f)
        {
            var outline = Colour(face, Tinted(text.outlineColor, item), alpha * text.outlineColor.a);
            for (var k = 0; k < 8; k++)
            {
                var angle = k * MathF.PI / 4f;
                var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * text.outlineWidth;
                DrawLayout(layout, face, min, max, text.alignment, offset, toView, outline);
            }
        }
        DrawLayout(layout, face, min, max, text.alignment, Vector2.Zero, toView, Colour(face, color, alpha));
    }

    /// <summary>Draws a string with the given face at a canvas rectangle (overlays: toasts, ad cards).</summary>
    public void DrawString(string s, FontWeight weight, float fontSize, Vector2 min, Vector2 max, TextAnchor anchor, EColor color, float alpha)
    {
        var face = Face(weight);
        _scratchLayout.Update(s, face, fontSize, wrap: true, bestFit: true, Math.Min(fontSize, 18f), max.X - min.X, max.Y - min.Y);
        DrawLayout(_scratchLayout, face, min, max, anchor, Vector2.Zero, Letterbox.CanvasToViewMatrix, Colour(face, color, alpha));
    }

    public float MeasureWidth(string s, FontWeight weight, float fontSize)
    {
        var face = Face(weight);
        _scratchLayout.Update(s, face, fontSize, wrap: false, bestFit: false, fontSize, float.MaxValue, float.MaxValue);
        var width = 0f;
        foreach (var line in _scratchLayout.lines) width = MathF.Max(width, line.width);
        return width * _scratchLayout.scale;
    }

    private static RColor Colour(FontFace face, EColor color, float alpha) =>
        face.premultiplied
            ? Painter.Premultiply(color, alpha)
            // The built-in fallback font has straight alpha; DrawLayout switches the blend mode for it.
            : new RColor((byte)(color.r * 255f), (byte)(color.g * 255f), (byte)(color.b * 255f), (byte)(Math.Clamp(alpha, 0f, 1f) * 255f));

    private void DrawLayout(TextLayout layout, FontFace face, Vector2 min, Vector2 max, TextAnchor anchor, Vector2 offset,
        in Matrix3x2 toView, RColor color)
    {
        if (color.A == 0) return;
        if (!face.premultiplied)
        {
            Raylib.EndBlendMode();
            Raylib.BeginBlendMode(BlendMode.Alpha);
        }
        var scale = layout.scale;
        var block = layout.blockHeight;
        var top = anchor switch
        {
            TextAnchor.UpperLeft or TextAnchor.UpperCenter or TextAnchor.UpperRight => max.Y,
            TextAnchor.LowerLeft or TextAnchor.LowerCenter or TextAnchor.LowerRight => min.Y + block,
            _ => (min.Y + max.Y) / 2f + block / 2f,
        };
        var lines = layout.lines;
        for (var li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            var width = line.width * scale;
            var x = anchor switch
            {
                TextAnchor.UpperLeft or TextAnchor.MiddleLeft or TextAnchor.LowerLeft => min.X,
                TextAnchor.UpperRight or TextAnchor.MiddleRight or TextAnchor.LowerRight => max.X - width,
                _ => (min.X + max.X) / 2f - width / 2f,
            };
            x += offset.X;
            var lineTop = top - li * layout.lineHeight + offset.Y;
            for (var i = line.start; i < line.end; i++)
            {
                if (layout.Codepoint(i) != ' ') face.DrawGlyph(layout.Glyph(i), x, lineTop, scale, toView, color);
                x += layout.Advance(i) * scale;
            }
        }
        if (!face.premultiplied)
        {
            Raylib.EndBlendMode();
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        }
    }

    // ---- effects ----

    private void DrawParticles(ParticleBurst burst, in DrawItem item, in Matrix3x2 toView)
    {
        var sprite = burst.sprite;
        var texture = sprite is null ? null : _sprites.Get(sprite.name);
        var tex = texture ?? _softDot;
        Soften(tex);
        var aspect = texture is not null && sprite!.height > 0 ? sprite.width / (float)sprite.height : 1f;
        if (drawSizes is not null && texture is not null && burst.particles.Count > 0)
        {
            var largest = 0f;
            foreach (var p in burst.particles) if (p.alive) largest = MathF.Max(largest, p.size);
            var k = MathF.Sqrt(item.world.M11 * item.world.M11 + item.world.M12 * item.world.M12) * largest;
            NoteSize(sprite!.name, aspect >= 1f ? k : k * aspect, aspect >= 1f ? k / aspect : k, false);
        }
        var particles = burst.particles;
        for (var i = 0; i < particles.Count; i++)
        {
            var p = particles[i];
            if (!p.alive) continue;
            var c = burst.ColorOf(p);
            var color = Painter.Premultiply(Tinted(c, item), c.a * item.alpha * item.tint.a);
            if (color.A == 0) continue;
            var half = aspect >= 1f ? new Vector2(p.size / 2f, p.size / 2f / aspect) : new Vector2(p.size / 2f * aspect, p.size / 2f);
            var spin = Matrix3x2.CreateRotation(p.rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(p.position);
            var m = spin * toView;
            Painter.LocalRect(tex.Id, m, -half.X, -half.Y, half.X, half.Y, 0f, 0f, 1f, 1f, color);
        }
    }

    private void DrawTrail(Trail trail, in DrawItem item)
    {
        var count = trail.pointCount;
        if (count < 2) return;
        var baseColor = Tinted(trail.color, item);
        var alpha = trail.color.a * item.alpha * item.tint.a;
        var canvasToView = Letterbox.CanvasToViewMatrix;

        var (p0, age0) = trail.PointAt(0);
        var prevPoint = p0;
        var prevAge = age0;
        var prevNormal = Vector2.Zero;
        for (var i = 1; i < count; i++)
        {
            var (p, age) = trail.PointAt(i);
            var d = prevPoint - p;
            if (d.LengthSquared() < 1e-4f) continue;
            var normal = Vector2.Normalize(new Vector2(-d.Y, d.X));
            var n0 = prevNormal == Vector2.Zero ? normal : Vector2.Normalize(prevNormal + normal);
            var w0 = trail.width / 2f * (1f - prevAge);
            var w1 = trail.width / 2f * (1f - age);
            var c0 = Painter.Premultiply(baseColor, alpha * (1f - prevAge));
            var c1 = Painter.Premultiply(baseColor, alpha * (1f - age));
            Painter.ShadedQuad(
                Vector2.Transform(prevPoint + n0 * w0, canvasToView), Vector2.Transform(prevPoint - n0 * w0, canvasToView), c0,
                Vector2.Transform(p - normal * w1, canvasToView), Vector2.Transform(p + normal * w1, canvasToView), c1);
            prevPoint = p;
            prevAge = age;
            prevNormal = normal;
        }
        // A soft round head where the streak begins.
        var head = Vector2.Transform(p0, canvasToView);
        var r = trail.width * 0.6f;
        var headColor = Painter.Premultiply(baseColor, alpha * (1f - age0));
        Painter.Quad(_softDot.Id, head + new Vector2(-r, -r), head + new Vector2(-r, r), head + new Vector2(r, r), head + new Vector2(r, -r),
            new Vector2(0, 0), new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), headColor);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_disc);
        Raylib.UnloadTexture(_softDot);
    }
}
