/*
 * Turns plain property reads and assignments into running totals kept in the preference store. The
 * getters go through Counter and the setters through addToCounter; both work on Prefs directly, so
 * the object itself holds no counts and addToCounter can be called without an instance. The
 * properties do need one: Awake claims the shared slot, OnDestroy gives it up, and current throws
 * while the slot is empty. Code that may run before the game was started should test instance for
 * null instead.
 */
using CounterRush.Engine;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Progress;

/// <summary>
/// The achievement counters. Each lives in the preference store under its display name (read with
/// default 0); reading a property returns the stored value, assigning v adds v to it. One instance
/// serves the whole run and survives scene loads; a second one removes itself.
/// </summary>
public class AchievmentAndMissionHandler : Behaviour
{
    /// <summary>
    /// Passed by reference to SingleInstance in Awake and OnDestroy, the two places here that can
    /// change it; everything else reads it through instance or current.
    /// </summary>
    private static AchievmentAndMissionHandler? _instance;

    /// <summary>The single instance, or null before the game was started; the game's parts read <see cref="current"/>.</summary>
    public static AchievmentAndMissionHandler? instance => _instance;

    /// <summary>The single instance; reaching it before the game was started through <see cref="GameBoot"/> fails, naming it.</summary>
    public static AchievmentAndMissionHandler current => _instance ?? throw GameBoot.neverMade(nameof(AchievmentAndMissionHandler));

    protected override void Awake()
    {
        // A refused claim leaves at once. Any setup added later belongs below this line, so that a
        // second instance on its way out does not run it.
        if (!SingleInstance.Claim(ref _instance, this)) return;
    }

    /// <summary>
    /// A refused second instance runs this too when it is destroyed, while the slot still belongs
    /// to the first one; that is why the call passes this along with the field.
    /// </summary>
    protected override void OnDestroy() => SingleInstance.Release(ref _instance, this);

    /// <summary>Adds <paramref name="amount"/> to the counter stored under <paramref name="name"/>.</summary>
    public static void addToCounter(string name, int amount) =>
        Prefs.SetInt(name, GameEconomy.Sum(Prefs.GetInt(name, 0), amount));

    /// <summary>
    /// The default 0 has to match the one in addToCounter: a counter that was never stored reads 0,
    /// and a first assignment of 3 stores 3.
    /// </summary>
    private static int Counter(string name) => Prefs.GetInt(name, 0);

    /// <summary>
    /// The setter adds, so count one event with = 1. With 5 stored that gives 6, whereas += 1 would
    /// read 5, assign 6 and store 11, and ++ does the same. Assigning 0 changes nothing, so it does
    /// not reset a counter. This holds for the properties below as well. The constant's text is the
    /// storage key: altering it makes the count start again from 0 under the new key.
    /// </summary>
    public int CUSTOMER_SATISFACTION { get => Counter(GameConstants.Customers_Satisfaction); set => addToCounter(GameConstants.Customers_Satisfaction, value); }
    public int REWARDED_CHEF { get => Counter(GameConstants.Rewarded_Chef); set => addToCounter(GameConstants.Rewarded_Chef, value); }
    public int DONE_IN_A_DASH { get => Counter(GameConstants.Done_In_a_Dash); set => addToCounter(GameConstants.Done_In_a_Dash, value); }
    public int PARTY_PIZZAZZ { get => Counter(GameConstants.Party_Pizzazz); set => addToCounter(GameConstants.Party_Pizzazz, value); }
    public int BECOME_RICHER { get => Counter(GameConstants.Become_Richer); set => addToCounter(GameConstants.Become_Richer, value); }
    public int WHO_DAT { get => Counter(GameConstants.Who_Dat); set => addToCounter(GameConstants.Who_Dat, value); }
    public int BEAUCOUP_CUSTOMERS { get => Counter(GameConstants.Beaucoup_Customers); set => addToCounter(GameConstants.Beaucoup_Customers, value); }
    public int TIMER_GORO { get => Counter(GameConstants.Timer_Goro); set => addToCounter(GameConstants.Timer_Goro, value); }
    public int GEAUX_THREE { get => Counter(GameConstants.Geaux_Three); set => addToCounter(GameConstants.Geaux_Three, value); }
    public int FOUR_FLAVOR { get => Counter(GameConstants.Four_Flavor); set => addToCounter(GameConstants.Four_Flavor, value); }
    public int FIVE_FIXINS { get => Counter(GameConstants.Five_Fixins); set => addToCounter(GameConstants.Five_Fixins, value); }
    public int CUPCAKE_ROW { get => Counter(GameConstants.Cupcake_Row); set => addToCounter(GameConstants.Cupcake_Row, value); }
    public int FIRST_RATE_CHEF { get => Counter(GameConstants.First_Rate_Chef); set => addToCounter(GameConstants.First_Rate_Chef, value); }
    public int WORLD_CLASS_CHEF { get => Counter(GameConstants.World_Class_Chef); set => addToCounter(GameConstants.World_Class_Chef, value); }
    public int LET_ME_UPGRADE_YOU { get => Counter(GameConstants.Let_me_Upgrade_You); set => addToCounter(GameConstants.Let_me_Upgrade_You, value); }
    public int AUTO_MANAGER { get => Counter(GameConstants.Auto_Manager); set => addToCounter(GameConstants.Auto_Manager, value); }
    /// <summary>
    /// Goes through the constant Customers_satisfactory, while CUSTOMER_SATISFACTION above uses
    /// Customers_Satisfaction. The names are easily mixed up, so check the constant before raising
    /// either.
    /// </summary>
    public int CUSTOMERS_SATISFECTORY { get => Counter(GameConstants.Customers_satisfactory); set => addToCounter(GameConstants.Customers_satisfactory, value); }

    // Counters that exist but that nothing raises yet.
    public int NON_STOP_COOKING_CHEF { get => Counter(GameConstants.Nonstop_Cooking_Chef); set => addToCounter(GameConstants.Nonstop_Cooking_Chef, value); }
    public int OUT_OF_COINS { get => Counter(GameConstants.Out_of_Coins); set => addToCounter(GameConstants.Out_of_Coins, value); }
    public int GOOD_DAY { get => Counter(GameConstants.Good_Day); set => addToCounter(GameConstants.Good_Day, value); }
    public int BEING_LAZY { get => Counter(GameConstants.Being_Lazy); set => addToCounter(GameConstants.Being_Lazy, value); }
    public int CUSTOMER_BONUS { get => Counter(GameConstants.Bonus_Customer); set => addToCounter(GameConstants.Bonus_Customer, value); }
    public int FOOD_ON_FIRE { get => Counter(GameConstants.Food_on_Fire); set => addToCounter(GameConstants.Food_on_Fire, value); }
    public int HOT_SUMMER_COLD_WINTER { get => Counter(GameConstants.Hot_Summer_Cold_Winter); set => addToCounter(GameConstants.Hot_Summer_Cold_Winter, value); }
    public int FAMOUS_RESTAURANT_IN_TOWN { get => Counter(GameConstants.Famous_Restaurant_in_Town); set => addToCounter(GameConstants.Famous_Restaurant_in_Town, value); }
    public int POPULAR_RESTAURANT { get => Counter(GameConstants.Popular_Restaurant); set => addToCounter(GameConstants.Popular_Restaurant, value); }
    public int BIG_EASY_BOSS { get => Counter(GameConstants.Big_Easy_Boss); set => addToCounter(GameConstants.Big_Easy_Boss, value); }
    public int CARNIVAL_COOK { get => Counter(GameConstants.Carnival_Cook); set => addToCounter(GameConstants.Carnival_Cook, value); }
    public int CRESCENT_CITY_CLASSIC { get => Counter(GameConstants.Crescent_City_Classic); set => addToCounter(GameConstants.Crescent_City_Classic, value); }
}
