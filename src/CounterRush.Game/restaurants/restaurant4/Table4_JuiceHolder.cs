namespace CounterRush.Game.Restaurants.Restaurant4;

/// <summary>
/// A juice holder of the breakfast bar. Orange juice waits at its juicer until it is served, so no
/// juice is ever routed to one; the class stays for the holders' family.
/// </summary>
public class Table4_JuiceHolder : Table4_ReadyToServeItemHolder
{
}
