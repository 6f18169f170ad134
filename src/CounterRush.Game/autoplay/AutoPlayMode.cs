namespace CounterRush.Game.Autoplay;

/// <summary>How the bot chooses its taps.</summary>
public enum AutoPlayMode
{
    /// <summary>A capable player: follows the tutorial's hand and serves what the customers ordered.</summary>
    Player,
    /// <summary>Taps a random thing on the counter that takes taps, at the player's pace: the baseline a level must beat.</summary>
    Random,
    /// <summary>Random points anywhere on the canvas, fast, with random pauses: a fuzzer.</summary>
    Monkey,
}
