namespace CounterRush.Game.Progress;

/// <summary>
/// What one kind of upgrade item changes when a step is bought, and where its step count is stored.
/// The kinds: a price (<see cref="PriceUpgradeKind"/>), the price of a machine's product
/// (<see cref="CoinUpgradeKind"/>), a machine's making time (<see cref="MachineUpgradeKind"/>), a
/// stove's cooking and burning times (<see cref="StoveUpgradeKind"/>) and a count of plates
/// (<see cref="PlateUpgradeKind"/>).
/// </summary>
public abstract class UpgradeKind(string stepKey)
{
    /// <summary>The stored step count (0, 1 or 2) of the item.</summary>
    public string stepKey { get; } = stepKey;

    /// <summary>True when a step adds a plate, stove slot or holder.</summary>
    public virtual bool hasCount => false;

    /// <summary>True when the value a step changes is a time in seconds, which the step shortens.</summary>
    public virtual bool isTimer => false;

    /// <summary>The value a step changes, as it stands now (the cooking time for stoves); null when a step changes none.</summary>
    public virtual int? currentValue(GameEconomy economy) => null;

    /// <summary>The value after a step of <paramref name="change"/>: prices rise, times fall.</summary>
    public int valueAfter(int value, int change) => isTimer ? value - change : value + change;

    /// <summary>Applies a bought step's <paramref name="change"/> to the economy's values.</summary>
    public virtual void apply(GameEconomy economy, int change) { }
}
