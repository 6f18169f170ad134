using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using CounterRush.Desktop.Audio;
using CounterRush.Desktop.Platform;
using CounterRush.Desktop.Rendering;
using CounterRush.Engine;
using CounterRush.Engine.Content;
using CounterRush.Engine.Hosting;
using CounterRush.Engine.Rendering;
using CounterRush.Engine.Services;
using CounterRush.Game;
using CounterRush.Game.Autoplay;
using CounterRush.Game.Frontend;
using CounterRush.Game.Frontend.Audio;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants;
using Raylib_cs;

namespace CounterRush.Desktop;

/// <summary>
/// The program's run: services and host, the window, then one loop of input, step, draw until the
/// window closes or the game quits. Everything raylib is made and freed here, on this thread.
/// </summary>
public sealed class DesktopGame
{
    public const string Title = "Counter Rush";
    private const float FixedStep = 1f / 60f;
    private const float MusicVolume = 0.5f;

    private readonly LaunchOptions _options;
    private readonly ILog _log;
    private readonly Stopwatch _clock = Stopwatch.StartNew();

    public DesktopGame(LaunchOptions options, ILog log)
    {
        _options = options;
        _log = log;
    }

    private double realtime => _clock.Elapsed.TotalSeconds;

    /// <summary>What the start on the workers made: the game's host with its first scene built, or a refused level (no loader).</summary>
    private sealed record Started(GameHost host, ScenePictureLoader? pictures);

    /// <summary>Runs the game; returns the process exit code.</summary>
    public int Run()
    {
        // A scene named on the command line is answered before anything is loaded (the menu, the
        // usual first scene, is always there).
        if (_options.scene != LaunchOptions.DefaultScene && !GameScenes.names.Contains(_options.scene, StringComparer.Ordinal))
        {
            Console.Error.WriteLine($"counter-rush: unknown scene '{_options.scene}'. Known scenes: {string.Join(", ", GameScenes.names.Order(StringComparer.Ordinal))}.");
            return 2;
        }

        // The methods the last start compiled are compiled ahead on a spare core; this start's list is kept for
        // the next. First, so that compiling thread gets a malloc arena of its own: its scratch memory stays
        // out of the heap the pictures and the renderer share (a busy level peaks 3 MB lower).
        StartupProfile.Start(AppContext.BaseDirectory);
        // Before any decoder or renderer thread allocates: few malloc arenas, so freed pictures are not held per thread.
        NativeHeap.LimitArenas();
        var programDir = AppContext.BaseDirectory;
        var assets = Path.Combine(programDir, "assets");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var dataFolder = DataFolder.Resolve(_options.dataDir);
        var seed = _options.seed ?? Environment.TickCount;

        // This thread opens the window; everything else starts on workers at once, meanwhile: the
        // preferences file (the database engine takes a while to wake), the fonts, the sprite list
        // and the level data, then the game in its host with its first scene built and that scene's
        // pictures decoding. Only their upload waits for the window.
        var prefsTask = Task.Run(() => OpenPreferences(dataFolder));
        var fontsDir = Path.Combine(assets, "fonts");
        // One after the other: both are ready before the window stands, and fewer busy threads slow its opening less.
        var regularTask = Task.Run(() => FontFace.Prepare(Path.Combine(fontsDir, "Fredoka-Regular.ttf"), _log));
        var semiBoldTask = regularTask.ContinueWith(_ => FontFace.Prepare(Path.Combine(fontsDir, "Fredoka-SemiBold.ttf"), _log), TaskScheduler.Default);
        var spritesTask = Task.Run(() =>
        {
            var folder = new FolderResources(Path.Combine(programDir, "data"), Path.Combine(assets, "sprites"), _log);
            var sprites = new SpriteTextures(folder.spriteNames.Order(StringComparer.Ordinal).Select(n => (n, folder.SpriteFile(n)!, folder.WantsMipmaps(n))), _log);
            return (resources: new WatchedResources(folder), sprites);
        });
        var hookTask = spritesTask.ContinueWith(_ => MouseButtonHook.Find(), TaskScheduler.Default);
        var levelDataTask = spritesTask.ContinueWith(t => LoadedLevelData.Read(t.Result.resources), TaskScheduler.Default);
        _log.Info($"Random seed {seed} (--seed {seed} replays it). Data folder: {dataFolder}");

        var toast = new DesktopToast(() => realtime);
        var ads = new LocalAdNetwork(() => realtime, _log);
        var app = new DesktopApplication();
        // A size or fullscreen on the command line (or a screenshot's fixed window) rules this run; the stored choice waits.
        var window = new RaylibWindowSettings(_log, _options.fullscreen || _options.screenshot is not null || _options.benchmarkFrames is not null
            || (_options.width, _options.height) != (LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight));
        // A request to stop (SIGTERM from the session, Ctrl+C in a terminal) ends the loop after the
        // frame, so the store is closed properly; a second request stops the process at once.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => StopRequested(c, app));
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => StopRequested(c, app));
        var audio = new RaylibAudio(_log, _options.mute);
        // Play events are written only once the player has agreed to the privacy policy.
        IPreferenceStore? prefs = null;
        var analytics = new JsonLinesAnalytics(Path.Combine(dataFolder, JsonLinesAnalytics.FileName), _log, () => DateTime.Now,
            () => prefs?.GetInt(GameConstants.hasAgreedWithPrivacy, 0) == 1);
        // Nothing but the window's setup runs on this thread until the start is waited for.
        var startTask = Task.Run(() =>
        {
            var (resources, sprites) = spritesTask.GetAwaiter().GetResult();
            prefs = prefsTask.GetAwaiter().GetResult();
            var made = new GameHost(new HostServices
            {
                prefs = prefs,
                clock = new DesktopClock(),
                random = new SeededRandom(seed),
                audio = audio,
                network = new DesktopNetwork(),
                urls = new DesktopUrlOpener(_log, toast, app.pagesFolder),
                toast = toast,
                analytics = analytics,
                ads = ads,
                application = app,
                window = window,
                resources = resources,
                log = _log,
            });
            GameScenes.RegisterAll(made.scenes);
            GameBoot.Start(made, levelDataTask.GetAwaiter().GetResult());
            if (_options.level is { } level && !StartLevel(made, level, _options.sub ?? 1)) return new Started(made, null);
            var loader = new ScenePictureLoader(made, resources, sprites, _log, () => Environment.WorkingSet, uploading: false);
            made.scenes.LoadScene(_options.scene);
            if (_options.autoplay) AutoPlayer.Start(_options.autoPlaySettings); // a person watches the bot play
            made.scenes.SwitchNow();
            return new Started(made, loader);
        });

        // A level the data cannot give is refused before the window opens.
        if (_options.level is not null && startTask.GetAwaiter().GetResult().pictures is null)
        {
            Discard(startTask, spritesTask, regularTask, semiBoldTask);
            analytics.Dispose();
            return 2;
        }

        // Screenshots and benchmarks run uncapped, without waiting for the display.
        var screenshotMode = _options.screenshot is not null || _options.benchmarkFrames is not null;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (screenshotMode ? 0 : ConfigFlags.VSyncHint));
        string? noWindow;
        using (var display = DisplayProbe.Connect())
        {
            if (display.problem is null) Raylib.InitWindow(_options.width, _options.height, Title);
            noWindow = display.problem ?? (Raylib.IsWindowReady() ? null : "the display gave no OpenGL 3.3 window");
        }
        if (noWindow is not null)
        {
            Console.Error.WriteLine($"counter-rush: could not open a window: {noWindow}.");
            Discard(startTask, spritesTask, regularTask, semiBoldTask);
            analytics.Dispose();
            return 1;
        }
        SetIcon(Path.Combine(assets, "icon", "counter-rush.png"));
        Raylib.SetExitKey(KeyboardKey.Null);
        hookTask.Wait();
        MouseButtonHook.Install(_log.Info);
        Raylib.SetWindowMinSize(320, 180);
        // Screenshots run on fixed steps as fast as the machine draws; play follows the display.
        Raylib.SetTargetFPS(screenshotMode ? 0 : 60);
        if (_options.fullscreen) window.SetFullscreen(true);

        var regular = FinishFont(regularTask);
        var semiBold = FinishFont(semiBoldTask);
        var sprites = spritesTask.GetAwaiter().GetResult().sprites;
        var renderer = new Renderer(sprites, regular, semiBold, _log);
        var started = startTask.GetAwaiter().GetResult();
        using var host = started.host;
        using var pictures = started.pictures!;
        pictures.StartUploading();
        if (_options.recordDrawSizes is not null)
        {
            // Recording sizes: every scene's hidden dialogs count too, at the size they are laid out.
            renderer.drawSizes = new Dictionary<string, DrawnSize>(StringComparer.Ordinal);
            renderer.NoteLaidOut(host.roots);
            host.scenes.sceneLoaded += _ => renderer.NoteLaidOut(host.roots);
        }
        var overlays = new Overlays(renderer, toast, ads);
        int exitCode;
        try
        {
            exitCode = _options.benchmarkFrames is { } measured
                ? new FrameBenchmark(_options, _log).Run(host, renderer, overlays, ads, measured)
                : Loop(host, renderer, overlays, sprites, audio, ads, app, window);
        }
        finally
        {
            if (_options.recordPictures is not null) PictureRecords.SaveScenes(_options.recordPictures, pictures, _log);
            renderer.NoteLaidOut(host.roots);
            if (renderer.drawSizes is { } drawn) PictureRecords.SaveSizes(_options.recordDrawSizes!, drawn, _log);
            // Game objects go first (they may still talk to the audio), then raylib in order:
            // aliases, sounds, music, the device (all in audio), fonts, textures, the window.
            host.Dispose();
            audio.Dispose();
            regular.Dispose();
            semiBold.Dispose();
            renderer.Dispose();
            sprites.Dispose();
            Raylib.CloseWindow();
            analytics.Dispose();
        }
        return exitCode;
    }

    private int Loop(GameHost host, Renderer renderer, Overlays overlays, SpriteTextures sprites, RaylibAudio audio,
        LocalAdNetwork ads, DesktopApplication app, RaylibWindowSettings window)
    {
        var screenshot = _options.screenshot is null ? null : Path.GetFullPath(_options.screenshot);
        var drawList = new DrawList();
        var gameTime = 0.0;
        var frames = 0;
        var focusedOnce = false;
        var lastMouse = new Vector2(float.NaN);
        Task<SoundBank>? bank = null;

        while (!Raylib.WindowShouldClose() && !app.quitRequested)
        {
            var box = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

            // Keys from raylib's queue of presses: a tap of a key shorter than a frame still counts.
            for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
            {
                if (key == KeyboardKey.F11) GameSettings.setFullscreen(!window.isFullscreen); // stored, as the settings panel's choice
                else if (!ads.isShowingFullScreen) PressKey(host, key);
            }
            if (!ads.isShowingFullScreen) lastMouse = Pointer(host, box, lastMouse);
            else MouseButtonHook.Clear(); // clicks on a full-screen card are the card's

            if (screenshot is null)
            {
                var focused = Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized();
                if (focused) focusedOnce = true;
                // Under a bare X server focus may never come; never pause a window that never had it.
                if (focusedOnce) host.SetApplicationPaused(!focused);
            }

            ads.Update();
            var dt = frames == 0 ? 0f : screenshot is not null ? FixedStep : Math.Min(Raylib.GetFrameTime(), 0.1f);
            gameTime += dt;
            host.Step(dt);
            audio.Update();

            host.BuildDrawList(drawList);
            Raylib.BeginDrawing();
            renderer.Begin(box);
            renderer.Draw(drawList);
            overlays.Draw();
            renderer.End();
            var done = false;
            if (screenshot is not null && gameTime >= _options.screenshotAfter - 1e-6)
            {
                if (!SaveScreenshot(screenshot)) return 1;
                done = true;
            }
            Raylib.EndDrawing();
            frames++;

            if (frames == 1)
            {
                _log.Info($"First frame shown {StartupSeconds():0.000} s after start ({sprites.residentCount} pictures).");
                if (screenshot is null && !_options.mute)
                {
                    audio.Open();
                    // About a second of synthesis: it starts once the window shows, off the main thread.
                    var seed = _options.seed ?? 1;
                    bank = Task.Run(() => SoundBank.Create(seed));
                }
            }
            if (bank is { IsCompleted: true })
            {
                StartMusic(bank, audio);
                bank = null;
            }
            if (done) return 0;
            // Pictures the scene asked for while running, decoded meanwhile, go to the GPU between frames.
            sprites.UploadReady();
        }
        return 0;
    }

    /// <summary>
    /// Fills the level parameters for <paramref name="level"/>, sub-level <paramref name="sub"/> as the
    /// level map does, with the stored progress raised to where the map would offer that level; a
    /// level the data cannot give is one clear line on the error stream and stores nothing.
    /// </summary>
    private bool StartLevel(GameHost host, int level, int sub)
    {
        if (GameHost.current != host) throw new InvalidOperationException("The level starts in the program's own host.");
        var economy = GameEconomy.current;
        try
        {
            economy.initializeDataForPlay(level, sub);
        }
        catch (LevelDataException)
        {
            return false; // the refusal is on the error stream already, once
        }
        // The map offers level N once level N - 1 is done: store that much progress (never less than
        // there is), so the stations a level unlocks by "LevelNumber" show as they would from the map.
        Prefs.SetInt(GameConstants.levelNumber, Math.Max(Prefs.GetInt(GameConstants.levelNumber, 0), level - 1));
        _log.Info($"Starting level {level}, sub-level {sub} in '{_options.scene}'.");
        return true;
    }

    /// <summary>
    /// The sound bank is ready: the sound manager takes its clips, and the scene that came up before
    /// the bank gets its track now. A scene with no track of its own (the gallery, a preview) has the
    /// menu's tune under it.
    /// </summary>
    private void StartMusic(Task<SoundBank> bank, RaylibAudio audio)
    {
        if (bank.IsFaulted)
        {
            _log.Error($"The sound bank could not be made: {bank.Exception?.GetBaseException().Message}");
            return;
        }
        var sound = SoundManager.current;
        sound.loadClips(bank.Result);
        var economy = GameEconomy.current;
        var scene = SceneNow();
        if (scene == MainMenuScene.Name) sound.changeTrack(sound.mainMenuMusic);
        else if (scene == LevelsUpgradesScene.Name) sound.changeTrack(sound.levelSelectionMusic);
        else if (RestaurantRegistry.byScene(scene) is not null)
        {
            if (economy.gpNumber >= 0 && economy.gpNumber < sound.gamePlayMusic.Length) sound.changeTrack(sound.gamePlayMusic[economy.gpNumber]);
        }
        else if (!audio.isMusicPlaying && !sound.isMuted) audio.PlayMusic(bank.Result.mainMenuMusic, MusicVolume);
    }

    private void StopRequested(PosixSignalContext context, DesktopApplication app)
    {
        if (app.quitRequested) return; // asked twice: the default, an immediate stop
        context.Cancel = true;
        _log.Info($"{context.Signal} received: closing.");
        app.Quit();
    }

    /// <summary>The window's icon (title bar, task bar); a missing file leaves the system's own.</summary>
    private void SetIcon(string file)
    {
        if (!File.Exists(file))
        {
            _log.Warn($"The window icon '{file}' is missing; the window shows the system's default icon.");
            return;
        }
        var image = Raylib.LoadImage(file);
        if (image.Width > 0)
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            Raylib.SetWindowIcon(image);
        }
        Raylib.UnloadImage(image);
    }

    private static string SceneNow() => GameHost.current?.scenes.activeScene ?? "";

    /// <summary>The keyboard's part in the game: Escape back, Space or P pause, M mute, Enter a dialog's main button.</summary>
    private static void PressKey(GameHost host, KeyboardKey key)
    {
        switch (key)
        {
            case KeyboardKey.Escape: host.PressBack(); break;
            case KeyboardKey.Space or KeyboardKey.P: host.PressKey(GameKey.Pause); break;
            case KeyboardKey.M: host.PressKey(GameKey.Mute); break;
            case KeyboardKey.Enter or KeyboardKey.KpEnter: host.PressKey(GameKey.Confirm); break;
        }
    }

    /// <summary>
    /// The pointer's moves, presses and releases since the last frame, in the order they happened: a
    /// click pressed and released between two frames is a tap like any other.
    /// </summary>
    private static Vector2 Pointer(GameHost host, Letterbox box, Vector2 last)
    {
        var mouse = Raylib.GetMousePosition();
        if (MouseButtonHook.active)
        {
            while (MouseButtonHook.TryTake(out var down, out var at))
            {
                var point = box.WindowToCanvas(at);
                if (at != last) host.PointerMove(point);
                last = at;
                if (down) host.PointerDown(point);
                else host.PointerUp(point);
            }
        }
        var canvas = box.WindowToCanvas(mouse);
        if (mouse != last) host.PointerMove(canvas);
        if (!MouseButtonHook.active)
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) host.PointerDown(canvas);
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) host.PointerUp(canvas);
        }
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) host.Scroll(canvas, wheel);
        return mouse;
    }

    private bool SaveScreenshot(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        bool ok;
        if (ScreenPixels.available)
        {
            // The frame's size as raylib's own capture counts it.
            var scale = Raylib.GetWindowScaleDPI();
            int width = (int)(Raylib.GetScreenWidth() * scale.X), height = (int)(Raylib.GetScreenHeight() * scale.Y);
            ok = ScreenshotWriter.Write(path, width, height, (top, count, into) => ScreenPixels.Read(width, height, top, count, into));
        }
        else
        {
            var image = Raylib.LoadImageFromScreen();
            ok = ScreenshotWriter.Write(image, path);
            Raylib.UnloadImage(image);
        }
        if (ok) _log.Info($"Screenshot saved to {path}");
        else Console.Error.WriteLine($"counter-rush: could not write the screenshot '{path}'.");
        return ok;
    }

    private static double StartupSeconds()
    {
        try { return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds; }
        catch (InvalidOperationException) { return double.NaN; }
    }

    private IPreferenceStore OpenPreferences(string dataFolder)
    {
        var file = DataFolder.PreferencesFile(dataFolder);
        try
        {
            return SqlitePreferenceStore.Open(file, _log, () => DateTime.Now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            _log.Error($"Preferences file '{file}' cannot be used ({e.Message}); progress is kept only until the game closes.");
            return new MemoryPreferenceStore();
        }
    }

    private FontFace FinishFont(Task<FontFace.Prepared?> task)
    {
        FontFace.Prepared? prepared;
        try { prepared = task.GetAwaiter().GetResult(); }
        catch (Exception e)
        {
            _log.Warn($"The font could not be prepared ({e.Message}); texts use the built-in fallback font.");
            prepared = null;
        }
        return prepared is null ? FontFace.Fallback() : FontFace.Finish(prepared, _log);
    }

    /// <summary>A start that will not run (a refused level, no window): the host, the pictures and the fonts go.</summary>
    private static void Discard(Task<Started> start, Task<(WatchedResources resources, SpriteTextures sprites)> sprites, params Task<FontFace.Prepared?>[] fonts)
    {
        var started = start.GetAwaiter().GetResult();
        started.pictures?.Dispose();
        started.host.Dispose();
        sprites.GetAwaiter().GetResult().sprites.Dispose();
        DiscardFonts(fonts);
    }

    private static void DiscardFonts(params Task<FontFace.Prepared?>[] tasks)
    {
        foreach (var t in tasks)
        {
            try
            {
                if (t.GetAwaiter().GetResult() is { } p) FontFace.Discard(p);
            }
            catch (Exception) { }
        }
    }
}
