using System.Numerics;
using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>Builds the map's cupcake maker and its two purchase dialogs.</summary>
public static class CupCakeMakerBuilder
{
    public static CupCakeHandler Build(Transform mapLayer, Vector2 at, Transform dialogLayer, UpgradesAndLevelUI ui, LevelAndUpgradeManager hub)
    {
        var maker = new GameObject("Cupcake Maker", mapLayer).AddComponent<CupCakeHandler>();
        maker.transform.localPosition = new Vector3(at, 0f);
        maker.ui = ui;
        return maker;
    }
}
