using CounterRush.Engine.Services;
using CounterRush.Game.Frontend;

namespace CounterRush.Tests;

/// <summary>
/// The tests' way into the game: the headless host with the game started in it as the program starts
/// it (<see cref="GameBoot.Start"/>), so every scene and part finds the long-lived singles it needs.
/// Tests of one of those singles on its own make a bare <see cref="TestHost"/> instead.
/// </summary>
public static class TestGame
{
    public static TestHost Host(int seed = 1, IResources? resources = null, IPreferenceStore? prefs = null, bool rethrowErrors = true) =>
        Host<SoundManager>(seed, resources, prefs, rethrowErrors);

    /// <summary>As <see cref="Host"/>, with a sound manager of the test's own kind (<see cref="SoundManager.current"/> is it).</summary>
    public static TestHost Host<TSound>(int seed = 1, IResources? resources = null, IPreferenceStore? prefs = null, bool rethrowErrors = true)
        where TSound : SoundManager, new()
    {
        var host = new TestHost(seed, resources, prefs, rethrowErrors);
        try
        {
            GameBoot.Start<TSound>(host);
        }
        catch
        {
            host.Dispose();
            throw;
        }
        return host;
    }
}
