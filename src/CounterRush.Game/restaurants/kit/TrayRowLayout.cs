using System.Numerics;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// The row of ingredient trays and sauce bottles in front of the counter: where it runs, how big a
/// tray and a bottle are, how high the food sits on its tray and a bottle above the row, and the
/// shadows under them (from the row's point at the piece's x).
/// </summary>
public sealed record TrayRowLayout
{
    /// <summary>The y of the row: a tray's centre.</summary>
    public required float y { get; init; }
    public required Vector2 traySize { get; init; }
    public required Spot trayShadow { get; init; }
    /// <summary>How far above the tray's centre the food on it sits.</summary>
    public required float foodLift { get; init; }
    public required Vector2 bottleSize { get; init; }
    /// <summary>How far above the row a bottle's centre stands.</summary>
    public required float bottleLift { get; init; }
    public required Spot bottleShadow { get; init; }
    public string traySprite { get; init; } = "ingredient_tray";
}
