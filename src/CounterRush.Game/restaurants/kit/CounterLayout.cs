using System.Numerics;
using CounterRush.Engine;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// The counter across the room: a row of top tiles at <see cref="topY"/> and rows of front tiles
/// below it, in tiles from <see cref="leftX"/>, drawn in the restaurant's own counter pictures. The
/// top falls back to the style's counter-top colour, the front to <see cref="frontColour"/>.
/// </summary>
public sealed record CounterLayout
{
    public required float topY { get; init; }
    /// <summary>Where the front starts under the top.</summary>
    public required float frontTop { get; init; }
    /// <summary>The x of the first tile's centre.</summary>
    public required float leftX { get; init; }
    public required Vector2 topTile { get; init; }
    public required Vector2 frontTile { get; init; }
    public required int tiles { get; init; }
    public required int frontRows { get; init; }
    public required string topSprite { get; init; }
    public required string frontSprite { get; init; }
    public required Color frontColour { get; init; }

    /// <summary>
    /// The café's counter: a top (y -60..60) and a front of two rows below it, four tiles wide from
    /// the left edge; every restaurant builds on it, changing its pictures and colours.
    /// </summary>
    public static readonly CounterLayout acrossTheRoom = new()
    {
        topY = 0f,
        frontTop = -60f,
        leftX = -768f,
        topTile = new(512f, 128f),
        frontTile = new(512f, 256f),
        tiles = 4,
        frontRows = 2,
        topSprite = "counter_top",
        frontSprite = "counter_front",
        frontColour = Palette.counterFront,
    };
}
