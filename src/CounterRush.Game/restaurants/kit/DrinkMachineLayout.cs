using System.Numerics;
using CounterRush.Engine;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// A drink machine in the cooking row: its size and shadow, the timer over it, where its drink
/// stands while it is poured, and the stream of the pouring in <see cref="pour"/>, from its centre.
/// </summary>
public sealed record DrinkMachineLayout
{
    public required Vector2 size { get; init; }
    public required Spot shadow { get; init; }
    public required Vector2 timerAt { get; init; }
    public required Vector2 drinkAt { get; init; }
    public required Spot pouring { get; init; }
    public required Color pour { get; init; }
}
