using System.Numerics;
using CounterRush.Engine.Content;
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
/// A dessert-café counter as its scene would hold it: two churros plates, two churros stoves, the
/// raw churros and the four add-ons, each a tappable picture of its own, wired to the real plate,
/// stove and item managers. The level controller hands items on between them; it records the rule
/// events and what is thrown away, and the customers are a stand-in that takes the dishes listed in
/// <see cref="KitchenCustomers.wanted"/> by the customer side's contract.
/// </summary>
public sealed class KitchenRig : IDisposable
{
    public readonly TestHost host;
    public readonly GameEconomy economy;
    public readonly KitchenSound sound;
    public readonly KitchenTable table;
    public readonly KitchenCustomers customers;
    public readonly PlateManager plateManager;
    public readonly StoveManager stoveManager;
    public readonly ItemManager itemManager;
    public readonly TestChurrosPlate[] plates;
    public readonly TestChurrosStove[] stoves;
    public readonly TestChurros churros;
    public readonly TestAdOn strawberries, sauce1, berries, sauce2;
    public readonly GameObject counter;

    /// <summary>The three cooking pictures for each upgrade number 0, 1, 2.</summary>
    public static Sprite[] CookingSet(int n) => KitchenParts.CookingSet(n);

    /// <param name="arrange">Runs before the stations refresh: set stored progress and scene values here.</param>
    public KitchenRig(Action<KitchenRig>? arrange = null, int level = 12)
    {
        host = TestGame.Host<KitchenSound>(resources: new MemoryResources().SetText("GameData", TableRig.LevelFile(new LevelSetup { level = level })));
        economy = GameEconomy.current;
        economy.initializeData(level, 1);
        sound = (KitchenSound)SoundManager.current;

        counter = new GameObject("Restaurant");
        var idle = new GameObject("Table");
        idle.SetActive(false); // the hand-offs only; no level runs in this scene
        table = idle.AddComponent<KitchenTable>();
        T Manager<T>() where T : Behaviour, new() => new GameObject(typeof(T).Name, counter.transform).AddComponent<T>();
        table.plateManager = plateManager = Manager<PlateManager>();
        table.stoveManager = stoveManager = Manager<StoveManager>();
        table.itemManager = itemManager = Manager<ItemManager>();
        table.customerManager = customers = Manager<KitchenCustomers>();
        table.dustbin = Manager<Dustbin>();
        table.dustbin.transform.localPosition = new Vector3(700f, -400f, 0f);
        plateManager.table = stoveManager.table = itemManager.table = customers.table = table.dustbin.table = table;

        var root = counter.transform;
        plates = [KitchenParts.Plate(root, plateManager, "Plate 1", new Vector2(-300, -300)), KitchenParts.Plate(root, plateManager, "Plate 2", new Vector2(100, -300))];
        plateManager.plates = [.. plates];
        stoves = [KitchenParts.Stove(root, stoveManager, "Stove 1", new Vector2(-300, 0)), KitchenParts.Stove(root, stoveManager, "Stove 2", new Vector2(100, 0))];
        stoveManager.stoves = [.. stoves];

        churros = KitchenParts.Churros(root, itemManager, new Vector2(-600, 300));
        TestAdOn AdOn(string name, int i, string upgradeKey, string key, Func<GameEconomy, int> price) =>
            KitchenParts.AdOn(root, itemManager, name, new Vector2(-200 + 200 * i, 300), upgradeKey, key, price);
        strawberries = AdOn("Strawberries", 0, K.upgradeTable1Strawberries, K.table1Strawberries, e => e.PRICE_OF_TABLE_1_STRAWBERRIES);
        sauce1 = AdOn("Sauce 1", 1, K.upgradeTable1Sauce1, K.table1Sauce1, e => e.PRICE_OF_TABLE_1_SAUCE_1);
        berries = AdOn("Berries", 2, K.upgradeTable1Berries, K.table1Berries, e => e.PRICE_OF_TABLE_1_BERRIES);
        sauce2 = AdOn("Sauce 2", 3, K.upgradeTable1Sauce2, K.table1Sauce2, e => e.PRICE_OF_TABLE_1_SAUCE_2);
        itemManager.items = [churros, strawberries, sauce1, berries, sauce2];

        arrange?.Invoke(this);
        stoveManager.upgradeStoves();
        plateManager.upgradePlates();
        itemManager.upgradeItems();
        host.Frame();
    }

    public void Dispose() => host.Dispose();

    /// <summary>Taps the raw churros and runs until the copy is cooked on its stove; answers the copy.</summary>
    public CookingItem CookChurros()
    {
        var before = stoves.Select(s => s.itemOnStove).ToArray();
        host.Tap(churros.gameObject);
        var stove = stoves.First(s => s.itemOnStove is not null && !before.Contains(s.itemOnStove));
        var item = stove.itemOnStove!;
        Assert.True(host.RunUntil(() => item.isCooked, 60f));
        return item;
    }

    /// <summary>Cooks a churros and taps it on its stove, as the player moves it to a plate.</summary>
    public CookingItem ChurrosToPlate()
    {
        var item = CookChurros();
        host.Tap(item.gameObject);
        return item;
    }

    /// <summary>Plays a list of counter moves: C a churros onto a plate, S strawberries, B berries, 1 sauce 1, 2 sauce 2.</summary>
    public void Play(string moves)
    {
        foreach (var move in moves)
        {
            if (move == 'C') { ChurrosToPlate(); continue; }
            var adOn = move switch { 'S' => strawberries, 'B' => berries, '1' => sauce1, '2' => sauce2, _ => throw new ArgumentException($"no move '{move}'") };
            host.Tap(adOn.gameObject);
        }
        host.Frame();
    }
}

/// <summary>Cue operations the kitchen plays, by name, with the game time they played at.</summary>
public sealed class KitchenSound : SoundManager
{
    public readonly List<(string cue, float at)> cues = [];
    public int Count(string cue) => cues.Count(c => c.cue == cue);
    public override void itemTapSound(float volume) => cues.Add((nameof(itemTapSound), Time.time));
    public override void placePlateSound(float volume) => cues.Add((nameof(placePlateSound), Time.time));
    public override void trashSound(float volume) => cues.Add((nameof(trashSound), Time.time));
    public override void boilingSound(float volume) => cues.Add((nameof(boilingSound), Time.time));
    public override void itemCookSound(float volume) => cues.Add((nameof(itemCookSound), Time.time));
    public override void upgradeItemSound(float volume) => cues.Add((nameof(upgradeItemSound), Time.time));
}

/// <summary>The level controller's hand-offs, with rule events and thrown-away items written down.</summary>
public sealed class KitchenTable : Table1
{
    public readonly List<(int number, float at)> ruleEvents = [];
    public readonly List<string> trashed = [];

    public override void setSideTargetStatus(int sideTargetNumber) => ruleEvents.Add((sideTargetNumber, Time.time));

    public override void trashItem(GameObject item)
    {
        trashed.Add(item.name);
        base.trashItem(item);
    }
}

/// <summary>
/// Customers as the customer side treats an offered item: the first wanted dish equal to its dish ID
/// is taken (the item's ID is reset and it gets its serving action), else the item counts a tap
/// toward being thrown away.
/// </summary>
public sealed class KitchenCustomers : CustomerManager
{
    public readonly List<string> wanted = [];
    public readonly List<(string id, int price, float at)> offers = [];
    public readonly List<(string id, int price)> served = [];

    public override void clickedOnItem(GameObject clickedItem)
    {
        var item = clickedItem.GetComponent<OrderServingScript>()!;
        offers.Add((item.idOfProduct, item.priceOfServingItem, Time.time));
        if (wanted.Remove(item.idOfProduct))
        {
            served.Add((item.idOfProduct, item.priceOfServingItem));
            item.resetProductID();
            item.onServingAction();
        }
        else item.increaseDoubleTapCounter();
    }
}
