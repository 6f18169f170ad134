using System.Globalization;
using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Levels;

/// <summary>
/// The HUD's line of coins earned in this level: what the customers have paid so far, as "+N" (the
/// same coins a coin target counts; the combo's bonus is shown and paid by the level end). It is
/// not the wallet, which the level end fills as it always has; the line only lets a player see the
/// money coming in. It counts up to each new amount and its coin
/// pops, and it reads the level as it is each frame, so no payment can slip past it.
/// </summary>
public class LevelCoinsCounter : Behaviour
{
    /// <summary>Seconds the count takes to climb to a new amount, and the coin's pop each way.</summary>
    public const float countSeconds = 0.5f;
    public const float popSeconds = 0.1f;
    public const float popScale = 1.25f;

    public UiMAnager uiManager = null!;
    public Text? countText;
    public Image? coinIcon;

    /// <summary>The coins earned so far, and the amount the line shows while it counts up to it.</summary>
    public int earned;
    public float shown;

    private Tween? _count;

    /// <summary>The level's coins paid by its customers so far (doubled while that boost is on).</summary>
    public int earnedInLevel() => Math.Max(0, uiManager.table.currentCoins);

    /// <summary>Back in sight (a dialog hid the HUD's band), the line shows the amount as it stands.</summary>
    protected override void OnEnable()
    {
        if (uiManager is null || uiManager.table is null) return;
        _count?.Kill();
        _count = null;
        earned = earnedInLevel();
        shown = earned;
        write();
    }

    protected override void Update()
    {
        var now = earnedInLevel();
        if (now == earned) return;
        var up = now > earned;
        earned = now;
        _count?.Kill();
        if (!up)
        {
            // A new level or a replay starts from nothing: no counting down.
            shown = now;
            write();
            return;
        }
        _count = Tweens.To(() => shown, v => { shown = v; write(); }, now, countSeconds, gameObject).SetEase(Ease.OutQuad);
        if (coinIcon is null) return;
        var icon = coinIcon.transform;
        Tweens.Kill(icon);
        icon.localScale = Vector3.One;
        icon.ScaleTo(popScale, popSeconds).OnComplete(() => icon.ScaleTo(1f, popSeconds));
    }

    private void write()
    {
        if (countText is null) return;
        var text = "+" + ((int)MathF.Round(shown)).ToString(CultureInfo.InvariantCulture);
        if (countText.text != text) countText.text = text;
    }
}
