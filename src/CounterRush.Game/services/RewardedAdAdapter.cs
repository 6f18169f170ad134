using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Services;

/// <summary>
/// A "watch a video" button's action: asks the ad manager for a rewarded video and, once the
/// reward is earned, runs the actions the scene bound to <see cref="onReward"/> (such as the shop's
/// free gems).
/// </summary>
public class RewardedAdAdapter : Behaviour
{
    public string placement = "Rewarded";
    public Signal onReward = new();

    /// <summary>Bound to the button.</summary>
    public void CallRewardedAd()
    {
        SoundManager.current.buttonSound(1f);
        AdsManager.current.ShowRewarded(() => onReward.Invoke(), placement);
    }
}
