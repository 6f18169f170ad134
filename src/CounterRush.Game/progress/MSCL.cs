using System.Collections;
using System.Globalization;
using CounterRush.Engine;
using CounterRush.Engine.UI;

namespace CounterRush.Game.Progress;

/// <summary>
/// A sign on the map: either a decoration that loops its frames, or a world sign that opens the next
/// restaurant when enough keys are held and answers a tap with the keys still missing.
/// </summary>
public class MSCL : Behaviour
{
    public const float frameSeconds = 0.1f;
    public const float partySeconds = 10f;
    public const string openedText = "Opend";

    public Sprite?[] animationSprites = [];
    /// <summary>False: a decoration that loops; true: a world sign.</summary>
    public bool isBasedOnClick;
    public bool isAnimationPlaying;
    public int requiredKeys;
    public int totalKeys;
    public Text? keyText;
    public GameObject? partyAnimation;
    /// <summary>The picture that shows the frames; the sign's own image unless set.</summary>
    public Image? picture;

    protected override void Start()
    {
        picture ??= GetComponent<Image>();
        if (GetComponent<Button>() is { } button) button.onClick.AddListener(startAnimationFromClick);
        if (!isBasedOnClick)
        {
            StartCoroutine(loopFrames());
            return;
        }
        var levelsDone = Prefs.GetInt(GameConstants.levelNumber, 0);
        var keys = Prefs.GetInt(GameConstants.keyValue, 0);
        totalKeys = keys;
        if (levelsDone == requiredKeys && keys == requiredKeys)
        {
            startAnimationFromClick();
            StartCoroutine(party());
        }
        else if (requiredKeys < levelsDone && keys >= requiredKeys)
        {
            // Only with its keys held: a sign that said it was open while the levels past it stay
            // locked would send the player to a padlock.
            if (keyText is not null)
            {
                keyText.text = openedText;
                keyText.gameObject.SetActive(true);
            }
            if (animationSprites.Length > 0) show(animationSprites[^1]);
        }
    }

    /// <summary>The sign's tap: shows the keys held against the keys needed, with its frames.</summary>
    public void startAnimationFromClick()
    {
        if (isAnimationPlaying || !isBasedOnClick) return;
        totalKeys = Prefs.GetInt(GameConstants.keyValue, 0);
        if (keyText is not null)
            keyText.text = totalKeys < requiredKeys
                ? totalKeys.ToString(CultureInfo.InvariantCulture) + "/" + requiredKeys.ToString(CultureInfo.InvariantCulture)
                : openedText;
        isAnimationPlaying = true;
        if (gameObject.activeInHierarchy) StartCoroutine(playFrames());
    }

    private IEnumerator playFrames()
    {
        keyText?.gameObject.SetActive(false);
        foreach (var frame in animationSprites)
        {
            show(frame);
            yield return new WaitForSeconds(frameSeconds);
        }
        keyText?.gameObject.SetActive(true);
        isAnimationPlaying = false;
    }

    private IEnumerator loopFrames()
    {
        if (animationSprites.Length == 0) yield break;
        for (var i = 0; ; i = (i + 1) % animationSprites.Length)
        {
            show(animationSprites[i]);
            yield return new WaitForSeconds(frameSeconds);
        }
    }

    private IEnumerator party()
    {
        partyAnimation?.SetActive(true);
        yield return new WaitForSeconds(partySeconds);
        partyAnimation?.SetActive(false);
    }

    private void show(Sprite? frame)
    {
        if (picture is not null && frame is not null) picture.sprite = frame;
    }
}
