using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;

namespace CounterRush.Game.Tutorials;

/// <summary>
/// The highlight backdrop: the screen dimmed around a window over the pointed object, the window
/// framed in gold. Its pieces take no taps, so the game under it plays on.
/// </summary>
public class TutorialHighlight : Behaviour
{
    /// <summary>The four dimmed panels: above, below, left and right of the window.</summary>
    public Image?[] shades = [];
    /// <summary>The four bars of the frame: top, bottom, left and right.</summary>
    public Image?[] frame = [];
    /// <summary>Room left around the object inside the window.</summary>
    public float padding = 24f;
    /// <summary>The smallest window side, so a small button still reads as pointed at.</summary>
    public float minimumSide = 140f;
    public float frameThickness = 8f;
    /// <summary>How far the dimmed panels reach beyond the window: enough to cover the canvas from anywhere on it.</summary>
    public float reach = 4000f;

    /// <summary>The window's size after the last <see cref="fitTo"/>.</summary>
    public Vector2 window { get; private set; }

    /// <summary>Sizes the window around an object of <paramref name="objectSize"/> (centred on this object).</summary>
    public void fitTo(Vector2 objectSize) => showWindow(windowAround(objectSize));

    /// <summary>The window that frames an object of <paramref name="objectSize"/>: the object with room around it, never smaller than <see cref="minimumSide"/>.</summary>
    public Vector2 windowAround(Vector2 objectSize) =>
        new(Math.Max(objectSize.X + 2f * padding, minimumSide), Math.Max(objectSize.Y + 2f * padding, minimumSide));

    /// <summary>Opens a window of exactly <paramref name="size"/> (centred on this object), its frame outside it.</summary>
    public void showWindow(Vector2 size)
    {
        var (w, h) = (size.X, size.Y);
        window = size;
        place(shades, 0, new Vector2(0f, (h + reach) / 2f), new Vector2(2f * reach + w, reach));
        place(shades, 1, new Vector2(0f, -(h + reach) / 2f), new Vector2(2f * reach + w, reach));
        place(shades, 2, new Vector2(-(w + reach) / 2f, 0f), new Vector2(reach, h));
        place(shades, 3, new Vector2((w + reach) / 2f, 0f), new Vector2(reach, h));
        var t = frameThickness;
        place(frame, 0, new Vector2(0f, (h + t) / 2f), new Vector2(w + 2f * t, t));
        place(frame, 1, new Vector2(0f, -(h + t) / 2f), new Vector2(w + 2f * t, t));
        place(frame, 2, new Vector2(-(w + t) / 2f, 0f), new Vector2(t, h));
        place(frame, 3, new Vector2((w + t) / 2f, 0f), new Vector2(t, h));
    }

    private static void place(Image?[] pieces, int index, Vector2 at, Vector2 size)
    {
        if (index >= pieces.Length || pieces[index] is not { } piece) return;
        piece.transform.localPosition = new Vector3(at, 0f);
        piece.transform.sizeDelta = size;
    }
}
