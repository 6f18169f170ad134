using CounterRush.Engine.Content;
using CounterRush.Engine.UI;
using CounterRush.Game;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Tests.Cafe;

namespace CounterRush.Tests.Front;

/// <summary>
/// The kit's readable minimum holds on every screen a player sees, hidden dialogs included: no text
/// is drawn under <see cref="UiKit.MinFontSize"/> on the 1920x1080 canvas (14 px in a 1280x720
/// window) once the scales of everything it sits in are counted, nor shrinks below it to fit.
/// </summary>
public sealed class ReadableTextTests
{
    /// <summary>Every registered scene but the gallery, a tool screen for checking the art.</summary>
    public static TheoryData<string> PlayerScenes() => [.. GameScenes.names.Where(n => n != GameScenes.Gallery)];

    private static TestHost Open(string scene)
    {
        var host = TestGame.Host(resources: new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder()));
        GameEconomy.current.initializeData(1, 1); // the café needs a level to open on
        GameScenes.RegisterAll(host.scenes);
        host.Load(scene);
        host.Run(1f); // whatever opens with the scene has finished its opening pop
        return host;
    }

    /// <summary>The size a text is drawn at on the canvas, and the least it may shrink to: its own size times the scale of everything it sits in.</summary>
    private static (float drawn, float least) Drawn(Text t)
    {
        var scale = 1f;
        for (var at = t.transform; at is not null; at = at.parent) scale *= Math.Abs(at.localScale.Y);
        return (t.fontSize * scale, (t.bestFit ? Math.Min(t.minFontSize, t.fontSize) : t.fontSize) * scale);
    }

    private static void AssertReadable(IEnumerable<Text> texts, string where)
    {
        var small = texts
            .Where(t => !t.isDestroyed)
            .Select(t => (t, size: Drawn(t)))
            .Where(x => x.size.least < UiKit.MinFontSize - 0.01f)
            .Select(x => $"{x.t.transform.path} \"{x.t.text}\" ({x.size.drawn:0.#}, shrinks to {x.size.least:0.#})")
            .Distinct()
            .ToList();
        Assert.True(small.Count == 0, $"{where}: text under the readable minimum:\n" + string.Join("\n", small));
    }

    [Theory]
    [MemberData(nameof(PlayerScenes))]
    public void No_text_is_drawn_or_shrunk_below_the_readable_minimum(string scene)
    {
        using var host = Open(scene);
        var texts = host.roots.SelectMany(r => r.gameObject.GetComponentsInChildren<Text>(includeInactive: true)).ToList();
        Assert.NotEmpty(texts);
        AssertReadable(texts, scene);
    }

    /// <summary>
    /// Every dialog of the scene, opened one at a time as its button would (shown with the layers it
    /// sits on), so that what it fills in or builds when it opens (rows, wheel labels, counts) counts too.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlayerScenes))]
    public void Every_dialog_of_a_scene_stays_readable_once_it_is_open(string scene)
    {
        using var host = Open(scene);
        var dialogs = host.roots
            .SelectMany(r => r.gameObject.GetComponentsInChildren<Image>(includeInactive: true))
            .Select(i => i.gameObject)
            .Where(o => !o.activeInHierarchy && o.transform.Find("Header") is not null)
            .Distinct()
            .ToList();
        foreach (var dialog in dialogs)
        {
            var hidden = new List<GameObject>();
            for (var at = dialog.transform; at is not null; at = at.parent)
                if (!at.gameObject.activeSelf) { hidden.Add(at.gameObject); at.gameObject.SetActive(true); }
            host.Run(1f); // its opening pop settles, what it builds on opening is built
            AssertReadable(dialog.GetComponentsInChildren<Text>(includeInactive: true), $"{scene}: {dialog.transform.path}");
            foreach (var o in hidden) o.SetActive(false);
        }
    }
}
