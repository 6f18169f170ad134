using System.Globalization;
using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;

namespace CounterRush.Game.Levels;

/// <summary>The HUD's main target: its icon, the count reached over the total, the progress bar and the side-rule icon.</summary>
public class TargetedScript : Behaviour
{
    // The icons keep the size the HUD gave them: the pictures are drawn large and fitted into their slots.
    public const float fillSeconds = 0.2f;
    public const float popSeconds = 0.1f;

    public Text? targetTotalText;
    public Text? targetCurrentText;
    public Image? targetedIcon;
    /// <summary>By main target: 0 coins, 1 dishes, 2 likes.</summary>
    public Sprite?[] targetIconSprite = [];
    public Image? sideTargetImage;
    /// <summary>The round behind the side-rule icon, shown with it.</summary>
    public GameObject? sideTargetBack;
    /// <summary>By side rule 0..3.</summary>
    public Sprite?[] sideTargetSprites = [];
    public Image? fillBar;

    public int iconNumberActive;
    public float totalTargetSet;
    public float difference;
    public int targetCurrent;

    public void setTargetIconAndText(int iconNumber, int totalTarget, int sideTarget)
    {
        totalTargetSet = totalTarget;
        iconNumberActive = iconNumber;
        if (sideTargetImage is not null)
        {
            if (sideTarget != 0)
            {
                Tutorial.instance?.sendIDForTutorial(GameConstants.sideTargetTutorial + sideTarget.ToString(CultureInfo.InvariantCulture));
                var sprite = pick(sideTargetSprites, sideTarget);
                if (sprite is not null) sideTargetImage.sprite = sprite;
                sideTargetImage.enabled = true;
            }
            else sideTargetImage.enabled = false;
            sideTargetBack?.SetActive(sideTargetImage.enabled);
        }
        else if (sideTarget != 0)
            Tutorial.instance?.sendIDForTutorial(GameConstants.sideTargetTutorial + sideTarget.ToString(CultureInfo.InvariantCulture));

        if (targetedIcon is not null)
        {
            var sprite = pick(targetIconSprite, iconNumber);
            if (sprite is not null) targetedIcon.sprite = sprite;
        }
        difference = 0f;
        targetCurrent = 0;
        if (fillBar is not null)
        {
            Tweens.Kill(fillBar);
            fillBar.fillAmount = 0f;
        }
        if (targetTotalText is not null) targetTotalText.text = "/" + totalTarget.ToString(CultureInfo.InvariantCulture);
        if (targetCurrentText is not null) targetCurrentText.text = "0";
    }

    /// <summary>Shows the running count <paramref name="amount"/> (not an increment) against the total.</summary>
    public void addToTarget(int amount)
    {
        // A zero total is reached at once rather than dividing by zero.
        difference = totalTargetSet > 0f ? amount / totalTargetSet : 1f;
        if (fillBar is not null)
        {
            Tweens.Kill(fillBar);
            fillBar.FillTo(Math.Clamp(difference, 0f, 1f), fillSeconds);
        }
        if (targetedIcon is not null)
        {
            var icon = targetedIcon.transform;
            Tweens.Kill(icon);
            Tweens.Kill(targetedIcon.gameObject);
            icon.localScale = Vector3.One;
            Tweens.Sequence(targetedIcon.gameObject)
                .Append(icon.ScaleTo(1.2f, popSeconds))
                .Append(icon.ScaleTo(1f, popSeconds));
        }
        targetCurrent = amount;
        if (targetCurrentText is not null) targetCurrentText.text = amount.ToString(CultureInfo.InvariantCulture);
    }

    private static Sprite? pick(Sprite?[] sprites, int index) => index >= 0 && index < sprites.Length ? sprites[index] : null;
}
