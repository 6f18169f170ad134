using System.Collections;
using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Levels;

/// <summary>
/// Owns the restaurant's customer figures and counter places: places each new customer with its
/// order, routes a tapped item to the first waiting customer (in arrival order) who ordered it,
/// animates the delivery and pays for it, and applies the level-wide effects on customers: the
/// level's patience, the candy calm-down, cupcakes, the boosts, the second chance, pause and reset.
/// </summary>
public class CustomerManager : Behaviour
{
    /// <summary>How long a candy keeps the waiting customers calm.</summary>
    public const float candyEffectSeconds = 30f;

    /// <summary>The answer of <see cref="whichCustomerIsWaiting"/> when nobody qualifies.</summary>
    public const int noCustomer = 10;

    public Table table = null!;

    /// <summary>The pool of figures.</summary>
    public Customer[] customer = [];

    /// <summary>The counter places.</summary>
    public CustomerStayPosition[] customerStayPosition = [];

    public GameObject? candyParticles;

    /// <summary>The customers at the counter, in order of arrival.</summary>
    public List<Customer> customerOnTableList = [];

    public List<Customer> chooseCustomer = [];
    public List<CustomerStayPosition> chooseCustomerPosition = [];

    /// <summary>The combo count returned for the last delivery.</summary>
    public int comboCounter;

    public bool isCandyEffectRemaining;
    public bool isGameStoped;

    private Coroutine? _candyEffect;

    private static SoundManager sound => SoundManager.current;

    // ---- From the level controller ----

    public virtual void setTotalTimeOfCustomer(int targetLCustomerTime)
    {
        foreach (var figure in figures()) figure.setTimeOfCustomer(targetLCustomerTime);
    }

    /// <summary>
    /// Customers the controller sent while every figure or every counter place was taken (a figure
    /// still walking off after its visit). They come in, in the order sent, as soon as one frees, so
    /// no customer of the level's list is ever lost and the level always reaches its end.
    /// </summary>
    private readonly Queue<(List<string> orderIDs, int task)> _waitingToCome = new();

    public int customersWaitingToCome => _waitingToCome.Count;

    /// <summary>Sends the first free figure to a free counter place chosen at random, or queues the customer until one frees.</summary>
    public virtual void sendCustomerWithOrder(List<string> orderIDs, int isThumbsUpTarget)
    {
        _waitingToCome.Enqueue((orderIDs, isThumbsUpTarget));
        sendWaitingCustomers();
        if (_waitingToCome.Count > 0)
            Debug.Log($"CustomerManager: every figure or place is taken; {_waitingToCome.Count} customer(s) come in as soon as one frees.");
    }

    /// <summary>Places queued customers while figures and places are free. Called again whenever a figure has walked off.</summary>
    public void sendWaitingCustomers()
    {
        while (_waitingToCome.Count > 0)
        {
            // A level being wound up takes no more customers.
            if (table is { isTimeOut: true } or { sideTargetStatus: true } or { isGameCompleted: true })
            {
                _waitingToCome.Clear();
                return;
            }
            var (orderIDs, task) = _waitingToCome.Peek();
            if (!placeCustomer(orderIDs, task)) return;
            _waitingToCome.Dequeue();
        }
    }

    private bool placeCustomer(List<string> orderIDs, int isThumbsUpTarget)
    {
        chooseCustomer.Clear();
        chooseCustomerPosition.Clear();
        foreach (var figure in customer)
            if (figure is not null && !figure.isDestroyed && !figure.isSent) chooseCustomer.Add(figure);
        foreach (var place in customerStayPosition)
            if (place is not null && !place.isDestroyed && !place.isOccupied) chooseCustomerPosition.Add(place);
        if (chooseCustomer.Count == 0 || chooseCustomerPosition.Count == 0)
        {
            chooseCustomer.Clear();
            chooseCustomerPosition.Clear();
            return false;
        }
        var chosen = chooseCustomer[0];
        chosen.isSent = true;
        var position = chooseCustomerPosition[Rng.Range(0, chooseCustomerPosition.Count)];
        chooseCustomer.Clear();
        chooseCustomerPosition.Clear();
        position.isOccupied = true;
        position.customerHoldingSpace = chosen;
        chosen.customerStayPosition = position;
        customerOnTableList.Add(chosen);
        chosen.sendCustomerWithOrder(orderIDs, isThumbsUpTarget);
        return true;
    }

    /// <summary>A finished item was tapped: the first waiting customer with an open entry for it takes it.</summary>
    public virtual void clickedOnItem(GameObject clickedItem)
    {
        if (clickedItem is null || clickedItem.isDestroyed) return;
        var item = clickedItem.GetComponent<OrderServingScript>();
        if (item is null)
        {
            Debug.Warn($"CustomerManager.clickedOnItem: '{clickedItem.name}' is not a servable item.");
            return;
        }
        var id = item.idOfProduct;
        if (!string.IsNullOrEmpty(id) && id != Customer.orderServed)
        {
            foreach (var waiting in customerOnTableList)
            {
                if (!waiting.isWaiting || waiting.isPaying) continue;
                var orderNumber = waiting.orderID.IndexOf(id);
                if (orderNumber < 0) continue;
                deliver(waiting, orderNumber, item);
                return;
            }
        }
        item.increaseDoubleTapCounter();
    }

    private void deliver(Customer target, int orderNumber, OrderServingScript item)
    {
        sound.itemThrowSound(1f);
        item.isSentToCustomer = true;
        itemTaken(item);
        target.orderID[orderNumber] = Customer.orderServed;
        item.resetProductID();
        if (item is Plate plate)
        {
            var copy = GameObject.Instantiate(plate.gameObject, plate.transform.parent);
            copy.name = plate.name + " (served)";
            copy.transform.position = plate.transform.position;
            copy.transform.localScale = Vector3.One;
            // The copy is only a picture on its way to the customer.
            foreach (var picture in copy.GetComponentsInChildren<Image>(includeInactive: true)) picture.raycastTarget = false;
            if (copy.GetComponent<Plate>() is { } copied)
            {
                copied.isClickable = false;
                copied.enabled = false;
            }
            plate.isServed = true;
            plate.onServingAction();
            serveItem(target, orderNumber, copy, isCopy: true);
            return;
        }
        serveItem(target, orderNumber, item.gameObject, isCopy: false);
    }

    /// <summary>
    /// A customer has just taken <paramref name="item"/>, before it flies off. Nothing to do on most
    /// counters; a restaurant whose machine keeps what it made until it is served (the breakfast
    /// bar's juicer) lets go of it here.
    /// </summary>
    public virtual void itemTaken(OrderServingScript item) { }

    /// <summary>Flies <paramref name="flying"/> to slot <paramref name="orderNumber"/> of <paramref name="target"/> and pays for it there.</summary>
    public virtual void serveItem(Customer target, int orderNumber, GameObject flying, bool isCopy)
    {
        var visit = target.visitNumber;
        flying.transform.ScaleTo(0.3f, 0.2f).OnComplete(() =>
        {
            if (flying.isDestroyed) return;
            var trail = flying.GetComponent<Trail>();
            if (trail is not null) trail.emitting = true;
            var slot = orderNumber < target.orders.Length ? target.orders[orderNumber].transform.position : target.transform.position;
            flying.transform.MoveTo(slot, 0.5f).OnComplete(() => arrived(target, visit, orderNumber, flying, isCopy));
        });
    }

    private void arrived(Customer target, int visit, int orderNumber, GameObject flying, bool isCopy)
    {
        if (flying.isDestroyed) return;
        var item = flying.GetComponent<OrderServingScript>();
        var price = item?.priceOfServingItem ?? 0;
        // A customer who gave up or was sent off while the dish was on its way takes nothing more.
        var stillThere = target.visitNumber == visit && target.isWaiting && !target.isPaying && customerOnTableList.Contains(target);
        if (stillThere)
        {
            sound.orderServeSound(1f);
            if (orderNumber < target.orders.Length)
                foreach (var child in Customer.childrenOf(target.orders[orderNumber].transform)) child.gameObject.SetActive(false);
            sound.itemRecieveSound(1f);
            target.rewardOfItems += price;
            target.getDishesAndSet();
            target.gotFood(orderNumber);
            comboCounter = table.adComboCoins(price);
        }
        if (isCopy) GameObject.Destroy(flying);
        else
        {
            var trail = flying.GetComponent<Trail>();
            if (trail is not null) trail.emitting = false;
            if (item is not null) item.isServed = true;
            item?.onServingAction();
        }
        if (!stillThere) return;
        if (comboCounter is >= 1 and <= 5)
        {
            if (comboCounter == 5) AchievmentAndMissionHandler.addToCounter(GameConstants.Five_Fixins, 1);
            else if (comboCounter == 4) AchievmentAndMissionHandler.addToCounter(GameConstants.Four_Flavor, 1);
            else if (comboCounter == 3) AchievmentAndMissionHandler.addToCounter(GameConstants.Geaux_Three, 1);
            target.showComboText(comboCounter, orderNumber);
        }
    }

    // ---- Waiting queries ----

    private bool nobodyCounts => Prefs.GetInt(GameConstants.noAngryCustomer, 0) != 0 || isCandyEffectRemaining;

    /// <summary>Whether a customer who can lose patience is waiting at the counter.</summary>
    public virtual bool isAnyCustomerWaiting()
    {
        if (nobodyCounts) return false;
        return customerOnTableList.Exists(c => c.isWaiting && !c.noAngryMode);
    }

    /// <summary>The index in <see cref="customerOnTableList"/> of the waiting customer with the least patience left (the later on a tie), or <see cref="noCustomer"/>.</summary>
    public virtual int whichCustomerIsWaiting()
    {
        if (nobodyCounts) return noCustomer;
        var found = noCustomer;
        var least = float.MaxValue;
        for (var i = 0; i < customerOnTableList.Count; i++)
        {
            var c = customerOnTableList[i];
            if (!c.isWaiting || c.noAngryMode) continue;
            if (c.timeOfCustomer <= least)
            {
                least = c.timeOfCustomer;
                found = i;
            }
        }
        return found;
    }

    // ---- Treats ----

    public virtual void giveCupCakeToCustomer(GameObject cupCake, int waitingCustomerNumber)
    {
        sound.sparckleSound(1f);
        if (waitingCustomerNumber < 0 || waitingCustomerNumber >= customerOnTableList.Count)
        {
            Debug.Warn($"CustomerManager.giveCupCakeToCustomer: no customer {waitingCustomerNumber} at the counter; the cupcake is gone.");
            GameObject.Destroy(cupCake);
            return;
        }
        customerOnTableList[waitingCustomerNumber].giveCupCakeToCustomer(cupCake);
    }

    /// <summary>The candy flies to the counter and calms every waiting customer for <see cref="candyEffectSeconds"/>.</summary>
    public virtual void giveCandyToCustomers(GameObject candy)
    {
        sound.sparckleSound(1f);
        CustomerStayPosition? target = null;
        foreach (var place in customerStayPosition)
            if (place is not null && place.isOccupied) { target = place; break; }
        target ??= customerStayPosition.Length > 1 ? customerStayPosition[1] : customerStayPosition.FirstOrDefault();
        if (target is null)
        {
            candyArrived(candy);
            return;
        }
        candy.transform.MoveTo(target.transform.position, 1f).OnComplete(() => candyArrived(candy));
    }

    private void candyArrived(GameObject candy)
    {
        GameObject.Destroy(candy);
        candyParticles?.SetActive(true);
        isCandyEffectRemaining = true;
        foreach (var c in customerOnTableList.ToList())
            if (c.isWaiting) c.candiesEffect();
        StopCoroutine(_candyEffect);
        _candyEffect = StartCoroutine(candyEffectEnds());
    }

    private IEnumerator candyEffectEnds()
    {
        yield return new WaitForSeconds(candyEffectSeconds);
        isCandyEffectRemaining = false;
        candyParticles?.SetActive(false);
        _candyEffect = null;
        foreach (var c in customerOnTableList.ToList())
            if (c.isWaiting) c.startTimerCountingOfCustomer();
    }

    // ---- Boosts and refills ----

    /// <summary>The happy-customer boost is on: every visit of the level keeps its patience.</summary>
    public bool isHappyCustomerPowerUpOn;

    /// <summary>No customer loses patience for the rest of the level.</summary>
    public virtual void activeHappyCustomerPowerUp()
    {
        isHappyCustomerPowerUpOn = true;
        foreach (var figure in figures()) figure.noAngryMode = true;
        refreshWaiting();
    }

    public virtual void autoServePowerUpisActive()
    {
        foreach (var figure in figures()) figure.autoServePowerUpisActive();
    }

    /// <summary>The second chance: every waiting customer's patience is full again.</summary>
    public virtual void giveFullTimeToAllCustomer() => refreshWaiting();

    private void refreshWaiting()
    {
        foreach (var c in customerOnTableList.ToList())
            if (c.isWaiting) c.refreshCustomer();
    }

    // ---- Pause and reset ----

    public virtual void stopGame()
    {
        isGameStoped = true;
        foreach (var c in customerOnTableList)
            if (c.isWaiting) c.stopGame();
    }

    public virtual void resumeGame()
    {
        isGameStoped = false;
        foreach (var c in customerOnTableList.ToList())
            if (c.isWaiting) c.resumeGame();
    }

    /// <summary>Every figure ends its visit at once, without paying.</summary>
    public virtual void resetCustomer()
    {
        _waitingToCome.Clear();
        foreach (var figure in figures()) figure.resetCustomer();
        customerOnTableList.Clear();
    }

    // ---- From customers ----

    public virtual void removecustomerFromList(Customer leaving) => customerOnTableList.Remove(leaving);

    /// <summary>A customer ran out of patience: the rule event goes to the level controller.</summary>
    public virtual void customerIsAngry(int sideTargetNumber) => table.setSideTargetStatus(sideTargetNumber);

    public void sendNextCustomer() => table.sendNextCustomer();

    public void serveReadyItems() => table.serveReadyItems();

    public void getAndSetTargetesThing(int rewardOfItems, int dishesServed, bool isAngery) =>
        table.getAndSetTargetesThing(rewardOfItems, dishesServed, isAngery);

    public void sendIDForTutorial(string id) => table.sendIDForTutorial(id);

    private IEnumerable<Customer> figures() => customer.Where(c => c is not null && !c.isDestroyed).ToList();
}
