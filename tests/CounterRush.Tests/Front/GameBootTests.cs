/*
 * Checks where the five long-lived services come from and that they stay the same objects. A host
 * from TestGame.Host already has them, while on a bare TestHost their `current` accessors throw,
 * naming the missing one. Reach turns a theory row's name into one accessor call, and All reads
 * the five in a fixed order so that two readings can be compared pair by pair.
 */
using CounterRush.Engine.Content;
using CounterRush.Game;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants.Restaurant1;
using CounterRush.Game.Rewards;
using CounterRush.Game.Services;
using CounterRush.Tests.Cafe;

namespace CounterRush.Tests.Front;

/// <summary>The long-lived singles: made once when the game starts, the same ones in every scene, and loud when missing.</summary>
public sealed class GameBootTests
{
    /// <summary>
    /// The last arm takes every name not listed above it, so another single needs an arm here, a
    /// row in the theory and a place in All.
    /// </summary>
    private static Behaviour Reach(string name) => name switch
    {
        nameof(GameEconomy) => GameEconomy.current,
        nameof(ProductsGame) => ProductsGame.current,
        nameof(SoundManager) => SoundManager.current,
        nameof(AdsManager) => AdsManager.current,
        _ => AchievmentAndMissionHandler.current,
    };

    private static Behaviour[] All() => [GameEconomy.current, ProductsGame.current, SoundManager.current, AdsManager.current, AchievmentAndMissionHandler.current];

    [Theory]
    [InlineData(nameof(GameEconomy))]
    [InlineData(nameof(ProductsGame))]
    [InlineData(nameof(SoundManager))]
    [InlineData(nameof(AdsManager))]
    [InlineData(nameof(AchievmentAndMissionHandler))]
    public void Reaching_a_single_the_game_never_made_fails_naming_it(string name)
    {
        // The bare host is disposed before the started one is made, because both are reached
        // through the same static accessors.
        using (new TestHost())
        {
            var missing = Assert.Throws<InvalidOperationException>(() => Reach(name));
            Assert.StartsWith($"{name} was never made", missing.Message);
        }
        using var started = TestGame.Host();
        Assert.Equal(name, Reach(name).gameObject.name);
    }

    [Fact]
    public void A_scene_built_in_a_host_the_game_was_not_started_in_fails_at_once_with_the_name()
    {
        using var host = new TestHost(resources: new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder()));
        GameScenes.RegisterAll(host.scenes);
        host.Load(LevelsUpgradesScene.Name);
        // Load returns normally; the failure comes out of the next frame as a GameFailureException
        // that carries the accessor's message.
        var failure = Assert.Throws<GameFailureException>(host.Frame);
        Assert.Contains("was never made: start the game through GameBoot.Start", failure.Message);
    }

    [Fact]
    public void Real_scenes_and_previews_share_the_singles_made_at_boot()
    {
        using var host = TestGame.Host(resources: new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder()));
        GameScenes.RegisterAll(host.scenes);
        var atBoot = All();

        // Restaurant1Scene needs a level chosen before it opens.
        GameEconomy.current.initializeData(1, 1);
        foreach (var scene in new[] { MainMenuScene.Name, SpinWheelPreview.Name, LevelsUpgradesScene.Name, UpgradesPreviewScene.Name, Restaurant1Scene.Name, HudPreviewScene.Name })
        {
            host.Load(scene);
            host.Run(0.5f);
            // Zip pairs by position and Same compares references, so a replaced single fails even
            // if its contents are equal.
            Assert.All(atBoot.Zip(All()), pair => Assert.Same(pair.First, pair.Second));
            foreach (var single in atBoot) Assert.Single(host.FindAll(single.gameObject.name)); // no scene brought a copy of its own
        }
        Assert.Throws<InvalidOperationException>(() => GameBoot.Start(host)); // and the game starts once
    }
}
