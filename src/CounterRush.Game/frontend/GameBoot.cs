using CounterRush.Engine;
using CounterRush.Engine.Hosting;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Services;

namespace CounterRush.Game.Frontend;

/// <summary>
/// Starts the game in a host: makes the long-lived single instances every scene relies on, once,
/// before the first scene comes up. The program, the headless campaign and the tests' host all start
/// the game here; no scene makes them, so a part that reaches one that was never made fails, naming
/// it, instead of quietly doing nothing.
/// </summary>
public static class GameBoot
{
    /// <summary>
    /// Makes the economy (which reads the level data as it wakes), the dish catalogue, the sound
    /// manager, the ad manager, the achievement counters, the player's settings and the keys of every screen, in that order, kept across scene loads.
    /// </summary>
    /// <param name="levelData">The level data, when the program read it ahead (on a worker, while the store opened); else the economy reads it.</param>
    public static void Start(GameHost host, LoadedLevelData? levelData = null) => Start<SoundManager>(host, levelData);

    /// <summary>As <see cref="Start(GameHost, LoadedLevelData?)"/>, with a sound manager of its own kind (one that also writes down the cues it was asked for).</summary>
    public static void Start<TSound>(GameHost host, LoadedLevelData? levelData = null) where TSound : SoundManager, new()
    {
        if (GameHost.current != host) throw new InvalidOperationException("The game starts in the running host.");
        if (GameEconomy.instance is not null) throw new InvalidOperationException("The game was already started in this host.");
        new GameObject("GameEconomy").AddComponent<GameEconomy>(e => e.levelDataReadAhead = levelData);
        new GameObject("ProductsGame").AddComponent<ProductsGame>();
        new GameObject("SoundManager").AddComponent<TSound>();
        new GameObject("AdsManager").AddComponent<AdsManager>();
        new GameObject("AchievmentAndMissionHandler").AddComponent<AchievmentAndMissionHandler>();
        new GameObject("GameSettings").AddComponent<GameSettings>();
        new GameObject("KeyShortcuts").AddComponent<KeyShortcuts>();
    }

    /// <summary>What reaching a long-lived single that was never made throws.</summary>
    internal static InvalidOperationException neverMade(string name) =>
        new($"{name} was never made: start the game through GameBoot.Start before building a scene.");
}
