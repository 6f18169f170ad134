namespace CounterRush.Game.Autoplay;

/// <summary>
/// The bot's pace, in seconds of real (unscaled) time, like a person's: the defaults are a capable
/// player's. A monkey ignores the pace of a player and has its own.
/// </summary>
public sealed record AutoPlaySettings
{
    public AutoPlayMode mode { get; init; } = AutoPlayMode.Player;
    /// <summary>Seconds at least between two taps.</summary>
    public float tapInterval { get; init; } = 0.35f;
    /// <summary>Seconds the next useful tap must have been in sight before the bot makes it.</summary>
    public float reactionDelay { get; init; } = 0.2f;
    /// <summary>Seed of the bot's own random choices (the game's random numbers are left alone).</summary>
    public int seed { get; init; } = 1;
    /// <summary>A monkey's taps per second while it taps.</summary>
    public float monkeyTapsPerSecond { get; init; } = 20f;
    /// <summary>The chance, per tap, that a monkey then rests a while.</summary>
    public float monkeyPauseChance { get; init; } = 0.03f;
    /// <summary>The shortest and longest rest of a monkey.</summary>
    public float monkeyPauseMin { get; init; } = 0.3f;
    public float monkeyPauseMax { get; init; } = 2.5f;

    /// <summary>
    /// The bot plays a level's counter only (following the tutorial's hand there); the menu, the map,
    /// the dialogs and the end screens are left to the person at the window.
    /// </summary>
    public bool counterOnly { get; init; }

    /// <summary>A monkey that spares the level's pause button plays each level to its end instead of leaving it from the pause dialog.</summary>
    public bool monkeySparesPause { get; init; }

    /// <summary>The canvas a monkey taps on: 1920x1080, origin at the centre.</summary>
    public const float CanvasWidth = 1920f, CanvasHeight = 1080f;

    /// <summary>A reason the settings cannot be used, or null.</summary>
    public string? Problem() =>
        !(tapInterval >= 0f) || float.IsInfinity(tapInterval) ? $"the tap interval must be 0 s or more, not {tapInterval}" :
        !(reactionDelay >= 0f) || float.IsInfinity(reactionDelay) ? $"the reaction delay must be 0 s or more, not {reactionDelay}" :
        !(monkeyTapsPerSecond > 0f) || float.IsInfinity(monkeyTapsPerSecond) ? $"a monkey must tap more than 0 times a second, not {monkeyTapsPerSecond}" :
        !(monkeyPauseMin >= 0f) || !(monkeyPauseMax >= monkeyPauseMin) ? "a monkey's pauses need 0 <= shortest <= longest" :
        !(monkeyPauseChance is >= 0f and <= 1f) ? "a monkey's pause chance is a share from 0 to 1" :
        null;
}
