using System.Numerics;
using Raylib_cs;
using EColor = CounterRush.Engine.Color;
using RColor = Raylib_cs.Color;

namespace CounterRush.Desktop.Rendering;

/// <summary>
/// Textured triangles and quads in view space (the camera's y-down canvas units), with
/// premultiplied colours. Everything the renderer draws goes through here, so rotation, scale,
/// mirroring and fills all come down to corners and texture coordinates.
/// </summary>
public static class Painter
{
    /// <summary>A colour times an opacity, premultiplied, as the blend mode wants it.</summary>
    public static RColor Premultiply(EColor c, float alpha)
    {
        var a = Math.Clamp(c.a * alpha, 0f, 1f);
        return new RColor(
            (byte)(Math.Clamp(c.r, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.g, 0f, 1f) * a * 255f + 0.5f),
            (byte)(Math.Clamp(c.b, 0f, 1f) * a * 255f + 0.5f),
            (byte)(a * 255f + 0.5f));
    }

    /// <summary>Corners in order top-left, bottom-left, bottom-right, top-right (any consistent loop works).</summary>
    public static void Quad(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3,
        Vector2 uv0, Vector2 uv1, Vector2 uv2, Vector2 uv3, RColor color)
    {
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(uv0.X, uv0.Y); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(uv1.X, uv1.Y); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(uv2.X, uv2.Y); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.TexCoord2f(uv3.X, uv3.Y); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The local rectangle (x0..x1, y0..y1, y up) through <paramref name="toView"/>, showing the
    /// texture rectangle u0..u1, v0..v1 (v down: v0 is the top edge).
    /// </summary>
    public static void LocalRect(uint texture, in Matrix3x2 toView, float x0, float y0, float x1, float y1,
        float u0, float v0, float u1, float v1, RColor color)
    {
        if (x1 <= x0 || y1 <= y0) return;
        Quad(texture,
            Vector2.Transform(new Vector2(x0, y1), toView),
            Vector2.Transform(new Vector2(x0, y0), toView),
            Vector2.Transform(new Vector2(x1, y0), toView),
            Vector2.Transform(new Vector2(x1, y1), toView),
            new Vector2(u0, v0), new Vector2(u0, v1), new Vector2(u1, v1), new Vector2(u1, v0), color);
    }

    /// <summary>
    /// A triangle, sent as a quad whose last two corners meet: raylib's batch ties a texture to the
    /// quad mode, and a change of mode would drop the texture.
    /// </summary>
    public static void Triangle(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 uv0, Vector2 uv1, Vector2 uv2, RColor color) =>
        Quad(texture, p0, p1, p2, p2, uv0, uv1, uv2, uv2, color);

    /// <summary>A solid quad with its own colour at each pair of corners (the fading sides of a trail).</summary>
    public static void ShadedQuad(Vector2 a0, Vector2 a1, RColor colorA, Vector2 b1, Vector2 b0, RColor colorB)
    {
        var white = Rlgl.GetTextureIdDefault();
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(white);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.TexCoord2f(0.5f, 0.5f);
        Rlgl.Color4ub(colorA.R, colorA.G, colorA.B, colorA.A);
        Rlgl.Vertex2f(a0.X, a0.Y);
        Rlgl.Vertex2f(a1.X, a1.Y);
        Rlgl.Color4ub(colorB.R, colorB.G, colorB.B, colorB.A);
        Rlgl.Vertex2f(b1.X, b1.Y);
        Rlgl.Vertex2f(b0.X, b0.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Nine pieces: corners keep their size (<paramref name="left"/>... in local units), edges stretch
    /// one way, the middle both. Borders larger than the rectangle shrink to fit, in proportion.
    /// The texture's own borders are <paramref name="uLeft"/>... as fractions of its size.
    /// </summary>
    public static void NineSlice(uint texture, in Matrix3x2 toView, Vector2 min, Vector2 max,
        float left, float bottom, float right, float top,
        float uLeft, float vBottom, float uRight, float vTop, RColor color)
    {
        var w = max.X - min.X;
        var h = max.Y - min.Y;
        if (w <= 0f || h <= 0f) return;
        var k = 1f;
        if (left + right > w) k = Math.Min(k, w / (left + right));
        if (bottom + top > h) k = Math.Min(k, h / (bottom + top));
        Span<float> xs = [min.X, min.X + left * k, max.X - right * k, max.X];
        Span<float> us = [0f, uLeft, 1f - uRight, 1f];
        // Rows from the bottom up in local space; texture rows run from the top down.
        Span<float> ys = [min.Y, min.Y + bottom * k, max.Y - top * k, max.Y];
        Span<float> vs = [1f, 1f - vBottom, vTop, 0f];
        for (var row = 0; row < 3; row++)
        for (var col = 0; col < 3; col++)
            LocalRect(texture, toView, xs[col], ys[row], xs[col + 1], ys[row + 1], us[col], vs[row + 1], us[col + 1], vs[row], color);
    }
}
