/*
 * Assembles the cupcake maker as a tree of scene objects on the map layer and hands the parts to
 * the fields of a CupCakeHandler. Build makes the root and its handler first, because the collect
 * button binds to a handler method, then the visible parts, and last the two dialogs on their own
 * layer. Parts that depend on state start hidden, and the handler's openMaker and calculateTimer
 * decide what shows. The other clicks go to UpgradesAndLevelUI, which also receives the dialogs'
 * parts. A second call would build a second maker and overwrite the references in ui and hub.
 */
using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using static CounterRush.Game.Frontend.UiKit;

namespace CounterRush.Game.Progress;

/// <summary>Builds the map's cupcake maker and its two purchase dialogs.</summary>
public static class CupCakeMakerBuilder
{
    // ---- settings of the maker on the map ----
    public const int ProductionMinutes = 30;
    /// <summary>
    /// Used twice: Build copies it to the handler's price field and the dialog prints it on its buy
    /// button. Changing the handler's field at run time would leave the printed price as it was;
    /// the same goes for the instant-delivery price below.
    /// </summary>
    public const int UpgradePriceInGems = 15;
    public const int InstantDeliveryPriceInGems = 10;

    // ---- layout, relative to the maker's place (a box of about 300x300) ----
    private static readonly Vector2 ShadowAt = new(0f, -72f);
    private static readonly Vector2 MakerAt = new(0f, 25f);
    private static readonly Vector2 MakerSize = new(210f, 210f);
    private static readonly Vector2 ReadyAt = new(0f, 138f);
    private static readonly Vector2 TimerAt = new(-25f, -118f);
    private static readonly Vector2 TimerSize = new(250f, 64f);
    /// <summary>
    /// Measured from the maker's centre like its neighbours, although the button hangs under the
    /// timer pill; Build subtracts TimerAt to convert it.
    /// </summary>
    private static readonly Vector2 HurryAt = new(140f, -122f);
    /// <summary>
    /// Same height as the timer pill. The two can share the place because the handler hides one
    /// when it shows the other.
    /// </summary>
    private static readonly Vector2 CollectAt = new(0f, -118f);
    private static readonly Vector2 StockAt = new(160f, 110f);
    private static readonly Vector2 UpgradeAt = new(175f, -20f);

    // ---- layout of the two dialogs ----
    private static readonly Vector2 DeliveryBox = new(820f, 640f);
    private static readonly Vector2 InstantBox = new(780f, 600f);
    private static readonly Vector2 BarSize = new(600f, 56f);

    public static CupCakeHandler Build(Transform mapLayer, Vector2 at, Transform dialogLayer, UpgradesAndLevelUI ui, LevelAndUpgradeManager hub)
    {
        var root = new GameObject("Cupcake Maker", mapLayer);
        root.transform.localPosition = new Vector3(at, 0f);
        root.transform.sizeDelta = new Vector2(300f, 300f);
        var maker = root.AddComponent<CupCakeHandler>();
        maker.ui = ui;
        // These three assignments replace the handler's own field defaults, so a new duration or
        // price has to be set in the constants above. At 30 minutes, startProduction begins at 0h
        // 30m 0s, which is 1800 seconds.
        maker.timer = ProductionMinutes;
        maker.priceOfUpgradeMaker = UpgradePriceInGems;
        maker.priceOfInstantDelivery = InstantDeliveryPriceInGems;
        hub.cupCakeHandler = maker;

        var shadow = Picture("Shadow", root.transform, ShadowAt, new Vector2(250f, 60f), "shadow", Color.black.WithAlpha(0.25f));
        shadow.color = shadow.color.WithAlpha(0.5f);

        // The oven: glowing while it bakes, plain when the cupcakes are ready, greyed with a padlock while locked.
        var oven = Plate("Maker", root.transform, MakerAt, MakerSize, "cupcake_oven_on", Palette.accent);
        // Wired once for good; openMaker switches the picture's raycastTarget on while locked and
        // off afterwards, which is what silences this button on an open maker.
        oven.gameObject.AddComponent<Button>().onClick.AddListener(ui.clickOnCupCakeMaker);
        maker.maker = oven;
        maker.workingSprite = Resources.LoadSprite("cupcake_oven_on");
        maker.readySprite = Resources.LoadSprite("cupcake_oven");
        maker.makerSprite = Resources.LoadSprite("cupcake_oven_silver");
        var padlock = Icon("Lock", root.transform, new Vector2(0f, 15f), 110f, "lock", Palette.textDark);
        // Fixed text, not derived from CupCakeHandler.lockedUpToLevel, so look at both when the
        // unlock level changes. The offset is from the padlock: 15 - 133 = -118, the height of the
        // timer pill, which is hidden while the maker is locked.
        Label("When", padlock.transform, new Vector2(0f, -133f), new Vector2(300f, 44f), "Level 12", 30f, Color.white, FontWeight.SemiBold)
            .SetOutline(Palette.textDark.WithAlpha(0.85f), 3f);
        padlock.gameObject.SetActive(false);
        maker.lockIcon = padlock.gameObject;

        // The countdown pill with its hurry button (the instant-delivery dialog).
        var timerPart = Picture("Timer", root.transform, TimerAt, TimerSize, "hud_pill", Palette.panel).gameObject;
        Icon("Clock", timerPart.transform, new Vector2(-TimerSize.X / 2f + 30f, 0f), 52f, "timer_clock");
        // The text is a placeholder: countDown overwrites each label in textForMakerTimer as soon
        // as it starts, in the same h:m:s form.
        var time = Label("Time", timerPart.transform, new Vector2(22f, 2f), new Vector2(TimerSize.X - 60f, 50f), "0h:30m:0s", 30f, Color.white, FontWeight.SemiBold);
        time.SetOutline(Palette.textDark.WithAlpha(0.7f), 2.5f);
        maker.textForMakerTimer = [time];
        // Converts to the pill's own coordinates: (140, -122) - (-25, -118) = (165, -4). As a
        // child of the pill, the button disappears with it when no delivery is baking.
        var hurry = Plate("Hurry", timerPart.transform, HurryAt - TimerAt, new Vector2(96f, 96f), "button_round_blue", Palette.gemBlue);
        Icon("Icon", hurry.transform, Vector2.Zero, 54f, "fast_forward");
        timerPart.SetActive(false);
        maker.timerPart = timerPart;

        // The delivery waiting to be collected: cupcakes on the oven and the collect button.
        var ready = new GameObject("Ready", root.transform);
        ready.transform.localPosition = new Vector3(ReadyAt, 0f);
        Icon("Cupcake Left", ready.transform, new Vector2(-56f, -8f), 96f, "cupcake");
        Icon("Cupcake Right", ready.transform, new Vector2(56f, -8f), 96f, "cupcake");
        Icon("Cupcake", ready.transform, new Vector2(0f, 14f), 112f, "cupcake");
        var collect = ActionButton("Collect", root.transform, CollectAt, "button_green", "Collect", maker.collectCupCakes, size: new Vector2(250f, 100f));
        // Created under the root so that CollectAt counts from the maker's centre, then moved
        // under ready so that it shows and hides with the cupcakes. This relies on SetParent
        // keeping the button's place.
        collect.transform.SetParent(ready.transform);
        ready.SetActive(false);
        maker.cupCakeAppear = ready;

        // The stock the collected cupcakes fly to, with its count.
        var stock = Icon("Stock", root.transform, StockAt, 160f, "cupcake");
        // Starts at the scale where the handler's bump animation ends, so the icon has the same
        // size before and after the first collection.
        stock.transform.localScale = new Vector3(CupCakeHandler.stockRestScale, CupCakeHandler.stockRestScale, 1f);
        maker.cupCakeForCollection = stock.gameObject;
        // Hangs on the root, not on the stock icon, so the count is not scaled when the icon
        // bumps.
        var count = CountBadge(root.transform, StockAt + new Vector2(48f, -44f));
        maker.cupCakeText = count;
        // The handler and the UI share this one label, so a refresh by either shows in the same
        // place.
        ui.cupCakeText = count;

        // Stays hidden; flyOneCupCake clones it under the stock icon and activates the copy. A
        // copy measures 150 x 0.4 = 60, and the stock's resting scale of 0.7 brings that to 42.
        var template = Icon("Flying Cupcake", root.transform, ReadyAt, 150f, "cupcake");
        template.gameObject.SetActive(false);
        maker.cupCakeForCloning = template.gameObject;

        // Hidden until refreshUpgradeButton finds the maker unlocked and fewer than
        // maxDeliveryUpgrades upgrades bought.
        var upgrade = RoundButton("Upgrade", root.transform, UpgradeAt, "arrow_up");
        upgrade.onClick.AddListener(ui.clickOnUpgradeCupCakeMaker);
        upgrade.gameObject.SetActive(false);
        maker.upgradeButton = upgrade.gameObject;

        BuildDeliveryDialog(dialogLayer, ui);
        var instant = BuildInstantDialog(dialogLayer, ui);
        // Wired last because the click needs the dialog object, which does not exist yet when the
        // hurry plate is made.
        hurry.gameObject.AddComponent<Button>().onClick.AddListener(() => ui.showDialogue(instant));
        return maker;
    }

    /// <summary>
    /// Stores the dialog, its amount label, meter and buy button in ui. The amount label starts
    /// empty and shows nothing until it is written.
    /// </summary>
    private static void BuildDeliveryDialog(Transform dialogLayer, UpgradesAndLevelUI ui)
    {
        var (d, _) = Dialog("Bigger Deliveries Dialogue", dialogLayer, DeliveryBox, "Bigger Deliveries");
        ui.increaseDeliveryCupCake = d;
        Icon("Cupcake", d.transform, new Vector2(-60f, 140f), 140f, "cupcake");
        Icon("More", d.transform, new Vector2(60f, 140f), 110f, "arrow_up", Palette.good);
        Label("About", d.transform, new Vector2(0f, 40f), new Vector2(740f, 56f),
            $"+{UpgradesAndLevelUI.cupCakesPerDeliveryUpgrade} cupcakes in every delivery", BodyFont, Palette.textDark, FontWeight.Regular);
        ui.deliveryCupCakeText = Label("Per Delivery", d.transform, new Vector2(0f, -20f), new Vector2(740f, 56f), "", BodyFont, Palette.textDark, FontWeight.SemiBold);
        ui.fillerOfCupCakeDelivery = Meter("Bar Back", "Bar Fill", d.transform, new Vector2(0f, -90f), BarSize, "bar_back", "bar_fill", Palette.accent, FillMethod.Horizontal);
        ui.increaseDeliveryOFCupCakeButton = ActionButton("Buy", d.transform, new Vector2(0f, -210f), "button_green",
            UpgradePriceInGems.ToString(System.Globalization.CultureInfo.InvariantCulture), ui.clickOnIncreaseDeliveryCupCake, "gem", new Vector2(320f, 110f));
        CloseButton(d.transform, DeliveryBox, () => ui.clickOnCrossOfDialogues(d));
    }

    /// <summary>
    /// Stores the dialog in ui and also returns it, so that Build can have the hurry button open
    /// it.
    /// </summary>
    private static GameObject BuildInstantDialog(Transform dialogLayer, UpgradesAndLevelUI ui)
    {
        var (d, _) = Dialog("Instant Delivery Dialogue", dialogLayer, InstantBox, "Instant Delivery");
        ui.deliverCupCake = d;
        Icon("Cupcake", d.transform, new Vector2(-60f, 120f), 140f, "cupcake");
        Icon("Fast", d.transform, new Vector2(70f, 120f), 110f, "fast_forward");
        Label("About", d.transform, new Vector2(0f, -10f), new Vector2(700f, 110f),
            "Skip the wait: the cupcakes come out of the oven right now!", BodyFont, Palette.textDark, FontWeight.Regular);
        ActionButton("Buy", d.transform, new Vector2(0f, -190f), "button_green",
            InstantDeliveryPriceInGems.ToString(System.Globalization.CultureInfo.InvariantCulture), ui.clickOnInstantCupCakeDelivery, "gem", new Vector2(320f, 110f));
        CloseButton(d.transform, InstantBox, () => ui.clickOnCrossOfDialogues(d));
        return d;
    }
}
