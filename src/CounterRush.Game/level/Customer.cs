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
/// One figure of the restaurant's customer pool. Sent by the customer manager with a counter place
/// and a list of dishes, it walks to the counter, opens its order box, waits while its patience bar
/// drains once a second (impatient from half), receives the dishes the player serves, pays, reports
/// to the level controller and walks off, free for the next customer of the level.
/// The object this sits on walks; <see cref="character"/> is the body on it that animates and that
/// is shown while the figure is in use, with <see cref="face"/> following the mood.
/// </summary>
public class Customer : Behaviour
{
    /// <summary>What a served entry of <see cref="orderID"/> reads.</summary>
    public const string orderServed = "Order Served";

    public CustomerManager customerManager = null!;

    /// <summary>The counter place the manager assigned, or none.</summary>
    public CustomerStayPosition? customerStayPosition;

    /// <summary>The speech box holding the order slots.</summary>
    public GameObject? orderBox;

    /// <summary>Slot i shows dish i: its first children are the ingredient pictures, its last child the served mark.</summary>
    public GameObject[] orders = [];

    /// <summary>Home places of the order slots.</summary>
    public Transform[] ordersPositions = [];

    public GameObject? coinsParticles;

    /// <summary>[0] the exit point, [1] the entry point.</summary>
    public Transform[] positionsOfCustomer = [];

    /// <summary>[0] resting place over the customer, [1] end point, [2] first leg of the token's flight.</summary>
    public Transform[] positionsOfMoveTargetImages = [];

    /// <summary>[0] end of the payment text and of a cupcake's last leg, [1] start of the payment text and where a cupcake hovers.</summary>
    public Transform[] textPositions = [];

    public Image? patienceBar;

    /// <summary>[0] calm, [1] impatient.</summary>
    public Sprite?[] patienceBars = [];

    public Image? targetedImage;

    /// <summary>Token sprites by main target: 0 coins, 1 dishes, 2 likes.</summary>
    public Sprite?[] imagesOfTarget = [];

    /// <summary>The combo text.</summary>
    public Text? coinsText;

    /// <summary>The payment text.</summary>
    public Text? coinsCollectText;

    /// <summary>The animated body.</summary>
    public FigureAnimator? character;

    /// <summary>Animation names; entries 1 to 5 are played (arrival, candy, impatient tick, calm walk, impatient walk).</summary>
    public List<string> animationNames =
        [FigureAnimator.Idle, FigureAnimator.Idle, FigureAnimator.Happy, FigureAnimator.Waiting, FigureAnimator.Walk, FigureAnimator.Angry];

    /// <summary>The emoji head on the body.</summary>
    public Image? face;

    /// <summary>Face sprites by mood: see <see cref="faceCalm"/> and its siblings.</summary>
    public Sprite?[] faces = [];

    public const int faceCalm = 0, faceImpatient = 1, faceAngry = 2, facePleased = 3;

    public float scale = 1f;
    public bool isOnRight;
    public bool isMan;

    // Run-time state.
    public List<string> orderID = [];
    public int totalTime;
    public float timeOfCustomer;
    public int rewardOfItems;
    public int dishesServed;
    public int targetedNumber;
    public bool isSent;
    public bool isWaiting;
    public bool isAngery;
    public bool isTimeOut;
    public bool noAngryMode;
    public bool isAutoServeOn;
    public Coroutine? timerCoroutineOfCustomer;

    /// <summary>The patience this visit's bar measures: the order's share of <see cref="totalTime"/>, or all of it after a treat.</summary>
    public float patienceOfVisit;

    /// <summary>Set once the customer has started paying, so a visit pays once.</summary>
    public bool isPaying;
    private bool _orderBoxClosing;

    /// <summary>Counts the visits of this figure, so a dish still flying to an ended visit is not paid by the next one.</summary>
    public int visitNumber;

    private float _timeToOut;
    private Sequence? _comboChain;

    private static SoundManager sound => SoundManager.current;
    private Table? table => customerManager?.table;

    /// <summary>Whether the body is shown (the figure is on stage).</summary>
    public bool isFigureShown => character is not null ? character.gameObject.activeSelf : gameObject.activeSelf;

    // ---- Called by the customer manager ----

    /// <summary>Starts a visit: walk in, show the order, wait.</summary>
    public virtual void sendCustomerWithOrder(List<string> orderIDs, int targetedObjectNumber)
    {
        stopAllMotion();
        resetThing();
        // A figure back from a visit of the restaurant's introduction must not keep its endless patience.
        noAngryMode = customerManager is { isHappyCustomerPowerUpOn: true };
        visitNumber++;
        if (positionsOfCustomer.Length > 1) transform.position = positionsOfCustomer[1].position;
        showFigure(true);
        play(4);

        targetedNumber = targetedObjectNumber;
        if (targetedImage is not null)
        {
            if (targetedObjectNumber >= 0 && targetedObjectNumber < imagesOfTarget.Length) targetedImage.sprite = imagesOfTarget[targetedObjectNumber];
            targetedImage.gameObject.SetActive(targetedObjectNumber == 2);
        }

        var walk = customerStayPosition?.timeToReachPosition ?? 0f;
        var place = customerStayPosition is not null ? customerStayPosition.transform.position : transform.position;
        transform.MoveTo(place, walk).SetEase(Ease.Linear).OnComplete(arrivedAtCounter);

        if (orderIDs.Count == 2) timeOfCustomer *= 0.5f;
        else if (orderIDs.Count == 1) timeOfCustomer /= 3f;
        patienceOfVisit = timeOfCustomer;

        orderID.Clear();
        orderID.AddRange(orderIDs);
        if (orderID.Count > orders.Length)
            Debug.Warn($"Customer '{name}': an order of {orderID.Count} dishes but only {orders.Length} order slots; the dishes beyond them are not shown.");
    }

    private void arrivedAtCounter()
    {
        transform.localScale = new Vector3(scale, scale, scale);
        play(1);
        openOrderBox();
    }

    public virtual void getDishesAndSet() => dishesServed += 1;

    /// <summary>The dish of slot <paramref name="orderNumber"/> has arrived.</summary>
    public virtual void gotFood(int orderNumber)
    {
        happySound();
        setFace(facePleased);
        if (orderNumber < 0 || orderNumber >= orders.Length)
        {
            completionTest();
            return;
        }
        var slot = orders[orderNumber];
        var children = Customer.childrenOf(slot.transform);
        foreach (var child in children) child.gameObject.SetActive(false);
        if (children.Count == 0)
        {
            afterServedMark(orderNumber);
            return;
        }
        var mark = children[^1];
        mark.gameObject.SetActive(true);
        Tweens.Sequence(gameObject)
            .Append(mark.ScaleTo(1.2f, 0.2f))
            .Append(mark.ScaleTo(1f, 0.1f))
            .AppendCallback(() =>
            {
                mark.gameObject.SetActive(false);
                afterServedMark(orderNumber);
            });
    }

    private void afterServedMark(int orderNumber)
    {
        orders[orderNumber].SetActive(false);
        var first = Array.FindIndex(orders, o => o.activeSelf);
        if (first >= 0 && orderNumber != orders.Length - 1 && ordersPositions.Length > 0)
            orders[first].transform.MoveTo(ordersPositions[Math.Min(1, ordersPositions.Length - 1)].position, 0.3f);
        completionTest();
    }

    private void completionTest()
    {
        if (isPaying || !isWaiting) return;
        var done = isAutoServeOn ? orderID.TrueForAll(id => id == orderServed) : !Array.Exists(orders, o => o.activeSelf);
        if (done) collectReward();
    }

    /// <summary>Shows the combo count at slot <paramref name="orderNumber"/>.</summary>
    public virtual void showComboText(int comboNumber, int orderNumber)
    {
        if (coinsText is null) return;
        _comboChain?.Kill();
        Tweens.Kill(coinsText.transform);
        coinsText.text = "+" + comboNumber + "DISH \n COMBO";
        // At its largest the text stays on the screen: over the last customer's last slot it moves inwards.
        var largest = Motion.Pop(comboTextPopScale);
        if (orderNumber >= 0 && orderNumber < orders.Length)
            coinsText.transform.position = keptOnScreen(orders[orderNumber].transform.position, coinsText.transform.sizeDelta.X * largest / 2f);
        coinsText.gameObject.SetActive(true);
        var chain = Tweens.Sequence(coinsText.gameObject);
        // Under reduce motion the combo text grows only a little (it stays up as long).
        chain.Append(coinsText.transform.ScaleTo(largest, 0.4f))
            .Append(coinsText.transform.ScaleTo(Motion.Pop(1.2f), 1f))
            .AppendCallback(() => coinsText.gameObject.SetActive(false));
        _comboChain = chain;
    }

    /// <summary>How much the combo text grows as it pops up.</summary>
    public const float comboTextPopScale = 1.7f;

    /// <summary><paramref name="at"/>, moved sideways as little as keeps a picture <paramref name="halfWidth"/> to each side of it on the screen.</summary>
    public static Vector3 keptOnScreen(Vector3 at, float halfWidth)
    {
        var edge = MathF.Max(0f, UiKit.Screen.X / 2f - halfWidth);
        return at with { X = Math.Clamp(at.X, -edge, edge) };
    }

    /// <summary>A candy reached the counter: full patience again, but an impatient customer stays marked so.</summary>
    public virtual void candiesEffect()
    {
        stopTimer();
        timeOfCustomer = totalTime;
        patienceOfVisit = totalTime;
        play(2);
        patienceBar?.FillTo(1f, 0.2f);
        setBarSprite(0);
        setFace(facePleased);
    }

    /// <summary>A cupcake flies to the customer and refreshes it on the way.</summary>
    public virtual void giveCupCakeToCustomer(GameObject cupCake)
    {
        sound.sparckleSound(1f);
        if (textPositions.Length < 2)
        {
            refreshCustomer();
            GameObject.Destroy(cupCake);
            return;
        }
        var t = cupCake.transform;
        Tweens.Sequence(cupCake)
            .Append(t.MoveTo(textPositions[1].position, 1f))
            .AppendCallback(refreshCustomer)
            .Append(t.ScaleTo(0.7f, 0.7f))
            .Append(t.MoveTo(textPositions[0].position, 0.4f))
            .Append(t.ScaleTo(0.6f, 0.2f))
            .AppendCallback(() => GameObject.Destroy(cupCake));
    }

    /// <summary>Refills the patience and calms the customer (cupcake, happy-customer boost, second chance).</summary>
    public virtual void refreshCustomer()
    {
        stopTimer();
        if (patienceBar is null)
        {
            refreshed();
            return;
        }
        patienceBar.FillTo(1f, 0.2f).OnComplete(refreshed);
    }

    private void refreshed()
    {
        isAngery = false;
        if (targetedNumber == 2 && isWaiting && !isPaying) targetedImage?.gameObject.SetActive(true);
        timeOfCustomer = totalTime;
        patienceOfVisit = totalTime;
        if (isWaiting && !isPaying) setFace(faceCalm);
        if (isFigureShown && isWaiting && !isPaying) startPatienceRoutine();
    }

    /// <summary>(Re)starts the patience routine; with auto-serve on, asks for a sweep of ready items.</summary>
    public virtual void startTimerCountingOfCustomer()
    {
        startPatienceRoutine();
        if (isAutoServeOn) customerManager.serveReadyItems();
    }

    private void startPatienceRoutine()
    {
        stopTimerRoutine();
        timerCoroutineOfCustomer = StartCoroutine(patienceRoutine());
    }

    /// <summary>Ends the visit at once: an in-use figure walks off without paying.</summary>
    public virtual void resetCustomer()
    {
        stopTimerRoutine();
        stopAllMotion();
        resetThing();
        if (isSent) quitCustomer();
    }

    // ---- The visit ----

    public virtual void openOrderBox()
    {
        if (orderBox is null)
        {
            loadOrders();
            return;
        }
        _orderBoxClosing = false;
        orderBox.SetActive(true);
        Tweens.Sequence(orderBox)
            .Append(orderBox.transform.ScaleTo(1f, 0.2f))
            .Append(orderBox.transform.ScaleTo(0.9f, 0.2f))
            .AppendCallback(loadOrders);
    }

    public virtual void loadOrders()
    {
        sound.loadOrderSound(1f);
        var controller = table;
        var restaurant = controller?.gpNumber ?? 0;
        var catalogue = ProductsGame.current;
        for (var i = 0; i < orderID.Count && i < orders.Length; i++)
        {
            var slot = orders[i];
            slot.SetActive(true);
            var children = Customer.childrenOf(slot.transform);
            var keys = catalogue.getIngridientsList(orderID[i], restaurant) ?? [];
            for (var j = 0; j < keys.Count && j < children.Count - 1; j++)
            {
                var place = children[j].gameObject;
                place.SetActive(true);
                (place.GetComponent<IngridientName>() ?? place.AddComponent<IngridientName>()).ingridientName = keys[j];
                var picture = place.GetComponent<Image>();
                if (picture is null) continue;
                picture.sprite = catalogue.getSprite(keys[j], restaurant);
                if (picture.sprite is not null) picture.SetNativeSize();
            }
            if (controller is not null && (controller.levelNumber == controller.tutorialLevel || controller.isUnlockItemTutorial))
            {
                noAngryMode = true;
                customerManager.sendIDForTutorial(orderID[i]);
            }
        }
        isWaiting = true;
        setFace(faceCalm);
        startTimerCountingOfCustomer();
    }

    private IEnumerator patienceRoutine()
    {
        var full = patienceOfVisit > 0f ? patienceOfVisit : timeOfCustomer;
        var half = full * 0.5f;
        setBarSprite(0);
        patienceBar?.gameObject.SetActive(true);
        if (noAngryMode || customerManager.isCandyEffectRemaining || customerManager.isGameStoped)
        {
            if (patienceBar is not null) patienceBar.fillAmount = full > 0f ? Math.Clamp(timeOfCustomer / full, 0f, 1f) : 1f;
            if (!isAngery) setFace(faceCalm);
            timerCoroutineOfCustomer = null;
            yield break;
        }
        if (isAngery)
        {
            setBarSprite(1);
            setFace(faceImpatient);
        }
        while (true)
        {
            if (patienceBar is not null) patienceBar.fillAmount = full > 0f ? Math.Clamp(timeOfCustomer / full, 0f, 1f) : 0f;
            if (timeOfCustomer <= half)
            {
                if (!isAngery)
                {
                    angrySound();
                    setBarSprite(1);
                    setFace(faceImpatient);
                    sound.wrongPickSound(1f);
                }
                play(3);
                isAngery = true;
                targetedImage?.gameObject.SetActive(false);
            }
            if (timeOfCustomer <= 0f)
            {
                timerCoroutineOfCustomer = null;
                customerManager.customerIsAngry(GameEconomy.current.customerAngryStatusNumber);
                // A broken rule may have sent everyone off already: then nobody pays.
                if (!isWaiting || isPaying) yield break;
                angrySound();
                setFace(faceAngry);
                isTimeOut = true;
                collectReward();
                yield break;
            }
            yield return new WaitForSeconds(1f);
            timeOfCustomer -= 1f;
        }
    }

    /// <summary>Pays for what was received and starts the token and text flights; then the customer leaves.</summary>
    public virtual void collectReward()
    {
        if (isPaying) return;
        isPaying = true;
        stopTimerRoutine();
        customerManager.removecustomerFromList(this);
        coinsParticles?.SetActive(false);
        sound.coinsAddSound(1f);
        if (coinsCollectText is not null) coinsCollectText.text = "+" + rewardOfItems;
        if (targetedNumber == 0 && rewardOfItems >= 1) coinsParticles?.SetActive(true);
        if ((targetedNumber == 2 && isAngery) || rewardOfItems == 0 || dishesServed == 0)
            targetedImage?.gameObject.SetActive(false);
        else
        {
            targetedImage?.gameObject.SetActive(true);
            coinsCollectText?.gameObject.SetActive(true);
        }
        if (targetedNumber == 2 && !isAngery) AchievmentAndMissionHandler.addToCounter(GameConstants.First_Rate_Chef, 1);
        // Everything ordered was handed over: nothing is left to show in the bubble while the customer pays.
        if (!isTimeOut) closeOrderBox();

        if (coinsCollectText is not null && textPositions.Length > 1)
        {
            var text = coinsCollectText;
            text.transform.MoveTo(textPositions[0].position, 1f).OnComplete(() =>
            {
                text.gameObject.SetActive(false);
                text.transform.position = textPositions[1].position;
            });
        }

        var reward = rewardOfItems;
        var dishes = dishesServed;
        var angry = isAngery;
        void report()
        {
            customerManager.getAndSetTargetesThing(reward, dishes, angry);
            targetedImage?.gameObject.SetActive(false);
        }
        if (targetedImage is not null && positionsOfMoveTargetImages.Length > 2)
        {
            var token = targetedImage.transform;
            Tweens.Sequence(targetedImage.gameObject)
                .Append(token.MoveTo(positionsOfMoveTargetImages[2].position, 0.2f))
                .Append(token.MoveTo(positionsOfMoveTargetImages[1].position, 0.4f))
                .AppendCallback(() =>
                {
                    report();
                    token.MoveTo(positionsOfMoveTargetImages[0].position, 0.1f);
                    quitCustomer();
                });
        }
        else
        {
            report();
            quitCustomer();
        }
    }

    /// <summary>The order bubble pops away, once, however often it is asked.</summary>
    private void closeOrderBox()
    {
        if (orderBox is null || !orderBox.activeSelf || _orderBoxClosing) return;
        _orderBoxClosing = true;
        var box = orderBox;
        Tweens.Kill(box);
        Tweens.Kill(box.transform);
        Tweens.Sequence(box)
            .Append(box.transform.ScaleTo(1f, 0.2f))
            .Append(box.transform.ScaleTo(0.3f, 0.2f))
            .AppendCallback(() =>
            {
                box.SetActive(false);
                _orderBoxClosing = false;
            });
    }

    /// <summary>Closes the order, frees the counter place, tells the controller and walks off.</summary>
    public virtual void quitCustomer()
    {
        isWaiting = false;
        foreach (var slot in orders)
        {
            slot.SetActive(false);
            foreach (var child in Customer.childrenOf(slot.transform)) child.gameObject.SetActive(false);
        }
        coinsText?.gameObject.SetActive(false);
        offPatienceBar();

        closeOrderBox();

        if (customerStayPosition is { } place)
        {
            _timeToOut = place.timeToOutPosition;
            place.isOccupied = false;
            place.customerHoldingSpace = null;
            customerStayPosition = null;
            orderID.Clear();
            stopTimerRoutine();
            customerManager.sendNextCustomer();
        }

        play(1);
        if (isOnRight) mirror();
        play(isAngery ? 5 : 4);
        if (isAngery) setFace(faceAngry);
        Tweens.Kill(transform);
        var exit = positionsOfCustomer.Length > 0 ? positionsOfCustomer[0].position : transform.position;
        transform.MoveTo(exit, _timeToOut).SetEase(Ease.Linear).OnComplete(() =>
        {
            isSent = false;
            showFigure(false);
            coinsParticles?.SetActive(false);
            if (positionsOfCustomer.Length > 1) transform.position = positionsOfCustomer[1].position;
            customerManager.sendWaitingCustomers();
        });
    }

    public virtual void sendNextCustomer() => customerManager.sendNextCustomer();

    public virtual void happySound()
    {
        if (isMan) sound.maleHappySound(1f);
        else sound.femaleHappySound(1f);
    }

    public virtual void angrySound()
    {
        if (isMan) sound.maleAngrySound(1f);
        else sound.femaleAngrySound(1f);
    }

    public virtual void waitSound()
    {
        if (isMan) sound.maleWaitingSound(1f);
        else sound.femaleWaitingSound(1f);
    }

    /// <summary>Hides the patience bar, ends its animation and fills it.</summary>
    public virtual void offPatienceBar()
    {
        if (patienceBar is null) return;
        Tweens.Kill(patienceBar, complete: true);
        patienceBar.fillAmount = 1f;
        patienceBar.gameObject.SetActive(false);
    }

    /// <summary>Puts the figure back to a fresh visit's state.</summary>
    public virtual void resetThing()
    {
        if (isOnRight) mirror();
        for (var i = 0; i < orders.Length && i < ordersPositions.Length; i++)
            orders[i].transform.position = ordersPositions[i].position;
        rewardOfItems = 0;
        timeOfCustomer = totalTime;
        patienceOfVisit = totalTime;
        orderID.Clear();
        setBarSprite(0);
        isTimeOut = false;
        isAngery = false;
        isPaying = false;
        dishesServed = 0;
        setFace(faceCalm);
    }

    // ---- Small operations ----

    public void setTimeOfCustomer(int setTimer) => totalTime = setTimer;

    public void autoServePowerUpisActive() => isAutoServeOn = true;

    public void stopGame() => stopTimerRoutine();

    public void stopTimer()
    {
        stopTimerRoutine();
        if (patienceBar is not null) Tweens.Kill(patienceBar);
    }

    public void resumeGame() => startTimerCountingOfCustomer();

    public void removeIdFromList(string id) => orderID.Remove(id);

    // ---- Helpers ----

    private void stopTimerRoutine()
    {
        StopCoroutine(timerCoroutineOfCustomer);
        timerCoroutineOfCustomer = null;
    }

    /// <summary>Ends every motion of the visit: walk, order box, flights, combo text, bar fill.</summary>
    private void stopAllMotion()
    {
        Tweens.Kill(transform);
        Tweens.Kill(gameObject);
        if (orderBox is not null) { Tweens.Kill(orderBox); Tweens.Kill(orderBox.transform); }
        if (targetedImage is not null) { Tweens.Kill(targetedImage.gameObject); Tweens.Kill(targetedImage.transform); }
        if (coinsCollectText is not null)
        {
            Tweens.Kill(coinsCollectText.transform);
            coinsCollectText.gameObject.SetActive(false);
            if (textPositions.Length > 1) coinsCollectText.transform.position = textPositions[1].position;
        }
        if (positionsOfMoveTargetImages.Length > 0 && targetedImage is not null)
            targetedImage.transform.position = positionsOfMoveTargetImages[0].position;
        if (patienceBar is not null) Tweens.Kill(patienceBar);
    }

    /// <summary>The direct children of <paramref name="parent"/>, in sibling order.</summary>
    internal static List<Transform> childrenOf(Transform parent)
    {
        var list = new List<Transform>(parent.childCount);
        for (var i = 0; i < parent.childCount; i++) list.Add(parent.GetChild(i));
        return list;
    }

    private void mirror() => transform.localScale = new Vector3(-scale, scale, scale);

    private void showFigure(bool shown)
    {
        if (character is not null) character.gameObject.SetActive(shown);
    }

    private void play(int entry)
    {
        if (character is null || entry < 0 || entry >= animationNames.Count) return;
        if (character.gameObject.activeInHierarchy) character.Play(animationNames[entry]);
    }

    private void setBarSprite(int index)
    {
        if (patienceBar is not null && index < patienceBars.Length && patienceBars[index] is { } sprite) patienceBar.sprite = sprite;
    }

    private void setFace(int mood)
    {
        if (face is not null && mood < faces.Length && faces[mood] is { } sprite) face.sprite = sprite;
    }
}
