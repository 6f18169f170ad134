namespace CounterRush.Game.Progress;

/// <summary>Plates: each step adds one; the kitchen reads the step count, no value changes.</summary>
public sealed class PlateUpgradeKind(string stepKey) : UpgradeKind(stepKey)
{
    public override bool hasCount => true;
}
