using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Progress;

/// <summary>
/// One upgrade item of the upgrade window: a tappable card with two purchasable steps. Its state is
/// recomputed from the store at every refresh: locked until the stored "LevelNumber" reaches its
/// unlock level minus one, then at step 0, 1 or complete (<see cref="unlockedNumber"/> 1, 2, 3).
///
/// The card's object carries the item's own picture and a button; its first child shows the
/// picture of the current step, its second child holds the hint marker as its last child. The
/// concrete items only describe their <see cref="steps"/>; a bare item refreshes and applies nothing.
/// </summary>
public class UpgradeItems : Behaviour
{
    public const string unlocksAtText = "Unlocks at Level ";

    public UpgradeItemsManager? upgradeItemsManager;
    /// <summary>Pictures of the item, one per level; the one shown is entry <see cref="unlockedNumber"/> - 1.</summary>
    public Sprite?[] upgradeImages = [];
    /// <summary>Before and after pictures for the purchase dialog; empty when the item shows no such part.</summary>
    public Sprite?[] advantageImage = [];
    public Sprite?[] quantityImage = [];
    /// <summary>Its first children are the level pips; its own picture shows once the item is complete.</summary>
    public Image? finishUpgradeImage;
    public GameObject? priceInfo;
    public Text? coinsInfoText;
    /// <summary>The locked look, hidden once the item is shown.</summary>
    public GameObject? boxImage;
    /// <summary>The level from which step 1 and step 2 are recommended.</summary>
    public int[] levelNumbersForUpgrade = new int[2];
    public int priceOfUpgrade;
    public int requiredGems;
    /// <summary>Restaurant 0..3 of the item.</summary>
    public int tableNumber;
    /// <summary>1 + steps bought; 3 when complete.</summary>
    public int unlockedNumber = 1;
    public int quantityFrom = 1;
    public int quantityTo = 1;
    public int advantageFrom;
    public int advantageTo;
    public int effectFactor;
    public int unlockLevelNumber;
    public bool isUpgradedComplete;
    public bool isUnlocked;
    public bool isRecommendationAvailable;
    public string nameOfItem = "";

    /// <summary>What the item's steps cost and change; null on a bare item.</summary>
    public virtual UpgradeSteps? steps => null;

    /// <summary>The hint marker: the last child of the item's second child.</summary>
    public GameObject? hintMarker
    {
        get
        {
            if (transform.childCount < 2) return null;
            var holder = transform.GetChild(1);
            return holder.childCount == 0 ? null : holder.GetChild(holder.childCount - 1).gameObject;
        }
    }

    /// <summary>Seconds ("s") after the values of the purchase dialog when a step shortens a time.</summary>
    public string advantageUnit => steps?.kind.isTimer == true ? "s" : "";

    /// <summary>
    /// Whether the step on offer can be bought: the item is unlocked and not complete, and the stored
    /// step count still matches what it shows (a count outside 0..2 leaves nothing to buy).
    /// </summary>
    public bool canBeBought =>
        steps is { } s && isUnlocked && !isUpgradedComplete && unlockedNumber is 1 or 2
        && Prefs.GetInt(s.kind.stepKey, 0) == unlockedNumber - 1;

    protected override void Start()
    {
        var button = GetComponent<Button>() ?? gameObject.AddComponent<Button>();
        button.onClick.AddListener(clickOnUpgrade);
        updateStatusOfUpgrade();
    }

    public void clickOnUpgrade()
    {
        SoundManager.current.buttonSound(1f);
        upgradeItemsManager?.clickOnItemForUpgrade(this);
    }

    /// <summary>Recomputes the item from the store and shows it: locked, the step on offer, or complete.</summary>
    public virtual void updateStatusOfUpgrade()
    {
        if (steps is not { } s) return;
        var reached = Prefs.GetInt(GameConstants.levelNumber, 0);
        if (reached < s.unlocksAt - 1)
        {
            unlockLevelNumber = s.unlocksAt;
            lockUpgradeHandling();
            return;
        }
        isUnlocked = true;
        var bought = Prefs.GetInt(s.kind.stepKey, 0);
        if (bought is < 0 or > 2) return; // a damaged count leaves the previous display in place

        showProductPicture(bought);
        if (bought == 2)
        {
            unlockedNumber = 3;
            changeStatusOfUpgradeItem(true);
            return;
        }
        offerStep(s, bought, reached);
        changeStatusOfUpgradeItem(false);
    }

    private void offerStep(UpgradeSteps s, int bought, int reached)
    {
        unlockedNumber = bought + 1;
        priceOfUpgrade = s.coinsOfStep(bought);
        if (bought == 0 && s.tutorial is { } tutorial && reached == tutorial.levelNumber)
        {
            // The tutorial's first purchase: priced to leave the player a few coins, never above the usual price.
            hintMarker?.SetActive(true);
            var held = GameEconomy.current.SET_GET_TOTAL_COINS_OF_GAME;
            priceOfUpgrade = Math.Clamp(held - tutorial.keep, 0, priceOfUpgrade);
        }
        requiredGems = UpgradeSteps.gemsFor(priceOfUpgrade);
        quantityFrom = s.kind.hasCount ? bought + 1 : 1;
        quantityTo = s.kind.hasCount ? bought + 2 : 1;
        effectFactor = s.changeOfStep(bought);
        var value = s.kind.currentValue(GameEconomy.current);
        advantageFrom = value ?? 0;
        advantageTo = value is { } v ? s.kind.valueAfter(v, effectFactor) : 0;
    }

    /// <summary>Fills <see cref="levelNumbersForUpgrade"/>; the restaurant bases and the items with a count give their pairs.</summary>
    public virtual void levelNumberForRecommendation() { }

    /// <summary>The locked look: no price, no picture.</summary>
    public virtual void lockUpgradeHandling()
    {
        if (priceInfo is not null)
            for (var i = 0; i < priceInfo.transform.childCount; i++) priceInfo.transform.GetChild(i).gameObject.SetActive(false);
        if (GetComponent<Image>() is { } own) own.enabled = false;
        isUnlocked = false;
    }

    /// <summary>Applies the bought step: stores the new step count and changes the item's value, then refreshes.</summary>
    public virtual void upgradeClickedItem()
    {
        if (steps is not { } s || !canBeBought) return;
        Prefs.SetInt(s.kind.stepKey, unlockedNumber);
        s.kind.apply(GameEconomy.current, effectFactor);
        SoundManager.current.upgradeItemSound(1f);
        updateStatusOfUpgrade();
    }

    /// <summary>Shows the level pips, the current picture and either the price or the complete look.</summary>
    public virtual void changeStatusOfUpgradeItem(bool status)
    {
        if (steps is not null && !isUnlocked) return;
        levelNumberForRecommendation();

        if (finishUpgradeImage is not null)
        {
            var pips = finishUpgradeImage.transform;
            for (var i = 0; i < pips.childCount; i++) pips.GetChild(i).gameObject.SetActive(i < unlockedNumber);
        }
        boxImage?.SetActive(false);
        if (priceInfo is not null)
        {
            priceInfo.transform.parent?.gameObject.SetActive(true);
            for (var i = 0; i < priceInfo.transform.childCount; i++) priceInfo.transform.GetChild(i).gameObject.SetActive(true);
        }

        if (transform.childCount > 0 && transform.GetChild(0).gameObject.GetComponent<Image>() is { } picture)
        {
            picture.enabled = true;
            var entry = unlockedNumber - 1;
            if (entry >= 0 && entry < upgradeImages.Length && upgradeImages[entry] is { } look) picture.sprite = look;
            picture.SetNativeSize();
            picture.gameObject.GetComponent<SpriteAnimation>()?.Play(SpriteAnimation.TapClip);
        }

        var button = GetComponent<Button>();
        if (status)
        {
            recommendItem(false);
            priceInfo?.SetActive(false);
            coinsInfoText?.gameObject.SetActive(false);
            if (button is not null) button.interactable = false;
            isUpgradedComplete = true;
            if (finishUpgradeImage is not null)
            {
                finishUpgradeImage.gameObject.SetActive(true);
                finishUpgradeImage.enabled = true;
            }
        }
        else
        {
            var entry = Math.Clamp(unlockedNumber - 1, 0, levelNumbersForUpgrade.Length - 1);
            if (levelNumbersForUpgrade.Length > 0 && Prefs.GetInt(GameConstants.levelNumber, 0) >= levelNumbersForUpgrade[entry])
                recommendItem(true); // never switched off here: it stays until the step is bought
            priceInfo?.SetActive(true);
            if (coinsInfoText is not null)
            {
                coinsInfoText.gameObject.SetActive(true);
                coinsInfoText.text = priceOfUpgrade.ToString();
            }
            if (priceInfo?.GetComponent<PriceTag>() is { } tag)
            {
                tag.price = priceOfUpgrade;
                tag.refresh();
            }
            isUpgradedComplete = false;
        }

        if (GetComponent<Image>() is { } own)
        {
            own.enabled = true;
            own.SetNativeSize();
        }
    }

    /// <summary>Shows or hides the hint marker and remembers whether the item recommends itself.</summary>
    public void recommendItem(bool shouldShow)
    {
        isRecommendationAvailable = shouldShow;
        hintMarker?.SetActive(shouldShow);
    }

    // ---- machines and the coin items of their products ----

    /// <summary>
    /// A machine's card shows its product: <paramref name="shown"/> is the picture beside the machine,
    /// <paramref name="pictures"/> the product's pictures, one per level. The other items show none.
    /// </summary>
    public virtual void showProduct(Image shown, Sprite?[] pictures) { }

    /// <summary>A machine finds, among the items of its window, the item that upgrades its product's coins; the other items link nothing.</summary>
    public virtual void linkProductCoins(IReadOnlyList<UpgradeItems> windowItems) { }

    /// <summary>A machine's picture of its product, shown on its card; null for the other items.</summary>
    protected virtual Image? productPicture => null;

    /// <summary>A machine's product pictures, one per level.</summary>
    protected virtual Sprite?[] productPictures => [];

    /// <summary>Gives the product's picture to the item that upgrades the product's coin value.</summary>
    protected virtual void handProductPicture(Sprite? picture) { }

    private void showProductPicture(int bought)
    {
        if (productPicture is not { } shown || bought >= productPictures.Length) return;
        var picture = productPictures[bought];
        if (picture is not null) shown.sprite = picture;
        if (bought >= 1) handProductPicture(picture);
    }

    /// <summary>A coin item takes its machine's product picture as its own and for every level, then refreshes.</summary>
    protected void takeProductPicture(Sprite? picture)
    {
        if (picture is null) return;
        if (GetComponent<Image>() is { } own) own.sprite = picture;
        for (var i = 0; i < upgradeImages.Length; i++) upgradeImages[i] = picture;
        updateStatusOfUpgrade();
    }
}
