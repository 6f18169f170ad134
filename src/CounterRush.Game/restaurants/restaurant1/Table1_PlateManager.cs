namespace CounterRush.Game;

/// <summary>The dessert café's plate manager: the shared routing as it is.</summary>
public class Table1_PlateManager : PlateManager
{
}
