using CounterRush.Engine.Content;
using CounterRush.Engine.UI;
using CounterRush.Game;
using CounterRush.Game.Frontend;
using CounterRush.Game.Services;
using CounterRush.Tests.Cafe;

namespace CounterRush.Tests.Front;

/// <summary>
/// The main menu loaded by its name as the program loads it, with the real level file and sprites;
/// the level map is a stand-in scene under its real name.
/// </summary>
public sealed class MenuRig : IDisposable
{
    public const string MapScene = "Levels Upgrades";

    public readonly TestHost host;
    public readonly MainMenu menu;
    public readonly MainMenuUI ui;

    /// <param name="prefs">The store to play on (a fresh one unless given: a second start over the same store).</param>
    public MenuRig(bool consentStored, CounterRush.Engine.Services.IPreferenceStore? prefs = null)
    {
        host = TestGame.Host(resources: new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder()), prefs: prefs);
        if (consentStored) host.prefs.SetInt("HasAgreedWithPrivacy", 1);
        GameScenes.RegisterAll(host.scenes);
        host.scenes.Register(MapScene, () => new GameObject("Map Stand-in"));
        host.Load(MainMenuScene.Name);
        var root = host.Find("Main Menu");
        menu = root.GetComponent<MainMenu>()!;
        ui = root.GetComponent<MainMenuUI>()!;
    }

    public GameObject consentPanel => host.Find("Main Menu/Consent/Policy Panel");
    public Button play => menu.playButton!;
    public AdsManager ads => AdsManager.current;
    public IEnumerable<string> events => host.analytics.events.Select(e => e.name);

    public void Dispose() => host.Dispose();
}
