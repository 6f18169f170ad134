using System.Numerics;
using CounterRush.Engine;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// A stove (or fryer) in the cooking row: its size and shadow, where the food lies on it and how
/// small it is drawn there, the timer over it, its padlock, and the puffs that rise from it while
/// the food cooks (<see cref="steamName"/> in <see cref="steam"/>) and once it burns (black smoke).
/// </summary>
public sealed record StoveLayout
{
    public required Vector2 size { get; init; }
    public required Spot shadow { get; init; }
    public required Vector2 itemAt { get; init; }
    public required float itemScale { get; init; }
    public required Vector2 timerAt { get; init; }
    public required Vector2 lockSize { get; init; }
    public required Spot puff { get; init; }
    public required string steamName { get; init; }
    public required Color steam { get; init; }
    public required Color smoke { get; init; }
}
