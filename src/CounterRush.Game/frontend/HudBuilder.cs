using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Levels;
using CounterRush.Game.Rewards;
using CounterRush.Game.Services;
using static CounterRush.Game.Frontend.UiKit;

namespace CounterRush.Game.Frontend;

/// <summary>
/// Builds a level's HUD under a canvas for a level controller: the top band with coins, gems and the
/// pause button, and every in-level dialog (pause, exit, warning, second chance, candies, rate,
/// shop, video message) on one dimmed layer, plus the loading screen. The clock, target bar and combo
/// ring go into the band and the level-end dialogs onto the layer through their own builders. Returns the wired
/// <see cref="UiMAnager"/>; the controller's <c>uiManager</c> is set to it.
/// </summary>
public static class HudBuilder
{
    // ---- layout (canvas 1920x1080, origin at the centre, y up) ----
    public const float BandY = 486f;
    public const float BandHeight = 80f;
    public static readonly Vector2 CoinsAt = new(-845f, BandY);
    public static readonly Vector2 GemsAt = new(-628f, BandY);
    public static readonly Vector2 PauseAt = new(880f, BandY);
    public static readonly Vector2 ComboAt = new(-368f, BandY);
    public static readonly Vector2 EarnedAt = new(-132f, BandY);
    public static readonly Vector2 TargetAt = new(210f, BandY);
    public static readonly Vector2 ClockAt = new(700f, BandY);
    public static readonly Vector2 ShopSize = new(1240f, 820f);
    public const int CandyPriceInGems = 20;

    /// <summary>Gem prices of the shop's buttons, in the order of its counters.</summary>
    public static readonly int[] ShopPrices = [25, 30, 35, 40, 30, 30, 35, 40, 20];

    public static readonly string[] LoadingTips =
    [
        "Tap a finished plate to serve it to the first customer who ordered it.",
        "Quick serves in a row build a combo and pay extra coins.",
        "Keep an eye on the stoves: cooked food burns if left too long.",
        "A candy cheers up a waiting customer.",
        "Upgrades make dishes pay more and cook faster.",
        "Boosts chosen before a level switch on as soon as it starts.",
    ];

    /// <summary>Everything the builder made, for the scene builder and the tests.</summary>
    public sealed class Hud
    {
        public UiMAnager ui = null!;
        public Shop shop = null!;
        public GameObject band = null!;
        public GameObject layer = null!;
        public Text coinsText = null!, gemsText = null!;
        /// <summary>The line of coins earned in this level, beside the target bar.</summary>
        public LevelCoinsCounter earned = null!;
        public Button pause = null!;
        /// <summary>
        /// The dialogs' buttons by "dialog.action": pause.continue, pause.settings, pause.exit, exit.stay, exit.leave,
        /// warning.yes, warning.no, second.yes, second.no, candy.buy, candy.close, rate.like,
        /// rate.later, rate.feedback, video.ok, shop.tab0..3, shop.buy0..8 (by shop counter), shop.video, shop.close.
        /// </summary>
        public readonly Dictionary<string, Button> buttons = [];
    }

    public static UiMAnager Build(Transform canvas, Table table) => BuildHud(canvas, table).ui;

    public static Hud BuildHud(Transform canvas, Table table) => BuildHud<UiMAnager>(canvas, table);

    /// <summary>As <see cref="BuildHud(Transform, Table)"/>, with a HUD controller of a restaurant's own kind.</summary>
    public static Hud BuildHud<T>(Transform canvas, Table table) where T : UiMAnager, new()
    {
        var hud = new Hud();
        var root = new GameObject("HUD", canvas);
        root.transform.sizeDelta = new Vector2(1920f, 1080f);
        var ui = root.AddComponent<T>();
        hud.ui = ui;
        ui.table = table;
        table.uiManager = ui;

        // Top band: coins and gems on the left, pause on the right; the clock and target sit between.
        var band = new GameObject("Top Bar", root.transform);
        band.transform.sizeDelta = new Vector2(1920f, BandHeight);
        hud.band = band;
        ui.gamePlayUI = band;
        var (coinIcon, coinText) = CurrencyPill("Coins", band.transform, CoinsAt - new Vector2(0f, BandY), "coin", Palette.coinGold);
        var (gemIcon, gemText) = CurrencyPill("Gems", band.transform, GemsAt - new Vector2(0f, BandY), "gem", Palette.gemBlue);
        band.transform.localPosition = new Vector3(0f, BandY, 0f);
        hud.coinsText = coinText;
        hud.gemsText = gemText;
        hud.pause = RoundButton("Pause", band.transform, PauseAt - new Vector2(0f, BandY), "pause");
        ui.pauseButton = hud.pause.gameObject;
        hud.pause.onClick.AddListener(ui.clickOnPauseButton);

        // Between them: the combo ring, the coins earned in this level, the target bar and the clock or customer counter.
        var inBand = new Vector2(0f, BandY);
        ui.combo = HudTargetBuilder.BuildCombo(band.transform, ui, ComboAt - inBand);
        hud.earned = HudTargetBuilder.BuildEarnedCoins(band.transform, ui, EarnedAt - inBand);
        ui.targetedScript = HudTargetBuilder.BuildTarget(band.transform, TargetAt - inBand);
        ui.timerOrCustomer = HudTargetBuilder.BuildClock(band.transform, ui, ClockAt - inBand);

        // One dimmed layer holds every dialog; the currency strip stays readable above them.
        var layer = Layer("Dialogs", root.transform, Palette.dim);
        hud.layer = layer;
        var hut = new GameObject("Hut", layer.transform);
        hut.transform.localPosition = new Vector3(0f, 470f, 0f);
        hut.transform.sizeDelta = new Vector2(560f, 90f);
        var (hutCoinIcon, hutCoins) = CurrencyPill("Coins", hut.transform, new Vector2(-140f, 0f), "coin", Palette.coinGold);
        var (hutGemIcon, hutGems) = CurrencyPill("Gems", hut.transform, new Vector2(140f, 0f), "gem", Palette.gemBlue);
        ui.hut = hut;
        ui.coinsForShowOnBar = [coinIcon, hutCoinIcon];
        ui.gemsForShowOnBar = [gemIcon, hutGemIcon];
        ui.textForCoins = [coinText, hutCoins];
        ui.textForGems = [gemText, hutGems];

        BuildPause(hud, layer.transform);
        BuildExit(hud, layer.transform);
        BuildWarning(hud, layer.transform);
        BuildSecondChance(hud, layer.transform);
        BuildCandies(hud, layer.transform);
        BuildRate(hud, layer.transform);
        BuildVideoMessage(hud, layer.transform);
        hud.shop = BuildShop(layer.transform, ui, hud.buttons);
        ui.gameComplete = LevelEndBuilder.Build(layer.transform, table, dimmed: false);
        layer.SetActive(false);

        BuildLoading(hud, root.transform);
        ui.Tips = [.. LoadingTips];
        ui.showGemsAndCoins();
        return hud;
    }

    // ---- dialogs ----

    /// <summary>
    /// The pause dialog: a breather, the boost row (boosts chosen here start on Continue), continue,
    /// the settings (the panel opens in the dialog's place and closes back to it) and exit.
    /// </summary>
    private static void BuildPause(Hud hud, Transform layer)
    {
        var ui = hud.ui;
        var size = new Vector2(820f, 720f);
        var (d, title) = Dialog("Pause Dialogue", layer, size, "LEVEL");
        ui.pauseDialogue = d;
        ui.levelNumberOnPauseDialogue = title;
        Icon("Icon", d.transform, new Vector2(-250f, 185f), 90f, "chef");
        Label("Text", d.transform, new Vector2(40f, 185f), new Vector2(560f, 70f), "Take a breather, chef!", BodyFont, Palette.textDark, FontWeight.Regular);
        BoostPanelBuilder.Build(d.transform, new Vector2(0f, 10f), ui, layer, hud.band.transform);
        Add(hud, "pause.continue", ActionButton("Continue", d.transform, new Vector2(-220f, -240f), "button_green", "Continue", () => ui.clickOnContineuButton(d)));
        var settings = RoundButton("Settings", d.transform, new Vector2(0f, -240f), "settings", 110f, iconShare: 0.56f);
        settings.onClick.AddListener(ui.clickOnSettingsButton);
        Add(hud, "pause.settings", settings);
        Add(hud, "pause.exit", ActionButton("Exit", d.transform, new Vector2(220f, -240f), "button_red", "Exit", ui.clickOnExitButton));
        ui.settingsDialogue = SettingsPanelBuilder.Build(layer, ui.closeSettings, closesOnBackKey: true).gameObject;
    }

    private static void BuildExit(Hud hud, Transform layer)
    {
        var ui = hud.ui;
        var (d, _) = Dialog("Exit Dialogue", layer, DialogSize, "Leave Level?");
        ui.exitDialogue = d;
        Icon("Icon", d.transform, new Vector2(0f, 110f), 150f, "battery_low");
        Label("Text", d.transform, new Vector2(0f, -20f), new Vector2(660f, 110f), "Leaving now costs 1 energy.", BodyFont, Palette.textDark, FontWeight.Regular);
        Add(hud, "exit.stay", ActionButton("Stay", d.transform, new Vector2(-170f, -190f), "button_green", "Stay", () => ui.clickOnContineuButton(d)));
        Add(hud, "exit.leave", ActionButton("Leave", d.transform, new Vector2(170f, -190f), "button_red", "Leave", ui.clickOnYesEnergyButton));
    }

    private static void BuildWarning(Hud hud, Transform layer)
    {
        var ui = hud.ui;
        var (d, title) = Dialog("Warning Dialogue", layer, DialogSize, "Out of Time!");
        ui.warningDialogue = d;
        ui.warningHeading = title;
        ui.imageOfAlertDialogue = Icon("Icon", d.transform, new Vector2(-10f, 98f), 150f, "extra_time");
        ui.iconOfAlertDialogue = [Resources.LoadSprite("extra_time"), Resources.LoadSprite("extra_customers")];
        ui.totalNumberOfAvailableExtraCustomerOrSeconds = CountBadge(d.transform, new Vector2(68f, 138f));
        ui.warningdialogueText = Label("Text", d.transform, new Vector2(0f, -40f), new Vector2(660f, 80f), "Want 30 Seconds More?", BodyFont, Palette.textDark, FontWeight.SemiBold);
        Add(hud, "warning.yes", ActionButton("Yes", d.transform, new Vector2(-170f, -190f), "button_green", "Yes!", ui.clickOnBuyButtonOfWarningDialogue));
        Add(hud, "warning.no", ActionButton("No", d.transform, new Vector2(170f, -190f), "button_red", "No", () => ui.clickOnNoButtonOfWarningDialogues(d)));
    }

    private static void BuildSecondChance(Hud hud, Transform layer)
    {
        var ui = hud.ui;
        var (d, _) = Dialog("Second Chance Dialogue", layer, DialogSize, "Second Chance?");
        ui.secondChanceDialogue = d;
        ui.imageOfSecondChanceIcon = Icon("Icon", d.transform, new Vector2(-10f, 98f), 150f, "face_angry");
        ui.iconOfSecondChanceDialogue = [Resources.LoadSprite("face_angry"), Resources.LoadSprite("fire"), Resources.LoadSprite("wastebasket")];
        ui.totalNumberOfSecondChance = CountBadge(d.transform, new Vector2(68f, 138f));
        ui.secondChanceText = Label("Text", d.transform, new Vector2(0f, -40f), new Vector2(680f, 80f), "", BodyFont, Palette.textDark, FontWeight.SemiBold);
        Add(hud, "second.yes", ActionButton("Use", d.transform, new Vector2(-170f, -190f), "button_green", "Use one", ui.clickOnBuyButtonOfSecondChanceDialogue));
        Add(hud, "second.no", ActionButton("No", d.transform, new Vector2(170f, -190f), "button_red", "No", () => ui.clickOnNoButtonOfWarningDialogues(d)));
    }

    private static void BuildCandies(Hud hud, Transform layer)
    {
        var ui = hud.ui;
        var (d, _) = Dialog("Candy Dialogue", layer, DialogSize, "Sweet Deal!");
        ui.buyDazllerDialogue = d;
        Icon("Icon", d.transform, new Vector2(0f, 110f), 160f, "candy_jar");
        Label("Text", d.transform, new Vector2(0f, -30f), new Vector2(660f, 80f), $"{UiMAnager.candiesPerPack} candies for {CandyPriceInGems} gems", BodyFont, Palette.textDark, FontWeight.SemiBold);
        Add(hud, "candy.buy", ActionButton("Buy", d.transform, new Vector2(-170f, -190f), "button_green", $"Buy {CandyPriceInGems}", () => ui.buyDazzler(CandyPriceInGems), "gem"));
        Add(hud, "candy.close", ActionButton("Close", d.transform, new Vector2(170f, -190f), "button_orange", "Not now", () => ui.clickOnCrossOfDialogues(d)));
    }

    private static void BuildRate(Hud hud, Transform layer)
    {
        var ui = hud.ui;
        var (d, _) = Dialog("Rate Dialogue", layer, DialogSize, "Enjoying the café?");
        ui.rateDialogue = d;
        for (var i = 0; i < 5; i++) Icon($"Star {i + 1}", d.transform, new Vector2(-200f + i * 100f, 120f), 88f, "star");
        Label("Text", d.transform, new Vector2(0f, 10f), new Vector2(660f, 80f), "Tell us with a rating!", BodyFont, Palette.textDark, FontWeight.Regular);
        Add(hud, "rate.like", ActionButton("Like", d.transform, new Vector2(-170f, -120f), "button_green", "Love it!", ui.clickOnLikeButton));
        Add(hud, "rate.later", ActionButton("Not Now", d.transform, new Vector2(170f, -120f), "button_orange", "Not now", ui.clickOnNotNow));
        Add(hud, "rate.feedback", ActionButton("Feedback", d.transform, new Vector2(0f, -235f), "button_blue", "Feedback", () =>
        {
            ui.clickOnDontLikeButton();
            ui.clickOnNotNow();
        }));
    }

    private static void BuildVideoMessage(Hud hud, Transform layer)
    {
        var ui = hud.ui;
        var (d, _) = Dialog("Video Dialogue", layer, DialogSize, "No Video");
        ui.dialogue = d;
        Icon("Icon", d.transform, new Vector2(0f, 110f), 150f, "no_connection");
        ui.textToShow = Label("Text", d.transform, new Vector2(0f, -30f), new Vector2(660f, 110f), "No video is ready right now. Try again soon!", BodyFont, Palette.textDark, FontWeight.Regular);
        Add(hud, "video.ok", ActionButton("OK", d.transform, new Vector2(0f, -190f), "button_green", "OK", () => ui.clickOnCrossButtonOfVideoDialogue(d)));
    }

    /// <summary>The shop's pages: each item's picture, name and the short line that says what it does (a boost's is its own).</summary>
    private static readonly (string page, (string icon, string name, string blurb)[] items)[] ShopPages =
    [
        ("Boosts", [.. BoostPanelBuilder.Cards.Select(c => (c.sprite, c.name, c.blurb))]),
        ("Treats", [("candy", "Candies", "Calms a guest")]),
        ("Gems", []),
        ("Helpers", [("extra_customers", "3 Customers", "Extra guests"), ("extra_time", "30 Seconds", "More time"), ("second_chance", "Second Chance", "Undo a slip")]),
    ];

    /// <summary>A shop card and where it stands on its page; the short-of-gems notice sits under the tabs, over the gem page's picture.</summary>
    private static readonly Vector2 ShopCardSize = new(210f, 520f);
    private const float ShopCardY = -20f, ShopNoticeY = 142f;

    /// <summary>The shop counter of each item on the pages above.</summary>
    private static readonly int[][] ShopCounters = [[0, 1, 2, 3, 6], [8], [], [4, 5, 7]];

    /// <summary>
    /// The shop dialog with its four pages under <paramref name="layer"/>, wired to <paramref name="ui"/>;
    /// its buttons go into <paramref name="buttons"/> as shop.tab0..3, shop.buy0..8 and shop.close.
    /// It first shows <paramref name="firstPage"/>: a level's helpers unless told otherwise.
    /// </summary>
    public static Shop BuildShop(Transform layer, UI ui, IDictionary<string, Button> buttons, int firstPage = UiMAnager.shopPageFromLevel)
    {
        var (d, _) = Dialog("Shop Dialogue", layer, ShopSize, "Shop");
        ui.shopDialogue = d;
        var shop = d.AddComponent<Shop>();
        ui.shop = shop;
        shop.ui = ui;
        shop.whiteAndBlackSprites = [Resources.LoadSprite("button_orange"), Resources.LoadSprite("button_grey")];
        shop.boostersText = new Text?[9];
        var pages = new GameObject[ShopPages.Length];
        var tabs = new Image[ShopPages.Length];
        for (var p = 0; p < ShopPages.Length; p++)
        {
            var number = p;
            var tab = ActionButton($"Tab {ShopPages[p].page}", d.transform, new Vector2(-405f + p * 270f, ShopSize.Y / 2f - HeaderHeight - 80f),
                "button_grey", ShopPages[p].page, () => shop.clickOnEnableMode(number), size: new Vector2(250f, 100f));
            tabs[p] = tab.GetComponent<Image>()!;
            buttons[$"shop.tab{p}"] = tab;

            var page = new GameObject($"Page {ShopPages[p].page}", d.transform);
            page.transform.localPosition = new Vector3(0f, -90f, 0f);
            page.transform.sizeDelta = new Vector2(ShopSize.X - 80f, 520f);
            pages[p] = page;
            var items = ShopPages[p].items;
            if (items.Length == 0)
            {
                // The gems page: a rewarded video for free gems.
                Icon("Gems", page.transform, new Vector2(0f, 130f), 140f, "gem", Palette.gemBlue);
                Label("Note", page.transform, new Vector2(0f, 10f), new Vector2(900f, 110f),
                    $"Watch a short video for {Shop.freeGems} free gems! Win more in levels and on the prize wheel.", BodyFont, Palette.textDark, FontWeight.SemiBold);
                RewardedAdAdapter? adapter = null;
                // Held with the buy buttons: the rest of a burst of taps on a pack must not start a video where the pack was.
                var video = ActionButton("Free Gems", page.transform, new Vector2(0f, -150f), "button_green", "Free gems",
                    () => { if (shop.takesTap()) adapter?.CallRewardedAd(); }, "video", new Vector2(380f, 110f));
                adapter = video.gameObject.AddComponent<RewardedAdAdapter>();
                adapter.placement = "ShopFreeGems";
                adapter.onReward.AddListener(shop.rewardOnRewardedVideo);
                buttons["shop.video"] = video;
            }
            for (var i = 0; i < items.Length; i++)
            {
                var counter = ShopCounters[p][i];
                // Up to three cards stand wide apart, centred on the page; more share a tighter row.
                var at = items.Length > 3 ? new Vector2(-440f + (i % 5) * 220f, ShopCardY) : new Vector2((i - (items.Length - 1) / 2f) * 300f, ShopCardY);
                ShopItem(buttons, shop, page.transform, at, items[i].icon, items[i].name, items[i].blurb, counter);
            }
        }
        var notice = Label("Notice", d.transform, new Vector2(0f, ShopNoticeY), new Vector2(700f, 44f),
            Shop.notEnoughGemsNotice, 34f, Palette.bad, FontWeight.SemiBold);
        notice.gameObject.SetActive(false);
        shop.notice = notice;
        shop.gemsAndCoins = pages;
        shop.coinsAndGemsImages = tabs;
        buttons["shop.close"] = CloseButton(d.transform, ShopSize, ui.clickOnCrossButtonOfShop);
        for (var p = 0; p < pages.Length; p++)
        {
            var selected = p == firstPage;
            pages[p].SetActive(selected);
            tabs[p].sprite = shop.whiteAndBlackSprites[selected ? 0 : 1] ?? tabs[p].sprite;
        }
        return shop;
    }

    private static void ShopItem(IDictionary<string, Button> buttons, Shop shop, Transform page, Vector2 at, string icon, string name, string blurb, int counter)
    {
        var card = Panel("Item " + name, page, at, ShopCardSize);
        Icon("Icon", card.transform, new Vector2(0f, 170f), 110f, icon);
        Label("Name", card.transform, new Vector2(0f, 82f), new Vector2(200f, 68f), name, 28f, Palette.textDark, FontWeight.SemiBold);
        // What it does, in a few words, two short lines at most.
        Label("Blurb", card.transform, new Vector2(0f, 10f), new Vector2(196f, 76f), blurb, 28f, Palette.counterFront, FontWeight.Regular);
        // What the player has: "Owned:" and the count side by side on a soft band, readable at a glance.
        var owned = Box("Owned", card.transform, new Vector2(0f, -72f), new Vector2(192f, 64f), Palette.panelBorder.WithAlpha(0.45f));
        var caption = Label("Caption", owned.transform, new Vector2(-38f, 1f), new Vector2(108f, 56f), "Owned:", 32f, Palette.textDark, FontWeight.SemiBold);
        caption.alignment = TextAnchor.MiddleRight;
        var count = Label("Count", owned.transform, new Vector2(56f, 1f), new Vector2(72f, 56f), "0", CountFont, Palette.accent, FontWeight.SemiBold);
        count.alignment = TextAnchor.MiddleLeft;
        shop.boostersText[counter] = count;
        var price = ShopPrices[counter];
        Action buy = counter switch
        {
            Shop.instantCounter => () => shop.buyInstantBoost(price),
            Shop.noBurntCounter => () => shop.buyNoBurntBoost(price),
            Shop.noAngryCounter => () => shop.buyNoAngryCustomerBoost(price),
            Shop.doubleCoinsCounter => () => shop.buydoubleCurrencyBoost(price),
            Shop.extraCustomerCounter => () => shop.buyExtraCustomerBoost(price),
            Shop.extraTimeCounter => () => shop.buyExtraTimeInSecondsBoost(price),
            Shop.autoServeCounter => () => shop.buyAutoServeBoost(price),
            Shop.secondChanceCounter => () => shop.buySecondChanceBoost(price),
            _ => () => shop.buyExtraCandies(price),
        };
        var button = ActionButton("Buy", card.transform, new Vector2(0f, -190f), "button_green", price.ToString(), buy, "gem", new Vector2(190f, 100f));
        buttons[$"shop.buy{counter}"] = button;
        // Out of reach while the gems cannot pay it; a tap still says why and shows the gem page.
        var tag = button.gameObject.AddComponent<PriceTag>();
        tag.plate = button.GetComponent<Image>();
        tag.amount = button.transform.Find("Caption")?.GetComponent<Text>();
        tag.price = price;
        tag.inGems = true;
        tag.shortSprite = Resources.LoadSprite("button_grey");
    }

    private static void BuildLoading(Hud hud, Transform root) =>
        (hud.ui.loading, hud.ui.fillLoadingImage, hud.ui.loadingProgessNumber, hud.ui.tipsText) = LoadingScreen(root);

    /// <summary>What <see cref="LoadingScreen"/> made: the screen, its bar, its "NN%" text and its tip line.</summary>
    public readonly record struct Loading(GameObject screen, Image fill, Text percent, Text tip);

    /// <summary>
    /// The loading screen every scene shows before the next one: the café wall, the title, a bar that
    /// fills from the left, the percentage under it and a tip. It starts hidden and, while up, takes
    /// every tap so nothing behind it can be touched.
    /// </summary>
    public static Loading LoadingScreen(Transform root)
    {
        var loading = Node("Loading", root, Vector2.Zero, Screen);
        Plate("Background", loading.transform, Vector2.Zero, Screen, "wall_cafe", Palette.wallCafe);
        Box("Shade", loading.transform, Vector2.Zero, Screen, Palette.panel.WithAlpha(0.35f));
        Icon("Chef", loading.transform, new Vector2(0f, 200f), 220f, "chef");
        Label("Title", loading.transform, new Vector2(0f, 40f), new Vector2(1200f, 100f), "Counter Rush", 72f, Palette.accent, FontWeight.SemiBold)
            .SetOutline(Color.white, 4f);
        var fill = Meter("Bar Back", "Bar Fill", loading.transform, new Vector2(0f, -120f), new Vector2(800f, 64f), "loading_bar_back", "loading_bar_fill",
            Palette.accent, FillMethod.Horizontal, tinted: false);
        var percent = Label("Percent", loading.transform, new Vector2(0f, -200f), new Vector2(300f, 60f), "0%", CountFont, Palette.textDark, FontWeight.SemiBold);
        var tip = Label("Tip", loading.transform, new Vector2(0f, -330f), new Vector2(1300f, 120f), "", BodyFont, Palette.textDark, FontWeight.Regular);
        loading.SetActive(false);
        return new Loading(loading, fill, percent, tip);
    }

    // ---- pieces ----

    private static void Add(Hud hud, string key, Button button) => hud.buttons[key] = button;
}
