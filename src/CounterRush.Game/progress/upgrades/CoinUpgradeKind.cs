namespace CounterRush.Game.Progress;

/// <summary>
/// An item whose steps raise the coin value of a machine's product; its step count is stored under
/// "COINS_UPGRADED_" joined with the machine's key.
/// </summary>
public sealed class CoinUpgradeKind(string machineKey, Func<GameEconomy, int> price, Action<GameEconomy, int> setPrice)
    : PriceUpgradeKind(GameConstants.coinsUpgradedKey(machineKey), price, setPrice);
