using CounterRush.Engine.UI;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// One entry of a restaurant's order-picture list: a picture and the ingredient key it stands for.
/// Engine sprites keep the name of their file, so the ingredient key travels beside the sprite.
/// </summary>
public sealed class NamedSprite(string name, Sprite sprite)
{
    /// <summary>The ingredient key, e.g. "TABLE1_CHURROS".</summary>
    public string name = name;
    public Sprite sprite = sprite;

    public override string ToString() => $"{name}: {sprite.name}";
}
