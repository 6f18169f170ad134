using System.Numerics;
using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>Builds the energy pill of the map's top bar and the energy dialog.</summary>
public static class EnergyBuilder
{
    public static EnergyHandler Build(Transform topBar, Vector2 at, Transform dialogLayer, UpgradesAndLevelUI ui)
    {
        var energy = new GameObject("Energy", topBar).AddComponent<EnergyHandler>();
        energy.transform.localPosition = new Vector3(at, 0f);
        energy.ui = ui;
        return energy;
    }
}
