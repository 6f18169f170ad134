namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>
/// What the café's tutorial says beside its hand, one short line per station, by the object index
/// the café's floor plan gives each station (see the tutorial's objects in <see cref="Restaurant1Scene"/>).
/// The side rule (8) and the treats (9, 14) bring their own words.
/// </summary>
public static class Restaurant1TutorialCaptions
{
    public static readonly IReadOnlyDictionary<int, string> captions = new Dictionary<int, string>
    {
        [0] = "Tap the churros",
        [1] = "Now the cooked churros",
        [2] = "Serve the plate",
        [3] = "Tap the coffee to serve it",
        [4] = "Add the strawberries",
        [5] = "Add the blueberries",
        [6] = "Now the chocolate sauce",
        [7] = "Now the caramel sauce",
        [10] = "Tap the oven to bake cupcakes",
        [11] = "Serve the cupcake",
    };
}
