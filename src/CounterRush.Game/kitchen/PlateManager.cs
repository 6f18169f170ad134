using CounterRush.Engine;
using CounterRush.Game.Levels;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// Owns the restaurant's plates and routes each cooked item, add-on or bun to the first plate in
/// <see cref="plates"/> order that takes it. A locked plate takes nothing. A cooked item no plate
/// takes stays on its stove; an add-on copy or a bun no plate takes is destroyed (bread excepted: it
/// stays in its holder).
/// </summary>
public class PlateManager : Behaviour
{
    /// <summary>Which plate kind takes which item, when, and how; a plate checks its rows in this order.</summary>
    private sealed record Rule(string plateKey, string itemKey, Func<Plate, bool> accepts, Action<Plate, Item> place);

    private static readonly Rule[] mainItemRules =
    [
        new(K.table1ChurrosPlate, K.table1Churros, p => !p.isMainItemPlaced, placeMain),
        new(K.table2ChickenPlate, K.table2Chicken, p => !p.isMainItemPlaced, placeMain),
        new(K.table3PattyBunPlate, K.table3Patties, p => bunPlaced(p) && !p.isMainItemPlaced, placeMain),
        new(K.table3HotDogPlate, K.table3Shrimp, p => bunPlaced(p) && !p.isMainItemPlaced, placeMain),
        new(K.table4ToastPlate, K.table4Toast, p => !p.isMainItemPlaced, placeMain),
        new(K.table4EggPlate, K.table4Egg, p => !p.isMainItemPlaced, placeMain),
    ];

    private static readonly Rule[] adOnRules =
    [
        new(K.table1ChurrosPlate, K.table1Strawberries, p => p.canAdOn1Added(), (p, i) => p.adAdOn1(i)),
        new(K.table1ChurrosPlate, K.table1Sauce1, p => p.orderNames.Contains(K.table1Strawberries) && p.canAdOn2Added(), (p, i) => p.adAdOn2(i)),
        new(K.table1ChurrosPlate, K.table1Berries, p => p.canAdOn1Added(), (p, i) => p.adAdOn1(i)),
        new(K.table1ChurrosPlate, K.table1Sauce2, p => p.orderNames.Contains(K.table1Berries) && p.canAdOn2Added(), (p, i) => p.adAdOn2(i)),
        new(K.table2ChickenPlate, K.table2Lettus, p => p.canAdOn1Added(), (p, i) => p.adAdOn1(i)),
        new(K.table2ChickenPlate, K.table2Sauce1, p => p.orderNames.Contains(K.table2Lettus) && p.canAdOn2Added(), (p, i) => p.adAdOn2(i)),
        new(K.table2ChickenPlate, K.table2Tomatoes, p => p.canAdOn1Added(), (p, i) => p.adAdOn1(i)),
        new(K.table2ChickenPlate, K.table2Sauce2, p => p.orderNames.Contains(K.table2Tomatoes) && p.canAdOn2Added(), (p, i) => p.adAdOn2(i)),
        new(K.table3HotDogPlate, K.table3HotSauce, p => p.canAdOn1Added(), (p, i) => p.adAdOn1(i)),
        new(K.table3PattyBunPlate, K.table3Cheese, p => p.canAdOn1Added(), (p, i) => p.adAdOn1(i)),
        new(K.table3PattyBunPlate, K.table3Tomatoes, p => p.canAdOn2Added(), (p, i) => p.adAdOn2(i)),
        new(K.table4ToastPlate, K.table4Banana, p => p.canAdOn1Added(), (p, i) => p.adAdOn1(i)),
        new(K.table4ToastPlate, K.table4MapleSyrup, p => p.canAdOn2Added(), (p, i) => p.adAdOn2(i)),
        new(K.table4EggPlate, K.table4Bread, p => p.canAdOn1Added(), (p, i) => p.adAdOn1(i)),
        new(K.table4EggPlate, K.table4Bacon, p => p.canAdOn2Added(), (p, i) => p.adAdOn2(i)),
        new(K.table4EggPlate, K.table4Avacado, p => p.canAdOn3Added(), (p, i) => p.adAdOn3(i)),
    ];

    /// <summary>The plate kind that takes each lower bun half.</summary>
    private static readonly Dictionary<string, string> bunPlates = new()
    {
        [K.table3PattyBunButtom] = K.table3PattyBunPlate,
        [K.table3HotDogBack] = K.table3HotDogPlate,
    };

    public Table table = null!;

    /// <summary>The plates in scene order; the first that accepts an item gets it.</summary>
    public Plate[] plates = [];

    /// <summary>A finished plate was tapped: offer it to the customers through the level controller.</summary>
    public virtual void clickedOnPlate(OrderServingScript plateClicked) => table.clickedOnItemForServing(plateClicked.gameObject);

    public virtual void upgradePlates()
    {
        foreach (var plate in plates) plate?.upgradeItems();
    }

    /// <summary>A cooked item wants a plate; with no plate taking it, it stays on its stove.</summary>
    public virtual void placeCookingItemInPlate(CookingItem item) => route(mainItemRules, item);

    /// <summary>A copy of an add-on wants a plate; with no plate taking it the copy is destroyed (bread stays).</summary>
    public virtual void adAdOn(Item item)
    {
        if (route(adOnRules, item) || item.nameOfItem == K.table4Bread) return;
        GameObject.Destroy(item.gameObject);
    }

    /// <summary>The side-rule event of something thrown away, for the level controller.</summary>
    public virtual void itemIsInBin(int number) => table.setSideTargetStatus(number);

    public virtual void doFreePlates()
    {
        foreach (var plate in plates) plate?.doFreePlates();
    }

    public virtual void autoServePowerUpisActive()
    {
        foreach (var plate in plates) plate?.autoServePowerUpisActive();
    }

    public virtual void serveReadyItems()
    {
        foreach (var plate in plates) plate?.serveReadyItems();
    }

    public virtual void trashItem(GameObject item) => table.trashItem(item);

    /// <summary>Tutorial hook of the burger restaurant.</summary>
    public virtual void playTutorialForTable3() { }

    /// <summary>
    /// Both halves of a bun want a plate: the first unlocked plate of the matching kind with neither
    /// bun nor main item takes them; otherwise both are destroyed.
    /// </summary>
    public void placeBunInPlate(GameObject[] items)
    {
        var lower = items.Length > 0 ? items[0]?.GetComponent<Item>() : null;
        if (lower is not null && bunPlates.TryGetValue(lower.nameOfItem, out var plateKey))
        {
            foreach (var plate in plates)
            {
                if (plate is null || !plate.takesBun || plate.isLocked || plate.nameOfItem != plateKey) continue;
                if (plate.hasBun || plate.isMainItemPlaced) continue;
                plate.placeBunInPlate(items);
                return;
            }
        }
        foreach (var half in items) if (half is not null) GameObject.Destroy(half);
    }

    /// <summary>Whether some plate would take the add-on <paramref name="item"/> now (the same choice <see cref="adAdOn"/> makes).</summary>
    public bool takesAdOn(Item item) => find(adOnRules, item) is not null;

    private bool route(Rule[] rules, Item item)
    {
        if (find(rules, item) is not var (plate, rule)) return false;
        rule.place(plate, item);
        return true;
    }

    private (Plate plate, Rule rule)? find(Rule[] rules, Item item)
    {
        foreach (var plate in plates)
        {
            if (plate is null || plate.isLocked) continue;
            foreach (var rule in rules)
                if (rule.plateKey == plate.nameOfItem && rule.itemKey == item.nameOfItem && rule.accepts(plate)) return (plate, rule);
        }
        return null;
    }

    private static void placeMain(Plate plate, Item item) => plate.placeMainItemInPlate((CookingItem)item);

    private static bool bunPlaced(Plate plate) => plate.hasBun;
}
