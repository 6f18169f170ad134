using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Rewards;

/// <summary>
/// One boost button of the target screen or the pause dialog. Tapping it selects the boost for the
/// next start when the player owns one, otherwise opens the buy dialog; a locked boost tells when it
/// opens. Its children are used by position: 0 the icon (tinted white once unlocked), 1 the
/// selection mark, 2 the stock badge.
/// <para>
/// The five boosts differ only by their <see cref="Kind"/>: a subclass names its kind and nothing
/// else. The base class has none, and then every operation but <see cref="updateBooster"/> and
/// <see cref="boostItemUnderUse"/> does nothing.
/// </para>
/// </summary>
public class Boosts : Behaviour
{
    public const int iconChild = 0, selectedChild = 1, stockChild = 2;

    public BoostsManager? boostsManager;
    /// <summary>The recommendation badge.</summary>
    public GameObject? Recomended;
    /// <summary>Shown while the stock is 0.</summary>
    public GameObject? plusSign;
    public Sprite? changeImage;
    public Text? textForNumberOfBoosts;
    /// <summary>Gem price of the buy dialog, copied from <see cref="GameEconomy"/> when the button is shown.</summary>
    public int priceOfBoost;
    /// <summary>1 instant cook, 2 save burn, 3 no angry customer, 4 double coins, 5 auto serve.</summary>
    public int boostNumber;
    public int numberOfBoostsAvailable;
    public bool unlocked;
    /// <summary>Selected for the next start.</summary>
    public bool isBuy;
    /// <summary>This is the boost's first showing: the buy dialog gives one for free.</summary>
    public bool isFirstTry;
    public string textForStatemt = "";
    public string unlockReqString = "";
    public string[] recomendedLevels = [];
    public int unlockLevelNumber;
    /// <summary>The scroll bar of the boost row, moved on the first showing so the boost is in view.</summary>
    public Scrollbar? scrollValue;
    /// <summary>The padlock of the locked look, hidden once the boost is unlocked.</summary>
    public GameObject? lockSign;
    /// <summary>The "+" badge's price look: greyed while the gems cannot pay for one (a free first try always can).</summary>
    public PriceTag? priceTag;

    /// <summary>What tells one boost from another: its keys, price, counter and recommendation list.</summary>
    public sealed record Kind(
        int powerUpNumber,
        int boostNumber,
        Func<GameEconomy, int> getStock,
        Action<GameEconomy, int> addStock,
        Action<GameEconomy, int> subtractStock,
        string selectedKey,
        string firstUseKey,
        string achievementCounter,
        Func<GameEconomy, int> dialoguePrice,
        float scrollPosition,
        string[] recommendedLevels)
    {
        /// <summary>The stock held, read through <see cref="GameEconomy"/> (0 without one).</summary>
        public int stock => getStock(GameEconomy.current);

        public bool selected => Prefs.GetInt(selectedKey, 0) == 1;
    }

    /// <summary>The five kinds, indexed by power-up number.</summary>
    public static IReadOnlyList<Kind> kinds =>
        _kinds ??= [NoAngryCustomerBoost.data, SaveBurnBoost.data, InstantCookBoost.data, DoubleCoinsBoost.data, AutoServeCustomerBoost.data];

    private static Kind[]? _kinds;

    /// <summary>The kind with that <see cref="boostNumber"/>, or none.</summary>
    public static Kind? byBoostNumber(int number) => kinds.FirstOrDefault(k => k.boostNumber == number);

    /// <summary>The boost's data; none in the base class.</summary>
    public virtual Kind? kind => null;

    protected override void Start()
    {
        numberOfBoostsAvailable = kind?.stock ?? 0;
        updateBooster();
        // A choice stored on an earlier screen is still a choice: show it.
        if (unlocked && kind is { selected: true } && !isBuy && !running) showSelected();
    }

    private Button? button => GetComponent<Button>();

    /// <summary>Switched on in this level.</summary>
    private bool running;

    private GameObject? child(int index) =>
        index < transform.childCount ? transform.GetChild(index).gameObject : null;

    // ---- virtual operations, in slot order ----

    /// <summary>The player taps the button.</summary>
    public virtual void clickOnBoost()
    {
        if (kind is null) return;
        SoundManager.current.buttonSound(1f);
        if (boostsManager is not null) boostsManager.offHand();
        else Tutorial.instance?.offTutorial();
        updateBoosts();
        if (isBuy) unBoostItem();
        else if (!unlocked) boostsManager?.showInformation(unlockReqString);
        else if (numberOfBoostsAvailable <= 0) boostsManager?.clickOnBoosts(this, isFirstTry);
        else boostItem();
    }

    /// <summary>The lock check, the free first try and the stock display.</summary>
    public virtual void updateBooster()
    {
        if (Prefs.GetInt(GameConstants.levelNumber, 0) < unlockLevelNumber)
        {
            unlocked = false; // the button keeps its locked look
            return;
        }
        giveFreeBoost();
        if (child(iconChild)?.GetComponent<Image>() is { } icon) icon.color = Color.white;
        child(stockChild)?.SetActive(!running); // a running boost keeps its selected look
        lockSign?.SetActive(false);
        unlocked = true;
        showStock();
    }

    /// <summary>On the boost's first showing the buy dialog gives one for free; the price is copied in any case.</summary>
    public virtual void giveFreeBoost()
    {
        if (kind is not { } k) return;
        if (Prefs.GetInt(k.firstUseKey, 0) == 0)
        {
            Prefs.SetInt(k.firstUseKey, 1);
            scrollValue?.SetValueWithoutNotify(k.scrollPosition);
            if (boostsManager is not null) boostsManager.pointHandAt(gameObject);
            else Tutorial.instance?.MoveHandOnPositionAndClick(gameObject);
            isFirstTry = true;
        }
        else
        {
            isFirstTry = false;
        }
        priceOfBoost = k.dialoguePrice(GameEconomy.current);
    }

    /// <summary>Selects the boost for the next start; the stock is only taken when it is switched on.</summary>
    public virtual void boostItem()
    {
        if (kind is not { } k) return;
        Prefs.SetInt(k.selectedKey, 1);
        boostItemCommon();
    }

    /// <summary>Deselects the boost; the stock stays as it is.</summary>
    public virtual void unBoostItem()
    {
        if (kind is not { } k) return;
        numberOfBoostsAvailable = k.stock;
        Prefs.SetInt(k.selectedKey, 0);
        unBoostItemCommon();
    }

    /// <summary>Reads the stock again and shows it.</summary>
    public virtual void updateBoosts()
    {
        if (kind is not { } k) return;
        numberOfBoostsAvailable = k.stock;
        if (!isBuy) showStock();
    }

    /// <summary>The boost is running: the button shows it selected and takes no more taps.</summary>
    public virtual void boostItemUnderUse()
    {
        running = true;
        if (button is { } b) b.interactable = false;
        isBuy = false;
        child(selectedChild)?.SetActive(true);
        child(stockChild)?.SetActive(false);
    }

    /// <summary>Fills <see cref="recomendedLevels"/> with the boost's built-in list.</summary>
    public virtual void assignRecommendation()
    {
        if (kind is { } k) recomendedLevels = [.. k.recommendedLevels];
    }

    // ---- non-virtual ----

    /// <summary>Shows the badge when <paramref name="levelNumber"/> ("37-2": level, sub-level from 1) is in the list.</summary>
    public void showRecomendIfNeeded(string levelNumber)
    {
        Recomended?.SetActive(false);
        if (recomendedLevels.Length == 0) assignRecommendation();
        if (Array.IndexOf(recomendedLevels, levelNumber) >= 0) Recomended?.SetActive(true);
    }

    public void boostItemCommon()
    {
        isBuy = true;
        showSelected();
    }

    public void unBoostItemCommon()
    {
        isBuy = false;
        showStock();
        child(selectedChild)?.SetActive(false);
        child(stockChild)?.SetActive(true);
    }

    private void showSelected()
    {
        isBuy = true;
        child(selectedChild)?.SetActive(true);
        child(stockChild)?.SetActive(false);
    }

    /// <summary>The stock as a number, or "+" with the plus sign when there is none.</summary>
    private void showStock()
    {
        var none = numberOfBoostsAvailable <= 0;
        if (textForNumberOfBoosts is not null) textForNumberOfBoosts.text = none ? "+" : numberOfBoostsAvailable.ToString();
        plusSign?.SetActive(none);
        if (priceTag is not null)
        {
            priceTag.price = isFirstTry ? 0 : priceOfBoost;
            priceTag.refresh();
        }
    }
}
