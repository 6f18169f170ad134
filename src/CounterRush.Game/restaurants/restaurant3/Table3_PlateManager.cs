using CounterRush.Engine;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>
/// The diner's plate manager: a patty or sausage goes only onto a plate of its kind that already
/// holds a bun, an add-on onto the first plate of its kind with its slot free; whatever lands on a
/// plate moves the level's hint on to its next step.
/// </summary>
public class Table3_PlateManager : PlateManager
{
    /// <summary>The dish each level that introduces one walks through, by level number.</summary>
    private static readonly Dictionary<int, string> tutorialDishes = new()
    {
        [41] = "T3_A1", [44] = "T3_B1", [50] = "T3_A2", [55] = "T3_B2", [66] = "T3_A3",
    };

    /// <summary>The dish the tutorial walks through at <paramref name="level"/>, or null at other levels.</summary>
    public static string? tutorialDishOfLevel(int level) => tutorialDishes.GetValueOrDefault(level);

    /// <summary>A cooked patty or sausage wants a plate with a bun of its kind; with none it stays on its fryer.</summary>
    public override void placeCookingItemInPlate(CookingItem item)
    {
        base.placeCookingItemInPlate(item);
        if (liesOnAPlate(item.gameObject)) playTutorialForTable3();
    }

    /// <summary>A copy of cheese, tomato or hot sauce wants a plate; with none taking it the copy is destroyed.</summary>
    public override void adAdOn(Item item)
    {
        base.adAdOn(item);
        if (liesOnAPlate(item.gameObject)) playTutorialForTable3();
    }

    /// <summary>Something has landed on a plate: the hint moves on to the next step of the level's dish.</summary>
    public override void playTutorialForTable3()
    {
        var dish = tutorialDishOfLevel(GameEconomy.current.levelNumber);
        if (dish is not null) Tutorial.instance?.sendIDForTutorial(dish);
    }

    private bool liesOnAPlate(GameObject item) =>
        plates.Any(p => p is not null && p.parentOfItems is not null && item.transform.parent == p.parentOfItems);
}
