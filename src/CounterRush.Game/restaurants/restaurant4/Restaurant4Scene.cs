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

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// The breakfast bar, as a floor plan: the gingham wall with its two shelves of breakfast things,
/// a cream-and-mint counter, four places for customers and a crowd of six figures; on the counter
/// three egg plates, three toast plates, the bread holders and the veggie-cup holders and a bowl of
/// oranges; in front of it three egg pans, three toast pans, the toaster, the veggie-cup oven and
/// three orange juicers; in the tray row eggs, toast, bacon, avocado, bananas and maple syrup, the
/// cupcake tray and the candy jar, the dustbin and the juice tap area. The positions come first;
/// the rest only wires the stations to their managers and the level controller, and puts the HUD
/// band, its dialogs and the level-end dialogs over it all.
/// </summary>
public static class Restaurant4Scene
{
    /// <summary>The scene name the level map loads.</summary>
    public const string Name = "Restaurant4";

    // ---- layout (canvas 1920x1080, origin at the centre, y up) ----
    // Customers: four places across the counter, the door on the left, the way out on the right.
    private static readonly CustomerLayout Customers = CustomerLayout.acrossTheCounter with
    {
        // A dish's pictures in its slot (in picture pixels): the plate low, the egg or toast on it,
        // then what goes with it around and above: up to five layers (an egg with bread, avocado and bacon).
        orderBox = CustomerLayout.acrossTheCounter.orderBox with
        {
            pictureAt = [new(0f, -64f), new(0f, 0f), new(-78f, 56f), new(78f, 60f), new(0f, 100f)],
        },
    };

    // Order pictures, as drawn in a slot before its scale: a plate wide under the dish.
    private static readonly Vector2 OrderPlate = new(270f, 165f), OrderLongPlate = new(290f, 120f);
    private static readonly Vector2 OrderMain = new(210f, 210f), OrderSide = new(150f, 150f);

    // The wall: a shelf on the rail in each gap between two customers' places, with breakfast
    // things on it low enough to stay clear of the patience bars, the order bubbles and the heads.
    private static readonly float[] ShelfX = [-455f, 455f];
    private const float ShelfY = 124f;
    private static readonly Vector2 ShelfSize = new(210f, 30f), PropSize = new(64f, 64f);
    private static readonly string[][] ShelfProps = [["honey_pot", "pancakes", "croissant"], ["coffee_cup", "orange", "maple_leaf"]];
    private static readonly float[] PropX = [-64f, 0f, 64f];
    private const float PropLift = 44f;

    // Counter: a top (y -60..60) and a front of two rows below it, in tiles from the left edge, cream over mint.
    private static readonly CounterLayout Counter = CounterLayout.acrossTheRoom with
    {
        topSprite = "counter_top_breakfast",
        frontSprite = "counter_front_breakfast",
        frontColour = Color.FromHex("#74BE72"),
    };

    // Counter top: egg plates above the egg pans, toast plates above the toast pans, holders above their machines.
    private static readonly float[] EggX = [-845f, -670f, -495f];
    private static readonly float[] ToastX = [-315f, -140f, 35f];
    private static readonly PlateLayout EggPlates = new()
    {
        y = 4f,
        size = new(160f, 98f),
        shadow = new(new(0f, -36f), new(170f, 36f)),
        itemAt = new(0f, 16f),
        itemsAt = new(0f, 0f),
    };
    private static readonly PlateLayout ToastPlates = EggPlates with { size = new(172f, 74f), shadow = new(new(0f, -28f), new(180f, 32f)) };
    private static readonly float[] BreadHolderX = [118f, 216f, 314f];
    private static readonly float[] CupHolderX = [420f, 518f, 616f];
    private static readonly HolderLayout Holders = new()
    {
        y = -4f,
        size = new(92f, 54f),
        shadow = new(new(0f, -24f), new(104f, 28f)),
        reachSeconds = 0.35f,
        approachAt = new(0f, 80f),
        placeAt = new(0f, 22f),
    };
    private static readonly float[] OrangeX = [770f, 850f, 810f];
    private static readonly float[] OrangeY = [12f, 12f, 46f];
    private static readonly Vector2 OrangeSize = new(76f, 76f);

    // Stations (y -540..-60): cooking row and tray row.
    private const float CookRowY = -200f;
    private static readonly StoveLayout EggPans = new()
    {
        size = new(180f, 115f),
        shadow = new(new(0f, -52f), new(190f, 30f)),
        itemAt = new(-14f, 8f),
        itemScale = ItemOnPanScale,
        timerAt = new(62f, 62f),
        lockSize = new(84f, 84f),
        puff = new(new(-14f, 80f), new(110f, 110f)),
        steamName = "Steam",
        steam = new(1f, 1f, 1f, 0.85f),
        smoke = Color.FromHex("#3A2A22").WithAlpha(0.9f),
    };
    private static readonly StoveLayout ToastPans = EggPans with { size = new(176f, 110f) };
    private const float ToasterX = 215f;
    private static readonly Vector2 ToasterSize = new(170f, 128f);
    private static readonly Spot ToasterShadow = new(new(0f, -60f), new(180f, 30f));
    private static readonly Vector2 ToasterTimerAt = new(70f, 66f), BreadAt = new(-20f, 40f), SlicesAt = new(-20f, 58f);
    private static readonly Vector2 SlicesSize = new(70f, 70f);
    private static readonly Spot ToasterPuff = new(new(-10f, 110f), new(120f, 120f));
    private const float OvenX = 410f;
    private static readonly Vector2 OvenSize = new(180f, 164f);
    private static readonly Spot OvenShadow = new(new(0f, -78f), new(196f, 30f));
    private static readonly Spot OvenLight = new(new(0f, 6f), new(150f, 120f));
    private static readonly Spot OvenPuff = new(new(0f, 110f), new(120f, 120f));
    private static readonly Vector2 OvenTimerAt = new(74f, 70f), OvenCupAt = new(0f, 4f);
    private static readonly float[] JuicerX = [590f, 730f, 870f];
    private const float JuicerLift = 6f;
    private static readonly Vector2 JuicerSize = new(130f, 143f);
    private static readonly Spot JuicerShadow = new(new(0f, -68f), new(140f, 26f));
    private static readonly Vector2 JuicerTimerAt = new(52f, 60f), GlassAt = new(-4f, -46f);
    private static readonly TrayRowLayout TrayRow = new()
    {
        y = -420f,
        traySize = new(150f, 92f),
        trayShadow = new(new(0f, -44f), new(164f, 26f)),
        foodLift = 20f,
        bottleSize = new(90f, 154f),
        bottleLift = 20f,
        bottleShadow = new(new(0f, -58f), new(96f, 24f)),
    };
    private const float EggTrayX = -845f, ToastTrayX = -670f, BaconX = -495f, AvocadoX = -320f, BananaX = -150f, MapleX = -10f;
    private static readonly TreatsLayout Treats = new()
    {
        cupcakeTrayX = 140f,
        cupcakesOnTray = new(new(0f, 22f), new(96f, 96f)),
        candyJarX = 300f,
        jarSize = new(120f, 150f),
        buyMore = new(new(0f, -12f), new(72f, 72f)),
        dustbinX = 460f,
        binSize = new(124f, 150f),
        binShadow = new(new(0f, -72f), new(140f, 28f)),
    };
    private const float TapAreaX = 730f;
    private static readonly Vector2 TapAreaSize = new(330f, 104f);
    private static readonly Spot TapAreaGlass = new(new(-70f, 14f), new(76f, 76f)), TapAreaHand = new(new(58f, 6f), new(80f, 80f));

    // Sizes of food as drawn.
    private static readonly Vector2 FoodOnTray = new(104f, 104f);
    private static readonly CookingFoodLayout Egg = new() { raw = "egg", onTray = FoodOnTray, cooked = "fried_egg", onPlate = new(124f, 124f) };
    private static readonly CookingFoodLayout Toast = new() { raw = "french_toast_raw", onTray = FoodOnTray, cooked = "french_toast", onPlate = new(112f, 112f) };
    private static readonly Vector2 TopOnPlate = new(70f, 70f), SauceOnPlate = new(96f, 96f);
    private static readonly Vector2 SliceInHolder = new(74f, 74f), SliceOnPlate = new(96f, 96f);
    private static readonly Vector2 CupInHolder = new(80f, 80f), CupTemplate = new(76f, 76f), Glass = new(68f, 68f);
    /// <summary>Food on a pan is drawn smaller than on its tray.</summary>
    private const float ItemOnPanScale = 0.8f;

    // ---- palette ----
    private static readonly Color CounterTop = Color.FromHex("#F3E6D0");
    private static readonly Color TextDark = Palette.textDark;
    private static readonly Color Shadow = Palette.shadowWarm;
    private static readonly Color ShelfWood = Color.FromHex("#C98F5A");
    private static readonly Color Steam = new(1f, 1f, 1f, 0.85f);
    private static readonly Color ToastSmoke = Color.FromHex("#D8D2CC").WithAlpha(0.8f);
    private static readonly Color TapAreaTint = Color.FromHex("#FFE2B8");
    /// <summary>A station the bar has not opened yet: greyed and faint under its padlock.</summary>
    private static readonly Color NotYet = new(0.78f, 0.82f, 0.78f, 0.55f);
    private static readonly Vector2 ComingLockSize = new(76f, 76f);

    public static void Build()
    {
        var bar = Restaurant4Definition.definition;
        var style = new CounterStyle { shadow = Shadow, counterTop = CounterTop, textOutline = TextDark };

        var root = Room("Restaurant 4", bar);

        // ---- the shelves on the wall ----
        for (var s = 0; s < ShelfX.Length; s++)
        {
            var shelfAt = new Vector2(ShelfX[s], ShelfY);
            for (var p = 0; p < PropX.Length; p++)
            {
                var propAt = shelfAt + new Vector2(PropX[p], PropLift);
                Shade(root.transform, propAt + new Vector2(0f, -PropSize.Y / 2f + 6f), new Vector2(PropSize.X * 0.9f, 18f), Shadow);
                Icon($"Shelf {s + 1} {ShelfProps[s][p]}", root.transform, propAt, PropSize, ShelfProps[s][p]);
            }
            Picture($"Shelf {s + 1}", root.transform, shelfAt, ShelfSize, "counter_top", ShelfWood);
        }
        var (customersLayer, counterLayer, stationLayer, flying) = FloorPlanKit.Counter(root, Counter, style);

        // ---- level controller and managers ----
        var table = LevelController<Table4, Table4_PlateManager, Table4_StoveManager, Table4_ItemManager, Table4_MakerManager,
            Table4_ReadyToServeItemHolderManager, Table4_OrderImagesHandler, Table4_CustomerManager>(root, bar, LevelsUpgradesScene.Name);
        var plateManager = table.plateManager;
        var stoveManager = table.stoveManager;
        var itemManager = table.itemManager;
        var makerManager = (Table4_MakerManager)table.makerManager;
        var holderManager = table.readyToServeItemHolderManager;
        var orderImages = (Table4_OrderImagesHandler)table.orderImagesHandler;
        // Order pictures: the plate wide under the dish, the egg or toast on it, what goes with it smaller.
        orderImages.eggPlateSprite = Sprite("plate", OrderPlate);
        orderImages.toastPlateSprite = Sprite("plate_long", OrderLongPlate);
        orderImages.eggSprites = [Sprite("fried_egg", OrderMain)!];
        orderImages.toastSprites = [Sprite("french_toast", OrderMain)!];
        orderImages.breadSprites = [Sprite("toast_slice", OrderSide)!];
        orderImages.baconSprites = [Sprite("bacon", OrderSide)!];
        orderImages.avacadoSprites = [Sprite("avocado", OrderSide)!];
        orderImages.bananaSprites = [Sprite("banana", OrderSide)!];
        orderImages.mapleSyrupSprites = [Sprite("sauce_maple", OrderSide)!];

        // ---- customers ----
        CustomerFigureKit.BuildCustomers(customersLayer, table.customerManager, Customers, style);

        // ---- French toast: its tray, pans and plates come together from its level on ----
        var toastCorner = new GameObject("French Toast", stationLayer);

        // ---- plates ----
        var eggPlates = PlateRow<Table4_EggPlate>("Egg Plate", counterLayer, EggX, Sprite("plate", EggPlates.size), EggPlates, style);
        var toastPlates = PlateRow<Table4_ToastPlate>("Toast Plate", toastCorner.transform, ToastX, Sprite("plate_long", ToastPlates.size), ToastPlates, style);
        foreach (var plate in eggPlates) plate.plateManager = plateManager;
        foreach (var plate in toastPlates) plate.plateManager = plateManager;
        plateManager.plates = [.. eggPlates, .. toastPlates];

        // ---- pans ----
        var eggPans = StoveRow<Table4_EggStove>("Egg Pan", stationLayer, EggX, CookRowY, Sprite("pan", EggPans.size), stoveManager, K.table4Egg, EggPans, style);
        var toastPans = StoveRow<Table4_ToastStove>("Toast Pan", toastCorner.transform, ToastX, CookRowY, Sprite("griddle", ToastPans.size), stoveManager, K.table4Toast, ToastPans, style);
        stoveManager.stoves = [.. eggPans, .. toastPans];

        // ---- the raw items and the add-on trays ----
        var egg = CookingTray<Table4_Egg>("Eggs", stationLayer, EggTrayX, Egg, TrayRow, style);
        egg.itemManager = itemManager;
        var toast = CookingTray<Table4_Toast>("French Toast Tray", toastCorner.transform, ToastTrayX, Toast, TrayRow, style);
        toast.itemManager = itemManager; // on from the start: the corner around it follows the bar's unlocks
        var bacon = Tray<Table4_Bacon>("Bacon", stationLayer, BaconX, "bacon", FoodOnTray, TrayRow, style, onPlate: ("bacon", TopOnPlate));
        var avocado = Tray<Table4_Avacado>("Avocado", stationLayer, AvocadoX, "avocado", FoodOnTray, TrayRow, style, onPlate: ("avocado", TopOnPlate));
        var banana = Tray<Table4_Banana>("Banana", stationLayer, BananaX, "banana", FoodOnTray, TrayRow, style, onPlate: ("banana", TopOnPlate));
        var maple = Bottle<Table4_MapleSyrup>("Maple Syrup", stationLayer, MapleX, "sauce_bottle_maple", TrayRow, style, onPlate: ("sauce_maple", SauceOnPlate));
        foreach (var adOn in new Table4_Adons[] { bacon, avocado, banana, maple }) adOn.itemManager = itemManager;

        // ---- the toaster and its bread holders ----
        var toasterCorner = new GameObject("Bread Toaster", stationLayer);
        var breadHolders = HolderRow<Table4_Bread_Holder>("Bread Holder", toasterCorner.transform, BreadHolderX, Holders, style, hiddenTillOpened: true);
        var toasterAt = new Vector2(ToasterX, CookRowY);
        Shade(toasterCorner.transform, toasterAt + ToasterShadow.at, ToasterShadow.size, Shadow);
        // The two slices that show in its slots while it toasts, drawn behind the toaster.
        var slices = Template<ReadyToServeItems>("Toasting Slices", toasterCorner.transform, toasterAt + SlicesAt, Sprite("toast_slice", SlicesSize)!);
        slices.isClickable = false;
        slices.gameObject.SetActive(false);
        var toasterLooks = Sprites(ToasterSize, "toaster", "toaster_silver", "toaster_gold");
        var toaster = Station<Table4_Toaster>("Toaster", toasterCorner.transform, toasterAt, ToasterSize, toasterLooks[0]);
        toaster.byDefaultUnlock = true; // the corner around it follows the bar's unlocks
        toaster.isClickable = true;
        toaster.makerManager = makerManager;
        toaster.breadManager = makerManager;
        toaster.upgradeImage = toasterLooks;
        toaster.readyToServeItem = slices;
        toaster.timer = Timer(toaster.transform, ToasterTimerAt);
        toaster.toasterSmoke = Puff("Toaster Smoke", toaster.transform, ToasterPuff, ToastSmoke);
        var bread = Station<Table4_Bread>("Bread", toaster.transform, BreadAt, SliceInHolder, Sprite("toast_slice", SliceInHolder));
        bread.itemManager = itemManager;
        bread.itemUpgradeRaw = [Sprite("toast_slice", SliceInHolder)!];
        bread.itemUpgradeInPlate = [Sprite("toast_slice", SliceOnPlate)!];
        bread.GetComponent<Image>()!.raycastTarget = false;
        bread.gameObject.SetActive(false);
        toaster.table4_Bread = bread;

        // ---- veggie cups: the oven and three holders ----
        var cupCorner = new GameObject("Veggie Cup Oven", stationLayer);
        var cupHolders = HolderRow<Table4_PopCornHolder>("Veggie Cup Holder", cupCorner.transform, CupHolderX, Holders, style, hiddenTillOpened: true);
        var ovenAt = new Vector2(OvenX, CookRowY);
        Shade(cupCorner.transform, ovenAt + OvenShadow.at, OvenShadow.size, Shadow);
        var ovenLooks = Sprites(OvenSize, "oven", "oven_silver", "oven_gold");
        var oven = Station<Table4_PopCornMaker>("Veggie Cup Oven Unit", cupCorner.transform, ovenAt, OvenSize, ovenLooks[0]);
        oven.byDefaultUnlock = true;
        oven.isClickable = true;
        oven.makerManager = makerManager;
        oven.openSprites = ovenLooks;
        oven.upgradeImage = Sprites(OvenSize, "oven_on", "oven_silver_on", "oven_gold_on");
        oven.ovenLight = StationKit.OvenLight(oven.transform, OvenLight);
        oven.smoke = Puff("Oven Steam", oven.transform, OvenPuff, Steam);
        oven.timer = Timer(oven.transform, OvenTimerAt);
        var cup = Template<Table4_PopCorn>("Veggie Cup", oven.transform, OvenCupAt, Sprite("veggie_cup", CupTemplate)!);
        cup.table4 = table;
        cup.upgradeImages = Enumerable.Repeat(Sprite("veggie_cup", CupTemplate), 3).ToArray();
        cup.upgradeTableImages = Enumerable.Repeat(Sprite("veggie_cup", CupInHolder), 3).ToArray();
        cup.gameObject.SetActive(false);
        oven.readyToServeItem = cup;

        // ---- orange juice: three juicers, the glass waiting at each, and the tap area in front of them ----
        var juicerLooks = Sprites(JuicerSize, "orange_juicer", "orange_juicer_silver", "orange_juicer_gold");
        var glassLooks = Enumerable.Repeat(Sprite("orange_juice", Glass), 3).ToArray();
        var juicers = new Table4_JuiceMachine[JuicerX.Length];
        for (var i = 0; i < juicers.Length; i++)
        {
            var at = new Vector2(JuicerX[i], CookRowY + JuicerLift);
            var shadow = Shade(stationLayer, at + JuicerShadow.at, JuicerShadow.size, Shadow);
            var juicer = Station<Table4_JuiceMachine>($"Orange Juicer {i + 1}", stationLayer, at, JuicerSize, juicerLooks[0]);
            ShownWith(juicer, shadow.gameObject);
            juicer.makerManager = makerManager;
            juicer.upgradeImage = juicerLooks;
            juicer.copiesToMake = i; // one more juicer presses from each juicer step on
            juicer.isLocked = true;
            juicer.timer = Timer(juicer.transform, JuicerTimerAt);
            var glass = Template<Table4_Juice>("Orange Juice", juicer.transform, GlassAt, glassLooks[0]!);
            glass.GetComponent<Image>()!.alpha = 0.3f; // the empty glass; the juice rises in it
            glass.table = table;
            glass.upgradeImages = glassLooks;
            glass.upgradeTableImages = glassLooks;
            glass.fillImages = glassLooks;
            juicer.readyToServeItem = glass;
            juicer.gameObject.SetActive(i == 0);
            juicers[i] = juicer;
        }
        var tapAt = new Vector2(TapAreaX, TrayRow.y);
        Shade(stationLayer, tapAt + new Vector2(0f, -TapAreaSize.Y / 2f + 4f), new Vector2(TapAreaSize.X + 10f, 28f), Shadow);
        var tapArea = Station<Table4_MachineClicker>("Juice Tap Area", stationLayer, tapAt, TapAreaSize, Load("plate_long"));
        tapArea.GetComponent<Image>()!.color = TapAreaTint;
        tapArea.table4_Machines = [.. juicers];
        Icon("Juice", tapArea.transform, TapAreaGlass.at, TapAreaGlass.size, "orange_juice");
        Icon("Tap", tapArea.transform, TapAreaHand.at, TapAreaHand.size, "hand_tap");
        for (var i = 0; i < OrangeX.Length; i++)
        {
            var at = new Vector2(OrangeX[i], OrangeY[i]);
            Shade(counterLayer, at + new Vector2(0f, -OrangeSize.Y / 2f + 6f), new Vector2(OrangeSize.X * 0.9f, 18f), Shadow);
            Icon($"Orange {i + 1}", counterLayer, at, OrangeSize, "orange");
        }

        // ---- what the bar has not opened yet shows greyed under a padlock ----
        var cookRow = stationLayer;
        Coming(toastCorner, cookRow, "French Toast",
            [.. ToastX.Select(x => (new Vector2(x, CookRowY), ToastPans.size, "griddle")), (new Vector2(ToastTrayX, TrayRow.y), TrayRow.traySize, TrayRow.traySprite)],
            new Vector2(ToastX[1], CookRowY));
        Coming(toasterCorner, cookRow, "Bread Toaster", [(toasterAt, ToasterSize, "toaster")], toasterAt);
        Coming(cupCorner, cookRow, "Veggie Cup Oven", [(ovenAt, OvenSize, "oven")], ovenAt);
        foreach (var (tray, x) in new (Behaviour, float)[] { (bacon, BaconX), (avocado, AvocadoX), (banana, BananaX) })
            Coming(tray.gameObject, cookRow, tray.name, [], new Vector2(x, TrayRow.y));
        Coming(maple.gameObject, cookRow, maple.name, [(new Vector2(MapleX, TrayRow.y + TrayRow.bottleLift), TrayRow.bottleSize, "sauce_bottle_maple")], new Vector2(MapleX, TrayRow.y));
        for (var i = 1; i < juicers.Length; i++)
            Coming(juicers[i].gameObject, cookRow, juicers[i].name, [(new Vector2(JuicerX[i], CookRowY + JuicerLift), JuicerSize, "orange_juicer")], new Vector2(JuicerX[i], CookRowY));

        makerManager.makers = [.. juicers, toaster, oven];
        holderManager.readyToServeHolder = [.. breadHolders, .. cupHolders];
        itemManager.items = [egg, toast, bacon, avocado, banana, maple];

        // ---- treats and the bin ----
        FloorPlanKit.Treats(stationLayer, flying, table, Treats, TrayRow, style);
        Dustbin(stationLayer, table, Treats, TrayRow, style);

        // ---- what the levels switch on, in the bar's order ----
        UnlockByLevel(table, bar.layout, toastCorner, cupCorner, toasterCorner, banana.gameObject, maple.gameObject, bacon.gameObject, avocado.gameObject);

        // ---- the HUD band, its dialogs and the level end, over everything ----
        HudBuilder.BuildHud(root.transform, table);

        // ---- the tutorial's hand and highlight over it all, pointing at the bar's stations by hint number ----
        TutorialBuilder.Build(root.transform, table,
        [
            toast.gameObject, toastPans[0].gameObject, toastPlates[0].gameObject, banana.gameObject,          // 0..3
            null, maple.gameObject, egg.gameObject, eggPans[0].gameObject,                                    // 4..7
            eggPlates[0].gameObject, bacon.gameObject, toaster.gameObject, oven.gameObject,                   // 8..11
            breadHolders[0].gameObject, cupHolders[0].gameObject, tapArea.gameObject, avocado.gameObject,     // 12..15
        ]);

        root.SetActive(true);
    }

    /// <summary>
    /// The locked look of <paramref name="station"/>: its pieces greyed out and a padlock at
    /// <paramref name="lockAt"/>, shown while the station is not on the counter.
    /// </summary>
    private static void Coming(GameObject station, Transform layer, string name, (Vector2 at, Vector2 size, string sprite)[] pieces, Vector2 lockAt)
    {
        var look = new GameObject(name + " (not yet)", layer);
        foreach (var (at, size, sprite) in pieces)
            Picture(name + " Greyed", look.transform, at, size, sprite, NotYet).color = NotYet;
        Icon("Lock", look.transform, lockAt, ComingLockSize, "lock");
        station.AddComponent<ComingStationLook>().placeholder = look;
    }
}
