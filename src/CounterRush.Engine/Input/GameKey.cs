namespace CounterRush.Engine;

/// <summary>The keys the game answers besides the back key: what each does, not which key it is on a keyboard.</summary>
public enum GameKey : byte
{
    /// <summary>Pause or resume a level (Space or P on the desktop).</summary>
    Pause,
    /// <summary>All sound off or on (M).</summary>
    Mute,
    /// <summary>The main button of the topmost dialog (Enter).</summary>
    Confirm,
}
