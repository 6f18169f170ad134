using System.Collections;
using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Progress;

/// <summary>
/// The map's path of level buttons: draws them from the store, scrolls to the next level, plays the
/// coins-and-gems flight after a won level and reopens the target screen after a replay. Sits on the
/// path's viewport, so a drag or a wheel turn anywhere on the path scrolls it.
/// </summary>
public class LevelManager : Behaviour, IDragHandler, IScrollHandler
{
    public const float flightDelay = 1f;
    public const float minFlightSeconds = 0.3f, maxFlightSeconds = 0.6f;
    public const float levelScrollStep = 0.1f, levelScrollSeconds = 0.1f;
    /// <summary>How far one wheel notch moves the path, in canvas units: the same on a short map as on a long one.</summary>
    public const float wheelDistance = 400f;
    /// <summary>A wheel notch eases in: about two thirds of the way after this many seconds, all of it within a few frames more.</summary>
    public const float wheelEaseSeconds = 0.06f;
    /// <summary>A drag let go while moving flings on, its speed falling by this factor every second.</summary>
    public const float flingDecayPerSecond = 0.02f;
    /// <summary>Below this speed (canvas units per second) a fling stops, and a release this slow does not fling.</summary>
    public const float flingMinSpeed = 200f;
    /// <summary>A release this long (seconds) after the last move is a release at rest: no fling.</summary>
    public const float flingRestSeconds = 0.1f;

    public LevelAndUpgradeManager? levelAndUpgradeManager;
    /// <summary>The buttons in order: entry i is level i + 1.</summary>
    public Level[] level = [];
    /// <summary>The button of the next level to play.</summary>
    public Level? unlockLevel;
    public Scrollbar? scrollValueBar;
    public GameObject? coinsForAnimation;
    public GameObject? gemsForAnimation;
    public Transform? coinsForAnimationPos;
    public Transform? gemsForAnimationPos;
    /// <summary>The stored "LevelNumber" when the path was last drawn.</summary>
    public int levelsDone;
    /// <summary>The moving strip that holds the buttons, and how far it can travel sideways.</summary>
    public Transform? content;
    public float scrollTravel;

    /// <summary>One wheel notch as a share of the path's travel, which is what the scroll bar counts in.</summary>
    public float wheelStep => scrollTravel > 0f ? Math.Min(1f, wheelDistance / scrollTravel) : 0f;
    /// <summary>The pin that bobs over the next level to play.</summary>
    public Transform? nextLevelMarker;
    /// <summary>Where the flying coins and gems travel, above the path's clipping.</summary>
    public Transform? flightLayer;

    private Coroutine? _levelScroll;
    private float? _wheelTarget;
    private float _flingSpeed;
    private float _dragThisFrame;
    private float _dragSpeed;
    private float _lastDragMoveAt;
    private bool _dragging;

    protected override void Awake()
    {
        scrollValueBar?.onValueChanged.AddListener(placeContent);
    }

    // ---- drawing the path ----

    /// <summary>Draws every button from the store, then the flight after a win and the replay's target screen.</summary>
    public void playAnimationsOfLevel()
    {
        levelsDone = Prefs.GetInt(GameConstants.levelNumber, 0);
        foreach (var button in level) button.playAnimations(levelsDone);
        markNextLevel();

        if (Prefs.GetInt(GameConstants.coinsAndGemsAnimationPlay, 0) == 1)
        {
            Prefs.SetInt(GameConstants.coinsAndGemsAnimationPlay, 0);
            var selected = Prefs.GetInt(GameConstants.selectedLevelNumber, 0);
            if (selected >= 1 && selected <= level.Length)
            {
                var cleared = level[selected - 1];
                if (scrollValueBar is not null) scrollValueBar.value = cleared.valueOfScroll;
                StartCoroutine(setPosAnimationOfCoinsAndGems(cleared));
            }
        }

        var ui = levelAndUpgradeManager?.ui;
        var energy = GameEconomy.current.SET_GET_TOTAL_ENERGY_OF_GAME;
        if (Prefs.GetInt(GameConstants.shouldTargetScreenOn, 0) == 1 && energy <= 0 && ui is not null)
        {
            // A replay without energy: say so now, rather than open the target screen by surprise
            // on some later visit once the energy has refilled.
            Prefs.SetInt(GameConstants.shouldTargetScreenOn, 0);
            showEnergyLowMsg();
            return;
        }
        if (Prefs.GetInt(GameConstants.shouldTargetScreenOn, 0) == 1 && energy > 0 && ui is not null)
        {
            var scene = Prefs.GetString(GameConstants.activeSceneName, "");
            Prefs.SetInt(GameConstants.shouldTargetScreenOn, 0);
            if (string.IsNullOrEmpty(scene))
            {
                Debug.Log("Replay: no level scene is stored, so the map stays open for the player to choose a level.");
                return;
            }
            if ((GameEconomy.current.levelNumber) <= 0)
            {
                // The game was closed between the level and the map: no level is chosen in this run.
                Debug.Log("Replay: no level is chosen since the game started, so the map stays open for the player to choose one.");
                return;
            }
            ui.sceneNameToLoad = scene;
            showTargetScreen();
        }
    }

    /// <summary>
    /// Draws one button again where the path stands: a played button scrolls the path to itself as it
    /// is drawn, which a level coming out of a gift must not do, or the map would open at the gift
    /// rather than at the player's next level.
    /// </summary>
    public void redrawInPlace(Level button, int levelsDone)
    {
        var bar = scrollValueBar;
        var keep = bar?.value;
        button.playAnimations(levelsDone);
        if (bar is not null && keep is { } value) bar.value = value;
    }

    /// <summary>Draws the buttons again (after a change of the store).</summary>
    public void playAnimationOfLevels() => playAnimationsOfLevel();

    /// <summary>Opens the next level: one more level counts as done and the following button opens at its first sub-level.</summary>
    public void unlockNextLevel()
    {
        var next = GameEconomy.Sum(Prefs.GetInt(GameConstants.levelNumber, 0), 1);
        Prefs.SetInt(GameConstants.levelNumber, next);
        levelsDone = next;
        if (unlockLevel is not null) Prefs.SetInt(GameConstants.levelUnlockThroughVideoKey(unlockLevel.levelNumber), 1);
        if (levelsDone >= 0 && levelsDone < level.Length)
        {
            var following = level[levelsDone];
            Prefs.SetInt(GameConstants.levelUnlockThroughVideoKey(following.levelNumber), 1);
            following.playAnimations(levelsDone);
        }
        markNextLevel();
    }

    public const float markerHeight = 118f, markerBob = 14f, markerBobSeconds = 0.6f;

    private Coroutine? _bob;

    /// <summary>Puts the pin over the next level to play and keeps it bobbing; none when there is no next level.</summary>
    public void markNextLevel()
    {
        var pin = nextLevelMarker;
        if (pin is null) return;
        if (_bob is not null) StopCoroutine(_bob);
        Tweens.Kill(pin);
        if (unlockLevel is null || !unlockLevel.gameObject.activeSelf)
        {
            pin.gameObject.SetActive(false);
            return;
        }
        var at = unlockLevel.transform.localPosition + new Vector3(0f, markerHeight, 0f);
        pin.localPosition = at;
        pin.SetAsLastSibling();
        pin.gameObject.SetActive(true);
        _bob = StartCoroutine(bob(pin, at));
    }

    private static IEnumerator bob(Transform pin, Vector3 at)
    {
        while (true)
        {
            pin.LocalMoveTo(at + new Vector3(0f, markerBob, 0f), markerBobSeconds);
            yield return new WaitForSeconds(markerBobSeconds);
            pin.LocalMoveTo(at, markerBobSeconds);
            yield return new WaitForSeconds(markerBobSeconds);
        }
    }

    // ---- scrolling ----

    public void changeScrollValue(Level levelNum)
    {
        if (scrollValueBar is not null) scrollValueBar.value = levelNum.valueOfScroll;
    }

    /// <summary>Glides the path forward to <paramref name="value"/> in steps of 0.1 every 0.1 s.</summary>
    public void levelScroll(float value)
    {
        stopGliding();
        _levelScroll = StartCoroutine(levelScrollRoutine(value));
    }

    private IEnumerator levelScrollRoutine(float value)
    {
        var bar = scrollValueBar;
        if (bar is null) yield break;
        var v = bar.value;
        while (true)
        {
            v += levelScrollStep;
            if (v >= value)
            {
                bar.value = value;
                yield break;
            }
            bar.value = v;
            yield return new WaitForSeconds(levelScrollSeconds);
        }
    }

    private void placeContent(float value)
    {
        if (content is null) return;
        content.localPosition = content.localPosition with { X = -scrollTravel * (value - 0.5f) };
    }

    /// <summary>Puts the strip where the bar says, for a bar set before this component woke.</summary>
    public void syncContent() => placeContent(scrollValueBar?.value ?? 0f);

    /// <summary>A drag takes hold of the path: a glide, an easing wheel or a fling stop where they are.</summary>
    public void OnBeginDrag(Vector2 position)
    {
        stopGliding();
        _dragging = true;
        _dragThisFrame = _dragSpeed = 0f;
    }

    public void OnDrag(Vector2 position, Vector2 delta)
    {
        if (scrollValueBar is null || scrollTravel <= 0f) return;
        scrollValueBar.value += -delta.X / scrollTravel;
        _dragThisFrame += -delta.X;
        _lastDragMoveAt = Time.realtimeSinceStartup;
    }

    /// <summary>Let go while moving, the path flings on and slows down; let go at rest, it stays.</summary>
    public void OnEndDrag(Vector2 position)
    {
        _dragging = false;
        if (_dragThisFrame != 0f) takeDragSpeed();
        var atRest = Time.realtimeSinceStartup - _lastDragMoveAt > flingRestSeconds;
        _flingSpeed = atRest || Math.Abs(_dragSpeed) < flingMinSpeed ? 0f : _dragSpeed;
        _dragSpeed = 0f;
    }

    /// <summary>A wheel notch moves the path one step, eased over a few frames; notches in a row add up.</summary>
    public void OnScroll(float delta)
    {
        if (scrollValueBar is null) return;
        var from = _wheelTarget ?? scrollValueBar.value;
        stopGliding();
        _wheelTarget = Math.Clamp(from - delta * wheelStep, 0f, 1f);
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        if (_dragging) takeDragSpeed();
        var bar = scrollValueBar;
        if (bar is null || dt <= 0f) return;
        if (_wheelTarget is { } target)
        {
            var v = bar.value + (target - bar.value) * (1f - MathF.Exp(-dt / wheelEaseSeconds));
            if (Math.Abs(target - v) < 0.0005f)
            {
                v = target;
                _wheelTarget = null;
            }
            bar.value = v;
        }
        else if (_flingSpeed != 0f)
        {
            var v = bar.value + (scrollTravel > 0f ? _flingSpeed * dt / scrollTravel : 0f);
            bar.value = v;
            _flingSpeed *= MathF.Pow(flingDecayPerSecond, dt);
            if (Math.Abs(_flingSpeed) < flingMinSpeed || v <= 0f || v >= 1f) _flingSpeed = 0f;
        }
    }

    // The drag's speed, in canvas units per second, smoothed over the last frames.
    private void takeDragSpeed()
    {
        var dt = Time.unscaledDeltaTime;
        if (dt <= 0f) return;
        _dragSpeed = _dragSpeed * 0.4f + _dragThisFrame / dt * 0.6f;
        _dragThisFrame = 0f;
    }

    private void stopGliding()
    {
        if (_levelScroll is not null) StopCoroutine(_levelScroll);
        _levelScroll = null;
        _wheelTarget = null;
        _flingSpeed = 0f;
    }

    // ---- the coins-and-gems flight ----

    private IEnumerator setPosAnimationOfCoinsAndGems(Level levelCleared)
    {
        var at = levelCleared.transform;
        foreach (var group in new[] { coinsForAnimation, gemsForAnimation })
        {
            if (group is null) continue;
            group.transform.SetParent(at, worldPositionStays: false);
            group.transform.localScale = Vector3.One;
        }
        yield return new WaitForSeconds(flightDelay);
        place(coinsForAnimation, coinsForAnimationPos, at, flightLayer);
        place(gemsForAnimation, gemsForAnimationPos, at, flightLayer);
        var ui = levelAndUpgradeManager?.ui;
        var coinIcon = ui is { coinsForShowOnBar.Length: > 0 } ? ui.coinsForShowOnBar[0] : null;
        var gemIcon = ui is { gemsForShowOnBar.Length: > 0 } ? ui.gemsForShowOnBar[0] : null;
        var coins = StartCoroutine(fly(coinsForAnimation, coinIcon));
        var gems = StartCoroutine(fly(gemsForAnimation, gemIcon));
        yield return coins;
        yield return gems;
    }

    private static void place(GameObject? group, Transform? pads, Transform at, Transform? layer)
    {
        if (group is null) return;
        if (pads is not null)
        {
            pads.position = at.position;
            group.transform.position = pads.position;
        }
        if (layer is not null) group.transform.SetParent(layer, worldPositionStays: true);
        group.SetActive(true);
        for (var i = 0; i < group.transform.childCount; i++)
        {
            var picture = group.transform.GetChild(i);
            if (pads is not null && i < pads.childCount) picture.position = pads.GetChild(i).position;
            picture.gameObject.SetActive(true);
        }
    }

    private static IEnumerator fly(GameObject? group, SpriteAnimation? icon)
    {
        if (group is null) yield break;
        for (var i = 0; i < group.transform.childCount; i++)
        {
            var picture = group.transform.GetChild(i);
            var d = Rng.Range(minFlightSeconds, maxFlightSeconds);
            if (icon is not null)
            {
                picture.MoveTo(icon.transform.position, d).OnComplete(() =>
                {
                    icon.Play(SpriteAnimation.TapClip);
                    picture.gameObject.SetActive(false);
                });
            }
            else picture.gameObject.SetActive(false);
            yield return new WaitForSeconds(d);
        }
    }

    // ---- forwards to the hub ----

    public void showTargetScreen() => levelAndUpgradeManager?.showTargetScreen();

    public void showNoJobAvailableDialogue() => levelAndUpgradeManager?.showNoJobAvailableDialogue();

    public void showEnergyLowMsg() => levelAndUpgradeManager?.showEnergyLowMsg();

    public void ShowWhyLevelCantOpen(int requiredKeys, bool isLevel) => levelAndUpgradeManager?.ShowWhyLevelCantOpen(requiredKeys, isLevel);

    public void showLevelCantBePlayed(string why) => levelAndUpgradeManager?.showLevelCantBePlayed(why);

    public void playButtonclickSound() => SoundManager.current.buttonSound(1f);

    public void showCoins() => levelAndUpgradeManager?.showCoins();

    public void showGems() => levelAndUpgradeManager?.showGems();
}
