using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Levels;

/// <summary>The level's running measures as the HUD shows them: the clock or customer counter, the target bar and the combo ring.</summary>
public sealed record HudTargets(TimerOrCustomer timer, TargetedScript target, Combo combo);

/// <summary>
/// Builds the clock or customer counter, the target bar with its icon and side-rule icon, and the
/// combo ring with its lamps under a given parent (the HUD band), wired to the HUD controller.
/// Positions are local to the parent; the defaults suit the HUD's top band (coins and gems left of x -370,
/// pause right of x 830) on the 1920x1080 canvas.
/// </summary>
public static class HudTargetBuilder
{
    public static readonly Vector2 ClockAt = new(660f, 0f);
    public static readonly Vector2 ClockSize = new(240f, 84f);
    public static readonly Vector2 TargetAt = new(180f, 0f);
    public static readonly Vector2 TargetSize = new(480f, 84f);
    /// <summary>The pill of the coins earned in the level.</summary>
    public static readonly Vector2 EarnedSize = new(190f, 84f);
    public static readonly Vector2 ComboAt = new(-225f, 0f);
    /// <summary>The side rule's round beside the target bar: its size and the room between them.</summary>
    public const float SideRuleBack = 84f, SideRuleGap = 6f;
    public const float RingSize = 96f;
    public const int Lamps = 5;
    public const float LampPitch = 30f;
    /// <summary>Seconds of the combo window before any chain step.</summary>
    public const float ComboSeconds = 3f;
    public const int ExtraTimeSeconds = 30;

    /// <summary>Main-target icons by main target (coins, dishes, likes) and side-rule icons by rule (none, angry, burnt, thrown away).</summary>
    public static readonly string[] TargetIcons = ["coin", "dish", "thumbs_up"];
    public static readonly string[] SideRuleIcons = ["check", "face_angry", "fire", "wastebasket"];

    public static HudTargets Build(Transform parent, UiMAnager? uiManager) =>
        new(BuildClock(parent, uiManager, ClockAt), BuildTarget(parent, TargetAt), BuildCombo(parent, uiManager, ComboAt));

    public static TimerOrCustomer BuildClock(Transform parent, UiMAnager? uiManager, Vector2 at)
    {
        var pill = Pill("Clock Or Customers", parent, at, ClockSize);
        // The clock runs on a node beside the top bar, not in it: dialogs hide the bar, and a hidden
        // object's routines stop, which would leave the clock frozen once the dialog closes.
        var keeper = new GameObject("Level Clock", parent.parent ?? parent);
        var timer = keeper.AddComponent<TimerOrCustomer>();
        timer.uiManager = uiManager;
        timer.timeToAdd = ExtraTimeSeconds;
        timer.customerOrTimerSprite = [UiKit.Sprite("timer_clock"), UiKit.Sprite("customers")];
        timer.customerOfTimer = UiKit.FittedPicture("Icon", pill.transform, new Vector2(-ClockSize.X / 2f + 46f, 0f), 68f, "timer_clock");
        timer.textOfTask = UiKit.Label("Count", pill.transform, new Vector2(34f, 0f), new Vector2(ClockSize.X - 100f, ClockSize.Y),
            "0", 44f, Color.white, outlined: true);
        return timer;
    }

    public static TargetedScript BuildTarget(Transform parent, Vector2 at)
    {
        var pill = Pill("Target", parent, at, TargetSize);
        var target = pill.gameObject.AddComponent<TargetedScript>();
        target.targetIconSprite = TargetIcons.Select(UiKit.Sprite).ToArray();
        target.sideTargetSprites = SideRuleIcons.Select(UiKit.Sprite).ToArray();
        var left = -TargetSize.X / 2f;
        target.targetedIcon = UiKit.FittedPicture("Target Icon", pill.transform, new Vector2(left + 46f, 0f), 68f, TargetIcons[0]);
        target.fillBar = UiKit.Bar("Target Bar", pill.transform, new Vector2(left + 185f, 0f), new Vector2(180f, 34f), Palette.good);
        target.targetCurrentText = UiKit.Label("Current", pill.transform, new Vector2(left + 332f, 0f), new Vector2(96f, TargetSize.Y),
            "0", 40f, Color.white, alignment: TextAnchor.MiddleRight, outlined: true);
        target.targetTotalText = UiKit.Label("Total", pill.transform, new Vector2(left + 426f, 0f), new Vector2(92f, TargetSize.Y),
            "/0", 32f, Color.white, alignment: TextAnchor.MiddleLeft, outlined: true);
        // The side rule sits on a dark round of its own beside the bar, so it reads as part of the HUD.
        var ruleAt = new Vector2(TargetSize.X / 2f + SideRuleGap + SideRuleBack / 2f, 0f);
        var back = Pill("Side Rule Back", pill.transform, ruleAt, new Vector2(SideRuleBack, SideRuleBack));
        back.gameObject.SetActive(false);
        target.sideTargetBack = back.gameObject;
        target.sideTargetImage = UiKit.FittedPicture("Side Rule", pill.transform, ruleAt, 64f, SideRuleIcons[0]);
        target.sideTargetImage.enabled = false;
        return target;
    }

    /// <summary>The line of coins earned in the level: a coin and "+N" on a dark pill, apart from the wallet's light one.</summary>
    public static LevelCoinsCounter BuildEarnedCoins(Transform parent, UiMAnager uiManager, Vector2 at)
    {
        var pill = Pill("Coins Earned", parent, at, EarnedSize);
        var counter = pill.gameObject.AddComponent<LevelCoinsCounter>();
        counter.uiManager = uiManager;
        counter.coinIcon = UiKit.FittedPicture("Coin", pill.transform, new Vector2(-EarnedSize.X / 2f + 42f, 0f), 56f, "coin");
        counter.countText = UiKit.Label("Count", pill.transform, new Vector2(28f, 0f), new Vector2(EarnedSize.X - 84f, EarnedSize.Y),
            "+0", 40f, Palette.coinGold, alignment: TextAnchor.MiddleLeft, outlined: true);
        return counter;
    }

    public static Combo BuildCombo(Transform parent, UiMAnager? uiManager, Vector2 at)
    {
        var root = UiKit.Node("Combo", parent, at, new Vector2(RingSize + 20f + Lamps * LampPitch, RingSize));
        var combo = root.AddComponent<Combo>();
        combo.uiManager = uiManager;
        combo.comboTimer = ComboSeconds;

        var ringAt = new Vector2(-root.transform.sizeDelta.X / 2f + RingSize / 2f, 0f);
        combo.animateCircle = UiKit.Meter("Ring Back", "Ring", root.transform, ringAt, new Vector2(RingSize, RingSize), "progress_ring_back", "progress_ring",
            Palette.coinGold, FillMethod.Radial360);
        UiKit.FittedPicture("Combo Icon", root.transform, ringAt, RingSize * 0.5f, "lightning");

        var lamps = new Image?[Lamps];
        for (var i = 0; i < Lamps; i++)
        {
            var slot = new Vector2(ringAt.X + RingSize / 2f + 20f + LampPitch / 2f + i * LampPitch, 0f);
            var dim = UiKit.FittedPicture($"Lamp Slot {i + 1}", root.transform, slot, 28f, "star_empty");
            dim.alpha = 0.8f;
            var lamp = UiKit.FittedPicture($"Lamp {i + 1}", root.transform, slot, 30f, "star");
            lamp.gameObject.SetActive(false);
            lamps[i] = lamp;
        }
        combo.comboCounterImages = lamps;
        return combo;
    }

    /// <summary>A dark pill stretched as nine slices behind a measure.</summary>
    private static Image Pill(string name, Transform parent, Vector2 at, Vector2 size) =>
        UiKit.Sliced(name, parent, at, size, "hud_pill", 40, Palette.textDark.WithAlpha(0.55f), catchesTaps: false);
}
