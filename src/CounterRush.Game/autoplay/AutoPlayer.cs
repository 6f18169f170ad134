using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Hosting;
using CounterRush.Engine.Services;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Levels;
using CounterRush.Game.Rewards;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Autoplay;

/// <summary>
/// The autoplay bot: a long-lived object that looks at what is on the screen each frame and taps
/// the canvas through the engine's input routing, exactly as a person's pointer would. It never
/// calls the game's operations; it reads what a player can see (the hand of the tutorial, the
/// customers' orders, the stations) and taps. Its pace follows <see cref="settings"/> in real time,
/// so it goes on tapping dialogs while the game is paused.
/// </summary>
public sealed class AutoPlayer : Behaviour
{
    public AutoPlaySettings settings = new();
    /// <summary>Taps made so far.</summary>
    public int taps;
    /// <summary>Told of every tap: the canvas point and the object the bot meant (null for a monkey).</summary>
    public Action<Vector2, GameObject?>? onTap;
    /// <summary>When false the bot only watches.</summary>
    public bool tapping = true;

    /// <summary>The bot's taps on the map, the dialogs and the end screens.</summary>
    public readonly ScreenAutoPlayer screens = new();

    private ICounterPlayer? _counter;
    private Table? _table;
    private float _nextLook;
    private SeededRandom? _random;
    private GameObject? _pending;
    private float _pendingSince;
    private float _pendingSize;
    private float _lastTap = float.NegativeInfinity;
    private float _restUntil;
    private Image? _randomPick;

    /// <summary>Starts a bot that survives scene loads.</summary>
    public static AutoPlayer Start(AutoPlaySettings settings)
    {
        if (settings.Problem() is { } problem) throw new ArgumentException($"The autoplay settings cannot be used: {problem}.", nameof(settings));
        var go = new GameObject("AutoPlayer");
        GameObject.DontDestroyOnLoad(go);
        var bot = go.AddComponent<AutoPlayer>();
        bot.settings = settings;
        return bot;
    }

    /// <summary>The level on the screen, if any.</summary>
    public Table? table
    {
        get
        {
            if (_table is { isDestroyed: false }) return _table;
            _table = null;
            _counter = null;
            var now = Time.realtimeSinceStartup;
            if (now < _nextLook) return null;
            _nextLook = now + 0.25f;
            foreach (var root in GameHost.current?.roots ?? [])
                if (root.gameObject.GetComponentInChildren<Table>() is { isDestroyed: false } found)
                {
                    _table = found;
                    // The counter is played by its restaurant's own player, at the bot's pace.
                    _counter = ICounterPlayer.For(found, Math.Max(settings.tapInterval, settings.reactionDelay));
                    break;
                }
            return _table;
        }
    }

    private SeededRandom random => _random ??= new SeededRandom(settings.seed);

    protected override void Update()
    {
        if (!tapping) return;
        var now = Time.realtimeSinceStartup;
        switch (settings.mode)
        {
            case AutoPlayMode.Monkey: Monkey(now); break;
            case AutoPlayMode.Random: Paced(now, RandomChoice() ?? DialogAnswer()); break;
            default: Paced(now, PlayerChoice()); break;
        }
    }

    /// <summary>The tap a player would make now: where the hand points, else what a screen or dialog asks, else the counter's next useful tap.</summary>
    public (Vector2 point, GameObject target)? PlayerChoice()
    {
        var t = table;
        // Playing the counter only, the bot keeps its hands off everything but a level in play.
        if (settings.counterOnly && (t is null || t.isGameCompleted || t.uiManager is UiMAnager { isAnyDialogueOpen: true })) return null;
        if (Tutorial.instance is { isDestroyed: false, hand: { } hand } && hand.activeInHierarchy)
        {
            var p = hand.transform.position;
            var at = new Vector2(p.X, p.Y);
            // A hand on something that takes taps is followed; one on a picture that only tells (the
            // side rule's icon) is read, and play goes on.
            // Boosts are left alone: taking one on the target screen leaves the boost layer's dim over
            // the map, where nothing can be tapped any more.
            if (TakesTaps(at) && GameHost.current!.HitTest(at) is { } hit && !IsBoost(hit)) return (at, hit);
        }
        if (!settings.counterOnly && screens.Choose(t) is { } screen) return screen;
        if (t is null || _counter is null || Time.timeScale <= 0f || t.isGameCompleted) return null;
        // A dialog over the level (still popping, or popping away after its answer) covers the counter:
        // a tap meant for the counter would land on one of its buttons.
        if (t.uiManager is UiMAnager { isAnyDialogueOpen: true }) return null;
        return _counter.Choose();
    }

    private static bool IsBoost(GameObject o)
    {
        for (var up = o; up is not null; up = up.parent)
            if (up.GetComponent<Boosts>() is not null) return true;
        return false;
    }

    private static bool TakesTaps(Vector2 point)
    {
        for (var o = GameHost.current?.HitTest(point); o is not null; o = o.parent)
            if (o.GetComponents<ITapHandler>().Count > 0) return true;
        return false;
    }

    /// <summary>
    /// A random thing of the level that takes taps, never the pause button; kept until it is tapped.
    /// A dialog a random tap opened (the shop, the candy offer) stops the clock: it is closed again,
    /// as by a player who wanted none of it, and the tapping goes on.
    /// </summary>
    public (Vector2 point, GameObject target)? RandomChoice()
    {
        if (table is not { } t || t.isGameCompleted) return null;
        if (Time.timeScale <= 0f) return screens.Choose(t);
        if (_randomPick is { isDestroyed: false, raycastTarget: true } kept && kept.gameObject.activeInHierarchy)
            return (Centre(kept.transform), kept.gameObject);
        var root = t.transform.root.gameObject;
        var pause = t.uiManager?.pauseButton;
        var candidates = new List<Image>();
        foreach (var image in root.GetComponentsInChildren<Image>())
            if (image.raycastTarget && image.gameObject != pause && image.color.a > 0f) candidates.Add(image);
        if (candidates.Count == 0) return null;
        var pick = _randomPick = candidates[random.Range(0, candidates.Count)];
        return (Centre(pick.transform), pick.gameObject);
    }

    /// <summary>
    /// A random tapper who opened a dialog over the level (a boost, the shop) closes it as a player
    /// does and taps on, rather than wait in front of it while the level stands still.
    /// </summary>
    private (Vector2 point, GameObject target)? DialogAnswer() =>
        table is { isGameCompleted: false } t && !settings.counterOnly && t.uiManager is UiMAnager { isAnyDialogueOpen: true } ? screens.Choose(t) : null;

    private static Vector2 Centre(Transform t) => t.TransformPoint((t.rect.min + t.rect.max) / 2f);

    /// <summary>Taps a choice once it has been in sight for the reaction delay and the last tap is far enough behind.</summary>
    private void Paced(float now, (Vector2 point, GameObject target)? choice)
    {
        if (choice is not { } c)
        {
            _pending = null;
            return;
        }
        // The same thing, its dialog at the same size: a button on a dialog still popping open is not
        // tapped until the dialog has settled (a button that pulses by itself is).
        var size = Size(c.target.parent ?? c.target);
        if (_pending != c.target || Math.Abs(size - _pendingSize) > 0.5f)
        {
            _pending = c.target;
            _pendingSince = now;
            _pendingSize = size;
        }
        if (now - _pendingSince + 1e-4f < settings.reactionDelay || now - _lastTap + 1e-4f < settings.tapInterval) return;
        Tap(now, c.point);
        onTap?.Invoke(c.point, c.target);
        if (settings.mode == AutoPlayMode.Player)
        {
            _counter?.Tapped(c.target);
            screens.Tapped(c.target);
        }
        _randomPick = null;
        _pending = null;
    }

    private static float Size(GameObject o)
    {
        var t = o.transform;
        return Vector2.Distance(t.TransformPoint(t.rect.min), t.TransformPoint(t.rect.max));
    }

    private void Monkey(float now)
    {
        if (now < _restUntil || now - _lastTap + 1e-4f < 1f / settings.monkeyTapsPerSecond) return;
        var r = random;
        var point = new Vector2((r.value - 0.5f) * AutoPlaySettings.CanvasWidth, (r.value - 0.5f) * AutoPlaySettings.CanvasHeight);
        if (settings.monkeySparesPause && OnPauseButton(point)) return; // the next frame draws again
        Tap(now, point);
        onTap?.Invoke(point, null);
        if (r.value < settings.monkeyPauseChance)
            _restUntil = now + settings.monkeyPauseMin + r.value * (settings.monkeyPauseMax - settings.monkeyPauseMin);
    }

    private bool OnPauseButton(Vector2 point)
    {
        var pause = table?.uiManager?.pauseButton;
        for (var o = pause is null ? null : GameHost.current?.HitTest(point); o is not null; o = o.parent)
            if (o == pause) return true;
        return false;
    }

    private void Tap(float now, Vector2 point)
    {
        GameHost.current?.QueueTap(point);
        _lastTap = now;
        taps++;
    }
}
