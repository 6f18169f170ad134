using System.Numerics;
using CounterRush.Engine.Audio;
using CounterRush.Engine.Content;
using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant1;
using CounterRush.Tests.LevelController;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Kitchen;

/// <summary>
/// The whole dessert-café counter of a level scene, every piece real: the level controller running a
/// level from an inline level file, the customer manager with four figures and four counter places,
/// two churros plates and stoves, the raw churros and the four add-ons, the coffee machine with two
/// coffee holders, the cupcake oven with two cupcake holders, the dustbin and the candy jar. Only the
/// HUD writes down what it is asked instead of drawing it. The level starts when the kitchen is built.
/// </summary>
public sealed class TestKitchen : IDisposable
{
    // ---- Floor plan (canvas points, y up) ----
    //
    //   door                 places 1..4 (y 200), order boxes above                        exit
    //
    //   churros   stove 1  stove 2       coffee machine        cupcake oven          candy jar
    //             plate 1  plate 2       holder 1  holder 2    holder 1  holder 2
    //   strawberries  sauce 1  berries  sauce 2                                         dustbin
    public static readonly Vector2 churrosAt = new(-850, -100);
    public static readonly Vector2[] stovesAt = [new(-600, -50), new(-400, -50)];
    public static readonly Vector2[] platesAt = [new(-600, -280), new(-400, -280)];
    /// <summary>Strawberries, sauce 1, berries, sauce 2.</summary>
    public static readonly Vector2[] adOnsAt = [new(-750, -450), new(-600, -450), new(-450, -450), new(-300, -450)];
    public static readonly Vector2 coffeeMachineAt = new(100, -50);
    public static readonly Vector2[] coffeeHoldersAt = [new(25, -280), new(175, -280)];
    public static readonly Vector2 ovenAt = new(450, -50);
    public static readonly Vector2[] cupcakeHoldersAt = [new(375, -280), new(525, -280)];
    public static readonly Vector2 candyAt = new(800, -150);
    public static readonly Vector2 dustbinAt = new(800, -420);

    /// <summary>What each customer of the kitchen's level orders, in order, unless the kitchen is given others.</summary>
    public static readonly string[][] defaultCustomers = [["T1_A2", "T1_C1"], ["T1_A1"], ["T1_C1"], ["T1_B1"]];

    public const int level = 12;

    public readonly TestHost host;
    public readonly Journal journal = new();
    public readonly Table1 table;
    public readonly RecordingUi ui;
    public readonly CustomerManager customers;
    public readonly Customer[] figures;
    public readonly CustomerStayPosition[] places;
    public readonly PlateManager plateManager;
    public readonly StoveManager stoveManager;
    public readonly ItemManager itemManager;
    public readonly MakerManager makers;
    public readonly Table1_ReadyToServeItemHolderManager holders;
    public readonly TestChurrosPlate[] plates;
    public readonly TestChurrosStove[] stoves;
    public readonly TestChurros churros;
    public readonly TestAdOn strawberries, sauce1, berries, sauce2;
    public readonly Table1_Coffee_Maker coffeeMachine;
    public readonly Table1_CoffeeHolder[] coffeeHolders;
    public readonly Table1_Cupcake_Maker oven;
    public readonly Table1_CupcakeHolder[] cupcakeHolders;
    public readonly Dustbin dustbin;
    public readonly Candy candy;
    public readonly GameObject scene;
    /// <summary>Where thrown treats fly from.</summary>
    public readonly Transform flying;
    /// <summary>Game time at which the level started.</summary>
    public readonly float startedAt;

    /// <param name="orders">The level's customers, each a list of dishes.</param>
    /// <param name="customerTime">The level's customer patience, in seconds (a full order of three).</param>
    /// <param name="coinsTarget">The coins that complete the level.</param>
    /// <param name="arrange">Runs once everything is wired and before the level starts: stored numbers, scene values.</param>
    /// <param name="figureCount">Customer figures for the four places; with more, a leaving customer's successor can walk in while it walks out.</param>
    public TestKitchen(string[][]? orders = null, int customerTime = 60, int coinsTarget = 120, Action<TestKitchen>? arrange = null, int figureCount = 4)
    {
        var setup = new LevelSetup { level = level, sub = 1, customerTime = customerTime, coins = coinsTarget, customers = orders ?? defaultCustomers };
        host = TestGame.Host(resources: new MemoryResources().SetText("GameData", TableRig.LevelFile(setup)));
        GameEconomy.current.initializeData(setup.level, setup.sub);
        KitchenParts.GiveClips(SoundManager.current);
        Prefs.SetInt("LevelNumber", level);
        Prefs.SetInt(K.upgradeTable1CoffeeMachine, 1); // both coffee holders in use

        scene = new GameObject("Restaurant");
        scene.SetActive(false); // wired first, as a loaded scene is, then woken
        var root = scene.transform;
        table = new GameObject("Table", root).AddComponent<Table1>();
        table.tutorialLevel = Restaurant1Definition.definition.tutorialLevel;
        T Manager<T>(string name) where T : Behaviour, new() => new GameObject(name, root).AddComponent<T>();
        table.plateManager = plateManager = Manager<PlateManager>("PlateManager");
        table.stoveManager = stoveManager = Manager<StoveManager>("StoveManager");
        table.itemManager = itemManager = Manager<ItemManager>("ItemManager");
        table.makerManager = makers = Manager<MakerManager>("MakerManager");
        table.readyToServeItemHolderManager = holders = Manager<Table1_ReadyToServeItemHolderManager>("HolderManager");
        table.coolCandiesManager = Manager<CoolCandiesManager>("CandyManager");
        table.orderImagesHandler = Manager<OrderImagesHandler>("OrderImagesHandler");
        table.customerManager = customers = Manager<CustomerManager>("CustomerManager");
        table.uiManager = ui = Manager<RecordingUi>("UiMAnager");
        ui.journal = journal;
        table.dustbin = dustbin = Manager<Dustbin>("Dustbin");
        dustbin.transform.localPosition = new Vector3(dustbinAt, 0f);
        plateManager.table = stoveManager.table = itemManager.table = makers.table = table;
        table.coolCandiesManager.table = customers.table = dustbin.table = ui.table = table;
        flying = new GameObject("Flying", root).transform;

        (figures, places) = KitchenParts.Counter(root, customers, KitchenParts.faces, figureCount);
        customers.candyParticles = new GameObject("Candy Particles", root);
        customers.candyParticles.SetActive(false);

        plates = [.. platesAt.Select((at, i) => KitchenParts.Plate(root, plateManager, $"Plate {i + 1}", at))];
        plateManager.plates = [.. plates];
        stoves = [.. stovesAt.Select((at, i) => KitchenParts.Stove(root, stoveManager, $"Stove {i + 1}", at))];
        stoveManager.stoves = [.. stoves];
        churros = KitchenParts.Churros(root, itemManager, churrosAt);
        strawberries = KitchenParts.AdOn(root, itemManager, "Strawberries", adOnsAt[0], K.upgradeTable1Strawberries, K.table1Strawberries, e => e.PRICE_OF_TABLE_1_STRAWBERRIES);
        sauce1 = KitchenParts.AdOn(root, itemManager, "Sauce 1", adOnsAt[1], K.upgradeTable1Sauce1, K.table1Sauce1, e => e.PRICE_OF_TABLE_1_SAUCE_1);
        berries = KitchenParts.AdOn(root, itemManager, "Berries", adOnsAt[2], K.upgradeTable1Berries, K.table1Berries, e => e.PRICE_OF_TABLE_1_BERRIES);
        sauce2 = KitchenParts.AdOn(root, itemManager, "Sauce 2", adOnsAt[3], K.upgradeTable1Sauce2, K.table1Sauce2, e => e.PRICE_OF_TABLE_1_SAUCE_2);
        itemManager.items = [churros, strawberries, sauce1, berries, sauce2];

        coffeeMachine = KitchenParts.CoffeeMachine(root, makers, table, new Vector3(coffeeMachineAt, 0f));
        oven = KitchenParts.Oven(root, makers, table, new Vector3(ovenAt, 0f));
        makers.makers = [coffeeMachine, oven];
        coffeeHolders = [.. coffeeHoldersAt.Select((at, i) => KitchenParts.Holder<Table1_CoffeeHolder>(root, $"Coffee Holder {i + 1}", new Vector3(at, 0f), i))];
        cupcakeHolders = [.. cupcakeHoldersAt.Select((at, i) => KitchenParts.Holder<Table1_CupcakeHolder>(root, $"Cupcake Holder {i + 1}", new Vector3(at, 0f), 0))];
        holders.readyToServeHolder = [.. coffeeHolders, .. cupcakeHolders];

        candy = KitchenParts.Treat<Candy>(root, table.coolCandiesManager, flying, "Candy", new Vector3(candyAt, 0f));
        table.coolCandiesManager.coolCandies = [candy];

        arrange?.Invoke(this);
        scene.SetActive(true);
        host.Frame();
        startedAt = Time.time;
    }

    public void Dispose() => host.Dispose();

    /// <summary>The customers at the counter, in order of arrival.</summary>
    public List<Customer> waiting => customers.customerOnTableList;

    /// <summary>Runs until <paramref name="count"/> customers wait at the counter with their orders open; false when they do not within <paramref name="seconds"/>.</summary>
    public bool RunUntilWaiting(int count, float seconds = 40f) =>
        host.RunUntil(() => waiting.Count(c => c.isWaiting && !c.isPaying) >= count, seconds);

    /// <summary>Taps the raw churros; answers the copy it put on a stove, or none when every stove is busy.</summary>
    public CookingItem? PutChurrosOnStove()
    {
        var before = stoves.Select(s => s.itemOnStove).ToArray();
        host.Tap(churros.gameObject);
        return stoves.Select(s => s.itemOnStove).FirstOrDefault(i => i is not null && !before.Contains(i));
    }

    /// <summary>The finished machine items of a kind that still exist (not the machine's template).</summary>
    public List<T> Finished<T>() where T : ReadyToServeItems =>
        scene.GetComponentsInChildren<T>(includeInactive: true).Where(i => !i.isDestroyed && i.maker is not null).ToList();

    /// <summary>The finished machine item of a kind sitting in a holder and ready to offer, if any.</summary>
    public T? Ready<T>() where T : ReadyToServeItems => Finished<T>().FirstOrDefault(i => i.isReadyToOffer);
}

/// <summary>
/// The pieces of a dessert-café counter, each built as its scene holds it. The test kitchen is made
/// of them, and so are the smaller counters that test one station kind.
/// </summary>
public static class KitchenParts
{
    public const float walkSeconds = 1f;
    public const float holderReachingSeconds = 0.2f;

    public static readonly Sprite calmBar = new("bar_calm", 100, 20), impatientBar = new("bar_impatient", 100, 20);
    public static Sprite[] faces => [new("face_happy", 160, 160), new("face_impatient", 160, 160), new("face_angry", 160, 160), new("face_yum", 160, 160)];

    /// <summary>A square picture named <paramref name="name"/>.</summary>
    public static Sprite Picture(string name) => new(name, 100, 100);

    /// <summary>The three cooking pictures for each upgrade number 0, 1, 2.</summary>
    public static Sprite[] CookingSet(int n) => [new($"raw{n}", 80, 40), new($"cooked{n}", 80, 40), new($"burnt{n}", 80, 40)];

    /// <summary>The clips the counter's cues play.</summary>
    public static void GiveClips(SoundManager sound)
    {
        static AudioClip Clip(string name) => new(name, 8000, new float[8]);
        sound.buttons = [Clip("button")];
        sound.sparckles = [Clip("sparkle")];
        sound.upgradeItem = Clip("upgradeItem");
        sound.pouring = Clip("pouring");
        sound.oven = Clip("oven");
        sound.ovenDoorOpen = Clip("ovenDoorOpen");
        sound.ovenDoorClose = Clip("ovenDoorClose");
        sound.fryingComplete = Clip("fryingComplete");
    }

    public static Transform Point(Transform parent, string name, Vector2 at)
    {
        var point = new GameObject(name, parent).transform;
        point.localPosition = new Vector3(at, 0f);
        return point;
    }

    /// <summary>A tappable picture of <paramref name="size"/> at <paramref name="at"/> carrying a <typeparamref name="T"/>.</summary>
    public static T Tappable<T>(Transform parent, string name, Vector2 at, Vector2 size) where T : Behaviour, new()
    {
        var o = new GameObject(name, parent);
        o.transform.localPosition = new Vector3(at, 0f);
        o.transform.sizeDelta = size;
        o.AddComponent<Image>();
        return o.AddComponent<T>();
    }

    private static Image Quiet(GameObject o)
    {
        var image = o.AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }

    // ---- Plates, stoves, churros and add-ons ----

    public static TestChurrosPlate Plate(Transform parent, PlateManager manager, string name, Vector2 at)
    {
        var plate = Tappable<TestChurrosPlate>(parent, name, at, new Vector2(160, 100));
        plate.plateManager = manager;
        plate.isClickable = true;
        plate.originalPosition = Point(parent, $"{name} Home", at);
        plate.positionOfItems = new GameObject("Item Point", plate.transform).transform;
        plate.parentOfItems = new GameObject("Items", plate.transform).transform;
        return plate;
    }

    public static TestChurrosStove Stove(Transform parent, StoveManager manager, string name, Vector2 at)
    {
        var stove = Tappable<TestChurrosStove>(parent, name, at, new Vector2(160, 120));
        stove.stoveManager = manager;
        stove.itemKind = K.table1Churros;
        stove.scaleOfItem = 0.9f;
        stove.positionOfItem = new GameObject("Item Point", stove.transform).transform;
        stove.timer = new GameObject("Timer", stove.transform);
        stove.timer.AddComponent<Image>().raycastTarget = false;
        var fill = new GameObject("Fill", stove.timer.transform).AddComponent<Image>();
        fill.type = ImageType.Filled;
        fill.raycastTarget = false;
        new GameObject("Layer", stove.timer.transform).AddComponent<Image>().raycastTarget = false;
        stove.timer.SetActive(false);
        stove.counterImages = [new("timerCook", 60, 60), new("timerBurn", 60, 60)];
        stove.counterChildImages = [new("fillCook", 60, 60), new("fillBurn", 60, 60)];
        stove.counterChild1Images = [new("layerCook", 60, 60), new("layerBurn", 60, 60)];
        stove.smoke = [new GameObject("Steam", stove.transform), new GameObject("Black Smoke", stove.transform)];
        foreach (var s in stove.smoke) s!.SetActive(false);
        return stove;
    }

    /// <summary>The raw churros: tapped, a copy goes to a free stove.</summary>
    public static TestChurros Churros(Transform parent, ItemManager manager, Vector2 at)
    {
        var churros = Tappable<TestChurros>(parent, "Churros", at, new Vector2(80, 80));
        churros.itemManager = manager;
        churros.isClickable = true;
        churros.Upgraded0mages = CookingSet(0);
        churros.Upgraded1Images = CookingSet(1);
        churros.upgraded2Images = CookingSet(2);
        churros.itemUpgradeRaw = [new("churrosRaw0", 80, 40), new("churrosRaw1", 80, 40)];
        churros.itemUpgradeInPlate = [new("churrosOnPlate0", 90, 45), new("churrosOnPlate1", 90, 45)];
        new GameObject("Cooked", churros.transform).AddComponent<Image>().raycastTarget = false;
        return churros;
    }

    public static TestAdOn AdOn(Transform parent, ItemManager manager, string name, Vector2 at, string upgradeKey, string key, Func<GameEconomy, int> price)
    {
        var adOn = Tappable<TestAdOn>(parent, name, at, new Vector2(80, 80));
        adOn.itemManager = manager;
        adOn.isClickable = true;
        adOn.byDefaultUnlock = true;
        adOn.upgradeKey = upgradeKey;
        adOn.key = key;
        adOn.price = price;
        adOn.itemUpgradeInPlate = [new($"{name}OnPlate", 70, 30)];
        return adOn;
    }

    // ---- Machines, holders and treats ----

    /// <summary>A machine picture at <paramref name="at"/> with its timer and its template item, which shows progress and ignores taps.</summary>
    public static TMaker Machine<TMaker, TItem>(Transform parent, MakerManager manager, string name, Vector3 at, string look)
        where TMaker : Maker, new() where TItem : ReadyToServeItems, new()
    {
        var machine = new GameObject(name, parent);
        machine.transform.localPosition = at;
        machine.AddComponent<Image>().sprite = Picture(name);
        machine.GetComponent<Image>()!.SetNativeSize();
        var maker = machine.AddComponent<TMaker>();
        maker.makerManager = manager;
        maker.upgradeImage = [Picture($"{look} machine 0"), Picture($"{look} machine 1"), Picture($"{look} machine 2")];
        maker.timer = new GameObject("Timer", machine.transform);
        maker.timer.transform.localPosition = new Vector3(0f, 120f, 0f);
        maker.timer.SetActive(false);
        var timerFill = new GameObject("Fill", maker.timer.transform).AddComponent<Image>();
        timerFill.type = ImageType.Filled;

        var template = new GameObject(look, machine.transform);
        template.transform.localPosition = new Vector3(0f, -40f, 0f);
        // The template shows progress at the machine; taps on it are the machine's.
        template.AddComponent<Image>().raycastTarget = false;
        new GameObject("Fill", template.transform).AddComponent<Image>().type = ImageType.Filled;
        var item = template.AddComponent<TItem>();
        item.isClickable = true;
        item.upgradeImages = [Picture($"{look} 0"), Picture($"{look} 1"), Picture($"{look} 2")];
        item.upgradeTableImages = [Picture($"{look} table 0"), Picture($"{look} table 1"), Picture($"{look} table 2")];
        maker.readyToServeItem = item;
        return maker;
    }

    /// <summary>The coffee machine: pours by itself from stored coffee-machine number 0.</summary>
    public static Table1_Coffee_Maker CoffeeMachine(Transform parent, MakerManager manager, Table table, Vector3 at)
    {
        var machine = Machine<Table1_Coffee_Maker, Table1_Coffee>(parent, manager, "Coffee Machine", at, "coffee");
        machine.copiesToMake = 0;
        machine.makerImage = machine.GetComponent<Image>();
        machine.poringImages = new GameObject("Pouring", machine.transform);
        machine.poringImages.AddComponent<Image>().raycastTarget = false;
        machine.poringImages.SetActive(false);
        machine.spriteOfPouring = [Picture("pour 0"), Picture("pour 1")];
        var coffee = (Table1_Coffee)machine.readyToServeItem;
        coffee.table = table;
        coffee.fillImages = [Picture("coffee fill 0"), Picture("coffee fill 1")];
        return machine;
    }

    /// <summary>The cupcake oven: a batch maker started by a tap.</summary>
    public static Table1_Cupcake_Maker Oven(Transform parent, MakerManager manager, Table1 table, Vector3 at)
    {
        var oven = Machine<Table1_Cupcake_Maker, Table1_CupCake>(parent, manager, "Cupcake Oven", at, "cupcake");
        oven.byDefaultUnlock = true;
        oven.doorClose = [Picture("oven closed 0"), Picture("oven closed 1"), Picture("oven closed 2")];
        oven.lighOfOven = new GameObject("Oven Light", oven.transform);
        oven.lighOfOven.SetActive(false);
        ((Table1_CupCake)oven.readyToServeItem).table1 = table;
        return oven;
    }

    /// <summary>A holder at <paramref name="at"/>, usable from stored machine number <paramref name="unlockNumber"/>; items arrive over an approach point above it.</summary>
    public static THolder Holder<THolder>(Transform parent, string name, Vector3 at, int unlockNumber) where THolder : ReadyToServeItemHolder, new()
    {
        var holder = new GameObject(name, parent).AddComponent<THolder>();
        holder.transform.localPosition = at;
        holder.unlockNumber = unlockNumber;
        holder.isLocked = true;
        holder.reachingTime = holderReachingSeconds;
        var approach = new GameObject("Approach", parent).transform;
        approach.localPosition = at + new Vector3(0f, 100f, 0f);
        var place = new GameObject("Place", parent).transform;
        place.localPosition = at;
        holder.positionOfItem = [approach, place];
        return holder;
    }

    /// <summary>A treat station (candy jar, cupcake box) with its glow and count; thrown treats go under <paramref name="flying"/>.</summary>
    public static T Treat<T>(Transform parent, CoolCandiesManager manager, Transform flying, string name, Vector3 at) where T : CoolCandies, new()
    {
        var station = new GameObject(name, parent);
        station.transform.localPosition = at;
        station.AddComponent<Image>().sprite = Picture(name);
        station.GetComponent<Image>()!.SetNativeSize();
        new GameObject("Glow", station.transform).AddComponent<Image>().raycastTarget = false;
        var treat = station.AddComponent<T>();
        treat.isClickable = true;
        treat.coolCandiesManager = manager;
        treat.parent = flying;
        treat.imageToSend = Picture($"{name} thrown");
        treat.numberText = new GameObject("Count", station.transform).AddComponent<Text>();
        return treat;
    }

    // ---- Customers ----

    /// <summary>Puts <paramref name="figureCount"/> customer figures and four counter places under <paramref name="parent"/> and gives them to <paramref name="manager"/>.</summary>
    public static (Customer[] figures, CustomerStayPosition[] places) Counter(Transform parent, CustomerManager manager, Sprite[] faces, int figureCount = 4)
    {
        var door = Point(parent, "Door", new Vector2(-900, 200));
        var exit = Point(parent, "Exit", new Vector2(900, 200));
        var places = Enumerable.Range(0, 4).Select(i =>
        {
            var place = new GameObject($"Place {i + 1}", parent).AddComponent<CustomerStayPosition>();
            place.transform.localPosition = new Vector3(-450 + 300 * i, 200, 0);
            place.customerManager = manager;
            place.timeToReachPosition = walkSeconds;
            place.timeToOutPosition = walkSeconds;
            return place;
        }).ToArray();
        manager.customerStayPosition = places;
        var figures = Enumerable.Range(0, figureCount).Select(i => Figure(parent, manager, faces, i, door, exit)).ToArray();
        manager.customer = figures;
        return (figures, places);
    }

    private static Customer Figure(Transform parent, CustomerManager manager, Sprite[] faces, int i, Transform door, Transform exit)
    {
        var root = new GameObject($"Customer {i + 1}", parent);
        root.transform.position = door.position;
        var c = root.AddComponent<Customer>();
        c.customerManager = manager;
        c.isMan = i % 2 == 0;
        c.isOnRight = i % 2 == 1;
        c.positionsOfCustomer = [exit, door];

        var body = new GameObject("Body", root.transform);
        Quiet(body).sprite = new Sprite($"customer_body_{i + 1}", 220, 260);
        c.character = body.AddComponent<FigureAnimator>();
        var head = new GameObject("Face", body.transform);
        c.face = Quiet(head);
        c.faces = [.. faces];
        body.SetActive(false);

        var box = new GameObject("Order Box", root.transform);
        box.transform.localPosition = new Vector3(0, 220, 0);
        Quiet(box);
        c.orderBox = box;
        c.orders = new GameObject[3];
        c.ordersPositions = new Transform[3];
        for (var s = 0; s < 3; s++)
        {
            var home = new GameObject($"Slot {s + 1} Home", box.transform).transform;
            home.localPosition = new Vector3(-80 + 80 * s, 0, 0);
            c.ordersPositions[s] = home;
            var slot = new GameObject($"Slot {s + 1}", box.transform);
            slot.transform.localPosition = home.localPosition;
            for (var p = 0; p < 3; p++) Quiet(new GameObject($"Picture {p + 1}", slot.transform)).gameObject.SetActive(false);
            Quiet(new GameObject("Served", slot.transform)).gameObject.SetActive(false);
            slot.SetActive(false);
            c.orders[s] = slot;
        }
        box.SetActive(false);

        var bar = Quiet(new GameObject("Patience", root.transform));
        bar.type = ImageType.Filled;
        bar.fillAmount = 1f;
        bar.gameObject.SetActive(false);
        c.patienceBar = bar;
        c.patienceBars = [calmBar, impatientBar];

        c.targetedImage = Quiet(new GameObject("Token", root.transform));
        c.targetedImage.gameObject.SetActive(false);
        c.imagesOfTarget = [new("coin", 64, 64), new("dish", 64, 64), new("thumbs_up", 64, 64)];
        // The token rests over the customer and lifts from there; it ends at the target bar. The texts travel over the customer.
        Transform Over(string name, float y) => Point(root.transform, name, new Vector2(0, y));
        c.positionsOfMoveTargetImages = [Over("Token Rest", 250), Point(parent, "HUD Bar", new Vector2(0, 520)), Over("Token Lift", 300)];
        c.textPositions = [Over("Text End", 280), Over("Text Start", 180)];

        c.coinsText = new GameObject("Combo Text", root.transform).AddComponent<Text>();
        c.coinsText.gameObject.SetActive(false);
        c.coinsCollectText = new GameObject("Payment Text", root.transform).AddComponent<Text>();
        c.coinsCollectText.gameObject.SetActive(false);
        c.coinsParticles = new GameObject("Coins Burst", root.transform);
        c.coinsParticles.SetActive(false);
        return c;
    }
}

public sealed class TestChurrosPlate : Table1_Plate
{
    public override void upgradeItems() => refreshPlate(K.unlockTable1ChurrosPlates, K.table1ChurrosPlate);
}

public sealed class TestChurrosStove : Table1_Stove
{
    public override void setTimes()
    {
        var economy = GameEconomy.instance!;
        setTimesFrom(economy.TIMER_OF_COOKING_TABLE_1_CHURROS_STOVE, economy.TIMER_OF_BURNING_TABLE_1_CHURROS_STOVE);
    }

    public override void upgradeItems() => refreshLock(K.unlockTable1ChurrosStove, introductionLevel: 1);
}

public sealed class TestChurros : Table1_CookingItem
{
    public override void upgradeItems() =>
        refreshCookingItem(K.upgradeTable1Churros, GameEconomy.instance!.PRICE_OF_TABLE_1_CHURROS, K.table1Churros);

    public override void setPrice() => priceOfItem = GameEconomy.instance!.PRICE_OF_TABLE_1_CHURROS;
}

public sealed class TestAdOn : Table1_AdOns
{
    public string upgradeKey = "";
    public string key = "";
    public Func<GameEconomy, int> price = _ => 0;

    public override void upgradeItems() => refreshAdOn(upgradeKey, price(GameEconomy.instance!), key);

    public override void setPrice() => priceOfItem = price(GameEconomy.instance!);
}
