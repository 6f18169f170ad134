namespace CounterRush.Game.Progress;

/// <summary>A machine: each step adds a holder and shortens its making time.</summary>
public sealed class MachineUpgradeKind(string stepKey, Func<GameEconomy, int> timer, Action<GameEconomy, int> setTimer) : UpgradeKind(stepKey)
{
    public override bool hasCount => true;
    public override bool isTimer => true;

    public override int? currentValue(GameEconomy economy) => timer(economy);

    public override void apply(GameEconomy economy, int change) => setTimer(economy, timer(economy) - change);
}
