/*
 * Runs the upgrades preview scene in a test host, checking which dialogs are active at points
 * along its timeline and that loading another scene leaves the saved progress as it was.
 */
using CounterRush.Engine.Content;
using CounterRush.Game;
using CounterRush.Game.Progress;
using CounterRush.Tests.Cafe;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Upgrades;

public sealed class UpgradesPreviewTests
{
    [Fact]
    public void The_preview_walks_through_the_window_and_its_dialogs_and_puts_the_progress_back()
    {
        using var host = TestGame.Host(resources: new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder()));
        Prefs.SetInt(K.totalCoins, 77);
        GameScenes.RegisterAll(host.scenes);
        host.Load(UpgradesPreviewScene.Name);
        // Single throws unless exactly one object has the name, so a missing or duplicated dialog
        // also fails the test.
        bool Showing(string name) => host.FindAll(name).Single().activeInHierarchy;
        host.Frame();

        Assert.True(Showing("Upgrade Window 1"));
        host.Run(3.5f);
        Assert.True(Showing("Upgrade Item Dialogue"));
        // Run times add up: this check falls about 9.5 after the first frame, the next about 13.5.
        host.Run(6f);
        Assert.True(Showing("Out Of Currency Dialogue"));
        host.Run(4f);
        Assert.False(Showing("Out Of Currency Dialogue"));
        Assert.True(host.Find("Canvas/Screen/Dialogs/Upgrade Window 1/Page 2").activeInHierarchy);

        host.Load(GameScenes.Gallery);
        Assert.Equal(77, host.prefs.GetInt(K.totalCoins, 0));
        // This test never sets the key, so putting progress back must leave it absent, not stored
        // with a default.
        Assert.False(host.prefs.HasKey(K.levelNumber));
    }
}
