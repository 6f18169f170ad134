using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Services;

namespace CounterRush.Game.Levels;

/// <summary>
/// Builds the level-complete and level-failed dialogs under a given parent (the HUD canvas), each
/// on its own dimmed backdrop and hidden until the level ends, and wires them to one <see cref="GameComplete"/>.
/// </summary>
public static class LevelEndBuilder
{
    /// <summary>
    /// The header and the button rows are placed from this size, but stars, reward rows and the
    /// goal box use fixed offsets. A change here moves the former only, so the latter must be
    /// checked by hand.
    /// </summary>
    public static readonly Vector2 DialogSize = new(820f, 800f);
    /// <summary>The dialogs sit a little low, leaving the top strip (coins and gems) clear above them.</summary>
    public const float DialogY = -45f;
    public const float HeaderHeight = 120f;
    /// <summary>
    /// Captions and amounts take their height from this too, and the rows are laid 92 apart, so a
    /// height above 92 would make neighbours overlap.
    /// </summary>
    public static readonly Vector2 RowSize = new(600f, 80f);
    public static readonly Vector2 WideButton = new(320f, 110f);
    public const float RoundButtonSize = 112f;
    public const string videoPlacement = "DoubleCoins";
    public const string skipPlacement = "SkipLevel";

    /// <summary>Reward rows of the complete dialog: coins, gems, key, combo coins.</summary>
    public static readonly (string name, string icon, string caption)[] RewardRows =
    [
        ("Coins Row", "coin", "Coins"),
        ("Gems Row", "gem", "Gems"),
        ("Key Row", "key", "Key"),
        ("Combo Row", "star_glowing", "Combo bonus"),
    ];

    /// <param name="dimmed">Whether each dialog brings its own dimmed backdrop; leave it off under a layer that already dims.</param>
    public static GameComplete Build(Transform parent, Table table, bool dimmed = true)
    {
        var end = UiKit.Node("Level End", parent, Vector2.Zero, Vector2.Zero).AddComponent<GameComplete>();
        end.table = table;
        // Select keeps the order, so a sprite's index here equals its icon's index in
        // HudTargetBuilder's list; reordering that list reorders these as well.
        end.targetImageSprite = HudTargetBuilder.TargetIcons.Select(UiKit.Sprite).ToArray();
        end.sideTargetSprite = HudTargetBuilder.SideRuleIcons.Select(UiKit.Sprite).ToArray();
        // Must exist before the two builders run, since each writes its title into its own slot: 0
        // for complete, 1 for failed.
        end.levelText = new Text?[2];
        BuildComplete(end, dimmed);
        BuildFailed(end, dimmed);
        return end;
    }

    private static void BuildComplete(GameComplete end, bool dimmed)
    {
        var (dialog, body) = Dialog(end.transform, "Level Complete", "Level complete!", Palette.good, dimmed, out var title);
        end.levelCompleteDialogue = dialog;
        end.levelText[0] = title;

        // Three stars in a shallow arch: i = 0, 1, 2 gives x = -130, 0, 130, with the middle one
        // 20 higher and larger. Each earned star is built inactive at the same spot and size as
        // its empty slot, which stays visible until the star is switched on.
        var stars = UiKit.Node("Stars", body, new Vector2(0f, 238f), new Vector2(420f, 130f));
        var starObjects = new List<GameObject?>();
        for (var i = 0; i < 3; i++)
        {
            var at = new Vector2((i - 1) * 130f, i == 1 ? 14f : -6f);
            UiKit.FittedPicture($"Star Slot {i + 1}", stars.transform, at, i == 1 ? 124f : 104f, "star_empty");
            var star = UiKit.FittedPicture($"Star {i + 1}", stars.transform, at, i == 1 ? 124f : 104f, "star");
            star.gameObject.SetActive(false);
            starObjects.Add(star.gameObject);
        }
        var burst = UiKit.Node("Sparkles", stars.transform, Vector2.Zero, new Vector2(10f, 10f)).AddComponent<ParticleBurst>();
        burst.sprite = UiKit.Sprite("particle_dot");
        burst.startColor = Palette.coinGold;
        // Because the burst plays on enable and is inactive from the next line on, activating it
        // is what sets it off.
        burst.playOnEnable = true;
        burst.gameObject.SetActive(false);
        starObjects.Add(burst.gameObject);
        // The order matters to whoever indexes this list: 0 to 2 are the stars from left to right,
        // 3 is the sparkles.
        end.starsParticles = [.. starObjects];

        // Both arrays hold four entries while the loop runs over RewardRows, and the amounts are
        // handed out by index after it. Adding or reordering a row therefore means changing the
        // array sizes and that assignment too.
        var texts = new Text[4];
        end.combinationOfReward = new GameObject?[4];
        for (var i = 0; i < RewardRows.Length; i++)
        {
            var (name, icon, caption) = RewardRows[i];
            // Rows step down by 92 from 108, giving 108, 16, -76 and -168; the last one ends at
            // -208, above the buttons, whose top edge is at -245.
            var row = UiKit.Box(name, body, new Vector2(0f, 108f - i * 92f), RowSize, Palette.panelBorder.WithAlpha(0.45f));
            UiKit.FittedPicture("Icon", row.transform, new Vector2(-RowSize.X / 2f + 56f, 0f), 72f, icon);
            UiKit.Label("Caption", row.transform, new Vector2(-40f, 0f), new Vector2(260f, RowSize.Y), caption, 36f, Palette.textDark,
                FontWeight.Regular, TextAnchor.MiddleLeft);
            texts[i] = UiKit.Label("Amount", row.transform, new Vector2(RowSize.X / 2f - 120f, 0f), new Vector2(200f, RowSize.Y), "0", 46f,
                Palette.textDark, alignment: TextAnchor.MiddleRight);
            row.gameObject.SetActive(false);
            end.combinationOfReward[i] = row.gameObject;
        }
        (end.totalCoinsText, end.gemsText, end.keyText, end.comboText) = (texts[0], texts[1], texts[2], texts[3]);

        var buttonsY = -DialogSize.Y / 2f + 100f;
        var next = UiKit.TextButton("Continue", body, new Vector2(-180f, buttonsY), WideButton, "button_green", "Continue", "play");
        next.onClick.AddListener(end.clickOnNext);
        var video = UiKit.TextButton("Double Coins", body, new Vector2(180f, buttonsY), WideButton, "button_yellow", "x2 Coins", "video");
        // The reward is passed on as a callback, not called here, so a click alone doubles
        // nothing.
        video.onClick.AddListener(() => watchVideo(videoPlacement, end.rewardOnRewardedVideo));
        next.gameObject.SetActive(false);
        video.gameObject.SetActive(false);
        end.nextButtons = [next.gameObject, video.gameObject];
        // The midpoint between the two buttons, which stand at -180 and 180 on the same height.
        end.nextButtonPos = new Vector3(0f, buttonsY, 0f);
    }

    private static void BuildFailed(GameComplete end, bool dimmed)
    {
        var (dialog, body) = Dialog(end.transform, "Level Failed", "Level failed", Palette.bad, dimmed, out var title);
        end.levelFailDialogue = dialog;
        end.levelText[1] = title;

        UiKit.FittedPicture("Sad Face", body, new Vector2(0f, 232f), 130f, "face_sad");
        end.levelFailMessage = UiKit.Label("Message", body, new Vector2(0f, 128f), new Vector2(700f, 60f), GameComplete.targetNotReachedMessage, 38f,
            Palette.textDark, FontWeight.Regular);

        var goal = UiKit.Box("Goal", body, new Vector2(0f, 20f), new Vector2(660f, 120f), Palette.panelBorder.WithAlpha(0.45f));
        end.targetImageOnLevelFail = UiKit.FittedPicture("Target Icon", goal.transform, new Vector2(-260f, 0f), 88f, HudTargetBuilder.TargetIcons[0]);
        end.levelFailProgressBar = UiKit.Bar("Progress", goal.transform, new Vector2(-20f, 0f), new Vector2(300f, 40f), Palette.warning);
        // The first text is right-aligned and the second left-aligned, so they meet near x = 225
        // and read as one figure, such as "0/0", however many digits each has.
        end.targetTextForLevelFail =
        [
            UiKit.Label("Reached", goal.transform, new Vector2(176f, 0f), new Vector2(100f, 100f), "0", 44f, Palette.bad, alignment: TextAnchor.MiddleRight),
            UiKit.Label("Target", goal.transform, new Vector2(270f, 0f), new Vector2(90f, 100f), "/0", 34f, Palette.textDark, alignment: TextAnchor.MiddleLeft),
        ];

        // This node also carries the Skip button, so hiding the whole node would take Skip away;
        // the icon and the cross have their own switches for that reason.
        var rule = UiKit.Node("Side Rule", body, new Vector2(0f, -110f), new Vector2(660f, 110f));
        UiKit.Label("Caption", rule.transform, new Vector2(-200f, 0f), new Vector2(300f, 100f), "Rule of the level", 34f, Palette.textDark,
            FontWeight.Regular, TextAnchor.MiddleRight);
        end.sideTarget = UiKit.FittedPicture("Rule Icon", rule.transform, new Vector2(20f, 0f), 92f, HudTargetBuilder.SideRuleIcons[0]);
        end.sideTarget.enabled = false;
        // Two red strokes over the icon, so the icon stays readable beneath them.
        var cross = UiKit.Node("Cross", rule.transform, new Vector2(20f, 0f), new Vector2(110f, 110f));
        foreach (var angle in new[] { 45f, -45f })
        {
            var stroke = UiKit.Box("Stroke", cross.transform, Vector2.Zero, new Vector2(124f, 14f), Palette.bad);
            stroke.sprite = UiKit.Sprite("white_square");
            stroke.transform.localRotation = angle;
        }
        cross.SetActive(false);
        end.crossObject = cross;

        // Skipping a level is paid for with a video.
        UiKit.TextButton("Skip Level", rule.transform, new Vector2(220f, 0f), new Vector2(240f, 100f), "button_yellow", "Skip", "video", 36f)
            .onClick.AddListener(() => watchVideo(skipPlacement, end.skipLevel));

        var buttonsY = -DialogSize.Y / 2f + 100f;
        // Slimmer than WideButton so that three fit: Home spans -356 to -244, Replay -178 to 74
        // and Upgrade 90 to 342, inside the panel's 410 each side.
        var narrow = new Vector2(252f, WideButton.Y);
        UiKit.FittedRoundButton("Home", body, new Vector2(-300f, buttonsY), RoundButtonSize, "button_round_cream", "home")
            .onClick.AddListener(end.clickOnHome);
        UiKit.TextButton("Replay", body, new Vector2(-52f, buttonsY), narrow, "button_orange", "Replay", "restart", 36f)
            .onClick.AddListener(end.clickOnReplay);
        UiKit.TextButton("Upgrade", body, new Vector2(216f, buttonsY), narrow, "button_blue", "Upgrade", "hammer_and_wrench", 36f)
            .onClick.AddListener(end.clickOnUpgradeButton);
    }

    /// <summary>A dimmed backdrop holding a panel with a coloured header; answers the dialog and the body its content goes on.</summary>
    private static (GameObject dialog, Transform body) Dialog(Transform parent, string name, string heading, Color band, bool dimmed,
        out Text title)
    {
        // Without dimming the backdrop is only made transparent; it still covers the full 1920 by
        // 1080 and catches taps.
        var backdrop = UiKit.Box($"{name} Backdrop", parent, Vector2.Zero, new Vector2(1920f, 1080f), dimmed ? Palette.dimDeep : Color.clear,
            catchesTaps: true);
        backdrop.gameObject.SetActive(false);
        var panel = UiKit.Panel($"{name} Dialogue", backdrop.transform, new Vector2(0f, DialogY), DialogSize);
        var dialog = panel.gameObject;
        // Backdrop and panel are both inactive now, so a dialog appears only once both are
        // activated.
        dialog.SetActive(false);

        // Centred 10 below the panel's top edge and 120 high, the header sticks out 50 above the
        // panel.
        var header = UiKit.Box("Header", dialog.transform, new Vector2(0f, DialogSize.Y / 2f - 10f), new Vector2(DialogSize.X - 80f, HeaderHeight), band);
        if (UiKit.Sprite("panel_header") is { } headerSprite) header.sprite = headerSprite;
        UiKit.Label("Heading", header.transform, new Vector2(0f, 18f), new Vector2(DialogSize.X - 120f, 64f), heading, 50f, Color.white, outlined: true);
        // Left empty and handed back through the out parameter, so that the level's name can be
        // written later through levelText.
        title = UiKit.Label("Level", header.transform, new Vector2(0f, -32f), new Vector2(DialogSize.X - 120f, 44f), "", 32f, Color.white, outlined: true);
        return (dialog, dialog.transform);
    }

    /// <summary>
    /// Plays a rewarded video through the ad manager and runs <paramref name="reward"/> if it was
    /// watched to the end; the manager says why when no video can play.
    /// </summary>
    private static void watchVideo(string placement, Action reward)
    {
        SoundManager.current.buttonSound(1f);
        AdsManager.current.ShowRewarded(reward, placement);
    }
}
