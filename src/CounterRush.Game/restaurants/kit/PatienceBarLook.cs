using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// The look of a customer's patience bar: its back shows with it; green while calm, amber once the
/// customer turns impatient (the bar then pulses), red in the last fifth.
/// </summary>
public class PatienceBarLook : Behaviour
{
    public const float pulsePerSecond = 2f;
    public const float pulseSize = 0.08f;
    public const float lastPart = 0.2f;

    public GameObject? back;
    /// <summary>The picture the customer gives the bar once impatient.</summary>
    public Sprite? impatient;

    public static readonly Color calm = Palette.good;
    public static readonly Color hurry = Palette.warning;
    public static readonly Color bad = Palette.bad;

    protected override void OnEnable() => back?.SetActive(true);

    protected override void OnDisable()
    {
        back?.SetActive(false);
        transform.localScale = Vector3.One;
    }

    protected override void LateUpdate()
    {
        var bar = GetComponent<Image>();
        if (bar is null) return;
        var isImpatient = impatient is not null && bar.sprite == impatient;
        bar.color = bar.fillAmount <= lastPart ? bad : isImpatient ? hurry : calm;
        var pulse = isImpatient ? 1f + pulseSize * MathF.Abs(MathF.Sin(Time.time * MathF.PI * pulsePerSecond)) : 1f;
        transform.localScale = new Vector3(1f, pulse, 1f);
    }
}
