using CounterRush.Engine;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>Pieces drawn apart from a station (its shadow on the counter) that show and hide with it.</summary>
public class ShownWith : Behaviour
{
    public GameObject[] companions = [];

    protected override void OnEnable()
    {
        foreach (var c in companions) c?.SetActive(true);
    }

    protected override void OnDisable()
    {
        foreach (var c in companions) c?.SetActive(false);
    }
}
