using System.Collections;
using System.Globalization;
using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Rewards;

/// <summary>
/// A closed gift box on the level map, standing in front of a group of level buttons. It shows the
/// keys held against the keys it needs ("7/20") until the player holds enough; the first time they
/// do, it opens: the open box shows, its level buttons pop out one after another and jump to their
/// places, and the box goes away for good. A gift opened earlier places its levels at once.
/// </summary>
public class Gift : Behaviour
{
    public const float popScaleSeconds = 0.3f;
    public const float jumpSeconds = 0.5f;
    public const int jumps = 1;
    /// <summary>How high a level button jumps on its way out of the box, in canvas pixels.</summary>
    public const float jumpHeight = 160f;
    /// <summary>The size a level button has as it leaves the box.</summary>
    public const float startScale = 0.3f;
    public const float waitPerLevel = 0.5f;
    /// <summary>Where the levels leave the box, as a share of its height above its centre.</summary>
    public const float mouthHeight = 0.3f;

    public GiftManager? giftMAnager;
    /// <summary>The level buttons this gift reveals, in reveal order.</summary>
    public Level[] levels = [];
    /// <summary>Shown once the gift is gone, when there is one.</summary>
    public GameObject? objectToActiveAfterOff;
    /// <summary>The map place of each revealed level button (same order as <see cref="levels"/>).</summary>
    public Transform[] levelPositions = [];
    public Text? keysText;
    public Sprite? openGiftSprite;
    public int keysRequired;
    public int giftNumber;
    /// <summary>The box picture that turns into the open box; the gift's own image when none is set.</summary>
    public Image? giftImage;

    /// <summary>Whether the opening animation is under way.</summary>
    public bool isOpening { get; private set; }

    /// <summary>The closed box breathes gently to invite a tap.</summary>
    public const float breatheScale = 1.05f, breatheSeconds = 0.9f;

    protected override void Awake()
    {
        giftImage ??= GetComponent<Image>();
    }

    protected override void Start()
    {
        if (isOpening || giftImage is null || giftImage.gameObject == gameObject) return;
        giftImage.transform.ScaleTo(breatheScale, breatheSeconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>The stored flag of this gift, 1 once it has opened.</summary>
    public string openedKey => GameConstants.giftOpenKey(giftNumber);

    /// <summary>Shows the counter, opens the gift the first time the keys suffice, or places the levels of a gift opened earlier.</summary>
    public void updateGiftStatus(int totalKeys, int levelsDone)
    {
        if (totalKeys < keysRequired)
        {
            if (keysText is not null)
                keysText.text = totalKeys.ToString(CultureInfo.InvariantCulture) + "/" + keysRequired.ToString(CultureInfo.InvariantCulture);
            // The levels behind a closed gift stay out of sight, whatever the path made of them.
            foreach (var level in levels) level.gameObject.SetActive(false);
            return;
        }
        if (Prefs.GetInt(openedKey, 0) == 0)
        {
            Prefs.SetInt(openedKey, 1);
            if (keysText is not null)
                keysText.text = keysRequired.ToString(CultureInfo.InvariantCulture) + "/" + keysRequired.ToString(CultureInfo.InvariantCulture);
            if (!gameObject.activeInHierarchy)
            {
                placeAll(levelsDone);
                return;
            }
            StartCoroutine(openGift(levelsDone));
            return;
        }
        if (isOpening) return; // the opening already under way places the levels itself
        placeAll(levelsDone);
    }

    private void placeAll(int levelsDone)
    {
        gameObject.SetActive(false);
        objectToActiveAfterOff?.SetActive(true);
        for (var i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            level.gameObject.SetActive(true);
            Tweens.Kill(level.transform);
            level.transform.localScale = System.Numerics.Vector3.One;
            if (i < levelPositions.Length && levelPositions[i] is { } place) level.transform.position = place.position;
            redraw(level, levelsDone);
        }
        giftMAnager?.levelsPlaced();
    }

    private void redraw(Level level, int levelsDone)
    {
        if (giftMAnager?.levelAndUpgradeMAnager?.levelManager is { } path) path.redrawInPlace(level, levelsDone);
        else level.playAnimations(levelsDone);
    }

    /// <summary>The opening: the open box, then each level button pops out and jumps to its place.</summary>
    public IEnumerator openGift(int levelsDone)
    {
        isOpening = true;
        if (giftImage is not null)
        {
            if (giftImage.gameObject != gameObject) Tweens.Kill(giftImage.transform);
            giftImage.transform.localScale = System.Numerics.Vector3.One;
            if (openGiftSprite is not null) giftImage.sprite = openGiftSprite;
        }
        SoundManager.current.itemUnlockSound(1f);
        // Every level leaves from the open box's mouth, even one the path has just drawn in its place.
        var mouth = transform.TransformPoint(new System.Numerics.Vector2(0f, transform.sizeDelta.Y * mouthHeight));
        var from = new System.Numerics.Vector3(mouth, transform.position.Z);
        foreach (var level in levels)
        {
            Tweens.Kill(level.transform);
            level.gameObject.SetActive(false);
            level.transform.position = from;
        }
        for (var i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            var t = level.transform;
            var place = i < levelPositions.Length ? levelPositions[i] : null;
            t.SetAsLastSibling(); // over the box while it flies
            level.gameObject.SetActive(true);
            t.localScale = new System.Numerics.Vector3(startScale, startScale, 1f);
            t.ScaleTo(1f, popScaleSeconds);
            if (place is not null) t.JumpTo(place.position, jumpHeight, jumps, jumpSeconds);
            SoundManager.current.popUpSound(1f);
            yield return new WaitForSeconds(waitPerLevel);
            Tweens.Kill(t);
            t.localScale = System.Numerics.Vector3.One;
            if (place is not null) t.position = place.position;
            redraw(level, levelsDone);
        }
        isOpening = false;
        gameObject.SetActive(false);
        objectToActiveAfterOff?.SetActive(true);
        giftMAnager?.levelsPlaced();
    }
}
