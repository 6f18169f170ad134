/*
 * Paints the platform's own layer in canvas coordinates (origin at the centre, y up) through the
 * shared renderer. Each Draw call asks the ad network and the toast for their current state and
 * paints only what is present, so nothing about either is remembered here between frames. Shapes
 * go through the canvas-to-view matrix with premultiplied colours, and later calls cover earlier
 * ones.
 */
using System.Numerics;
using CounterRush.Desktop.Platform;
using CounterRush.Engine.UI;
using EColor = CounterRush.Engine.Color;

namespace CounterRush.Desktop.Rendering;

/// <summary>What the platform shows over the game: the toast pill and the stand-in ad card.</summary>
public sealed class Overlays(Renderer renderer, DesktopToast toast, LocalAdNetwork ads)
{
    private static readonly EColor PillColor = EColor.FromHex("#2B1A10");
    private static readonly EColor Panel = EColor.FromHex("#FFF8EE");
    private static readonly EColor PanelBorder = EColor.FromHex("#E8C9A0");
    private static readonly EColor Accent = EColor.FromHex("#E85D75");
    private static readonly EColor TextDark = EColor.FromHex("#4A2F1B");
    private static readonly EColor Coins = EColor.FromHex("#FFC83D");

    private const float ToastFont = 34f;
    private const float ToastHeight = 76f;
    /// <summary>
    /// Below the centre, since y points up: the pill spans -438 to -362, clear of the canvas bottom
    /// at -540.
    /// </summary>
    private const float ToastY = -400f;
    private const float ToastMaxWidth = 1400f;

    public void Draw()
    {
        // The card comes first, so that its dimming layer does not cover a toast showing at the
        // same time.
        if (ads.card is { } card) DrawAdCard(card.title, card.progress);
        if (toast.Current() is { } t) DrawToast(t.message, t.alpha);
    }

    private void DrawToast(string message, float alpha)
    {
        // The 96 exceeds the 80 taken by the text insets below: a 300-wide message gets a 396 pill
        // and a 316 text box.
        var width = Math.Min(ToastMaxWidth, renderer.MeasureWidth(message, FontWeight.Regular, ToastFont) + 96f);
        var min = new Vector2(-width / 2f, ToastY - ToastHeight / 2f);
        var max = new Vector2(width / 2f, ToastY + ToastHeight / 2f);
        var m = Letterbox.CanvasToViewMatrix;
        renderer.RoundedRect(min, max, ToastHeight / 2f, m, Painter.Premultiply(PillColor, 0.92f * alpha));
        renderer.DrawString(message, FontWeight.Regular, ToastFont, min + new Vector2(40f, 6f), max - new Vector2(40f, 6f),
            TextAnchor.MiddleCenter, EColor.white, alpha);
    }

    private void DrawAdCard(string title, float progress)
    {
        var m = Letterbox.CanvasToViewMatrix;
        renderer.RoundedRect(new Vector2(-960f, -540f), new Vector2(960f, 540f), 0f, m, Painter.Premultiply(EColor.black, 0.6f));

        var min = new Vector2(-320f, -190f);
        var max = new Vector2(320f, 190f);
        // The border is a larger rectangle behind the panel; radius 34 is 28 plus the 6 margin,
        // which keeps the rim even round the corners.
        renderer.RoundedRect(min - new Vector2(6f), max + new Vector2(6f), 34f, m, Painter.Premultiply(PanelBorder, 1f));
        renderer.RoundedRect(min, max, 28f, m, Painter.Premultiply(Panel, 1f));
        renderer.RoundedRect(new Vector2(min.X, max.Y - 96f), max, 28f, m, Painter.Premultiply(Accent, 1f));
        // Squares off the header's lower corners: this strip is 36 tall, more than their radius of
        // 28.
        renderer.RoundedRect(new Vector2(min.X, max.Y - 96f), new Vector2(max.X, max.Y - 60f), 0f, m, Painter.Premultiply(Accent, 1f));
        renderer.DrawString(title, FontWeight.SemiBold, 48f, new Vector2(min.X + 30f, max.Y - 96f), new Vector2(max.X - 30f, max.Y),
            TextAnchor.MiddleCenter, EColor.white, 1f);
        renderer.DrawString("A short break. The game goes on in a moment…", FontWeight.Regular, 32f,
            new Vector2(min.X + 40f, -40f), new Vector2(max.X - 40f, max.Y - 110f), TextAnchor.MiddleCenter, TextDark, 1f);

        var barMin = new Vector2(min.X + 60f, min.Y + 50f);
        var barMax = new Vector2(max.X - 60f, min.Y + 80f);
        renderer.RoundedRect(barMin, barMax, 15f, m, Painter.Premultiply(PanelBorder, 1f));
        // At least 30 wide, twice the corner radius, so the ends stay round: progress 0.05 of 520
        // gives 26, raised to 30.
        var fillMax = new Vector2(barMin.X + MathF.Max(30f, (barMax.X - barMin.X) * progress), barMax.Y);
        renderer.RoundedRect(barMin, fillMax, 15f, m, Painter.Premultiply(Coins, 1f));
    }
}
