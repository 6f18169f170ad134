using System.Text.Json;
using CounterRush.Engine;
using CounterRush.Game.Frontend;
using CounterRush.Game.Levels;

namespace CounterRush.Game.Progress;

/// <summary>
/// The player's stock (coins, gems, energy, cupcakes, candies, boosts), the two volumes, the price
/// and timer of every kitchen item, and the parameters of the level being chosen or played.
/// Every value lives in the preference store: reads go to the store each time and writes happen
/// at once, so what any part of the game writes is seen everywhere immediately.
///
/// One instance serves the whole run and survives scene loads; a copy placed in a later scene
/// removes itself. The first instance reads the level data "GameData" once, when it wakes. If that
/// text is absent or not valid JSON the game still starts: one clear error goes to the log and every
/// later <see cref="initializeData"/> is refused with a <see cref="LevelDataException"/>.
/// </summary>
public class GameEconomy : Behaviour
{
    /// <summary>Name of the text resource that holds the level definitions.</summary>
    public const string levelDataResource = "GameData";

    private static GameEconomy? _instance;

    /// <summary>The single instance, or null before the game was started; the game's parts read <see cref="current"/>.</summary>
    public static GameEconomy? instance => _instance;

    /// <summary>The single instance; reaching it before the game was started through <see cref="GameBoot"/> fails, naming it.</summary>
    public static GameEconomy current => _instance ?? throw GameBoot.neverMade(nameof(GameEconomy));

    // ---- Level parameters, filled by initializeData ----------------------------------------------

    /// <summary>The whole text of "GameData" as loaded; null when there was none.</summary>
    public string? readerJsonData;

    /// <summary>The parsed level data, kept for the whole run; null when it could not be read.</summary>
    public JsonElement? orderData;

    /// <summary>Why the level data could not be read when this instance woke; null when it was read.</summary>
    public string? levelDataLoadError { get; private set; }

    /// <summary>
    /// The sub-levels that break a rule of <see cref="LevelRules"/>, found when the data was loaded,
    /// with why: <see cref="initializeData"/> refuses them.
    /// </summary>
    public IReadOnlyDictionary<(int level, int sub), string> refusedSubLevels => _refused;

    private Dictionary<(int level, int sub), string> _refused = [];

    public int levelNumber;
    public int subLevelNumber;
    public int targetTime;
    public int targetDishes;
    public int targetThumbsUp;
    public int targetCoins;
    public int targetKeys;
    public int targetCustomerTime;
    public int sideTarget;
    public int gpNumber;
    public int keyNumber;
    public int[] unlockItemNumbers = [];
    public readonly List<List<string>> levelDataList = [];
    public int totalCustomerOfLevel;

    // ---- Values the scene sets -------------------------------------------------------------------

    /// <summary>Side-rule code reported when an item burns (side rule 2).</summary>
    public int burnStatusNumber = 2;
    /// <summary>Side-rule code reported when an item is thrown away (side rule 3).</summary>
    public int binStatusNumber = 3;
    /// <summary>Side-rule code reported when a customer gets angry (side rule 1).</summary>
    public int customerAngryStatusNumber = 1;

    // How many items one shop purchase of each kind adds.
    public int instantBoostPack = 3;
    public int noBurntBoostPack = 3;
    public int doubeleCoinsBoostPack = 3;
    public int noAngryBoostPack = 3;
    public int extraCustomerPack = 3;
    public int extraCandiesPack = 5;
    public int extraTimePack = 3;
    public int autoServeBoostPack = 3;
    public int secondChancePack = 3;

    // ---- Instance defaults -----------------------------------------------------------------------

    /// <summary>Default of "deliveryOfCupCakesOfTheGame".</summary>
    public int deliveryOfCupCakes = 5;

    // Gem prices of the boost packs.
    public int priceOfInstantBoostPack = 25;
    public int priceOfNoBurntBoostPack = 30;
    public int priceOfAutoServeBoostPack = 35;
    public int priceOfDoubeleCoinsBoostPack = 40;
    public int priceOfNoAngryBoostPack = 35;

    // ---- Defaults of the prices and timers (coins; seconds) --------------------------------------
    public int priceOfTable1Churros = 6;
    public int timerOfTable1CookingChurrosStove = 5;
    public int timerOfTable1BurningChurrosStove = 6;
    public int priceOfTable1_Berries = 2;
    public int priceOfTable1_Strawberries = 3;
    public int priceOfTable1_Sauce_1 = 2;
    public int priceOfTable1_Sauce_2 = 2;
    public int timerOfTable1CoffeeMachine = 5;
    public int priceOfTable1Coffe = 7;
    public int priceOfTable1CupCake = 6;
    public int timerOfTable1CupCakeMachine = 7;
    public int priceOfTable2Drink = 8;
    public int priceOfTable2Chicken = 7;
    public int priceOfTable2HotSauce1 = 3;
    public int timerOfCookingTable2ChickenFryer = 7;
    public int timerOfBurningTable2ChickenFryer = 8;
    public int timerOfTable2JuicerMachine = 7;
    public int priceOfTable2Tomato = 3;
    public int priceOfTable2Lettuce = 4;
    public int priceOfTable2Sauce2 = 2;
    public int priceOfTable3ColaDrink = 12;
    public int priceOfTable3Sausages = 10;
    public int priceOfTable3Patty = 10;
    public int priceOfTable3HotDog = 8;
    public int priceOfTable3PattyBun = 7;
    public int priceOfTable3Fries = 11;
    public int timerOfCookingTable3PattyFryer = 7;
    public int timerOfBurningTable3PattyFryer = 8;
    public int timerOfCookingTable3SausagesFryer = 7;
    public int timerOfBurningTable3SausagesFryer = 8;
    public int timerOfTable3ColaMachine = 7;
    public int timerOfTable3Fryer = 7;
    public int priceOfTable3Tomato = 7;
    public int priceOfTable3Cheese = 7;
    public int priceOfTable3HotSauce = 8;
    public int priceOfTable4VegiCup = 12;
    public int priceOfTable4OrangeJuice = 10;
    public int priceOfTable4Banana = 8;
    public int priceOfTable4MapleSyrup = 6;
    public int priceOfTable4FrenchToast = 10;
    public int timerOfCookingTable4ToastPan = 7;
    public int timerOfBurningTable4ToastPan = 8;
    public int timerOfCookingTable4EggPan = 7;
    public int timerOfBurningTable4EggPan = 8;
    public int timerOfTable4BreadToaster = 7;
    public int timerOfTable4VegiCupMaker = 8;
    public int timerOfTable4OrangeJuicer = 7;
    public int priceOfTable4Bacon = 8;
    public int priceOfTable4Avacado = 8;
    public int priceOfTable4Bread = 10;
    public int priceOfTable4Egg = 16;

    // ---- Prices and timers: read the stored value or the default; assigning replaces ---------------

    public int PRICE_OF_TABLE_1_CHURROS { get => Prefs.GetInt(GameConstants.priceOfTable1Churros, priceOfTable1Churros); set => Prefs.SetInt(GameConstants.priceOfTable1Churros, value); }
    public int TIMER_OF_COOKING_TABLE_1_CHURROS_STOVE { get => Prefs.GetInt(GameConstants.timerOfTable1CookingChurrosStove, timerOfTable1CookingChurrosStove); set => Prefs.SetInt(GameConstants.timerOfTable1CookingChurrosStove, value); }
    public int TIMER_OF_BURNING_TABLE_1_CHURROS_STOVE { get => Prefs.GetInt(GameConstants.timerOfTable1BurningChurrosStove, timerOfTable1BurningChurrosStove); set => Prefs.SetInt(GameConstants.timerOfTable1BurningChurrosStove, value); }
    public int PRICE_OF_TABLE_1_BERRIES { get => Prefs.GetInt(GameConstants.priceOfTable1_Berries, priceOfTable1_Berries); set => Prefs.SetInt(GameConstants.priceOfTable1_Berries, value); }
    public int PRICE_OF_TABLE_1_STRAWBERRIES { get => Prefs.GetInt(GameConstants.priceOfTable1_Strawberries, priceOfTable1_Strawberries); set => Prefs.SetInt(GameConstants.priceOfTable1_Strawberries, value); }
    public int PRICE_OF_TABLE_1_SAUCE_1 { get => Prefs.GetInt(GameConstants.priceOfTable1_Sauce_1, priceOfTable1_Sauce_1); set => Prefs.SetInt(GameConstants.priceOfTable1_Sauce_1, value); }
    public int PRICE_OF_TABLE_1_SAUCE_2 { get => Prefs.GetInt(GameConstants.priceOfTable1_Sauce_2, priceOfTable1_Sauce_2); set => Prefs.SetInt(GameConstants.priceOfTable1_Sauce_2, value); }
    public int TIMER_OF_TABLE_1_CHOOFEE_MACHINE { get => Prefs.GetInt(GameConstants.timerOfTable1CoffeeMachine, timerOfTable1CoffeeMachine); set => Prefs.SetInt(GameConstants.timerOfTable1CoffeeMachine, value); }
    public int PRICE_OF_TABLE_1_COFFEE { get => Prefs.GetInt(GameConstants.priceOfTable1Coffe, priceOfTable1Coffe); set => Prefs.SetInt(GameConstants.priceOfTable1Coffe, value); }
    public int PRICE_OF_TABLE_1_CUPCAKE { get => Prefs.GetInt(GameConstants.priceOfTable1CupCake, priceOfTable1CupCake); set => Prefs.SetInt(GameConstants.priceOfTable1CupCake, value); }
    public int TIMER_OF_TABLE_1_CUPCAKE_MAKER { get => Prefs.GetInt(GameConstants.timerOfTable1CupCakeMachine, timerOfTable1CupCakeMachine); set => Prefs.SetInt(GameConstants.timerOfTable1CupCakeMachine, value); }
    public int PRICE_OF_TABLE_2_DRINK { get => Prefs.GetInt(GameConstants.priceOfTable2Drink, priceOfTable2Drink); set => Prefs.SetInt(GameConstants.priceOfTable2Drink, value); }
    public int PRICE_OF_TABLE_2_CHICKEN { get => Prefs.GetInt(GameConstants.priceOfTable2Chicken, priceOfTable2Chicken); set => Prefs.SetInt(GameConstants.priceOfTable2Chicken, value); }
    public int PRICE_OF_TABLE_2_SAUCE_1 { get => Prefs.GetInt(GameConstants.priceOfTable2HotSauce1, priceOfTable2HotSauce1); set => Prefs.SetInt(GameConstants.priceOfTable2HotSauce1, value); }
    public int TIMER_OF_COOKING_TABLE_2_CHICKEN_FRYER { get => Prefs.GetInt(GameConstants.timerOfCookingTable2ChickenFryer, timerOfCookingTable2ChickenFryer); set => Prefs.SetInt(GameConstants.timerOfCookingTable2ChickenFryer, value); }
    public int TIMER_OF_BURNING_TABLE_2_CHICKEN_FRYER { get => Prefs.GetInt(GameConstants.timerOfBurningTable2ChickenFryer, timerOfBurningTable2ChickenFryer); set => Prefs.SetInt(GameConstants.timerOfBurningTable2ChickenFryer, value); }
    public int TIMER_OF_TABLE_2_JUICE_MACHINE { get => Prefs.GetInt(GameConstants.timerOfTable2JuicerMachine, timerOfTable2JuicerMachine); set => Prefs.SetInt(GameConstants.timerOfTable2JuicerMachine, value); }
    public int PRICE_OF_TABLE_2_TOMATO { get => Prefs.GetInt(GameConstants.priceOfTable2Tomato, priceOfTable2Tomato); set => Prefs.SetInt(GameConstants.priceOfTable2Tomato, value); }
    public int PRICE_OF_TABLE_2_LETTUCE { get => Prefs.GetInt(GameConstants.priceOfTable2Lettuce, priceOfTable2Lettuce); set => Prefs.SetInt(GameConstants.priceOfTable2Lettuce, value); }
    public int PRICE_OF_TABLE_2_SAUCE_2 { get => Prefs.GetInt(GameConstants.priceOfTable2Sauce2, priceOfTable2Sauce2); set => Prefs.SetInt(GameConstants.priceOfTable2Sauce2, value); }
    public int PRICE_OF_TABLE_3_COLA_DRINK { get => Prefs.GetInt(GameConstants.priceOfTable3ColaDrink, priceOfTable3ColaDrink); set => Prefs.SetInt(GameConstants.priceOfTable3ColaDrink, value); }
    public int PRICE_OF_TABLE_3_SAUSAGES { get => Prefs.GetInt(GameConstants.priceOfTable3Sausages, priceOfTable3Sausages); set => Prefs.SetInt(GameConstants.priceOfTable3Sausages, value); }
    public int PRICE_OF_TABLE_3_PATTY { get => Prefs.GetInt(GameConstants.priceOfTable3Patty, priceOfTable3Patty); set => Prefs.SetInt(GameConstants.priceOfTable3Patty, value); }
    public int PRICE_OF_TABLE_3_HOT_DOG_BUN { get => Prefs.GetInt(GameConstants.priceOfTable3HotDog, priceOfTable3HotDog); set => Prefs.SetInt(GameConstants.priceOfTable3HotDog, value); }
    public int PRICE_OF_TABLE_3_PATTY_BUN { get => Prefs.GetInt(GameConstants.priceOfTable3PattyBun, priceOfTable3PattyBun); set => Prefs.SetInt(GameConstants.priceOfTable3PattyBun, value); }
    public int PRICE_OF_TABLE_3_FRIES { get => Prefs.GetInt(GameConstants.priceOfTable3Fries, priceOfTable3Fries); set => Prefs.SetInt(GameConstants.priceOfTable3Fries, value); }
    public int TIMER_OF_COOKING_TABLE_3_PATTY_FRYER { get => Prefs.GetInt(GameConstants.timerOfCookingTable3PattyFryer, timerOfCookingTable3PattyFryer); set => Prefs.SetInt(GameConstants.timerOfCookingTable3PattyFryer, value); }
    public int TIMER_OF_BURNING_TABLE_3_PATTY_FRYER { get => Prefs.GetInt(GameConstants.timerOfBurningTable3PattyFryer, timerOfBurningTable3PattyFryer); set => Prefs.SetInt(GameConstants.timerOfBurningTable3PattyFryer, value); }
    public int TIMER_OF_COOKING_TABLE_3_SAUSAGES_FRYER { get => Prefs.GetInt(GameConstants.timerOfCookingTable3SausagesFryer, timerOfCookingTable3SausagesFryer); set => Prefs.SetInt(GameConstants.timerOfCookingTable3SausagesFryer, value); }
    public int TIMER_OF_BURNING_TABLE_3_SAUSAGES_FRYER { get => Prefs.GetInt(GameConstants.timerOfBurningTable3SausagesFryer, timerOfBurningTable3SausagesFryer); set => Prefs.SetInt(GameConstants.timerOfBurningTable3SausagesFryer, value); }
    public int TIMER_OF_TABLE_3_COLA_MACHINE { get => Prefs.GetInt(GameConstants.timerOfTable3ColaMachine, timerOfTable3ColaMachine); set => Prefs.SetInt(GameConstants.timerOfTable3ColaMachine, value); }
    public int TIMER_OF_TABLE_3_FRYER { get => Prefs.GetInt(GameConstants.timerOfTable3Fryer, timerOfTable3Fryer); set => Prefs.SetInt(GameConstants.timerOfTable3Fryer, value); }
    public int PRICE_OF_TABLE_3_TOMATO { get => Prefs.GetInt(GameConstants.priceOfTable3Tomato, priceOfTable3Tomato); set => Prefs.SetInt(GameConstants.priceOfTable3Tomato, value); }
    public int PRICE_OF_TABLE_3_CHEESE { get => Prefs.GetInt(GameConstants.priceOfTable3Cheese, priceOfTable3Cheese); set => Prefs.SetInt(GameConstants.priceOfTable3Cheese, value); }
    public int PRICE_OF_TABLE_3_HOT_SAUCE { get => Prefs.GetInt(GameConstants.priceOfTable3HotSauce, priceOfTable3HotSauce); set => Prefs.SetInt(GameConstants.priceOfTable3HotSauce, value); }
    public int PRICE_OF_TABLE_4_VEGI_CUP { get => Prefs.GetInt(GameConstants.priceOfTable4VegiCup, priceOfTable4VegiCup); set => Prefs.SetInt(GameConstants.priceOfTable4VegiCup, value); }
    public int PRICE_OF_TABLE_4_ORANGE_JUICE { get => Prefs.GetInt(GameConstants.priceOfTable4OrangeJuice, priceOfTable4OrangeJuice); set => Prefs.SetInt(GameConstants.priceOfTable4OrangeJuice, value); }
    public int PRICE_OF_TABLE_4_BANANA { get => Prefs.GetInt(GameConstants.priceOfTable4Banana, priceOfTable4Banana); set => Prefs.SetInt(GameConstants.priceOfTable4Banana, value); }
    public int PRICE_OF_TABLE_4_MAPLE_SYRUP { get => Prefs.GetInt(GameConstants.priceOfTable4MapleSyrup, priceOfTable4MapleSyrup); set => Prefs.SetInt(GameConstants.priceOfTable4MapleSyrup, value); }
    public int PRICE_OF_TABLE_4_FRENCH_TOAST { get => Prefs.GetInt(GameConstants.priceOfTable4FrenchToast, priceOfTable4FrenchToast); set => Prefs.SetInt(GameConstants.priceOfTable4FrenchToast, value); }
    public int TIMER_OF_COOKING_TABLE_4_TOAST_PAN { get => Prefs.GetInt(GameConstants.timerOfCookingTable4ToastPan, timerOfCookingTable4ToastPan); set => Prefs.SetInt(GameConstants.timerOfCookingTable4ToastPan, value); }
    public int TIMER_OF_BURNING_TABLE_4_TOAST_PAN { get => Prefs.GetInt(GameConstants.timerOfBurningTable4ToastPan, timerOfBurningTable4ToastPan); set => Prefs.SetInt(GameConstants.timerOfBurningTable4ToastPan, value); }
    public int TIMER_OF_COOKING_TABLE_4_EGG_PAN { get => Prefs.GetInt(GameConstants.timerOfCookingTable4EggPan, timerOfCookingTable4EggPan); set => Prefs.SetInt(GameConstants.timerOfCookingTable4EggPan, value); }
    public int TIMER_OF_BURNING_TABLE_4_EGG_PAN { get => Prefs.GetInt(GameConstants.timerOfBurningTable4EggPan, timerOfBurningTable4EggPan); set => Prefs.SetInt(GameConstants.timerOfBurningTable4EggPan, value); }
    public int TIMER_OF_TABLE_4_BREAD_TOASTER { get => Prefs.GetInt(GameConstants.timerOfTable4BreadToaster, timerOfTable4BreadToaster); set => Prefs.SetInt(GameConstants.timerOfTable4BreadToaster, value); }
    public int TIMER_OF_TABLE_4_VEGI_CUP_MAKER { get => Prefs.GetInt(GameConstants.timerOfTable4VegiCupMaker, timerOfTable4VegiCupMaker); set => Prefs.SetInt(GameConstants.timerOfTable4VegiCupMaker, value); }
    public int TIMER_OF_TABLE_4_ORANGE_JUICER { get => Prefs.GetInt(GameConstants.timerOfTable4OrangeJuicer, timerOfTable4OrangeJuicer); set => Prefs.SetInt(GameConstants.timerOfTable4OrangeJuicer, value); }
    public int PRICE_OF_TABLE_4_BACON { get => Prefs.GetInt(GameConstants.priceOfTable4Bacon, priceOfTable4Bacon); set => Prefs.SetInt(GameConstants.priceOfTable4Bacon, value); }
    public int PRICE_OF_TABLE_4_AVACADO { get => Prefs.GetInt(GameConstants.priceOfTable4Avacado, priceOfTable4Avacado); set => Prefs.SetInt(GameConstants.priceOfTable4Avacado, value); }
    public int PRICE_OF_TABLE_4_BREAD { get => Prefs.GetInt(GameConstants.priceOfTable4Bread, priceOfTable4Bread); set => Prefs.SetInt(GameConstants.priceOfTable4Bread, value); }
    public int PRICE_OF_TABLE_4_EGG { get => Prefs.GetInt(GameConstants.priceOfTable4Egg, priceOfTable4Egg); set => Prefs.SetInt(GameConstants.priceOfTable4Egg, value); }

    // ---- Stock: reading returns the stored value, assigning adds, the subtract operations subtract --
    // Neither is bounded below: callers test affordability first.

    /// <summary>Coins held. Assigning adds the amount, after reporting it to the "World Class Chef!!!" counter.</summary>
    public int SET_GET_TOTAL_COINS_OF_GAME
    {
        get => Prefs.GetInt(GameConstants.totalCoins, 0);
        set
        {
            ReportCoinsEarned(value);
            Add(GameConstants.totalCoins, value);
        }
    }
    public void SUBTRACT_TOTAL_COINS_OF_GAME(int coins) => Add(GameConstants.totalCoins, Negate(coins));

    public int SET_GET_TOTAL_GEMS_OF_GAME { get => Prefs.GetInt(GameConstants.totalGems, 0); set => Add(GameConstants.totalGems, value); }
    public void SUBTRACT_TOTAL_GEMS_OF_GAME(int gems) => Add(GameConstants.totalGems, Negate(gems));

    public int SET_GET_TOTAL_ENERGY_OF_GAME { get => Prefs.GetInt(GameConstants.totalEnergy, 0); set => Add(GameConstants.totalEnergy, value); }
    public void SUBTRACT_TOTAL_ENERGY_OF_GAME(int energy) => Add(GameConstants.totalEnergy, Negate(energy));

    public int SET_GET_TOTAL_CUPCAKE_OF_GAME { get => Prefs.GetInt(GameConstants.totalCupCakes, 0); set => Add(GameConstants.totalCupCakes, value); }
    public void SUBTRACT_TOTAL_CUPCAKE_OF_GAME(int cupcakes) => Add(GameConstants.totalCupCakes, Negate(cupcakes));

    public int SET_GET_TOTAL_CANDIES_OF_GAME { get => Prefs.GetInt(GameConstants.totalCandies, 0); set => Add(GameConstants.totalCandies, value); }
    public void SUBTRACT_TOTAL_CANDIES_OF_GAME(int candies) => Add(GameConstants.totalCandies, Negate(candies));

    /// <summary>Cupcakes per delivery of the cupcake maker; read and add both start from <see cref="deliveryOfCupCakes"/>.</summary>
    public int SET_GET_DELIVERY_CUPCAKE_OF_GAME { get => Prefs.GetInt(GameConstants.deliveryOfCupCakes, deliveryOfCupCakes); set => Add(GameConstants.deliveryOfCupCakes, value, deliveryOfCupCakes); }

    public int SET_GET_NUMBER_OF_DELIVERY_CUPCAKE { get => Prefs.GetInt(GameConstants.numberOFDeliveryOfCupCakes, 0); set => Add(GameConstants.numberOFDeliveryOfCupCakes, value); }

    public int SET_GET_TOTAL_BOOST_INSTANT_COOK { get => Prefs.GetInt(GameConstants.numberOfInstantCookBoosts, 0); set => Add(GameConstants.numberOfInstantCookBoosts, value); }
    public void SUBTRACT_TOTAL_BOOST_INSTANT_COOK(int boosts) => Add(GameConstants.numberOfInstantCookBoosts, Negate(boosts));

    public int SET_GET_TOTAL_BOOST_NO_BURN { get => Prefs.GetInt(GameConstants.numberOfNoBurnBoosts, 0); set => Add(GameConstants.numberOfNoBurnBoosts, value); }
    public void SUBTRACT_TOTAL_BOOST_NO_BURN(int boosts) => Add(GameConstants.numberOfNoBurnBoosts, Negate(boosts));

    public int SET_GET_TOTAL_BOOST_NO_CUSTOMER_ANGRY { get => Prefs.GetInt(GameConstants.numberOfCustomerBoosts, 0); set => Add(GameConstants.numberOfCustomerBoosts, value); }
    public void SUBTRACT_TOTAL_BOOST_NO_CUSTOMER_ANGRY(int boosts) => Add(GameConstants.numberOfCustomerBoosts, Negate(boosts));

    public int SET_GET_TOTAL_BOOST_DOUBLE_COINS { get => Prefs.GetInt(GameConstants.numberOfDoubleCoinsBoosts, 0); set => Add(GameConstants.numberOfDoubleCoinsBoosts, value); }
    public void SUBTRACT_TOTAL_BOOST_DOUBLE_COINS(int boosts) => Add(GameConstants.numberOfDoubleCoinsBoosts, Negate(boosts));

    public int SET_GET_TOTAL_BOOST_AUTO_SERVE_CUSTOMER { get => Prefs.GetInt(GameConstants.numberOfAutoServeCustomerBoosts, 0); set => Add(GameConstants.numberOfAutoServeCustomerBoosts, value); }
    public void SUBTRACT_TOTAL_BOOST_AUTO_SERVE_CUSTOMER(int boosts) => Add(GameConstants.numberOfAutoServeCustomerBoosts, Negate(boosts));

    public int SET_GET_TOTAL_EXTRA_CUSTOMER { get => Prefs.GetInt(GameConstants.numberOfExtraVailableCustomers, 0); set => Add(GameConstants.numberOfExtraVailableCustomers, value); }
    public void SUBTRACT_TOTAL_EXTRA_CUSTOMER(int boosts) => Add(GameConstants.numberOfExtraVailableCustomers, Negate(boosts));

    public int SET_GET_TOTAL_EXTRA_TIME_SECONDS { get => Prefs.GetInt(GameConstants.numberOfExtraVailableTime, 0); set => Add(GameConstants.numberOfExtraVailableTime, value); }
    public void SUBTRACT_TOTAL_EXTRA_TIME_SECONDS(int boosts) => Add(GameConstants.numberOfExtraVailableTime, Negate(boosts));

    public int SET_GET_TOTAL_SECOND_CHANCE { get => Prefs.GetInt(GameConstants.numberOfSecondChance, 0); set => Add(GameConstants.numberOfSecondChance, value); }
    public void SUBTRACT_TOTAL_SECOND_CHANCE(int boosts) => Add(GameConstants.numberOfSecondChance, Negate(boosts));

    // ---- Volumes (floats, default 1): assigning adds, the subtract operations subtract ------------
    // Not clamped: ten steps of 0.1 in single precision end a hair beyond 0 or 1.

    public float SET_GET_SOUND_VOLUME
    {
        get => Prefs.GetFloat(GameConstants.soundVolumeStatus, 1f);
        set => Prefs.SetFloat(GameConstants.soundVolumeStatus, Prefs.GetFloat(GameConstants.soundVolumeStatus, 1f) + value);
    }

    public float SET_GET_MUSIC_VOLUME
    {
        get => Prefs.GetFloat(GameConstants.musicVolumeStatus, 1f);
        set => Prefs.SetFloat(GameConstants.musicVolumeStatus, Prefs.GetFloat(GameConstants.musicVolumeStatus, 1f) + value);
    }

    // A volume never stored is full (1), so the first decrease starts from there, as the bar shows it.
    public void SUBTRACT_FROM_SOUND_VOLUME(float volume) =>
        Prefs.SetFloat(GameConstants.soundVolumeStatus, Prefs.GetFloat(GameConstants.soundVolumeStatus, 1f) - volume);

    public void SUBTRACT_FROM_MUSIC_VOLUME(float volume) =>
        Prefs.SetFloat(GameConstants.musicVolumeStatus, Prefs.GetFloat(GameConstants.musicVolumeStatus, 1f) - volume);

    // ---- Integer access to any key -----------------------------------------------------------------

    /// <summary>The integer stored under the key, or 0.</summary>
    public int getPreffrenceValue(string preffrenceName) => Prefs.GetInt(preffrenceName, 0);

    /// <summary>Stores the integer under the key at once.</summary>
    public void setPreffrenceValue(string preffrenceName, int value) => Prefs.SetInt(preffrenceName, value);

    // ---- Lifecycle ---------------------------------------------------------------------------------

    /// <summary>The level data read ahead of this instance, which then does not read it again (set by <see cref="GameBoot"/>).</summary>
    internal LoadedLevelData? levelDataReadAhead;

    protected override void Awake()
    {
        if (!SingleInstance.Claim(ref _instance, this)) return;
        UseLevelData(levelDataReadAhead ?? LoadedLevelData.Read(Resources.LoadText(levelDataResource)));
        levelDataReadAhead = null;
    }

    protected override void OnDestroy() => SingleInstance.Release(ref _instance, this);

    private void UseLevelData(LoadedLevelData data)
    {
        readerJsonData = data.text;
        orderData = data.root;
        levelDataLoadError = data.loadError;
        _refused = data.refused;
        if (levelDataLoadError is not null)
        {
            Debug.Error($"No level can be played: {levelDataLoadError}.");
            return;
        }
        if (_refused.Count == 0) return;
        // One line for the whole file; each sub-level says exactly what is wrong when it is chosen.
        var names = _refused.Keys.Order().Select(k => $"{k.level}-{k.sub}").ToList();
        var listed = names.Count <= 10 ? string.Join(", ", names) : string.Join(", ", names.Take(10)) + $" and {names.Count - 10} more";
        var (first, why) = _refused.MinBy(r => r.Key);
        Debug.Warn($"The level data \"{levelDataResource}\" has {names.Count} sub-level{(names.Count == 1 ? "" : "s")} that cannot be played ({listed}); "
            + $"they are refused when chosen. Level {first.level}, sub-level {first.sub}: {why}.");
    }

    // ---- Level parameters --------------------------------------------------------------------------

    /// <summary>
    /// Fills the level parameters for level <paramref name="levelNumberFromLevel"/> (1-based) and
    /// sub-level <paramref name="subLevelNumberFromLevel"/> (1..3), step by step from the sub-level
    /// record at level table[level][sub − 1][0]. A missing key, a container too short for the position
    /// asked for, or a value of the wrong type stops at that step: the fields of earlier steps keep
    /// their new values, the rest keep the previous load's. The refusal is logged once and thrown as a
    /// <see cref="LevelDataException"/> naming the level, sub-level and the failing key or position.
    /// Nothing is written to the preference store. A player's choice goes through
    /// <see cref="initializeDataForPlay"/>, which also holds the sub-level to the rules of play.
    /// </summary>
    public void initializeData(int levelNumberFromLevel, int subLevelNumberFromLevel)
    {
        try
        {
            Fill(levelNumberFromLevel, subLevelNumberFromLevel);
        }
        catch (InvalidDataException e)
        {
            var refusal = new LevelDataException(levelNumberFromLevel, subLevelNumberFromLevel, e.Message, e);
            Debug.Error(refusal.Message);
            throw refusal;
        }
    }

    /// <summary>
    /// A sub-level chosen for play (the level map's button, <c>--level</c>, the bot): as
    /// <see cref="initializeData"/>, and a sub-level that reads but breaks a rule of
    /// <see cref="LevelRules"/>, found when the data was loaded, is refused before it is filled:
    /// one line naming the level, sub-level, key and value goes to the log and comes with the
    /// <see cref="LevelDataException"/>, and the parameters keep the previous choice.
    /// </summary>
    public void initializeDataForPlay(int levelNumberFromLevel, int subLevelNumberFromLevel)
    {
        if (orderData is not null && _refused.TryGetValue((levelNumberFromLevel, subLevelNumberFromLevel), out var problem))
        {
            var refusal = new LevelDataException(levelNumberFromLevel, subLevelNumberFromLevel, problem);
            Debug.Error(refusal.Message);
            throw refusal;
        }
        initializeData(levelNumberFromLevel, subLevelNumberFromLevel);
    }

    private void Fill(int level, int sub)
    {
        if (orderData is not { } root)
            throw new InvalidDataException(levelDataLoadError ?? $"the level data \"{levelDataResource}\" was not loaded");

        // 1, 2
        levelDataList.Clear();
        levelNumber = level;
        subLevelNumber = sub - 1;

        var levelTable = LevelDataReader.At(root, 0, "the data");
        const string levelWhere = "the level table";
        var subLevels = LevelDataReader.At(levelTable, level, levelWhere);
        var subLevelsWhere = $"level {level}";
        var record = Record(subLevels, sub - 1, subLevelsWhere);
        var where = RecordWhere(level, sub - 1);

        // 3
        targetTime = LevelDataReader.Integer(record, "Time", where);
        targetDishes = LevelDataReader.Integer(record, "Dishes", where);
        targetThumbsUp = LevelDataReader.Integer(record, "Like", where);
        targetCoins = LevelDataReader.Integer(record, "Coins", where);
        targetKeys = LevelDataReader.Integer(record, "Review", where);

        // 4: the last sub-level whose "Review" is 1 carries the key; none leaves keyNumber as it was.
        var count = LevelDataReader.Count(subLevels, subLevelsWhere);
        for (var i = 0; i < count; i++)
        {
            var other = Record(subLevels, i, subLevelsWhere);
            if (LevelDataReader.Integer(other, "Review", RecordWhere(level, i)) == 1) keyNumber = i;
        }

        // 5
        targetCustomerTime = LevelDataReader.Integer(record, "Customer Time", where);
        sideTarget = LevelDataReader.Integer(record, "Side Target Number", where);
        gpNumber = LevelDataReader.Integer(record, "GP_NO", where);

        // 6: a fresh array, put in place once every entry was read.
        var unlocks = LevelDataReader.Array(record, "Unlock Items", where);
        var numbers = new int[unlocks.GetArrayLength()];
        for (var i = 0; i < numbers.Length; i++)
            numbers[i] = LevelDataReader.IntegerValue(unlocks[i], $"\"Unlock Items\"[{i}] of {where}");
        unlockItemNumbers = numbers;

        // 7: customers in arrival order, each with its dish IDs in order; all or none.
        var customers = LevelDataReader.Array(record, "Customers", where);
        var orders = new List<List<string>>(customers.GetArrayLength());
        var c = 0;
        foreach (var customer in customers.EnumerateArray())
        {
            var customerIndex = c++;
            var dishes = LevelDataReader.ArrayValue(customer, $"\"Customers\"[{customerIndex}] of {where}");
            var order = new List<string>(dishes.GetArrayLength());
            var d = 0;
            foreach (var dish in dishes.EnumerateArray())
                order.Add(LevelDataReader.Text(dish, $"\"Customers\"[{customerIndex}][{d++}] of {where}"));
            orders.Add(order);
        }
        levelDataList.AddRange(orders);

        // 8
        totalCustomerOfLevel = levelDataList.Count;

        Debug.Log($"Level {level}, sub-level {sub} selected: {totalCustomerOfLevel} customers, restaurant {gpNumber + 1}.");
    }

    private static JsonElement Record(JsonElement subLevels, int index, string subLevelsWhere)
    {
        var entry = LevelDataReader.At(subLevels, index, subLevelsWhere);
        return LevelDataReader.At(entry, 0, $"{subLevelsWhere}, sub-level {index + 1}");
    }

    private static string RecordWhere(int level, int subIndex) => $"the record of level {level}, sub-level {subIndex + 1}";

    // ---- Arithmetic of the stored values -------------------------------------------------------------

    private static void Add(string key, int amount, int defaultValue = 0) =>
        Prefs.SetInt(key, Sum(Prefs.GetInt(key, defaultValue), amount));

    /// <summary>a + b, held at the ends of the integer range instead of wrapping around.</summary>
    internal static int Sum(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    private static int Negate(int amount) => amount == int.MinValue ? int.MaxValue : -amount;

    private static void ReportCoinsEarned(int coins) => AchievmentAndMissionHandler.addToCounter(GameConstants.World_Class_Chef, coins);
}
