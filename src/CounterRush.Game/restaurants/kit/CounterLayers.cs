using CounterRush.Engine;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// The layers of a floor plan, back to front: the customers behind the counter, what stands on the
/// counter top, the stations in front of it, and what flies over everything (a thrown treat).
/// </summary>
public sealed record CounterLayers(Transform customers, Transform counter, Transform stations, Transform flying);
