using System.Numerics;
using CounterRush.Engine;
using CounterRush.Game.Levels;
using CounterRush.Game.Restaurants;

namespace CounterRush.Game.Autoplay;

/// <summary>
/// A restaurant's scripted player: it looks at its counter and names the one tap a busy player
/// would make next. Each restaurant brings its own (<see cref="RestaurantDefinition.bot"/>); the bot,
/// the campaign and the frame benchmark ask for it here and never name a restaurant.
/// </summary>
public interface ICounterPlayer
{
    /// <summary>The level this player drives.</summary>
    Table table { get; }

    /// <summary>Waiting customers who are not paying yet.</summary>
    int waitingCustomers { get; }

    /// <summary>The canvas point of this frame's tap, or null when nothing useful can be done; the tap is taken as made.</summary>
    Vector2? NextTap();

    /// <summary>
    /// The tap a busy player would make next, as the object and its canvas point, without taking it
    /// as made: a bot that waits before it taps asks again and calls <see cref="Tapped"/> when it does.
    /// </summary>
    (Vector2 point, GameObject target)? Choose();

    /// <summary>The chosen tap was made.</summary>
    void Tapped(GameObject target);

    /// <summary>
    /// The scripted player of the restaurant whose scene is showing, for its level controller
    /// <paramref name="table"/>, or null when the registry knows no such restaurant or it has no player. <paramref name="pace"/> is the most
    /// seconds the bot lets pass between seeing a tap and making it (0 for a player that taps at once).
    /// </summary>
    static ICounterPlayer? For(Table table, float pace = 0f) =>
        RestaurantRegistry.byScene(Scenes.activeScene)?.bot?.Invoke(table, pace);
}
