namespace CounterRush.Game.Levels;

/// <summary>
/// A level that cannot be played because its data in "GameData" is missing or broken. The message
/// names the level, the sub-level and the key or position that failed; the level map catches it,
/// refuses the selection and shows the message.
/// </summary>
public sealed class LevelDataException : Exception
{
    public LevelDataException(int levelNumber, int subLevelNumber, string detail, Exception? inner = null)
        : base($"Level {levelNumber}, sub-level {subLevelNumber} cannot be played: {detail}", inner)
    {
        this.levelNumber = levelNumber;
        this.subLevelNumber = subLevelNumber;
        this.detail = detail;
    }

    /// <summary>The level number asked for (1 for the first level).</summary>
    public int levelNumber { get; }

    /// <summary>The sub-level asked for, as the map counts it (1..3).</summary>
    public int subLevelNumber { get; }

    /// <summary>What is wrong, without the level and sub-level.</summary>
    public string detail { get; }
}
