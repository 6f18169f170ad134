/*
 * Describes the double-coins boost as static data, a descriptor built from a list of recommended
 * levels, and hands it out through kind; the class holds no coin arithmetic itself.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Rewards;

/// <summary>Every customer pays twice the coins for the rest of the level.</summary>
public class DoubleCoinsBoost : Boosts
{
    /// <summary>Levels ("level-sub", sub from 1) the badge recommends this boost for.</summary>
    public static readonly string[] levels =
    [
        "32-1", "34-1", "34-2", "34-3", "36-1", "36-2", "36-3", "38-1", "40-1", "40-2", "40-3", "61-3", "62-1",
        "63-1", "66-1", "67-1", "67-2", "69-1", "70-1", "71-2", "72-1", "73-3", "74-1", "74-2", "75-1", "75-2",
        "76-3", "77-2", "78-2", "79-1", "80-3", "57-2", "60-1", "101-1", "102-1", "103-1", "104-2", "105-2",
        "107-2", "108-1", "108-2", "109-2", "110-2", "111-2", "112-1", "113-1", "114-2", "115-1", "116-2",
        "117-3", "118-2", "119-2", "120-1",
    ];

    /// <summary>
    /// Must stay below levels: static initialisers run in textual order, so above it this would
    /// pass null as recommendedLevels. The boostNumber is one more than the boost's counter index
    /// in Shop (doubleCoinsCounter 3 gives 4).
    /// </summary>
    public static readonly Kind data = new(
        powerUpNumber: 3, boostNumber: 4,
        e => e.SET_GET_TOTAL_BOOST_DOUBLE_COINS, (e, n) => e.SET_GET_TOTAL_BOOST_DOUBLE_COINS = n, (e, n) => e.SUBTRACT_TOTAL_BOOST_DOUBLE_COINS(n),
        GameConstants.doubleCoins, GameConstants.doubleCoinsBoostFirstUse, GameConstants.Become_Richer,
        e => e.priceOfDoubeleCoinsBoostPack, scrollPosition: 1f, recommendedLevels: levels);

    public override Kind kind => data;
}
