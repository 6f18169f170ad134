using CounterRush.Engine;

namespace CounterRush.Game.Progress;

/// <summary>
/// What one restaurant's upgrade window shows: its title, header band and accent, and its item cards
/// in the order they fill the pages. Each restaurant gives its own; the window builder lays it out.
/// </summary>
public sealed record UpgradeWindowContent(string title, string header, Color accent, UpgradeCard[] cards);
