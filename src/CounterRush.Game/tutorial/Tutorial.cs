using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Tutorials;

/// <summary>
/// The scene's hint overlay: a pointing hand that pulses over one station at a time and a highlight
/// backdrop around it, never a caption. Which hint comes next is decided by stored step flags: each
/// dish the tutorial knows has a fixed sequence (<see cref="TutorialSequences"/>), and each time its
/// ID arrives the first step not yet shown is marked and shown. One per scene that shows hints; a
/// second one removes itself.
/// </summary>
public class Tutorial : Behaviour
{
    /// <summary>The hand grows to this scale and back, <see cref="pulseSeconds"/> each way.</summary>
    public const float pulseScale = 1.2f;
    public const float pulseSeconds = 0.3f;
    /// <summary>The object the side-rule hint points at.</summary>
    public const int sideRuleObject = 8;
    /// <summary>How far the hand picture reaches above its fingertip; nearer the top edge than this, the hand points up from below instead.</summary>
    public const float handReach = 160f;
    /// <summary>The canvas height assumed where the overlay was given no size.</summary>
    public const float canvasHeight = 1080f;

    /// <summary>The level controller of the scene, if the scene has one.</summary>
    public Table? table;
    public static Tutorial? instance;
    /// <summary>The pointing hand; its position is the fingertip, so it scales around the point it touches.</summary>
    public GameObject? hand;
    /// <summary>The two ends of a dragging hint; no hint drags yet.</summary>
    public GameObject? toObject;
    public GameObject? fromObject;
    /// <summary>
    /// The stations and buttons the hand can point at, by object index (scene-defined); an index the
    /// scene has no object for holds null.
    /// </summary>
    public GameObject[] objectsForTutorial = [];
    /// <summary>A caption bar, only ever hidden: the overlay shows no words.</summary>
    public GameObject? dialogueBar;
    public Transform[] dialogueBarPositions = [];
    public Text? textOfCharecter;
    /// <summary>The highlight backdrop, placed at the pointed object.</summary>
    public GameObject? bgForTutorial;
    /// <summary>The layer holding the hand and the backdrop: out of sight while the game is paused or a dialog is open, so it never covers a dialog.</summary>
    public GameObject? overlay;
    /// <summary>A caption-typing routine: the overlay types no captions, so it stays empty.</summary>
    public Coroutine? typingRoutine;

    /// <summary>The object the hand points at, followed while it pulses.</summary>
    private GameObject? _handTarget;
    /// <summary>A holder whose hint shows once an item has settled in it.</summary>
    private GameObject? _waitingFor;
    /// <summary>While the click lock holds: each locked picture and whether it took taps before.</summary>
    private readonly Dictionary<Image, bool> _locked = [];

    protected override void Awake()
    {
        if (instance is not null && instance != this && !instance.isDestroyed)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The overlay is in sight while the game runs: time flows and no dialog has put the HUD's top bar away.</summary>
    protected override void LateUpdate()
    {
        var shown = Time.timeScale > 0f && table?.uiManager?.gamePlayUI is not { activeSelf: false };
        if (overlay is not null && overlay.activeSelf != shown) overlay.SetActive(shown);
    }

    // ---- entry points ----

    /// <summary>
    /// The single entry for dish and side-rule IDs, routed by the current level's restaurant. A null
    /// ID, or one the restaurant's sequences do not list, does nothing.
    /// </summary>
    public virtual void sendIDForTutorial(string? id)
    {
        if (id is null) return;
        switch (GameEconomy.current.gpNumber)
        {
            case 0:
                playTutorialForsideTarget(id);
                playTutorialForTable1(id);
                break;
            case 1: playTutorialForTable2(id); break;
            case 2: playTutorialForTable3(id); break;
            case 3: playTutorialForTable4(id); break;
        }
    }

    public void playTutorialForTable1(string id) => playNextStep(TutorialSequences.table1, id);

    public void playTutorialForTable2(string id) => playNextStep(TutorialSequences.table2, id);

    public void playTutorialForTable3(string id) => playNextStep(TutorialSequences.table3, id);

    public void playTutorialForTable4(string id) => playNextStep(TutorialSequences.table4, id);

    /// <summary>The side-rule hint of the café: once per side rule, on object <see cref="sideRuleObject"/>.</summary>
    public void playTutorialForsideTarget(string id)
    {
        for (var rule = 1; rule <= 3; rule++)
        {
            if (id != GameConstants.sideTargetTutorialKey(rule)) continue;
            var key = GameConstants.sideTargetRunKey(rule);
            if (Prefs.GetInt(key, 0) != 0) return;
            Prefs.SetInt(key, 1);
            typeWordOnDialogueOfCharacter(GameConstants.sideTargetText[rule], sideRuleObject);
            return;
        }
    }

    /// <summary>
    /// Shows a hint: the highlight and the pulsing hand on tutorial object <paramref name="positionOfBg"/>,
    /// which takes taps again if the click lock held it. The cue plays even when the overlay is off
    /// and nothing shows; <paramref name="text"/> is not displayed.
    /// </summary>
    public virtual void typeWordOnDialogueOfCharacter(string text, int positionOfBg)
    {
        SoundManager.current.itemThrowSound(1f);
        if (!gameObject.activeInHierarchy) return;
        var target = positionOfBg >= 0 && positionOfBg < objectsForTutorial.Length ? objectsForTutorial[positionOfBg] : null;
        if (target is null || target.isDestroyed)
        {
            Debug.Warn($"Tutorial: this scene has no object {positionOfBg} to point at; the hint is skipped.");
            return;
        }
        unlock(target);
        _waitingFor = null;
        if (target.GetComponent<ReadyToServeItemHolder>() is { itemInHolder: null })
        {
            // An empty holder has nothing to tap yet: the hint waits for its item to settle in, so
            // the player is not sent to tap a cup still on its way.
            hideHint();
            _waitingFor = target;
            return;
        }
        showHint(target);
    }

    protected override void Update()
    {
        if (_waitingFor is null) return;
        if (_waitingFor.isDestroyed) { _waitingFor = null; return; }
        if (_waitingFor.GetComponent<ReadyToServeItemHolder>() is { itemInHolder: null }) return;
        var target = _waitingFor;
        _waitingFor = null;
        showHint(target);
    }

    /// <summary>Shows the pulsing hand on <paramref name="position"/> (the highlight stays as it is); it follows the object until <see cref="offTutorial"/>.</summary>
    public void MoveHandOnPositionAndClick(GameObject? position)
    {
        if (position is null || position.isDestroyed || hand is null || !gameObject.activeInHierarchy) return;
        _handTarget = position;
        Tweens.Kill(hand.transform);
        placeHand();
        hand.transform.localScale = Vector3.One;
        hand.SetActive(true);
        pulse();
    }

    /// <summary>Hides the hand, the backdrop and the caption bar.</summary>
    public virtual void offTutorial()
    {
        _waitingFor = null;
        hideHint();
        if (dialogueBar is null) return;
        dialogueBar.SetActive(false);
        if (dialogueBarPositions.Length > 0)
        {
            var place = dialogueBarPositions[Rng.Range(0, Math.Min(2, dialogueBarPositions.Length))];
            if (place is not null) dialogueBar.transform.position = place.position;
        }
    }

    /// <summary>A button action: the button cue, then <paramref name="objectToOff"/> hides.</summary>
    public void clickOnOnButton(GameObject? objectToOff)
    {
        SoundManager.current.buttonSound(1f);
        objectToOff?.SetActive(false);
    }

    // ---- click lock ----

    /// <summary>
    /// The click lock of introductory levels. Off (false): every hint object's picture stops taking
    /// taps. On (true): each locked picture takes taps again as it did before the lock; pictures the
    /// lock never held are left as they are (a stove whose food takes the taps stays so).
    /// </summary>
    public void setObjectsClickable(bool clickable)
    {
        if (clickable)
        {
            foreach (var (image, before) in _locked) image.raycastTarget = before;
            _locked.Clear();
            return;
        }
        foreach (var target in objectsForTutorial)
        {
            var image = target is { isDestroyed: false } ? target.GetComponent<Image>() : null;
            if (image is null || _locked.ContainsKey(image)) continue;
            _locked[image] = image.raycastTarget;
            image.raycastTarget = false;
        }
    }

    /// <summary>Whether the click lock still holds <paramref name="target"/>.</summary>
    public bool isLocked(GameObject target) => target.GetComponent<Image>() is { } image && _locked.ContainsKey(image);

    private void unlock(GameObject target)
    {
        var image = target.GetComponent<Image>();
        if (image is null || !_locked.Remove(image, out var before)) return;
        image.raycastTarget = before;
    }

    // ---- steps and the hand ----

    private void showHint(GameObject target)
    {
        if (bgForTutorial is not null)
        {
            var (centre, size) = rectOf(target);
            bgForTutorial.transform.position = new Vector3(centre, bgForTutorial.transform.position.Z);
            bgForTutorial.GetComponent<TutorialHighlight>()?.fitTo(size);
        }
        MoveHandOnPositionAndClick(target);
        bgForTutorial?.SetActive(true);
    }

    private void hideHint()
    {
        bgForTutorial?.SetActive(false);
        _handTarget = null;
        if (hand is null) return;
        Tweens.Kill(hand.transform);
        hand.SetActive(false);
    }

    /// <summary>
    /// Shows the first step of <paramref name="id"/>'s sequence whose flag is not set, and marks it;
    /// one step per call. A dish whose every step has been shown has nothing left to teach: the click
    /// lock, if it still holds, lets go of every station, so a player who knows the dish is never
    /// left before stations no hint will free.
    /// </summary>
    private void playNextStep(IReadOnlyDictionary<string, TutorialStep[]> sequences, string id)
    {
        if (!sequences.TryGetValue(id, out var steps)) return;
        foreach (var step in steps)
        {
            if (Prefs.GetInt(step.flag, 0) != 0) continue;
            Prefs.SetInt(step.flag, 1);
            typeWordOnDialogueOfCharacter(id, step.objectIndex);
            return;
        }
        if (_locked.Count > 0) setObjectsClickable(true);
    }

    private void pulse()
    {
        if (hand is null) return;
        hand.transform.ScaleTo(pulseScale, pulseSeconds).OnComplete(() =>
        {
            placeHand();
            hand.transform.ScaleTo(1f, pulseSeconds).OnComplete(pulse);
        });
    }

    /// <summary>The hand on its object's centre, wherever that object has moved.</summary>
    private void placeHand()
    {
        if (hand is null || _handTarget is null || _handTarget.isDestroyed) return;
        var (centre, _) = rectOf(_handTarget);
        hand.transform.position = new Vector3(centre, hand.transform.position.Z);
        // Turned upside down, the hand points up at its object from below and stays on the screen.
        var height = transform.sizeDelta.Y > 0f ? transform.sizeDelta.Y : canvasHeight;
        var top = transform.TransformPoint(new Vector2(0f, height / 2f)).Y;
        hand.transform.localRotation = centre.Y + handReach > top ? 180f : 0f;
    }

    /// <summary>The object's rectangle on the canvas: centre and size.</summary>
    private static (Vector2 centre, Vector2 size) rectOf(GameObject target)
    {
        var t = target.transform;
        var (min, max) = t.rect;
        var a = t.TransformPoint(min);
        var b = t.TransformPoint(max);
        return ((a + b) / 2f, Vector2.Abs(b - a));
    }
}
