using System.Globalization;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Rewards;

/// <summary>
/// One entry of the achievements panel: a counter with tiers. It shows the current tier's description,
/// the counter against the tier's target and, once the target is reached, a claim button that pays the
/// tier's gems and coins and moves the entry on to its next tier. The counter itself is never reset.
/// </summary>
public class Achievment : Behaviour
{
    public AchievmentManager? achievmentManager;
    /// <summary>Shown while a tier can be claimed.</summary>
    public GameObject? claimButton;
    public Text? nameOfAcievment, discription, statusText;
    /// <summary>[0] the gems, [1] the coins of the current tier.</summary>
    public Text?[] gemsAndCoindReward = new Text?[2];
    /// <summary>The progress bar.</summary>
    public Image? filler;
    public Image? trophy;
    /// <summary>[0] a tier in progress, [1] a target reached by an entry already completed, [2] every tier claimed.</summary>
    public Sprite?[] trophies = new Sprite?[3];
    /// <summary>The counter's key, also the name shown.</summary>
    public string nameOfAch = "";
    /// <summary>One description per tier; its length is the number of tiers.</summary>
    public string[] discriptions = [];
    public bool isCompleted;
    public bool isReadyToClaim;
    public int[] gemsReward = [], coinsReward = [];
    /// <summary>The counter as last read.</summary>
    public float currentStatus;
    /// <summary>The target of each tier.</summary>
    public float[] total = [];
    /// <summary>The current tier, which is also the number of tiers claimed.</summary>
    public int currentCounter;

    /// <summary>The rewards of the current tier, hidden once every tier is claimed.</summary>
    public GameObject? rewardGroup;
    /// <summary>The mark shown once every tier is claimed.</summary>
    public GameObject? completedMark;
    /// <summary>The entry's card, tinted <see cref="readyColor"/> while a tier waits to be claimed.</summary>
    public Image? background;
    public Color readyColor = Color.white, idleColor = Color.white;

    /// <summary>Tiers the entry really has: every per-tier list must hold one.</summary>
    private int tiers => Math.Min(Math.Min(discriptions.Length, total.Length), Math.Min(gemsReward.Length, coinsReward.Length));

    /// <summary>Reads the counter and the tiers claimed, and shows the entry as they stand.</summary>
    public void updateAchievments()
    {
        currentCounter = Math.Max(0, Prefs.GetInt(GameConstants.claimedKey(nameOfAch), 0));
        currentStatus = Prefs.GetInt(nameOfAch, 0);
        if (currentCounter >= tiers)
        {
            showCompleted();
            achievmentManager?.pushDownCompletedAchiements();
            return;
        }

        setText(nameOfAcievment, nameOfAch);
        setText(discription, discriptions[currentCounter]);
        if (!isCompleted)
        {
            setText(gemsAndCoindReward.ElementAtOrDefault(0), gemsReward[currentCounter].ToString(CultureInfo.InvariantCulture));
            setText(gemsAndCoindReward.ElementAtOrDefault(1), coinsReward[currentCounter].ToString(CultureInfo.InvariantCulture));
        }
        var target = total[currentCounter];
        if (currentStatus < target)
        {
            setTrophy(0);
            isReadyToClaim = false;
            claimButton?.SetActive(false);
        }
        else if (isCompleted) setTrophy(1);
        else
        {
            Prefs.SetInt(GameConstants.readyToClaimKey(nameOfAch), currentCounter);
            isReadyToClaim = true;
            claimButton?.SetActive(true);
            achievmentManager?.pushUpReadyAchiements();
        }
        showProgress(currentStatus, target);
        if (background is not null) background.color = isReadyToClaim ? readyColor : idleColor;
        rewardGroup?.SetActive(true);
        completedMark?.SetActive(false);
        achievmentManager?.pushDownCompletedAchiements();
    }

    /// <summary>The claim button: pays the current tier and moves on to the next one.</summary>
    public void clickOnClaimButton()
    {
        // Only a tier that is claimable right now pays, once.
        if (!isReadyToClaim || isCompleted || currentCounter >= tiers) return;
        var economy = GameEconomy.current;
        isReadyToClaim = false;
        SoundManager.current.buttonSound(1f);
        claimButton?.SetActive(false);
        Prefs.SetInt(GameConstants.readyToClaimKey(nameOfAch), -1);
        Prefs.SetInt(GameConstants.claimedKey(nameOfAch), currentCounter + 1);
        economy.SET_GET_TOTAL_GEMS_OF_GAME = gemsReward[currentCounter];
        economy.SET_GET_TOTAL_COINS_OF_GAME = coinsReward[currentCounter];
        achievmentManager?.showReward();
        updateAchievments();
    }

    /// <summary>Every tier claimed: the last tier's text and a full bar (80/80), the last trophy, no claim button.</summary>
    private void showCompleted()
    {
        setTrophy(2);
        if (background is not null) background.color = idleColor;
        isCompleted = true;
        isReadyToClaim = false;
        claimButton?.SetActive(false);
        rewardGroup?.SetActive(false);
        completedMark?.SetActive(true);
        setText(nameOfAcievment, nameOfAch);
        var last = tiers - 1;
        if (last < 0) return;
        setText(discription, discriptions[last]);
        showProgress(Math.Min(currentStatus, total[last]), total[last]);
    }

    private void showProgress(float counter, float target)
    {
        setText(statusText, number(counter) + "/" + number(target));
        if (filler is not null) filler.fillAmount = target > 0f ? counter / target : 1f;
    }

    private static string number(float value) => ((long)value).ToString("N0", CultureInfo.InvariantCulture);

    private void setTrophy(int index)
    {
        if (trophy is not null && index < trophies.Length && trophies[index] is { } sprite) trophy.sprite = sprite;
    }

    private static void setText(Text? text, string value)
    {
        if (text is not null) text.text = value;
    }
}
