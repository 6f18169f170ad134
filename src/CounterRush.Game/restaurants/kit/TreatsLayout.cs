using System.Numerics;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// The treats in the tray row (the cupcake tray with its cupcakes, the candy jar with the badge
/// that offers more) and the dustbin beside them: where each stands and how big it is.
/// </summary>
public sealed record TreatsLayout
{
    public required float cupcakeTrayX { get; init; }
    public required Spot cupcakesOnTray { get; init; }
    public required float candyJarX { get; init; }
    public required Vector2 jarSize { get; init; }
    /// <summary>The "+" over the empty candy jar.</summary>
    public required Spot buyMore { get; init; }
    public required float dustbinX { get; init; }
    public required Vector2 binSize { get; init; }
    public required Spot binShadow { get; init; }
}
