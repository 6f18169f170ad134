using CounterRush.Engine;
using CounterRush.Game.Frontend;

namespace CounterRush.Game;

/// <summary>Every scene of the game by name, for the program and the tests to register in one go.</summary>
public static class GameScenes
{
    public const string Gallery = "gallery";

    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(Gallery, GalleryScene.Build);
    }
}
