using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Services;

namespace CounterRush.Game.Frontend;

/// <summary>
/// The privacy consent pop-up of the first start. Once consent exists (given now or on an earlier
/// run) it starts the ad service, goes away and runs <see cref="OnPolicyAccept"/>, which the scene
/// binds to what starts the menu.
/// </summary>
public class SplashPopup : Behaviour
{
    public GameObject? PolicyPanel;
    public Signal OnPolicyAccept = new();

    private bool _accepted;

    protected override void Start()
    {
        if (AdConstants.HasAgreedWithPrivacy)
        {
            OnPolicyAccepted();
            return;
        }
        if (PolicyPanel is null) return;
        PolicyPanel.transform.parent?.gameObject.SetActive(true);
        PolicyPanel.SetActive(true);
        var t = PolicyPanel.transform;
        t.localScale = new System.Numerics.Vector3(0.85f, 0.85f, 1f);
        t.ScaleTo(1f, 0.25f).SetEase(Ease.OutBack).SetUpdate(true);
    }

    /// <summary>Bound to the accept button.</summary>
    public void Accept()
    {
        if (_accepted) return;
        SoundManager.current.buttonSound(1f);
        AdConstants.AgreeWithPrivacy();
        OnPolicyAccepted();
    }

    /// <summary>Bound to the privacy-policy button.</summary>
    public void VisitWebsite()
    {
        SoundManager.current.buttonSound(1f);
        Application.OpenURL(AdConstants.PrivacyPolicyLink);
    }

    /// <summary>Consent exists: the ad service starts, the pop-up goes, the scene's actions run (once).</summary>
    public void OnPolicyAccepted()
    {
        if (_accepted) return;
        _accepted = true;
        AdsManager.current.Initialize_AdNetworks();
        if (PolicyPanel is not null)
        {
            Tweens.Kill(PolicyPanel.transform);
            PolicyPanel.SetActive(false);
            PolicyPanel.transform.parent?.gameObject.SetActive(false);
        }
        OnPolicyAccept.Invoke();
    }
}
