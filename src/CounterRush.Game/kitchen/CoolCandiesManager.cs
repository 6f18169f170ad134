using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>
/// The counter's treats (candy and cupcake). They reach the customers through the level controller.
/// The treat stations themselves do not exist in the game yet.
/// </summary>
public class CoolCandiesManager : Behaviour
{
    public Table table = null!;

    public virtual void upgradeCandies() =>
        Debug.Warn("CoolCandiesManager.upgradeCandies: there are no treat stations yet; no candy or cupcake is shown.");

    public virtual void updateCandies() =>
        Debug.Warn("CoolCandiesManager.updateCandies: there are no treat stations yet; no stock counter to refresh.");

    public virtual bool isAnyCustomerWaiting() => table.isAnyCustomerWaiting();

    public virtual int whichCustomerIsWaiting() => table.whichCustomerIsWaiting();

    public virtual void giveCupCakeToCustomer(GameObject cupCake, int waitingCustomerNumber) =>
        table.giveCupCakeToCustomer(cupCake, waitingCustomerNumber);

    public virtual void giveCandyToCustomers(GameObject candy) => table.giveCandyToCustomers(candy);

    public virtual void buyCandies() => table.buyCandies();
}
