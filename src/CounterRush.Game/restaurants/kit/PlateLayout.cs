using System.Numerics;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// A plate on the counter top: its y and size, its shadow, where the main food lands on it
/// (<see cref="itemAt"/>) and where the toppings are kept (<see cref="itemsAt"/>), from its centre.
/// </summary>
public sealed record PlateLayout
{
    public required float y { get; init; }
    public required Vector2 size { get; init; }
    public required Spot shadow { get; init; }
    public required Vector2 itemAt { get; init; }
    public required Vector2 itemsAt { get; init; }
}
