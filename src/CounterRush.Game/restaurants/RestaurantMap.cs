namespace CounterRush.Game.Restaurants;

/// <summary>
/// A restaurant's stretch of the level map: the keys each of its levels needs, the gifts that hide
/// groups of its levels, and the world sign that opens it, standing after the previous restaurant's
/// last level. A restaurant whose levels are not on the map yet has no keys.
/// </summary>
public sealed record RestaurantMap
{
    /// <summary>Keys needed by each of its levels, its first level first (about four fifths of the keys earnable before it).</summary>
    public int[] requiredKeys { get; init; } = [];

    /// <summary>Gift number (its stored flag), keys it needs and the levels it hides, in reveal order.</summary>
    public (int number, int keysRequired, int firstLevel, int lastLevel)[] gifts { get; init; } = [];

    /// <summary>The food standing beside its stretch of the path, in turn; the café's when empty.</summary>
    public string[] decor { get; init; } = [];

    /// <summary>The world sign that opens the restaurant: its title, the keys it needs and its picture; null for none.</summary>
    public (string title, int requiredKeys, string icon)? sign { get; init; }
}
