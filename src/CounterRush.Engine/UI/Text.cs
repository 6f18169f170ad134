namespace CounterRush.Engine.UI;

public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public enum FontWeight { Regular, SemiBold }

/// <summary>
/// A string drawn inside the object's rectangle: wrapped to its width, aligned by <see cref="alignment"/>,
/// shrunk to fit when <see cref="bestFit"/> is on. Text does not catch taps unless asked to.
/// </summary>
public sealed class Text : Graphic
{
    public Text() => raycastTarget = false;

    public string text = "";
    public float fontSize = 36f;
    public FontWeight weight = FontWeight.Regular;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool wrap = true;
    /// <summary>Shrinks the size (down to <see cref="minFontSize"/>) until the text fits its rectangle.</summary>
    public bool bestFit;
    public float minFontSize = 20f;
    public Color outlineColor = Color.clear;
    public float outlineWidth;

    public void SetOutline(Color colour, float width)
    {
        outlineColor = colour;
        outlineWidth = width;
    }
}
