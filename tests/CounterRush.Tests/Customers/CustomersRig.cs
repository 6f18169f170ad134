using System.Numerics;
using CounterRush.Engine.Content;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant1;
using CounterRush.Tests.Kitchen;
using CounterRush.Tests.LevelController;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.CustomerVisits;

/// <summary>
/// The customer side of a dessert-café counter as its scene would hold it: four customer figures
/// (body, emoji face, order box with three slots of three pictures and a served mark, patience bar,
/// token, texts), four counter places a 1 s walk from the door, and the real customer manager. The
/// level controller is idle and writes down what the customers report; servable items are tappable
/// pictures that offer themselves through it, and a real plate sits on the counter.
/// </summary>
public sealed class CustomersRig : IDisposable
{
    public const float walkSeconds = KitchenParts.walkSeconds;

    public readonly TestHost host;
    public readonly GameEconomy economy;
    public readonly CueSound sound;
    public readonly RigTable table;
    public readonly CustomerManager manager;
    public readonly Customer[] figures;
    public readonly CustomerStayPosition[] places;
    public readonly PlateManager plateManager;
    public readonly TestChurrosPlate plate;
    public readonly GameObject counter;
    public readonly GameObject candyParticles;
    public static readonly Sprite calmBar = KitchenParts.calmBar, impatientBar = KitchenParts.impatientBar;
    public readonly Sprite[] faces = KitchenParts.faces;
    private int _items;

    public CustomersRig(int customerTime = 30, int level = 12, Action<CustomersRig>? arrange = null)
    {
        host = TestGame.Host<CueSound>(resources: new MemoryResources().SetText("GameData",
            TableRig.LevelFile(new LevelSetup { level = level, customerTime = customerTime })));
        economy = GameEconomy.current;
        economy.initializeData(level, 1);
        sound = (CueSound)SoundManager.current;

        counter = new GameObject("Restaurant");
        var idle = new GameObject("Table");
        idle.SetActive(false); // the hand-offs only; no level runs in this scene
        table = idle.AddComponent<RigTable>();
        table.levelNumber = level;
        table.tutorialLevel = 1;

        manager = new GameObject("CustomerManager", counter.transform).AddComponent<CustomerManager>();
        manager.table = table;
        table.customerManager = manager;
        candyParticles = new GameObject("Candy Particles", counter.transform);
        candyParticles.SetActive(false);
        manager.candyParticles = candyParticles;

        (figures, places) = Counter(counter.transform, manager, faces);

        plateManager = new GameObject("PlateManager", counter.transform).AddComponent<PlateManager>();
        plateManager.table = table;
        table.plateManager = plateManager;
        plate = Picture<TestChurrosPlate>("Plate", new Vector2(0, -400));
        plate.plateManager = plateManager;
        plate.isClickable = true;
        plate.originalPosition = Point("Plate Home", new Vector2(0, -400));
        plate.parentOfItems = new GameObject("Items", plate.transform).transform;
        plateManager.plates = [plate];

        arrange?.Invoke(this);
        manager.setTotalTimeOfCustomer(customerTime);
        host.Frame();
    }

    public void Dispose() => host.Dispose();

    private Transform Point(string name, Vector2 at) => KitchenParts.Point(counter.transform, name, at);

    /// <summary>Puts four customer figures and four counter places under <paramref name="parent"/> and gives them to <paramref name="manager"/>.</summary>
    public static (Customer[] figures, CustomerStayPosition[] places) Counter(Transform parent, CustomerManager manager, Sprite[] faces) =>
        KitchenParts.Counter(parent, manager, faces);

    private T Picture<T>(string name, Vector2 at) where T : Behaviour, new()
    {
        var o = new GameObject(name, counter.transform);
        o.transform.localPosition = new Vector3(at, 0f);
        o.transform.sizeDelta = new Vector2(100, 80);
        o.AddComponent<Image>();
        return o.AddComponent<T>();
    }

    /// <summary>Sends a customer with <paramref name="dishes"/> and runs until it waits at the counter.</summary>
    public Customer Send(int task, params string[] dishes)
    {
        manager.sendCustomerWithOrder([.. dishes], task);
        var c = manager.customerOnTableList[^1];
        Assert.True(host.RunUntil(() => c.isWaiting, 5f));
        return c;
    }

    public Customer Send(params string[] dishes) => Send(0, dishes);

    /// <summary>A finished item on the counter holding <paramref name="id"/>, tappable to offer it.</summary>
    public TestServable Item(string id, int price = 10)
    {
        var item = Picture<TestServable>($"Item {++_items}", new Vector2(-600 + 150 * (_items % 8), -250));
        item.table = table;
        item.isClickable = true;
        item.idOfProduct = id;
        item.priceOfServingItem = price;
        return item;
    }

    /// <summary>Taps a new item holding <paramref name="id"/> and runs until its flight and the served mark are over.</summary>
    public TestServable Serve(string id, int price = 10)
    {
        var item = Item(id, price);
        host.Tap(item.gameObject);
        host.Run(1.1f);
        return item;
    }

    /// <summary>Puts a finished dish on the counter's plate, as assembling it would.</summary>
    public void FillPlate(string id, int price)
    {
        plate.orderNames.Clear();
        plate.orderNames.AddRange([K.table1ChurrosPlate, K.table1Churros]);
        plate.isMainItemPlaced = true;
        plate.idOfProduct = id;
        plate.priceOfServingItem = price;
        new GameObject("Churros", plate.parentOfItems).AddComponent<Image>().raycastTarget = false;
    }
}

/// <summary>A finished item that offers itself to the customers and notes what the customer side did to it.</summary>
public sealed class TestServable : OrderServingScript
{
    public Table table = null!;
    public int resets, unmatchedTaps, servingActions;

    public override void serveOrder() => table.clickedOnItemForServing(gameObject);
    public override void resetProductID() { resets++; base.resetProductID(); }
    public override void increaseDoubleTapCounter() => unmatchedTaps++;
    public override void onServingAction() { servingActions++; GameObject.Destroy(gameObject); }
}

/// <summary>The idle level controller: what customers report is written down; the combo count is scripted.</summary>
public sealed class RigTable : Table1
{
    public readonly List<(int reward, int dishes, bool angry)> reports = [];
    public readonly List<int> ruleEvents = [];
    public readonly List<string> tutorialIds = [];
    public int nextSends, sweeps;
    public int comboAnswer;
    /// <summary>As a broken rule with a second chance left does: every customer is sent off.</summary>
    public bool resetOnRuleEvent;

    public override void getAndSetTargetesThing(int rewardOfItems, int dishesServed, bool isAngery) => reports.Add((rewardOfItems, dishesServed, isAngery));
    public override void setSideTargetStatus(int sideTargetNumber)
    {
        ruleEvents.Add(sideTargetNumber);
        if (resetOnRuleEvent) customerManager.resetCustomer();
    }
    public override void sendNextCustomer() => nextSends++;
    public override void serveReadyItems() => sweeps++;
    public override void sendIDForTutorial(string id) => tutorialIds.Add(id);
    public override int adComboCoins(int coins) => comboAnswer;
}

/// <summary>The cues the customer side plays, by name.</summary>
public sealed class CueSound : SoundManager
{
    public readonly List<string> cues = [];
    public int Count(string cue) => cues.Count(c => c == cue);
    public override void sparckleSound(float volume) => cues.Add(nameof(sparckleSound));
    public override void loadOrderSound(float volume) => cues.Add(nameof(loadOrderSound));
    public override void coinsAddSound(float volume) => cues.Add(nameof(coinsAddSound));
    public override void maleHappySound(float volume) => cues.Add(nameof(maleHappySound));
    public override void femaleHappySound(float volume) => cues.Add(nameof(femaleHappySound));
    public override void maleAngrySound(float volume) => cues.Add(nameof(maleAngrySound));
    public override void femaleAngrySound(float volume) => cues.Add(nameof(femaleAngrySound));
    public override void wrongPickSound(float volume) => cues.Add(nameof(wrongPickSound));
    public override void itemThrowSound(float volume) => cues.Add(nameof(itemThrowSound));
    public override void orderServeSound(float volume) => cues.Add(nameof(orderServeSound));
    public override void itemRecieveSound(float volume) => cues.Add(nameof(itemRecieveSound));
}
