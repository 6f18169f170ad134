using System.Collections;
using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Frontend;

/// <summary>The attention marker on the target screen's upgrade button: shown and bouncing while an upgrade is recommended.</summary>
public class ExclaimationAnimationHandler : Behaviour
{
    /// <summary>Seconds between two bounces of the marker.</summary>
    public const float bounceEvery = 0.9f;

    public SpriteAnimation? animationOfUpgradeButton;
    public UpgradesAndLevelUI? upgradeAndLevelUI;

    private Coroutine? _bounce;

    protected override void Start() => shouldUpgradeButtonAnimate();

    /// <summary>Shows and animates the marker when the upgrade screen recommends an upgrade, else hides and stops it.</summary>
    public void shouldUpgradeButtonAnimate()
    {
        var marker = animationOfUpgradeButton;
        if (marker is null) return;
        if (_bounce is not null) StopCoroutine(_bounce);
        _bounce = null;
        if (upgradeAndLevelUI?.isAnyRecommendationAvailable() == true)
        {
            marker.gameObject.SetActive(true);
            if (gameObject.activeInHierarchy) _bounce = StartCoroutine(bounce(marker));
        }
        else
        {
            marker.Stop();
            marker.gameObject.SetActive(false);
        }
    }

    private static IEnumerator bounce(SpriteAnimation marker)
    {
        while (true)
        {
            marker.Play(SpriteAnimation.TapClip);
            yield return new WaitForSecondsRealtime(bounceEvery);
        }
    }
}
