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
/// the counter and its layers, and the level controller with its managers. Where restaurants
/// differ, the caller says so.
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
}
