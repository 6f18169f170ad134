using CounterRush.Engine.Content;
using CounterRush.Engine.Effects;
using CounterRush.Engine.Hosting.Fakes;
using CounterRush.Engine.Rendering;
using CounterRush.Engine.Services;
using CounterRush.Engine.UI;
using CounterRush.Game;
using CounterRush.Game.Autoplay;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants;
using CounterRush.Tests.Cafe;
using EImage = CounterRush.Engine.UI.Image;
using K = CounterRush.Game.Progress.GameConstants;

namespace CounterRush.Tests.Content;

/// <summary>
/// The pictures each scene holds (what its builder asked for and its objects keep, dialogs and
/// templates too) against what the real scenes draw while they run, and the loader that keeps only
/// the scene in memory's pictures in the window's textures.
/// </summary>
public sealed class ScenePicturesTests
{
    private static FolderResources Folder() => new(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder());

    /// <summary>A texture store that keeps names, counting a picture's bytes from its laid-out size; it draws as the window does.</summary>
    private sealed class FakeTextures(IResources resources) : ITextureStore
    {
        public readonly HashSet<string> resident = new(StringComparer.Ordinal);
        public readonly List<string> wanted = [];
        public readonly HashSet<string> drawn = new(StringComparer.Ordinal);
        public void Want(IEnumerable<string> names) => wanted.AddRange(names);
        public void MakeResident(IEnumerable<string> names) => resident.UnionWith(names);
        public int KeepOnly(IEnumerable<string> names)
        {
            var keep = names.ToHashSet(StringComparer.Ordinal);
            return resident.RemoveWhere(n => !keep.Contains(n));
        }
        public int residentCount => resident.Count;
        public long residentBytes => resident.Sum(n => resources.LoadSprite(n) is { } s ? 4L * s.width * s.height : 0L);
        public event Action<string>? loadedOnDraw;

        /// <summary>What the window does with a picture it draws: one not resident is loaded on the spot.</summary>
        public void Draw(string name)
        {
            drawn.Add(name);
            if (resident.Contains(name)) return;
            loadedOnDraw?.Invoke(name);
            resident.Add(name);
        }

        /// <summary>Draws the host's frame: every image and burst with a picture.</summary>
        public void DrawFrame(GameHost host, DrawList list)
        {
            host.BuildDrawList(list);
            foreach (var item in list.items)
            {
                if (item.source is EImage { sprite: { } s }) Draw(s.name);
                else if (item.source is ParticleBurst { sprite: { } p }) Draw(p.name);
            }
        }
    }

    /// <summary>A game host with the loader on it, as the window has it.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly FolderResources folder = Folder();
        public readonly TestHost host;
        public readonly FakeTextures textures;
        public readonly ScenePictureLoader loader;
        private readonly DrawList _list = new();

        public Rig(bool uploading = true)
        {
            var watched = new WatchedResources(folder);
            host = TestGame.Host(resources: watched);
            host.prefs.SetInt(K.hasAgreedWithPrivacy, 1);
            GameScenes.RegisterAll(host.scenes);
            textures = new FakeTextures(folder);
            loader = new ScenePictureLoader(host, watched, textures, host.log, uploading: uploading);
        }

        public void RunDrawing(float seconds)
        {
            for (var t = 0f; t < seconds; t += 0.25f)
            {
                host.Run(0.25f);
                textures.DrawFrame(host, _list);
            }
        }

        public void Dispose()
        {
            loader.Dispose();
            host.Dispose();
        }
    }

    private static IEnumerable<string> Strays(MemoryLog log) => log.lines.Where(l => l.Contains("which does not hold it"));

    /// <summary>Every scene but the restaurants', with the network up and down (some signs show only offline).</summary>
    public static TheoryData<string, bool> OtherScenes()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in GameScenes.names.Where(n => RestaurantRegistry.byScene(n) is null))
        {
            data.Add(name, true);
            data.Add(name, false);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(OtherScenes))]
    public void Each_scene_holds_every_picture_it_draws_and_has_them_ready_before_its_first_frame(string scene, bool online)
    {
        using var rig = new Rig();
        rig.host.network.isReachable = online;
        rig.host.Load(scene);
        var ready = rig.textures.resident.ToHashSet();
        rig.RunDrawing(16f); // the previews walk through their dialogs in this time
        Assert.NotEmpty(rig.textures.drawn);
        Assert.Empty(Strays(rig.host.log));
        Assert.Equal(0, rig.loader.strays);
        // Loaded with the scene: what it draws at once, and what it draws later, but for pictures it asked for while running.
        Assert.Subset(rig.loader.pictures.ToHashSet(), rig.textures.drawn);
        Assert.Subset(ready, rig.textures.drawn.Where(n => !rig.textures.wanted.Contains(n)).ToHashSet());
    }

    /// <summary>Levels of every restaurant: an early one as it comes, and its last with every station bought and upgraded once.</summary>
    public static TheoryData<int, int, bool> RestaurantLevels()
    {
        var data = new TheoryData<int, int, bool>();
        foreach (var r in RestaurantRegistry.all.Where(r => r.isBuilt))
        {
            data.Add(r.firstLevel + 2, 1, false);
            data.Add(r.lastLevel, 3, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RestaurantLevels))]
    public void A_restaurant_level_played_to_its_end_screen_holds_every_picture_it_draws(int level, int sub, bool equipped)
    {
        var folder = Folder();
        var watched = new WatchedResources(folder);
        using var campaign = new Campaign(watched, new AutoPlaySettings());
        var textures = new FakeTextures(folder);
        using var loader = new ScenePictureLoader(campaign.host, watched, textures, campaign.host.log);
        var list = new DrawList();
        var frame = 0;
        // Orders, faces, burnt food, upgraded stations and the end screens come and go while a level runs.
        campaign.everyFrame = _ => { if (++frame % 10 == 0) textures.DrawFrame(campaign.host, list); };
        Prefs.SetInt(K.levelNumber, level - 1);
        Prefs.SetInt(K.tutorialLevelStatusKey(level), 1);
        if (equipped)
            foreach (var key in UpgradeKeys()) Prefs.SetInt(key, 1);
        var result = campaign.Play(level, sub, toEndScreen: true);
        for (var i = 0; i < 60; i++)
        {
            campaign.host.Run(0.1f);
            textures.DrawFrame(campaign.host, list);
        }
        Assert.True(textures.drawn.Count > 20, $"{result.name}: only {textures.drawn.Count} pictures drawn");
        Assert.Empty(Strays(campaign.host.log));
        Assert.Equal(0, loader.strays);
    }

    /// <summary>The stored steps of every station's purchase and upgrade, so the scene builds its bought looks.</summary>
    private static IEnumerable<string> UpgradeKeys() =>
        typeof(K).GetFields().Where(f => f.IsStatic && f.FieldType == typeof(string)
                && (f.Name.StartsWith("unlockTable", StringComparison.Ordinal) || f.Name.StartsWith("upgradeTable", StringComparison.Ordinal)))
            .Select(f => (string)f.GetValue(null)!);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_bot_playing_from_the_map_meets_no_picture_its_scene_does_not_hold(bool online)
    {
        var folder = Folder();
        var watched = new WatchedResources(folder);
        using var campaign = new Campaign(watched, new AutoPlaySettings());
        campaign.host.network.isReachable = online;
        var textures = new FakeTextures(folder);
        using var loader = new ScenePictureLoader(campaign.host, watched, textures, campaign.host.log);
        var list = new DrawList();
        var frame = 0;
        campaign.everyFrame = _ => { if (++frame % 20 == 0) textures.DrawFrame(campaign.host, list); };
        var results = campaign.PlayThroughMap(3);
        Assert.Equal(9, results.Count(r => r.won));
        Assert.Contains(LevelsUpgradesScene.Name, loader.scenesMet);
        Assert.Empty(Strays(campaign.host.log));
    }

    [Fact]
    public void Scene_changes_load_the_new_scenes_pictures_free_the_old_ones_and_report_the_textures()
    {
        using var rig = new Rig();
        var (host, textures, loader) = (rig.host, rig.textures, rig.loader);

        host.Load(MainMenuScene.Name);
        var menu = loader.pictures.ToHashSet();
        Assert.Contains("wall_cafe", menu);
        Assert.Equal(menu, textures.resident);
        var menuMb = menu.Sum(n => 4L * rig.folder.LoadSprite(n)!.width * rig.folder.LoadSprite(n)!.height) / (1024.0 * 1024.0);
        Assert.Single(host.log.lines, l => l.Contains($"Memory at scene '{MainMenuScene.Name}': {menu.Count} textures resident, {menuMb:0.0} MB of pixels"));

        host.Load(LevelsUpgradesScene.Name);
        var map = loader.pictures.ToHashSet();
        Assert.Contains("map_cafe", map);
        Assert.Equal(map, textures.resident);
        var menuOnly = menu.Except(map).ToList();
        Assert.NotEmpty(menuOnly);
        Assert.DoesNotContain(menuOnly[0], textures.resident);

        // A picture drawn that the scene does not hold still shows, and is named once.
        var stray = rig.folder.spriteNames.First(n => !map.Contains(n));
        textures.Draw(stray);
        textures.Draw(stray);
        Assert.Contains(stray, textures.resident);
        Assert.Single(host.log.lines, l => l.Contains($"Picture '{stray}' is drawn in scene '{LevelsUpgradesScene.Name}', which does not hold it"));

        // Back to the menu, met before: its pictures start decoding as its load starts, before it is built.
        textures.wanted.Clear();
        var load = host.scenes.LoadSceneAsync(MainMenuScene.Name);
        Assert.Equal(menu, textures.wanted.ToHashSet());
        host.RunUntil(() => load.isDone);
        Assert.Equal(loader.pictures.ToHashSet(), textures.resident);
        Assert.Contains("wall_cafe", textures.resident);
        Assert.DoesNotContain(stray, textures.resident);
        Assert.Equal(3, host.log.lines.Count(l => l.Contains("Memory at scene '")));
    }

    [Fact]
    public void The_first_scene_built_before_the_window_stands_decodes_meanwhile_and_uploads_once_it_stands()
    {
        using var rig = new Rig(uploading: false);
        var (host, textures, loader) = (rig.host, rig.textures, rig.loader);

        // As the program does on a worker while its window opens.
        host.scenes.LoadScene(MainMenuScene.Name);
        host.scenes.SwitchNow();
        var menu = loader.pictures.ToHashSet();
        Assert.Contains("wall_cafe", menu);
        Assert.Subset(textures.wanted.ToHashSet(), menu);
        Assert.Empty(textures.resident);
        Assert.DoesNotContain(host.log.lines, l => l.Contains("Memory at scene '"));

        loader.StartUploading();
        Assert.Equal(menu, textures.resident);
        Assert.Single(host.log.lines, l => l.Contains($"Memory at scene '{MainMenuScene.Name}': {menu.Count} textures resident"));
        loader.StartUploading(); // told twice: nothing more
        Assert.Single(host.log.lines, l => l.Contains("Memory at scene '"));

        // From then on each scene's pictures are ready as it is built.
        host.Load(LevelsUpgradesScene.Name);
        Assert.Equal(loader.pictures.ToHashSet(), textures.resident);
        Assert.Contains("map_cafe", textures.resident);
    }

    [Fact]
    public void The_offline_popup_kept_from_the_menu_shows_over_the_map_with_its_picture_ready()
    {
        using var rig = new Rig();
        rig.host.Load(MainMenuScene.Name);
        rig.host.Run(NoInternetPopup.graceSeconds + 0.5f); // kept from its first frame on, it speaks up once the game has run a while
        rig.host.network.isReachable = false; // the popup shows as the next scene comes up
        rig.host.Load(LevelsUpgradesScene.Name);
        Assert.Contains("no_connection", rig.textures.resident);
        rig.RunDrawing(1f);
        Assert.Contains("no_connection", rig.textures.drawn);
        Assert.Empty(Strays(rig.host.log));
    }

    [Fact]
    public void A_picture_asked_for_while_the_scene_runs_joins_it_and_starts_decoding_at_once()
    {
        using var rig = new Rig();
        rig.host.Load(MainMenuScene.Name);
        rig.textures.wanted.Clear();
        var late = rig.folder.spriteNames.First(n => !rig.loader.pictures.Contains(n));
        Assert.NotNull(Resources.LoadSprite(late));
        Assert.Contains(late, rig.loader.pictures);
        Assert.Equal([late], rig.textures.wanted);
        rig.textures.Draw(late); // drawn before its decoding is done: loaded on the spot, and no stray
        Assert.Empty(Strays(rig.host.log));
    }

    /// <summary>Looks chosen at run time, kept the ways components keep them: a field, a list of records, an animation's frames, a hidden template.</summary>
    private sealed class Looks : Behaviour
    {
        public sealed record Step(string name, Sprite? look);
        public Sprite? lit;
        public List<Step> steps = [];
        public Dictionary<string, Sprite[]> moods = [];
    }

    [Fact]
    public void A_scene_holds_the_pictures_its_objects_keep_even_those_handed_out_before_it_was_built()
    {
        var resources = new MemoryResources();
        var watched = new WatchedResources(resources);
        using var host = new TestHost(resources: watched);
        var textures = new FakeTextures(resources);
        using var loader = new ScenePictureLoader(host, watched, textures, host.log);
        // Handed out before any scene, as the dish catalogue does at start: only what the scene keeps can tell.
        var early = new[] { "stove_on", "gold", "face_happy", "face_angry", "spark", "customer" }.ToDictionary(n => n, n => resources.LoadSprite(n)!);
        host.scenes.Register("fixture", () =>
        {
            var root = new GameObject("Root");
            var looks = root.AddComponent<Looks>();
            looks.lit = early["stove_on"];
            looks.steps = [new Looks.Step("gold", early["gold"]), new Looks.Step("none", null)];
            looks.moods["happy"] = [early["face_happy"], early["face_angry"]];
            root.AddComponent<SpriteAnimation>().AddClip("sparkle", [early["spark"]]);
            var template = new GameObject("Customer Template", root.transform);
            template.AddComponent<EImage>().sprite = early["customer"];
            template.SetActive(false);
        });
        host.Load("fixture");
        Assert.Equal(early.Keys.ToHashSet(), loader.pictures.ToHashSet());
        Assert.Equal(early.Keys.ToHashSet(), textures.resident);
    }
}
