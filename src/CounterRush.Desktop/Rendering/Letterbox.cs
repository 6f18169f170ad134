using System.Numerics;
using Raylib_cs;

namespace CounterRush.Desktop.Rendering;

/// <summary>
/// Where the 1920x1080 canvas sits in the window, and the one place where the canvas's y-up,
/// centred coordinates meet raylib's y-down ones. Three spaces:
/// <list type="bullet">
/// <item>canvas: origin at the centre, y up, 1920x1080 (what the engine speaks);</item>
/// <item>view: origin at the canvas's top-left corner, y down, same units (what the camera draws);</item>
/// <item>window: pixels of the window, y down (mouse, scissor).</item>
/// </list>
/// </summary>
public readonly struct Letterbox
{
    public const float CanvasWidth = 1920f;
    public const float CanvasHeight = 1080f;

    public Letterbox(int windowWidth, int windowHeight)
    {
        windowSize = new Vector2(Math.Max(1, windowWidth), Math.Max(1, windowHeight));
        zoom = MathF.Min(windowSize.X / CanvasWidth, windowSize.Y / CanvasHeight);
        // Whole pixels, so the canvas edges and scissor rectangles land on pixel boundaries.
        offset = new Vector2(MathF.Floor((windowSize.X - CanvasWidth * zoom) / 2f), MathF.Floor((windowSize.Y - CanvasHeight * zoom) / 2f));
    }

    public Vector2 windowSize { get; }
    /// <summary>Window pixels per canvas unit.</summary>
    public float zoom { get; }
    /// <summary>Top-left corner of the canvas in the window (the width of the bars).</summary>
    public Vector2 offset { get; }

    public Camera2D camera => new(offset, Vector2.Zero, 0f, zoom);

    /// <summary>Canvas (y up, centred) to view (y down, top-left origin): flip y, move the origin.</summary>
    public static readonly Matrix3x2 CanvasToViewMatrix =
        Matrix3x2.CreateScale(1f, -1f) * Matrix3x2.CreateTranslation(CanvasWidth / 2f, CanvasHeight / 2f);

    public static Vector2 CanvasToView(Vector2 canvas) => new(canvas.X + CanvasWidth / 2f, CanvasHeight / 2f - canvas.Y);

    public static Vector2 ViewToCanvas(Vector2 view) => new(view.X - CanvasWidth / 2f, CanvasHeight / 2f - view.Y);

    public Vector2 WindowToCanvas(Vector2 window) => ViewToCanvas((window - offset) / zoom);

    public Vector2 CanvasToWindow(Vector2 canvas) => offset + CanvasToView(canvas) * zoom;

    /// <summary>The window-pixel rectangle (x, y, width, height; y down) that covers a canvas rectangle, clipped to the canvas.</summary>
    public (int x, int y, int width, int height) WindowRect(Vector2 canvasMin, Vector2 canvasMax)
    {
        var half = new Vector2(CanvasWidth / 2f, CanvasHeight / 2f);
        canvasMin = Vector2.Clamp(canvasMin, -half, half);
        canvasMax = Vector2.Clamp(canvasMax, -half, half);
        var topLeft = CanvasToWindow(new Vector2(canvasMin.X, canvasMax.Y));
        var bottomRight = CanvasToWindow(new Vector2(canvasMax.X, canvasMin.Y));
        var x0 = (int)MathF.Round(topLeft.X);
        var y0 = (int)MathF.Round(topLeft.Y);
        var x1 = (int)MathF.Round(bottomRight.X);
        var y1 = (int)MathF.Round(bottomRight.Y);
        return (x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public (int x, int y, int width, int height) canvasRect =>
        WindowRect(new Vector2(-CanvasWidth / 2f, -CanvasHeight / 2f), new Vector2(CanvasWidth / 2f, CanvasHeight / 2f));
}
