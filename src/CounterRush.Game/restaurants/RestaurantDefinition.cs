using CounterRush.Engine;
using CounterRush.Game.Autoplay;
using CounterRush.Game.Levels;
using CounterRush.Game.Progress;

namespace CounterRush.Game.Restaurants;

/// <summary>
/// What one restaurant is, said once: its number in the level data ("GP_NO"), its scene, the
/// levels it covers and its introductory level, and the facts of its counter. Shared code asks
/// the registry for a restaurant's definition and never names the restaurant itself.
/// </summary>
public sealed record RestaurantDefinition
{
    /// <summary>"GP_NO" of its levels: 0 for the first restaurant.</summary>
    public required int number { get; init; }

    /// <summary>The restaurant's name as players read it.</summary>
    public required string title { get; init; }

    /// <summary>The scene name the level map loads for its levels.</summary>
    public required string sceneName { get; init; }

    /// <summary>Builds the scene; null while the restaurant's counter is not built yet.</summary>
    public Action? build { get; init; }

    public required int firstLevel { get; init; }
    public required int lastLevel { get; init; }

    /// <summary>The introductory level: one customer at a time on its first sub-level, nothing burns.</summary>
    public required int tutorialLevel { get; init; }

    public required RestaurantLayout layout { get; init; }

    /// <summary>What its upgrade window on the level map shows: title, header, accent and item cards.</summary>
    public required UpgradeWindowContent upgradeWindow { get; init; }

    /// <summary>
    /// Makes the bot's scripted player for one of its levels, from the level controller and the bot's
    /// pace (see <see cref="ICounterPlayer.For"/>); null while nobody has taught the bot this counter.
    /// </summary>
    public Func<Table, float, ICounterPlayer>? bot { get; init; }

    /// <summary>The picture of the restaurant's back wall, and the colour its scene draws where that picture is missing.</summary>
    public string wallSprite { get; init; } = "";
    public Color wallColour { get; init; } = Color.white;

    /// <summary>
    /// The tutorial's line for each object its hand points at, by object index (the scene's own
    /// numbering of <c>Tutorial.objectsForTutorial</c>); an index without a line shows the hand alone.
    /// </summary>
    public IReadOnlyDictionary<int, string> tutorialCaptions { get; init; } = new Dictionary<int, string>();

    /// <summary>Its stretch of the level map.</summary>
    public RestaurantMap map { get; init; } = new();

    /// <summary>Whether its scene can be played.</summary>
    public bool isBuilt => build is not null;

    public bool covers(int level) => level >= firstLevel && level <= lastLevel;
}
