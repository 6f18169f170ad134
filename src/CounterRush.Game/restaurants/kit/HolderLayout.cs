using System.Numerics;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// A holder on the counter that keeps a ready item (a cup, a cake) until it is served: its y and
/// size, its shadow, how long an item takes to reach it, and the two points an item passes (where
/// it comes down from and where it rests), from the holder's centre.
/// </summary>
public sealed record HolderLayout
{
    public required float y { get; init; }
    public required Vector2 size { get; init; }
    public required Spot shadow { get; init; }
    public required float reachSeconds { get; init; }
    public required Vector2 approachAt { get; init; }
    public required Vector2 placeAt { get; init; }
    public string sprite { get; init; } = "holder";
}
