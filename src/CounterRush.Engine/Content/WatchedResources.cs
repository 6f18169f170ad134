using CounterRush.Engine.Services;
using CounterRush.Engine.UI;

namespace CounterRush.Engine.Content;

/// <summary>
/// Resources that say which sprite is handed out, when: the scene picture loader counts every
/// picture a scene's builder asks for among the pictures that scene can show.
/// </summary>
public sealed class WatchedResources(IResources inner) : IResources
{
    /// <summary>Raised with the name of every sprite handed out (an unknown name raises nothing).</summary>
    public event Action<string>? spriteAsked;

    public string? LoadText(string name) => inner.LoadText(name);

    public Sprite? LoadSprite(string name)
    {
        var sprite = inner.LoadSprite(name);
        if (sprite is not null) spriteAsked?.Invoke(sprite.name);
        return sprite;
    }

    public IReadOnlyCollection<string> spriteNames => inner.spriteNames;
}
