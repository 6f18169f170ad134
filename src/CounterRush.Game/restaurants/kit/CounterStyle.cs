using CounterRush.Engine;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// The colours a restaurant gives the kit's pieces: the tint of the soft shadows under everything
/// standing on the counter, the counter-top colour an ingredient tray falls back to when its picture
/// is missing, and the dark outline of white numbers and texts over pictures.
/// </summary>
public sealed record CounterStyle
{
    public required Color shadow { get; init; }
    public required Color counterTop { get; init; }
    public required Color textOutline { get; init; }
}
