/*
 * Describes the auto-serve boost in one static Kind, which the instance property returns so that
 * the instances share it.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Rewards;

/// <summary>Finished plates and drinks serve themselves for the rest of the level.</summary>
public class AutoServeCustomerBoost : Boosts
{
    /// <summary>
    /// powerUpNumber is the index in the manager's boosts array; boostNumber counts from one, so 5
    /// picks Cards[4].
    /// </summary>
    public static readonly Kind data = new(
        powerUpNumber: 4, boostNumber: 5,
        e => e.SET_GET_TOTAL_BOOST_AUTO_SERVE_CUSTOMER, (e, n) => e.SET_GET_TOTAL_BOOST_AUTO_SERVE_CUSTOMER = n, (e, n) => e.SUBTRACT_TOTAL_BOOST_AUTO_SERVE_CUSTOMER(n),
        GameConstants.autoServeCustomers, GameConstants.autoServeBoostFirstUse, GameConstants.Auto_Manager,
        e => e.priceOfAutoServeBoostPack, scrollPosition: 1f, recommendedLevels: InstantCookBoost.levels);

    public override Kind kind => data;
}
