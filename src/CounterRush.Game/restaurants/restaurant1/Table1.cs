namespace CounterRush.Game;

/// <summary>The dessert café's level controller: the shared behaviour as it is.</summary>
public class Table1 : Table
{
}
