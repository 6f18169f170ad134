using CounterRush.Engine;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// Label on one picture place of a customer's order slot: the ingredient key whose picture is
/// shown there, so a slot can be read back without comparing pictures.
/// </summary>
public class IngridientName : Component
{
    public string ingridientName = "";
}
