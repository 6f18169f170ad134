using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// The breakfast bar's plate manager: toast goes to the toast plates, eggs to the egg plates, and
/// each add-on to the first plate of its kind with its slot free (the shared routing table); bread
/// that no egg plate takes stays in its holder. Food landing on a plate moves the hint on.
/// </summary>
public class Table4_PlateManager : PlateManager
{
    /// <summary>The dish whose hint each introductory level walks through as food lands on a plate, by level number.</summary>
    private static readonly Dictionary<int, string> tutorialDishes = new()
    {
        [83] = "T4_B1", [93] = "T4_A2", [97] = "T4_B2", [102] = "T4_B3", [107] = "T4_A3", [111] = "T4_A5",
    };

    /// <summary>The introductory level of the egg plate, where only a cooked egg moves the hint on.</summary>
    public const int eggIntroductionLevel = 81;
    public const string eggDish = "T4_A1";

    /// <summary>
    /// Something has landed on a plate: the hint moves on to the next step of the level's dish. At the
    /// egg's own introduction only the cooked egg (the plate's main item) does.
    /// </summary>
    public virtual void playTutorialForTable4(bool mainItem)
    {
        var level = GameEconomy.current.levelNumber;
        var dish = tutorialDishes.GetValueOrDefault(level);
        if (dish is null && level == eggIntroductionLevel && mainItem) dish = eggDish;
        if (dish is not null) Tutorial.instance?.sendIDForTutorial(dish);
    }
}
