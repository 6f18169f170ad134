/*
 * Creates whichever long-lived game objects are still absent, testing each one's static instance
 * first, so those already standing are left as they are.
 */
using CounterRush.Engine;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant1;
using CounterRush.Game.Services;

namespace CounterRush.Game.Frontend;

/// <summary>The long-lived single instances every scene needs, made by whichever scene comes up first.</summary>
public static class GameSingletons
{
    public static void Ensure()
    {
        if (GameEconomy.instance is null) new GameObject("GameEconomy").AddComponent<GameEconomy>();
        if (ProductsGame.instance is null) new GameObject("ProductsGame").AddComponent<ProductsGame>();
        // Clips are loaded only into a sound manager made here; one that already exists keeps what
        // it has, and without a sound bank the new one starts with none loaded from here.
        if (SoundManager.instance is null)
        {
            var sound = new GameObject("SoundManager").AddComponent<SoundManager>();
            if (Restaurant1Scene.soundBank is not null) sound.loadClips(Restaurant1Scene.soundBank);
        }
        if (AdsManager.instance is null) new GameObject("AdsManager").AddComponent<AdsManager>();
        if (AchievmentAndMissionHandler.instance is null) new GameObject("AchievmentAndMissionHandler").AddComponent<AchievmentAndMissionHandler>();
    }
}
