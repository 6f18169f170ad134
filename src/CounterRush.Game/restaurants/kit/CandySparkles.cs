using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Game.Levels;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// The candy's calm as the player sees it on the customers: while shown, a few small sparkles
/// twinkle up from the head of each customer waiting at a counter place, again and again, and fade
/// as they rise; a place left empty twinkles nothing. Hidden, its sparkles go with it. The customer
/// manager shows it for as long as the calm lasts.
/// </summary>
public class CandySparkles : Behaviour
{
    /// <summary>Seconds between two twinkles over a customer.</summary>
    public const float twinkleSeconds = 0.15f;

    /// <summary>Sparkles thrown up at each twinkle.</summary>
    public const int perTwinkle = 1;

    /// <summary>The counter places, each with <see cref="bursts"/> of the same index over its customer's head.</summary>
    public CustomerStayPosition[] places = [];

    public ParticleBurst[] bursts = [];

    private float _untilTwinkle;

    // The first twinkle comes the moment the candy lands.
    protected override void OnEnable() => _untilTwinkle = 0f;

    protected override void Update()
    {
        _untilTwinkle -= Time.deltaTime;
        if (_untilTwinkle > 0f) return;
        _untilTwinkle += twinkleSeconds;
        for (var i = 0; i < places.Length && i < bursts.Length; i++)
            if (places[i].customerHoldingSpace is { isWaiting: true, isPaying: false }) bursts[i].Emit(perTwinkle);
    }
}
