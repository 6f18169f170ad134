using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Frontend.Audio;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Restaurants.Kit;
using CounterRush.Game.Tutorials;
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
    private static readonly float[] PlaceX = [-680f, -230f, 230f, 680f];
    private const float CustomerY = 190f;
    private static readonly Vector2 Door = new(-1180f, CustomerY), Exit = new(1180f, CustomerY);
    private const int Figures = 6;
    private static readonly Vector2 BodySize = new(220f, 260f);
    private static readonly Vector2 FaceAt = new(0f, 100f), FaceSize = new(160f, 160f);
    private static readonly Vector2 BubbleAt = new(160f, 150f), BubbleSize = new(240f, 172f);
    private static readonly float[] OrderSlotX = [-70f, 0f, 70f];
    private const float OrderSlotY = 12f, OrderPictureScale = 0.26f;
    // Three dishes: the wide bubble (same corners and tail), a little more room and smaller pictures.
    private static readonly Vector2 WideBubbleSize = new(272f, 172f);
    private const float WideOrderSpacing = 82f, WideOrderPictureScale = 0.23f;
    // A dish's pictures inside its slot (in picture pixels): the plate low, the main item on it, the add-ons above.
    private static readonly Vector2[] OrderLayerAt = [new(0f, -56f), new(-40f, 40f), new(40f, 40f), new(0f, 0f)];
    /// <summary>Where a paying customer's token flies: the target bar of the HUD band.</summary>
    private static readonly Vector2 TargetBarAt = HudBuilder.TargetAt;
    private static readonly Vector2 PatienceAt = new(160f, 44f), PatienceSize = new(200f, 28f);

    // Counter top (y -60..60): plates above the stoves, holders above their machines.
    private const float CounterTopY = 0f, CounterFrontTop = -60f;
    private static readonly float[] PlateX = [-720f, -500f, -280f];
    private const float PlateY = 4f;
    private static readonly Vector2 PlateSize = new(190f, 116f);
    private static readonly float[] CoffeeHolderX = [-60f, 80f, 220f];
    private static readonly float[] CupcakeHolderX = [400f, 540f, 680f];
    private const float HolderY = -4f;
    private static readonly Vector2 HolderSize = new(128f, 76f);

    // Stations (y -540..-60): cooking row and tray row.
    private const float CookRowY = -190f, TrayRowY = -420f;
    private static readonly float[] StoveX = [-720f, -500f, -280f];
    private static readonly Vector2 StoveSize = new(210f, 152f);
    private static readonly float[] CoffeeMachineX = [-20f, 190f];
    private static readonly Vector2 CoffeeMachineSize = new(180f, 216f);
    private const float OvenX = 520f;
    private static readonly Vector2 OvenSize = new(240f, 218f);
    private const float ChurrosTrayX = -760f, StrawberriesX = -560f, BerriesX = -360f, Sauce1X = -175f, Sauce2X = -15f;
    private const float CupcakeTrayX = 260f, CandyJarX = 460f, DustbinX = 760f;
    private static readonly Vector2 TraySize = new(184f, 110f), BottleSize = new(92f, 160f);
    private static readonly Vector2 JarSize = new(136f, 170f), BinSize = new(140f, 168f);
    private static readonly Vector2 BuyMoreAt = new(0f, -12f), BuyMoreSize = new(76f, 76f);

    // Sizes of food as drawn.
    private static readonly Vector2 ChurrosOnTray = new(150f, 150f), ChurrosOnPlate = new(150f, 150f);
    private static readonly Vector2 FruitOnTray = new(120f, 120f), FruitOnPlate = new(76f, 76f), SauceOnPlate = new(110f, 110f);
    private const int CoffeeCup = 64, CupcakeInHolder = 96, CupcakeTemplate = 84;

    // Timings of the scene's pieces.
    private const float WalkSeconds = 1.2f, HolderReachSeconds = 0.35f, ItemOnStoveScale = 0.7f;

    // ---- palette ----
    private static readonly Color Wall = Color.FromHex("#FBE3C8");
    private static readonly Color CounterTop = Color.FromHex("#D9A066");
    private static readonly Color CounterFront = Color.FromHex("#B9783F");
    private static readonly Color Calm = PatienceBarLook.calm;
    private static readonly Color TextDark = Color.FromHex("#4A2F1B");
    private static readonly Color Shadow = new(0.29f, 0.18f, 0.11f, 0.30f);
    private static readonly Color Steam = new(1f, 1f, 1f, 0.85f), Smoke = Color.FromHex("#3A2A22").WithAlpha(0.9f);

    public static void Build()
    {
        var root = new GameObject("Restaurant 1");
        root.SetActive(false); // wired first, woken once everything is in place
        root.transform.sizeDelta = new Vector2(1920f, 1080f);

        // ---- room ----
        Picture("Wall", root.transform, Vector2.Zero, new Vector2(1920f, 1080f), "wall_cafe", Wall);
        var customersLayer = Layer("Customers", root.transform);
        for (var i = 0; i < 4; i++)
            Picture($"Counter Top {i + 1}", root.transform, new Vector2(-768f + 512f * i, CounterTopY), new Vector2(512f, 128f), "counter_top", CounterTop);
        for (var row = 0; row < 2; row++)
            for (var i = 0; i < 4; i++)
                Picture($"Counter Front {row + 1}.{i + 1}", root.transform, new Vector2(-768f + 512f * i, CounterFrontTop - 128f - 256f * row),
                    new Vector2(512f, 256f), "counter_front", CounterFront);
        var counterLayer = Layer("Counter", root.transform);
        var stationLayer = Layer("Stations", root.transform);
        var flying = Layer("Flying", root.transform);

        // ---- level controller and managers ----
        var table = Manager<Table1>(root, "Table");
        table.tutorialLevel = Restaurant1Definition.definition.tutorialLevel;
        table.unlockItemTutorialLevels = [.. Restaurant1Definition.definition.layout.unlockItemTutorialLevels];
        table.levelSceneName = Name;
        var plateManager = table.plateManager = Manager<Table1_PlateManager>(root, "PlateManager");
        var stoveManager = table.stoveManager = Manager<Table1_StoveManager>(root, "StoveManager");
        var itemManager = table.itemManager = Manager<Table1_ItemManager>(root, "ItemManager");
        var makerManager = table.makerManager = Manager<MakerManager>(root, "MakerManager");
        var holderManager = table.readyToServeItemHolderManager = Manager<Table1_ReadyToServeItemHolderManager>(root, "HolderManager");
        var candyManager = table.coolCandiesManager = Manager<CoolCandiesManager>(root, "CandyManager");
        var orderImages = Manager<Table1_OrderImagesHandler>(root, "OrderImagesHandler");
        table.orderImagesHandler = orderImages;
        var customers = Manager<Table1_CustomerManager>(root, "CustomerManager");
        table.customerManager = customers;
        plateManager.table = stoveManager.table = itemManager.table = makerManager.table = table;
        candyManager.table = customers.table = table;

        // ---- customers ----
        BuildCustomers(customersLayer, customers);

        // ---- plates ----
        var plateLooks = Sprites(PlateSize, "plate", "plate_blue", "plate_gold");
        var plates = new Table1_ChurrosPlate[PlateX.Length];
        for (var i = 0; i < plates.Length; i++)
        {
            var at = new Vector2(PlateX[i], PlateY);
            var place = new GameObject($"Churros Plate Place {i + 1}", counterLayer);
            place.transform.localPosition = new Vector3(at, 0f);
            Shade(place.transform, new Vector2(0f, -40f), new Vector2(200f, 40f));
            var plate = Station<Table1_ChurrosPlate>($"Churros Plate {i + 1}", place.transform, Vector2.Zero, PlateSize, plateLooks[0]);
            plate.plateManager = plateManager;
            plate.isClickable = true;
            plate.unlockedNumber = i; // upgrade steps bring the second and third plate
            plate.upgradeSprite = plateLooks;
            plate.originalPosition = place.transform;
            plate.positionOfItems = Point("Item Point", plate.transform, new Vector2(0f, 18f));
            plate.parentOfItems = Point("Items", plate.transform, new Vector2(0f, 0f));
            place.SetActive(i == 0);
            plates[i] = plate;
        }
        plateManager.plates = [.. plates];

        // ---- stoves ----
        var stoveLooks = Sprites(StoveSize, "stove", "stove_silver", "stove_gold");
        var stoves = new Table1_ChurrosStove[StoveX.Length];
        for (var i = 0; i < stoves.Length; i++)
        {
            var at = new Vector2(StoveX[i], CookRowY);
            Shade(stationLayer, at + new Vector2(0f, -72f), new Vector2(236f, 36f));
            var stove = Station<Table1_ChurrosStove>($"Churros Stove {i + 1}", stationLayer, at, StoveSize, stoveLooks[0]);
            stove.GetComponent<Image>()!.raycastTarget = false; // the churros on it takes the taps
            stove.stoveManager = stoveManager;
            stove.parent = stove.gameObject;
            stove.UpgradedImages = stoveLooks;
            stove.unlockedNumber = i; // upgrade steps light the second and third stove
            stove.itemKind = K.table1Churros;
            stove.scaleOfItem = ItemOnStoveScale;
            stove.positionOfItem = Point("Item Point", stove.transform, new Vector2(0f, 22f));
            stove.smoke = [Puff("Steam", stove.transform, Steam), Puff("Black Smoke", stove.transform, Smoke)];
            stove.timer = Timer(stove.transform, new Vector2(78f, 72f));
            stove.counterImages = [Load("progress_ring_back"), Load("progress_ring_back")];
            stove.counterChildImages = [Load("progress_ring"), Load("progress_ring")];
            stove.lockOfStove = Icon("Lock", stove.transform, Vector2.Zero, new Vector2(96f, 96f), "lock");
            stoves[i] = stove;
        }
        stoveManager.stoves = [.. stoves];

        // ---- churros and add-on trays ----
        var churros = Tray<Table1_Churros>("Churros", stationLayer, ChurrosTrayX, "churros_raw", ChurrosOnTray);
        churros.byDefaultUnlock = true;
        var raw = Sprite("churros_raw", ChurrosOnTray);
        var cooked = Sprite("churros", ChurrosOnPlate);
        Sprite?[] cookingSet = [raw, cooked, cooked];
        churros.Upgraded0mages = [.. cookingSet];
        churros.Upgraded1Images = [.. cookingSet];
        churros.upgraded2Images = [.. cookingSet];
        churros.itemUpgradeRaw = [raw!];
        churros.itemUpgradeInPlate = [cooked!];
        var cookedChild = new GameObject("Cooked", churros.transform);
        cookedChild.transform.sizeDelta = ChurrosOnTray;
        var cookedPicture = cookedChild.AddComponent<Image>();
        cookedPicture.raycastTarget = false;
        cookedPicture.alpha = 0f;
        cookedChild.AddComponent<FireFlicker>().enabled = false;
        churros.gameObject.AddComponent<CookedLook>(); // copied onto every churros sent to a stove
        churros.itemManager = itemManager;

        var strawberries = Tray<Table1_Strawberries>("Strawberries", stationLayer, StrawberriesX, "strawberry", FruitOnTray);
        strawberries.byDefaultUnlock = true;
        strawberries.itemUpgradeInPlate = [Sprite("strawberry", FruitOnPlate)!];
        var berries = Tray<Table1_Berries>("Berries", stationLayer, BerriesX, "blueberries", FruitOnTray);
        berries.itemUpgradeInPlate = [Sprite("blueberries", FruitOnPlate)!];
        var sauce1 = Bottle<Table1_Sauce_1>("Sauce 1", stationLayer, Sauce1X, "sauce_bottle_chocolate");
        sauce1.itemUpgradeInPlate = [Sprite("sauce_chocolate", SauceOnPlate)!];
        var sauce2 = Bottle<Table1_Sauce_2>("Sauce 2", stationLayer, Sauce2X, "sauce_bottle_caramel");
        sauce2.itemUpgradeInPlate = [Sprite("sauce_caramel", SauceOnPlate)!];
        foreach (var adOn in new Table1_AdOns[] { strawberries, berries, sauce1, sauce2 }) adOn.itemManager = itemManager;
        itemManager.items = [churros, strawberries, berries, sauce1, sauce2];

        // ---- coffee: two machines, three holders, shown together once the café serves coffee ----
        var coffeeCorner = new GameObject("Coffee Machine", stationLayer);
        var coffeeHolders = new Table1_CoffeeHolder[CoffeeHolderX.Length];
        for (var i = 0; i < coffeeHolders.Length; i++)
        {
            coffeeHolders[i] = Holder<Table1_CoffeeHolder>($"Coffee Holder {i + 1}", coffeeCorner.transform, CoffeeHolderX[i], unlockNumber: i);
            coffeeHolders[i].gameObject.SetActive(i == 0);
        }
        var machineLooks = Sprites(CoffeeMachineSize, "coffee_machine", "coffee_machine_silver", "coffee_machine_gold");
        var cupLooks = Enumerable.Repeat(Sprite("coffee_cup", new Vector2(CoffeeCup, CoffeeCup)), 3).ToArray();
        var machines = new Table1_Coffee_Maker[CoffeeMachineX.Length];
        for (var i = 0; i < machines.Length; i++)
        {
            var at = new Vector2(CoffeeMachineX[i], CookRowY + 10f);
            Shade(coffeeCorner.transform, at + new Vector2(0f, -104f), new Vector2(200f, 36f));
            var machine = Station<Table1_Coffee_Maker>($"Coffee Machine {i + 1}", coffeeCorner.transform, at, CoffeeMachineSize, machineLooks[0]);
            machine.makerManager = makerManager;
            machine.makerImage = machine.GetComponent<Image>();
            machine.upgradeImage = machineLooks;
            machine.copiesToMake = i; // the second machine pours from the first coffee-machine step on
            machine.timer = Timer(machine.transform, new Vector2(70f, 96f));
            machine.poringImages = Icon("Pouring", machine.transform, new Vector2(0f, -8f), new Vector2(16f, 40f), "white_square");
            machine.poringImages.GetComponent<Image>()!.color = Color.FromHex("#6B3E1F");
            machine.poringImages.SetActive(false);
            machine.spriteOfPouring = [Load("white_square"), Load("white_square")];
            var cup = Template<Table1_Coffee>("Coffee", machine.transform, new Vector2(0f, -56f), cupLooks[0]!);
            cup.table = table;
            cup.upgradeImages = cupLooks;
            cup.upgradeTableImages = cupLooks;
            cup.fillImages = cupLooks;
            machine.readyToServeItem = cup;
            machines[i] = machine;
        }

        // ---- cupcakes: the oven and three holders ----
        var bakery = new GameObject("Cupcake Oven", stationLayer);
        var cupcakeHolders = new Table1_CupcakeHolder[CupcakeHolderX.Length];
        for (var i = 0; i < cupcakeHolders.Length; i++)
            cupcakeHolders[i] = Holder<Table1_CupcakeHolder>($"Cupcake Holder {i + 1}", bakery.transform, CupcakeHolderX[i], unlockNumber: i);
        var ovenAt = new Vector2(OvenX, CookRowY);
        Shade(bakery.transform, ovenAt + new Vector2(0f, -104f), new Vector2(256f, 36f));
        var ovenLooks = Sprites(OvenSize, "cupcake_oven", "cupcake_oven_silver", "cupcake_oven_gold");
        var oven = Station<Table1_Cupcake_Maker>("Cupcake Oven Unit", bakery.transform, ovenAt, OvenSize, ovenLooks[0]);
        oven.byDefaultUnlock = true; // the corner around it follows the café's unlocks
        oven.makerManager = makerManager;
        oven.upgradeImage = ovenLooks;
        oven.doorClose = Sprites(OvenSize, "cupcake_oven_on", "cupcake_oven_silver_on", "cupcake_oven_gold_on");
        oven.lighOfOven = Icon("Oven Light", oven.transform, new Vector2(0f, -10f), new Vector2(200f, 170f), "glow");
        oven.lighOfOven.GetComponent<Image>()!.color = Color.FromHex("#FFC83D").WithAlpha(0.45f);
        oven.lighOfOven.SetActive(false);
        oven.timer = Timer(oven.transform, new Vector2(96f, 92f));
        var cakeLooks = Enumerable.Repeat(Sprite("cupcake", new Vector2(CupcakeInHolder, CupcakeInHolder)), 3).ToArray();
        var cake = Template<Table1_CupCake>("Cupcake", oven.transform, new Vector2(0f, -20f), Sprite("cupcake", new Vector2(CupcakeTemplate, CupcakeTemplate))!);
        cake.table1 = table;
        cake.upgradeImages = cakeLooks;
        cake.upgradeTableImages = Enumerable.Repeat(Sprite("cupcake", new Vector2(CupcakeTemplate, CupcakeTemplate)), 3).ToArray();
        oven.readyToServeItem = cake;
        makerManager.makers = [.. machines, oven];
        holderManager.readyToServeHolder = [.. coffeeHolders, .. cupcakeHolders];

        // ---- treats and the bin ----
        var cupcakeTray = Treat<CupCakes>("Cupcakes", stationLayer, CupcakeTrayX, "ingredient_tray", TraySize, "cupcake", candyManager, flying);
        var candyJar = Treat<Candy>("Candy", stationLayer, CandyJarX, "candy_jar", JarSize, "candy", candyManager, flying);
        candyManager.coolCandies = [candyJar, cupcakeTray];
        Shade(stationLayer, new Vector2(DustbinX, TrayRowY - 82f), new Vector2(156f, 32f));
        var bin = Station<Dustbin>("Dustbin", stationLayer, new Vector2(DustbinX, TrayRowY), BinSize, Load("dustbin"));
        bin.GetComponent<Image>()!.raycastTarget = false;
        bin.table = table;
        table.dustbin = bin;

        // ---- what the levels switch on, in the café's order ----
        var unlockable = new Dictionary<string, GameObject>
        {
            ["Coffee Machine"] = coffeeCorner,
            ["Cupcake Oven"] = bakery,
            ["Berries"] = berries.gameObject,
            ["Sauce 1"] = sauce1.gameObject,
            ["Sauce 2"] = sauce2.gameObject,
        };
        table.unlockItemsbyLevel = Restaurant1Definition.definition.layout.unlockItemsbyLevel.Select(n => unlockable[n]).ToArray();
        for (var i = 0; i < Restaurant1Definition.definition.layout.unlockItemsbyLevel.Length; i++)
        {
            var station = table.unlockItemsbyLevel[i];
            if (station.GetComponent<TappingItems>() is { } tapping) tapping.unlockLevelNumber = Restaurant1Definition.definition.layout.unlockItemLevels[i];
            station.SetActive(false);
        }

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

    // ---- customers ----

    private static void BuildCustomers(Transform layer, CustomerManager manager)
    {
        var door = Point("Door", layer, Door);
        var exit = Point("Exit", layer, Exit);
        manager.candyParticles = Icon("Candy Sparkles", layer, new Vector2(0f, 300f), new Vector2(256f, 256f), "sparkles");
        manager.candyParticles.SetActive(false);
        manager.customerStayPosition = PlaceX.Select((x, i) =>
        {
            var place = new GameObject($"Place {i + 1}", layer).AddComponent<CustomerStayPosition>();
            place.transform.localPosition = new Vector3(x, CustomerY, 0f);
            place.customerManager = manager;
            place.timeToReachPosition = WalkSeconds;
            place.timeToOutPosition = WalkSeconds;
            return place;
        }).ToArray();
        Sprite?[] faces = [Load("face_happy"), Load("face_worried"), Load("face_steaming"), Load("face_yum")];
        // The same white bar both times, tinted by its look; the impatient one is its own picture so the look can tell.
        Sprite?[] bars = [Load("bar_fill"), Sprite("bar_fill", PatienceSize)];
        manager.customer = Enumerable.Range(0, Figures).Select(i => Figure(layer, manager, i, door, exit, faces, bars)).ToArray();
    }

    private static Customer Figure(Transform layer, CustomerManager manager, int i, Transform door, Transform exit, Sprite?[] faces, Sprite?[] bars)
    {
        var root = new GameObject($"Customer {i + 1}", layer);
        root.transform.position = door.position;
        var c = root.AddComponent<Customer>();
        c.customerManager = manager;
        c.isMan = i % 2 == 0;
        c.isOnRight = false;
        c.positionsOfCustomer = [exit, door];

        var body = new GameObject("Body", root.transform);
        body.transform.sizeDelta = BodySize;
        Quiet(body).sprite = Load($"customer_body_{i + 1}");
        Shade(body.transform, new Vector2(0f, -128f), new Vector2(200f, 44f)).transform.SetAsFirstSibling();
        c.character = body.AddComponent<FigureAnimator>();
        var head = new GameObject("Face", body.transform);
        head.transform.localPosition = new Vector3(FaceAt, 0f);
        head.transform.sizeDelta = FaceSize;
        c.face = Quiet(head);
        c.face.sprite = faces[0];
        c.faces = faces;
        body.SetActive(false);

        var box = new GameObject("Order Box", root.transform);
        box.transform.localPosition = new Vector3(BubbleAt, 0f);
        box.transform.sizeDelta = BubbleSize;
        Quiet(box).sprite = Load("order_bubble");
        c.orderBox = box;
        c.orders = new GameObject[OrderSlotX.Length];
        c.ordersPositions = new Transform[OrderSlotX.Length];
        for (var s = 0; s < OrderSlotX.Length; s++)
        {
            var home = Point($"Slot {s + 1} Home", box.transform, new Vector2(OrderSlotX[s], OrderSlotY));
            c.ordersPositions[s] = home;
            var slot = new GameObject($"Slot {s + 1}", box.transform);
            slot.transform.localPosition = home.localPosition;
            slot.transform.localScale = new Vector3(OrderPictureScale, OrderPictureScale, 1f);
            for (var p = 0; p < OrderLayerAt.Length; p++)
            {
                var picture = Quiet(new GameObject($"Picture {p + 1}", slot.transform));
                picture.transform.localPosition = new Vector3(OrderLayerAt[p], 0f);
                picture.gameObject.SetActive(false);
            }
            var served = Quiet(new GameObject("Served", slot.transform));
            served.sprite = Load("check_mark");
            served.transform.sizeDelta = new Vector2(200f, 200f);
            served.gameObject.SetActive(false);
            slot.SetActive(false);
            c.orders[s] = slot;
        }
        var boxLook = box.AddComponent<OrderBoxLook>();
        boxLook.slots = c.orders;
        boxLook.spacing = OrderSlotX[1] - OrderSlotX[0];
        boxLook.pictureScale = OrderPictureScale;
        boxLook.sprite = box.GetComponent<Image>()!.sprite;
        boxLook.size = BubbleSize;
        boxLook.homeX = BubbleAt.X;
        boxLook.wideSprite = Load("order_bubble_wide");
        boxLook.wideSize = WideBubbleSize;
        boxLook.wideSpacing = WideOrderSpacing;
        boxLook.widePictureScale = WideOrderPictureScale;
        box.SetActive(false);

        var barBack = Quiet(new GameObject("Patience Back", root.transform));
        barBack.sprite = Load("bar_back");
        barBack.transform.localPosition = new Vector3(PatienceAt, 0f);
        barBack.transform.sizeDelta = PatienceSize + new Vector2(8f, 8f);
        var bar = Quiet(new GameObject("Patience", root.transform));
        bar.transform.localPosition = barBack.transform.localPosition;
        bar.transform.sizeDelta = PatienceSize;
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 1f;
        bar.color = Calm;
        c.patienceBar = bar;
        c.patienceBars = bars;
        bar.gameObject.SetActive(false);
        var look = bar.gameObject.AddComponent<PatienceBarLook>();
        look.back = barBack.gameObject;
        look.impatient = bars[1];
        barBack.gameObject.SetActive(false);

        c.targetedImage = Quiet(new GameObject("Token", root.transform));
        c.targetedImage.transform.sizeDelta = new Vector2(72f, 72f);
        c.targetedImage.gameObject.SetActive(false);
        c.imagesOfTarget = [Load("coin"), Load("dish"), Load("thumbs_up")];
        c.positionsOfMoveTargetImages = [Point("Token Rest", root.transform, new Vector2(0f, 200f)), Point("HUD Bar", layer, TargetBarAt),
            Point("Token Lift", root.transform, new Vector2(0f, 250f))];
        c.textPositions = [Point("Text End", root.transform, new Vector2(0f, 230f)), Point("Text Start", root.transform, new Vector2(0f, 140f))];
        c.coinsText = Label("Combo Text", root.transform);
        c.coinsCollectText = Label("Payment Text", root.transform);
        c.coinsParticles = Icon("Coins Burst", root.transform, new Vector2(0f, 160f), new Vector2(160f, 160f), "sparkles");
        c.coinsParticles.SetActive(false);
        return c;
    }

    private static Text Label(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.transform.sizeDelta = new Vector2(240f, 56f);
        var text = go.AddComponent<Text>();
        text.fontSize = 40f;
        text.weight = FontWeight.SemiBold;
        text.color = Color.white;
        text.SetOutline(TextDark, 3f);
        go.SetActive(false);
        return text;
    }

    // ---- station pieces ----

    private static T Station<T>(string name, Transform parent, Vector2 at, Vector2 size, Sprite? sprite) where T : Behaviour, new()
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0f);
        go.transform.sizeDelta = size;
        go.AddComponent<Image>().sprite = sprite;
        return go.AddComponent<T>();
    }

    private static T Tray<T>(string name, Transform layer, float x, string food, Vector2 foodSize) where T : Item, new()
    {
        // The tray stays on the counter; the food on it is the station the level switches on and the player taps.
        var at = new Vector2(x, TrayRowY);
        Shade(layer, at + new Vector2(0f, -52f), new Vector2(200f, 30f));
        Picture(name + " Tray", layer, at, TraySize, "ingredient_tray", CounterTop);
        var item = Station<T>(name, layer, at + new Vector2(0f, 22f), foodSize, Load(food));
        item.isClickable = true;
        return item;
    }

    private static T Bottle<T>(string name, Transform layer, float x, string bottle) where T : Item, new()
    {
        var at = new Vector2(x, TrayRowY + 20f);
        var shadow = Shade(layer, new Vector2(x, TrayRowY - 62f), new Vector2(110f, 26f));
        var item = Station<T>(name, layer, at, BottleSize, Load(bottle));
        ShownWith(item, shadow.gameObject);
        item.transform.sizeDelta = new Vector2(110f, 170f);
        item.isClickable = true;
        return item;
    }

    private static T Holder<T>(string name, Transform parent, float x, int unlockNumber) where T : ReadyToServeItemHolder, new()
    {
        var at = new Vector2(x, HolderY);
        var holder = Station<T>(name, parent, at, HolderSize, Load("holder"));
        holder.GetComponent<Image>()!.raycastTarget = false;
        Shade(holder.transform, new Vector2(0f, -34f), new Vector2(140f, 36f)).transform.SetAsFirstSibling();
        holder.unlockNumber = unlockNumber;
        holder.isLocked = true;
        holder.reachingTime = HolderReachSeconds;
        holder.positionOfItem = [Point("Approach", holder.transform, new Vector2(0f, 90f)), Point("Place", holder.transform, new Vector2(0f, 30f))];
        return holder;
    }

    private static T Template<T>(string name, Transform machine, Vector2 at, Sprite look) where T : ReadyToServeItems, new()
    {
        var go = new GameObject(name, machine);
        go.transform.localPosition = new Vector3(at, 0f);
        var image = go.AddComponent<Image>();
        image.sprite = look;
        image.SetNativeSize();
        image.raycastTarget = false;
        var fill = new GameObject("Fill", go.transform).AddComponent<Image>();
        fill.sprite = look;
        fill.SetNativeSize();
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Vertical;
        fill.fillAmount = 0f;
        fill.raycastTarget = false;
        var item = go.AddComponent<T>();
        item.isClickable = true;
        return item;
    }

    private static T Treat<T>(string name, Transform layer, float x, string station, Vector2 size, string thrown,
        CoolCandiesManager manager, Transform flying) where T : CoolCandies, new()
    {
        var at = new Vector2(x, TrayRowY);
        var shadow = Shade(layer, at + new Vector2(0f, -size.Y / 2f + 4f), new Vector2(size.X + 10f, 30f));
        var treat = Station<T>(name, layer, at, size, Load(station));
        ShownWith(treat, shadow.gameObject);
        var glow = Icon("Glow", treat.transform, Vector2.Zero, size * 1.2f, "glow");
        glow.GetComponent<Image>()!.color = Color.FromHex("#FFC83D").WithAlpha(0.4f);
        var look = treat.gameObject.AddComponent<TreatStockLook>();
        look.picture = treat.GetComponent<Image>();
        look.fullSprite = look.picture!.sprite;
        look.emptySprite = Load(station + "_empty");
        look.withStock = typeof(T) == typeof(CupCakes)
            ? [glow, Icon("Cupcakes On Tray", treat.transform, new Vector2(0f, 26f), new Vector2(110f, 110f), "cupcake")]
            : [glow];
        treat.isClickable = true;
        treat.coolCandiesManager = manager;
        treat.parent = flying;
        treat.imageToSend = Sprite(thrown, new Vector2(120f, 120f));
        var count = new GameObject("Count", treat.transform);
        count.transform.localPosition = new Vector3(size.X / 2f - 10f, size.Y / 2f - 10f, 0f);
        count.transform.sizeDelta = new Vector2(72f, 48f);
        Quiet(count).sprite = Load("hud_pill");
        var label = new GameObject("Number", count.transform).AddComponent<Text>();
        label.transform.sizeDelta = new Vector2(72f, 48f);
        label.fontSize = 30f;
        label.weight = FontWeight.SemiBold;
        label.color = Color.white;
        label.SetOutline(TextDark, 2.5f);
        treat.numberText = label;
        if (typeof(T) == typeof(Candy)) look.whenEmpty = BuyMoreBadge(treat.transform);
        return treat;
    }

    /// <summary>A green "+" over the empty candy jar: a tap on it offers more candies.</summary>
    private static GameObject BuyMoreBadge(Transform treat)
    {
        var badge = Icon("Buy More", treat, BuyMoreAt, BuyMoreSize, "badge_green");
        var plus = new GameObject("Plus", badge.transform).AddComponent<Text>();
        plus.transform.sizeDelta = BuyMoreSize;
        plus.text = "+";
        plus.fontSize = 64f;
        plus.weight = FontWeight.SemiBold;
        plus.color = Color.white;
        plus.SetOutline(TextDark, 3f);
        badge.SetActive(false);
        return badge;
    }

    /// <summary>The circular timer over a station: back ring, fill ring (child 0), a clock face (child 1).</summary>
    private static GameObject Timer(Transform station, Vector2 at)
    {
        var timer = new GameObject("Timer", station);
        timer.transform.localPosition = new Vector3(at, 0f);
        timer.transform.sizeDelta = new Vector2(96f, 96f);
        var back = timer.AddComponent<Image>();
        back.sprite = Load("progress_ring_back");
        back.raycastTarget = false;
        var fill = Quiet(new GameObject("Fill", timer.transform));
        fill.transform.sizeDelta = new Vector2(96f, 96f);
        fill.sprite = Load("progress_ring");
        fill.color = Color.FromHex("#4CAF50");
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillAmount = 0f;
        var face = Quiet(new GameObject("Clock", timer.transform));
        face.transform.sizeDelta = new Vector2(52f, 52f);
        face.sprite = Load("stopwatch");
        timer.AddComponent<TimerLook>().fill = fill;
        timer.SetActive(false);
        return timer;
    }

    private static GameObject Puff(string name, Transform stove, Color colour)
    {
        var puff = Icon(name, stove, new Vector2(0f, 96f), new Vector2(120f, 120f), "smoke_puff");
        puff.GetComponent<Image>()!.color = colour;
        puff.AddComponent<SmokeDrift>();
        puff.SetActive(false);
        return puff;
    }

    // ---- pictures ----

    /// <summary>A shadow drawn under a station that can hide (it is not the station's child, so it stays under it).</summary>
    private static void ShownWith(Behaviour station, GameObject companion)
    {
        station.gameObject.AddComponent<ShownWith>().companions = [companion];
        companion.SetActive(false);
    }

    private static Transform Layer(string name, Transform parent) => new GameObject(name, parent).transform;

    private static Transform Point(string name, Transform parent, Vector2 at)
    {
        var point = new GameObject(name, parent).transform;
        point.localPosition = new Vector3(at, 0f);
        return point;
    }

    private static Image Picture(string name, Transform parent, Vector2 at, Vector2 size, string sprite, Color fallback)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0f);
        go.transform.sizeDelta = size;
        var image = go.AddComponent<Image>();
        image.sprite = Load(sprite);
        if (image.sprite is null) image.color = fallback;
        image.raycastTarget = false;
        return image;
    }

    private static GameObject Icon(string name, Transform parent, Vector2 at, Vector2 size, string sprite)
    {
        var image = Picture(name, parent, at, size, sprite, Color.white);
        return image.gameObject;
    }

    private static Image Shade(Transform parent, Vector2 at, Vector2 size)
    {
        var shadow = Picture("Shadow", parent, at, size, "shadow", Shadow);
        shadow.color = Shadow;
        return shadow;
    }

    private static Image Quiet(GameObject o)
    {
        var image = o.AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }

    private static Sprite? Load(string name) => Resources.LoadSprite(name);

    /// <summary>A picture drawn at <paramref name="size"/> as its natural size, so the game's native-size steps keep it in scale.</summary>
    private static Sprite? Sprite(string name, Vector2 size) =>
        Load(name) is { } real ? new Sprite(real.name, (int)size.X, (int)size.Y) { border = real.border } : null;

    private static Sprite?[] Sprites(Vector2 size, params string[] names) => names.Select(n => Sprite(n, size)).ToArray();

    private static T Manager<T>(GameObject root, string name) where T : Behaviour, new() =>
        new GameObject(name, root.transform).AddComponent<T>();
}
