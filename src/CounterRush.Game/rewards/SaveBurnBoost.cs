/*
 * Gathers the no-burn boost's numbers, stock accessors and recommended levels into one static
 * descriptor, which kind returns; the stoves themselves are not handled here.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Rewards;

/// <summary>Nothing burns on the stoves for the rest of the level.</summary>
public class SaveBurnBoost : Boosts
{
    /// <summary>Levels ("level-sub", sub from 1) the badge recommends this boost for.</summary>
    public static readonly string[] levels =
    [
        "27-3", "31-3", "37-3", "55-2", "55-3", "57-3", "58-3", "60-3", "61-2", "62-3", "63-3", "64-2", "65-2",
        "66-1", "66-3", "67-3", "68-1", "68-3", "69-3", "70-3", "73-3", "76-1", "76-3", "78-2", "78-3", "79-3",
        "80-3", "91-3", "92-2", "92-3", "95-2", "95-3", "97-3", "98-3", "100-3", "101-2", "102-3", "103-3",
        "104-2", "105-2", "106-3", "107-3", "108-3", "109-3", "110-3", "113-3", "116-3", "118-2", "118-3",
        "119-3", "120-3",
    ];

    /// <summary>
    /// The delegates receive the economy as an argument when called, so building this field reads
    /// no stock and ties it to no GameEconomy instance. Needs levels initialised above it. The
    /// wheel's segment 5 assigns 2 to the same stock property.
    /// </summary>
    public static readonly Kind data = new(
        powerUpNumber: 1, boostNumber: 2,
        e => e.SET_GET_TOTAL_BOOST_NO_BURN, (e, n) => e.SET_GET_TOTAL_BOOST_NO_BURN = n, (e, n) => e.SUBTRACT_TOTAL_BOOST_NO_BURN(n),
        GameConstants.noBurnStove, GameConstants.noBurnBoostFirstUse, GameConstants.Who_Dat,
        e => e.priceOfNoBurntBoostPack, scrollPosition: 0f, recommendedLevels: levels);

    public override Kind kind => data;
}
