using CounterRush.Engine;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants;
using CounterRush.Game.Rewards;

namespace CounterRush.Game;

/// <summary>Every scene of the game by name, for the program and the tests to register in one go.</summary>
public static class GameScenes
{
    public const string Gallery = "gallery";
    public const string LevelEndPreview = "levelend-preview";
    public const string LevelFailPreview = "levelfail-preview";

    private static readonly (string name, Action build)[] All =
    [
        (MainMenuScene.Name, MainMenuScene.Build),
        (Gallery, GalleryScene.Build),
        .. BuiltRestaurants(),
        (LevelsUpgradesScene.Name, LevelsUpgradesScene.Build),
        (LevelEndPreview, CounterRush.Game.Levels.LevelEndPreview.BuildComplete),
        (LevelFailPreview, CounterRush.Game.Levels.LevelEndPreview.BuildFailed),
        (HudPreviewScene.Name, HudPreviewScene.Build),
        (BoostPanelBuilder.PreviewScene, BoostPanelBuilder.BuildPreview),
        (EnergyPreviewScene.Name, EnergyPreviewScene.Build),
        (UpgradesPreviewScene.Name, UpgradesPreviewScene.Build),
        (SpinWheelPreview.Name, SpinWheelPreview.Build),
        (AchievmentPreview.Name, AchievmentPreview.Build),
    ];

    /// <summary>Each restaurant whose counter is built, from the registry, in the order a player meets them.</summary>
    private static IEnumerable<(string name, Action build)> BuiltRestaurants() =>
        RestaurantRegistry.all.Where(r => r.isBuilt).Select(r => (r.sceneName, r.build!));

    /// <summary>The names, so a command line can be checked before a host exists.</summary>
    public static IEnumerable<string> names => All.Select(s => s.name);

    public static void RegisterAll(SceneManager scenes)
    {
        foreach (var (name, build) in All) scenes.Register(name, build);
    }
}
