using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using static CounterRush.Game.Restaurants.Kit.CounterPieces;
using static CounterRush.Game.Restaurants.Kit.StationKit;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// What every restaurant's floor plan is made of around its own stations: the room with its wall,
/// the counter and its layers; the level controller with its managers; the treats and the dustbin;
/// and the stations the levels switch on. Where restaurants differ, the caller says so.
/// </summary>
public static class FloorPlanKit
{
    /// <summary>
    /// The scene's root, the size of the canvas, with the restaurant's wall on it. It stays inactive
    /// while the floor plan is wired, and is woken once everything is in place.
    /// </summary>
    public static GameObject Room(string name, RestaurantDefinition restaurant)
    {
        var root = new GameObject(name);
        root.SetActive(false);
        root.transform.sizeDelta = UiKit.Screen;
        Picture("Wall", root.transform, Vector2.Zero, UiKit.Screen, restaurant.wallSprite, restaurant.wallColour);
        return root;
    }

    /// <summary>
    /// The counter in front of what hangs on the wall: the customers' layer behind it, the top and
    /// front tiles, then the layers for the counter top, the stations and what flies.
    /// </summary>
    public static CounterLayers Counter(GameObject root, CounterLayout counter, CounterStyle style)
    {
        var room = root.transform;
        var customers = Layer("Customers", room);
        for (var i = 0; i < counter.tiles; i++)
            Picture($"Counter Top {i + 1}", room, new Vector2(counter.leftX + counter.topTile.X * i, counter.topY), counter.topTile, counter.topSprite, style.counterTop);
        for (var row = 0; row < counter.frontRows; row++)
            for (var i = 0; i < counter.tiles; i++)
                Picture($"Counter Front {row + 1}.{i + 1}", room,
                    new Vector2(counter.leftX + counter.frontTile.X * i, counter.frontTop - counter.topTile.Y - counter.frontTile.Y * row), counter.frontTile, counter.frontSprite, counter.frontColour);
        var onCounter = Layer("Counter", room);
        var stations = Layer("Stations", room);
        var flying = Layer("Flying", room);
        return new CounterLayers(customers, onCounter, stations, flying);
    }

    /// <summary>
    /// The level controller and its managers, each on its own object under <paramref name="root"/>,
    /// each knowing the controller: the restaurant's introductory level and the levels whose new
    /// station is introduced one customer at a time, and the scene the exit dialog's paid restart
    /// loads (<paramref name="levelSceneName"/>). The restaurant's own managers are read back from
    /// the controller.
    /// </summary>
    public static TTable LevelController<TTable, TPlates, TStoves, TItems, TMakers, THolders, TOrderImages, TCustomers>(
        GameObject root, RestaurantDefinition restaurant, string levelSceneName)
        where TTable : Table, new()
        where TPlates : PlateManager, new()
        where TStoves : StoveManager, new()
        where TItems : ItemManager, new()
        where TMakers : MakerManager, new()
        where THolders : ReadyToServeItemHolderManager, new()
        where TOrderImages : OrderImagesHandler, new()
        where TCustomers : CustomerManager, new()
    {
        var table = Manager<TTable>(root, "Table");
        table.tutorialLevel = restaurant.tutorialLevel;
        table.unlockItemTutorialLevels = [.. restaurant.layout.unlockItemTutorialLevels];
        table.levelSceneName = levelSceneName;
        table.plateManager = Manager<TPlates>(root, "PlateManager");
        table.stoveManager = Manager<TStoves>(root, "StoveManager");
        table.itemManager = Manager<TItems>(root, "ItemManager");
        table.makerManager = Manager<TMakers>(root, "MakerManager");
        table.readyToServeItemHolderManager = Manager<THolders>(root, "HolderManager");
        table.coolCandiesManager = Manager<CoolCandiesManager>(root, "CandyManager");
        table.orderImagesHandler = Manager<TOrderImages>(root, "OrderImagesHandler");
        table.customerManager = Manager<TCustomers>(root, "CustomerManager");
        table.plateManager.table = table.stoveManager.table = table.itemManager.table = table.makerManager.table = table;
        table.coolCandiesManager.table = table.customerManager.table = table;
        return table;
    }

    /// <summary>The cupcake tray and the candy jar in the tray row, thrown over <paramref name="flying"/>; the candy manager keeps both.</summary>
    public static (Candy candyJar, CupCakes cupcakeTray) Treats(Transform layer, Transform flying, Table table, TreatsLayout treats,
        TrayRowLayout row, CounterStyle style)
    {
        var manager = table.coolCandiesManager;
        var cupcakeTray = Treat<CupCakes>("Cupcakes", layer, treats.cupcakeTrayX, "ingredient_tray", row.traySize, "cupcake", manager, flying,
            row, style, stocked: ("cupcake", treats.cupcakesOnTray));
        var candyJar = Treat<Candy>("Candy", layer, treats.candyJarX, "candy_jar", treats.jarSize, "candy", manager, flying,
            row, style, buyMore: treats.buyMore);
        manager.coolCandies = [candyJar, cupcakeTray];
        return (candyJar, cupcakeTray);
    }

    /// <summary>The dustbin in the tray row, on its shadow: dropped food flies into it; it takes no taps itself.</summary>
    public static Dustbin Dustbin(Transform layer, Table table, TreatsLayout treats, TrayRowLayout row, CounterStyle style)
    {
        var at = new Vector2(treats.dustbinX, row.y);
        Shade(layer, at + treats.binShadow.at, treats.binShadow.size, style.shadow);
        var bin = Station<Dustbin>("Dustbin", layer, at, treats.binSize, Load("dustbin"));
        bin.GetComponent<Image>()!.raycastTarget = false;
        bin.table = table;
        table.dustbin = bin;
        return bin;
    }

    /// <summary>
    /// Hands the level controller the stations its levels switch on, in the order the restaurant's
    /// layout names them, each off until its level comes; a tapping station learns its unlock level.
    /// A station is found by its object's name, which is also its stored unlock flag.
    /// </summary>
    /// <returns>The stations in the layout's order.</returns>
    /// <exception cref="InvalidOperationException">The layout names a station the floor plan did not give.</exception>
    public static GameObject[] UnlockByLevel(Table table, RestaurantLayout layout, params GameObject[] stations)
    {
        var byName = stations.ToDictionary(s => s.name);
        table.unlockItemsbyLevel = layout.unlockItemsbyLevel.Select(name => byName.TryGetValue(name, out var station)
            ? station
            : throw new InvalidOperationException($"The layout switches on '{name}', but the floor plan has no station of that name.")).ToArray();
        for (var i = 0; i < table.unlockItemsbyLevel.Length; i++)
        {
            var station = table.unlockItemsbyLevel[i];
            if (station.GetComponent<TappingItems>() is { } tapping) tapping.unlockLevelNumber = layout.unlockItemLevels[i];
            station.SetActive(false);
        }
        return table.unlockItemsbyLevel;
    }
}
