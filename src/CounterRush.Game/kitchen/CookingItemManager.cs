namespace CounterRush.Game.Kitchen;

/// <summary>Holds the restaurant's raw items; it has no behaviour of its own.</summary>
public class CookingItemManager : CounterRush.Engine.Behaviour
{
    public List<CookingItem> cookingItems = [];
}
