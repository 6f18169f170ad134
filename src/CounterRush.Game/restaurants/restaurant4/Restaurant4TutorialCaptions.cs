namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// What the breakfast bar's tutorial says beside its hand, one short line per station, by the object
/// index the bar's floor plan gives each station (see the tutorial's objects in <see cref="Restaurant4Scene"/>).
/// </summary>
public static class Restaurant4TutorialCaptions
{
    public static readonly IReadOnlyDictionary<int, string> captions = new Dictionary<int, string>
    {
        [0] = "Tap the French toast",
        [1] = "Now the golden toast",
        [2] = "Serve the toast",
        [3] = "Add the banana",
        [5] = "Now the maple syrup",
        [6] = "Tap an egg",
        [7] = "Now the fried egg",
        [8] = "Serve the plate",
        [9] = "Add the bacon",
        [10] = "Tap the toaster",
        [11] = "Tap the oven for veggie cups",
        [12] = "Put the toast by the egg",
        [13] = "Serve the veggie cup",
        [14] = "Tap here to serve the juice",
        [15] = "Add the avocado",
    };
}
