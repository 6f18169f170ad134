/*
 * Defines the no-angry-customer boost purely as data: a static list of recommended levels feeds a
 * static descriptor, and kind exposes that descriptor to code holding a Boosts reference.
 */
using CounterRush.Game.Progress;
namespace CounterRush.Game.Rewards;

/// <summary>No customer loses patience for the rest of the level.</summary>
public class NoAngryCustomerBoost : Boosts
{
    /// <summary>Levels ("level-sub", sub from 1) the badge recommends this boost for.</summary>
    public static readonly string[] levels =
    [
        "25-2", "26-3", "27-1", "27-2", "27-3", "29-1", "29-2", "29-3", "31-1", "31-2", "31-3", "33-1", "33-2",
        "33-3", "35-1", "35-2", "35-3", "37-1", "37-3", "37-2", "39-1", "39-2", "39-3", "55-2", "56-2", "56-3",
        "57-2", "58-1", "58-2", "58-3", "59-1", "60-1", "60-2", "60-3", "61-1", "62-1", "63-2", "62-2", "64-3",
        "64-1", "65-3", "66-2", "67-3", "68-2", "69-2", "70-2", "71-3", "71-2", "72-1", "72-2", "73-2", "74-1",
        "74-2", "74-3", "75-2", "75-3", "76-1", "77-3", "78-1", "79-1", "79-2", "79-3", "80-1", "80-2", "80-3",
        "55-1", "94-3", "96-2", "96-3", "97-2", "98-1", "98-2", "100-1", "100-2", "101-1", "101-2", "102-1",
        "102-2", "102-3", "103-2", "103-3", "104-1", "104-3", "105-3", "106-1", "106-2", "107-3", "108-1",
        "108-3", "109-1", "109-3", "110-1", "110-2", "111-2", "112-2", "112-3", "113-2", "113-3", "114-1",
        "114-2", "114-3", "115-2", "115-3", "116-1", "117-2", "118-1", "119-1", "119-2", "119-3", "120-1",
        "120-2", "120-3",
    ];

    /// <summary>
    /// The two numbers follow different orders and must not be swapped or derived from each other:
    /// here powerUpNumber is 0 while boostNumber is 3, one above Shop's noAngryCounter of 2. The
    /// levels passed last are not sorted (37-3 stands before 37-2, and 55-1 after 80-3), so a
    /// lookup has to scan them rather than rely on order.
    /// </summary>
    public static readonly Kind data = new(
        powerUpNumber: 0, boostNumber: 3,
        e => e.SET_GET_TOTAL_BOOST_NO_CUSTOMER_ANGRY, (e, n) => e.SET_GET_TOTAL_BOOST_NO_CUSTOMER_ANGRY = n, (e, n) => e.SUBTRACT_TOTAL_BOOST_NO_CUSTOMER_ANGRY(n),
        GameConstants.noAngryCustomer, GameConstants.noAngryCustomerBoostFirstUse, GameConstants.Customers_satisfactory,
        e => e.priceOfNoAngryBoostPack, scrollPosition: 1f, recommendedLevels: levels);

    /// <summary>
    /// Returns the one static descriptor, so instances of this boost share their settings.
    /// </summary>
    public override Kind kind => data;
}
