using CounterRush.Engine;

namespace CounterRush.Game.Progress;

/// <summary>
/// One item card of an upgrade window: how to add the item to the card's picture spot, its name and
/// its pictures per level; a machine's card also shows its product.
/// </summary>
public sealed record UpgradeCard(Func<GameObject, UpgradeItems> add, string name, string[] looks, string? product = null)
{
    /// <summary>The plates' pictures per level.</summary>
    public static readonly string[] plates = ["plate", "plate_blue", "plate_gold"];

    /// <summary>The card of item <typeparamref name="T"/>.</summary>
    public static UpgradeCard item<T>(string name, params string[] looks) where T : UpgradeItems, new() =>
        new(go => go.AddComponent<T>(), name, looks);

    /// <summary>The card of machine <typeparamref name="T"/>, which shows <paramref name="product"/> beside the machine.</summary>
    public static UpgradeCard machine<T>(string name, string product, params string[] looks) where T : UpgradeItems, new() =>
        new(go => go.AddComponent<T>(), name, looks, product);

    /// <summary>A station's pictures per level: plain, silver, gold.</summary>
    public static string[] station(string name) => [name, name + "_silver", name + "_gold"];
}
