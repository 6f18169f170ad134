using System.Numerics;
using CounterRush.Engine;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Kit;
using CounterRush.Game.Tutorials;
using static CounterRush.Game.Restaurants.Kit.CounterPieces;
using static CounterRush.Game.Restaurants.Kit.FloorPlanKit;
using static CounterRush.Game.Restaurants.Kit.StationKit;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Game.Restaurants.Restaurant1;

/// <summary>
/// The dessert café, as a floor plan: the wall, the counter, four places for customers and a crowd
/// of six figures, and on and in front of the counter three churros plates, three churros stoves,
/// the churros and add-on trays, two coffee machines with three coffee holders, the cupcake oven
/// with three holders, the candy jar, the cupcake tray and the dustbin. The positions come first;
/// the rest only wires the café's stations to their managers and the level controller, and puts the
/// HUD band, its dialogs and the level-end dialogs over it all.
/// </summary>
public static class Restaurant1Scene
{
    /// <summary>The scene name the level map loads.</summary>
    public const string Name = "Restaurant1";

    // ---- layout (canvas 1920x1080, origin at the centre, y up) ----
    // Customers: four places across the counter, the door on the left, the way out on the right.
    private static readonly CustomerLayout Customers = CustomerLayout.acrossTheCounter;

    // Counter: a top (y -60..60) and a front of two rows below it, in tiles from the left edge.
    private static readonly CounterLayout Counter = CounterLayout.acrossTheRoom;

    // Counter top: plates above the stoves, holders above their machines.
    private static readonly float[] PlateX = [-720f, -500f, -280f];
    private static readonly PlateLayout Plates = new()
    {
        y = 4f,
        size = new(190f, 116f),
        shadow = new(new(0f, -40f), new(200f, 40f)),
        itemAt = new(0f, 18f),
        itemsAt = new(0f, 0f),
    };
    private static readonly float[] CoffeeHolderX = [-60f, 80f, 220f];
    private static readonly float[] CupcakeHolderX = [400f, 540f, 680f];
    private static readonly HolderLayout Holders = new()
    {
        y = -4f,
        size = new(128f, 76f),
        shadow = new(new(0f, -34f), new(140f, 36f)),
        reachSeconds = 0.35f,
        approachAt = new(0f, 90f),
        placeAt = new(0f, 30f),
    };

    // Stations (y -540..-60): cooking row and tray row.
    private const float CookRowY = -190f;
    private static readonly float[] StoveX = [-720f, -500f, -280f];
    private static readonly StoveLayout Stoves = new()
    {
        size = new(210f, 152f),
        shadow = new(new(0f, -72f), new(236f, 36f)),
        itemAt = new(0f, 22f),
        itemScale = ItemOnStoveScale,
        timerAt = new(78f, 72f),
        lockSize = new(96f, 96f),
        puff = new(new(0f, 96f), new(120f, 120f)),
        steamName = "Steam",
        steam = new(1f, 1f, 1f, 0.85f),
        smoke = Color.FromHex("#3A2A22").WithAlpha(0.9f),
    };
    private static readonly float[] CoffeeMachineX = [-20f, 190f];
    private const float CoffeeMachineLift = 10f;
    private static readonly DrinkMachineLayout CoffeeMachines = new()
    {
        size = new(180f, 216f),
        shadow = new(new(0f, -104f), new(200f, 36f)),
        timerAt = new(70f, 96f),
        drinkAt = new(0f, -56f),
        pouring = new(new(0f, -8f), new(16f, 40f)),
        pour = Color.FromHex("#6B3E1F"),
    };
    private const float OvenX = 520f;
    private static readonly Vector2 OvenSize = new(240f, 218f);
    private static readonly Spot OvenShadow = new(new(0f, -104f), new(256f, 36f));
    private static readonly Spot OvenLight = new(new(0f, -10f), new(200f, 170f));
    private static readonly Vector2 OvenTimerAt = new(96f, 92f), OvenCakeAt = new(0f, -20f);
    private static readonly TrayRowLayout TrayRow = new()
    {
        y = -420f,
        traySize = new(184f, 110f),
        trayShadow = new(new(0f, -52f), new(200f, 30f)),
        foodLift = 22f,
        bottleSize = new(110f, 170f),
        bottleLift = 20f,
        bottleShadow = new(new(0f, -62f), new(110f, 26f)),
    };
    private const float ChurrosTrayX = -760f, StrawberriesX = -560f, BerriesX = -360f, Sauce1X = -175f, Sauce2X = -15f;
    private static readonly TreatsLayout Treats = new()
    {
        cupcakeTrayX = 260f,
        cupcakesOnTray = new(new(0f, 26f), new(110f, 110f)),
        candyJarX = 460f,
        jarSize = new(136f, 170f),
        buyMore = new(new(0f, -12f), new(76f, 76f)),
        dustbinX = 760f,
        binSize = new(140f, 168f),
        binShadow = new(new(0f, -82f), new(156f, 32f)),
    };

    // Sizes of food as drawn.
    private static readonly CookingFoodLayout Churros = new()
    {
        raw = "churros_raw",
        onTray = new(150f, 150f),
        cooked = "churros",
        onPlate = new(150f, 150f),
        cookedOnStove = new(150f, 150f),
    };
    private static readonly Vector2 FruitOnTray = new(120f, 120f), FruitOnPlate = new(76f, 76f), SauceOnPlate = new(110f, 110f);
    private static readonly Vector2 CoffeeCup = new(64f, 64f), CupcakeInHolder = new(96f, 96f), CupcakeTemplate = new(84f, 84f);
    /// <summary>Churros on a stove are drawn smaller than on their tray.</summary>
    private const float ItemOnStoveScale = 0.7f;

    // ---- palette ----
    private static readonly Color CounterTop = Palette.counterTop;
    private static readonly Color TextDark = Palette.textDark;
    private static readonly Color Shadow = Palette.shadowWarm;

    public static void Build()
    {
        var cafe = Restaurant1Definition.definition;
        var style = new CounterStyle { shadow = Shadow, counterTop = CounterTop, textOutline = TextDark };

        var root = Room("Restaurant 1", cafe);
        var (customersLayer, counterLayer, stationLayer, flying) = FloorPlanKit.Counter(root, Counter, style);

        // ---- level controller and managers; "Leave" takes the player back to the level map ----
        var table = LevelController<Table1, Table1_PlateManager, Table1_StoveManager, Table1_ItemManager, MakerManager,
            Table1_ReadyToServeItemHolderManager, Table1_OrderImagesHandler, Table1_CustomerManager>(root, cafe, LevelsUpgradesScene.Name);
        var plateManager = table.plateManager;
        var stoveManager = table.stoveManager;
        var itemManager = table.itemManager;
        var makerManager = table.makerManager;
        var holderManager = table.readyToServeItemHolderManager;

        // ---- customers ----
        CustomerFigureKit.BuildCustomers(customersLayer, table.customerManager, Customers, style);

        // ---- plates ----
        var plateLooks = Sprites(Plates.size, "plate", "plate_blue", "plate_gold");
        var plates = PlateRow<Table1_ChurrosPlate>("Churros Plate", counterLayer, PlateX, plateLooks[0], Plates, style);
        foreach (var plate in plates)
        {
            plate.plateManager = plateManager;
            plate.upgradeSprite = plateLooks;
        }
        plateManager.plates = [.. plates];

        // ---- stoves ----
        var stoveLooks = Sprites(Stoves.size, "stove", "stove_silver", "stove_gold");
        var stoves = StoveRow<Table1_ChurrosStove>("Churros Stove", stationLayer, StoveX, CookRowY, stoveLooks[0], stoveManager, K.table1Churros, Stoves, style);
        foreach (var stove in stoves)
        {
            stove.parent = stove.gameObject;
            stove.UpgradedImages = stoveLooks;
        }
        stoveManager.stoves = [.. stoves];

        // ---- churros and add-on trays ----
        var churros = CookingTray<Table1_Churros>("Churros", stationLayer, ChurrosTrayX, Churros, TrayRow, style);
        churros.itemManager = itemManager;

        var strawberries = Tray<Table1_Strawberries>("Strawberries", stationLayer, StrawberriesX, "strawberry", FruitOnTray, TrayRow, style, onPlate: ("strawberry", FruitOnPlate));
        strawberries.byDefaultUnlock = true;
        var berries = Tray<Table1_Berries>("Berries", stationLayer, BerriesX, "blueberries", FruitOnTray, TrayRow, style, onPlate: ("blueberries", FruitOnPlate));
        var sauce1 = Bottle<Table1_Sauce_1>("Sauce 1", stationLayer, Sauce1X, "sauce_bottle_chocolate", TrayRow, style, onPlate: ("sauce_chocolate", SauceOnPlate));
        var sauce2 = Bottle<Table1_Sauce_2>("Sauce 2", stationLayer, Sauce2X, "sauce_bottle_caramel", TrayRow, style, onPlate: ("sauce_caramel", SauceOnPlate));
        foreach (var adOn in new Table1_AdOns[] { strawberries, berries, sauce1, sauce2 }) adOn.itemManager = itemManager;
        itemManager.items = [churros, strawberries, berries, sauce1, sauce2];

        // ---- coffee: two machines, three holders, shown together once the café serves coffee ----
        var coffeeCorner = new GameObject("Coffee Machine", stationLayer);
        var coffeeHolders = HolderRow<Table1_CoffeeHolder>("Coffee Holder", coffeeCorner.transform, CoffeeHolderX, Holders, style, hiddenTillOpened: true);
        var machineLooks = Sprites(CoffeeMachines.size, "coffee_machine", "coffee_machine_silver", "coffee_machine_gold");
        var cupLooks = Enumerable.Repeat(Sprite("coffee_cup", CoffeeCup), 3).ToArray();
        // The second machine pours from the first coffee-machine step on.
        var machines = DrinkMachineRow<Table1_Coffee_Maker, Table1_Coffee>("Coffee Machine", "Coffee", coffeeCorner.transform, CoffeeMachineX,
            CookRowY + CoffeeMachineLift, machineLooks, cupLooks, makerManager, table, CoffeeMachines, style);

        // ---- cupcakes: the oven and three holders ----
        var bakery = new GameObject("Cupcake Oven", stationLayer);
        var cupcakeHolders = HolderRow<Table1_CupcakeHolder>("Cupcake Holder", bakery.transform, CupcakeHolderX, Holders, style, hiddenTillOpened: false);
        var ovenAt = new Vector2(OvenX, CookRowY);
        Shade(bakery.transform, ovenAt + OvenShadow.at, OvenShadow.size, Shadow);
        var ovenLooks = Sprites(OvenSize, "cupcake_oven", "cupcake_oven_silver", "cupcake_oven_gold");
        var oven = Station<Table1_Cupcake_Maker>("Cupcake Oven Unit", bakery.transform, ovenAt, OvenSize, ovenLooks[0]);
        oven.byDefaultUnlock = true; // the corner around it follows the café's unlocks
        oven.makerManager = makerManager;
        oven.upgradeImage = ovenLooks;
        oven.doorClose = Sprites(OvenSize, "cupcake_oven_on", "cupcake_oven_silver_on", "cupcake_oven_gold_on");
        oven.lighOfOven = StationKit.OvenLight(oven.transform, OvenLight);
        oven.timer = Timer(oven.transform, OvenTimerAt);
        var cakeLooks = Enumerable.Repeat(Sprite("cupcake", CupcakeInHolder), 3).ToArray();
        var cake = Template<Table1_CupCake>("Cupcake", oven.transform, OvenCakeAt, Sprite("cupcake", CupcakeTemplate)!);
        cake.table1 = table;
        cake.upgradeImages = cakeLooks;
        cake.upgradeTableImages = Enumerable.Repeat(Sprite("cupcake", CupcakeTemplate), 3).ToArray();
        oven.readyToServeItem = cake;
        makerManager.makers = [.. machines, oven];
        holderManager.readyToServeHolder = [.. coffeeHolders, .. cupcakeHolders];

        // ---- treats and the bin ----
        var (candyJar, cupcakeTray) = FloorPlanKit.Treats(stationLayer, flying, table, Treats, TrayRow, style);
        Dustbin(stationLayer, table, Treats, TrayRow, style);

        // ---- what the levels switch on, in the café's order ----
        UnlockByLevel(table, cafe.layout, coffeeCorner, bakery, berries.gameObject, sauce1.gameObject, sauce2.gameObject);

        // ---- the HUD band, its dialogs and the level end, over everything ----
        HudBuilder.BuildHud(root.transform, table);

        // ---- the tutorial's hand and highlight over it all, pointing at the café's stations by hint number ----
        TutorialBuilder.Build(root.transform, table,
        [
            churros.gameObject, stoves[0].gameObject, plates[0].gameObject, coffeeHolders[0].gameObject,   // 0..3
            strawberries.gameObject, berries.gameObject, sauce1.gameObject, sauce2.gameObject,              // 4..7
            table.uiManager.targetedScript?.sideTargetImage?.gameObject,                                    // 8: the side rule
            cupcakeTray.gameObject, oven.gameObject, cupcakeHolders[0].gameObject, null, null,              // 9..13
            candyJar.gameObject,                                                                            // 14
        ]);

        root.SetActive(true);
    }
}
