using CounterRush.Engine.Tweening;

namespace CounterRush.Engine.UI;

/// <summary>Fades a whole subtree and can make it ignore taps (a dialog while it animates in).</summary>
public sealed class CanvasGroup : Component, IFadable
{
    private float _alpha = 1f;

    public float alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>False: nothing in the subtree catches taps; they pass through to what lies beneath.</summary>
    public bool blocksRaycasts = true;
    /// <summary>False: taps are caught but buttons in the subtree do not fire.</summary>
    public bool interactable = true;
}
