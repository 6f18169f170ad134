using CounterRush.Engine.Tweening;

namespace CounterRush.Engine.UI;

/// <summary>Something drawn in the object's rectangle: a colour (with alpha) and whether it catches taps.</summary>
public abstract class Graphic : Component, IFadable
{
    public Color color = Color.white;
    /// <summary>True when the object's rectangle catches taps; false lets them through to what lies beneath.</summary>
    public bool raycastTarget = true;
    public bool enabled = true;

    public float alpha
    {
        get => color.a;
        set => color = color with { a = Math.Clamp(value, 0f, 1f) };
    }
}
