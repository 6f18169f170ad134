using CounterRush.Engine;
using CounterRush.Game.Kitchen;

namespace CounterRush.Game.Levels;

/// <summary>
/// A level controller that never wakes, for screens that show a level's HUD or end dialogs with no
/// counter behind them. It carries the level values the screen sets; its managers are empty ones
/// of its own, so a HUD hand-off that reaches them (closing the shop counts the candies again)
/// finds an empty counter rather than a missing one.
/// </summary>
public static class StandInTable
{
    public static Table make(string name, Transform? parent = null)
    {
        var holder = new GameObject(name, parent);
        holder.SetActive(false);
        var table = holder.AddComponent<Table>();
        T part<T>(string partName) where T : Behaviour, new() => new GameObject(partName, holder.transform).AddComponent<T>();
        table.plateManager = part<PlateManager>("PlateManager");
        table.stoveManager = part<StoveManager>("StoveManager");
        table.itemManager = part<ItemManager>("ItemManager");
        table.makerManager = part<MakerManager>("MakerManager");
        table.readyToServeItemHolderManager = part<ReadyToServeItemHolderManager>("HolderManager");
        table.coolCandiesManager = part<CoolCandiesManager>("CandyManager");
        table.dustbin = part<Dustbin>("Dustbin");
        table.orderImagesHandler = part<OrderImagesHandler>("OrderImagesHandler");
        table.customerManager = part<CustomerManager>("CustomerManager");
        table.plateManager.table = table.stoveManager.table = table.itemManager.table = table.makerManager.table = table;
        table.coolCandiesManager.table = table.dustbin.table = table.customerManager.table = table;
        return table;
    }
}
