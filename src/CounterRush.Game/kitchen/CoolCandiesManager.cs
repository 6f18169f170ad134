using CounterRush.Engine;
using CounterRush.Game.Levels;

namespace CounterRush.Game.Kitchen;

/// <summary>The counter's treats (candy and cupcake); they reach the customers through the level controller.</summary>
public class CoolCandiesManager : Behaviour
{
    public Table table = null!;
    /// <summary>The treats of the scene.</summary>
    public CoolCandies[] coolCandies = [];

    /// <summary>When a level starts: every treat is shown or hidden and its counter written.</summary>
    public virtual void upgradeCandies()
    {
        foreach (var treat in coolCandies) treat.loadCandies();
    }

    /// <summary>After candies were bought: every counter shows the stored stock.</summary>
    public virtual void updateCandies()
    {
        foreach (var treat in coolCandies) treat.updateCandies();
    }

    public virtual bool isAnyCustomerWaiting() => table.isAnyCustomerWaiting();

    public virtual int whichCustomerIsWaiting() => table.whichCustomerIsWaiting();

    public virtual void giveCupCakeToCustomer(GameObject cupCake, int waitingCustomerNumber) =>
        table.giveCupCakeToCustomer(cupCake, waitingCustomerNumber);

    public virtual void giveCandyToCustomers(GameObject candy) => table.giveCandyToCustomers(candy);

    public virtual void buyCandies() => table.buyCandies();
}
