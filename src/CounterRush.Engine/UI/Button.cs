namespace CounterRush.Engine.UI;

/// <summary>
/// Runs <see cref="onClick"/> when tapped while <see cref="interactable"/>. A tap on a button that is
/// not interactable is still caught (it does not fall through) but does nothing. The button dips
/// briefly under the finger; that is drawn, not tweened, so it never fights the scene's own tweens.
/// </summary>
public sealed class Button : Component, ITapHandler
{
    public const float PressSeconds = 0.18f;

    public Signal onClick { get; private set; } = new();
    public bool interactable = true;
    /// <summary>Drawn over the button's graphics while it is not interactable.</summary>
    public Color disabledTint = new(0.62f, 0.62f, 0.62f, 1f);

    [NoCopy] internal double pressedAt = double.NegativeInfinity;

    public void OnTap(TapEvent tap)
    {
        if (!interactable || !gameObject.activeInHierarchy) return;
        var group = GetComponentInParent<CanvasGroup>();
        if (group is not null && !group.interactable) return;
        pressedAt = Time.realtimeSinceStartupAsDouble;
        onClick.Invoke();
    }

    /// <summary>Extra scale of the press dip at real time <paramref name="now"/> (1 when at rest).</summary>
    public float PressScale(double now)
    {
        var t = (now - pressedAt) / PressSeconds;
        if (t is < 0 or >= 1) return 1f;
        return 1f - 0.08f * MathF.Sin((float)t * MathF.PI);
    }

    internal void ReplaceSignal(Signal copy) => onClick = copy;
}
