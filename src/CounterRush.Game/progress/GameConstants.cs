/*
 * Gives each stored value one agreed spelling, so that classes which never call each other, such
 * as EnergyHandler and the preview scene, meet on the same entry of the preference store. Nothing
 * here reads or writes the store: callers pass a field, or the result of a composite-key helper,
 * to Prefs. Renaming a C# field is harmless to saved games, while changing its text leaves the
 * value saved under the old text unread. The ingredient keys, tutorial texts and level numbers are
 * plain shared data, and checkForWatchVideo is the one field that can be reassigned at run time.
 */
using System.Globalization;

namespace CounterRush.Game.Progress;

/// <summary>
/// The names under which progress lives in the preference store, the ingredient keys of the dish
/// catalogue and a few fixed texts and numbers that several parts of the game share.
/// Store keys are literal and exact: case, misspellings, trailing underscores and the one leading
/// blank are part of the key. A composite key joins a prefix directly, without a separator, with a
/// decimal number, an object name or another literal; the <c>...Key</c> helpers at the end build them.
/// </summary>
public static class GameConstants
{
    // ---- Currencies and stock ------------------------------------------------------------------

    public static readonly string totalCoins = "TotalCoins";
    /// <summary>
    /// The preview stages 48 gems here. At EnergyHandler's default price two missing units cost 7 ×
    /// 2 = 14, so the dialog shows the number instead of the "Buy" caption.
    /// </summary>
    public static readonly string totalGems = "TotalGemsOfTheGame";
    /// <summary>
    /// EnergyHandler reaches the count through a GameEconomy property whose assignment adds instead
    /// of replacing: to go from 3 to 5 it assigns 5 − 3 = 2. Writing this key directly, as the
    /// preview does, sets the count outright.
    /// </summary>
    public static readonly string totalEnergy = "TotalEnergyOfTheGame";
    /// <summary>Keys collected on the level map. The level buttons' open test reads it with default 1.</summary>
    public static readonly string keyValue = "KeyValueOfResturent";
    public static readonly string totalCandies = "TotalCandiesOfTheGame";
    public static readonly string totalCupCakes = "TotalCupCakesOfTheGame";
    /// <summary>Cupcakes one delivery of the cupcake maker brings; default 5.</summary>
    public static readonly string deliveryOfCupCakes = "deliveryOfCupCakesOfTheGame";
    /// <summary>Delivery upgrades bought. The leading blank belongs to the key.</summary>
    public static readonly string numberOFDeliveryOfCupCakes = " numberOFDeliveryOfCupCakesOfTheGame";

    // ---- Boosts --------------------------------------------------------------------------------

    public static readonly string numberOfInstantCookBoosts = "TotalNumberOFInstantBoosts";
    /// <summary>
    /// The stock keys from here to the auto-serve one write "NumberOF" with a capital F, unlike the
    /// extra-customer, extra-time and second-chance keys below, so a key can't be rebuilt from its
    /// field name.
    /// </summary>
    public static readonly string numberOfNoBurnBoosts = "TotalNumberOFNoBurnBoosts";
    public static readonly string numberOfCustomerBoosts = "TotalNumberOFCustomersBoosts";
    public static readonly string numberOfDoubleCoinsBoosts = "TotalNumberOFDoubleCoinsBoosts";
    public static readonly string numberOfAutoServeCustomerBoosts = "TotalNumberOFAutoServeCustomerBoosts";
    public static readonly string numberOfExtraVailableCustomers = "NumberOfExtraVailableCustomers";
    /// <summary>
    /// The text names the unit, seconds, which the field name leaves out.
    /// </summary>
    public static readonly string numberOfExtraVailableTime = "NumberOfExtraVailableTimeInSeconds";
    public static readonly string numberOfSecondChance = "NumberOfSecondChanceAvailable";
    /// <summary>
    /// Field and key share almost no words here and in the next line. Searching a saved store for
    /// the field name finds nothing; search for the text.
    /// </summary>
    public static readonly string noAngryCustomer = "isAutoOnOfCustomer";
    public static readonly string noBurnStove = "isAutoOnOfStove";
    /// <summary>
    /// The key has "Cooking" where the stock key above has "InstantBoosts": the two are separate
    /// entries, one named as a count and one as a switch.
    /// </summary>
    public static readonly string instantCooking = "isInstantCookingOn";
    public static readonly string doubleCoins = "isDoubleCoinsOn";
    public static readonly string autoServeCustomers = "autoServeCustomersOn";
    /// <summary>
    /// The five first-use keys are entries of their own, so clearing a boost's stock or its switch
    /// leaves them as they were.
    /// </summary>
    public static readonly string noBurnBoostFirstUse = "noBurnStoveBoostFirstUse";
    public static readonly string instantCookBoostFirstUse = "instantCookBoostFirstUse";
    public static readonly string noAngryCustomerBoostFirstUse = "noAngryCustomerBoostFirstUse";
    /// <summary>
    /// The text begins with "no", which the field name does not, so the key can't be derived from
    /// the field.
    /// </summary>
    public static readonly string autoServeBoostFirstUse = "noAutoServeBoostFirstUse";
    public static readonly string doubleCoinsBoostFirstUse = "doubleCoinsBoostFirstUse";

    // ---- Level progress and the level map -------------------------------------------------------

    /// <summary>Highest level number of which any sub-level was completed.</summary>
    public static readonly string levelNumber = "LevelNumber";
    /// <summary>Joined after <see cref="levelNumber"/> and before a level number: sub-levels completed (read with default 1).</summary>
    public static readonly string subLevels = "SubLevelsOfResturent";
    /// <summary>Prefix of a level number: 1 when the last completion of that level earned its key.</summary>
    public static readonly string keyGot = "GotKeyOfLevel";
    /// <summary>Joined after <see cref="keyGot"/> and before a level number: the key was added to the count. The blank is part of it.</summary>
    public static readonly string isAddedOf = "isAdded of";
    /// <summary>
    /// Used as a prefix by levelUnlockThroughVideoKey: level 12 gives "IsLevelUnlockThroughWV12",
    /// one entry per level.
    /// </summary>
    public static readonly string isLevelUnlockThroughWV = "IsLevelUnlockThroughWV";
    public static readonly string selectedLevelNumber = "selectedLevelNumber";
    /// <summary>
    /// A sub-level number means something only together with the level number kept under the key
    /// above, so the two belong together when either changes.
    /// </summary>
    public static readonly string selectedSubLevelNumber = "selectedSubLevelNumber";
    /// <summary>Text: the scene name of the chosen level's restaurant.</summary>
    public static readonly string activeSceneName = "ActiveSceneName_";
    public static readonly string shouldTargetScreenOn = "shouldTargetScreenOn";
    /// <summary>
    /// The text starts with "Ready", which the field name lacks.
    /// </summary>
    public static readonly string coinsAndGemsAnimationPlay = "ReadyCoinsAndGemsAnimationPlay";
    /// <summary>
    /// The trailing underscore is part of the whole key. No helper below joins anything to it,
    /// unlike the underscored prefixes such as unlockItemsStatus.
    /// </summary>
    public static readonly string upgradeClickFromGameplay = "upgradeClickFromGameplay_";
    public static readonly string upgradeClickedToturial = "isUpgradeClickedTutorialPlayed";
    /// <summary>
    /// A prefix for levelUpgradeClickedKey, where level 7 gives "isThisLEvelUpgradeClicked7". The
    /// capital E inside "LEvel" has to stay for saved flags to be found.
    /// </summary>
    public static readonly string isThisLEvelUpgradeClicked = "isThisLEvelUpgradeClicked";
    public static readonly string adsCounter = "AdsCounter";
    public static readonly string dialogueCounter = "DialogueCounter";
    public static readonly string callRateDialogue = "callRateDialogue";
    /// <summary>Prefix of a kitchen object's name: the object was unlocked by a level's unlock list.</summary>
    public static readonly string unlockItemsStatus = "UnlockItemWithName_";
    /// <summary>Joined after <see cref="unlockItemsStatus"/> and an object name: its unlock sparkle was shown.</summary>
    public static readonly string particles = "Particles";
    /// <summary>
    /// The 1 in the text is fixed and is not the level: tutorialLevelStatusKey joins the number
    /// after it, so level 2 gives "TutorialLevel1Status2".
    /// </summary>
    public static readonly string tutorialLevel1Status = "TutorialLevel1Status";

    // ---- Energy --------------------------------------------------------------------------------

    public static readonly string isTimerRunningForEnergy = "isTimerRunningForEnergy";
    /// <summary>Text (milliseconds): the moment the refill countdown was last saved.</summary>
    public static readonly string energyTimeInMiliSecondsToStore = "energyTimeInMiliSecondsToStore";
    /// <summary>
    /// Whole seconds left, not milliseconds, in spite of the neighbouring keys. EnergyHandler
    /// writes 60 × minutes + seconds, never below 0, together with the moment above; a countdown of
    /// 40:0 is stored as 2400. The catch-up subtracts the seconds passed since that moment, so
    /// after ten minutes 2400 − 600 = 1800 gives 30:0. Writing one of the pair without the other
    /// would shift the countdown.
    /// </summary>
    public static readonly string energyTimeToStore = "SaveSecStatusForEnergy";
    /// <summary>Text (milliseconds): the moment the current countdown started; read with default "120".</summary>
    public static readonly string energyTimeInMiliSecondsForDifference = "energyTimeInMiliSecondsDorDifference";
    /// <summary>
    /// At 1 the start moment above is valid. calculateTimerForRefillEnergy sets it with the moment,
    /// and a full bar or a finished countdown clears it. At 0 the catch-up takes the minutes since
    /// the start as 0, so an old moment can't earn units.
    /// </summary>
    public static readonly string isEnergyTimeInMiliSecondsStoreForDifference = "isEnergyTimeInMiliSecondsStoreForDifference";
    /// <summary>
    /// Units already credited during the current countdown, which keeps the running routine and the
    /// catch-up from paying the same interval twice. With 45 minutes since the start, 20 minutes a
    /// unit and 1 credited, (45 − 20) / 20 gives one more unit. A new countdown and a full bar both
    /// put it back to 0.
    /// </summary>
    public static readonly string lifeRestoreStatus = "LifeRestoreStatus_";
    /// <summary>
    /// The energy count the refill last knew about. When showEnergy finds another count, energy was
    /// spent or gained elsewhere, and it works out a new countdown. The refill itself goes through
    /// addLives, which updates both numbers, so a refilled unit doesn't restart the wait.
    /// </summary>
    public static readonly string energyDownStatus = "EnergyDownStatus";
    /// <summary>
    /// At 1 the bar shows the infinity sign and the plus button is disabled. It only says that
    /// unlimited energy was granted; whether its countdown has begun is kept under
    /// infinityEnergyTimeRunning.
    /// </summary>
    public static readonly string isInfinityEnergyGained = "isInfinityEnergyGained";
    /// <summary>
    /// Holds minutes although the text also says milliseconds. EnergyHandler copies it straight
    /// into the minutes of the countdown and multiplies it by 60 where it needs seconds, so 30
    /// means 1800 seconds. It also raises the longest countdown the catch-up accepts.
    /// </summary>
    public static readonly string infinityEnergyStoreForMinutes = "infinityEnergyMiliSecondsStoreForMinutes";
    /// <summary>
    /// Set when the countdown of unlimited energy begins, so the next map start catches up with the
    /// time left instead of loading the full minutes again. While it is 1, showEnergy doesn't
    /// recompute the refill and no single units are counted. When the countdown ends, it is cleared
    /// with the two keys above.
    /// </summary>
    public static readonly string infinityEnergyTimeRunning = "infinityEnergyTimeRunning";
    /// <summary>
    /// At 0, EnergyHandler.Start sets it to 1 and adds the starting energy, by default 5 units.
    /// Clearing it alone would give that energy again at the next map start.
    /// </summary>
    public static readonly string firstTimeGiveAssets = "firstTimeGiveAssets";

    // ---- Other stored clocks ---------------------------------------------------------------------

    public static readonly string isTimerRunningForCupCakeMaker = "isTimerRunningForCupCakeMaker";
    /// <summary>
    /// A moment in milliseconds, kept as text and written through StoredMoment. It gives the
    /// remainder under the next key its meaning, as the two energy keys do for the refill.
    /// </summary>
    public static readonly string cupCakeMakerTimeInMiliSecondsToStore = "cupCakeMakerTimeInMiliSecondsToStore";
    /// <summary>
    /// A remainder in seconds: the preview stores 3930 for 1 hour, 5 minutes and 30 seconds.
    /// </summary>
    public static readonly string cupCakeMakerTimeToStore = "cupCakeMakerTimeToStore";
    /// <summary>
    /// Separate from the running flag of the maker's clock; the preview sets both to 1 to show a
    /// maker in the middle of baking.
    /// </summary>
    public static readonly string isCupCakeMakerStartMAking = "isCupCakeMakerStartMAking";
    public static readonly string isTimerRunningForSpinWheel = "isTimerRunningForSpinWheel";
    /// <summary>
    /// Like the other moment keys, this one spells "Mili" with one l, and the saved entry is found
    /// only that way.
    /// </summary>
    public static readonly string spinWheelTimeInMiliSecondsToStore = "spinWheelTimeInMiliSecondsToStore";
    public static readonly string spinWheelTimeToStore = "spinWheelTimeToStore";

    // ---- Prices and timers of the kitchen (defaults live in GameEconomy) ---------------------------

    public static readonly string priceOfTable1Churros = "priceOfTable1Churros_";
    /// <summary>
    /// Items that can burn have two timers, one for cooking and one for burning, as this stove does
    /// here and in the next line. Machines such as the coffee machine have a single timer.
    /// </summary>
    public static readonly string timerOfTable1CookingChurrosStove = "timerOfTable1CookingChurrosStove_";
    public static readonly string timerOfTable1BurningChurrosStove = "timerOfTable1BurningChurrosStove_";
    /// <summary>
    /// The four topping keys of table 1 put an underscore after the table number; the other price
    /// keys of this section run the table and the item together.
    /// </summary>
    public static readonly string priceOfTable1_Berries = "priceOfTable1_Berries_";
    public static readonly string priceOfTable1_Strawberries = "priceOfTable1_Strawberries_";
    public static readonly string priceOfTable1_Sauce_1 = "priceOfTable1_Sauce_1_";
    public static readonly string priceOfTable1_Sauce_2 = "priceOfTable1_Sauce_2_";
    public static readonly string timerOfTable1CoffeeMachine = "timerOfTable1CoffeeMachine_";
    /// <summary>
    /// The price key has "Coffe" and the timer key above it "Coffee". Each spelling is exact for
    /// its own entry.
    /// </summary>
    public static readonly string priceOfTable1Coffe = "priceOfTable1Coffe_";
    public static readonly string priceOfTable1CupCake = "priceOfTable1CupCake_";
    public static readonly string timerOfTable1CupCakeMachine = "timerOfTable1CupCakeMachine_";
    public static readonly string priceOfTable2Drink = "priceOfTable2Drink_";
    public static readonly string priceOfTable2Chicken = "priceOfTable2Chicken_";
    /// <summary>
    /// The first sauce of table 2 is "HotSauce1" in its price, while the second is only "Sauce2",
    /// so the pair can't be built by counting up the number.
    /// </summary>
    public static readonly string priceOfTable2HotSauce1 = "priceOfTable2HotSauce1_";
    /// <summary>
    /// From table 2 on, "Cooking" and "Burning" stand before the table number; at table 1 they
    /// stand after it. A key put together from a pattern and a table number would miss one form or
    /// the other.
    /// </summary>
    public static readonly string timerOfCookingTable2ChickenFryer = "timerOfCookingTable2ChickenFryer_";
    public static readonly string timerOfBurningTable2ChickenFryer = "timerOfBurningTable2ChickenFryer_";
    public static readonly string timerOfTable2JuicerMachine = "timerOfTable2JuicerMachine_";
    public static readonly string priceOfTable2Tomato = "priceOfTable2Tomato_";
    public static readonly string priceOfTable2Lettuce = "priceOfTable2Lettuce_";
    public static readonly string priceOfTable2Sauce2 = "priceOfTable2Sauce2_";
    public static readonly string priceOfTable3ColaDrink = "priceOfTable3ColaDrink_";
    public static readonly string priceOfTable3Sausages = "priceOfTable3Sausages_";
    public static readonly string priceOfTable3Patty = "priceOfTable3Patty_";
    public static readonly string priceOfTable3HotDog = "priceOfTable3HotDog_";
    public static readonly string priceOfTable3PattyBun = "priceOfTable3PattyBun_";
    public static readonly string priceOfTable3Fries = "priceOfTable3Fries_";
    public static readonly string timerOfCookingTable3PattyFryer = "timerOfCookingTable3PattyFryer_";
    public static readonly string timerOfBurningTable3PattyFryer = "timerOfBurningTable3PattyFryer_";
    public static readonly string timerOfCookingTable3SausagesFryer = "timerOfCookingTable3SausagesFryer_";
    public static readonly string timerOfBurningTable3SausagesFryer = "timerOfBurningTable3SausagesFryer_";
    public static readonly string timerOfTable3ColaMachine = "timerOfTable3ColaMachine_";
    /// <summary>
    /// This fryer has only one time, unlike the patty and sausage fryers above, which have a
    /// cooking and a burning key each.
    /// </summary>
    public static readonly string timerOfTable3Fryer = "timerOfTable3Fryer_";
    public static readonly string priceOfTable3Tomato = "priceOfTable3Tomato_";
    public static readonly string priceOfTable3Cheese = "priceOfTable3Cheese_";
    public static readonly string priceOfTable3HotSauce = "priceOfTable3HotSauce_";
    public static readonly string priceOfTable4VegiCup = "priceOfTable4VegiCup_";
    public static readonly string priceOfTable4OrangeJuice = "priceOfTable4OrangeJuice_";
    public static readonly string priceOfTable4Banana = "priceOfTable4Banana_";
    public static readonly string priceOfTable4MapleSyrup = "priceOfTable4MapleSyrup_";
    public static readonly string priceOfTable4FrenchToast = "priceOfTable4FrenchToast_";
    public static readonly string timerOfCookingTable4ToastPan = "timerOfCookingTable4ToastPan_";
    public static readonly string timerOfBurningTable4ToastPan = "timerOfBurningTable4ToastPan_";
    public static readonly string timerOfCookingTable4EggPan = "timerOfCookingTable4EggPan_";
    public static readonly string timerOfBurningTable4EggPan = "timerOfBurningTable4EggPan_";
    public static readonly string timerOfTable4BreadToaster = "timerOfTable4BreadToaster_";
    public static readonly string timerOfTable4VegiCupMaker = "timerOfTable4VegiCupMaker_";
    public static readonly string timerOfTable4OrangeJuicer = "timerOfTable4OrangeJuicer_";
    public static readonly string priceOfTable4Bacon = "priceOfTable4Bacon_";
    /// <summary>
    /// The spelling "Avacado" runs through the price, the upgrade, the tutorial and the ingredient
    /// key, so a search for the usual spelling finds none of them.
    /// </summary>
    public static readonly string priceOfTable4Avacado = "priceOfTable4Avacado_";
    public static readonly string priceOfTable4Bread = "priceOfTable4Bread_";
    public static readonly string priceOfTable4Egg = "priceOfTable4Egg_";

    // ---- Upgrade steps bought (0, 1 or 2) ---------------------------------------------------------

    public static readonly string upgradeTable1Churros = "UPGRADE_TABLE_1_CHURROS_";
    /// <summary>
    /// The text has no table number and ends in a lower-case s before the underscore. Its berry
    /// neighbour has the same s but does carry the 1.
    /// </summary>
    public static readonly string upgradeTable1Strawberries = "UPGRADE_TABLE_STRAWBERRIEs_";
    public static readonly string upgradeTable1Berries = "UPGRADE_TABLE_1_BERRIEs_";
    public static readonly string upgradeTable1Sauce1 = "UPGRADE_TABLE_1_SAUCE_1_";
    public static readonly string upgradeTable1Sauce2 = "UPGRADE_TABLE_1_SAUCE_2_";
    /// <summary>
    /// The unlock keys sit among the upgrade keys and count steps in the same way, but begin with
    /// "UNLOCK". They belong to plates, stoves, pans and fryers.
    /// </summary>
    public static readonly string unlockTable1ChurrosPlates = "UNLOCK_TABLE_1_CHURROS_PLATES_";
    public static readonly string unlockTable1ChurrosStove = "UNLOCK_TABLE_1_CHURROS_STOVE_";
    /// <summary>
    /// A machine's key serves twice: alone for its own steps, and after the coin prefix for its
    /// product. coinsUpgradedKey turns this one into
    /// "COINS_UPGRADED_UPGRADE_TABLE_1_COFFEE_MACHINE_", so the two counts stay apart.
    /// </summary>
    public static readonly string upgradeTable1CoffeeMachine = "UPGRADE_TABLE_1_COFFEE_MACHINE_";
    public static readonly string upgradeTable1CupCakeMaker = "UPGRADE_TABLE_1_CUPCAKE_MAKER_";
    /// <summary>
    /// Some keys start with "UPGRADED" and others with "UPGRADE", even within one table. Code that
    /// picks out upgrade entries by their prefix has to allow for both, and for "UNLOCK".
    /// </summary>
    public static readonly string upgradedTable2Chicken = "UPGRADED_TABLE_2_CHICKEN_";
    public static readonly string upgradeTable2Tomato = "UPGRADE_TABLE_2_TOMATO_";
    public static readonly string upgradeTable2Lettuce = "UPGRADE_TABLE_2_LETTUCE_";
    public static readonly string upgradeTable2HotSauce1 = "UPGRADE_TABLE_2_HOT_SAUCE_1_";
    public static readonly string upgradedTable2Sauce2 = "UPGRADED_TABLE_2_SAUCE_2_";
    public static readonly string unlockTable2ChickenPlate = "UNLOCK_TABLE_2_CHICKEN_PLATE_";
    /// <summary>
    /// The text has "CHIEKCEN", whereas the chicken and chicken-plate keys of the same table have
    /// "CHICKEN".
    /// </summary>
    public static readonly string upgradeTable2ChickenFryer = "UPGRADE_TABLE_2_CHIEKCEN_FRYER_";
    /// <summary>
    /// Table 2's machine is "DRINK_MACHINE" here but "JuicerMachine" in its timer key, so matching
    /// an upgrade to its timer needs an explicit pairing, not a comparison of names.
    /// </summary>
    public static readonly string upgradeTable2DrinkMachine = "UPGRADE_TABLE_2_DRINK_MACHINE_";
    public static readonly string upgradedTable3Patty = "UPGRADED_TABLE_3_PATTY_";
    public static readonly string upgradeTable3PattyBun = "UPGRADE_TABLE_3_PATTY_BUN_";
    public static readonly string upgradedTable3Sausages = "UPGRADED_TABLE_3_SAUSAGES_";
    /// <summary>
    /// The upgrade names the bun, while the price key of table 3 says only "HotDog".
    /// </summary>
    public static readonly string upgradedTable3HotDogBun = "UPGRADED_TABLE_3_HOT_DOG_BUN_";
    public static readonly string upgradeTable3Tomato = "UPGRADE_TABLE_3_TOMATO_";
    public static readonly string upgradeTable3HotSauce = "UPGRADE_TABLE_3_HOT_SAUCE_";
    public static readonly string upgradeTable3Cheese = "UPGRADE_TABLE_3_CHEESE_";
    public static readonly string unlockTable3PattyBunPlate = "UNLOCK_TABLE_3_PATTY_BUN_PLATE_";
    public static readonly string unlockTable3HotDogPlate = "UNLOCK_TABLE_3_HOT_DOG_PLATE_";
    public static readonly string unlockTable3PattyFryer = "UNLOCK_TABLE_3_PATTY_FRYER_";
    public static readonly string unlockTable3SausagesFryer = "UNLOCK_TABLE_3_SAUSAGES_FRYER_";
    public static readonly string upgradeTable3ColaMachine = "UPGRADE_TABLE_3_COLA_MACHINE_";
    public static readonly string upgradeTable3Fryer = "UPGRADE_TABLE_3_FRYER_";
    public static readonly string upgradedTable4Bread = "UPGRADED_TABLE_4_BREAD_";
    public static readonly string upgradeTable4Egg = "UPGRADE_TABLE_4_EGG_";
    public static readonly string upgradeTable4FrenchToast = "UPGRADE_TABLE_4_FRENCH_TOAST_";
    public static readonly string upgradeTable4Banana = "UPGRADE_TABLE_4_BANANA_";
    public static readonly string upgradeTable4MapleSyrup = "UPGRADE_TABLE_4_MAPLE_SYRUP_";
    public static readonly string upgradeTable4Bacon = "UPGRADE_TABLE_4_BACON_";
    public static readonly string upgradeTable4Avacado = "UPGRADE_TABLE_4_AVACADO_";
    public static readonly string unlockTable4EggPlate = "UNLOCK_TABLE_4_EGG_PLATE_";
    public static readonly string unlockTable4FrenchToastPlate = "UNLOCK_TABLE_4_FRENCH_TOAST_PLATE_";
    public static readonly string unlockTable4EggPan = "UNLOCK_TABLE_4_EGG_PAN_";
    public static readonly string unlockTable4FrenchToastPan = "UNLOCK_TABLE_4_FRENCH_TOAST_PAN_";
    public static readonly string upgradeTable4BreadToaster = "UPGRADE_TABLE_4_BREAD_TOASTER_";
    /// <summary>
    /// The maker's own steps. The veggie cup's coin key is formed from the shorter VEGI_CUP text
    /// further down, so passing this key to coinsUpgradedKey would address a different entry.
    /// </summary>
    public static readonly string upgradeTable4VegiCupMaker = "UPGRADE_TABLE_4_VEGI_CUP_MAKER_";
    public static readonly string upgradeTable4OrangeJuicer = "UPGRADE_TABLE_4_ORANGE_JUICER_";
    /// <summary>Not a step count of its own: the veggie-cup coin item joins it after <see cref="coinsUpgraded"/>.</summary>
    public static readonly string upgradeTable4VegiCup = "UPGRADE_TABLE_4_VEGI_CUP_";
    /// <summary>Prefix joined with a machine's upgrade key: coin upgrades of that machine's product.</summary>
    public static readonly string coinsUpgraded = "COINS_UPGRADED_";

    // ---- Settings ------------------------------------------------------------------------------

    /// <summary>Float, default 1.</summary>
    public static readonly string soundVolumeStatus = "SOUNDVOLUMESTATUS_";
    /// <summary>Float, default 1.</summary>
    public static readonly string musicVolumeStatus = "MUSICVOLUMESTATUS_";
    /// <summary>Int, default 1: cues play only while 1.</summary>
    public static readonly string soundStatus = "SoundStatus";
    /// <summary>Int, default 1: music plays only while 1.</summary>
    public static readonly string musicStatus = "MusicStatus";

    // ---- Advertising and other services -----------------------------------------------------------

    public static readonly string isRemoveAds = "isAdsRemoved";
    public static readonly string hasAgreedWithPrivacy = "HasAgreedWithPrivacy";
    /// <summary>Its presence marks every launch after the first.</summary>
    public static readonly string showAppOpen = "ShowAppOpen";
    /// <summary>Flag read with default 1.</summary>
    public static readonly string shouldAppOpenShown = "shouldAppOpenShown";
    /// <summary>Prefix of a gift number: that gift was opened.</summary>
    public static readonly string giftOpenStatus = "isThisGiftWithNmaeOpen";

    // ---- Tutorials -------------------------------------------------------------------------------

    public static readonly string table1ChorrusToturial = "table1ChorrusTutorialPlayed";
    public static readonly string table1CoffeeToturial = "isTable1CoffeeTutorialPlayed";
    /// <summary>
    /// The cupcake tutorial has a second entry for its tap step, formed with clickSuffix:
    /// "isTable1CupCakeTutorialPlayed_Click".
    /// </summary>
    public static readonly string table1CupCakeToturial = "isTable1CupCakeTutorialPlayed";
    /// <summary>
    /// The stove's text has "Chorrus" and the plate's, in the next line, "Churros"; both are exact.
    /// </summary>
    public static readonly string table1ChurrosStoveToturial = "table1ChorrusStoveTutorialPlayed";
    public static readonly string table1ChurrosPlateToturial = "table1ChurrosPlateTutorialPlayed";
    /// <summary>
    /// The text names tomato as well as berries, though the field names only berries.
    /// </summary>
    public static readonly string table1BerriesToturial = "istable1BerriesTomatoTutorialPlayed";
    public static readonly string tabl1StrawberryToturial = "table1StrawberryTutorialPlayed";
    public static readonly string table1Sauc1Toturial = "istable1Sauce1TutorialPlayed";
    public static readonly string table1Sauc2Toturial = "istable1Sauce2TutorialPlayed";
    /// <summary>
    /// The dish has "Chicekn" in its text, while the stove and plate keys have "Chicken".
    /// </summary>
    public static readonly string table2ChickenToturial = "table2ChiceknTutorialPlayed";
    public static readonly string table2ChickenStoveToturial = "table2ChickenStoveTutorialPlayed";
    /// <summary>
    /// Two fields hold this text, so a flag written through either is read through both. Changing
    /// one of them alone would split the flag and leave the other side without the saved value.
    /// </summary>
    public static readonly string table2DrinkToturial = "isTable2DrinkTutorialPlayed";
    public static readonly string table2ChickenPlateToturial = "table2ChickenPlateTutorialPlayed";
    public static readonly string table2TomatoToturial = "isTable2TomatoTutorialPlayed";
    public static readonly string table2LettuceToturial = "isTable2LettuceTrayTutorialPlayed";
    public static readonly string table2Sauce2Toturial = "isTable2Sauce2TutorialPlayed";
    public static readonly string table2Sauce1Toturial = "isTable2Sauce1TutorialPlayed";
    /// <summary>The same key as <see cref="table2DrinkToturial"/>: once restaurant 2's drink tutorial ran, restaurant 3's counts as played.</summary>
    public static readonly string table3DrinkToturial = "isTable2DrinkTutorialPlayed";
    /// <summary>
    /// This field and the next three are named for table 3, but their texts begin with "table2".
    /// None of them equals a text of the table 2 fields above, so these flags remain separate; the
    /// shared drink key is the exception.
    /// </summary>
    public static readonly string table3PAttyBunToturial = "table2PattyBunTutorialPlayed";
    public static readonly string table3OctopusToturial = "table2OctopusTutorialPlayed";
    public static readonly string table3LobsterToturial = "table2LobsterTutorialPlayed";
    public static readonly string table3HotDogBunToturial = "table2HotDogBunTutorialPlayed";
    /// <summary>
    /// From here the texts of restaurant 3 say "table3". The octopus dish and the octopus stove
    /// therefore start differently, and a search of the store by "table3" finds only part of that
    /// restaurant.
    /// </summary>
    public static readonly string table3OctopusStoveToturial = "table3OctopusStoveTutorialPlayed";
    public static readonly string table3LobsterStoveToturial = "table3LobsterStoveTutorialPlayed";
    public static readonly string table3OctopusPlateToturial = "table3OctopusPlateTutorialPlayed";
    public static readonly string table3LobsterPlateToturial = "table3LobsterPlateTutorialPlayed";
    public static readonly string table3VegiMakerClickedToturial = "isTable3VegiMakerClickedTutorialPlayed";
    public static readonly string table3VegiCupClickedToturial = "table3VegiCupClickedTutorialPlayed";
    /// <summary>
    /// The field says cheese and the text says tomato; what is saved goes by the text.
    /// </summary>
    public static readonly string table3OctopusCheeseToturial = "isTable3OctopusTomatoTutorialPlayed";
    public static readonly string table3OctopusCucumberTrayToturial = "isTable3OctopusCucumberTrayTutorialPlayed";
    public static readonly string table3LobsterSaladToturial = "isTable3LobsterSaladTutorialPlayed";
    /// <summary>
    /// Most texts of table 4 end in "ToturialPlayed_", while the earlier tables end in
    /// "TutorialPlayed". The ending can't be added by one common rule.
    /// </summary>
    public static readonly string table4ToastToturial = "table4ToastToturialPlayed_";
    public static readonly string table4ToastStoveToturial = "table4ToastStoveToturialPlayed_";
    public static readonly string table4ToastPlateToturial = "table4ToastPlateToturialPlayed_";
    public static readonly string table4BananaToturial = "table4BananaToturialPlayed_";
    /// <summary>
    /// The drink key breaks the pattern around it: it starts with "is" and ends in "TutorialPlayed"
    /// without an underscore.
    /// </summary>
    public static readonly string table4DrinkToturial = "isTable4DrinkTutorialPlayed";
    public static readonly string table4MapleSyrupToturial = "table4MapleSyrupToturialPlayed_";
    public static readonly string table4EggToturial = "table4EggToturialPlayed_";
    public static readonly string table4EggStoveToturial = "table4EggStoveToturialPlayed_";
    public static readonly string table4EggPlateToturial = "table4EggPlateToturialPlayed_";
    public static readonly string table4BaconToturial = "table4BaconToturialPlayed_";
    public static readonly string table4AvacadoToturial = "table4AvacadoToturialPlayed_";
    public static readonly string table4BreadToturial = "table4BreadToturialPlayed_";
    /// <summary>
    /// Here too the ending is "TutorialPlayed" without an underscore, between neighbours that have
    /// the other form.
    /// </summary>
    public static readonly string table4ToasterClickToturial = "table4ToasterClickTutorialPlayed";
    public static readonly string table4VegiCupOvenClickedToturial = "table4VegiCupOvenClickedToturialPlayed_";
    /// <summary>
    /// The text has "VecupCup" where the oven key above has "VegiCup".
    /// </summary>
    public static readonly string table4VegiCupClickedToturial = "table4VecupCupClickedToturialPlayed_";
    /// <summary>Prefix of a side-target number (1..3): the side-rule tutorial of that rule ran.</summary>
    public static readonly string runtutorialForSideTarget = "RunTutorialForSideTarget_";
    /// <summary>Joined with a side-target number (1..3): the side-target step of the tutorial.</summary>
    public const string sideTargetTutorial = "UseForSidetutprial";
    /// <summary>Joined after <see cref="table1CupCakeToturial"/>: the tap step of the cupcake tutorial.</summary>
    public static readonly string clickSuffix = "_Click";
    public static readonly string isTutorialPlayedForCupcakeUse = "IsTutorialPlayedForCupcakeUse";
    /// <summary>
    /// A flag apart from the one above, which differs from it only in "Given" against "Tutorial".
    /// The preview sets this one to 1 and leaves the other alone.
    /// </summary>
    public static readonly string isCupCakeGivenPlayedForCupcakeUse = "IsCupCakeGivenPlayedForCupcakeUse";
    /// <summary>
    /// One flag for the candies' starting gift, apart from firstTimeGiveAssets, which EnergyHandler
    /// uses for the energy; resetting one doesn't repeat the other.
    /// </summary>
    public static readonly string isDefaultCandiesGiven = "isDefaultCandiesGiven";

    // ---- Achievements: the display name is also the key of the progress counter --------------------

    public static readonly string Nonstop_Cooking_Chef = "Nonstop Cooking Chef";
    /// <summary>
    /// Each name can lead to three entries: the bare counter, the tiers claimed and the claimable
    /// tier. For this one they are "Out of Coins", "Claimed_Out of Coins" and "isReadyToClaim_Out
    /// of Coins".
    /// </summary>
    public static readonly string Out_of_Coins = "Out of Coins";
    /// <summary>
    /// Punctuation counts as part of the key, so rewording or translating the name in place would
    /// start the counter afresh. A different display text has to be chosen where the name is shown.
    /// </summary>
    public static readonly string Good_Day = "Good Day!";
    public static readonly string Being_Lazy = "Being Lazy";
    public static readonly string Customers_Satisfaction = "Customers Satisfaction";
    public static readonly string Bonus_Customer = "Bonus Customer";
    public static readonly string Food_on_Fire = "Food on Fire";
    public static readonly string Rewarded_Chef = "Rewarded Chef";
    public static readonly string Hot_Summer_Cold_Winter = "Hot Summer/Cold Winter";
    public static readonly string Famous_Restaurant_in_Town = "Famous Restaurant in Town";
    public static readonly string Popular_Restaurant = "Popular Restaurant";
    /// <summary>
    /// The field name differs from the text in case as well as punctuation, so build the claim keys
    /// from the field's value and not from its name.
    /// </summary>
    public static readonly string Done_In_a_Dash = "Done in a DASH!!!";
    /// <summary>
    /// The extra z belongs to the key as well as to the name on screen.
    /// </summary>
    public static readonly string Party_Pizzazz = "Party Pizzazzz!!!";
    public static readonly string Become_Richer = "Become Richer!!!";
    public static readonly string Who_Dat = "Who Dat!!!";
    public static readonly string Beaucoup_Customers = "Beaucoup Customers!!!";
    public static readonly string Timer_Goro = "Timer Goro!!!";
    public static readonly string Geaux_Three = "Geaux Three!!!";
    public static readonly string Four_Flavor = "Four Flavor!!!";
    public static readonly string Five_Fixins = "Five Fixins!!!";
    public static readonly string Cupcake_Row = "Cupcake's Row!!!";
    public static readonly string Big_Easy_Boss = "Big Easy Boss!!!";
    public static readonly string Carnival_Cook = "Carnival Cook";
    public static readonly string Crescent_City_Classic = "Crescent City Classic";
    public static readonly string First_Rate_Chef = "First Rate Chef!!!";
    public static readonly string World_Class_Chef = "World Class Chef!!!";
    public static readonly string Let_me_Upgrade_You = "Let me Upgrade You!!!";
    public static readonly string Auto_Manager = "Become Auto-Manager!!!";
    /// <summary>
    /// Close to "Customers Satisfaction" above, but another achievement with a counter of its own;
    /// the ending and the exclamation marks tell them apart.
    /// </summary>
    public static readonly string Customers_satisfactory = "Customers satisfactory!!!";
    /// <summary>Prefix of an achievement name: tiers already claimed.</summary>
    public static readonly string claimed = "Claimed_";
    /// <summary>Prefix of an achievement name: the tier index when it became claimable, −1 once claimed.</summary>
    public static readonly string isReadyToClaim = "isReadyToClaim_";

    // ---- Ingredient keys of the dish catalogue (not store keys) -------------------------------------

    public static readonly string table1ChurrosPlate = "TABLE1_CHURROS_PLATE";
    /// <summary>
    /// Don't confuse this with the price, upgrade or tutorial key of the same food. It identifies
    /// an ingredient and has to equal the text used by the dish catalogue exactly.
    /// </summary>
    public static readonly string table1Churros = "TABLE1_CHURROS";
    public static readonly string table1Strawberries = "TABLE1_STRAWBERRIES";
    public static readonly string table1Berries = "TABLE1_BERRIES";
    public static readonly string table1Sauce1 = "TABLE1_SAUCE_1";
    public static readonly string table1Sauce2 = "TABLE1_SAUCE_2";
    public static readonly string table1Coffee = "TABLE1_COFFEE";
    public static readonly string table1CupCake = "TABLE1_CUPCAKE";
    /// <summary>
    /// The prefix shortens from "TABLE1_" to "T2_" here and stays short for tables 3 and 4, so a
    /// table number alone doesn't give the prefix.
    /// </summary>
    public static readonly string table2ChickenPlate = "T2_CHICKEN_PLATE";
    public static readonly string table2Tomatoes = "T2_TOMATOES";
    /// <summary>
    /// Written "LETTUS" here but "LETTUCE" in the upgrade key, so one can't be cut out of the
    /// other.
    /// </summary>
    public static readonly string table2Lettus = "T2_LETTUS";
    public static readonly string table2Chicken = "T2_CHICKEN";
    public static readonly string table2Sauce1 = "T2_SAUCE_1";
    public static readonly string table2Sauce2 = "T2_SAUCE_2";
    public static readonly string table2Juice = "T2_JUICE";
    public static readonly string table3PattyBunPlate = "T3_PATTY_BUN_PLATE";
    /// <summary>
    /// The two halves of the patty bun are separate ingredients, as are the back and front of the
    /// hot dog below, and the plate is a third. Code that adds or removes a bun has to handle both
    /// halves.
    /// </summary>
    public static readonly string table3PattyBunButtom = "T3_PATTY_BUN_BUTTOM";
    public static readonly string table3PattyBunUp = "T3_PATTY_BUN_UP";
    public static readonly string table3Tomatoes = "T3_TOMATOES";
    public static readonly string table3Cheese = "T3_CHEESE";
    public static readonly string table3HotDogBack = "T3_HOT_DOG_BACK";
    public static readonly string table3HotDogFront = "T3_HOT_DOG_FRONT";
    /// <summary>The sausages of the hot dog.</summary>
    public static readonly string table3Shrimp = "T3_SHRIMPS";
    public static readonly string table3HotSauce = "T3_HOT_SAUCE";
    public static readonly string table3Patties = "T3_PATTIES";
    /// <summary>
    /// The field says glass, the text says drink; the comparison goes by the text.
    /// </summary>
    public static readonly string table3ColaGlass = "T3_COLA_DRINK";
    public static readonly string table3Fries = "T3_FRIES";
    public static readonly string table3HotDogPlate = "T3_HOT_DOG_PLATE";
    public static readonly string table4Bacon = "T4_BACON";
    public static readonly string table4Avacado = "T4_AVACADO";
    public static readonly string table4Bread = "T4_BREAD";
    public static readonly string table4MapleSyrup = "T4_MAPLE_SYRUP";
    public static readonly string table4Banana = "T4_BANANA";
    public static readonly string table4Toast = "T4_TOAST";
    public static readonly string table4Egg = "T4_EGG";
    public static readonly string table4Juice = "T4_JUICE";
    public static readonly string table4VegiCup = "T4_VEGI_CUP";
    /// <summary>
    /// The plates of table 4 are ingredients next to the toast and egg they carry, with keys of
    /// their own.
    /// </summary>
    public static readonly string table4ToastPlate = "T4_TOAST_PLATE";
    public static readonly string table4EggPlate = "T4_EGG_PLATE";

    // ---- Fixed texts and numbers ----------------------------------------------------------------

    /// <summary>The reason shown by the second-chance dialog, indexed by side target − 1.</summary>
    public static readonly string[] secondChanceString =
    [
        "You have made customer Arngry!",
        "You have burned something!",
        "You have trashed something!",
    ];

    /// <summary>The side rule as the target screen states it, indexed by side target 0..3.</summary>
    public static readonly string[] sideTargetText =
    [
        "",
        "No Customer should get ANGRY!",
        "No Item should BURN!",
        "Don't DISPOSE any item!",
    ];

    /// <summary>
    /// Seven steps, addressed by position 0 to 6, so inserting or sorting entries would change
    /// which hint a given index shows. readonly protects only the reference; code that assigns to
    /// an element changes it for the whole game.
    /// </summary>
    public static readonly string[] tutorialTable1Text =
    [
        "Tap on steak.", "Tap on cooked steak.", "Tap on plate.", "Tap on cucumber.", "Tap on tomato.",
        "Tap on juice.", "Tap on sauce.",
    ];

    /// <summary>
    /// Ten steps in an order of their own: juice is at index 3 here and at index 5 in the first
    /// array. An index is valid only for the array it was chosen for.
    /// </summary>
    public static readonly string[] tutorialTable2Text =
    [
        "Tap on bun.", "Tap on patty.", "Tap on plate.", "Tap on juice.", "Tap on sausages.", "Tap on kichup.",
        "Tap on tomato.", "Tap on cheese.", "Tap on fryer.", "Tap on fries.",
    ];

    /// <summary>A second array with the same texts as <see cref="tutorialTable2Text"/>, in the same order.</summary>
    public static readonly string[] tutorialTable3Text =
    [
        "Tap on bun.", "Tap on patty.", "Tap on plate.", "Tap on juice.", "Tap on sausages.", "Tap on kichup.",
        "Tap on tomato.", "Tap on cheese.", "Tap on fryer.", "Tap on fries.",
    ];

    /// <summary>
    /// Fourteen steps, index 0 to 13, so the last four positions lie beyond the end of the
    /// ten-entry arrays above. The entries without a full stop are shown as they stand.
    /// </summary>
    public static readonly string[] tutorialTable4Text =
    [
        "Tap on Toast.", "Tap on Fried Toast.", "Tap on Plate.", "Tap on Eggs.", "Tap on Pan.", "Tap on Juice",
        "Tap on Salad Cup", "Tap on Banana", "Tap on Maple Syrup", "Tap on Toaster", "Tap on Bread", "Tap on Bacon",
        "Tap on Vegitable Salad Maker", "Tap on Avacado",
    ];

    /// <summary>The first level of each restaurant, where its introductory tutorial runs.</summary>
    public static readonly int[] levelNumberForTutorial = [1, 21, 41, 81];

    /// <summary>
    /// The purpose of the rewarded video being watched: "CheckForRewardedVideo" at start; the HUD
    /// overwrites it with "MainMenucheck" and compares against it. Not a store key.
    /// </summary>
    public static string checkForWatchVideo = "CheckForRewardedVideo";

    // ---- Composite keys ---------------------------------------------------------------------------

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>"LevelNumber" + "SubLevelsOfResturent" + level: sub-levels of that level completed (read with default 1).</summary>
    public static string subLevelsKey(int level) => levelNumber + subLevels + Number(level);

    /// <summary>"GotKeyOfLevel" + level.</summary>
    public static string keyGotKey(int level) => keyGot + Number(level);

    /// <summary>"GotKeyOfLevel" + "isAdded of" + level.</summary>
    public static string keyAddedKey(int level) => keyGot + isAddedOf + Number(level);

    /// <summary>"IsLevelUnlockThroughWV" + level.</summary>
    public static string levelUnlockThroughVideoKey(int level) => isLevelUnlockThroughWV + Number(level);

    /// <summary>"isThisLEvelUpgradeClicked" + level.</summary>
    public static string levelUpgradeClickedKey(int level) => isThisLEvelUpgradeClicked + Number(level);

    /// <summary>"TutorialLevel1Status" + level.</summary>
    public static string tutorialLevelStatusKey(int level) => tutorialLevel1Status + Number(level);

    /// <summary>"UnlockItemWithName_" + object name.</summary>
    public static string unlockItemKey(string objectName) => unlockItemsStatus + objectName;

    /// <summary>"UnlockItemWithName_" + object name + "Particles".</summary>
    public static string unlockItemParticlesKey(string objectName) => unlockItemsStatus + objectName + particles;

    /// <summary>"isThisGiftWithNmaeOpen" + gift number.</summary>
    public static string giftOpenKey(int giftNumber) => giftOpenStatus + Number(giftNumber);

    /// <summary>"RunTutorialForSideTarget_" + side-target number.</summary>
    public static string sideTargetRunKey(int sideTarget) => runtutorialForSideTarget + Number(sideTarget);

    /// <summary>"UseForSidetutprial" + side-target number.</summary>
    public static string sideTargetTutorialKey(int sideTarget) => sideTargetTutorial + Number(sideTarget);

    /// <summary>"COINS_UPGRADED_" + a machine's upgrade key.</summary>
    public static string coinsUpgradedKey(string machineKey) => coinsUpgraded + machineKey;

    /// <summary>"Claimed_" + achievement name.</summary>
    public static string claimedKey(string achievementName) => claimed + achievementName;

    /// <summary>"isReadyToClaim_" + achievement name.</summary>
    public static string readyToClaimKey(string achievementName) => isReadyToClaim + achievementName;
}
