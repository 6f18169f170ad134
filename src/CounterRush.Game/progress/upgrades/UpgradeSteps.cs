namespace CounterRush.Game.Progress;

/// <summary>
/// The two purchasable steps of one upgrade item: what they change, from which level the item is
/// offered, their coin prices (the gem price is always a fifteenth, remainder dropped), the change
/// of each step, and for the items the tutorial introduces, the level at which the first step is
/// priced to leave the player <c>keep</c> coins.
/// </summary>
public sealed record UpgradeSteps(UpgradeKind kind, int unlocksAt, (int step1, int step2) coins, (int step1, int step2) changes,
    (int levelNumber, int keep)? tutorial = null)
{
    /// <summary>The unlock level of items that are never locked.</summary>
    public const int always = 0;
    public const int coinsPerGem = 15;

    public static int gemsFor(int coins) => coins / coinsPerGem;

    /// <summary>Coin price of the step after <paramref name="bought"/> steps (0 or 1).</summary>
    public int coinsOfStep(int bought) => bought == 0 ? coins.step1 : coins.step2;

    public int changeOfStep(int bought) => bought == 0 ? changes.step1 : changes.step2;
}
