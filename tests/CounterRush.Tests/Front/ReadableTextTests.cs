using CounterRush.Engine.Content;
using CounterRush.Engine.UI;
using CounterRush.Game;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Tests.Cafe;

namespace CounterRush.Tests.Front;

/// <summary>The kit's readable minimum holds on every screen a player sees, hidden dialogs included.</summary>
public sealed class ReadableTextTests
{
    /// <summary>Every registered scene but the gallery, a tool screen for checking the art.</summary>
    public static TheoryData<string> PlayerScenes() => [.. GameScenes.names.Where(n => n != GameScenes.Gallery)];

    [Theory]
    [MemberData(nameof(PlayerScenes))]
    public void No_text_is_drawn_or_shrunk_below_the_readable_minimum(string scene)
    {
        using var host = TestGame.Host(resources: new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder()));
        GameEconomy.current.initializeData(1, 1); // the café needs a level to open on
        GameScenes.RegisterAll(host.scenes);
        host.Load(scene);

        var texts = host.roots.SelectMany(r => r.gameObject.GetComponentsInChildren<Text>(includeInactive: true)).ToList();
        Assert.NotEmpty(texts);
        var small = texts
            .Where(t => t.fontSize < UiKit.MinFontSize || (t.bestFit && t.minFontSize < UiKit.MinFontSize))
            .Select(t => $"{t.transform.path} ({t.fontSize}, shrinks to {(t.bestFit ? t.minFontSize : t.fontSize)})")
            .ToList();
        Assert.True(small.Count == 0, "Text under the readable minimum:\n" + string.Join("\n", small));
    }
}
