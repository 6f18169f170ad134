using System.Numerics;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Game.Rewards;

namespace CounterRush.Tests.Energy;

/// <summary>The cue operations the map's energy and cupcake maker use, written down by name.</summary>
public sealed class MapSound : SoundManager
{
    public readonly List<string> cues = [];
    public override void itemUnlockSound(float volume) => cues.Add(nameof(itemUnlockSound));
    public override void sparckleSound(float volume) => cues.Add(nameof(sparckleSound));
    public override void upgradeItemSound(float volume) => cues.Add(nameof(upgradeItemSound));
}

/// <summary>
/// The level map as far as energy and the cupcake maker need it: the screen controller and its hub,
/// a top bar with the energy pill, the maker on the map layer, and one dialogs layer with the shop
/// and the information dialog. <see cref="Open"/> builds the map as a scene load would and lets it
/// start; <see cref="Close"/> leaves it (the handlers save as they go). The store and the clock
/// stay between the two, as they do for a player.
/// </summary>
public sealed class MapRig : IDisposable
{
    public readonly TestHost host = TestGame.Host<MapSound>();
    public readonly MapSound sound;
    public GameObject root = null!;
    public UpgradesAndLevelUI ui = null!;
    public LevelAndUpgradeManager hub = null!;
    public EnergyHandler energy = null!;
    public CupCakeHandler maker = null!;
    public Shop shop = null!;

    public MapRig()
    {
        sound = (MapSound)SoundManager.current;
    }

    /// <summary>Builds the map (after <paramref name="arrange"/> changes the store) and runs its first frame.</summary>
    public MapRig Open(Action? arrange = null, int makerMinutes = 30)
    {
        arrange?.Invoke();
        root = new GameObject("Map");
        root.SetActive(false);
        root.transform.sizeDelta = new Vector2(1920f, 1080f);
        ui = root.AddComponent<UpgradesAndLevelUI>();
        hub = root.AddComponent<LevelAndUpgradeManager>();
        hub.ui = ui;
        ui.levelAndUpgradeManager = hub;
        var mapLayer = new GameObject("Map Layer", root.transform);
        var topBar = new GameObject("Top Bar", root.transform);
        var layer = UiKit.Layer("Dialogs", root.transform, Palette.dim);
        shop = HudBuilder.BuildShop(layer.transform, ui, new Dictionary<string, Button>());
        var (info, _) = UiKit.Dialog("Info Dialogue", layer.transform, UiKit.DialogSize, "Info");
        ui.infoDialogue = info;
        ui.infoDialogueText = UiKit.Label("Text", info.transform, Vector2.Zero, new Vector2(600f, 100f), "", 36f, Color.black, FontWeight.Regular);
        energy = EnergyBuilder.Build(topBar.transform, new Vector2(-380f, 486f), layer.transform, ui);
        hub.energyHandler = energy;
        maker = CupCakeMakerBuilder.Build(mapLayer.transform, new Vector2(-760f, -360f), layer.transform, ui, hub);
        maker.timer = makerMinutes;
        layer.SetActive(false);
        root.SetActive(true);
        host.Frame();
        return this;
    }

    public void Close()
    {
        GameObject.Destroy(root);
        host.Frame();
    }

    /// <summary>The game goes to the background for <paramref name="away"/> of wall-clock time and comes back.</summary>
    public void AwayFor(TimeSpan away)
    {
        host.SetApplicationPaused(true);
        host.clock.Advance(away);
        host.SetApplicationPaused(false);
    }

    /// <summary>Runs real-time frames until <paramref name="seconds"/> have passed since <paramref name="from"/>.</summary>
    public void RunTo(double from, double seconds)
    {
        while (host.realtime < from + seconds - 1e-6) host.Frame();
    }

    public string refillText => energy.textForEnergyRefillTimer!.text;
    public string makerText => maker.textForMakerTimer[0].text;
    public static int Stored(string key) => Prefs.GetInt(key, 0);

    public void Dispose() => host.Dispose();
}
