using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Restaurants;
using CounterRush.Game.Rewards;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Progress;

/// <summary>
/// The level map, as a floor plan: a warm café backdrop, a winding path of level buttons that scrolls
/// sideways (drag or wheel) and ends at the sign of the next restaurant, the top bar (coins, gems,
/// energy, keys, settings, home), the cupcake maker, and one dimmed layer with the target screen, the
/// small dialogs, the settings, the upgrade window, the energy dialog and the shop; the loading
/// screen over all. The positions come first; the rest only wires the pieces.
/// </summary>
public static class LevelsUpgradesScene
{
    public const string Name = "Levels Upgrades";

    // ---- the path: each restaurant's stretch, in the registry's order ----
    /// <summary>
    /// Level number, keys needed, and the scene it plays in: its restaurant's, the one whose level
    /// range holds it. The range is the registry's own word, known before the level data loads and
    /// the same for all three sub-levels; the level data's "GP_NO" is held to it by the level data tests.
    /// </summary>
    public static readonly (int level, int requiredKeys, string scene)[] Levels = PathRows(RestaurantRegistry.all);

    /// <summary>The world signs: after which level they stand, the restaurant they open, its keys, its picture.</summary>
    public static readonly (int afterLevel, string title, int requiredKeys, string icon)[] WorldSigns = Signs(RestaurantRegistry.all);

    /// <summary>
    /// Gift number (its stored flag), keys it needs and the levels it hides, in reveal order. A gift
    /// never needs more keys than the first of its levels, so the path cannot show one of them early.
    /// </summary>
    public static readonly (int number, int keysRequired, int firstLevel, int lastLevel)[] Gifts =
        RestaurantRegistry.all.SelectMany(r => r.map.gifts).ToArray();

    /// <summary>The rows of each restaurant's levels on the map; more keys than a restaurant has levels is a mistake of its map.</summary>
    internal static (int level, int requiredKeys, string scene)[] PathRows(IEnumerable<RestaurantDefinition> restaurants) =>
        restaurants.SelectMany(r => r.map.requiredKeys.Length <= r.lastLevel - r.firstLevel + 1
            ? r.map.requiredKeys.Select((keys, i) => (r.firstLevel + i, keys, r.sceneName))
            : throw new InvalidOperationException(
                $"Level {r.lastLevel + 1} of the map is past {r.title}'s levels ({r.firstLevel}-{r.lastLevel}).")).ToArray();

    /// <summary>A restaurant's sign stands after the last level of the one before it, once all of that one's levels are on the map.</summary>
    internal static (int afterLevel, string title, int requiredKeys, string icon)[] Signs(IReadOnlyList<RestaurantDefinition> restaurants) =>
        restaurants.Skip(1).Select((r, i) => (before: restaurants[i], sign: r.map.sign))
            .Where(p => p.sign is not null && p.before.map.requiredKeys.Length == p.before.lastLevel - p.before.firstLevel + 1)
            .Select(p => (p.before.lastLevel, p.sign!.Value.title, p.sign.Value.requiredKeys, p.sign.Value.icon)).ToArray();

    /// <summary>
    /// Where each restaurant's stretch begins on the path's scroll bar (halfway between its first level
    /// and the stop before it, so the title turns as its sign comes to the middle), with its title and wall.
    /// </summary>
    private static (float from, string title, Color wall)[] Stretches(LevelManager path)
    {
        var rows = new List<(float, string, Color)>();
        // Entry i of the path's buttons is the row i of the levels (the buttons have not woken to read their names yet).
        var scroll = Levels.Select((row, i) => (row.level, path.level[i].valueOfScroll)).ToDictionary(p => p.level, p => p.valueOfScroll);
        foreach (var r in RestaurantRegistry.all)
        {
            if (!scroll.TryGetValue(r.firstLevel, out var first)) continue;
            var from = scroll.TryGetValue(r.firstLevel - 1, out var before) ? (first + before) / 2f : 0f;
            rows.Add((from, r.title, r.wallColour));
        }
        return [.. rows];
    }

    // ---- the doors to the rewards (bottom right, clear of the path's buttons) ----
    private static readonly Vector2 WheelDoorAt = new(845f, -385f), TrophyDoorAt = new(665f, -385f);
    private const float DoorSize = 140f, GiftSize = 230f;

    // ---- layout (canvas 1920x1080, origin at the centre, y up) ----
    private static readonly Vector2 PathAt = new(0f, -30f), PathSize = new(1920f, 860f);
    private const float PathMargin = 420f, StopSpacing = 270f;
    /// <summary>The scroll bar's handle is never shorter than this share of the bar, however long the path.</summary>
    private const float MinHandleShare = 0.07f;
    private const float WaveHeight = 170f, WaveStep = 0.85f, WaveY = 40f;
    private const float ButtonSize = 150f, SignWidth = 300f, SignHeight = 250f;
    private const int DotsPerStep = 3;
    private static readonly Vector2 StepSize = new(44f, 33f);
    private static readonly string[] DecorSprites = ["shortcake", "coffee_cup", "doughnut", "croissant", "cupcake", "strawberry", "churros", "blueberries"];
    private const float EndWidth = 360f, EndHeight = 320f, EndGap = 110f;
    private const float MarkerSize = 44f;

    private const float BarY = 486f;
    private static readonly Vector2 CoinsAt = new(-845f, BarY), GemsAt = new(-628f, BarY), EnergyAt = new(-380f, BarY);
    private static readonly Vector2 KeysAt = new(-95f, BarY), TitleAt = new(260f, BarY);
    private static readonly Vector2 ShopAt = new(580f, BarY), SettingsAt = new(720f, BarY), HomeAt = new(860f, BarY);
    private static readonly Vector2 CupCakeAt = new(-760f, -360f);
    private static readonly Vector2 ScrollAt = new(120f, -505f), ScrollSize = new(900f, 22f);

    private static readonly Vector2 TargetSize = new(1040f, 1000f);
    private static readonly Vector2 DialogSize = UiKit.DialogSize;
    private static readonly float[] StarX = [-160f, 0f, 160f];
    private const float StarY = 315f, StarSize = 120f;
    private const float GoalCaptionY = 212f, GoalY = 110f, GoalTextY = -20f, CaptionY = 270f;
    // The boosts stand a little higher than the buttons need, for each boost's short line under its name.
    private static readonly Vector2 BoostsAt = new(0f, -150f);
    private static readonly Vector2 PlayAt = new(0f, -420f), PlayAside = new(190f, -420f), UpgradeAt = new(-190f, -420f);
    private static readonly Vector2 BigButton = new(340f, 120f);

    /// <summary>Canvas x of stop i on the strip (relative to the strip's centre) and its height.</summary>
    private static Vector2 Stop(int i, float width) => new(-width / 2f + PathMargin + i * StopSpacing, WaveY + WaveHeight * MathF.Sin(i * WaveStep));

    public static void Build()
    {
        var root = new GameObject("Levels Upgrades");
        root.SetActive(false); // wired first, woken once everything is in place
        root.transform.sizeDelta = new Vector2(1920f, 1080f);

        var hub = root.AddComponent<LevelAndUpgradeManager>();
        var ui = root.AddComponent<UpgradesAndLevelUI>();
        hub.ui = ui;
        ui.levelAndUpgradeManager = hub;
        ui.Tips = [.. HudBuilder.LoadingTips];

        // ---- backdrop ----
        UiKit.Picture("Backdrop", root.transform, Vector2.Zero, UiKit.Screen, "map_cafe", Palette.wallCafe);
        var wash = UiKit.Box("Backdrop Wash", root.transform, Vector2.Zero, UiKit.Screen, Color.clear);

        // ---- the path ----
        var levelManager = BuildPath(root.transform, hub, ui);
        hub.levelManager = levelManager;

        // ---- the map's own pieces over the path ----
        var mapLayer = UiKit.Layer("Map", root.transform).transform;
        var flying = UiKit.Layer("Flying", root.transform).transform;
        levelManager.flightLayer = flying;

        // ---- top bar ----
        var topBar = UiKit.Layer("Top Bar", root.transform).transform;
        UiKit.Box("Band", topBar, new Vector2(0f, BarY), new Vector2(1920f, 120f), Palette.panel.WithAlpha(0.9f));
        UiKit.Box("Band Edge", topBar, new Vector2(0f, BarY - 62f), new Vector2(1920f, 6f), Palette.panelBorder);
        var (coinIcon, coinText) = UiKit.CurrencyPill("Coins", topBar, CoinsAt, "coin", Palette.coinGold);
        var (gemIcon, gemText) = UiKit.CurrencyPill("Gems", topBar, GemsAt, "gem", Palette.gemBlue);
        var (keyIcon, keyText) = UiKit.CurrencyPill("Keys", topBar, KeysAt, "key", Palette.keyGold);
        var title = UiKit.Label("Title", topBar, TitleAt, new Vector2(440f, 90f), RestaurantRegistry.all[0].title, 48f, Color.white, FontWeight.SemiBold);
        title.SetOutline(Palette.textDark.WithAlpha(0.6f), 3f);
        var mapTitle = root.AddComponent<MapTitle>();
        mapTitle.title = title;
        mapTitle.wash = wash;
        mapTitle.bar = levelManager.scrollValueBar;
        mapTitle.stretches = Stretches(levelManager);
        UiKit.RoundButton("Shop", topBar, ShopAt, "shop").onClick.AddListener(ui.clickOnShopButton);
        var settings = UiKit.RoundButton("Settings", topBar, SettingsAt, "settings");
        settings.onClick.AddListener(ui.clickOnSettingsButton);
        var home = UiKit.RoundButton("Home", topBar, HomeAt, "home");
        home.onClick.AddListener(ui.goToMainMenu);
        ui.newEateryText = [keyText];

        // ---- dialogs ----
        var layer = UiKit.Layer("Dialogs", root.transform, Palette.dim); // its dim catches taps behind dialogs
        var (hutCoinIcon, hutCoins) = UiKit.CurrencyPill("Coins", layer.transform, CoinsAt, "coin", Palette.coinGold);
        var (hutGemIcon, hutGems) = UiKit.CurrencyPill("Gems", layer.transform, GemsAt, "gem", Palette.gemBlue);
        ui.coinsForShowOnBar = [coinIcon, hutCoinIcon];
        ui.gemsForShowOnBar = [gemIcon, hutGemIcon];
        ui.textForCoins = [coinText, hutCoins];
        ui.textForGems = [gemText, hutGems];

        // The boost dialogs get a layer of their own: the target screen hides its layer when it gives way to them.
        var boostLayer = UiKit.Layer("Boost Dialogs", root.transform, Palette.dim);
        BuildTargetScreen(layer.transform, boostLayer.transform, ui);
        BuildInfo(layer.transform, ui);
        BuildNoJob(layer.transform, ui);
        BuildComingUp(layer.transform, ui);
        BuildSettings(layer.transform, ui);
        hub.upgradeItemsManager = UpgradeWindowBuilder.Build(layer.transform, ui, hub);
        hub.energyHandler = EnergyBuilder.Build(topBar, EnergyAt, layer.transform, ui);
        hub.cupCakeHandler = CupCakeMakerBuilder.Build(mapLayer, CupCakeAt, layer.transform, ui, hub);
        HudBuilder.BuildShop(layer.transform, ui, new Dictionary<string, Button>(), firstPage: 0); // the map's shop opens on the boosts
        BuildRewards(mapLayer, layer.transform, hub, ui);
        layer.SetActive(false);

        // ---- the coins-and-gems flight and the key flight ----
        BuildFlight(levelManager, flying, "coin", 6, -70f, Palette.coinGold, coins: true);
        BuildFlight(levelManager, flying, "gem", 4, 70f, Palette.gemBlue, coins: false);
        var keyTarget = keyIcon.transform;
        foreach (var button in levelManager.level) button.keyMovePosition[0] = keyTarget;

        // The hint overlay over the map and its dialogs (object 0: the target screen's upgrade button).
        var hint = TutorialBuilder.Build(root.transform, null, [ui.upgradeButton]);

        BuildLoading(root.transform, hub, ui);
        ui.backKeyLayers = [layer.transform, boostLayer.transform];
        ui.backKeyBlockers = [hub.loadingScreen, hint.hand, hint.bgForTutorial];

        root.SetActive(true);
        levelManager.syncContent();
    }

    // ---- the path ----

    private static LevelManager BuildPath(Transform root, LevelAndUpgradeManager hub, UpgradesAndLevelUI ui)
    {
        // Where no world sign follows the last level on the map, the path ends at the coming-up board.
        var comingUp = Levels.Length > 0 && !WorldSigns.Any(w => w.afterLevel == Levels[^1].level);
        var stops = Levels.Length + WorldSigns.Length + (comingUp ? 1 : 0);
        var width = 2f * PathMargin + (stops - 1) * StopSpacing + (comingUp ? EndGap : 0f);
        var travel = Math.Max(0f, width - PathSize.X);

        var view = UiKit.Box("Path", root, PathAt, PathSize, Color.clear, catchesTaps: true); // a drag anywhere on the path scrolls it
        view.gameObject.AddComponent<RectMask>();
        var manager = view.gameObject.AddComponent<LevelManager>();
        manager.levelAndUpgradeManager = hub;
        manager.scrollTravel = travel;

        var strip = new GameObject("Strip", view.transform);
        strip.transform.sizeDelta = new Vector2(width, PathSize.Y);
        manager.content = strip.transform;
        var decor = UiKit.Layer("Decor", strip.transform).transform;
        var road = UiKit.Layer("Road", strip.transform).transform;
        var buttons = UiKit.Layer("Buttons", strip.transform).transform;

        // The trophy stand at the end is wider than a stop: it stands a little further out.
        Vector2 StopAt(int i) => Stop(i, width) + (comingUp && i == stops - 1 ? new Vector2(EndGap, 0f) : Vector2.Zero);

        // The stops in path order: each level, and a world sign right after the level it follows.
        var order = new List<(int level, int sign)>();
        for (var l = 0; l < Levels.Length; l++)
        {
            order.Add((l, -1));
            for (var w = 0; w < WorldSigns.Length; w++)
                if (WorldSigns[w].afterLevel == Levels[l].level) order.Add((-1, w));
        }
        if (comingUp) order.Add((-1, -1));

        // Food standing beside the path, away from the buttons: each restaurant's own along its stretch
        // (a sign stands at the start of the restaurant it opens; the end after the last one). Nothing
        // stands past the end.
        var seen = new Dictionary<RestaurantDefinition, int>();
        for (var i = 0; i < stops - 1; i++)
        {
            var at = Stop(i, width);
            var (l, w) = order[i];
            var restaurant = RestaurantRegistry.forLevel(l >= 0 ? Levels[l].level : w >= 0 ? WorldSigns[w].afterLevel + 1 : Levels[^1].level);
            var sprites = restaurant is { map.decor.Length: > 0 } ? restaurant.map.decor : DecorSprites;
            var k = restaurant is null ? i : seen[restaurant] = seen.GetValueOrDefault(restaurant, -1) + 1;
            var side = MathF.Sin(i * WaveStep + WaveStep / 2f) >= 0f ? -1f : 1f;
            var spot = new Vector2(at.X + StopSpacing / 2f, WaveY + side * 250f + (i % 2 == 0 ? 30f : -30f));
            Shadow(decor, spot + new Vector2(0f, -52f), new Vector2(110f, 30f));
            UiKit.FittedPicture("Decor " + (i + 1), decor, spot, i % 3 == 0 ? 120f : 100f, sprites[k % sprites.Length]);
        }

        var stone = Sprites("button_round", "level_stone_1", "level_stone_2", "level_stone_3");
        var levels = new Level[Levels.Length];
        for (var i = 0; i < order.Count; i++)
        {
            var at = StopAt(i);
            // The road from the previous stop: pale stepping stones, lit once the stop can be reached.
            var lit = new List<GameObject>();
            if (i > 0)
            {
                var from = StopAt(i - 1);
                var litRoad = new GameObject($"Road Lit {i + 1}", road);
                for (var d = 0; d < DotsPerStep; d++)
                {
                    var p = Vector2.Lerp(from, at, 0.32f + 0.36f * d / (DotsPerStep - 1f));
                    UiKit.Picture($"Step {i + 1}.{d}", road, p, StepSize, "path_step", Palette.panelBorder).alpha = 0.4f;
                    UiKit.Picture($"Step {i + 1}.{d}", litRoad.transform, p, StepSize, "path_step", Palette.counterTop);
                }
                litRoad.SetActive(false);
                lit.Add(litRoad);
            }
            var v = travel > 0f ? Math.Clamp(at.X / travel + 0.5f, 0f, 1f) : 0f;
            var (level, sign) = order[i];
            if (level >= 0)
                levels[level] = BuildLevel(buttons, manager, Levels[level], at, v, stone, lit.ToArray());
            else if (sign >= 0)
                BuildWorldSign(buttons, WorldSigns[sign], at, lit.ToArray());
            else
                BuildComingUpBoard(buttons, ui, at, lit.ToArray());
        }

        manager.level = levels;
        hub.giftManager = BuildGifts(buttons, hub, ui, levels);
        var pin = UiKit.Icon("Next Level", buttons, Vector2.Zero, 96f, "map_pin");
        pin.gameObject.SetActive(false);
        manager.nextLevelMarker = pin.transform;

        // The note a tap on a level beyond the next one shows over that button ("Play level 3 first").
        var note = UiKit.Label("Locked Note", buttons, Vector2.Zero, new Vector2(420f, 56f), "", 38f, Color.white, FontWeight.SemiBold);
        note.SetOutline(Palette.textDark.WithAlpha(0.85f), 3f);
        note.gameObject.SetActive(false);
        foreach (var level in levels) level.lockedNote = note;

        // The scroll bar under the path.
        var barBack = UiKit.Plate("Scroll Bar", root, ScrollAt, ScrollSize, "bar_back", Palette.panelBorder);
        var handle = UiKit.Picture("Handle", barBack.transform, Vector2.Zero, new Vector2(160f, ScrollSize.Y), "bar_fill", Palette.accent);
        handle.color = Palette.accent;
        var bar = barBack.gameObject.AddComponent<Scrollbar>();
        bar.direction = ScrollDirection.LeftToRight;
        bar.handleRect = handle.transform;
        bar.size = Math.Max(PathSize.X / width, MinHandleShare);
        // A notch over the bar moves the path as far as one over the path, and the same way: a notch down brings later levels.
        bar.wheelStep = -manager.wheelStep;
        manager.scrollValueBar = bar;

        // On the bar's track, under the handle: each restaurant's dish where its sign stands and the
        // trophy at the end, so a long path shows where the player is in the whole game.
        for (var i = 0; i < order.Count; i++)
        {
            var (l, w) = order[i];
            if (l >= 0) continue;
            var v = travel > 0f ? Math.Clamp(StopAt(i).X / travel + 0.5f, 0f, 1f) : 0f;
            var x = -ScrollSize.X / 2f + 30f + (ScrollSize.X - 60f) * v;
            var icon = w >= 0 ? WorldSigns[w].icon : "trophy";
            UiKit.Icon("Marker " + (w >= 0 ? WorldSigns[w].title : "End"), barBack.transform, new Vector2(x, 0f), MarkerSize, icon);
        }
        handle.transform.SetAsLastSibling();
        return manager;
    }

    private static Level BuildLevel(Transform parent, LevelManager manager, (int level, int requiredKeys, string scene) row,
        Vector2 at, float scroll, Sprite?[] stone, GameObject[] lit)
    {
        var n = row.level;
        Shadow(parent, at + new Vector2(0f, -ButtonSize / 2f + 4f), new Vector2(ButtonSize * 0.9f, 34f));
        var image = UiKit.Plate($"Level {n}", parent, at, new Vector2(ButtonSize, ButtonSize), "button_round_cream", Palette.cream);
        var go = image.gameObject;
        var button = go.AddComponent<Button>();
        button.interactable = false; // the path enables the levels a player can reach
        button.disabledTint = Palette.lockedLevel;
        var level = go.AddComponent<Level>();
        level.levelManager = manager;
        level.selfImage = image;
        level.requiredKeys = row.requiredKeys;
        level.sceneName = row.scene;
        level.valueOfScroll = scroll;
        level.unlockLevelStone = stone[0];
        level.completeLevel1Stone = stone[1];
        level.completeLevel2Stone = stone[2];
        level.completeLevel3Stone = stone[3];
        level.nextKeyDoor = lit;

        var label = UiKit.Label("Number", go.transform, new Vector2(0f, 8f), new Vector2(ButtonSize, 80f), n.ToString(), 62f, Color.white, FontWeight.SemiBold);
        label.SetOutline(Palette.counterFront, 3f);
        level.text = label.gameObject;

        var key = UiKit.Icon("Key", go.transform, new Vector2(58f, 58f), 60f, "key", Palette.keyGold);
        key.gameObject.AddComponent<SpriteAnimation>();
        level.keyObject = key.gameObject;
        var park = new GameObject("Key Place", go.transform);
        park.transform.localPosition = key.transform.localPosition;
        level.keyMovePosition = [null, park.transform];

        var padlock = UiKit.Icon("Lock", go.transform, new Vector2(-50f, -48f), 72f, "lock");
        level.lockObject = padlock.gameObject;
        padlock.gameObject.SetActive(row.requiredKeys > 0);
        return level;
    }

    private static void BuildWorldSign(Transform parent, (int afterLevel, string title, int requiredKeys, string icon) row, Vector2 at, GameObject[] lit)
    {
        foreach (var road in lit) road.SetActive(true);
        Shadow(parent, at + new Vector2(0f, -SignHeight / 2f), new Vector2(SignWidth * 0.8f, 40f));
        var board = UiKit.Panel($"World Sign {row.title}", parent, at, new Vector2(SignWidth, SignHeight));
        board.raycastTarget = true;
        var go = board.gameObject;
        go.AddComponent<Button>();
        // The sign wears the colours of the restaurant it opens.
        var opens = RestaurantRegistry.forLevel(row.afterLevel + 1)?.upgradeWindow;
        var header = UiKit.Picture("Header", go.transform, new Vector2(0f, SignHeight / 2f - 44f), new Vector2(SignWidth - 24f, 64f),
            opens?.header ?? "panel_header_chicken", opens?.accent ?? Palette.accentChicken);
        UiKit.Label("Title", header.transform, new Vector2(0f, 2f), new Vector2(SignWidth - 40f, 56f), row.title, 34f, Color.white, FontWeight.SemiBold)
            .SetOutline(Palette.textDark.WithAlpha(0.55f), 2.5f);
        UiKit.Icon("Dish", go.transform, new Vector2(-62f, -10f), 110f, row.icon);
        var sign = go.AddComponent<MSCL>();
        sign.isBasedOnClick = true;
        sign.requiredKeys = row.requiredKeys;
        sign.animationSprites = [Resources.LoadSprite("lock"), Resources.LoadSprite("lock_with_key"), Resources.LoadSprite("unlock")];
        sign.picture = UiKit.Icon("Lock", go.transform, new Vector2(66f, -10f), 100f, "lock");
        var keys = UiKit.Label("Keys", go.transform, new Vector2(0f, -92f), new Vector2(SignWidth - 30f, 50f), $"{row.requiredKeys} keys", 34f, Palette.textDark, FontWeight.SemiBold);
        sign.keyText = keys;
        var party = new GameObject("Party", go.transform);
        UiKit.Icon("Popper", party.transform, new Vector2(-150f, 120f), 110f, "party_popper");
        UiKit.Icon("Confetti", party.transform, new Vector2(150f, 120f), 110f, "confetti_ball");
        party.SetActive(false);
        sign.partyAnimation = party;
    }

    /// <summary>
    /// Where the path ends, after the map's last level: a trophy stand under a "Coming Soon" band. It
    /// waits quietly, naming the level that leads to it; once that level is done it glows, thanks the
    /// player and answers a tap with the news that more restaurants are on their way.
    /// </summary>
    private static void BuildComingUpBoard(Transform parent, UpgradesAndLevelUI ui, Vector2 at, GameObject[] lit)
    {
        foreach (var road in lit) road.SetActive(true);
        var finished = new GameObject("Finished", parent);
        finished.transform.localPosition = new Vector3(at, 0f);
        var glow = UiKit.Picture("Glow", finished.transform, new Vector2(0f, 10f), new Vector2(EndWidth * 1.7f, EndWidth * 1.7f), "glow", Color.clear);
        glow.color = Palette.coinGold.WithAlpha(0.7f);
        UiKit.Icon("Rays", finished.transform, new Vector2(0f, 10f), EndWidth * 1.4f, "star_burst").alpha = 0.6f;

        Shadow(parent, at + new Vector2(0f, -EndHeight / 2f), new Vector2(EndWidth * 0.85f, 44f));
        var board = UiKit.Panel("Coming Up Board", parent, at, new Vector2(EndWidth, EndHeight));
        board.raycastTarget = true;
        var go = board.gameObject;
        go.AddComponent<Button>().onClick.AddListener(ui.clickOnComingUpBoard);
        var header = UiKit.Picture("Header", go.transform, new Vector2(0f, EndHeight / 2f - 44f), new Vector2(EndWidth - 24f, 64f), "panel_header", Palette.keyGold);
        header.color = Palette.keyGold;
        UiKit.Label("Title", header.transform, new Vector2(0f, 2f), new Vector2(EndWidth - 40f, 56f), "Coming Soon", 36f, Color.white, FontWeight.SemiBold)
            .SetOutline(Palette.textDark.WithAlpha(0.55f), 2.5f);
        UiKit.Icon("Trophy", go.transform, new Vector2(0f, 2f), 150f, "trophy");
        UiKit.Icon("Star Left", go.transform, new Vector2(-118f, 30f), 58f, "star_glowing");
        UiKit.Icon("Star Right", go.transform, new Vector2(118f, 30f), 58f, "star_glowing");

        var waiting = new GameObject("Waiting", go.transform);
        UiKit.Label("Text", waiting.transform, new Vector2(0f, -112f), new Vector2(EndWidth - 30f, 50f),
            $"After level {UpgradesAndLevelUI.comingUpLevel}", 30f, Palette.textDark, FontWeight.SemiBold);
        var thanks = UiKit.Label("Thanks", go.transform, new Vector2(0f, -112f), new Vector2(EndWidth - 30f, 50f), "Thanks for playing!", 32f, Palette.accent, FontWeight.SemiBold);
        var party = new GameObject("Party", go.transform);
        UiKit.Icon("Popper", party.transform, new Vector2(-EndWidth / 2f - 10f, EndHeight / 2f + 10f), 110f, "party_popper");
        UiKit.Icon("Confetti", party.transform, new Vector2(EndWidth / 2f + 10f, EndHeight / 2f + 10f), 110f, "confetti_ball");

        // The glow sits under the stand; the thanks and the confetti come and go with it.
        var end = go.AddComponent<MapEnd>();
        end.waitingLook = [waiting];
        end.finishedLook = [finished, thanks.gameObject, party];
        end.draw();
    }

    // ---- gifts ----

    /// <summary>
    /// Each gift stands on the path at the middle of the levels it hides; those levels wait hidden (and
    /// their shadows with them) until it opens, then jump out to their own places.
    /// </summary>
    private static GiftManager BuildGifts(Transform buttons, LevelAndUpgradeManager hub, UpgradesAndLevelUI ui, Level[] levels)
    {
        var manager = buttons.gameObject.AddComponent<GiftManager>();
        manager.levelAndUpgradeMAnager = hub;
        var open = Resources.LoadSprite("gift_open");
        var gifts = new List<Gift>();
        foreach (var (number, keysRequired, first, last) in Gifts)
        {
            var hidden = levels.Where(l => Level.parseNumber(l.gameObject.name) is var n && n >= first && n <= last).ToArray();
            if (hidden.Length == 0) continue;

            var ground = new GameObject($"Gift {number} Ground", buttons);
            ground.transform.SetSiblingIndex(0); // under every button
            var places = new Transform[hidden.Length];
            for (var i = 0; i < hidden.Length; i++)
            {
                var level = hidden[i];
                var place = new GameObject($"Place Of Level {Level.parseNumber(level.gameObject.name)}", buttons);
                place.transform.localPosition = level.transform.localPosition;
                places[i] = place.transform;
                var index = level.transform.GetSiblingIndex();
                if (index > 0 && buttons.GetChild(index - 1) is { name: "Shadow" } shadow) shadow.SetParent(ground.transform, worldPositionStays: true);
                level.gameObject.SetActive(false);
            }
            ground.SetActive(false);

            var middle = hidden[hidden.Length / 2].transform.localPosition;
            var at = new Vector2(middle.X, middle.Y);
            var go = new GameObject($"Gift {number}", buttons);
            go.transform.localPosition = new Vector3(at, 0f);
            go.transform.sizeDelta = new Vector2(GiftSize, GiftSize);
            Shadow(go.transform, new Vector2(0f, -GiftSize / 2f + 10f), new Vector2(GiftSize * 0.85f, 40f));
            var glow = UiKit.Picture("Glow", go.transform, new Vector2(0f, 10f), new Vector2(GiftSize * 1.35f, GiftSize * 1.35f), "glow", Color.clear);
            glow.color = Palette.coinGold.WithAlpha(0.45f);
            var box = UiKit.Picture("Box", go.transform, Vector2.Zero, new Vector2(GiftSize, GiftSize), "gift_box", Palette.accent);
            box.raycastTarget = true;
            var keys = keysRequired;
            box.gameObject.AddComponent<Button>().onClick.AddListener(() => ui.giftInformationsShow(keys));
            var pill = UiKit.Picture("Counter", go.transform, new Vector2(0f, -GiftSize / 2f - 20f), new Vector2(190f, 70f), "hud_pill", Palette.panel);
            UiKit.Icon("Key", pill.transform, new Vector2(-62f, 0f), 58f, "key", Palette.keyGold);
            var counter = UiKit.Label("Keys", pill.transform, new Vector2(26f, 2f), new Vector2(130f, 56f), $"0/{keysRequired}", 38f, Color.white, FontWeight.SemiBold);
            counter.SetOutline(Palette.textDark.WithAlpha(0.6f), 2.5f);

            var gift = go.AddComponent<Gift>();
            gift.giftMAnager = manager;
            gift.levels = hidden;
            gift.levelPositions = places;
            gift.objectToActiveAfterOff = ground;
            gift.keysText = counter;
            gift.openGiftSprite = open;
            gift.giftImage = box;
            gift.keysRequired = keysRequired;
            gift.giftNumber = number;
            gifts.Add(gift);
        }
        manager.gift = [.. gifts];
        return manager;
    }

    // ---- the prize wheel, the achievements and the gift information ----

    private static void BuildRewards(Transform mapLayer, Transform layer, LevelAndUpgradeManager hub, UpgradesAndLevelUI ui)
    {
        // The wheel's controller sleeps until the player first opens the wheel, so the map never
        // opens it uninvited; its badge reads the stored cool-down meanwhile.
        var wheel = SpinWheelBuilder.Build(layer, ui);
        wheel.gameObject.SetActive(false);
        ui.spinWheel = wheel;
        ui.spinWheelDialogue = wheel.spinWheelDialogue;
        hub.spinWheel = wheel;

        var panel = AchievmentPanelBuilder.Build(layer, ui);
        panel.levelAnUpgradeManager = hub;
        ui.missionAndAchievmentDialogue = panel.gameObject;
        hub.achievmentManager = panel;

        ui.spinBadge = Door("Prize Wheel", mapLayer, WheelDoorAt, "prize_wheel", "Spin", ui.clickOnSpinButton);
        ui.achievmentBadge = Door("Achievements", mapLayer, TrophyDoorAt, "trophy", "Awards", ui.clickOnAchievmentButton);

        BuildGiftInfo(layer, ui);
    }

    /// <summary>A round door button with its icon, a caption under it and a hidden badge; returns the badge.</summary>
    private static GameObject Door(string name, Transform parent, Vector2 at, string icon, string caption, Action action)
    {
        Shadow(parent, at + new Vector2(0f, -DoorSize / 2f + 6f), new Vector2(DoorSize * 0.85f, 30f));
        var door = UiKit.RoundButton(name, parent, at, icon, DoorSize, iconShare: 0.66f, iconLift: 4f);
        door.onClick.AddListener(action);
        UiKit.Label("Caption", door.transform, new Vector2(0f, -DoorSize / 2f - 8f), new Vector2(DoorSize + 40f, 44f), caption, 32f, Color.white, FontWeight.SemiBold)
            .SetOutline(Palette.textDark.WithAlpha(0.65f), 3f);
        var (badge, _) = UiKit.Badge("Badge", door.transform, new Vector2(DoorSize / 2f - 16f, DoorSize / 2f - 16f), 56f, "!", new Vector2(0f, 2f), new Vector2(52f, 52f), 40f);
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }

    private static void BuildGiftInfo(Transform layer, UpgradesAndLevelUI ui)
    {
        var (d, _) = UiKit.Dialog("Gift Info Dialogue", layer, DialogSize, "A Gift Awaits!");
        ui.giftInformationDialogue = d;
        UiKit.Icon("Gift", d.transform, new Vector2(0f, 125f), 150f, "gift_box");
        UiKit.Icon("Key", d.transform, new Vector2(-110f, -5f), 90f, "key", Palette.keyGold);
        ui.requiredKeysTextForGiftInfo = UiKit.Label("Keys To Go", d.transform, new Vector2(10f, -3f), new Vector2(140f, 96f), "0", 76f, Palette.accent, FontWeight.SemiBold);
        UiKit.Label("Caption", d.transform, new Vector2(150f, -5f), new Vector2(200f, 60f), "to go", 38f, Palette.textDark, FontWeight.Regular);
        UiKit.Label("Text", d.transform, new Vector2(0f, -88f), new Vector2(680f, 50f), "More keys open this gift and the levels inside.", 32f, Palette.textDark, FontWeight.Regular);
        ui.totalKeysForGiftInfol = UiKit.Label("You Have", d.transform, new Vector2(0f, -140f), new Vector2(500f, 50f), "YOU HAVE: 0", 36f, Palette.counterFront, FontWeight.SemiBold);
        UiKit.ActionButton("OK", d.transform, new Vector2(0f, -228f), "button_green", "OK", () => ui.clickOnCrossButtonOfDialogue(d));
        UiKit.CloseButton(d.transform, DialogSize, () => ui.clickOnCrossButtonOfDialogue(d));
    }

    // ---- target screen ----

    private static void BuildTargetScreen(Transform layer, Transform boostLayer, UpgradesAndLevelUI ui)
    {
        var (d, title) = UiKit.Dialog("Target Screen", layer, TargetSize, "LEVEL 1 - 1");
        ui.targetScreen = d;
        ui.textForLevelNumber = title;
        UiKit.CloseButton(d.transform, TargetSize, () => ui.clickOnCrossButtonOfDialogue(d));

        var stars = new GameObject[StarX.Length];
        var keys = new GameObject[StarX.Length];
        for (var i = 0; i < StarX.Length; i++)
        {
            var at = new Vector2(StarX[i], StarY - (i == 1 ? -14f : 0f));
            var frame = UiKit.Icon($"Star {i + 1}", d.transform, at, StarSize, "star_empty");
            UiKit.Icon("Lit", frame.transform, Vector2.Zero, StarSize, "star").gameObject.SetActive(false);
            stars[i] = frame.gameObject;
            keys[i] = UiKit.Icon($"Key {i + 1}", d.transform, at + new Vector2(52f, -46f), 72f, "key", Palette.keyGold).gameObject;
        }
        ui.levelCounterStars = stars;
        ui.keysOnLevelTarget = keys;

        // The goal: a light well with the goal's icon and number, the clock and the side rule's picture.
        UiKit.Label("Goal Caption", d.transform, new Vector2(0f, GoalCaptionY), new Vector2(400f, 44f), "YOUR GOAL", 30f, Palette.counterFront, FontWeight.SemiBold);
        var goal = UiKit.Panel("Goal", d.transform, new Vector2(0f, GoalY), new Vector2(760f, 160f));
        goal.raycastTarget = true;
        goal.gameObject.AddComponent<Button>().onClick.AddListener(ui.clickOnShowTargetContent);
        ui.targetImage = UiKit.Icon("Goal Icon", goal.transform, new Vector2(-270f, 0f), 120f, "coin");
        ui.targetedIcons = [Resources.LoadSprite("coin"), Resources.LoadSprite("dish"), Resources.LoadSprite("thumbs_up")];
        ui.targetText = UiKit.Label("Goal Count", goal.transform, new Vector2(-110f, 2f), new Vector2(180f, 100f), "0", 76f, Palette.accent, FontWeight.SemiBold);
        ui.timer = UiKit.Icon("Clock", goal.transform, new Vector2(90f, 0f), 110f, "stopwatch").gameObject;
        var rule = UiKit.Icon("Side Rule", goal.transform, new Vector2(250f, 0f), 110f, "fire");
        UiKit.Icon("No", rule.transform, new Vector2(38f, -38f), 56f, "cross");
        ui.sideTarget = rule.gameObject;
        ui.sideTargetImages = [null, Resources.LoadSprite("face_angry"), Resources.LoadSprite("fire"), Resources.LoadSprite("wastebasket")];

        ui.notificationText = UiKit.Label("Goal Text", d.transform, new Vector2(0f, GoalTextY), new Vector2(900f, 100f), "", 38f, Palette.textDark, FontWeight.SemiBold);

        var caption = UiKit.Panel("Caption", d.transform, new Vector2(0f, CaptionY), new Vector2(760f, 130f));
        UiKit.Label("Text", caption.transform, Vector2.Zero, new Vector2(700f, 110f),
            "Reach the goal before the end to win this sub-level. The key sub-level gives a key!", 30f, Palette.textDark, FontWeight.Regular);
        caption.gameObject.SetActive(false);
        ui.captionForShowTarget = caption.gameObject;

        BoostPanelBuilder.Build(d.transform, BoostsAt, ui, boostLayer, ownsDialogLayer: true, blurbs: true);
        boostLayer.gameObject.SetActive(false);

        var play = UiKit.ActionButton("Play", d.transform, PlayAt, "button_green", "Play", ui.clickOnPlayButtonOfTargetScreen, size: BigButton);
        ui.playButton = play.gameObject;
        var aside = new GameObject("Play Place", d.transform);
        aside.transform.localPosition = new Vector3(PlayAside, 0f);
        ui.placeOfPlayButton = aside.transform;
        var upgrade = UiKit.ActionButton("Upgrade", d.transform, UpgradeAt, "button_orange", "Upgrade", ui.openUpgradeWindow, size: BigButton);
        UiKit.Icon("Tools", upgrade.transform, new Vector2(-BigButton.X / 2f + 56f, 4f), 70f, "hammer_and_wrench");
        var (marker, _) = UiKit.Badge("Exclamation", upgrade.transform, new Vector2(BigButton.X / 2f - 18f, BigButton.Y / 2f - 10f), 64f, "!", new Vector2(0f, 2f), new Vector2(60f, 60f), 46f);
        var handler = upgrade.gameObject.AddComponent<ExclaimationAnimationHandler>();
        handler.animationOfUpgradeButton = marker.gameObject.AddComponent<SpriteAnimation>();
        handler.upgradeAndLevelUI = ui;
        marker.gameObject.SetActive(false);
        ui.exclaimationAnimationHandler = handler;
        upgrade.gameObject.SetActive(false);
        ui.upgradeButton = upgrade.gameObject;
    }

    // ---- small dialogs ----

    private static void BuildInfo(Transform layer, UpgradesAndLevelUI ui)
    {
        var (d, _) = UiKit.Dialog("Info Dialogue", layer, DialogSize, "Hold On!");
        ui.infoDialogue = d;
        UiKit.Icon("Icon", d.transform, new Vector2(0f, 120f), 130f, "info");
        ui.infoDialogueText = UiKit.Label("Text", d.transform, new Vector2(0f, -40f), new Vector2(680f, 200f), "", 34f, Palette.textDark, FontWeight.Regular);
        UiKit.ActionButton("OK", d.transform, new Vector2(0f, -210f), "button_green", "OK", () => ui.clickOnCrossButtonOfDialogue(d));
        // Over the OK button, when the message is about energy.
        var energy = UiKit.ActionButton("Get Energy", d.transform, new Vector2(0f, -210f), "button_orange", "Get Energy",
            ui.clickOnGetEnergyButton, size: new Vector2(360f, 110f));
        UiKit.Icon("Bolt", energy.transform, new Vector2(-130f, 4f), 64f, "lightning");
        energy.gameObject.SetActive(false);
        ui.getEnergyButton = energy.gameObject;
        UiKit.CloseButton(d.transform, DialogSize, () => ui.clickOnCrossButtonOfDialogue(d));
    }

    private static void BuildNoJob(Transform layer, UpgradesAndLevelUI ui) =>
        ui.noJobAvaiableDialogue = MessageDialog("No Job Dialogue", layer, "All Done Here!", "trophy",
            "You have played all three parts of this level. The next level is waiting!", _ => ui.clickOnOkbuttonOfFindJob());

    private static void BuildComingUp(Transform layer, UpgradesAndLevelUI ui) =>
        ui.comingUpDialogue = MessageDialog("Coming Up Dialogue", layer, "Coming Soon", "hourglass",
            "New restaurants are being built. Come back soon for more levels!", ui.clickOnCrossButtonOfDialogue);

    /// <summary>A dialog with a title, a picture, a line of text and an OK button that hands the dialog to <paramref name="ok"/>.</summary>
    private static GameObject MessageDialog(string name, Transform layer, string title, string icon, string text, Action<GameObject> ok)
    {
        var (d, _) = UiKit.Dialog(name, layer, DialogSize, title);
        UiKit.Icon("Icon", d.transform, new Vector2(0f, 110f), 150f, icon);
        UiKit.Label("Text", d.transform, new Vector2(0f, -40f), new Vector2(680f, 140f), text, 34f, Palette.textDark, FontWeight.Regular);
        UiKit.ActionButton("OK", d.transform, new Vector2(0f, -200f), "button_green", "OK", () => ok(d));
        return d;
    }

    /// <summary>The settings panel; its volume buttons are the map's own volume controls, whose bars are the panel's.</summary>
    private static void BuildSettings(Transform layer, UpgradesAndLevelUI ui)
    {
        var panel = SettingsPanelBuilder.Build(layer, ui.clickOnCrossButtonOfDialogue,
            new SettingsPanelBuilder.VolumeButtons(ui.clickOnSoundDecrease, ui.clickOnSoundIncrease, ui.clickOnMusicDecrease, ui.clickOnMusicIncrease));
        ui.settingsDialogue = panel.gameObject;
        ui.sound = panel.soundBar;
        ui.music = panel.musicBar;
    }

    // ---- flights and loading ----

    private static void BuildFlight(LevelManager manager, Transform layer, string sprite, int count, float side, Color tint, bool coins)
    {
        var group = new GameObject(coins ? "Coins For Animation" : "Gems For Animation", layer);
        var pads = new GameObject(coins ? "Coins Pads" : "Gems Pads", layer);
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.Tau / count;
            var pad = new GameObject($"Pad {i + 1}", pads.transform);
            pad.transform.localPosition = new Vector3(side + 46f * MathF.Cos(angle), 40f + 46f * MathF.Sin(angle), 0f);
            UiKit.Icon($"{sprite} {i + 1}", group.transform, Vector2.Zero, 64f, sprite, tint).gameObject.SetActive(false);
        }
        group.SetActive(false);
        if (coins)
        {
            manager.coinsForAnimation = group;
            manager.coinsForAnimationPos = pads.transform;
        }
        else
        {
            manager.gemsForAnimation = group;
            manager.gemsForAnimationPos = pads.transform;
        }
    }

    private static void BuildLoading(Transform root, LevelAndUpgradeManager hub, UpgradesAndLevelUI ui) =>
        (hub.loadingScreen, hub.fillLoadingImage, hub.LoadingText, ui.tipsText) = HudBuilder.LoadingScreen(root);

    // ---- pieces ----

    private static void Shadow(Transform parent, Vector2 at, Vector2 size)
    {
        var shadow = UiKit.Picture("Shadow", parent, at, size, "shadow", Color.black.WithAlpha(0.2f));
        shadow.alpha = 0.35f;
    }

    /// <summary>The named sprites; a missing one falls back to the plain green stone.</summary>
    private static Sprite?[] Sprites(params string[] names)
    {
        var green = Resources.LoadSprite("button_round_green");
        return names.Select(n => Resources.LoadSprite(n) ?? green).ToArray();
    }
}
