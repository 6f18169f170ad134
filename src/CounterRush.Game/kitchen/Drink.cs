using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Levels;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// The item of a drink machine, served from a holder: its pictures follow the machine's stored
/// number (the cup or glass, its fill, and the finished drink), and once served its machine pours
/// the next one. Each restaurant's drink names its stored number, its dish and its tutorial flag.
/// </summary>
public abstract class Drink : HolderItem
{
    /// <summary>The restaurant's level controller.</summary>
    public Table table = null!;
    /// <summary>Fill pictures by stored machine number.</summary>
    public Sprite?[] fillImages = [];

    /// <summary>The stored machine number the drink's pictures follow.</summary>
    protected abstract string machineNumberKey { get; }

    protected override Table servingTable => table;

    protected override bool restartsMakerWhenServed => true;

    public override void upgradeItem()
    {
        var n = Prefs.GetInt(machineNumberKey, 0);
        unlockNumber = n;
        servingImage = pick(upgradeTableImages, n);
        var vessel = GetComponent<Image>();
        if (vessel is not null)
        {
            vessel.sprite = pick(upgradeImages, n);
            vessel.SetNativeSize();
        }
        var fill = transform.childCount > 0 ? transform.GetChild(0).gameObject.GetComponent<Image>() : null;
        if (fill is not null)
        {
            fill.sprite = pick(fillImages, n);
            fill.SetNativeSize();
        }
        findId();
    }
}
