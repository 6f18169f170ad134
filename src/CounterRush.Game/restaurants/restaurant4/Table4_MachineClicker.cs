using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// The juice tap area in front of the orange juicers: one tap serves the juice of the first juicer,
/// in its order, that holds one; the others keep theirs for the next tap.
/// </summary>
public class Table4_MachineClicker : Behaviour, ITapHandler
{
    public const string noJuiceReady = "No juice ready";

    /// <summary>The juicers this tap area serves, in the order it asks them.</summary>
    public Table4_JuiceMachine[] table4_Machines = [];

    public void OnTap(TapEvent tap)
    {
        if (Prefs.GetInt(GameConstants.table4DrinkToturial, 0) == 1) Tutorial.instance?.offTutorial();
        foreach (var juicer in table4_Machines)
        {
            if (juicer is null || juicer.isDestroyed || juicer.table4_Juice is not { } juice) continue;
            juice.serveOrder();
            return;
        }
        RefusedTap.show(gameObject, noJuiceReady);
    }
}
