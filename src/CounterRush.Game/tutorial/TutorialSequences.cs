using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Game.Tutorials;

/// <summary>
/// The hint sequences of the four restaurants, by dish ID. Each step names the stored flag that
/// marks it shown and the tutorial object it points at (an index into the scene's
/// <see cref="Tutorial.objectsForTutorial"/>, so the same index is a different station in each
/// restaurant). Some flags join two keys; a few end in a dish ID. Restaurant 3's dish-suffixed
/// flags end in restaurant 2's IDs, and its drink step shares restaurant 2's drink flag: both are
/// stored keys of existing players, so they stay as they are.
/// </summary>
public static class TutorialSequences
{
    /// <summary>Restaurant 1 (the dessert café).</summary>
    public static readonly IReadOnlyDictionary<string, TutorialStep[]> table1 = new Dictionary<string, TutorialStep[]>
    {
        ["T1_A2"] = Churros(K.tabl1StrawberryToturial, (K.tabl1StrawberryToturial, 4)),
        ["T1_A3"] = Churros(K.table1BerriesToturial, (K.table1BerriesToturial, 5)),
        ["T1_A4"] = Churros(K.table1Sauc1Toturial, (K.tabl1StrawberryToturial + K.table1Sauc1Toturial, 4), (K.table1Sauc1Toturial, 6)),
        ["T1_A5"] = Churros(K.table1Sauc2Toturial, (K.table1BerriesToturial + K.table1Sauc2Toturial, 5), (K.table1Sauc2Toturial, 7)),
        ["T1_C1"] = [new(K.table1CoffeeToturial, 3)],
        ["T1_B1"] = [new(K.table1CupCakeToturial, 10), new(K.table1CupCakeToturial + K.clickSuffix, 11)],
    };

    /// <summary>Restaurant 2 (fried chicken).</summary>
    public static readonly IReadOnlyDictionary<string, TutorialStep[]> table2 = new Dictionary<string, TutorialStep[]>
    {
        ["T2_A2"] = Chicken("T2_A2", (K.table2LettuceToturial, 3)),
        ["T2_A3"] = Chicken("T2_A3", (K.table2TomatoToturial, 4)),
        ["T2_A4"] = Chicken("T2_A4", (K.table2LettuceToturial + "T2_A4", 3), (K.table2Sauce1Toturial + "T2_A4", 5)),
        ["T2_A5"] = Chicken("T2_A5", (K.table2TomatoToturial + "T2_A5", 4), (K.table2Sauce2Toturial + "T2_A5", 6)),
        ["T2_B1"] = [new(K.table2DrinkToturial, 7)],
    };

    /// <summary>Restaurant 3 (burgers and hot dogs).</summary>
    public static readonly IReadOnlyDictionary<string, TutorialStep[]> table3 = new Dictionary<string, TutorialStep[]>
    {
        ["T3_A1"] = Burger(""),
        ["T3_A2"] = Burger("T2_A2", (K.table3OctopusCucumberTrayToturial, 10)),
        ["T3_A3"] = Burger("T2_A3", (K.table3OctopusCheeseToturial, 11)),
        ["T3_B1"] = HotDog(""),
        ["T3_B2"] = HotDog("T2_B2", (K.table3LobsterSaladToturial + "T2_B2", 9)),
        ["T3_C1"] = [new(K.table3DrinkToturial, 4)],
        ["T3_D1"] = [new(K.table3VegiMakerClickedToturial, 12)],
        ["T3_D1_CLICK"] = [new(K.table3VegiCupClickedToturial, 13)],
    };

    /// <summary>Restaurant 4 (breakfast).</summary>
    public static readonly IReadOnlyDictionary<string, TutorialStep[]> table4 = new Dictionary<string, TutorialStep[]>
    {
        ["T4_B1"] = Toast(""),
        ["T4_B2"] = Toast("T4_B2", (K.table4BananaToturial, 3)),
        ["T4_B3"] = Toast("T4_B3", (K.table4MapleSyrupToturial, 5)),
        ["T4_A1"] = Egg(""),
        ["T4_A2"] = Egg("T4_A2", (K.table4ToasterClickToturial, 10), (K.table4BreadToturial, 12)),
        ["T4_A3"] = Egg("T4_A3", (K.table4BaconToturial, 9)),
        ["T4_A5"] = Egg("T4_A5", (K.table4AvacadoToturial, 15)),
        ["T4_C1"] = [new(K.table4DrinkToturial, 14)],
        ["T4_D1"] = [new(K.table4VegiCupOvenClickedToturial, 11), new(K.table4VegiCupClickedToturial, 13)],
    };

    /// <summary>The sequences of restaurant number <paramref name="restaurant"/> (0..3), or none.</summary>
    public static IReadOnlyDictionary<string, TutorialStep[]>? of(int restaurant) => restaurant switch
    {
        0 => table1,
        1 => table2,
        2 => table3,
        3 => table4,
        _ => null,
    };

    // A churros dish: churros tray 0, stove 1, its add-ons, plate 2; the shared steps carry the dish's last add-on flag.
    private static TutorialStep[] Churros(string dishFlag, params (string flag, int index)[] adOns) =>
    [
        new(K.table1ChorrusToturial + dishFlag, 0),
        new(K.table1ChurrosStoveToturial + dishFlag, 1),
        .. adOns.Select(a => new TutorialStep(a.flag, a.index)),
        new(K.table1ChurrosPlateToturial + dishFlag, 2),
    ];

    // A chicken dish: chicken tray 0, stove 1, its add-ons, plate 2; the shared steps end in the dish ID.
    private static TutorialStep[] Chicken(string dish, params (string flag, int index)[] adOns) =>
    [
        new(K.table2ChickenToturial + dish, 0),
        new(K.table2ChickenStoveToturial + dish, 1),
        .. adOns.Select(a => new TutorialStep(a.flag, a.index)),
        new(K.table2ChickenPlateToturial + dish, 2),
    ];

    private static TutorialStep[] Burger(string suffix, params (string flag, int index)[] adOns) =>
    [
        new(K.table3PAttyBunToturial + suffix, 0),
        new(K.table3OctopusToturial + suffix, 1),
        new(K.table3OctopusStoveToturial + suffix, 2),
        .. adOns.Select(a => new TutorialStep(a.flag, a.index)),
        new(K.table3OctopusPlateToturial + suffix, 3),
    ];

    private static TutorialStep[] HotDog(string suffix, params (string flag, int index)[] adOns) =>
    [
        new(K.table3HotDogBunToturial + suffix, 5),
        new(K.table3LobsterToturial + suffix, 6),
        new(K.table3LobsterStoveToturial + suffix, 7),
        .. adOns.Select(a => new TutorialStep(a.flag, a.index)),
        new(K.table3LobsterPlateToturial + suffix, 8),
    ];

    private static TutorialStep[] Toast(string suffix, params (string flag, int index)[] adOns) =>
    [
        new(K.table4ToastToturial + suffix, 0),
        new(K.table4ToastStoveToturial + suffix, 1),
        .. adOns.Select(a => new TutorialStep(a.flag, a.index)),
        new(K.table4ToastPlateToturial + suffix, 2),
    ];

    private static TutorialStep[] Egg(string suffix, params (string flag, int index)[] adOns) =>
    [
        new(K.table4EggToturial + suffix, 6),
        new(K.table4EggStoveToturial + suffix, 7),
        .. adOns.Select(a => new TutorialStep(a.flag, a.index)),
        new(K.table4EggPlateToturial + suffix, 8),
    ];
}
