/*
 * Builds the main menu as one tree of objects, in back-to-front order: whatever is added to the
 * root later covers what came before. Build creates the MainMenuUI, MainMenu and SplashPopup
 * components near the pieces they drive, and the helpers fill in their fields and bind their
 * buttons. The root stays inactive until the last line, so these components wake only when the
 * references they read are set. BuildSettings hands its buttons back because the dialogs two of
 * them open are made afterwards. The offline guard gets a root of its own, since it has to outlive
 * this scene.
 */
using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Services;

namespace CounterRush.Game.Frontend;

/// <summary>
/// The main menu, as a floor plan: the café wall with the chef behind a counter of treats, the
/// title, the big play button, the settings button with its fan (the settings panel, privacy policy,
/// rating, more games, quit), the settings panel, the quit dialog, the consent pop-up, the loading screen, and the offline pop-up
/// that stays for the whole run.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "Main Menu";

    // ---- layout (canvas 1920x1080, origin at the centre, y up) ----
    private static readonly Vector2 Canvas = new(1920f, 1080f);
    /// <summary>
    /// The top spans y -236 to -364. The chef's picture reaches down to -355, so the counter hides
    /// its lower edge; moving either one means checking the other.
    /// </summary>
    private const float CounterTopY = -300f, CounterTopHeight = 128f;
    private static readonly Vector2 ChefAt = new(-620f, -120f);
    private const float ChefSize = 470f;
    /// <summary>
    /// Each y puts the treat's lower edge on the counter top: churros at -205 - 75 = -280,
    /// strawberry at -220 - 50 = -270. A new size needs a new y.
    /// </summary>
    private static readonly (string sprite, Vector2 at, float size)[] Treats =
    [
        ("churros", new(-300f, -205f), 150f),
        ("cupcake", new(340f, -200f), 150f),
        ("coffee_cup", new(520f, -205f), 130f),
        ("strawberry", new(680f, -220f), 100f),
        ("doughnut", new(-880f, -215f), 120f),
    ];
    private static readonly (Vector2 at, float size)[] Sparkles = [(new(-640f, 330f), 110f), (new(650f, 250f), 90f), (new(540f, 380f), 60f)];
    private static readonly Vector2 TitleAt = new(0f, 300f), TitleSize = new(1400f, 200f);
    private const float TitleFont = 168f;
    private static readonly Vector2 TaglineAt = new(0f, 170f);
    private static readonly Vector2 PlayAt = new(0f, -10f), PlaySize = new(470f, 180f);
    private const float PlayFont = 84f;
    private static readonly Vector2 SettingsAt = new(820f, -430f);
    /// <summary>
    /// The gap is measured between centres, so neighbouring fan buttons stand 150 - 112 = 38 apart.
    /// The settings button is larger than the fan's and covers them while they are folded.
    /// </summary>
    private const float SettingsSize = 130f, FanButtonSize = 112f, FanGap = 150f;
    private static readonly Vector2 VersionAt = new(-800f, -500f);
    private static readonly Vector2 ConsentSize = new(1000f, 640f), QuitSize = new(780f, 520f), OfflineSize = new(820f, 560f);

    private static readonly string[] MenuTips =
    [
        .. HudBuilder.LoadingTips,
        "Every level has three sub-levels; win them all to earn the level's key.",
        "Lost levels cost energy, and energy refills while you are away.",
    ];

    public static void Build()
    {
        var root = new GameObject("Main Menu");
        root.SetActive(false); // wired first, woken once everything is in place
        root.transform.sizeDelta = Canvas;
        var ui = root.AddComponent<MainMenuUI>();
        var menu = root.AddComponent<MainMenu>();
        ui.mainMenu = menu;
        menu.maineMenuUI = ui;
        ui.Tips = MenuTips;

        // ---- the café behind the title ----
        UiKit.Picture("Wall", root.transform, Vector2.Zero, Canvas, "wall_cafe", Palette.wallCafe);
        foreach (var (at, size) in Sparkles) UiKit.Icon("Sparkles", root.transform, at, size, "sparkles");
        UiKit.Icon("Chef", root.transform, ChefAt, ChefSize, "chef");
        // Four tiles of 512 centred at -768, -256, 256 and 768 cover x -1024 to 1024, running 64
        // past the canvas on both sides.
        for (var i = 0; i < 4; i++)
            UiKit.Picture($"Counter Top {i + 1}", root.transform, new Vector2(-768f + 512f * i, CounterTopY), new Vector2(512f, CounterTopHeight), "counter_top", Palette.counterTop);
        // The front starts where the top ends: its centre is -300 - 64 - 128 = -492, so it spans
        // -364 to -620 and runs past the canvas bottom at -540.
        for (var i = 0; i < 4; i++)
            UiKit.Picture($"Counter Front {i + 1}", root.transform, new Vector2(-768f + 512f * i, CounterTopY - CounterTopHeight / 2f - 128f),
                new Vector2(512f, 256f), "counter_front", Palette.counterFront);
        foreach (var (sprite, at, size) in Treats)
        {
            // The shadow is added before its treat so that it lies beneath. For churros (size 150)
            // it is 135 by 33, centred 63 below the treat's centre.
            UiKit.Picture("Shadow", root.transform, at - new Vector2(0f, size * 0.42f), new Vector2(size * 0.9f, size * 0.22f), "shadow", Palette.shadowWarm);
            UiKit.Icon(sprite, root.transform, at, size, sprite);
        }

        // ---- title ----
        UiKit.Label("Title Shadow", root.transform, TitleAt + new Vector2(6f, -10f), TitleSize, "Counter Rush", TitleFont, Palette.textDark.WithAlpha(0.35f), FontWeight.SemiBold);
        UiKit.Label("Title", root.transform, TitleAt, TitleSize, "Counter Rush", TitleFont, Palette.accent, FontWeight.SemiBold)
            .SetOutline(Color.white, 10f);
        UiKit.Label("Tagline", root.transform, TaglineAt, new Vector2(1300f, 70f), "Serve every sweet order before patience runs out!", 44f, Color.white, FontWeight.SemiBold)
            .SetOutline(Palette.textDark.WithAlpha(0.8f), 4f);

        // ---- play: dimmed until the menu is ready ----
        var play = UiKit.Plate("Play", root.transform, PlayAt, PlaySize, "button_green", Palette.good);
        UiKit.Icon("Icon", play.transform, new Vector2(-PlaySize.X / 2f + 95f, 4f), 100f, "play");
        // Shifted right to leave room for the icon at x -140: the caption box is 470 - 160 = 310
        // wide and spans -115 to 195, inside the plate's edge at 235.
        UiKit.Label("Caption", play.transform, new Vector2(40f, 6f), new Vector2(PlaySize.X - 160f, PlaySize.Y - 30f), "Play", PlayFont, Color.white, FontWeight.SemiBold)
            .SetOutline(Palette.textDark.WithAlpha(0.55f), 4f);
        menu.playButton = play.gameObject.AddComponent<Button>();
        menu.playButton.interactable = false;
        menu.playButton.onClick.AddListener(menu.clickOnPlayButton);

        UiKit.Label("Version", root.transform, VersionAt, new Vector2(300f, 44f), "v" + Application.version, 28f, Palette.textDark.WithAlpha(0.7f), FontWeight.Regular);

        // ---- settings and its fan (the fan sits under the button that opens it) ----
        var settings = BuildSettings(root.transform, ui);

        // ---- consent ----
        var consentLayer = UiKit.Layer("Consent", root.transform, Palette.dim);
        // Sits on the root, not on the consent layer, so that switching the layer off does not
        // switch the component off with it.
        var splash = root.AddComponent<SplashPopup>();
        splash.PolicyPanel = BuildConsent(consentLayer.transform, splash);
        splash.OnPolicyAccept.AddListener(menu.startTheGame);
        // The layer and the panel inside it both start inactive, so the panel is visible only once
        // both are switched on.
        consentLayer.SetActive(false);

        // ---- the quit dialog, over the consent too: the back key reaches it from anywhere ----
        var dialogs = UiKit.Layer("Dialogs", root.transform, Palette.dim);
        var quit = BuildQuit(dialogs.transform, ui);
        ui.exitDialogue = quit;
        // MainMenuUI.Update ignores the back key while a settings panel is open, so this panel has
        // to close itself.
        var panel = SettingsPanelBuilder.Build(dialogs.transform, ui.clickOnCrossOfDialogues, closesOnBackKey: true);
        ui.settingDialogue = panel.gameObject;
        dialogs.SetActive(false);
        // The keys are the names given in BuildSettings; renaming a button there without changing
        // it here throws when the menu is built.
        settings["Quit"].onClick.AddListener(() => ui.showClickedDialogue(quit));
        settings["Options"].onClick.AddListener(() => ui.showClickedDialogue(panel.gameObject));

        // ---- loading screen, over everything ----
        BuildLoading(root.transform, menu, ui);

        // ---- the offline guard, one for the whole run ----
        if (NoInternetPopup.instance is null) BuildOffline();

        root.SetActive(true);
    }

    /// <summary>The settings button and its fan; the fan's buttons by name (Options and Quit are wired by the caller, to their dialogs).</summary>
    private static Dictionary<string, Button> BuildSettings(Transform root, MainMenuUI ui)
    {
        var made = new Dictionary<string, Button>();
        var fan = new GameObject("Settings Fan", root);
        // Placed on the settings button, so that local zero, where moveButtonsBack sends the
        // buttons, is right behind it.
        fan.transform.localPosition = new Vector3(SettingsAt, 0f);
        ui.settingsButtons = fan;
        (string name, string icon, string caption, Action? action)[] buttons =
        [
            ("Options", "speaker_on", "Settings", null),
            ("Privacy", "shield", "Privacy", () => ui.clickOnFanLink(AdConstants.PrivacyPolicyLink)),
            ("Rate", "star", "Rate us", () => ui.clickOnFanLink(AdConstants.StoreLink)),
            ("More Games", "globe", "More games", ui.clickOnMoreApp),
            ("Quit", "door", "Quit", null),
        ];
        var positions = new Vector3[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, icon, caption, action) = buttons[i];
            var button = UiKit.RoundButton(name, fan.transform, Vector2.Zero, icon, FanButtonSize, "button_round_cream", iconShare: 0.56f);
            // These actions end by folding the fan, as showClickedDialogue does for the two
            // buttons without one; a new action must do so too, or the fan stays open.
            if (action is not null) button.onClick.AddListener(action);
            made[name] = button;
            // A child of the button, not of the fan: MainMenuUI pairs the fan's children with
            // buttonsPosition by index, and an extra child would shift the pairs.
            UiKit.Label("Caption", button.transform, new Vector2(0f, -FanButtonSize / 2f - 26f), new Vector2(180f, 40f), caption, 28f, Color.white, FontWeight.SemiBold)
                .SetOutline(Palette.textDark.WithAlpha(0.85f), 3f);
            button.gameObject.SetActive(false);
            // Local to the fan, in the order the buttons are created: -150, -300 and so on to
            // -750, which is x 670 down to 70 on the canvas.
            positions[i] = new Vector3(-FanGap * (i + 1), 0f, 0f);
        }
        ui.buttonsPosition = positions;
        var settings = UiKit.RoundButton("Settings", root, SettingsAt, "settings", SettingsSize, iconShare: 0.56f);
        settings.onClick.AddListener(ui.clickOnSettingsButton);
        return made;
    }

    private static GameObject BuildQuit(Transform layer, MainMenuUI ui)
    {
        var d = UiKit.Dialog("Quit Dialogue", layer, QuitSize, "Leaving already?").dialog;
        UiKit.Icon("Icon", d.transform, new Vector2(0f, 70f), 140f, "waving_hand");
        UiKit.Label("Text", d.transform, new Vector2(0f, -45f), new Vector2(660f, 70f), "The customers will miss you!", UiKit.BodyFont, Palette.textDark, FontWeight.Regular);
        // The back key calls the same clickOnPlayOn while this dialog is open.
        UiKit.ActionButton("Stay", d.transform, new Vector2(-170f, -170f), "button_green", "Stay", ui.clickOnPlayOn);
        UiKit.ActionButton("Quit", d.transform, new Vector2(170f, -170f), "button_red", "Quit", ui.clickOnQuitButton);
        return d;
    }

    private static GameObject BuildConsent(Transform layer, SplashPopup splash)
    {
        var d = UiKit.Dialog("Policy Panel", layer, ConsentSize, "Your Privacy").dialog;
        UiKit.Icon("Icon", d.transform, new Vector2(0f, 125f), 120f, "shield");
        UiKit.Label("Text", d.transform, new Vector2(0f, -20f), new Vector2(860f, 170f),
            "Counter Rush shows ads and keeps a small play diary on this computer (levels started, won and lost) to make the game better. No personal data is collected.",
            34f, Palette.textDark, FontWeight.Regular);
        UiKit.ActionButton("Privacy Policy", d.transform, new Vector2(-200f, -215f), "button_blue", "Privacy Policy", splash.VisitWebsite, size: new Vector2(340f, 110f));
        UiKit.ActionButton("Accept", d.transform, new Vector2(200f, -215f), "button_green", "Accept", splash.Accept, size: new Vector2(340f, 110f));
        d.SetActive(false);
        return d;
    }

    /// <summary>
    /// The fields are filled by position: the first three go to the menu, the tips text to the UI.
    /// </summary>
    private static void BuildLoading(Transform root, MainMenu menu, MainMenuUI ui) =>
        (menu.loadingScreen, menu.fillLoadingImage, menu.loadingStatus, ui.tipsText) = HudBuilder.LoadingScreen(root);

    private static void BuildOffline()
    {
        var root = new GameObject("No Internet");
        root.transform.sizeDelta = Canvas;
        // This root is not switched off while it is wired: the guard's Awake and OnEnable only
        // claim the instance and start listening, and Popup is first needed when a scene loads.
        var guard = root.AddComponent<NoInternetPopup>();
        var popup = UiKit.Layer("Popup", root.transform, Palette.dim);
        var d = UiKit.Dialog("Offline Dialogue", popup.transform, OfflineSize, "No Internet").dialog;
        // The guard switches only the layer around it, so the dialog itself has to stay on.
        d.SetActive(true);
        UiKit.Icon("Icon", d.transform, new Vector2(0f, 85f), 150f, "no_connection");
        UiKit.Label("Text", d.transform, new Vector2(0f, -50f), new Vector2(700f, 90f), "Check your connection, then try again.", UiKit.BodyFont, Palette.textDark, FontWeight.Regular);
        UiKit.ActionButton("Play Offline", d.transform, new Vector2(-170f, -190f), "button_orange", "Play Offline", guard.PlayOffline);
        UiKit.ActionButton("Retry", d.transform, new Vector2(170f, -190f), "button_green", "Retry", guard.Retry);
        // Must start off: show() returns early when the pop-up is already active, and would then
        // neither pause the game nor hold the audio.
        popup.SetActive(false);
        guard.Popup = popup;
        guard.PauseTimeScale = true;
        // Off by default in the guard; with it on, show() holds the music and cues and hide() lets
        // them go.
        guard.MuteAudioListner = true;
    }
}
