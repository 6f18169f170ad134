using CounterRush.Engine;
using CounterRush.Engine.UI;

namespace CounterRush.Game.Services;

/// <summary>
/// A rewarded-video button of the level's dialogs: when videos cannot reach the player (offline, for
/// a network that needs the internet) it says so in the HUD's message text and runs
/// <see cref="onFailure"/>; otherwise it asks the ad manager for a video and runs
/// <see cref="onSuccess"/> once the reward is earned.
/// </summary>
public class RewardVideoAdCaller_CB : Behaviour
{
    public const string noNetworkMessage = "No, Network Available";

    public string placement = "Rewarded";
    /// <summary>The HUD's message text.</summary>
    public Text? messageText;
    public Signal onSuccess = new();
    public Signal onFailure = new();

    /// <summary>Bound to the button.</summary>
    public void CallRewardedVideo()
    {
        if (!AdConstants.AdsReachable)
        {
            if (messageText is not null) messageText.text = noNetworkMessage;
            onFailure.Invoke();
            return;
        }
        AdsManager.current.ShowRewarded(() => onSuccess.Invoke(), placement);
    }
}
