namespace CounterRush.Game;

/// <summary>The stoves of the breakfast restaurant: items land without a sound of their own.</summary>
public class Table4_Stove : RestaurantStove
{
}
