namespace CounterRush.Engine.UI;

public enum ImageType { Simple, Sliced, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>
/// A sprite drawn into the object's rectangle, tinted by its colour. Filled images show only
/// <see cref="fillAmount"/> of the picture: from the left (or right), bottom (or top), or as a
/// clock sweep starting at the top.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type;
    public FillMethod fillMethod;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 top, 1 right, 2 bottom, 3 left.</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    public bool preserveAspect;
    private float _fillAmount = 1f;

    public float fillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sizes the rectangle to the sprite's natural pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite is not null) transform.sizeDelta = new System.Numerics.Vector2(sprite.width, sprite.height);
    }
}
