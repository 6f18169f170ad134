/*
 * Checks the gallery scene without a window: tests pass in their own sprites, load the scene
 * through a test host and read the resulting objects by their path in the scene. Every test starts
 * with Open, which fills the resources, registers the scenes and loads the gallery; the host it
 * returns then takes taps, wheel turns and simulated time. Object names and paths are therefore
 * part of what is tested, and renaming one in the scene breaks the lookups here. The host is kept
 * in a field so that Dispose can end it after the test.
 */
using System.Numerics;
using CounterRush.Engine.Content;
using CounterRush.Engine.UI;
using CounterRush.Game;
using CounterRush.Game.Frontend;
using CounterRush.Tests.LevelController;

namespace CounterRush.Tests.Desktop;

/// <summary>The gallery scene built headless: one cell per sprite, fitted pictures, pages.</summary>
public sealed class GallerySceneTests : IDisposable
{
    private TestHost? _host;

    public void Dispose() => _host?.Dispose();

    private TestHost Open(params Sprite[] sprites)
    {
        var resources = new MemoryResources { inventMissingSprites = false };
        resources.SetText("GameData", TableRig.LevelFile(new LevelSetup())); // the game starts with its level data, as the program's does
        foreach (var s in sprites) resources.AddSprite(s);
        // The host is stored before the scene loads, so Dispose still reaches it if loading
        // throws. Scenes must be registered before one is loaded.
        _host = TestGame.Host(resources: resources);
        GameScenes.RegisterAll(_host.scenes);
        _host.Load(GameScenes.Gallery);
        return _host;
    }

    /// <summary>
    /// Cells of a page that is turned away are inactive in the hierarchy and drop out, which leaves
    /// the captions of the current page in the order FindAll gives them.
    /// </summary>
    private static List<string> ShownCells(TestHost host) =>
        host.FindAll("Name").Where(n => n.activeInHierarchy).Select(n => n.GetComponent<Text>()!.text).ToList();

    [Fact]
    public void Shows_one_named_cell_per_sprite_with_the_picture_fitted_and_the_count_in_the_header()
    {
        var host = Open(new Sprite("wide", 400, 100), new Sprite("tall", 64, 256), new Sprite("coin", 256, 256));

        // The sprites went in as wide, tall, coin, so this also pins the sorting by name.
        Assert.Equal(["coin", "tall", "wide"], ShownCells(host));
        Assert.Equal("3 sprites", host.Find("Canvas/Header/Count").GetComponent<Text>()!.text);
        Assert.Equal("Page 1 of 1", host.Find("Canvas/Pager/Page").GetComponent<Text>()!.text);

        // Each picture fits the box and keeps the sprite's shape.
        const float box = GalleryScene.PictureBox;
        // The longer side fills the box: 400x100 scales by box/400 to box by box/4, and 64x256 by
        // box/256 to box/4 by box.
        foreach (var (name, size) in new[] { ("wide", new Vector2(box, box / 4f)), ("tall", new Vector2(box / 4f, box)), ("coin", new Vector2(box, box)) })
        {
            var picture = host.Find($"Canvas/Grid/Page 1/Cell {name}/Picture");
            Assert.Equal(name, picture.GetComponent<Image>()!.sprite!.name);
            Assert.True(Vector2.Distance(size, picture.transform.sizeDelta) < 0.01f, $"{name} is {picture.transform.sizeDelta}, expected {size}");
        }
        Assert.True(host.Find("Canvas/Header/Count").GetComponent<Text>()!.fontSize >= 20f);
        Assert.All(host.FindAll("Name"), n => Assert.True(n.GetComponent<Text>()!.fontSize >= 20f));
    }

    [Fact]
    public void Pages_turn_with_the_buttons_and_the_wheel_and_stop_at_the_ends()
    {
        // Five more than a page holds forces a second, partly filled page. The three-digit names
        // make name order equal number order.
        var count = GalleryScene.CellsPerPage + 5;
        var host = Open(Enumerable.Range(0, count).Select(i => new Sprite($"s{i:D3}", 100, 100)).ToArray());
        var previous = host.Find("Canvas/Pager/Previous");
        var next = host.Find("Canvas/Pager/Next");
        var label = host.Find("Canvas/Pager/Page").GetComponent<Text>()!;

        Assert.Equal(GalleryScene.CellsPerPage, ShownCells(host).Count);
        Assert.Equal("s000", ShownCells(host)[0]);
        Assert.False(previous.GetComponent<Button>()!.interactable);

        host.Tap(next);
        Assert.Equal("Page 2 of 2", label.text);
        // These literal names hold only while CellsPerPage is 45 (50 sprites, s000 to s049);
        // change them together with that constant.
        Assert.Equal(["s045", "s046", "s047", "s048", "s049"], ShownCells(host));
        Assert.False(next.GetComponent<Button>()!.interactable);
        host.Tap(next); // at the end: nothing changes
        Assert.Equal("Page 2 of 2", label.text);

        // The wheel is turned with the pointer at the grid's position.
        var grid = host.Find("Canvas/Grid").transform.position;
        host.Scroll(new Vector2(grid.X, grid.Y), 1f); // wheel up: back a page
        host.Frame();
        Assert.Equal("Page 1 of 2", label.text);
        Assert.Equal("s000", ShownCells(host)[0]);
    }

    [Fact]
    public void The_motion_strip_runs_its_loops_without_failing()
    {
        var host = Open(new Sprite("coin", 256, 256), new Sprite("star", 256, 256), new Sprite("progress_ring", 128, 128));
        var ring = host.Find("Canvas/Motion/Panel/Radial fill/Ring").GetComponent<Image>()!;
        var coin = host.Find("Canvas/Motion/Panel/OutBounce/Coin").transform;
        var start = coin.localPosition;

        var burst = host.Find("Canvas/Motion/Panel/Particles/Burst").GetComponent<CounterRush.Engine.Effects.ParticleBurst>()!;
        // The runs add up: the checks fall at 0.25 s, 1.0 s, 2.5 s and 7.5 s of scene time. At 1.0
        // s a two-second sweep stands at 0.5, inside the 0.4 to 0.6 allowed.
        host.Run(0.25f);
        Assert.True(burst.isPlaying, "the burst fires as the scene starts");
        host.Run(0.75f);
        Assert.InRange(ring.fillAmount, 0.4f, 0.6f); // half way round its two-second sweep
        Assert.NotEqual(start, coin.localPosition);
        host.Run(1.5f);
        Assert.True(burst.isPlaying, "and again two seconds later");
        host.Run(5f); // several loops of every motion; a failure inside any of them would surface here
        Assert.DoesNotContain(host.log.lines, l => l.StartsWith("[error]", StringComparison.Ordinal));
    }
}
