using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Rewards;

/// <summary>
/// Builds the prize wheel's dialog and its claim panel under a screen's dialog layer and the wheel's
/// controller beside the screen, so the cool-down runs (and the wheel opens by itself when the free
/// spin is ready) whether or not the dialog is showing. A screen opens the dialog with
/// <see cref="SpinWheel.openWheelBox"/> or by showing <see cref="SpinWheel.spinWheelDialogue"/>.
/// </summary>
public static class SpinWheelBuilder
{
    // ---- Settings of the wheel ----

    /// <summary>Cool-down after the free spin, in minutes.</summary>
    public const int CoolDownMinutes = 120;
    /// <summary>Gems a spin costs while the wheel cools down.</summary>
    public const int SpinPriceInGems = 30;

    /// <summary>The eight segments clockwise from the top: picture and the amount shown (it matches the grant).</summary>
    public static readonly (string sprite, int amount, string name)[] Segments =
    [
        ("coin", 20, "Coins"), ("gem", 15, "Gems"), ("coins_double", 1, "Double Coins"), ("boost_instant_cook", 1, "Instant Cook"),
        ("money_bag", 100, "Coins"), ("boost_no_burn", 2, "No Burn"), ("gem", 40, "Gems"), ("extra_time", 2, "Extra Time"),
    ];

    // ---- Layout (canvas pixels, y up) ----

    public static readonly Vector2 DialogSize = new(1040f, 1060f);
    public const float HeaderHeight = 110f;
    public static readonly Vector2 WheelAt = new(0f, 50f);
    public const float WheelSize = 620f;
    /// <summary>Distances from the wheel's centre of each segment's picture and amount.</summary>
    public const float PrizeRadius = 192f, AmountRadius = 112f, PrizeSize = 104f;
    /// <summary>The amounts' size: at the wheel's starting scale it is still the readable minimum.</summary>
    public const float AmountFont = UiKit.MinFontSize / WheelStartScale;
    public static readonly Vector2 PointerSize = new(88f, 110f);
    public static readonly Vector2 CoolDownAt = new(0f, -300f);
    public static readonly Vector2 SpinButtonAt = new(0f, -412f);
    public static readonly Vector2 SpinButtonSize = new(400f, 124f);
    public static readonly Vector2 ClaimSize = new(760f, 700f);
    /// <summary>The wheel grows from this scale to full size when the wheel starts.</summary>
    public const float WheelStartScale = 0.7f;

    public static SpinWheel Build(Transform dialogLayer, UI ui)
    {
        var spinWheel = new GameObject("Spin Wheel", ui.transform).AddComponent<SpinWheel>();
        spinWheel.ui = ui;
        spinWheel.timer = CoolDownMinutes;
        spinWheel.priceOFSpinWheel = SpinPriceInGems;
        spinWheel.prize_Sprites = [.. Segments.Select(s => UiKit.Sprite(s.sprite))];
        spinWheel.rewards = [.. Segments.Select(s => s.amount)];
        spinWheel.prizeNames = [.. Segments.Select(s => s.name)];
        spinWheel.spinButtonSprites = [UiKit.Sprite("button_green"), UiKit.Sprite("button_blue")];

        BuildWheelDialog(spinWheel, dialogLayer);
        BuildClaimPanel(spinWheel, dialogLayer);
        return spinWheel;
    }

    private static void BuildWheelDialog(SpinWheel spinWheel, Transform layer)
    {
        var d = Dialog("Spin Wheel Dialogue", layer, DialogSize, "Prize Wheel");
        spinWheel.spinWheelDialogue = d;

        var holder = UiKit.Node("Wheel Holder", d.transform, WheelAt, new Vector2(WheelSize, WheelSize));
        holder.transform.localScale = new Vector3(WheelStartScale, WheelStartScale, 1f);
        var glow = UiKit.Box("Glow", holder.transform, Vector2.Zero, new Vector2(WheelSize * 1.16f, WheelSize * 1.16f), Palette.coinGold.WithAlpha(0.55f));
        glow.sprite = UiKit.Sprite("glow");
        if (glow.sprite is null) glow.color = Color.clear;

        var wheel = UiKit.Picture("Wheel", holder.transform, Vector2.Zero, new Vector2(WheelSize, WheelSize), "prize_wheel", Palette.coinGold);
        spinWheel.wheel = wheel.transform;
        for (var i = 0; i < Segments.Length; i++) Segment(wheel.transform, i);
        // The sheen and the hub stay still over the turning wheel: the light does not turn with it.
        UiKit.Picture("Cap", holder.transform, Vector2.Zero, new Vector2(WheelSize, WheelSize), "wheel_cap", Color.clear);

        // The pointer hangs over the top of the wheel, tip down; it turns about its top when flicked.
        var pointer = UiKit.Picture("Pointer", holder.transform, new Vector2(0f, WheelSize / 2f + PointerSize.Y - 48f), PointerSize, "wheel_pointer", Palette.accent);
        pointer.transform.pivot = new Vector2(0.5f, 1f);
        spinWheel.pointer = pointer.transform;

        var coolDown = UiKit.Node("Cool Down", d.transform, CoolDownAt, new Vector2(720f, 60f));
        UiKit.FittedPicture("Clock", coolDown.transform, new Vector2(-200f, 0f), 58f, "stopwatch");
        UiKit.Label("Caption", coolDown.transform, new Vector2(-70f, 0f), new Vector2(300f, 56f), "Next free spin in", 36f, Palette.textDark,
            FontWeight.Regular, TextAnchor.MiddleRight);
        spinWheel.textForMakerTimer = UiKit.Label("Clock Text", coolDown.transform, new Vector2(200f, 0f), new Vector2(230f, 56f), "", 40f, Palette.accent,
            FontWeight.SemiBold, TextAnchor.MiddleLeft);
        spinWheel.coolDownGroup = coolDown;
        coolDown.SetActive(false);

        var spin = UiKit.Plate("Spin", d.transform, SpinButtonAt, SpinButtonSize, "button_green", Palette.good).gameObject;
        var spinButton = spin.AddComponent<Button>();
        spinButton.onClick.AddListener(spinWheel.Spin);
        spinWheel.spinButton = spinButton;
        spinWheel.spinCaption = UiKit.Label("Caption", spin.transform, new Vector2(0f, 5f), new Vector2(240f, 90f), "Free Spin!", 46f, Color.white,
            outlined: true);
        var badge = UiKit.Node("Gem Price", spin.transform, new Vector2(92f, 5f), new Vector2(170f, 90f));
        UiKit.FittedPicture("Gem", badge.transform, new Vector2(-38f, 0f), 66f, "gem");
        UiKit.Label("Price", badge.transform, new Vector2(34f, 0f), new Vector2(90f, 80f), SpinPriceInGems.ToString(), 44f, Color.white, outlined: true);
        spinWheel.gems = badge;
        badge.SetActive(false);

        var close = UiKit.FittedRoundButton("Close", d.transform, new Vector2(DialogSize.X / 2f - 58f, DialogSize.Y / 2f - 58f), 100f, "button_round_red", "close");
        close.onClick.AddListener(spinWheel.closeWheelBox);
        spinWheel.crossBtn = close;
    }

    /// <summary>One segment's prize: its picture towards the rim, upright when on top, and its amount nearer the hub, always upright.</summary>
    private static void Segment(Transform wheel, int index)
    {
        var (sprite, amount, _) = Segments[index];
        var angle = index * 360f / Segments.Length;
        var radians = angle * MathF.PI / 180f;
        var direction = new Vector2(MathF.Sin(radians), MathF.Cos(radians));
        var prize = UiKit.FittedPicture($"Prize {index}", wheel, direction * PrizeRadius, PrizeSize, sprite);
        prize.transform.localRotation = -angle;
        var text = sprite is "coin" or "gem" or "money_bag" ? amount.ToString() : "×" + amount;
        // The amount is drawn large enough to stay readable while the wheel is still growing in, and upright all the way round.
        var label = UiKit.Label($"Amount {index}", wheel, direction * AmountRadius, new Vector2(124f, 64f), text, AmountFont, Color.white, outlined: true);
        label.gameObject.AddComponent<UprightOnWheel>();
    }

    private static void BuildClaimPanel(SpinWheel spinWheel, Transform layer)
    {
        var d = Dialog("Prize Dialogue", layer, ClaimSize, "You Won!");
        spinWheel.ClaimingPanel = d;
        var burst = UiKit.Box("Burst", d.transform, new Vector2(0f, 60f), new Vector2(460f, 460f), Palette.coinGold.WithAlpha(0.75f));
        burst.sprite = UiKit.Sprite("star_burst");
        if (burst.sprite is null) burst.color = Color.clear;
        burst.transform.RotateTo(360f, 12f).SetEase(Ease.Linear).SetLoops(-1).SetUpdate(true);
        var prize = UiKit.Box("Prize", d.transform, new Vector2(0f, 60f), new Vector2(256f, 256f), Color.white);
        prize.raycastTarget = false;
        prize.preserveAspect = true;
        spinWheel.icon = prize;
        spinWheel.numberOfRewards = UiKit.Label("Amount", d.transform, new Vector2(130f, -40f), new Vector2(220f, 90f), "", 68f, Palette.coinGold,
            alignment: TextAnchor.MiddleLeft, outlined: true);
        spinWheel.prizeNameText = UiKit.Label("Prize Name", d.transform, new Vector2(0f, -128f), new Vector2(600f, 64f), "", 46f, Palette.textDark);
        spinWheel.numberOfRewards.SetOutline(Palette.textDark.WithAlpha(0.8f), 3.5f);
        var claim = UiKit.TextButton("Claim", d.transform, new Vector2(0f, -250f), new Vector2(340f, 116f), "button_green", "Claim", fontSize: 46f);
        claim.onClick.AddListener(spinWheel.AssignItemToUser);
    }

    /// <summary>The rewards' dialog: the kit's dialog with a slimmer header band and a bigger title; hidden.</summary>
    internal static GameObject Dialog(string name, Transform layer, Vector2 size, string title) =>
        UiKit.Dialog(name, layer, size, title, HeaderHeight, titleFont: 56f, titleInset: 240f, outlineAlpha: 0.6f).dialog;
}
