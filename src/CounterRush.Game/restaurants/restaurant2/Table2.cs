namespace CounterRush.Game;

/// <summary>The fried-chicken restaurant's level controller: its machines offer their items before the plates and holders.</summary>
public class Table2 : Table
{
    public override void serveReadyItems()
    {
        makerManager.serveReadyItems();
        base.serveReadyItems();
    }
}
