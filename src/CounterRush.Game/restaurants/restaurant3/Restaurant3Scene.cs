using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Restaurants.Kit;
using CounterRush.Game.Tutorials;
using static CounterRush.Game.Restaurants.Kit.CounterPieces;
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
    private static readonly Vector2 Canvas = new(1920f, 1080f);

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
    private const float CounterTopY = 0f, CounterFrontTop = -60f, CounterLeftX = -768f;
    private static readonly Vector2 CounterTopTile = new(512f, 128f), CounterFrontTile = new(512f, 256f);

    // Counter top: burger plates over the grills, hot-dog plates over the pans, holders over their machines.
    private static readonly float[] BurgerPlateX = [-820f, -645f, -470f];
    private static readonly float[] HotDogPlateX = [-285f, -95f, 95f];
    private const float PlateY = 4f;
    private static readonly Vector2 BurgerPlateSize = new(170f, 104f), HotDogPlateSize = new(184f, 77f);
    private static readonly Spot BurgerPlateShadow = new(new(0f, -38f), new(182f, 38f));
    private static readonly Spot HotDogPlateShadow = new(new(0f, -28f), new(194f, 34f));
    /// <summary>
    /// The layers of a burger share one box: drawn at one spot they stack. The items' container sits
    /// the full burger's height under the item point, so the upper half at its full height lies on the
    /// add-ons, and lower on a bare bun or a patty alone.
    /// </summary>
    private static readonly Vector2 BurgerItemAt = new(0f, 38f);
    private static readonly Vector2 BurgerItemsAt = BurgerItemAt - new Vector2(0f, Table3_PattyBunPlate.upperBunOnAdOns);
    private static readonly Vector2 HotDogItemAt = new(0f, 26f);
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
    private static readonly Vector2 GrillSize = new(170f, 106f);
    private static readonly float[] PanX = [-285f, -95f, 95f];
    private static readonly Vector2 PanSize = new(176f, 112f);
    private static readonly Spot GrillShadow = new(new(0f, -50f), new(186f, 30f));
    private static readonly Vector2 ItemOnGrillAt = new(0f, 12f), ItemInPanAt = new(-10f, 6f);
    private static readonly Vector2 StoveTimerAt = new(62f, 52f), StoveLockSize = new(76f, 76f);
    private static readonly Spot StovePuff = new(new(0f, 80f), new(110f, 110f));
    private static readonly float[] ColaMachineX = [300f, 460f];
    private static readonly Vector2 ColaMachineSize = new(140f, 182f);
    private static readonly Spot ColaMachineShadow = new(new(0f, -88f), new(156f, 30f));
    private static readonly Vector2 ColaTimerAt = new(54f, 80f), ColaCupAt = new(0f, -38f), MachineLockSize = new(70f, 70f);
    private static readonly Spot ColaPouring = new(new(0f, 2f), new(12f, 36f));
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
    private const float CupcakeTrayX = 440f, CandyJarX = 630f, DustbinX = 840f;
    private static readonly Vector2 TrayLockSize = new(58f, 58f);
    private const float TrayLockLift = 6f;
    private static readonly Vector2 JarSize = new(130f, 162f), BinSize = new(128f, 154f);
    private static readonly Spot BinShadow = new(new(0f, -76f), new(142f, 30f));
    private static readonly Spot CupcakesOnTray = new(new(0f, 22f), new(96f, 96f));
    private static readonly Spot BuyMore = new(new(0f, -12f), new(76f, 76f));

    // Sizes of food as drawn.
    private static readonly Vector2 FoodOnTray = new(116f, 116f), BunOnTray = new(126f, 126f);
    /// <summary>The box every layer of a burger or a hot dog is drawn in on its plate.</summary>
    private static readonly Vector2 BurgerBox = new(150f, 150f), HotDogBox = new(150f, 150f);
    private static readonly Vector2 PattyOnGrill = new(116f, 116f), SausageInPan = new(118f, 118f);
    private static readonly Vector2 ColaCup = new(66f, 66f), FriesPortion = new(80f, 80f), FriesInBasket = new(96f, 96f);
    /// <summary>Food on a grill or in a pan is drawn a little smaller than on its tray.</summary>
    private const float ItemOnStoveScale = 0.8f;

    // ---- palette ----
    private static readonly Color CounterTop = Palette.counterTopDiner;
    private static readonly Color CounterFront = Palette.counterFrontDiner;
    private static readonly Color TextDark = Palette.textDark;
    private static readonly Color Shadow = Palette.shadowWarm;
    private static readonly Color Steam = new(1f, 1f, 1f, 0.85f), Smoke = Color.FromHex("#3A2A22").WithAlpha(0.9f);
    private static readonly Color ColaPour = Color.FromHex("#5A2A18");

    public static void Build()
    {
        var diner = Restaurant3Definition.definition;
        var style = new CounterStyle { shadow = Shadow, counterTop = CounterTop, textOutline = TextDark };

        var root = new GameObject("Restaurant 3");
        root.SetActive(false); // wired first, woken once everything is in place
        root.transform.sizeDelta = Canvas;

        // ---- room ----
        Picture("Wall", root.transform, Vector2.Zero, Canvas, diner.wallSprite, diner.wallColour);
        var customersLayer = Layer("Customers", root.transform);
        for (var i = 0; i < 4; i++)
            Picture($"Counter Top {i + 1}", root.transform, new Vector2(CounterLeftX + CounterTopTile.X * i, CounterTopY), CounterTopTile, "counter_top_diner", CounterTop);
        for (var row = 0; row < 2; row++)
            for (var i = 0; i < 4; i++)
                Picture($"Counter Front {row + 1}.{i + 1}", root.transform,
                    new Vector2(CounterLeftX + CounterFrontTile.X * i, CounterFrontTop - CounterTopTile.Y - CounterFrontTile.Y * row), CounterFrontTile, "counter_front_diner", CounterFront);
        var counterLayer = Layer("Counter", root.transform);
        var stationLayer = Layer("Stations", root.transform);
        var flying = Layer("Flying", root.transform);

        // ---- level controller and managers ----
        var table = Manager<Table3>(root, "Table");
        table.tutorialLevel = diner.tutorialLevel;
        table.unlockItemTutorialLevels = [.. diner.layout.unlockItemTutorialLevels];
        table.levelSceneName = Name;
        var plateManager = table.plateManager = Manager<Table3_PlateManager>(root, "PlateManager");
        var stoveManager = table.stoveManager = Manager<Table3_StoveManager>(root, "StoveManager");
        var itemManager = table.itemManager = Manager<Table3_ItemManager>(root, "ItemManager");
        var makerManager = table.makerManager = Manager<MakerManager>(root, "MakerManager");
        var holderManager = Manager<Table3_ReadyToServeItemHolderManager>(root, "HolderManager");
        table.readyToServeItemHolderManager = holderManager;
        var candyManager = table.coolCandiesManager = Manager<CoolCandiesManager>(root, "CandyManager");
        var orderImages = Manager<Table3_OrderImagesHandler>(root, "OrderImagesHandler");
        table.orderImagesHandler = orderImages;
        var customers = Manager<Table3_CustomerManager>(root, "CustomerManager");
        table.customerManager = customers;
        plateManager.table = stoveManager.table = itemManager.table = makerManager.table = holderManager.table = table;
        candyManager.table = customers.table = table;

        // ---- customers ----
        CustomerFigureKit.BuildCustomers(customersLayer, customers, Customers, style);

        // ---- plates: burgers over the grills, hot dogs over the pans ----
        var burgerPlates = new Table3_PattyBunPlate[BurgerPlateX.Length];
        for (var i = 0; i < burgerPlates.Length; i++)
        {
            var plate = Plate<Table3_PattyBunPlate>($"Burger Plate {i + 1}", counterLayer, BurgerPlateX[i], BurgerPlateSize, BurgerPlateShadow,
                "plate", BurgerItemAt, BurgerItemsAt, plateManager);
            plate.unlockedNumber = i; // upgrade steps bring the second and third plate
            plate.transform.parent!.gameObject.SetActive(i == 0);
            burgerPlates[i] = plate;
        }
        var hotDogPlates = new Table3_HotDogPlate[HotDogPlateX.Length];
        for (var i = 0; i < hotDogPlates.Length; i++)
        {
            var plate = Plate<Table3_HotDogPlate>($"Hot Dog Plate {i + 1}", counterLayer, HotDogPlateX[i], HotDogPlateSize, HotDogPlateShadow,
                "plate_long", HotDogItemAt, HotDogItemAt, plateManager);
            plate.parentOfItems!.localRotation = HotDogTilt;
            plate.unlockedNumber = i;
            plate.transform.parent!.gameObject.SetActive(false); // hot dogs come at level 44
            hotDogPlates[i] = plate;
        }
        plateManager.plates = [.. burgerPlates, .. hotDogPlates];

        // ---- grills and pans ----
        var grills = new Table3_PattyStove[GrillX.Length];
        for (var i = 0; i < grills.Length; i++)
        {
            var grill = Stove<Table3_PattyStove>($"Patty Grill {i + 1}", stationLayer, GrillX[i], GrillSize, "griddle", "griddle_on", stoveManager, ItemOnGrillAt);
            grill.itemKind = K.table3Patties;
            grill.unlockedNumber = i; // upgrade steps light the second and third grill
            grills[i] = grill;
        }
        var pans = new Table3_SausagesStove[PanX.Length];
        for (var i = 0; i < pans.Length; i++)
        {
            var pan = Stove<Table3_SausagesStove>($"Sausage Pan {i + 1}", stationLayer, PanX[i], PanSize, "pan", "pan_on", stoveManager, ItemInPanAt);
            pan.itemKind = K.table3Shrimp;
            pan.unlockedNumber = i;
            pan.byDefaultUnlock = true; // on the counter from the start, padlocked until hot dogs come
            pans[i] = pan;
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

        var patties = Tray<Table3_Patty>("Patties", stationLayer, PattiesX, "patty_raw", FoodOnTray, TrayRow, style);
        patties.byDefaultUnlock = true;
        Cooking(patties, "patty_raw", "patty", PattyOnGrill, "burger_patty", BurgerBox);
        patties.itemManager = itemManager;

        var cheese = Tray<Table3_Cheese>("Diner Cheese", stationLayer, CheeseX, "cheese", FoodOnTray, TrayRow, style);
        cheese.itemUpgradeInPlate = [Sprite("burger_cheese", BurgerBox)!];
        var tomatoes = Tray<Table3_Tomato>("Diner Tomatoes", stationLayer, TomatoX, "tomato", FoodOnTray, TrayRow, style);
        tomatoes.itemUpgradeInPlate = [Sprite("burger_tomato", BurgerBox)!];
        LockedTray(cheese.gameObject, stationLayer, CheeseX);
        LockedTray(tomatoes.gameObject, stationLayer, TomatoX);

        // ---- hot dogs: buns and sausages, switched on together ----
        var hotDogBuns = Tray<Table3_HotDog>("Hot Dog Buns", stationLayer, HotDogBunsX, "hot_dog_bun", BunOnTray, TrayRow, style);
        hotDogBuns.byDefaultUnlock = true; // the corner around it follows the diner's unlocks
        hotDogBuns.itemManager = itemManager;
        hotDogBuns.itemUpgradeRaw = [Sprite("hot_dog_bun", BunOnTray)!];
        hotDogBuns.itemUpgradeInPlate = [Sprite("hot_dog_bun_back", HotDogBox)!];
        hotDogBuns.itemUpBunImages = [Sprite("hot_dog_bun_front", HotDogBox)!];
        var sausages = Tray<Table3_Sausages>("Sausages", stationLayer, SausagesX, "sausage_raw", FoodOnTray, TrayRow, style);
        sausages.byDefaultUnlock = true;
        Cooking(sausages, "sausage_raw", "sausage", SausageInPan, "sausage", HotDogBox);
        sausages.itemManager = itemManager;
        // The corner stands over both trays; on the tray the buns lie closed, a stack of them.
        var hotDogCorner = new GameObject("Diner Hot Dogs", stationLayer);
        hotDogBuns.transform.SetParent(hotDogCorner.transform);
        BunsBehind(hotDogCorner.transform, hotDogBuns, "hot_dog_bun");
        sausages.transform.SetParent(hotDogCorner.transform);
        LockedTray(hotDogCorner, stationLayer, HotDogBunsX, SausagesX);

        var hotSauce = Bottle<Table3_HotSauce>("Diner Hot Sauce", stationLayer, HotSauceX, "sauce_bottle_hot", TrayRow, style);
        hotSauce.itemUpgradeInPlate = [Sprite("hot_dog_ketchup", HotDogBox)!];
        foreach (var adOn in new Table3_AdOns[] { cheese, tomatoes, hotSauce }) adOn.itemManager = itemManager;
        itemManager.items = [burgerBuns, patties, cheese, tomatoes, hotDogBuns, sausages, hotSauce];

        // ---- cola: two machines, three holders; the second machine pours from the first upgrade step ----
        var colaCorner = new GameObject("Cola Machine", stationLayer);
        var colaHolders = new Table3_JuiceHolder[ColaHolderX.Length];
        for (var i = 0; i < colaHolders.Length; i++)
            colaHolders[i] = LockedHolder<Table3_JuiceHolder>($"Cola Holder {i + 1}", colaCorner.transform, ColaHolderX[i], i, holderManager, style);
        var machineLooks = Sprites(ColaMachineSize, "cola_machine", "cola_machine_silver", "cola_machine_gold");
        var cupLooks = Enumerable.Repeat(Sprite("cola", ColaCup), 3).ToArray();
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
            var cup = Template<Table3_Juice>("Cola", machine.transform, ColaCupAt, cupLooks[0]!);
            cup.table = table;
            cup.table3_juiceMachine = machine;
            cup.upgradeImages = cupLooks;
            cup.upgradeTableImages = cupLooks;
            cup.fillImages = cupLooks;
            cup.gameObject.SetActive(false); // shown once the machine works
            machine.readyToServeItem = cup;
            machine.lockOfMachine = Icon("Lock", machine.transform, Vector2.Zero, MachineLockSize, "lock");
            machine.lockOfMachine.SetActive(i > 0);
            machines[i] = machine;
        }

        // ---- fries: the fryer and three holders, switched on together ----
        var friesCorner = new GameObject("Diner Fries", stationLayer);
        var friesHolders = new Table3_FriesHolder[FriesHolderX.Length];
        for (var i = 0; i < friesHolders.Length; i++)
            friesHolders[i] = LockedHolder<Table3_FriesHolder>($"Fries Holder {i + 1}", friesCorner.transform, FriesHolderX[i], i, holderManager, style);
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
        var cupcakeTray = Treat<CupCakes>("Cupcakes", stationLayer, CupcakeTrayX, "ingredient_tray", TrayRow.traySize, "cupcake", candyManager, flying,
            TrayRow, style, stocked: ("cupcake", CupcakesOnTray));
        var candyJar = Treat<Candy>("Candy", stationLayer, CandyJarX, "candy_jar", JarSize, "candy", candyManager, flying,
            TrayRow, style, buyMore: BuyMore);
        candyManager.coolCandies = [candyJar, cupcakeTray];
        var binAt = new Vector2(DustbinX, TrayRow.y);
        Shade(stationLayer, binAt + BinShadow.at, BinShadow.size, Shadow);
        var bin = Station<Dustbin>("Dustbin", stationLayer, binAt, BinSize, Load("dustbin"));
        bin.GetComponent<Image>()!.raycastTarget = false;
        bin.table = table;
        table.dustbin = bin;

        // ---- what the levels switch on, in the diner's order ----
        var unlockable = new Dictionary<string, GameObject>
        {
            ["Diner Hot Dogs"] = hotDogCorner,
            ["Diner Tomatoes"] = tomatoes.gameObject,
            ["Diner Hot Sauce"] = hotSauce.gameObject,
            ["Diner Fries"] = friesCorner,
            ["Diner Cheese"] = cheese.gameObject,
        };
        table.unlockItemsbyLevel = diner.layout.unlockItemsbyLevel.Select(n => unlockable[n]).ToArray();
        for (var i = 0; i < diner.layout.unlockItemsbyLevel.Length; i++)
        {
            var station = table.unlockItemsbyLevel[i];
            if (station.GetComponent<TappingItems>() is { } tapping) tapping.unlockLevelNumber = diner.layout.unlockItemLevels[i];
            station.SetActive(false);
        }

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

    /// <summary>A plate on its place on the counter top, with its shadow, its item point and its items' container.</summary>
    private static T Plate<T>(string name, Transform layer, float x, Vector2 size, Spot shadow, string look, Vector2 itemAt, Vector2 itemsAt,
        PlateManager plateManager) where T : Table3_Plate, new()
    {
        var place = new GameObject(name + " Place", layer);
        place.transform.localPosition = new Vector3(x, PlateY, 0f);
        Shade(place.transform, shadow.at, shadow.size, Shadow);
        var plate = Station<T>(name, place.transform, Vector2.Zero, size, Sprite(look, size));
        plate.plateManager = plateManager;
        plate.isClickable = true;
        plate.originalPosition = place.transform;
        plate.positionOfItems = Point("Item Point", plate.transform, itemAt);
        plate.parentOfItems = Point("Items", plate.transform, itemsAt);
        return plate;
    }

    /// <summary>A grill or pan in the cooking row: padlocked until its upgrade step, glowing while food is on it.</summary>
    private static T Stove<T>(string name, Transform layer, float x, Vector2 size, string idle, string working, StoveManager stoveManager,
        Vector2 itemAt) where T : Table3_Stove, new()
    {
        var at = new Vector2(x, CookRowY);
        var shadow = Shade(layer, at + GrillShadow.at, GrillShadow.size, Shadow);
        var stove = Station<T>(name, layer, at, size, Sprite(idle, size));
        ShownWith(stove, shadow.gameObject);
        stove.gameObject.SetActive(true);
        stove.GetComponent<Image>()!.raycastTarget = false; // the food on it takes the taps
        stove.stoveManager = stoveManager;
        stove.idleImage = Sprite(idle, size);
        stove.workingImage = Sprite(working, size);
        stove.scaleOfItem = ItemOnStoveScale;
        stove.positionOfItem = Point("Item Point", stove.transform, itemAt);
        stove.smoke = [Puff("Steam", stove.transform, StovePuff, Steam), Puff("Black Smoke", stove.transform, StovePuff, Smoke)];
        stove.timer = Timer(stove.transform, StoveTimerAt);
        stove.counterImages = [Load("progress_ring_back"), Load("progress_ring_back")];
        stove.counterChildImages = [Load("progress_ring"), Load("progress_ring")];
        stove.lockOfStove = Icon("Lock", stove.transform, Vector2.Zero, StoveLockSize, "lock");
        return stove;
    }

    /// <summary>
    /// A raw item's pictures: raw on the tray and on the stove, cooked on the stove, and in its box
    /// on a plate; a cooked picture under it that fades in while it cooks (copied onto every copy).
    /// </summary>
    private static void Cooking(Table3_CookingItem item, string raw, string cooked, Vector2 onStove, string onPlate, Vector2 box)
    {
        var rawLook = Sprite(raw, onStove);
        var cookedLook = Sprite(cooked, onStove);
        Sprite?[] cookingSet = [rawLook, cookedLook, cookedLook];
        item.Upgraded0mages = [.. cookingSet];
        item.Upgraded1Images = [.. cookingSet];
        item.upgraded2Images = [.. cookingSet];
        item.itemUpgradeRaw = [Sprite(raw, FoodOnTray)!];
        item.itemUpgradeInPlate = [Sprite(onPlate, box)!];
        var cookedChild = new GameObject("Cooked", item.transform);
        cookedChild.transform.sizeDelta = onStove;
        var cookedPicture = cookedChild.AddComponent<Image>();
        cookedPicture.raycastTarget = false;
        cookedPicture.alpha = 0f;
        cookedChild.AddComponent<FireFlicker>().enabled = false;
        item.gameObject.AddComponent<CookedLook>(); // copied onto every item sent to a stove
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

    /// <summary>A holder on the counter top with a padlock that shows until its upgrade step opens it.</summary>
    private static T LockedHolder<T>(string name, Transform parent, float x, int unlockNumber, Table3_ReadyToServeItemHolderManager manager,
        CounterStyle style) where T : Table3_ReadyToServeItemHolder, new()
    {
        var holder = Holder<T>(name, parent, x, unlockNumber, Holders, style);
        holder.readyToServeItemHolderManager = manager;
        holder.lockOfHolder = Icon("Lock", holder.transform, HolderLockAt, HolderLockSize, "lock");
        return holder;
    }
}
