/*
 * Builds the energy display in two places: a pill in the top bar and a purchase dialog on the
 * dialogs layer. Build puts an EnergyHandler on the pill, sets its amounts and stores the pill's
 * parts in its fields; BuildDialog then adds the dialog's parts to the same handler. The handler
 * must exist before either set of buttons, since their clicks call its methods.
 */
using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Services;
using static CounterRush.Game.Frontend.UiKit;

namespace CounterRush.Game.Progress;

/// <summary>Builds the energy pill of the map's top bar and the energy dialog.</summary>
public static class EnergyBuilder
{
    // ---- layout: the pill (relative to its place in the top bar) ----
    private static readonly Vector2 PlusAt = new(BarPill.size.X / 2f + 6f, 0f);
    /// <summary>
    /// The plus is centred 6 beyond the pill's right edge, so of its 96 units 42 lie over the pill
    /// and 54 stick out.
    /// </summary>
    private const float PlusSize = 96f;
    private static readonly Vector2 InfinityAt = new(24f, 0f);
    // The refill clock under the pill is read at a glance: body size, not the smallest the kit allows.
    private static readonly Vector2 RefillTextAt = new(10f, -72f);
    private static readonly Vector2 RefillTextSize = new(440f, 52f);

    // ---- layout: the dialog ----
    private static readonly Vector2 DialogBox = new(800f, 640f);
    private static readonly Vector2 BigIconAt = new(0f, 130f);
    private static readonly Vector2 DialogTimerAt = new(0f, 20f);
    private static readonly Vector2 OfferAt = new(0f, -60f);
    /// <summary>
    /// The two buttons sit side by side: each is 320 wide and centred 180 from the middle, which
    /// leaves a gap of 40 and keeps them within 340 of the centre, inside the 800-wide box.
    /// </summary>
    private static readonly Vector2 BuyAt = new(-180f, -200f);
    private static readonly Vector2 VideoAt = new(180f, -200f);
    private static readonly Vector2 DialogButtonSize = new(320f, 110f);

    /// <summary>The energy pill at <paramref name="at"/> in the top bar, its dialog on the dialogs layer.</summary>
    public static EnergyHandler Build(Transform topBar, Vector2 at, Transform dialogLayer, UpgradesAndLevelUI ui)
    {
        var (icon, count) = CurrencyPill("Energy", topBar, at, "lightning", Palette.energyYellow);
        // CurrencyPill returns the icon and the count but not the pill, so the pill is reached as
        // the icon's parent. This needs the icon to stay a direct child of it.
        var pill = icon.transform.parent!.gameObject;
        var energy = pill.AddComponent<EnergyHandler>();
        energy.ui = ui;
        // Five units, one every 20 minutes, 7 gems a unit: why these, see the handler's settings.
        energy.energyBuyAndAdd = 5;
        energy.energyRefillTimer = 20;
        energy.gemsPerEnergy = 7;
        energy.energyForShowOnBar = icon;
        energy.textForEnergy = count;

        var infinity = Icon("Infinity", pill.transform, InfinityAt, 64f, "infinity", Palette.energyYellow);
        infinity.gameObject.SetActive(false);
        energy.infinityTextObject = infinity.gameObject;

        var plus = Plate("Plus", pill.transform, PlusAt, new Vector2(PlusSize, PlusSize), "button_round_green", Palette.good);
        Label("Plus Sign", plus.transform, new Vector2(0f, 4f), new Vector2(PlusSize, PlusSize), "+", 72f, Color.white, FontWeight.SemiBold)
            .SetOutline(Palette.textDark.WithAlpha(0.45f), 2.5f);
        energy.plusButton = plus.gameObject.AddComponent<Button>();
        energy.plusButton.onClick.AddListener(energy.clickOnBuyEnergyDialogue);

        var refill = Label("Refill Timer", pill.transform, RefillTextAt, RefillTextSize, EnergyHandler.noTimerText, BodyFont, Color.white, FontWeight.SemiBold);
        refill.SetOutline(Palette.textDark.WithAlpha(0.85f), 3f);
        energy.textForEnergyRefillTimer = refill;

        BuildDialog(dialogLayer, energy);
        return energy;
    }

    /// <summary>
    /// Fills the dialog fields of an existing handler and returns nothing; the dialog is reached
    /// through energyBuyDialogue.
    /// </summary>
    private static void BuildDialog(Transform dialogLayer, EnergyHandler energy)
    {
        var (d, _) = Dialog("Energy Dialogue", dialogLayer, DialogBox, "Energy");
        energy.energyBuyDialogue = d;
        Icon("Battery", d.transform, BigIconAt, 150f, "lightning", Palette.energyYellow);
        energy.textForEnergyRefillTimerInDialogue = Label("Refill Timer", d.transform, DialogTimerAt, new Vector2(700f, 56f),
            EnergyHandler.noTimerText, BodyFont, Palette.accent, FontWeight.SemiBold);
        energy.fullEnergyText = Label("Offer", d.transform, OfferAt, new Vector2(720f, 70f), EnergyHandler.fullEnergyMessage,
            BodyFont, Palette.textDark, FontWeight.SemiBold);

        var buy = ActionButton("Buy", d.transform, BuyAt, "button_green", "", energy.clickOnBuyEnergyButton, "gem", DialogButtonSize);
        energy.buyButtonOfBuyEnergy = buy.gameObject;
        // Depends on ActionButton naming its text child "Caption" and creating it even for the
        // empty string passed above. Without that child, Find's result would fail here, while the
        // map is being built.
        energy.energyBuyInfo = buy.transform.Find("Caption")!.GetComponent<Text>();

        // AdsManager.current is read inside the lambda, at the press, so the ads manager is not
        // needed while the map is being built. The caption is fixed text; the reward itself is
        // given by rewardOnRewardedVideo, so keep the two in step.
        var video = ActionButton("Watch Video", d.transform, VideoAt, "button_orange", "+1 Free",
            () => AdsManager.current.ShowRewarded(energy.rewardOnRewardedVideo, EnergyHandler.videoPlacement), "video", DialogButtonSize);
        energy.watchVideoButton = video.gameObject;

        CloseButton(d.transform, DialogBox, () => energy.clickOnCrossOfDialogues(d));
    }
}
