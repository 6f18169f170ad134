using System.Collections;
using System.Globalization;
using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Levels;

namespace CounterRush.Game.Progress;

/// <summary>
/// One level button of the map's path. Its number comes from the object's name ("Level 7" is level 7);
/// its keys needed, scene and scroll position are set by the scene. Drawn from the store each time the
/// map starts: hidden or as the scene left it (beyond the next level), the next level to play, or a
/// played level with one, two or three sub-levels done. A tap on a level beyond the next one is
/// answered too: the button shakes and the map's note says which level to play first.
/// </summary>
public class Level : Behaviour, ITapHandler
{
    public const float appearScale = 1.2f;
    public const float appearSeconds = 0.3f;
    public const float keyFlightDelay = 1f;
    public const float keyFadeSeconds = 1f;
    public const float keyMoveSeconds = 5f;
    public const float noteSeconds = 2f;
    public const float noteLift = 118f;
    public const float shakeDistance = 12f, shakeStepSeconds = 0.05f;
    public const string playFirstPrefix = "Play level ", playFirstSuffix = " first";

    public LevelManager? levelManager;
    /// <summary>Objects shown once the button is reachable with the keys held (the path leading to it).</summary>
    public GameObject[] nextKeyDoor = [];
    /// <summary>The label with the level's number.</summary>
    public GameObject? text;
    /// <summary>The key this level gives, shown until it is counted.</summary>
    public GameObject? keyObject;
    /// <summary>Where the key flies to (0) and where it is parked afterwards (1).</summary>
    public Transform?[] keyMovePosition = new Transform?[2];
    public int levelNumber;
    /// <summary>The next sub-level to play, 1..3; 4 when all three are done.</summary>
    public int subLevelNumbers = 1;
    public int requiredKeys;
    public string sceneName = "";
    /// <summary>The scroll-bar value that centres this button on the path.</summary>
    public float valueOfScroll;
    public bool isOpen;
    public Sprite? completeLevel1Stone;
    public Sprite? completeLevel2Stone;
    public Sprite? completeLevel3Stone;
    public Sprite? unlockLevelStone;
    public Image? selfImage;
    /// <summary>The padlock shown while the keys held are fewer than the level needs.</summary>
    public GameObject? lockObject;
    /// <summary>The map's one note over the path ("Play level 3 first"), shared by every button, on the buttons' layer.</summary>
    public Text? lockedNote;

    private Button? _button;

    protected override void Awake()
    {
        levelNumber = parseNumber(gameObject.name);
        selfImage ??= GetComponent<Image>();
    }

    protected override void Start()
    {
        _button = GetComponent<Button>();
        _button?.onClick.AddListener(selectLevel);
    }

    /// <summary>The number in an object name such as "Level 12"; 0 when there is none.</summary>
    public static int parseNumber(string objectName)
    {
        var digits = new string(objectName.Where(char.IsAsciiDigit).ToArray());
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    private static int keysHeld(int defaultValue) => Prefs.GetInt(GameConstants.keyValue, defaultValue);

    /// <summary>Draws the button from the store; <paramref name="levelValue"/> is the highest level with a sub-level done.</summary>
    public virtual void playAnimations(int levelValue)
    {
        if (levelNumber == 0) levelNumber = parseNumber(gameObject.name);
        var n = levelNumber;

        if (keysHeld(0) >= requiredKeys)
        {
            gameObject.SetActive(true);
            var t = transform;
            Tweens.Kill(t);
            t.ScaleTo(appearScale, appearSeconds).OnComplete(() => t.ScaleTo(1f, appearSeconds));
            foreach (var door in nextKeyDoor) door.SetActive(true);
        }

        subLevelNumbers = Prefs.GetInt(GameConstants.subLevelsKey(n), 1);
        checkIsLevelOpen();

        if (levelValue + 1 == n)
        {
            setStone(unlockLevelStone);
            keyAndButtonStatus();
            if (levelManager is not null) levelManager.unlockLevel = this;
        }

        if (levelValue >= n)
        {
            if (Prefs.GetInt(GameConstants.keyGotKey(n), 0) == 1 && Prefs.GetInt(GameConstants.keyAddedKey(n), 0) != 1)
            {
                Prefs.SetInt(GameConstants.keyAddedKey(n), 1);
                Prefs.SetInt(GameConstants.keyValue, GameEconomy.Sum(keysHeld(0), 1));
                gameObject.SetActive(true);
                StartCoroutine(keyAddAnimation());
            }
            switch (subLevelNumbers)
            {
                case 3: subLevelNumbers = 4; setStone(completeLevel3Stone); break;
                case 2: subLevelNumbers = 3; setStone(completeLevel2Stone); break;
                case 1: subLevelNumbers = 2; setStone(completeLevel1Stone); break;
            }
            keyAndButtonStatus();
        }

        if (Prefs.GetInt(GameConstants.levelUnlockThroughVideoKey(n), 0) == 1)
        {
            subLevelNumbers = 1;
            setStone(completeLevel1Stone);
        }

        if (text?.GetComponent<Text>() is { } label) label.text = n.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Open when the keys held (read with default 1) reach the keys needed.</summary>
    public void checkIsLevelOpen()
    {
        isOpen = keysHeld(1) >= requiredKeys;
        lockObject?.SetActive(!isOpen);
    }

    /// <summary>Shows the label, scrolls the path here, enables the button and shows the key until it is counted.</summary>
    public void keyAndButtonStatus()
    {
        text?.SetActive(true);
        levelManager?.changeScrollValue(this);
        if ((_button ?? GetComponent<Button>()) is { } button) button.interactable = true;
        var counted = Prefs.GetInt(GameConstants.keyAddedKey(levelNumber), 0) == 1;
        if (!counted || !isKeyFlying) keyObject?.SetActive(!counted);
    }

    /// <summary>The button's tap: checks keys, energy and sub-levels, fills the level and opens the target screen.</summary>
    public virtual void selectLevel()
    {
        SoundManager.current.buttonSound(1f);
        var manager = levelManager;
        if (!isOpen)
        {
            manager?.ShowWhyLevelCantOpen(requiredKeys, true);
            return;
        }
        var economy = GameEconomy.current;
        if (economy.SET_GET_TOTAL_ENERGY_OF_GAME <= 0)
        {
            manager?.showEnergyLowMsg();
            return;
        }
        if (subLevelNumbers > 3)
        {
            manager?.showNoJobAvailableDialogue();
            return;
        }
        try
        {
            economy.initializeDataForPlay(levelNumber, subLevelNumbers);
        }
        catch (LevelDataException refusal)
        {
            // Already logged; the map says the same line and stays as it is, no energy spent.
            manager?.showLevelCantBePlayed(refusal.Message);
            return;
        }
        Prefs.SetInt(GameConstants.selectedLevelNumber, levelNumber);
        Prefs.SetInt(GameConstants.selectedSubLevelNumber, subLevelNumbers);
        Prefs.SetString(GameConstants.activeSceneName, sceneName);
        var ui = manager?.levelAndUpgradeManager?.ui;
        if (ui is not null) ui.sceneNameToLoad = sceneName;
        manager?.showTargetScreen();
    }

    /// <summary>
    /// A tap on the button while the path does not reach it (the button takes no taps then): a short
    /// shake, the "no" cue, and the note over the button naming the level to play first.
    /// </summary>
    public void OnTap(TapEvent tap)
    {
        if ((_button ?? GetComponent<Button>()) is not { interactable: false }) return;
        SoundManager.current.wrongPickSound(1f);
        shake();
        var next = levelManager?.unlockLevel is { } open && open != this ? open.levelNumber : Math.Max(1, levelNumber - 1);
        if (lockedNote is not { } note) return;
        note.text = playFirstPrefix + next.ToString(CultureInfo.InvariantCulture) + playFirstSuffix;
        var t = note.transform;
        var at = transform.localPosition;
        t.localPosition = at with { Y = at.Y + noteLift };
        t.SetAsLastSibling();
        note.gameObject.SetActive(true);
        Tweens.Kill(t);
        t.localScale = System.Numerics.Vector3.One;
        t.PunchScale(0.12f, 0.25f);
        Tweens.DelayedCall(noteSeconds, () => note.gameObject.SetActive(false), note.gameObject);
    }

    private bool _shaking;

    private void shake()
    {
        if (_shaking) return; // taps in a row shake once; the button goes back where it stands
        _shaking = true;
        var t = transform;
        var home = t.localPosition;
        Tweens.Sequence(gameObject)
            .Append(t.LocalMoveTo(home with { X = home.X + shakeDistance }, shakeStepSeconds))
            .Append(t.LocalMoveTo(home with { X = home.X - shakeDistance }, shakeStepSeconds * 2f))
            .Append(t.LocalMoveTo(home with { X = home.X + shakeDistance / 2f }, shakeStepSeconds))
            .Append(t.LocalMoveTo(home, shakeStepSeconds))
            .AppendCallback(() =>
            {
                t.localPosition = home;
                _shaking = false;
            });
    }

    /// <summary>Whether the key is on its way to the key counter.</summary>
    public bool isKeyFlying { get; private set; }

    private IEnumerator keyAddAnimation()
    {
        isKeyFlying = true;
        yield return new WaitForSeconds(keyFlightDelay);
        isKeyFlying = false;
        var key = keyObject;
        if (key is null) yield break;
        SoundManager.current.itemUnlockSound(1f);
        key.GetComponent<SpriteAnimation>()?.Stop();
        key.SetActive(true);
        var image = key.GetComponent<Image>();
        image?.FadeTo(0f, keyFadeSeconds);
        var to = keyMovePosition.Length > 0 ? keyMovePosition[0] : null;
        var park = keyMovePosition.Length > 1 ? keyMovePosition[1] : null;
        if (to is null)
        {
            key.SetActive(false);
            yield break;
        }
        key.transform.MoveTo(to.position, keyMoveSeconds).OnComplete(() =>
        {
            key.SetActive(false);
            if (park is not null) key.transform.position = park.position;
            if (image is not null) image.color = image.color.WithAlpha(1f);
        });
    }

    private void setStone(Sprite? stone)
    {
        if (selfImage is null || stone is null) return;
        selfImage.sprite = stone;
        selfImage.color = Color.white;
    }
}
