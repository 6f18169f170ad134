using System.Collections;
using CounterRush.Engine;

namespace CounterRush.Game;

/// <summary>
/// Owns the restaurant's customers and counter positions: places each new customer with its order,
/// routes tapped items to the customer who ordered them and applies the level-wide effects on
/// customers. The customer figures do not exist in the game yet: the counter stays empty, so the
/// waiting queries answer "nobody" and treats reach no one.
/// </summary>
public class CustomerManager : Behaviour
{
    /// <summary>How long a candy keeps the waiting customers calm.</summary>
    public const float candyEffectSeconds = 30f;

    /// <summary>The answer of <see cref="whichCustomerIsWaiting"/> when nobody qualifies.</summary>
    public const int noCustomer = 10;

    public Table table = null!;
    public GameObject? candyParticles;

    public int comboCounter;
    public bool isCandyEffectRemaining;
    public bool isGameStoped;

    private Coroutine? _candyEffect;

    public virtual void setTotalTimeOfCustomer(int targetLCustomerTime) =>
        Debug.Warn($"CustomerManager.setTotalTimeOfCustomer: there are no customer figures yet; the patience of {targetLCustomerTime} s reaches nobody.");

    public virtual void sendCustomerWithOrder(List<string> orderIDs, int isThumbsUpTarget) =>
        Debug.Warn($"CustomerManager.sendCustomerWithOrder: there are no customer figures yet; nobody walks to the counter with {string.Join(", ", orderIDs)}.");

    public virtual void clickedOnItem(GameObject clickedItem) =>
        Debug.Warn($"CustomerManager.clickedOnItem: there are no customer figures yet; nobody takes '{clickedItem.name}'.");

    /// <summary>Whether a customer who can lose patience is waiting at the counter.</summary>
    public virtual bool isAnyCustomerWaiting() => false; // the counter holds no customer figures yet

    /// <summary>The waiting customer with the least patience left, or <see cref="noCustomer"/>.</summary>
    public virtual int whichCustomerIsWaiting() => noCustomer; // the counter holds no customer figures yet

    public virtual void giveCupCakeToCustomer(GameObject cupCake, int waitingCustomerNumber)
    {
        SoundManager.instance?.sparckleSound(1f);
        Debug.Warn($"CustomerManager.giveCupCakeToCustomer: there are no customer figures yet; customer {waitingCustomerNumber} gets no cupcake.");
        GameObject.Destroy(cupCake);
    }

    /// <summary>
    /// A candy calms every waiting customer for <see cref="candyEffectSeconds"/>. With no counter
    /// positions to fly to it takes effect at once.
    /// </summary>
    public virtual void giveCandyToCustomers(GameObject candy)
    {
        SoundManager.instance?.sparckleSound(1f);
        Debug.Warn("CustomerManager.giveCandyToCustomers: there are no counter positions or customer figures yet; the candy calms nobody.");
        GameObject.Destroy(candy);
        candyParticles?.SetActive(true);
        isCandyEffectRemaining = true;
        StopCoroutine(_candyEffect);
        _candyEffect = StartCoroutine(candyEffectEnds());
    }

    private IEnumerator candyEffectEnds()
    {
        yield return new WaitForSeconds(candyEffectSeconds);
        isCandyEffectRemaining = false;
        candyParticles?.SetActive(false);
        _candyEffect = null;
    }

    public virtual void activeHappyCustomerPowerUp() =>
        Debug.Warn("CustomerManager.activeHappyCustomerPowerUp: there are no customer figures yet; the happy-customer boost calms nobody.");

    public virtual void autoServePowerUpisActive() =>
        Debug.Warn("CustomerManager.autoServePowerUpisActive: there are no customer figures yet; auto-serve reaches nobody.");

    public virtual void giveFullTimeToAllCustomer() =>
        Debug.Warn("CustomerManager.giveFullTimeToAllCustomer: there are no customer figures yet; nobody's patience is refilled.");

    public virtual void stopGame() => isGameStoped = true;

    public virtual void resumeGame() => isGameStoped = false;

    public virtual void resetCustomer() =>
        Debug.Warn("CustomerManager.resetCustomer: there are no customer figures yet; nobody has to leave the counter.");

    /// <summary>A customer ran out of patience: the rule event goes to the level controller.</summary>
    public virtual void customerIsAngry(int sideTargetNumber) => table.setSideTargetStatus(sideTargetNumber);

    public void sendNextCustomer() => table.sendNextCustomer();

    public void serveReadyItems() => table.serveReadyItems();

    public void getAndSetTargetesThing(int rewardOfItems, int dishesServed, bool isAngery) =>
        table.getAndSetTargetesThing(rewardOfItems, dishesServed, isAngery);

    public void sendIDForTutorial(string id) => table.sendIDForTutorial(id);
}
