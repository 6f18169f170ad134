using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Rewards;

/// <summary>
/// Lays out the boosts of one screen: a row of five round boost buttons, the buy dialog and the
/// locked-boost information dialog on the screen's dialog layer, and the slots the icons of running
/// boosts fly to. One call adds all of it and wires it to the screen's <see cref="UI"/>:
/// <code>var boosts = BoostPanelBuilder.Build(targetScreen, new Vector2(0f, -120f), ui, dialogLayer);</code>
/// </summary>
public static class BoostPanelBuilder
{
    // ---- layout ----
    public const float CardSize = 140f;
    public const float CardSpacing = 152f;
    public const float IconSize = 92f;
    public const float BadgeSize = 58f;
    public static readonly Vector2 BadgeAt = new(50f, -48f);
    public static readonly Vector2 RibbonAt = new(0f, 80f);
    public static readonly Vector2 RibbonSize = new(150f, 42f);
    /// <summary>The top of a boost's name under its button; a long name takes a second line below.</summary>
    public static readonly Vector2 NameAt = new(0f, -72f);
    public static readonly Vector2 NameSize = new(CardSpacing, 68f);
    public static readonly Vector2 DialogSize = new(780f, 620f);
    public const float SlotIconSize = 84f;
    /// <summary>Where running boosts' icons sit in a level: a column at the left edge under the coins, clear of customers and their orders, one slot per boost (canvas coordinates).</summary>
    public static readonly Vector2[] LevelSlots = [new(-895f, 375f), new(-895f, 285f), new(-895f, 195f), new(-895f, 105f), new(-895f, 15f)];

    /// <summary>
    /// One boost button's scene values, in the order the buttons stand (by boost number): the buy
    /// dialog's <paramref name="description"/>, and <paramref name="blurb"/>, the short line under the
    /// boost that says what it does at a glance (the shop's cards and the target screen show it).
    /// </summary>
    public sealed record Card(string name, string sprite, int unlockLevel, string description, string blurb);

    /// <summary>The five buttons from left to right: instant cook, save burn, no angry customer, double coins, auto serve.</summary>
    public static readonly Card[] Cards =
    [
        new("Instant Cook", "boost_instant_cook", 2, "Everything cooks in an instant for the whole level.", "Cooks at once"),
        new("No Burn", "boost_no_burn", 3, "Nothing burns on the stoves for the whole level.", "Nothing burns"),
        new("Happy Customers", "boost_happy_customers", 4, "No customer loses patience for the whole level.", "No angry faces"),
        new("Double Coins", "coins_double", 6, "Every customer pays double coins for the whole level.", "Earn 2x coins"),
        new("Auto Serve", "boost_auto_serve", 8, "Finished dishes serve themselves for the whole level.", "Serves for you"),
    ];

    /// <summary>Button spacing of a row that shows each boost's short line: wide enough for the line at the readable size.</summary>
    public const float BlurbSpacing = 192f;
    /// <summary>The top of a boost's short line, right under its one-line name (every name fits one line on such a row), and its size.</summary>
    public static readonly Vector2 BlurbAt = new(0f, -112f);
    public const float BlurbNameHeight = 40f;
    public static readonly Vector2 BlurbSize = new(BlurbSpacing - 4f, 40f);

    /// <summary>
    /// Builds the row centred at <paramref name="at"/> under <paramref name="parent"/>, its dialogs under
    /// <paramref name="dialogLayer"/> and the icon slots under <paramref name="slotLayer"/> (the parent
    /// when none) at <paramref name="slots"/> (canvas coordinates; a level's column by default).
    /// A dialog layer of their own (<paramref name="ownsDialogLayer"/>) is hidden again whenever a boost dialog closes.
    /// With <paramref name="blurbs"/> each boost says what it does in a short line under its name, on a wider row.
    /// Sets <c>ui.boostManager</c> and returns the manager.
    /// </summary>
    public static BoostsManager Build(Transform parent, Vector2 at, UI ui, Transform dialogLayer,
        Transform? slotLayer = null, Vector2[]? slots = null, bool ownsDialogLayer = false, bool blurbs = false)
    {
        var spacing = blurbs ? BlurbSpacing : CardSpacing;
        var row = new GameObject("Boosts", parent);
        row.transform.localPosition = new Vector3(at, 0f);
        row.transform.sizeDelta = new Vector2(spacing * Cards.Length, CardSize + 80f);
        var manager = row.AddComponent<BoostsManager>();
        manager.ui = ui;
        manager.ownsDialogLayer = ownsDialogLayer;
        ui.boostManager = manager;

        for (var i = 0; i < Cards.Length; i++)
        {
            var boost = BuildCard(row.transform, new Vector2((i - (Cards.Length - 1) / 2f) * spacing, 0f), i + 1, Cards[i], blurbs ? spacing : null);
            boost.boostsManager = manager;
            manager.boosts[boost.kind!.powerUpNumber] = boost;
        }

        BuildBuyDialog(manager, dialogLayer);
        BuildInfoDialog(manager, dialogLayer);
        BuildSlots(manager, slotLayer ?? parent, slots ?? LevelSlots);
        return manager;
    }

    // ---- the buttons ----

    /// <summary>One boost button; with <paramref name="blurbWidth"/> its name gets that width and its short line goes under it.</summary>
    private static Boosts BuildCard(Transform row, Vector2 at, int boostNumber, Card card, float? blurbWidth)
    {
        var image = UiKit.Plate(card.name, row, at, new Vector2(CardSize, CardSize), "button_round_cream", Palette.panel);
        var go = image.gameObject;
        Boosts boost = boostNumber switch
        {
            1 => go.AddComponent<InstantCookBoost>(),
            2 => go.AddComponent<SaveBurnBoost>(),
            3 => go.AddComponent<NoAngryCustomerBoost>(),
            4 => go.AddComponent<DoubleCoinsBoost>(),
            _ => go.AddComponent<AutoServeCustomerBoost>(),
        };
        boost.boostNumber = boostNumber;
        boost.unlockLevelNumber = card.unlockLevel;
        boost.textForStatemt = card.description;
        boost.unlockReqString = $"{card.name} opens after level {card.unlockLevel}. Keep cooking!";
        boost.changeImage = Resources.LoadSprite(card.sprite);

        // Children by position: 0 icon, 1 selection mark, 2 stock badge; then the padlock, the ribbon, the name.
        UiKit.Icon("Icon", go.transform, Vector2.Zero, IconSize, card.sprite).color = Palette.lockedBoost;
        var check = UiKit.Picture("Selected", go.transform, BadgeAt, new Vector2(BadgeSize, BadgeSize), "badge_green", Palette.good);
        UiKit.Icon("Check", check.transform, Vector2.Zero, BadgeSize * 0.7f, "check_mark", Color.white);
        check.gameObject.SetActive(false);
        var badge = UiKit.Picture("Stock", go.transform, BadgeAt, new Vector2(BadgeSize, BadgeSize), "badge_red", Palette.bad);
        var plus = UiKit.Picture("Plus", badge.transform, Vector2.Zero, new Vector2(BadgeSize, BadgeSize), "badge_green", Palette.good);
        boost.plusSign = plus.gameObject;
        // With none held, the "+" greys out while the gems cannot pay for one.
        boost.priceTag = plus.gameObject.AddComponent<PriceTag>();
        boost.priceTag.plate = plus;
        boost.priceTag.inGems = true;
        var count = UiKit.Label("Count", badge.transform, new Vector2(0f, 2f), new Vector2(BadgeSize, BadgeSize - 8f), "+", 40f, Color.white, FontWeight.SemiBold);
        count.SetOutline(Palette.textDark.WithAlpha(0.6f), 2f);
        boost.textForNumberOfBoosts = count;
        badge.gameObject.SetActive(false);
        boost.lockSign = UiKit.Icon("Lock", go.transform, new Vector2(0f, -6f), 72f, "lock").gameObject;

        var ribbon = UiKit.Picture("Recommended", go.transform, RibbonAt, RibbonSize, "button_orange", Palette.ribbon);
        UiKit.Label("Text", ribbon.transform, new Vector2(0f, 2f), RibbonSize - new Vector2(12f, 6f), "Top pick", 28f, Color.white, FontWeight.SemiBold)
            .SetOutline(Palette.textDark.WithAlpha(0.5f), 1.5f);
        ribbon.gameObject.SetActive(false);
        boost.Recomended = ribbon.gameObject;

        var nameSize = blurbWidth is { } width ? new Vector2(width - 4f, BlurbNameHeight) : NameSize;
        UiKit.Label("Name", go.transform, NameAt - new Vector2(0f, nameSize.Y / 2f), nameSize, card.name, 28f, Palette.textDark, FontWeight.SemiBold)
            .alignment = TextAnchor.UpperCenter;
        if (blurbWidth is not null)
            UiKit.Label("Blurb", go.transform, BlurbAt - new Vector2(0f, BlurbSize.Y / 2f), BlurbSize, card.blurb, 28f, Palette.counterFront, FontWeight.Regular)
                .alignment = TextAnchor.UpperCenter;

        go.AddComponent<Button>().onClick.AddListener(boost.clickOnBoost);
        return boost;
    }

    // ---- the dialogs ----

    private static void BuildBuyDialog(BoostsManager manager, Transform layer)
    {
        var d = UiKit.Dialog("Boost Dialogue", layer, DialogSize, "Get a Boost").dialog;
        manager.bootsDialogue = d;
        manager.dialogueIcon = UiKit.Icon("Boost Icon", d.transform, new Vector2(-240f, 70f), 150f, "boost_instant_cook");
        manager.textForStatment = UiKit.Label("Statement", d.transform, new Vector2(90f, 70f), new Vector2(440f, 170f), "",
            UiKit.BodyFont, Palette.textDark, FontWeight.Regular);

        var part = new GameObject("Price Part", d.transform);
        part.transform.localPosition = new Vector3(0f, -75f, 0f);
        part.transform.sizeDelta = new Vector2(500f, 70f);
        manager.dialogueInformationPart = part;
        var price = UiKit.Label("Price", part.transform, new Vector2(20f, 0f), new Vector2(140f, 64f), "0", 46f, Palette.textDark, FontWeight.SemiBold);
        UiKit.Icon("Gem", price.transform, new Vector2(-90f, 0f), 58f, "gem", Palette.gemBlue);
        price.gameObject.SetActive(false);
        manager.priceText = price;
        var need = new GameObject("More Gems Required", part.transform);
        need.transform.sizeDelta = new Vector2(400f, 64f);
        UiKit.Icon("Gem", need.transform, new Vector2(-110f, 0f), 58f, "gem", Palette.gemBlue);
        manager.textOfInformation = UiKit.Label("Need", need.transform, new Vector2(30f, 0f), new Vector2(240f, 64f), "", 42f, Palette.bad, FontWeight.SemiBold);
        need.SetActive(false);
        manager.moreGemsRequiredObject = need;

        var buttonsAt = new Vector2(0f, -200f);
        manager.buyBoostButton = UiKit.ActionButton("Buy", d.transform, buttonsAt, "button_green", "Buy", manager.clickOnOkButton).gameObject;
        manager.buyGemsButton = UiKit.ActionButton("Get Gems", d.transform, buttonsAt, "button_blue", "Get Gems", manager.clickOnOkButton, "gem",
            new Vector2(340f, 110f)).gameObject;
        manager.getFreeButton = UiKit.ActionButton("Get Free", d.transform, buttonsAt, "button_green", "Free!", manager.clickOnOkButton).gameObject;
        manager.buyGemsButton.SetActive(false);
        manager.getFreeButton.SetActive(false);
        UiKit.CloseButton(d.transform, DialogSize, manager.clickOnCrossButtonOfBoost);
    }

    private static void BuildInfoDialog(BoostsManager manager, Transform layer)
    {
        var d = UiKit.Dialog("Boost Information", layer, DialogSize, "Locked").dialog;
        manager.dialogueInformation = d;
        UiKit.Icon("Lock", d.transform, new Vector2(0f, 100f), 140f, "lock");
        manager.informationOfunlockItem = UiKit.Label("Text", d.transform, new Vector2(0f, -40f), new Vector2(660f, 120f), "",
            UiKit.BodyFont, Palette.textDark, FontWeight.SemiBold);
        UiKit.ActionButton("OK", d.transform, new Vector2(0f, -200f), "button_green", "OK", () => manager.clickOnCrossButtn(d));
        UiKit.CloseButton(d.transform, DialogSize, () => manager.clickOnCrossButtn(d));
    }

    // ---- running boosts ----

    private static void BuildSlots(BoostsManager manager, Transform layer, Vector2[] slots)
    {
        var group = new GameObject("Active Boosts", layer);
        manager.positions = slots.Select((s, i) =>
        {
            var slot = new GameObject($"Slot {i}", group.transform);
            slot.transform.position = new Vector3(s, 0f);
            return slot.transform;
        }).ToArray();
        manager.positionStatus = new bool[slots.Length];

        // The icons start in the middle of the screen and fly to their slot when the boost starts.
        var kinds = Boosts.kinds;
        for (var n = 0; n < kinds.Count; n++)
        {
            var card = Cards[kinds[n].boostNumber - 1];
            var back = UiKit.Picture($"Running {card.name}", group.transform, Vector2.Zero, new Vector2(SlotIconSize, SlotIconSize),
                "button_round_cream", Palette.panel);
            back.transform.position = Vector3.Zero;
            UiKit.Icon("Icon", back.transform, Vector2.Zero, SlotIconSize * 0.72f, card.sprite);
            back.gameObject.SetActive(false);
            manager.powerUpImages[n] = back.gameObject;
        }
    }

    // ---- preview ----

    public const string PreviewScene = "boosts-preview";

    /// <summary>
    /// A look at the boost row on a plain panel: one boost chosen, one recommended, two still locked,
    /// and the buy dialog of a boost the player has none of. The stored values it needs are put back
    /// once the buttons have read them, so a look never changes a player's game.
    /// </summary>
    public static void BuildPreview()
    {
        var canvas = new GameObject("Canvas");
        canvas.transform.sizeDelta = new Vector2(1920f, 1080f);
        UiKit.Picture("Wall", canvas.transform, Vector2.Zero, UiKit.Screen, "wall_cafe", Palette.wallCafe);
        var ui = canvas.AddComponent<UI>();

        var panel = UiKit.Panel("Panel", canvas.transform, new Vector2(0f, 330f), new Vector2(900f, 300f));
        UiKit.Label("Title", panel.transform, new Vector2(0f, 112f), new Vector2(600f, 50f), "Boosts", UiKit.TitleFont,
            Palette.textDark, FontWeight.SemiBold);
        var layer = new GameObject("Dialogs", canvas.transform);
        layer.transform.localPosition = new Vector3(0f, -180f, 0f);
        layer.transform.sizeDelta = new Vector2(1920f, 700f);
        var manager = Build(panel.transform, new Vector2(0f, -20f), ui, layer.transform, canvas.transform);
        canvas.AddComponent<PreviewSetup>().manager = manager;
    }

    private sealed class PreviewSetup : Behaviour
    {
        public BoostsManager manager = null!;
        private PreviewStoreGuard _guard = null!;

        protected override void Awake()
        {
            var keys = new List<string> { GameConstants.levelNumber, GameConstants.totalGems };
            foreach (var k in Boosts.kinds) keys.AddRange([k.selectedKey, k.firstUseKey]);
            keys.AddRange([GameConstants.numberOfInstantCookBoosts, GameConstants.numberOfNoBurnBoosts, GameConstants.numberOfCustomerBoosts]);
            _guard = gameObject.AddComponent<PreviewStoreGuard>();
            _guard.keepInts(keys);
            foreach (var key in keys) Prefs.SetInt(key, 0);
            Prefs.SetInt(GameConstants.levelNumber, 5);
            Prefs.SetInt(GameConstants.totalGems, 50);
            foreach (var k in Boosts.kinds) Prefs.SetInt(k.firstUseKey, 1);
            Prefs.SetInt(GameConstants.numberOfInstantCookBoosts, 2);
            Prefs.SetInt(GameConstants.numberOfCustomerBoosts, 3);
        }

        protected override void Start() => StartCoroutine(show());

        private System.Collections.IEnumerator show()
        {
            yield return null; // every button has started and read the store
            manager.showRecomendBoost("37-3");
            manager.boosts[InstantCookBoost.data.powerUpNumber]?.boostItem();
            if (manager.boosts[SaveBurnBoost.data.powerUpNumber] is { } none) manager.clickOnBoosts(none, isFirstTry: false);
            _guard.putBack();
        }
    }
}
