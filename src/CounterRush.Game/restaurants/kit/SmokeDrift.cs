/*
 * Moves its object around a home position taken on first enable; each frame's offset comes from
 * the shared clock, and disabling puts it back home.
 */
using System.Numerics;
using CounterRush.Engine;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>A puff of steam or smoke over a stove: it rises gently and sways while shown.</summary>
public class SmokeDrift : Behaviour
{
    public const float rise = 14f;
    public const float sway = 8f;
    public const float cycleSeconds = 1.6f;

    private Vector3 _home;
    private bool _homeKnown;

    protected override void OnEnable()
    {
        // Read only once, so later enables keep the same home.
        if (!_homeKnown) { _home = transform.localPosition; _homeKnown = true; }
    }

    protected override void OnDisable()
    {
        if (_homeKnown) transform.localPosition = _home;
    }

    protected override void Update()
    {
        var phase = Time.time / cycleSeconds * 2f * MathF.PI;
        // Height runs at half the sway's rate, staying 0 to 14 above home: 14 at 0.8 s, 0 at 2.4
        // s, repeating every 3.2 s.
        transform.localPosition = _home + new Vector3(sway * MathF.Sin(phase), rise * (0.5f + 0.5f * MathF.Sin(phase * 0.5f)), 0f);
    }
}
