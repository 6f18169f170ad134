using System.Numerics;
using CounterRush.Engine.Content;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant1;
using CounterRush.Game.Tutorials;
using CounterRush.Tests.LevelController;

namespace CounterRush.Tests.Kitchen;

/// <summary>
/// A customer side that behaves as the counter does toward a served machine item: each offer is
/// written down; an offer whose dish is still wanted is taken, the item's dish is reset, the item
/// flies to the counter and gets <see cref="OrderServingScript.onServingAction"/> when it arrives.
/// An offer nobody wants counts toward the double tap.
/// </summary>
public sealed class CounterCustomers : CustomerManager
{
    public const float flightSeconds = 0.5f;
    public static readonly Vector3 counter = new(0f, 400f, 0f);

    public readonly List<string> offers = [];
    public readonly List<string> wanted = [];
    public int waitingAnswer = noCustomer;
    public readonly List<(string name, int customer)> cupcakesGiven = [];
    public readonly List<string> candiesGiven = [];

    public override void setTotalTimeOfCustomer(int targetLCustomerTime) { }
    public override void sendCustomerWithOrder(List<string> orderIDs, int isThumbsUpTarget) { }
    public override void resetCustomer() { }

    public override void clickedOnItem(GameObject clickedItem)
    {
        var item = clickedItem.GetComponent<OrderServingScript>()!;
        offers.Add(item.idOfProduct);
        if (!wanted.Remove(item.idOfProduct))
        {
            item.increaseDoubleTapCounter();
            return;
        }
        item.resetProductID();
        item.transform.MoveTo(counter, flightSeconds).OnComplete(item.onServingAction);
    }

    public override bool isAnyCustomerWaiting() => waitingAnswer != noCustomer;
    public override int whichCustomerIsWaiting() => waitingAnswer;

    public override void giveCupCakeToCustomer(GameObject cupCake, int waitingCustomerNumber) =>
        cupcakesGiven.Add((cupCake.name, waitingCustomerNumber));

    public override void giveCandyToCustomers(GameObject candy) => candiesGiven.Add(candy.name);
}

/// <summary>The hint overlay, writing down the one-off hints it is asked to show and when.</summary>
public sealed class HintRecorder : Tutorial
{
    public readonly List<(string text, int position, float at)> hints = [];
    public int offs;

    public override void typeWordOnDialogueOfCharacter(string text, int positionOfBg) => hints.Add((text, positionOfBg, Time.time));
    public override void offTutorial() => offs++;
}

/// <summary>
/// A restaurant-1 counter with its machines as a level scene holds them: the level controller with a
/// coffee machine and a cupcake oven on the real maker manager, coffee and cupcake holders on the
/// real holder manager, a churros plate, the dustbin, the candy and cupcake treats, and
/// <see cref="CounterCustomers"/> in place of the customer figures. The level
/// starts (and refreshes every station from the stored numbers) when the rig is built.
/// </summary>
public sealed class MakersRig : IDisposable
{
    public const float reachingTime = KitchenParts.holderReachingSeconds;

    public readonly TestHost host;
    public readonly Table1 table;
    public readonly CounterCustomers customers;
    public readonly MakerManager makers;
    public readonly Table1_ReadyToServeItemHolderManager holders;
    public readonly Table1_Coffee_Maker coffeeMachine;
    public readonly Table1_Cupcake_Maker oven;
    public readonly Table1_CoffeeHolder coffeeHolder;
    /// <summary>A second coffee holder, usable from stored coffee-machine number 1.</summary>
    public readonly Table1_CoffeeHolder secondCoffeeHolder;
    public readonly Table1_CupcakeHolder[] cupcakeHolders;
    public readonly Table1_Plate plate;
    public readonly Candy candy;
    public readonly CupCakes cupcakeTreat;
    /// <summary>Where thrown treats are put.</summary>
    public readonly Transform flying;
    public readonly HintRecorder hints;
    public readonly GameObject scene;
    /// <summary>Game time at which the level started.</summary>
    public readonly float startedAt;

    public static Sprite Picture(string name) => KitchenParts.Picture(name);

    /// <param name="arrange">Runs once everything is wired and before the level starts: stored numbers, scene values.</param>
    /// <param name="storedLevel">The stored "LevelNumber" (the level reached); the played level when not given.</param>
    public MakersRig(Action<MakersRig>? arrange = null, int level = 12, int? storedLevel = null)
    {
        var setup = new LevelSetup { level = level, sub = 1, customers = LevelSetup.Customers(8) };
        host = TestGame.Host(resources: new MemoryResources().SetText("GameData", TableRig.LevelFile(setup)));
        GameEconomy.current.initializeData(setup.level, setup.sub);
        KitchenParts.GiveClips(SoundManager.current);
        Prefs.SetInt("LevelNumber", storedLevel ?? level);

        scene = new GameObject("Restaurant");
        scene.SetActive(false);
        table = new GameObject("Table", scene.transform).AddComponent<Table1>();
        table.tutorialLevel = 1;
        T Add<T>(string name) where T : Behaviour, new() => new GameObject(name, scene.transform).AddComponent<T>();
        table.plateManager = Add<PlateManager>("PlateManager");
        table.stoveManager = Add<StoveManager>("StoveManager");
        table.itemManager = Add<ItemManager>("ItemManager");
        table.makerManager = makers = Add<MakerManager>("MakerManager");
        table.readyToServeItemHolderManager = holders = Add<Table1_ReadyToServeItemHolderManager>("HolderManager");
        table.coolCandiesManager = Add<CoolCandiesManager>("CandyManager");
        table.dustbin = Add<Dustbin>("Dustbin");
        table.orderImagesHandler = Add<OrderImagesHandler>("OrderImagesHandler");
        table.customerManager = customers = Add<CounterCustomers>("CustomerManager");
        table.uiManager = Add<UiMAnager>("UiMAnager");
        table.plateManager.table = table.stoveManager.table = table.itemManager.table = table;
        makers.table = table.coolCandiesManager.table = table.dustbin.table = customers.table = table.uiManager.table = table;
        hints = new GameObject("Tutorial", scene.transform).AddComponent<HintRecorder>();
        table.dustbin.transform.localPosition = new Vector3(700f, -400f, 0f);
        flying = new GameObject("Flying", scene.transform).transform;

        plate = new GameObject("Churros Plate", scene.transform).AddComponent<Table1_Plate>();
        plate.transform.localPosition = new Vector3(0f, -300f, 0f);
        plate.gameObject.AddComponent<Image>().sprite = Picture("plate");
        plate.GetComponent<Image>()!.SetNativeSize();
        plate.originalPosition = new GameObject("Plate Place", scene.transform).transform;
        plate.originalPosition.localPosition = plate.transform.localPosition;
        plate.parentOfItems = new GameObject("Items", plate.transform).transform;
        plate.plateManager = table.plateManager;
        plate.isClickable = true;
        plate.isLocked = false;
        table.plateManager.plates = [plate];

        candy = Treat<Candy>("Candy", new Vector3(-700f, -400f, 0f));
        cupcakeTreat = Treat<CupCakes>("Cupcakes", new Vector3(-550f, -400f, 0f));
        table.coolCandiesManager.coolCandies = [candy, cupcakeTreat];

        coffeeMachine = KitchenParts.CoffeeMachine(scene.transform, makers, table, new Vector3(-300f, 0f, 0f));
        oven = KitchenParts.Oven(scene.transform, makers, table, new Vector3(300f, 0f, 0f));

        coffeeHolder = Holder<Table1_CoffeeHolder>("Coffee Holder 1", new Vector3(-300f, -200f, 0f), 0);
        secondCoffeeHolder = Holder<Table1_CoffeeHolder>("Coffee Holder 2", new Vector3(-150f, -200f, 0f), 1);
        secondCoffeeHolder.gameObject.SetActive(false);
        cupcakeHolders = [Holder<Table1_CupcakeHolder>("Cupcake Holder 1", new Vector3(150f, -200f, 0f), 0), Holder<Table1_CupcakeHolder>("Cupcake Holder 2", new Vector3(300f, -200f, 0f), 0)];
        // Scene order mixes the kinds: each item must still find a holder of its own kind.
        holders.readyToServeHolder = [cupcakeHolders[0], coffeeHolder, secondCoffeeHolder, cupcakeHolders[1]];
        makers.makers = [coffeeMachine, oven];

        arrange?.Invoke(this);
        scene.SetActive(true);
        host.Frame();
        startedAt = Time.time;
    }

    private T Treat<T>(string name, Vector3 at) where T : CoolCandies, new() =>
        KitchenParts.Treat<T>(scene.transform, table.coolCandiesManager, flying, name, at);

    private THolder Holder<THolder>(string name, Vector3 at, int unlockNumber) where THolder : ReadyToServeItemHolder, new() =>
        KitchenParts.Holder<THolder>(scene.transform, name, at, unlockNumber);

    public void Dispose() => host.Dispose();

    /// <summary>Cue names played since the rig was built, in order.</summary>
    public List<string> cues => host.audio.cues.Select(c => c.clip).ToList();

    /// <summary>The finished items of a kind that still exist (not the machine's template).</summary>
    public List<T> Finished<T>() where T : ReadyToServeItems =>
        scene.GetComponentsInChildren<T>(includeInactive: true).Where(i => !i.isDestroyed && i.maker is not null).ToList();
}
