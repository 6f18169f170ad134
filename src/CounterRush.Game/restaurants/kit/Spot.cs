using System.Numerics;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>Where a piece sits from the centre of what it belongs to, and its size (a shadow under a station, a badge on it).</summary>
public readonly record struct Spot(Vector2 at, Vector2 size);
