namespace CounterRush.Game;

/// <summary>The customer manager of restaurant 2's scene; it behaves exactly as the shared one.</summary>
public class Table2_CustomerManager : CustomerManager
{
}
