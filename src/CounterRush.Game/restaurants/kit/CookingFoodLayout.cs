using System.Numerics;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// The pictures of the food that cooks on the stoves, by sprite name and drawn size: raw on its
/// tray (<see cref="raw"/> at <see cref="onTray"/>), raw and cooked on a stove, and in its place on
/// a plate. Where a counter does not say otherwise, the food on a stove is drawn at its tray size
/// and a plate shows the cooked picture.
/// </summary>
public sealed record CookingFoodLayout
{
    public required string raw { get; init; }
    public required Vector2 onTray { get; init; }
    public required string cooked { get; init; }
    public required Vector2 onPlate { get; init; }

    /// <summary>The raw food on a stove, and the cooked picture that fades in over it; the tray size when none.</summary>
    public Vector2? rawOnStove { get; init; }
    public Vector2? cookedOnStove { get; init; }
    /// <summary>The picture of the food on a plate; the cooked picture when none.</summary>
    public string? plateSprite { get; init; }
}
