using System.Numerics;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// A customer's order bubble: where it floats from the customer and how big it is (the wide bubble
/// for three dishes too), the home of each dish slot, how the dishes are spaced and scaled, and
/// where a dish's pictures sit inside its slot, back to front (at most <see cref="CustomerFigureKit.maxDishPictures"/>).
/// </summary>
public sealed record OrderBoxLayout
{
    public required Vector2 at { get; init; }
    public required Vector2 size { get; init; }
    public required Vector2 wideSize { get; init; }
    /// <summary>The x of each dish slot's home; as many slots as the most dishes one customer orders.</summary>
    public required float[] slotX { get; init; }
    public required float slotY { get; init; }
    public required float pictureScale { get; init; }
    public required float wideSpacing { get; init; }
    public required float widePictureScale { get; init; }
    /// <summary>Where each picture of a dish sits in its slot (in picture pixels), in the dish's drawing order.</summary>
    public required Vector2[] pictureAt { get; init; }
    /// <summary>The tick shown over a served dish (in picture pixels).</summary>
    public Vector2 servedSize { get; init; } = new(200f, 200f);
}
