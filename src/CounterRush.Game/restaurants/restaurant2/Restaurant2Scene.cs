using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Kit;
using CounterRush.Game.Tutorials;
using static CounterRush.Game.Restaurants.Kit.CounterPieces;
using static CounterRush.Game.Restaurants.Kit.FloorPlanKit;
using static CounterRush.Game.Restaurants.Kit.StationKit;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Game.Restaurants.Restaurant2;

/// <summary>
/// The fried-chicken place, as a floor plan: the lattice wall under a striped awning, a tiled diner
/// counter, four places for customers and a crowd of six figures; the juice corner on the left (two
/// juice machines under three juice holders), the chicken line on the right (the raw-chicken tray,
/// three fryers under three chicken plates), and in front the candy jar, the cupcake tray, a bucket
/// of fried chicken, the lettuce and tomato trays, the hot and the garlic sauce and the dustbin.
/// The positions come first; the rest only wires the restaurant's stations to their managers and the
/// level controller, and puts the HUD band, its dialogs and the level-end dialogs over it all.
/// </summary>
public static class Restaurant2Scene
{
    /// <summary>The scene name the level map loads.</summary>
    public const string Name = "Restaurant2";

    // ---- layout (canvas 1920x1080, origin at the centre, y up) ----
    // The awning along the top of the wall, under the HUD band, in tiles from the left edge.
    private const float AwningY = 404f, AwningLeftX = -720f;
    private static readonly Vector2 AwningTile = new(480f, 112f);

    // Customers: four places across the counter, the door on the right, the way out on the left.
    private static readonly CustomerLayout Customers = CustomerLayout.acrossTheCounter with
    {
        placeX = [-660f, -220f, 220f, 660f],
        door = new(1180f, 190f),
        exit = new(-1180f, 190f),
        // A dish's pictures inside its slot (in picture pixels), back to front in recipe order: the plate low, then what lies on it.
        orderBox = CustomerLayout.acrossTheCounter.orderBox with { pictureAt = [new(0f, -56f), new(-36f, 36f), new(36f, 36f), new(0f, 4f)] },
    };

    // Counter: a top (y -60..60) and a front of two rows below it, in tiles from the left edge.
    private static readonly CounterLayout Counter = CounterLayout.acrossTheRoom with
    {
        topSprite = "counter_top_chicken",
        frontSprite = "counter_front_chicken",
        frontColour = Palette.counterFrontChicken,
    };

    // Counter top: juice holders over the juice machines, chicken plates over the fryers, a bell between.
    private static readonly float[] JuiceHolderX = [-830f, -700f, -570f];
    private static readonly float[] PlateX = [290f, 520f, 750f];
    private static readonly PlateLayout Plates = new()
    {
        y = 4f,
        size = new(200f, 122f),
        shadow = new(new(0f, -42f), new(210f, 40f)),
        itemAt = new(0f, 20f),
        itemsAt = new(0f, 0f),
    };
    private static readonly HolderLayout Holders = new()
    {
        y = -4f,
        size = new(120f, 72f),
        shadow = new(new(0f, -32f), new(132f, 34f)),
        reachSeconds = 0.3f,
        approachAt = new(0f, 100f),
        placeAt = new(0f, 26f), // the glass covers the holder's centre, where the hint points
    };
    private static readonly Spot Bell = new(new(-330f, 40f), new(110f, 110f));
    private static readonly Spot BellShadow = new(new(-330f, -6f), new(110f, 26f));

    // Stations (y -540..-60): the cooking row and the tray row.
    private const float CookRowY = -196f;
    private static readonly float[] JuiceMachineX = [-790f, -590f];
    private static readonly DrinkMachineLayout JuiceMachines = new()
    {
        size = new(172f, 224f),
        shadow = new(new(0f, -108f), new(190f, 34f)),
        timerAt = new(70f, 100f),
        drinkAt = new(0f, -56f),
        pouring = new(new(0f, -52f), new(8f, 46f)), // from the tap down into the glass
        pour = Color.FromHex("#F5B82E"),
    };
    private static readonly Spot JuiceLock = new(new(0f, 10f), new(96f, 96f));
    private static readonly float[] FryerX = [290f, 520f, 750f];
    private static readonly StoveLayout Fryers = new()
    {
        size = new(224f, 168f),
        shadow = new(new(0f, -80f), new(240f, 34f)),
        itemAt = new(0f, 34f),
        itemScale = ItemOnFryerScale,
        timerAt = new(86f, 78f),
        lockSize = new(96f, 96f),
        puff = new(new(0f, 104f), new(120f, 120f)),
        steamName = "Oil Steam",
        steam = new(1f, 0.97f, 0.9f, 0.8f),
        smoke = Color.FromHex("#33241C").WithAlpha(0.9f),
    };
    private static readonly TrayRowLayout ChickenRow = new()
    {
        y = CookRowY - 20f,
        traySize = new(184f, 110f),
        trayShadow = new(new(0f, -52f), new(200f, 30f)),
        foodLift = 24f,
        bottleSize = new(110f, 170f),
        bottleLift = 20f,
        bottleShadow = new(new(0f, -62f), new(110f, 26f)),
    };
    private const float ChickenTrayX = 60f;
    private static readonly TrayRowLayout TrayRow = ChickenRow with { y = -420f, foodLift = 22f };
    private const float BucketX = -390f, LettuceX = -140f, TomatoX = 60f, Sauce1X = 250f, Sauce2X = 400f;
    private static readonly TreatsLayout Treats = new()
    {
        cupcakeTrayX = -800f,
        cupcakesOnTray = new(new(0f, 26f), new(110f, 110f)),
        candyJarX = -610f,
        jarSize = new(136f, 170f),
        buyMore = new(new(0f, -12f), new(76f, 76f)),
        dustbinX = 800f,
        binSize = new(140f, 168f),
        binShadow = new(new(0f, -82f), new(156f, 32f)),
    };
    private static readonly Vector2 BucketSize = new(190f, 190f);
    private static readonly Spot BucketShadow = new(new(0f, -86f), new(170f, 30f));
    private static readonly Spot[] DrumsticksInBucket = [new(new(-38f, 56f), new(96f, 96f)), new(new(34f, 62f), new(100f, 100f)), new(new(0f, 74f), new(92f, 92f))];
    /// <summary>The padlock at the place of an ingredient still to come.</summary>
    private static readonly Vector2 LockOnSpot = new(0f, 10f), LockSize = new(84f, 84f);

    // Sizes of food as drawn.
    /// <summary>Chicken in the fryer turns golden at its plate size.</summary>
    private static readonly CookingFoodLayout Chicken = new()
    {
        raw = "chicken_leg_raw",
        onTray = new(140f, 140f),
        cooked = "chicken_leg",
        onPlate = new(132f, 132f),
        cookedOnStove = new(132f, 132f),
    };
    private static readonly Vector2 VegOnTray = new(116f, 116f), VegOnPlate = new(84f, 84f), SauceOnPlate = new(110f, 110f);
    private static readonly Vector2 JuiceGlass = new(68f, 68f);
    /// <summary>Chicken in the fryer's oil is drawn smaller than on its tray.</summary>
    private const float ItemOnFryerScale = 0.72f;

    // ---- palette ----
    private static readonly Color CounterTop = Palette.counterTopChicken;
    private static readonly Color TextDark = Palette.textDark;
    private static readonly Color Shadow = Palette.shadowWarm;

    public static void Build()
    {
        var chicken = Restaurant2Definition.definition;
        var style = new CounterStyle { shadow = Shadow, counterTop = CounterTop, textOutline = TextDark };

        var root = Room("Restaurant 2", chicken);
        for (var i = 0; i < 4; i++)
            Picture($"Awning {i + 1}", root.transform, new Vector2(AwningLeftX + AwningTile.X * i, AwningY), AwningTile, "awning_chicken", Palette.accentChicken);
        var (customersLayer, counterLayer, stationLayer, flying) = FloorPlanKit.Counter(root, Counter, style);

        // ---- level controller and managers ----
        var table = LevelController<Table2, Table2_PlateManager, Table2_StoveManager, Table2_ItemManager, MakerManager,
            Table2_ReadyToServeItemHolderManager, Table2_OrderImagesHandler, Table2_CustomerManager>(root, chicken, LevelsUpgradesScene.Name);
        var plateManager = table.plateManager;
        var stoveManager = table.stoveManager;
        var itemManager = table.itemManager;
        var makerManager = table.makerManager;
        var holderManager = (Table2_ReadyToServeItemHolderManager)table.readyToServeItemHolderManager;
        holderManager.table = table;

        // ---- customers ----
        CustomerFigureKit.BuildCustomers(customersLayer, table.customerManager, Customers, style);

        // ---- the bell on the counter ----
        Shade(counterLayer, BellShadow.at, BellShadow.size, Shadow);
        Icon("Bell", counterLayer, Bell.at, Bell.size, "bellhop_bell");

        // ---- chicken plates: one look, the second and third come with the plate steps ----
        var plates = PlateRow<Table2_ChickenPlate>("Chicken Plate", counterLayer, PlateX, Sprite("plate", Plates.size), Plates, style);
        foreach (var plate in plates) plate.plateManager = plateManager;
        plateManager.plates = [.. plates];

        // ---- fryers: the second and third come with the fryer steps, padlocked till then ----
        var fryerLooks = Sprites(Fryers.size, "fryer", "fryer_silver", "fryer_gold");
        var fryerOnLooks = Sprites(Fryers.size, "fryer_on", "fryer_silver_on", "fryer_gold_on");
        var fryers = StoveRow<Table2_ChickenStove>("Chicken Fryer", stationLayer, FryerX, CookRowY, fryerLooks[0], stoveManager, K.table2Chicken, Fryers, style);
        foreach (var fryer in fryers)
        {
            fryer.UpgradedImages = fryerLooks;
            fryer.UpgradedOnImages = fryerOnLooks;
        }
        stoveManager.stoves = [.. fryers];

        // ---- raw chicken beside the fryers, and the add-on trays ----
        var chickenTray = CookingTray<Table2_Chicken>("Chicken", stationLayer, ChickenTrayX, Chicken, ChickenRow, style);
        chickenTray.itemManager = itemManager;

        var lettuce = Tray<Table2_Lettuce>("Lettuce", stationLayer, LettuceX, "lettuce", VegOnTray, TrayRow, style, onPlate: ("lettuce", VegOnPlate));
        lettuce.byDefaultUnlock = true;
        var tomato = Tray<Table2_Tomato>("Tomato", stationLayer, TomatoX, "tomato", VegOnTray, TrayRow, style, onPlate: ("tomato", VegOnPlate));
        var sauce1 = Bottle<Table2_Sauce1>("Chicken Sauce 1", stationLayer, Sauce1X, "sauce_bottle_hot", TrayRow, style, onPlate: ("sauce_hot", SauceOnPlate));
        var sauce2 = Bottle<Table2_Sauce2>("Chicken Sauce 2", stationLayer, Sauce2X, "sauce_bottle_garlic", TrayRow, style, onPlate: ("sauce_garlic", SauceOnPlate));
        foreach (var adOn in new Table2_AdOns[] { lettuce, tomato, sauce1, sauce2 }) adOn.itemManager = itemManager;
        itemManager.items = [chickenTray, lettuce, tomato, sauce1, sauce2];

        // ---- juice: two machines, three holders; the holders come with the machine steps ----
        var juiceCorner = Layer("Juice Corner", stationLayer);
        var juiceHolders = HolderRow<Table2_JuiceHolder>("Juice Holder", juiceCorner, JuiceHolderX, Holders, style, hiddenTillOpened: true);
        foreach (var holder in juiceHolders) holder.readyToServeItemHolderManager = holderManager;
        var machineLooks = Sprites(JuiceMachines.size, "juice_machine", "juice_machine_silver", "juice_machine_gold");
        var glassLooks = Enumerable.Repeat(Sprite("juice_glass", JuiceGlass), 3).ToArray();
        var emptyGlassLooks = Enumerable.Repeat(Sprite("juice_glass_empty", JuiceGlass), 3).ToArray();
        // The second machine pours from the first juice-machine step on; till then it shows no glass, and a padlock.
        var machines = DrinkMachineRow<Table2_JuiceMachine, Table2_Juice>("Juice Machine", "Juice", juiceCorner, JuiceMachineX, CookRowY,
            machineLooks, glassLooks, makerManager, table, JuiceMachines, style);
        for (var i = 0; i < machines.Length; i++)
        {
            // Under the tap stands an empty glass; the juice rises in it while the machine pours.
            var glass = (Table2_Juice)machines[i].readyToServeItem;
            glass.upgradeImages = emptyGlassLooks;
            glass.GetComponent<Image>()!.sprite = emptyGlassLooks[0];
            glass.gameObject.SetActive(i == 0);
            machines[i].poringImages!.transform.SetAsLastSibling(); // the stream runs in front of the glass
            machines[i].lockOfMachine = Icon("Lock", machines[i].transform, JuiceLock.at, JuiceLock.size, "lock");
        }
        makerManager.makers = [.. machines];
        holderManager.readyToServeHolder = [.. juiceHolders];

        // ---- treats, the bucket of chicken and the bin ----
        FloorPlanKit.Treats(stationLayer, flying, table, Treats, TrayRow, style);
        var bucketAt = new Vector2(BucketX, TrayRow.y);
        Shade(stationLayer, bucketAt + BucketShadow.at, BucketShadow.size, Shadow);
        var bucket = new GameObject("Chicken Bucket", stationLayer);
        bucket.transform.localPosition = new Vector3(bucketAt, 0f);
        foreach (var (spot, i) in DrumsticksInBucket.Select((s, i) => (s, i)))
            Icon($"Drumstick {i + 1}", bucket.transform, spot.at, spot.size, "chicken_leg");
        Icon("Bucket", bucket.transform, Vector2.Zero, BucketSize, "chicken_bucket");
        Dustbin(stationLayer, table, Treats, TrayRow, style);

        // ---- order pictures ----
        ((Table2_OrderImagesHandler)table.orderImagesHandler).chickenPlateSprite = Load("plate");

        // ---- what the levels switch on, in the restaurant's order; a padlock marks the place of each till then ----
        foreach (var station in UnlockByLevel(table, chicken.layout, tomato.gameObject, sauce1.gameObject, sauce2.gameObject))
        {
            var padlock = Icon($"{station.name} Lock", stationLayer, new Vector2(station.transform.localPosition.X, TrayRow.y) + LockOnSpot, LockSize, "lock");
            station.AddComponent<Table2_LockedSpot>().padlock = padlock;
        }

        // ---- the HUD band, its dialogs and the level end, over everything ----
        HudBuilder.BuildHud(root.transform, table);

        // ---- the tutorial's hand and highlight over it all, pointing at the restaurant's stations by hint number ----
        TutorialBuilder.Build(root.transform, table,
        [
            chickenTray.gameObject, fryers[0].gameObject, plates[0].gameObject,   // 0..2
            lettuce.gameObject, tomato.gameObject, sauce1.gameObject, sauce2.gameObject, // 3..6
            juiceHolders[0].gameObject,                                          // 7
        ]);

        root.SetActive(true);
    }
}
