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

namespace CounterRush.Game.Restaurants.Restaurant3;

/// <summary>
/// The diner, as a floor plan: the tiled wall, a steel-and-red counter, four places for customers
/// and a crowd of six figures. On the counter top three burger plates, three hot-dog plates, three
/// cola holders and three fries holders; in front of it three patty grills, three sausage pans, two
/// cola machines and the fries fryer; in the tray row the bun stacks, patties, cheese, tomatoes,
/// sausages and hot sauce, the cupcake tray, the candy jar and the dustbin. The positions come
/// first; the rest only wires the diner's stations to their managers and the level controller, and
/// puts the HUD band, its dialogs and the level-end dialogs over it all.
/// </summary>
public static class Restaurant3Scene
{
    /// <summary>The scene name the level map loads.</summary>
    public const string Name = "Restaurant3";

    // ---- layout (canvas 1920x1080, origin at the centre, y up) ----
    // Customers: four places across the counter, the door on the left, the way out on the right.
    private static readonly CustomerLayout Customers = CustomerLayout.acrossTheCounter with
    {
        // A dish's pictures in its slot (in picture pixels): the plate low, then the layers of a
        // burger or hot dog, which share one box and stack when drawn at one spot.
        orderBox = CustomerLayout.acrossTheCounter.orderBox with
        {
            pictureAt = [new(0f, -56f), new(0f, 16f), new(0f, 16f), new(0f, 16f), new(0f, 16f), new(0f, 16f)],
        },
    };

    // Counter: a top (y -60..60) and a front of two rows below it, in tiles from the left edge.
    private static readonly CounterLayout Counter = CounterLayout.acrossTheRoom with
    {
        topSprite = "counter_top_diner",
        frontSprite = "counter_front_diner",
        frontColour = Palette.counterFrontDiner,
    };

    // Counter top: burger plates over the grills, hot-dog plates over the pans, holders over their machines.
    private static readonly float[] BurgerPlateX = [-820f, -645f, -470f];
    private static readonly float[] HotDogPlateX = [-285f, -95f, 95f];
    /// <summary>
    /// The layers of a burger share one box: drawn at one spot they stack. The items' container sits
    /// the full burger's height under the item point, so the upper half at its full height lies on the
    /// add-ons, and lower on a bare bun or a patty alone.
    /// </summary>
    private static readonly PlateLayout BurgerPlates = new()
    {
        y = 4f,
        size = new(170f, 104f),
        shadow = new(new(0f, -38f), new(182f, 38f)),
        itemAt = new(0f, 38f),
        itemsAt = new(0f, 38f - Table3_PattyBunPlate.upperBunOnAdOns),
    };
    private static readonly PlateLayout HotDogPlates = new()
    {
        y = 4f,
        size = new(184f, 77f),
        shadow = new(new(0f, -28f), new(194f, 34f)),
        itemAt = new(0f, 26f),
        itemsAt = new(0f, 26f),
    };
    /// <summary>The hot dog lies along its long plate.</summary>
    private const float HotDogTilt = -36f;
    private static readonly float[] ColaHolderX = [270f, 380f, 490f];
    private static readonly float[] FriesHolderX = [640f, 750f, 860f];
    private static readonly HolderLayout Holders = new()
    {
        y = -4f,
        size = new(104f, 62f),
        shadow = new(new(0f, -28f), new(116f, 30f)),
        reachSeconds = 0.35f,
        approachAt = new(0f, 80f),
        placeAt = new(0f, 30f),
    };
    private static readonly Vector2 HolderLockSize = new(44f, 44f), HolderLockAt = new(0f, 8f);

    // Stations (y -540..-60): cooking row and tray row.
    private const float CookRowY = -190f;
    private static readonly float[] GrillX = [-820f, -645f, -470f];
    private static readonly float[] PanX = [-285f, -95f, 95f];
    private static readonly StoveLayout Grills = new()
    {
        size = new(170f, 106f),
        shadow = new(new(0f, -50f), new(186f, 30f)),
        itemAt = new(0f, 12f),
        itemScale = ItemOnStoveScale,
        timerAt = new(62f, 52f),
        lockSize = new(76f, 76f),
        puff = new(new(0f, 80f), new(110f, 110f)),
        steamName = "Steam",
        steam = new(1f, 1f, 1f, 0.85f),
        smoke = Color.FromHex("#3A2A22").WithAlpha(0.9f),
    };
    private static readonly StoveLayout Pans = Grills with { size = new(176f, 112f), itemAt = new(-10f, 6f) };
    private static readonly float[] ColaMachineX = [300f, 460f];
    private static readonly Vector2 ColaMachineSize = new(140f, 182f);
    private static readonly Spot ColaMachineShadow = new(new(0f, -88f), new(156f, 30f));
    private static readonly Vector2 ColaTimerAt = new(54f, 80f), ColaCupAt = new(-20f, -38f), MachineLockSize = new(70f, 70f);
    private static readonly Spot ColaPouring = new(new(-20f, -17f), new(9f, 46f)); // from the left tap down into the cup under it
    private const float FryerX = 750f;
    private static readonly Vector2 FryerSize = new(230f, 172f);
    private static readonly Spot FryerShadow = new(new(0f, -82f), new(244f, 32f));
    private static readonly Spot FryerSteam = new(new(-10f, 96f), new(140f, 140f));
    private static readonly Vector2 FryerTimerAt = new(90f, 72f), FriesInBasketAt = new(0f, 36f);
    private static readonly TrayRowLayout TrayRow = new()
    {
        y = -420f,
        traySize = new(148f, 90f),
        trayShadow = new(new(0f, -42f), new(162f, 26f)),
        foodLift = 18f,
        bottleSize = new(90f, 154f),
        bottleLift = 22f,
        bottleShadow = new(new(0f, -58f), new(96f, 24f)),
    };
    private const float BurgerBunsX = -860f, PattiesX = -670f, CheeseX = -480f, TomatoX = -290f;
    private const float HotDogBunsX = -100f, SausagesX = 90f, HotSauceX = 260f;
    private static readonly TreatsLayout Treats = new()
    {
        cupcakeTrayX = 440f,
        cupcakesOnTray = new(new(0f, 22f), new(96f, 96f)),
        candyJarX = 630f,
        jarSize = new(130f, 162f),
        buyMore = new(new(0f, -12f), new(76f, 76f)),
        dustbinX = 840f,
        binSize = new(128f, 154f),
        binShadow = new(new(0f, -76f), new(142f, 30f)),
    };
    private static readonly Vector2 TrayLockSize = new(58f, 58f);
    private const float TrayLockLift = 6f;

    // Sizes of food as drawn.
    private static readonly Vector2 FoodOnTray = new(116f, 116f), BunOnTray = new(126f, 126f);
    /// <summary>The box every layer of a burger or a hot dog is drawn in on its plate.</summary>
    private static readonly Vector2 BurgerBox = new(150f, 150f), HotDogBox = new(150f, 150f);
    private static readonly CookingFoodLayout Patty = new()
    {
        raw = "patty_raw",
        onTray = FoodOnTray,
        rawOnStove = new(116f, 116f),
        cooked = "patty",
        cookedOnStove = new(116f, 116f),
        plateSprite = "burger_patty",
        onPlate = BurgerBox,
    };
    private static readonly CookingFoodLayout Sausage = new()
    {
        raw = "sausage_raw",
        onTray = FoodOnTray,
        rawOnStove = new(118f, 118f),
        cooked = "sausage",
        cookedOnStove = new(118f, 118f),
        onPlate = HotDogBox,
    };
    private static readonly Vector2 ColaCup = new(66f, 66f), FriesPortion = new(80f, 80f), FriesInBasket = new(96f, 96f);
    /// <summary>Food on a grill or in a pan is drawn a little smaller than on its tray.</summary>
    private const float ItemOnStoveScale = 0.8f;

    // ---- palette ----
    private static readonly Color CounterTop = Palette.counterTopDiner;
    private static readonly Color TextDark = Palette.textDark;
    private static readonly Color Shadow = Palette.shadowWarm;
    private static readonly Color Steam = new(1f, 1f, 1f, 0.85f);
    private static readonly Color ColaPour = Color.FromHex("#5A2A18");

    public static void Build()
    {
        var diner = Restaurant3Definition.definition;
        var style = new CounterStyle { shadow = Shadow, counterTop = CounterTop, textOutline = TextDark };

        var root = Room("Restaurant 3", diner);
        var (customersLayer, counterLayer, stationLayer, flying) = FloorPlanKit.Counter(root, Counter, style);

        // ---- level controller and managers ----
        var table = LevelController<Table3, Table3_PlateManager, Table3_StoveManager, Table3_ItemManager, MakerManager,
            Table3_ReadyToServeItemHolderManager, Table3_OrderImagesHandler, Table3_CustomerManager>(root, diner, LevelsUpgradesScene.Name);
        var plateManager = table.plateManager;
        var stoveManager = table.stoveManager;
        var itemManager = table.itemManager;
        var makerManager = table.makerManager;
        var holderManager = (Table3_ReadyToServeItemHolderManager)table.readyToServeItemHolderManager;
        holderManager.table = table;

        // ---- customers ----
        CustomerFigureKit.BuildCustomers(customersLayer, table.customerManager, Customers, style);

        // ---- plates: burgers over the grills, hot dogs over the pans ----
        var burgerPlates = PlateRow<Table3_PattyBunPlate>("Burger Plate", counterLayer, BurgerPlateX, Sprite("plate", BurgerPlates.size), BurgerPlates, style);
        var hotDogPlates = PlateRow<Table3_HotDogPlate>("Hot Dog Plate", counterLayer, HotDogPlateX, Sprite("plate_long", HotDogPlates.size), HotDogPlates, style);
        foreach (var plate in hotDogPlates)
        {
            plate.parentOfItems!.localRotation = HotDogTilt;
            plate.originalPosition!.gameObject.SetActive(false); // hot dogs come at level 44
        }
        foreach (var plate in burgerPlates) plate.plateManager = plateManager;
        foreach (var plate in hotDogPlates) plate.plateManager = plateManager;
        plateManager.plates = [.. burgerPlates, .. hotDogPlates];

        // ---- grills and pans ----
        var grills = StoveRow<Table3_PattyStove>("Patty Grill", stationLayer, GrillX, CookRowY, Sprite("griddle", Grills.size), stoveManager, K.table3Patties, Grills, style);
        foreach (var grill in grills) Glows(grill, "griddle", "griddle_on", Grills.size);
        var pans = StoveRow<Table3_SausagesStove>("Sausage Pan", stationLayer, PanX, CookRowY, Sprite("pan", Pans.size), stoveManager, K.table3Shrimp, Pans, style);
        foreach (var pan in pans)
        {
            Glows(pan, "pan", "pan_on", Pans.size);
            pan.byDefaultUnlock = true; // on the counter from the start, padlocked until hot dogs come
        }
        stoveManager.stoves = [.. grills, .. pans];

        // ---- bun stacks, patties, cheese, tomatoes ----
        var burgerBuns = Tray<Table3_PattyBun>("Burger Buns", stationLayer, BurgerBunsX, "burger_bun", BunOnTray, TrayRow, style);
        burgerBuns.byDefaultUnlock = true;
        burgerBuns.itemManager = itemManager;
        burgerBuns.itemUpgradeRaw = [Sprite("burger_bun", BunOnTray)!];
        burgerBuns.itemUpgradeInPlate = [Sprite("burger_bun_bottom", BurgerBox)!];
        burgerBuns.itemUpBunImages = [Sprite("burger_bun_top", BurgerBox)!];
        BunsBehind(stationLayer, burgerBuns, "burger_bun");

        var patties = CookingTray<Table3_Patty>("Patties", stationLayer, PattiesX, Patty, TrayRow, style);
        patties.itemManager = itemManager;

        var cheese = Tray<Table3_Cheese>("Diner Cheese", stationLayer, CheeseX, "cheese", FoodOnTray, TrayRow, style, onPlate: ("burger_cheese", BurgerBox));
        var tomatoes = Tray<Table3_Tomato>("Diner Tomatoes", stationLayer, TomatoX, "tomato", FoodOnTray, TrayRow, style, onPlate: ("burger_tomato", BurgerBox));
        LockedTray(cheese.gameObject, stationLayer, CheeseX);
        LockedTray(tomatoes.gameObject, stationLayer, TomatoX);

        // ---- hot dogs: buns and sausages, switched on together ----
        var hotDogBuns = Tray<Table3_HotDog>("Hot Dog Buns", stationLayer, HotDogBunsX, "hot_dog_bun", BunOnTray, TrayRow, style);
        hotDogBuns.byDefaultUnlock = true; // the corner around it follows the diner's unlocks
        hotDogBuns.itemManager = itemManager;
        hotDogBuns.itemUpgradeRaw = [Sprite("hot_dog_bun", BunOnTray)!];
        hotDogBuns.itemUpgradeInPlate = [Sprite("hot_dog_bun_back", HotDogBox)!];
        hotDogBuns.itemUpBunImages = [Sprite("hot_dog_bun_front", HotDogBox)!];
        var sausages = CookingTray<Table3_Sausages>("Sausages", stationLayer, SausagesX, Sausage, TrayRow, style);
        sausages.itemManager = itemManager;
        // The corner stands over both trays; on the tray the buns lie closed, a stack of them.
        var hotDogCorner = new GameObject("Diner Hot Dogs", stationLayer);
        hotDogBuns.transform.SetParent(hotDogCorner.transform);
        BunsBehind(hotDogCorner.transform, hotDogBuns, "hot_dog_bun");
        sausages.transform.SetParent(hotDogCorner.transform);
        LockedTray(hotDogCorner, stationLayer, HotDogBunsX, SausagesX);

        var hotSauce = Bottle<Table3_HotSauce>("Diner Hot Sauce", stationLayer, HotSauceX, "sauce_bottle_hot", TrayRow, style, onPlate: ("hot_dog_ketchup", HotDogBox));
        foreach (var adOn in new Table3_AdOns[] { cheese, tomatoes, hotSauce }) adOn.itemManager = itemManager;
        itemManager.items = [burgerBuns, patties, cheese, tomatoes, hotDogBuns, sausages, hotSauce];

        // ---- cola: two machines, three holders; the second machine pours from the first upgrade step ----
        var colaCorner = new GameObject("Cola Machine", stationLayer);
        var colaHolders = HolderRow<Table3_JuiceHolder>("Cola Holder", colaCorner.transform, ColaHolderX, Holders, style, hiddenTillOpened: false);
        Padlocked(colaHolders, holderManager);
        var machineLooks = Sprites(ColaMachineSize, "cola_machine", "cola_machine_silver", "cola_machine_gold");
        var cupLooks = Enumerable.Repeat(Sprite("cola", ColaCup), 3).ToArray();
        var emptyCupLooks = Enumerable.Repeat(Sprite("cola_cup_empty", ColaCup), 3).ToArray();
        var cupFillLooks = Enumerable.Repeat(Sprite("cola_cup_fill", ColaCup), 3).ToArray();
        var machines = new Table3_JuiceMachine[ColaMachineX.Length];
        for (var i = 0; i < machines.Length; i++)
        {
            var at = new Vector2(ColaMachineX[i], CookRowY + 6f);
            Shade(colaCorner.transform, at + ColaMachineShadow.at, ColaMachineShadow.size, Shadow);
            var machine = Station<Table3_JuiceMachine>($"Cola Machine {i + 1}", colaCorner.transform, at, ColaMachineSize, machineLooks[0]);
            machine.makerManager = makerManager;
            machine.makerImage = machine.GetComponent<Image>();
            machine.upgradeImage = machineLooks;
            machine.copiesToMake = i;
            machine.timer = Timer(machine.transform, ColaTimerAt);
            machine.poringImages = Icon("Pouring", machine.transform, ColaPouring.at, ColaPouring.size, "white_square");
            machine.poringImages.GetComponent<Image>()!.color = ColaPour;
            machine.poringImages.SetActive(false);
            machine.spriteOfPouring = [Load("white_square"), Load("white_square")];
            // Under the tap stands a clear cup; the cola rises in it while the machine pours, and the
            // finished cola leaves for its holder with its lid and straw on.
            var cup = Template<Table3_Juice>("Cola", machine.transform, ColaCupAt, emptyCupLooks[0]!);
            cup.table = table;
            cup.table3_juiceMachine = machine;
            cup.upgradeImages = emptyCupLooks;
            cup.upgradeTableImages = cupLooks;
            cup.fillImages = cupFillLooks;
            cup.gameObject.SetActive(false); // shown once the machine works
            machine.readyToServeItem = cup;
            machine.poringImages.transform.SetAsLastSibling(); // the stream runs in front of the cup
            machine.lockOfMachine = Icon("Lock", machine.transform, Vector2.Zero, MachineLockSize, "lock");
            machine.lockOfMachine.SetActive(i > 0);
            machines[i] = machine;
        }

        // ---- fries: the fryer and three holders, switched on together ----
        var friesCorner = new GameObject("Diner Fries", stationLayer);
        var friesHolders = HolderRow<Table3_FriesHolder>("Fries Holder", friesCorner.transform, FriesHolderX, Holders, style, hiddenTillOpened: false);
        Padlocked(friesHolders, holderManager);
        var fryerAt = new Vector2(FryerX, CookRowY);
        Shade(friesCorner.transform, fryerAt + FryerShadow.at, FryerShadow.size, Shadow);
        var fryer = Station<Table3_Fryer>("Fries Fryer", friesCorner.transform, fryerAt, FryerSize, Sprite("fryer", FryerSize));
        fryer.byDefaultUnlock = true; // the corner around it follows the diner's unlocks
        fryer.isClickable = true;
        fryer.makerManager = makerManager;
        fryer.upgradeImage = Sprites(FryerSize, "fryer", "fryer_silver", "fryer_gold");
        fryer.workingImages = Sprites(FryerSize, "fryer_on", "fryer_silver_on", "fryer_gold_on");
        fryer.smoke = Puff("Steam", fryer.transform, FryerSteam, Steam);
        fryer.timer = Timer(fryer.transform, FryerTimerAt);
        var friesLooks = Enumerable.Repeat(Sprite("french_fries", FriesPortion), 3).ToArray();
        var fries = Template<Table3_Fries>("Fries", fryer.transform, FriesInBasketAt, Sprite("french_fries", FriesInBasket)!);
        fries.table3 = table;
        fries.upgradeImages = Enumerable.Repeat(Sprite("french_fries", FriesInBasket), 3).ToArray();
        fries.upgradeTableImages = friesLooks;
        fries.gameObject.SetActive(false); // shown while a batch fries
        fryer.readyToServeItem = fries;
        makerManager.makers = [.. machines, fryer];
        holderManager.readyToServeHolder = [.. colaHolders, .. friesHolders];

        // ---- treats and the bin ----
        var (candyJar, _) = FloorPlanKit.Treats(stationLayer, flying, table, Treats, TrayRow, style);
        Dustbin(stationLayer, table, Treats, TrayRow, style);

        // ---- what the levels switch on, in the diner's order ----
        UnlockByLevel(table, diner.layout, hotDogCorner, tomatoes.gameObject, hotSauce.gameObject, friesCorner, cheese.gameObject);

        // ---- the HUD band, its dialogs and the level end, over everything ----
        HudBuilder.BuildHud(root.transform, table);

        // ---- the tutorial's hand and highlight over it all, pointing at the diner's stations by hint number ----
        TutorialBuilder.Build(root.transform, table,
        [
            burgerBuns.gameObject, patties.gameObject, grills[0].gameObject, burgerPlates[0].gameObject,      // 0..3
            colaHolders[0].gameObject, hotDogBuns.gameObject, sausages.gameObject, pans[0].gameObject,         // 4..7
            hotDogPlates[0].gameObject, hotSauce.gameObject, tomatoes.gameObject, cheese.gameObject,           // 8..11
            fryer.gameObject, friesHolders[0].gameObject, candyJar.gameObject,                                 // 12..14
        ]);

        root.SetActive(true);
    }

    /// <summary>A grill or pan glows while food is on it.</summary>
    private static void Glows(Table3_Stove stove, string idle, string working, Vector2 size)
    {
        stove.idleImage = Sprite(idle, size);
        stove.workingImage = Sprite(working, size);
    }

    /// <summary>Two more buns behind the stack's top one, so the stack reads as a stack; they let taps through.</summary>
    private static void BunsBehind(Transform layer, Item stack, string bun)
    {
        var at = new Vector2(stack.transform.localPosition.X, stack.transform.localPosition.Y);
        var lower = Picture(stack.name + " Below", layer, at + new Vector2(-10f, -14f), BunOnTray * 0.92f, bun, CounterTop);
        var lowest = Picture(stack.name + " Bottom", layer, at + new Vector2(12f, -20f), BunOnTray * 0.9f, bun, CounterTop);
        lowest.transform.SetSiblingIndex(stack.transform.GetSiblingIndex());
        lower.transform.SetSiblingIndex(stack.transform.GetSiblingIndex());
    }

    /// <summary>Padlocks on the trays at <paramref name="trayX"/> while the food <paramref name="station"/> brings is not on the counter.</summary>
    private static void LockedTray(GameObject station, Transform layer, params float[] trayX)
    {
        foreach (var x in trayX)
        {
            var padlock = Icon("Tray Lock", layer, new Vector2(x, TrayRow.y + TrayLockLift), TrayLockSize, "lock");
            station.AddComponent<Table3_LockedTray>().padlock = padlock;
        }
    }

    /// <summary>The holders' manager, and a padlock on each holder that shows until its upgrade step opens it.</summary>
    private static void Padlocked(Table3_ReadyToServeItemHolder[] holders, Table3_ReadyToServeItemHolderManager manager)
    {
        foreach (var holder in holders)
        {
            holder.readyToServeItemHolderManager = manager;
            holder.lockOfHolder = Icon("Lock", holder.transform, HolderLockAt, HolderLockSize, "lock");
        }
    }
}
