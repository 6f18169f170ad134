using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// The small pieces every restaurant's floor plan is drawn with: layers and points, pictures that
/// take no taps, soft shadows, sprites drawn at a chosen size, white outlined texts, and the
/// objects that carry a scene's managers.
/// </summary>
public static class CounterPieces
{
    /// <summary>An empty object that keeps its children in drawing order.</summary>
    public static Transform Layer(string name, Transform parent) => new GameObject(name, parent).transform;

    /// <summary>A place things move to or start from.</summary>
    public static Transform Point(string name, Transform parent, Vector2 at)
    {
        var point = new GameObject(name, parent).transform;
        point.localPosition = new Vector3(at, 0f);
        return point;
    }

    /// <summary>A picture that takes no taps; drawn in <paramref name="fallback"/> when its sprite is missing.</summary>
    public static Image Picture(string name, Transform parent, Vector2 at, Vector2 size, string sprite, Color fallback) =>
        UiKit.Picture(name, parent, at, size, sprite, fallback);

    /// <summary>A picture that takes no taps, in its own colours.</summary>
    public static GameObject Icon(string name, Transform parent, Vector2 at, Vector2 size, string sprite) =>
        Picture(name, parent, at, size, sprite, Color.white).gameObject;

    /// <summary>A soft shadow on the counter, tinted <paramref name="colour"/>.</summary>
    public static Image Shade(Transform parent, Vector2 at, Vector2 size, Color colour)
    {
        var shadow = Picture("Shadow", parent, at, size, "shadow", colour);
        shadow.color = colour;
        return shadow;
    }

    /// <summary>A shadow drawn under a station that can hide (it is not the station's child, so it stays under it).</summary>
    public static void ShownWith(Behaviour station, GameObject companion)
    {
        station.gameObject.AddComponent<ShownWith>().companions = [companion];
        companion.SetActive(false);
    }

    /// <summary>Gives the object a picture that takes no taps.</summary>
    public static Image Quiet(GameObject o)
    {
        var image = o.AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }

    /// <summary>White SemiBold text outlined in <paramref name="outline"/>, as numbers and texts over pictures are.</summary>
    public static Text OutlinedText(GameObject o, Vector2 size, float fontSize, Color outline, float outlineWidth)
    {
        o.transform.sizeDelta = size;
        var text = o.AddComponent<Text>();
        text.fontSize = fontSize;
        text.weight = FontWeight.SemiBold;
        text.color = Color.white;
        text.SetOutline(outline, outlineWidth);
        return text;
    }

    public static Sprite? Load(string name) => Resources.LoadSprite(name);

    /// <summary>A picture drawn at <paramref name="size"/> as its natural size, so the game's native-size steps keep it in scale.</summary>
    public static Sprite? Sprite(string name, Vector2 size) =>
        Load(name) is { } real ? new Sprite(real.name, (int)size.X, (int)size.Y) { border = real.border } : null;

    public static Sprite?[] Sprites(Vector2 size, params string[] names) => names.Select(n => Sprite(n, size)).ToArray();

    /// <summary>A manager of the scene on its own object under <paramref name="root"/>.</summary>
    public static T Manager<T>(GameObject root, string name) where T : Behaviour, new() =>
        new GameObject(name, root.transform).AddComponent<T>();
}
