using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Kitchen;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;
using CounterRush.Game.Restaurants;

namespace CounterRush.Game.Tutorials;

/// <summary>
/// The scene's hint overlay: a pointing hand that pulses beside one station at a time, a highlight
/// backdrop around it and one short line saying what to do. The hand and the line stay clear of the
/// station, so the player always sees what is pointed at. Which hint comes next is decided by stored step flags: each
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
    /// <summary>How far the hand picture reaches to each side of its fingertip.</summary>
    public const float handHalfWidth = 90f;
    /// <summary>Room between the fingertip and the edge of what it points at, and between the hand and its line.</summary>
    public const float handGap = 12f;
    public const float captionGap = 16f;
    /// <summary>The line and the highlight keep this far inside the screen's edges.</summary>
    public const float screenMargin = 12f;
    /// <summary>The canvas height assumed where the overlay was given no size.</summary>
    public const float canvasHeight = 1080f;

    /// <summary>The level controller of the scene, if the scene has one.</summary>
    public Table? table;
    public static Tutorial? instance;
    /// <summary>
    /// The pointing hand; its position is the centre of the object pointed at, and its picture
    /// (<see cref="handPicture"/>) sits beside that object with the fingertip at its edge, so the
    /// pulse moves the hand away from the object and never over it.
    /// </summary>
    public GameObject? hand;
    /// <summary>The hand's picture, placed so that its fingertip is at the hand's own position when it rests at <see cref="handPictureRest"/>.</summary>
    public Transform? handPicture;
    public Vector2 handPictureRest;
    /// <summary>The two ends of a dragging hint; no hint drags yet.</summary>
    public GameObject? toObject;
    public GameObject? fromObject;
    /// <summary>
    /// The stations and buttons the hand can point at, by object index (scene-defined); an index the
    /// scene has no object for holds null.
    /// </summary>
    public GameObject[] objectsForTutorial = [];
    /// <summary>The caption bar beside the hand, showing <see cref="textOfCharecter"/>; hidden while a hint has no words.</summary>
    public GameObject? dialogueBar;
    /// <summary>Fixed places for the caption bar; none: it follows the hand.</summary>
    public Transform[] dialogueBarPositions = [];
    public Text? textOfCharecter;
    /// <summary>The highlight backdrop, placed at the pointed object.</summary>
    public GameObject? bgForTutorial;
    /// <summary>The layer holding the hand and the backdrop: out of sight while the game is paused or a dialog is open, so it never covers a dialog.</summary>
    public GameObject? overlay;
    /// <summary>A caption-typing routine: the line shows whole at once, so it stays empty.</summary>
    public Coroutine? typingRoutine;

    /// <summary>The object the hand points at, followed while it pulses.</summary>
    private GameObject? _handTarget;
    /// <summary>A holder whose hint shows once an item has settled in it, and the words that go with it.</summary>
    private GameObject? _waitingFor;
    private string? _waitingCaption;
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
            // The rule in the target screen's own words, said the first time a level asks it.
            typeWordOnDialogueOfCharacter(GameConstants.sideTargetText[rule], sideRuleObject);
            return;
        }
    }

    /// <summary>
    /// Shows a hint: the highlight and the pulsing hand on tutorial object <paramref name="positionOfBg"/>,
    /// which takes taps again if the click lock held it, and <paramref name="text"/> as the line beside
    /// the hand (none when empty). The cue plays even when the overlay is off and nothing shows.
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
        if (target.GetComponent<ReadyToServeItemHolder>() is { isHoldingItem: false })
        {
            // An empty holder has nothing to tap yet: the hint waits for its item to settle in, so
            // the player is not sent to tap a cup still on its way.
            hideHint();
            _waitingFor = target;
            _waitingCaption = text;
            return;
        }
        showHint(target, text);
    }

    protected override void Update()
    {
        if (_waitingFor is null) return;
        if (_waitingFor.isDestroyed) { _waitingFor = null; return; }
        if (_waitingFor.GetComponent<ReadyToServeItemHolder>() is { isHoldingItem: false }) return;
        var target = _waitingFor;
        _waitingFor = null;
        showHint(target, _waitingCaption);
    }

    /// <summary>Shows the pulsing hand on <paramref name="position"/> with no words (the highlight stays as it is); it follows the object until <see cref="offTutorial"/>.</summary>
    public void MoveHandOnPositionAndClick(GameObject? position)
    {
        if (position is null || position.isDestroyed || hand is null || !gameObject.activeInHierarchy) return;
        showCaption(null);
        pointAt(position);
    }

    private void pointAt(GameObject position)
    {
        if (hand is null) return;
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

    private void showHint(GameObject target, string? caption)
    {
        if (bgForTutorial is not null)
        {
            var (min, max) = visibleRectOf(target);
            var highlight = bgForTutorial.GetComponent<TutorialHighlight>();
            var half = (highlight?.windowAround(max - min) ?? max - min) / 2f + new Vector2(highlight?.frameThickness ?? 0f);
            // The window stays whole on the screen: by an edge it shrinks to the screen, never cut off.
            var (screenMin, screenMax) = screenRect();
            var low = Vector2.Max((min + max) / 2f - half, screenMin);
            var high = Vector2.Min((min + max) / 2f + half, screenMax);
            bgForTutorial.transform.position = new Vector3((low + high) / 2f, bgForTutorial.transform.position.Z);
            if (highlight is not null) highlight.showWindow(Vector2.Max(high - low - 2f * new Vector2(highlight.frameThickness), Vector2.Zero));
        }
        pointAt(target);
        showCaption(caption);
        bgForTutorial?.SetActive(true);
    }

    private void hideHint()
    {
        bgForTutorial?.SetActive(false);
        dialogueBar?.SetActive(false);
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
            typeWordOnDialogueOfCharacter(captionOf(step.objectIndex) ?? "", step.objectIndex);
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

    /// <summary>
    /// The hand on its object's centre, wherever that object has moved, its fingertip just above what
    /// the object shows (below it, turned upside down, where the top of the screen leaves no room),
    /// and the line beside the hand.
    /// </summary>
    private void placeHand()
    {
        if (hand is null || _handTarget is null || _handTarget.isDestroyed) return;
        var (centre, _) = rectOf(_handTarget);
        var (min, max) = visibleRectOf(_handTarget);
        hand.transform.position = new Vector3(centre, hand.transform.position.Z);
        var top = screenRect().max.Y + screenMargin;
        var above = max.Y + handGap;
        var up = above + handReach > top;
        hand.transform.localRotation = up ? 180f : 0f;
        // The picture is a child of the turning hand: one offset along its own "up" serves both ways.
        var reach = up ? centre.Y - min.Y + handGap : above - centre.Y;
        if (handPicture is not null) handPicture.localPosition = new Vector3(handPictureRest + new Vector2(0f, reach), 0f);
        var fingertip = new Vector2(centre.X, up ? min.Y - handGap : above);
        placeCaption(fingertip, up);
    }

    /// <summary>The line's words for the object <paramref name="index"/> of the current restaurant, or none.</summary>
    private static string? captionOf(int index) =>
        RestaurantRegistry.byNumber(GameEconomy.current.gpNumber)?.tutorialCaptions.GetValueOrDefault(index);

    /// <summary>Shows <paramref name="caption"/> in the bar, or hides the bar for a hint without words.</summary>
    private void showCaption(string? caption)
    {
        if (dialogueBar is null) return;
        if (string.IsNullOrEmpty(caption))
        {
            dialogueBar.SetActive(false);
            return;
        }
        if (textOfCharecter is not null) textOfCharecter.text = caption;
        dialogueBar.SetActive(true);
        placeHand();
    }

    /// <summary>
    /// The line level with the middle of the hand, beside it on the right (on the left where the
    /// screen ends first): wholly above the fingertip when the hand points down, below it when it
    /// points up, so it never covers the object pointed at.
    /// </summary>
    private void placeCaption(Vector2 fingertip, bool up)
    {
        if (dialogueBar is null || !dialogueBar.activeSelf) return;
        var size = dialogueBar.transform.sizeDelta;
        var (screenMin, screenMax) = screenRect();
        var y = fingertip.Y + (up ? -1f : 1f) * Math.Max(handReach / 2f, size.Y / 2f + captionGap);
        var right = fingertip.X + handHalfWidth + captionGap + size.X / 2f;
        var left = fingertip.X - handHalfWidth - captionGap - size.X / 2f;
        var x = right + size.X / 2f <= screenMax.X ? right : left - size.X / 2f >= screenMin.X ? left : right;
        x = Math.Clamp(x, screenMin.X + size.X / 2f, Math.Max(screenMin.X + size.X / 2f, screenMax.X - size.X / 2f));
        y = Math.Clamp(y, screenMin.Y + size.Y / 2f, Math.Max(screenMin.Y + size.Y / 2f, screenMax.Y - size.Y / 2f));
        dialogueBar.transform.position = new Vector3(x, y, dialogueBar.transform.position.Z);
    }

    /// <summary>The screen the overlay covers, on the canvas, <see cref="screenMargin"/> inside its edges.</summary>
    private (Vector2 min, Vector2 max) screenRect()
    {
        var size = transform.sizeDelta;
        if (size.X <= 0f || size.Y <= 0f) size = new Vector2(canvasHeight * 16f / 9f, canvasHeight);
        var a = transform.TransformPoint(-size / 2f);
        var b = transform.TransformPoint(size / 2f);
        var margin = new Vector2(screenMargin);
        return (Vector2.Min(a, b) + margin, Vector2.Max(a, b) - margin);
    }

    /// <summary>
    /// What the object shows, on the canvas: its own rectangle joined with the pictures drawn on it
    /// (food standing up from its tray, an item on a stove), so the hand and the line keep off all of it.
    /// </summary>
    private static (Vector2 min, Vector2 max) visibleRectOf(GameObject target)
    {
        var (centre, size) = rectOf(target);
        var min = centre - size / 2f;
        var max = centre + size / 2f;
        foreach (var image in target.GetComponentsInChildren<Image>())
        {
            if (image.gameObject == target || !image.enabled || image.alpha <= 0f || image.color.a <= 0f || image.sprite is null) continue;
            var (c, s) = rectOf(image.gameObject);
            min = Vector2.Min(min, c - s / 2f);
            max = Vector2.Max(max, c + s / 2f);
        }
        return (min, max);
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
