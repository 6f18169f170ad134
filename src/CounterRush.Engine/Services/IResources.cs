using CounterRush.Engine.UI;

namespace CounterRush.Engine.Services;

/// <summary>Text resources by name ("GameData") and sprites by name with their natural size.</summary>
public interface IResources
{
    /// <summary>The text of the named resource, or null when there is none.</summary>
    string? LoadText(string name);
    /// <summary>The named sprite, or null when there is no such picture.</summary>
    Sprite? LoadSprite(string name);
    IReadOnlyCollection<string> spriteNames { get; }
}
