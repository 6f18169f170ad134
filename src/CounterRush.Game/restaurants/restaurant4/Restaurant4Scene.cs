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
    private static readonly Vector2 Canvas = new(1920f, 1080f);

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

    // Counter: a top (y -60..60) and a front of two rows below it, in tiles from the left edge.
    private const float CounterTopY = 0f, CounterFrontTop = -60f, CounterLeftX = -768f;
    private static readonly Vector2 CounterTopTile = new(512f, 128f), CounterFrontTile = new(512f, 256f);

    // Counter top: egg plates above the egg pans, toast plates above the toast pans, holders above their machines.
    private static readonly float[] EggX = [-845f, -670f, -495f];
    private static readonly float[] ToastX = [-315f, -140f, 35f];
    private const float PlateY = 4f;
    private static readonly Vector2 EggPlateSize = new(160f, 98f), ToastPlateSize = new(172f, 74f);
    private static readonly Spot EggPlateShadow = new(new(0f, -36f), new(170f, 36f)), ToastPlateShadow = new(new(0f, -28f), new(180f, 32f));
    private static readonly Vector2 PlateItemAt = new(0f, 16f), PlateItemsAt = new(0f, 0f);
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
    private static readonly Vector2 EggPanSize = new(180f, 115f), ToastPanSize = new(176f, 110f);
    private static readonly Spot PanShadow = new(new(0f, -52f), new(190f, 30f));
    private static readonly Vector2 PanItemAt = new(-14f, 8f), PanTimerAt = new(62f, 62f), PanLockSize = new(84f, 84f);
    private static readonly Spot PanPuff = new(new(-14f, 80f), new(110f, 110f));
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
    private const float CupcakeTrayX = 140f, CandyJarX = 300f, DustbinX = 460f, TapAreaX = 730f;
    private static readonly Vector2 JarSize = new(120f, 150f), BinSize = new(124f, 150f), TapAreaSize = new(330f, 104f);
    private static readonly Spot BinShadow = new(new(0f, -72f), new(140f, 28f));
    private static readonly Spot CupcakesOnTray = new(new(0f, 22f), new(96f, 96f));
    private static readonly Spot BuyMore = new(new(0f, -12f), new(72f, 72f));
    private static readonly Spot TapAreaGlass = new(new(-70f, 14f), new(76f, 76f)), TapAreaHand = new(new(58f, 6f), new(80f, 80f));

    // Sizes of food as drawn.
    private static readonly Vector2 FoodOnTray = new(104f, 104f), EggOnPlate = new(124f, 124f), ToastOnPlate = new(112f, 112f);
    private static readonly Vector2 TopOnPlate = new(70f, 70f), SauceOnPlate = new(96f, 96f);
    private static readonly Vector2 SliceInHolder = new(74f, 74f), SliceOnPlate = new(96f, 96f);
    private static readonly Vector2 CupInHolder = new(80f, 80f), CupTemplate = new(76f, 76f), Glass = new(68f, 68f);
    /// <summary>Food on a pan is drawn smaller than on its tray.</summary>
    private const float ItemOnPanScale = 0.8f;

    // ---- palette ----
    private static readonly Color CounterTop = Color.FromHex("#F3E6D0");
    private static readonly Color CounterFront = Color.FromHex("#74BE72");
    private static readonly Color TextDark = Palette.textDark;
    private static readonly Color Shadow = Palette.shadowWarm;
    private static readonly Color ShelfWood = Color.FromHex("#C98F5A");
    private static readonly Color Steam = new(1f, 1f, 1f, 0.85f), Smoke = Color.FromHex("#3A2A22").WithAlpha(0.9f);
    private static readonly Color ToastSmoke = Color.FromHex("#D8D2CC").WithAlpha(0.8f);
    private static readonly Color TapAreaTint = Color.FromHex("#FFE2B8");
    /// <summary>A station the bar has not opened yet: greyed and faint under its padlock.</summary>
    private static readonly Color NotYet = new(0.78f, 0.82f, 0.78f, 0.55f);
    private static readonly Vector2 ComingLockSize = new(76f, 76f);

    public static void Build()
    {
        var bar = Restaurant4Definition.definition;
        var style = new CounterStyle { shadow = Shadow, counterTop = CounterTop, textOutline = TextDark };

        var root = new GameObject("Restaurant 4");
        root.SetActive(false); // wired first, woken once everything is in place
        root.transform.sizeDelta = Canvas;

        // ---- room ----
        Picture("Wall", root.transform, Vector2.Zero, Canvas, bar.wallSprite, bar.wallColour);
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
        var customersLayer = Layer("Customers", root.transform);
        for (var i = 0; i < 4; i++)
            Picture($"Counter Top {i + 1}", root.transform, new Vector2(CounterLeftX + CounterTopTile.X * i, CounterTopY), CounterTopTile, "counter_top_breakfast", CounterTop);
        for (var row = 0; row < 2; row++)
            for (var i = 0; i < 4; i++)
                Picture($"Counter Front {row + 1}.{i + 1}", root.transform,
                    new Vector2(CounterLeftX + CounterFrontTile.X * i, CounterFrontTop - CounterTopTile.Y - CounterFrontTile.Y * row), CounterFrontTile, "counter_front_breakfast", CounterFront);
        var counterLayer = Layer("Counter", root.transform);
        var stationLayer = Layer("Stations", root.transform);
        var flying = Layer("Flying", root.transform);

        // ---- level controller and managers ----
        var table = Manager<Table4>(root, "Table");
        table.tutorialLevel = bar.tutorialLevel;
        table.unlockItemTutorialLevels = [.. bar.layout.unlockItemTutorialLevels];
        table.levelSceneName = Name;
        var plateManager = table.plateManager = Manager<Table4_PlateManager>(root, "PlateManager");
        var stoveManager = table.stoveManager = Manager<Table4_StoveManager>(root, "StoveManager");
        var itemManager = table.itemManager = Manager<Table4_ItemManager>(root, "ItemManager");
        var makerManager = Manager<Table4_MakerManager>(root, "MakerManager");
        table.makerManager = makerManager;
        var holderManager = table.readyToServeItemHolderManager = Manager<Table4_ReadyToServeItemHolderManager>(root, "HolderManager");
        var candyManager = table.coolCandiesManager = Manager<CoolCandiesManager>(root, "CandyManager");
        var orderImages = Manager<Table4_OrderImagesHandler>(root, "OrderImagesHandler");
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
        table.orderImagesHandler = orderImages;
        var customers = Manager<Table4_CustomerManager>(root, "CustomerManager");
        table.customerManager = customers;
        plateManager.table = stoveManager.table = itemManager.table = makerManager.table = table;
        candyManager.table = customers.table = table;

        // ---- customers ----
        CustomerFigureKit.BuildCustomers(customersLayer, customers, Customers, style);

        // ---- French toast: its tray, pans and plates come together from its level on ----
        var toastCorner = new GameObject("French Toast", stationLayer);

        // ---- plates ----
        var eggPlates = Plates<Table4_EggPlate>("Egg Plate", counterLayer, EggX, EggPlateSize, EggPlateShadow, "plate", plateManager, style);
        var toastPlates = Plates<Table4_ToastPlate>("Toast Plate", toastCorner.transform, ToastX, ToastPlateSize, ToastPlateShadow, "plate_long", plateManager, style);
        plateManager.plates = [.. eggPlates, .. toastPlates];

        // ---- pans ----
        var eggPans = Pans<Table4_EggStove>("Egg Pan", stationLayer, EggX, EggPanSize, Sprites(EggPanSize, "pan", "pan_silver", "pan_gold")[0], K.table4Egg, stoveManager, style);
        var toastPans = Pans<Table4_ToastStove>("Toast Pan", toastCorner.transform, ToastX, ToastPanSize, Sprites(ToastPanSize, "griddle", "griddle_silver", "griddle_gold")[0], K.table4Toast, stoveManager, style);
        stoveManager.stoves = [.. eggPans, .. toastPans];

        // ---- the raw items and the add-on trays ----
        var egg = Raw<Table4_Egg>("Eggs", stationLayer, EggTrayX, "egg", "fried_egg", EggOnPlate, itemManager, style);
        egg.byDefaultUnlock = true;
        var toast = Raw<Table4_Toast>("French Toast Tray", toastCorner.transform, ToastTrayX, "french_toast_raw", "french_toast", ToastOnPlate, itemManager, style);
        toast.byDefaultUnlock = true; // the corner around it follows the bar's unlocks
        var bacon = Tray<Table4_Bacon>("Bacon", stationLayer, BaconX, "bacon", FoodOnTray, TrayRow, style);
        bacon.itemUpgradeInPlate = [Sprite("bacon", TopOnPlate)!];
        var avocado = Tray<Table4_Avacado>("Avocado", stationLayer, AvocadoX, "avocado", FoodOnTray, TrayRow, style);
        avocado.itemUpgradeInPlate = [Sprite("avocado", TopOnPlate)!];
        var banana = Tray<Table4_Banana>("Banana", stationLayer, BananaX, "banana", FoodOnTray, TrayRow, style);
        banana.itemUpgradeInPlate = [Sprite("banana", TopOnPlate)!];
        var maple = Bottle<Table4_MapleSyrup>("Maple Syrup", stationLayer, MapleX, "sauce_bottle_maple", TrayRow, style);
        maple.itemUpgradeInPlate = [Sprite("sauce_maple", SauceOnPlate)!];
        foreach (var adOn in new Table4_Adons[] { bacon, avocado, banana, maple }) adOn.itemManager = itemManager;

        // ---- the toaster and its bread holders ----
        var toasterCorner = new GameObject("Bread Toaster", stationLayer);
        var breadHolders = new Table4_Bread_Holder[BreadHolderX.Length];
        for (var i = 0; i < breadHolders.Length; i++)
        {
            breadHolders[i] = Holder<Table4_Bread_Holder>($"Bread Holder {i + 1}", toasterCorner.transform, BreadHolderX[i], unlockNumber: i, Holders, style);
            breadHolders[i].gameObject.SetActive(i == 0);
        }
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
        var cupHolders = new Table4_PopCornHolder[CupHolderX.Length];
        for (var i = 0; i < cupHolders.Length; i++)
        {
            cupHolders[i] = Holder<Table4_PopCornHolder>($"Veggie Cup Holder {i + 1}", cupCorner.transform, CupHolderX[i], unlockNumber: i, Holders, style);
            cupHolders[i].gameObject.SetActive(i == 0);
        }
        var ovenAt = new Vector2(OvenX, CookRowY);
        Shade(cupCorner.transform, ovenAt + OvenShadow.at, OvenShadow.size, Shadow);
        var ovenLooks = Sprites(OvenSize, "oven", "oven_silver", "oven_gold");
        var oven = Station<Table4_PopCornMaker>("Veggie Cup Oven Unit", cupCorner.transform, ovenAt, OvenSize, ovenLooks[0]);
        oven.byDefaultUnlock = true;
        oven.isClickable = true;
        oven.makerManager = makerManager;
        oven.openSprites = ovenLooks;
        oven.upgradeImage = Sprites(OvenSize, "oven_on", "oven_silver_on", "oven_gold_on");
        oven.ovenLight = Icon("Oven Light", oven.transform, OvenLight.at, OvenLight.size, "glow");
        oven.ovenLight.GetComponent<Image>()!.color = Palette.coinGold.WithAlpha(0.45f);
        oven.ovenLight.SetActive(false);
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
            [.. ToastX.Select(x => (new Vector2(x, CookRowY), ToastPanSize, "griddle")), (new Vector2(ToastTrayX, TrayRow.y), TrayRow.traySize, TrayRow.traySprite)],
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

        // ---- what the levels switch on, in the bar's order ----
        var unlockable = new Dictionary<string, GameObject>
        {
            ["French Toast"] = toastCorner,
            ["Veggie Cup Oven"] = cupCorner,
            ["Bread Toaster"] = toasterCorner,
            ["Banana"] = banana.gameObject,
            ["Maple Syrup"] = maple.gameObject,
            ["Bacon"] = bacon.gameObject,
            ["Avocado"] = avocado.gameObject,
        };
        table.unlockItemsbyLevel = bar.layout.unlockItemsbyLevel.Select(n => unlockable[n]).ToArray();
        for (var i = 0; i < bar.layout.unlockItemsbyLevel.Length; i++)
        {
            var station = table.unlockItemsbyLevel[i];
            if (station.GetComponent<TappingItems>() is { } tapping) tapping.unlockLevelNumber = bar.layout.unlockItemLevels[i];
            station.SetActive(false);
        }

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

    /// <summary>A row of plates on the counter, each on its own place; upgrade steps bring the second and third.</summary>
    private static T[] Plates<T>(string name, Transform layer, float[] xs, Vector2 size, Spot shadow, string look, PlateManager manager, CounterStyle style)
        where T : Table4_Plate, new()
    {
        var plates = new T[xs.Length];
        for (var i = 0; i < plates.Length; i++)
        {
            var place = new GameObject($"{name} Place {i + 1}", layer);
            place.transform.localPosition = new Vector3(xs[i], PlateY, 0f);
            Shade(place.transform, shadow.at, shadow.size, style.shadow);
            var plate = Station<T>($"{name} {i + 1}", place.transform, Vector2.Zero, size, Sprite(look, size));
            plate.plateManager = manager;
            plate.isClickable = true;
            plate.unlockedNumber = i;
            plate.originalPosition = place.transform;
            plate.positionOfItems = Point("Item Point", plate.transform, PlateItemAt);
            plate.parentOfItems = Point("Items", plate.transform, PlateItemsAt);
            place.SetActive(i == 0);
            plates[i] = plate;
        }
        return plates;
    }

    /// <summary>A row of pans for one raw item; a pan an upgrade step has not opened shows its padlock.</summary>
    private static T[] Pans<T>(string name, Transform layer, float[] xs, Vector2 size, Sprite? look, string kind, StoveManager manager, CounterStyle style)
        where T : Table4_Stove, new()
    {
        var pans = new T[xs.Length];
        for (var i = 0; i < pans.Length; i++)
        {
            var at = new Vector2(xs[i], CookRowY);
            Shade(layer, at + PanShadow.at, PanShadow.size, style.shadow);
            var pan = Station<T>($"{name} {i + 1}", layer, at, size, look);
            pan.GetComponent<Image>()!.raycastTarget = false; // the food on it takes the taps
            pan.stoveManager = manager;
            pan.unlockedNumber = i;
            pan.itemKind = kind;
            pan.scaleOfItem = ItemOnPanScale;
            pan.positionOfItem = Point("Item Point", pan.transform, PanItemAt);
            pan.smoke = [Puff("Steam", pan.transform, PanPuff, Steam), Puff("Black Smoke", pan.transform, PanPuff, Smoke)];
            pan.timer = Timer(pan.transform, PanTimerAt);
            pan.counterImages = [Load("progress_ring_back"), Load("progress_ring_back")];
            pan.counterChildImages = [Load("progress_ring"), Load("progress_ring")];
            pan.lockOfStove = Icon("Lock", pan.transform, Vector2.Zero, PanLockSize, "lock");
            pans[i] = pan;
        }
        return pans;
    }

    /// <summary>A tray of a raw item: its raw picture on the tray, its cooked picture for the pan and the plate.</summary>
    private static T Raw<T>(string name, Transform layer, float x, string raw, string cooked, Vector2 onPlate, ItemManager manager, CounterStyle style)
        where T : Table4_CookingItem, new()
    {
        var item = Tray<T>(name, layer, x, raw, FoodOnTray, TrayRow, style);
        var rawLook = Sprite(raw, FoodOnTray);
        var cookedLook = Sprite(cooked, FoodOnTray);
        Sprite?[] cookingSet = [rawLook, cookedLook, cookedLook];
        item.Upgraded0mages = [.. cookingSet];
        item.Upgraded1Images = [.. cookingSet];
        item.upgraded2Images = [.. cookingSet];
        item.itemUpgradeRaw = [rawLook!];
        item.itemUpgradeInPlate = [Sprite(cooked, onPlate)!];
        var cookedChild = new GameObject("Cooked", item.transform);
        cookedChild.transform.sizeDelta = FoodOnTray;
        var cookedPicture = cookedChild.AddComponent<Image>();
        cookedPicture.raycastTarget = false;
        cookedPicture.alpha = 0f;
        cookedChild.AddComponent<FireFlicker>().enabled = false;
        item.gameObject.AddComponent<CookedLook>(); // copied onto every item sent to a pan
        item.itemManager = manager;
        return item;
    }
}
