/*
 * Supplies the instant-cook boost's settings, stock accessors and recommended levels as one static
 * descriptor that kind returns; nothing here touches a stove or a machine.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Rewards;

/// <summary>Stoves and machines finish at once for the rest of the level.</summary>
public class InstantCookBoost : Boosts
{
    /// <summary>Levels ("level-sub", sub from 1) the badge recommends this boost for.</summary>
    public static readonly string[] levels =
    [
        "32-1", "33-1", "35-1", "38-1", "39-1", "65-1", "65-2", "65-3", "66-2", "66-3", "67-2", "67-3", "68-2",
        "68-3", "69-2", "70-2", "71-1", "71-2", "71-3", "72-1", "72-2", "72-3", "73-3", "74-2", "74-3", "75-1",
        "75-2", "76-1", "77-3", "78-1", "78-2", "78-3", "79-3", "80-1", "80-2", "80-3", "111-1", "111-2",
        "112-1", "114-2", "115-1", "115-2", "116-1", "117-3", "118-1", "118-2", "118-3", "110-1", "112-3",
        "113-3", "114-1", "115-3", "117-2", "119-3", "120-3",
    ];

    /// <summary>
    /// The assignment in the second delegate takes an amount gained, not a new total: Shop assigns
    /// a pack size to the same property and the wheel's segment 3 assigns 1. Spending goes through
    /// the separate subtract call. Built after levels, which has to be initialised first.
    /// </summary>
    public static readonly Kind data = new(
        powerUpNumber: 2, boostNumber: 1,
        e => e.SET_GET_TOTAL_BOOST_INSTANT_COOK, (e, n) => e.SET_GET_TOTAL_BOOST_INSTANT_COOK = n, (e, n) => e.SUBTRACT_TOTAL_BOOST_INSTANT_COOK(n),
        GameConstants.instantCooking, GameConstants.instantCookBoostFirstUse, GameConstants.Done_In_a_Dash,
        e => e.priceOfInstantBoostPack, scrollPosition: 0f, recommendedLevels: levels);

    public override Kind kind => data;
}
