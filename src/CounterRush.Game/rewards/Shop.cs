using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Rewards;

/// <summary>
/// The in-game side of the shop: packs of boosts and level aids bought with gems, the shop's pages,
/// the item information pop-up and free gems for a watched video.
/// </summary>
public class Shop : Behaviour
{
    public const int gemsPage = 2;
    public const int freeGems = 10;
    public const float popScale = 1.2f;
    public const float popSeconds = 0.2f;
    /// <summary>
    /// Real seconds a purchase holds the shop's buttons: a double- or triple-click buys one pack, and
    /// every tap within the hold renews it, so a burst of taps is one purchase however long it runs.
    /// </summary>
    public const float buyHoldSeconds = 0.45f;
    /// <summary>Real seconds the short-of-gems notice stays up.</summary>
    public const float noticeSeconds = 2.2f;
    public const string notEnoughGemsNotice = "Not enough gems";

    /// <summary>Index of each counter in <see cref="boostersText"/>.</summary>
    public const int instantCounter = 0, noBurntCounter = 1, noAngryCounter = 2, doubleCoinsCounter = 3,
        extraCustomerCounter = 4, extraTimeCounter = 5, autoServeCounter = 6, secondChanceCounter = 7, candiesCounter = 8;

    /// <summary>The shop's pages, numbered from 0.</summary>
    public GameObject[] gemsAndCoins = [];
    /// <summary>The page buttons' images, one per page.</summary>
    public Image[] coinsAndGemsImages = [];
    /// <summary>[0] the selected page button, [1] an unselected one.</summary>
    public Sprite?[] whiteAndBlackSprites = [];
    public GameObject? infoDialogue;
    public Text? infoText;
    public UI? ui;
    /// <summary>The nine counters, in the order of the counter constants above.</summary>
    public Text?[] boostersText = new Text?[9];
    /// <summary>The short line over the pages that says why a tap did not buy ("Not enough gems").</summary>
    public Text? notice;

    private double _heldUntil = double.NegativeInfinity;
    private double _noticeUntil = double.NegativeInfinity;

    protected override void Start() => fillCounters();

    protected override void OnDisable()
    {
        // A notice belongs to the visit it explained; the next opening starts without one.
        _noticeUntil = double.NegativeInfinity;
        notice?.gameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (notice is { gameObject.activeSelf: true } && Time.realtimeSinceStartupAsDouble >= _noticeUntil) notice.gameObject.SetActive(false);
    }

    /// <summary>
    /// Whether a tap on a buy or video button counts: not while a purchase a moment ago holds the
    /// buttons. A tap inside the hold renews it (a fast triple-click stays one purchase).
    /// </summary>
    public bool takesTap()
    {
        var now = Time.realtimeSinceStartupAsDouble;
        var free = now >= _heldUntil;
        _heldUntil = now + buyHoldSeconds;
        return free;
    }

    /// <summary>Shows <paramref name="message"/> over the pages for <see cref="noticeSeconds"/>, with a small pop.</summary>
    public void showNotice(string message)
    {
        if (notice is null) return;
        notice.text = message;
        notice.gameObject.SetActive(true);
        _noticeUntil = Time.realtimeSinceStartupAsDouble + noticeSeconds;
        var t = notice.transform;
        Tweens.Kill(t);
        t.localScale = System.Numerics.Vector3.One;
        t.PunchScale(0.15f, 0.3f).SetUpdate(true);
    }

    /// <summary>Every counter shows its stored stock.</summary>
    public void fillCounters()
    {
        var economy = GameEconomy.current;
        for (var i = 0; i < 9; i++) showCounter(i, stock(economy, i));
    }

    private static int stock(GameEconomy e, int counter) => counter switch
    {
        instantCounter => e.SET_GET_TOTAL_BOOST_INSTANT_COOK,
        noBurntCounter => e.SET_GET_TOTAL_BOOST_NO_BURN,
        noAngryCounter => e.SET_GET_TOTAL_BOOST_NO_CUSTOMER_ANGRY,
        doubleCoinsCounter => e.SET_GET_TOTAL_BOOST_DOUBLE_COINS,
        extraCustomerCounter => e.SET_GET_TOTAL_EXTRA_CUSTOMER,
        extraTimeCounter => e.SET_GET_TOTAL_EXTRA_TIME_SECONDS,
        autoServeCounter => e.SET_GET_TOTAL_BOOST_AUTO_SERVE_CUSTOMER,
        secondChanceCounter => e.SET_GET_TOTAL_SECOND_CHANCE,
        _ => e.SET_GET_TOTAL_CANDIES_OF_GAME,
    };

    private void showCounter(int counter, int value)
    {
        if (counter < boostersText.Length && boostersText[counter] is { } text) text.text = value.ToString();
    }

    // ---- purchases ----

    public void buyInstantBoost(int price) => buy(price, instantCounter, e => e.instantBoostPack, (e, n) => e.SET_GET_TOTAL_BOOST_INSTANT_COOK = n);
    public void buyNoBurntBoost(int price) => buy(price, noBurntCounter, e => e.noBurntBoostPack, (e, n) => e.SET_GET_TOTAL_BOOST_NO_BURN = n);
    public void buyNoAngryCustomerBoost(int price) => buy(price, noAngryCounter, e => e.noAngryBoostPack, (e, n) => e.SET_GET_TOTAL_BOOST_NO_CUSTOMER_ANGRY = n);
    public void buydoubleCurrencyBoost(int price) => buy(price, doubleCoinsCounter, e => e.doubeleCoinsBoostPack, (e, n) => e.SET_GET_TOTAL_BOOST_DOUBLE_COINS = n);
    public void buyAutoServeBoost(int price) => buy(price, autoServeCounter, e => e.autoServeBoostPack, (e, n) => e.SET_GET_TOTAL_BOOST_AUTO_SERVE_CUSTOMER = n);
    public void buyExtraCustomerBoost(int price) => buy(price, extraCustomerCounter, e => e.extraCustomerPack, (e, n) => e.SET_GET_TOTAL_EXTRA_CUSTOMER = n);
    public void buyExtraTimeInSecondsBoost(int price) => buy(price, extraTimeCounter, e => e.extraTimePack, (e, n) => e.SET_GET_TOTAL_EXTRA_TIME_SECONDS = n);
    public void buySecondChanceBoost(int price) => buy(price, secondChanceCounter, e => e.secondChancePack, (e, n) => e.SET_GET_TOTAL_SECOND_CHANCE = n);
    public void buyExtraCandies(int price) => buy(price, candiesCounter, e => e.extraCandiesPack, (e, n) => e.SET_GET_TOTAL_CANDIES_OF_GAME = n);

    /// <summary>
    /// Takes the price in gems and adds one pack; short of gems, says so and shows the gem page instead.
    /// A tap while a purchase a moment ago holds the buttons (<see cref="takesTap"/>) buys nothing.
    /// </summary>
    private void buy(int price, int counter, Func<GameEconomy, int> pack, Action<GameEconomy, int> add)
    {
        if (!takesTap()) return;
        SoundManager.current.buttonSound(1f);
        var economy = GameEconomy.current;
        if (price < 0)
        {
            Debug.Error($"Shop: a price of {price} gems is not a price; nothing is bought.");
            return;
        }
        if (economy.SET_GET_TOTAL_GEMS_OF_GAME < price)
        {
            clickOnEnableMode(gemsPage);
            showNotice(notEnoughGemsNotice);
        }
        else
        {
            economy.SUBTRACT_TOTAL_GEMS_OF_GAME(price);
            add(economy, pack(economy));
            showCounter(counter, stock(economy, counter));
            if (counter < boostersText.Length && boostersText[counter] is { } count)
            {
                Tweens.Kill(count.transform);
                count.transform.localScale = System.Numerics.Vector3.One;
                count.transform.PunchScale(0.3f, 0.3f).SetUpdate(true);
            }
        }
        ui?.showGems();
    }

    // ---- pages and information ----

    /// <summary>Shows page <paramref name="number"/> and marks its button; every other page hides.</summary>
    public void clickOnEnableMode(int number)
    {
        SoundManager.current.buttonSound(1f);
        for (var i = 0; i < gemsAndCoins.Length; i++)
        {
            var selected = i == number;
            if (i < coinsAndGemsImages.Length && whiteAndBlackSprites.Length >= 2)
                coinsAndGemsImages[i].sprite = whiteAndBlackSprites[selected ? 0 : 1];
            gemsAndCoins[i].SetActive(selected);
        }
    }

    public void clickOnBoostInfo(string info)
    {
        if (infoText is not null) infoText.text = info;
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popUpSound(1f);
        if (infoDialogue is null) return;
        infoDialogue.transform.parent?.gameObject.SetActive(true);
        infoDialogue.SetActive(true);
        pop(infoDialogue, null);
    }

    public void clickOnOKbutton()
    {
        SoundManager.current.buttonSound(1f);
        SoundManager.current.popUpSound(1f);
        if (infoDialogue is null) return;
        var info = infoDialogue;
        pop(info, () =>
        {
            info.SetActive(false);
            info.transform.parent?.gameObject.SetActive(false);
        });
    }

    private static void pop(GameObject dialog, Action? done)
    {
        var t = dialog.transform;
        Tweens.Kill(t);
        t.ScaleTo(popScale, popSeconds).SetUpdate(true).OnComplete(() =>
            t.ScaleTo(1f, popSeconds).SetUpdate(true).OnComplete(() => done?.Invoke()));
    }

    public void updateBoosterText() => ui?.updateBoosterText();

    /// <summary>The reward of the shop's video: free gems.</summary>
    public void rewardOnRewardedVideo()
    {
        GameEconomy.current.SET_GET_TOTAL_GEMS_OF_GAME = freeGems;
        ui?.showGems();
        SoundManager.current.coinsAddSound(1f);
    }
}
