using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Services;
using H = CounterRush.Game.Frontend.HudBuilder;

namespace CounterRush.Game.Frontend;

/// <summary>
/// The main menu, as a floor plan: the café wall with the chef behind a counter of treats, the
/// title, the big play button, the settings button with its fan (privacy policy, rating, more
/// games, quit), the quit dialog, the consent pop-up, the loading screen, and the offline pop-up
/// that stays for the whole run.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "Main Menu";

    // ---- layout (canvas 1920x1080, origin at the centre, y up) ----
    private static readonly Vector2 Canvas = new(1920f, 1080f);
    private const float CounterTopY = -300f, CounterTopHeight = 128f;
    private static readonly Vector2 ChefAt = new(-620f, -120f);
    private const float ChefSize = 470f;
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
    private const float SettingsSize = 130f, FanButtonSize = 112f, FanGap = 150f;
    private static readonly Vector2 VersionAt = new(-800f, -500f);
    private static readonly Vector2 ConsentSize = new(1000f, 640f), QuitSize = new(780f, 520f), OfflineSize = new(820f, 560f);

    // ---- palette ----
    private static readonly Color Wall = Color.FromHex("#FBE3C8");
    private static readonly Color CounterTop = Color.FromHex("#D9A066");
    private static readonly Color CounterFront = Color.FromHex("#B9783F");
    private static readonly Color Shadow = new(0.29f, 0.18f, 0.11f, 0.30f);

    private static readonly string[] MenuTips =
    [
        .. H.LoadingTips,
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
        H.Picture("Wall", root.transform, Vector2.Zero, Canvas, "wall_cafe", Wall);
        foreach (var (at, size) in Sparkles) H.Icon("Sparkles", root.transform, at, size, "sparkles");
        H.Icon("Chef", root.transform, ChefAt, ChefSize, "chef");
        for (var i = 0; i < 4; i++)
            H.Picture($"Counter Top {i + 1}", root.transform, new Vector2(-768f + 512f * i, CounterTopY), new Vector2(512f, CounterTopHeight), "counter_top", CounterTop);
        for (var i = 0; i < 4; i++)
            H.Picture($"Counter Front {i + 1}", root.transform, new Vector2(-768f + 512f * i, CounterTopY - CounterTopHeight / 2f - 128f),
                new Vector2(512f, 256f), "counter_front", CounterFront);
        foreach (var (sprite, at, size) in Treats)
        {
            H.Picture("Shadow", root.transform, at - new Vector2(0f, size * 0.42f), new Vector2(size * 0.9f, size * 0.22f), "shadow", Shadow);
            H.Icon(sprite, root.transform, at, size, sprite);
        }

        // ---- title ----
        H.Label("Title Shadow", root.transform, TitleAt + new Vector2(6f, -10f), TitleSize, "Counter Rush", TitleFont, H.TextDark.WithAlpha(0.35f), FontWeight.SemiBold);
        H.Label("Title", root.transform, TitleAt, TitleSize, "Counter Rush", TitleFont, H.Accent, FontWeight.SemiBold)
            .SetOutline(Color.white, 10f);
        H.Label("Tagline", root.transform, TaglineAt, new Vector2(1300f, 70f), "Serve every sweet order before patience runs out!", 44f, Color.white, FontWeight.SemiBold)
            .SetOutline(H.TextDark.WithAlpha(0.8f), 4f);

        // ---- play: dimmed until the menu is ready ----
        var play = H.Picture("Play", root.transform, PlayAt, PlaySize, "button_green", H.Good);
        play.raycastTarget = true;
        H.Icon("Icon", play.transform, new Vector2(-PlaySize.X / 2f + 95f, 4f), 100f, "play");
        H.Label("Caption", play.transform, new Vector2(40f, 6f), new Vector2(PlaySize.X - 160f, PlaySize.Y - 30f), "Play", PlayFont, Color.white, FontWeight.SemiBold)
            .SetOutline(H.TextDark.WithAlpha(0.55f), 4f);
        menu.playButton = play.gameObject.AddComponent<Button>();
        menu.playButton.interactable = false;
        menu.playButton.onClick.AddListener(menu.clickOnPlayButton);

        H.Label("Version", root.transform, VersionAt, new Vector2(300f, 44f), "v" + Application.version, 28f, H.TextDark.WithAlpha(0.7f), FontWeight.Regular);

        // ---- settings and its fan (the fan sits under the button that opens it) ----
        var settings = BuildSettings(root.transform, ui);

        // ---- consent ----
        var consentLayer = Layer("Consent", root.transform);
        var splash = root.AddComponent<SplashPopup>();
        splash.PolicyPanel = BuildConsent(consentLayer.transform, splash);
        splash.OnPolicyAccept.AddListener(menu.startTheGame);
        consentLayer.SetActive(false);

        // ---- the quit dialog, over the consent too: the back key reaches it from anywhere ----
        var dialogs = Layer("Dialogs", root.transform);
        var quit = BuildQuit(dialogs.transform, ui);
        ui.exitDialogue = quit;
        dialogs.SetActive(false);
        settings["Quit"].onClick.AddListener(() => ui.showClickedDialogue(quit));

        // ---- loading screen, over everything ----
        BuildLoading(root.transform, menu, ui);

        // ---- the offline guard, one for the whole run ----
        if (NoInternetPopup.instance is null) BuildOffline();

        root.SetActive(true);
    }

    /// <summary>The settings button and its fan; the fan's buttons by name (Quit is wired by the caller, to its dialog).</summary>
    private static Dictionary<string, Button> BuildSettings(Transform root, MainMenuUI ui)
    {
        var made = new Dictionary<string, Button>();
        var fan = new GameObject("Settings Fan", root);
        fan.transform.localPosition = new Vector3(SettingsAt, 0f);
        ui.settingsButtons = fan;
        (string name, string icon, string caption, Action? action)[] buttons =
        [
            ("Privacy", "shield", "Privacy", () => ui.clickOnFanLink(AdConstants.PrivacyPolicyLink)),
            ("Rate", "star", "Rate us", () => ui.clickOnFanLink(AdConstants.StoreLink)),
            ("More Games", "globe", "More games", ui.clickOnMoreApp),
            ("Quit", "door", "Quit", null),
        ];
        var positions = new Vector3[buttons.Length];
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, icon, caption, action) = buttons[i];
            var button = Round(name, fan.transform, Vector2.Zero, FanButtonSize, "button_round_cream", icon);
            if (action is not null) button.onClick.AddListener(action);
            made[name] = button;
            H.Label("Caption", button.transform, new Vector2(0f, -FanButtonSize / 2f - 26f), new Vector2(180f, 40f), caption, 28f, Color.white, FontWeight.SemiBold)
                .SetOutline(H.TextDark.WithAlpha(0.85f), 3f);
            button.gameObject.SetActive(false);
            positions[i] = new Vector3(-FanGap * (i + 1), 0f, 0f);
        }
        ui.buttonsPosition = positions;
        var settings = Round("Settings", root, SettingsAt, SettingsSize, "button_round", "settings");
        settings.onClick.AddListener(ui.clickOnSettingsButton);
        return made;
    }

    private static GameObject BuildQuit(Transform layer, MainMenuUI ui)
    {
        var d = Dialog("Quit Dialogue", layer, QuitSize, "Leaving already?");
        H.Icon("Icon", d.transform, new Vector2(0f, 70f), 140f, "waving_hand");
        H.Label("Text", d.transform, new Vector2(0f, -45f), new Vector2(660f, 70f), "The customers will miss you!", H.BodyFont, H.TextDark, FontWeight.Regular);
        H.ActionButton("Stay", d.transform, new Vector2(-170f, -170f), "button_green", "Stay", ui.clickOnPlayOn);
        H.ActionButton("Quit", d.transform, new Vector2(170f, -170f), "button_red", "Quit", ui.clickOnQuitButton);
        return d;
    }

    private static GameObject BuildConsent(Transform layer, SplashPopup splash)
    {
        var d = Dialog("Policy Panel", layer, ConsentSize, "Your Privacy");
        H.Icon("Icon", d.transform, new Vector2(0f, 125f), 120f, "shield");
        H.Label("Text", d.transform, new Vector2(0f, -20f), new Vector2(860f, 170f),
            "Counter Rush shows ads and keeps a small play diary on this computer (levels started, won and lost) to make the game better. No personal data is collected.",
            34f, H.TextDark, FontWeight.Regular);
        H.ActionButton("Privacy Policy", d.transform, new Vector2(-200f, -215f), "button_blue", "Privacy Policy", splash.VisitWebsite, size: new Vector2(340f, 110f));
        H.ActionButton("Accept", d.transform, new Vector2(200f, -215f), "button_green", "Accept", splash.Accept, size: new Vector2(340f, 110f));
        d.SetActive(false);
        return d;
    }

    private static void BuildLoading(Transform root, MainMenu menu, MainMenuUI ui)
    {
        var loading = H.LoadingScreen(root);
        menu.fillLoadingImage = loading.fill;
        menu.loadingStatus = loading.percent;
        ui.tipsText = loading.tip;
        menu.loadingScreen = loading.screen;
    }

    private static void BuildOffline()
    {
        var root = new GameObject("No Internet");
        root.transform.sizeDelta = Canvas;
        var guard = root.AddComponent<NoInternetPopup>();
        var popup = Layer("Popup", root.transform);
        var d = Dialog("Offline Dialogue", popup.transform, OfflineSize, "No Internet");
        d.SetActive(true);
        H.Icon("Icon", d.transform, new Vector2(0f, 85f), 150f, "no_connection");
        H.Label("Text", d.transform, new Vector2(0f, -50f), new Vector2(700f, 90f), "Check your connection, then try again.", H.BodyFont, H.TextDark, FontWeight.Regular);
        H.ActionButton("Play Offline", d.transform, new Vector2(-170f, -190f), "button_orange", "Play Offline", guard.PlayOffline);
        H.ActionButton("Retry", d.transform, new Vector2(170f, -190f), "button_green", "Retry", guard.Retry);
        popup.SetActive(false);
        guard.Popup = popup;
        guard.PauseTimeScale = true;
        guard.MuteAudioListner = true;
    }

    // ---- pieces ----

    /// <summary>A full-screen layer with a dim that catches the taps behind what it holds.</summary>
    private static GameObject Layer(string name, Transform parent)
    {
        var layer = new GameObject(name, parent);
        layer.transform.sizeDelta = Canvas;
        H.Box("Dim", layer.transform, Vector2.Zero, Canvas, H.Dim);
        return layer;
    }

    /// <summary>A panel with a header band in the café accent and its title; starts hidden.</summary>
    private static GameObject Dialog(string name, Transform layer, Vector2 size, string title)
    {
        var d = H.Sliced(name, layer, Vector2.Zero, size).gameObject;
        var header = H.Picture("Header", d.transform, new Vector2(0f, size.Y / 2f - H.HeaderHeight / 2f - 14f), new Vector2(size.X - 28f, H.HeaderHeight),
            "panel_header_cafe", H.Accent);
        H.Label("Title", header.transform, new Vector2(0f, 4f), new Vector2(size.X - 80f, H.HeaderHeight - 10f), title, H.TitleFont, Color.white, FontWeight.SemiBold)
            .SetOutline(H.TextDark.WithAlpha(0.55f), 2.5f);
        d.SetActive(false);
        return d;
    }

    private static Button Round(string name, Transform parent, Vector2 at, float size, string sprite, string icon)
    {
        var image = H.Picture(name, parent, at, new Vector2(size, size), sprite, H.Warn);
        image.raycastTarget = true;
        H.Icon("Icon", image.transform, Vector2.Zero, size * 0.56f, icon);
        return image.gameObject.AddComponent<Button>();
    }
}
