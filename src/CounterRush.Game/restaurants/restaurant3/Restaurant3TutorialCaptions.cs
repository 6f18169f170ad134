namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>
/// What the diner's tutorial says beside its hand, one short line per station, by the object index
/// the diner's floor plan gives each station (see the tutorial's objects in <see cref="Restaurant3Scene"/>).
/// </summary>
public static class Restaurant3TutorialCaptions
{
    public static readonly IReadOnlyDictionary<int, string> captions = new Dictionary<int, string>
    {
        [0] = "Tap the buns",
        [1] = "Put a patty on the grill",
        [2] = "Put the patty in the bun",
        [3] = "Serve the burger",
        [4] = "Tap the cola to serve it",
        [5] = "Tap the hot-dog buns",
        [6] = "Put a sausage in the pan",
        [7] = "Put the sausage in the bun",
        [8] = "Serve the hot dog",
        [9] = "Add the hot sauce",
        [10] = "Add the tomatoes",
        [11] = "Add the cheese",
        [12] = "Tap the fryer to fry fries",
        [13] = "Serve the fries",
    };
}
