using System.Globalization;

namespace CounterRush.Game.Autoplay;

/// <summary>How one sub-level went for the bot.</summary>
public sealed record SubLevelResult
{
    public int level { get; init; }
    /// <summary>1..3.</summary>
    public int sub { get; init; }
    /// <summary>"coins", "dishes" or "likes".</summary>
    public string targetKind { get; init; } = "";
    public int target { get; init; }
    public int reached { get; init; }
    /// <summary>The side rule: 0 none, 1 no angry customer, 2 nothing burnt, 3 nothing thrown away.</summary>
    public int sideRule { get; init; }
    /// <summary>Coins the store gained in the level.</summary>
    public int coinsEarned { get; init; }
    public int customersAngry { get; init; }
    public int itemsBurnt { get; init; }
    /// <summary>"won", "target missed", "rule broken", "left the level" (the level's own buttons went elsewhere) or "unfinished".</summary>
    public string result { get; init; } = "";
    /// <summary>Game seconds the level ran.</summary>
    public float seconds { get; init; }
    /// <summary>Upgrade steps bought before this sub-level (through the upgrade window).</summary>
    public List<string> upgradesBought { get; init; } = [];
    /// <summary>The campaign gave up on the sub-level after this loss and skipped it from the fail screen, to play on.</summary>
    public bool skipped { get; init; }

    public bool won => result == Won;
    public int margin => reached - target;
    /// <summary>The margin as a share of the target, in percent.</summary>
    public double marginPercent => target > 0 ? 100.0 * margin / target : 0.0;
    public string name => string.Create(CultureInfo.InvariantCulture, $"{level}-{sub}");

    public const string Won = "won", TargetMissed = "target missed", RuleBroken = "rule broken", Unfinished = "unfinished", Left = "left the level";
}
