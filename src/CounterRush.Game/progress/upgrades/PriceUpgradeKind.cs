namespace CounterRush.Game.Progress;

/// <summary>An item whose steps raise the coin value of an ingredient or dish.</summary>
public class PriceUpgradeKind(string stepKey, Func<GameEconomy, int> price, Action<GameEconomy, int> setPrice) : UpgradeKind(stepKey)
{
    public override int? currentValue(GameEconomy economy) => price(economy);

    public override void apply(GameEconomy economy, int change) => setPrice(economy, price(economy) + change);
}
