using CounterRush.Engine.Services;
using CounterRush.Engine.UI;

namespace CounterRush.Engine.Content;

/// <summary>Resources held in memory: tests hand a scene exactly the data it should read.</summary>
public sealed class MemoryResources : IResources
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    /// <summary>When true, any sprite name resolves to a 100x100 picture, so scenes build without art.</summary>
    public bool inventMissingSprites { get; init; } = true;

    public MemoryResources SetText(string name, string text) { _texts[name] = text; return this; }
    public MemoryResources AddSprite(Sprite sprite) { _sprites[sprite.name] = sprite; return this; }

    public string? LoadText(string name) => _texts.GetValueOrDefault(name);

    public Sprite? LoadSprite(string name)
    {
        if (_sprites.TryGetValue(name, out var s)) return s;
        if (!inventMissingSprites) return null;
        s = new Sprite(name, 100, 100);
        _sprites[name] = s;
        return s;
    }

    public IReadOnlyCollection<string> spriteNames => _sprites.Keys;
}
