namespace CounterRush.Game.Progress;

/// <summary>
/// A stove, fryer or pan: each step adds a slot, shortens the cooking time by the step's change and
/// lengthens the burning time by the change plus 2 seconds.
/// </summary>
public sealed class StoveUpgradeKind(string stepKey,
    Func<GameEconomy, int> cooking, Action<GameEconomy, int> setCooking,
    Func<GameEconomy, int> burning, Action<GameEconomy, int> setBurning) : UpgradeKind(stepKey)
{
    public const int extraBurningSeconds = 2;

    public override bool hasCount => true;
    public override bool isTimer => true;

    public override int? currentValue(GameEconomy economy) => cooking(economy);

    public override void apply(GameEconomy economy, int change)
    {
        setCooking(economy, cooking(economy) - change);
        setBurning(economy, burning(economy) + change + extraBurningSeconds);
    }
}
