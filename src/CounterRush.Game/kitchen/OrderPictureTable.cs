using CounterRush.Game.Progress;
namespace CounterRush.Game.Kitchen;

/// <summary>
/// The sprite files that show each ingredient in order pictures, one per upgrade step (0, 1, 2).
/// A scene may hand its own variant pictures to the restaurant's order-images handler; where it
/// leaves them out, these are used. A row with fewer names than steps repeats its last name, so
/// giving an ingredient a new upgraded look is a matter of adding a name to its row.
/// </summary>
public static class OrderPictureTable
{
    /// <summary>Shown where a sprite file is missing, so an order never shows a hole.</summary>
    public const string placeholder = "question";

    public const int steps = 3;

    private static readonly Dictionary<string, string[]> _rows = new(StringComparer.Ordinal)
    {
        // dessert cafe
        [GameConstants.table1ChurrosPlate] = ["plate", "plate_blue", "plate_gold"],
        [GameConstants.table1Churros] = ["churros"],
        [GameConstants.table1Strawberries] = ["strawberry"],
        [GameConstants.table1Berries] = ["blueberries"],
        [GameConstants.table1Sauce1] = ["sauce_chocolate"],
        [GameConstants.table1Sauce2] = ["sauce_caramel"],
        [GameConstants.table1Coffee] = ["coffee_cup"],
        [GameConstants.table1CupCake] = ["cupcake"],
        // fried chicken
        [GameConstants.table2ChickenPlate] = ["plate"],
        [GameConstants.table2Tomatoes] = ["tomato"],
        [GameConstants.table2Lettus] = ["lettuce"],
        [GameConstants.table2Chicken] = ["chicken_leg"],
        [GameConstants.table2Sauce1] = ["sauce_hot"],
        [GameConstants.table2Sauce2] = ["sauce_garlic"],
        [GameConstants.table2Juice] = ["juice_glass"],
        // burgers and hot dogs: the layers share one square and stack when drawn at one spot
        [GameConstants.table3PattyBunPlate] = ["plate"],
        [GameConstants.table3PattyBunButtom] = ["burger_bun_bottom"],
        [GameConstants.table3PattyBunUp] = ["burger_bun_top"],
        [GameConstants.table3Tomatoes] = ["burger_tomato"],
        [GameConstants.table3Cheese] = ["burger_cheese"],
        [GameConstants.table3HotDogBack] = ["hot_dog_bun_back"],
        [GameConstants.table3HotDogFront] = ["hot_dog_bun_front"],
        [GameConstants.table3Shrimp] = ["sausage"],
        [GameConstants.table3HotSauce] = ["hot_dog_ketchup"],
        [GameConstants.table3Patties] = ["burger_patty"],
        [GameConstants.table3ColaGlass] = ["cola"],
        [GameConstants.table3Fries] = ["french_fries"],
        [GameConstants.table3HotDogPlate] = ["plate_long"],
        // breakfast
        [GameConstants.table4Bacon] = ["bacon"],
        [GameConstants.table4Avacado] = ["avocado"],
        [GameConstants.table4Bread] = ["bread"],
        [GameConstants.table4MapleSyrup] = ["sauce_maple"],
        [GameConstants.table4Banana] = ["banana"],
        [GameConstants.table4Toast] = ["french_toast"],
        [GameConstants.table4Egg] = ["fried_egg"],
        [GameConstants.table4Juice] = ["orange_juice"],
        [GameConstants.table4VegiCup] = ["veggie_cup"],
        [GameConstants.table4ToastPlate] = ["plate"],
        [GameConstants.table4EggPlate] = ["plate"],
    };

    /// <summary>Every ingredient key with a row.</summary>
    public static IEnumerable<string> ingredientKeys => _rows.Keys;

    /// <summary>
    /// The sprite file for an ingredient at an upgrade step; steps past the row's end use its last
    /// name. An unknown ingredient key gives the placeholder.
    /// </summary>
    public static string spriteName(string ingredientKey, int step)
    {
        if (!_rows.TryGetValue(ingredientKey, out var names)) return placeholder;
        return names[Math.Clamp(step, 0, names.Length - 1)];
    }
}
