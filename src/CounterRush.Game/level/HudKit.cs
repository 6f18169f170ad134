/*
 * Builds UI nodes from a name, a parent, a local position and a size, and hands back the object or
 * component for the caller to wire further. Node makes the object; the box, picture and label
 * makers each add one component to it, and the panel, bar and buttons are put together from those.
 * Art is looked up by name, and where the lookup gives null the makers fall back to a flat colour
 * or draw nothing. Only constants are kept here, so calls depend on no order beyond the parent
 * existing first.
 */
using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;

namespace CounterRush.Game.Levels;

/// <summary>Small makers of the HUD and end-screen pieces: boxes, pictures, labels, buttons and panels in the game's palette.</summary>
public static class HudKit
{
    public static readonly Color Accent = Color.FromHex("#E85D75");
    public static readonly Color Panel = Color.FromHex("#FFF8EE");
    public static readonly Color PanelBorder = Color.FromHex("#E8C9A0");
    public static readonly Color TextDark = Color.FromHex("#4A2F1B");
    public static readonly Color Good = Color.FromHex("#4CAF50");
    public static readonly Color Warning = Color.FromHex("#FFB300");
    public static readonly Color Bad = Color.FromHex("#E53935");
    public static readonly Color CoinGold = Color.FromHex("#FFC83D");
    /// <summary>
    /// Alpha 0.62 keeps this dark brown see-through, so what lies behind it still shows.
    /// </summary>
    public static readonly Color Dim = new(0.16f, 0.09f, 0.04f, 0.62f);
    /// <summary>Edge of the panel picture that keeps its size when stretched.</summary>
    public const int PanelSlice = 60;

    /// <summary>
    /// Shares its name with the Sprite type: a plain call looks a picture up and may give null,
    /// while "new Sprite" constructs one.
    /// </summary>
    public static Sprite? Sprite(string name) => Resources.LoadSprite(name);

    public static GameObject Node(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0f);
        go.transform.sizeDelta = size;
        return go;
    }

    /// <summary>
    /// Taps are ignored unless asked for, so a decorative box does not take those meant for
    /// something beneath it.
    /// </summary>
    public static Image Box(string name, Transform parent, Vector2 at, Vector2 size, Color color, bool catchesTaps = false)
    {
        var image = Node(name, parent, at, size).AddComponent<Image>();
        image.color = color;
        image.raycastTarget = catchesTaps;
        return image;
    }

    /// <summary>A picture fitted into its box; a missing sprite draws nothing rather than a blank square.</summary>
    public static Image Picture(string name, Transform parent, Vector2 at, float box, string sprite)
    {
        var image = Node(name, parent, at, new Vector2(box, box)).AddComponent<Image>();
        image.sprite = Sprite(sprite);
        image.preserveAspect = true;
        image.raycastTarget = false;
        if (image.sprite is null) image.color = Color.clear;
        return image;
    }

    public static Text Label(string name, Transform parent, Vector2 at, Vector2 size, string text, float fontSize, Color color,
        FontWeight weight = FontWeight.SemiBold, TextAnchor alignment = TextAnchor.MiddleCenter, bool outlined = false)
    {
        var label = Node(name, parent, at, size).AddComponent<Text>();
        label.text = text;
        // Sizes under 28 are raised to 28, so a caller asking for 20 needs a box with room for the
        // larger text.
        label.fontSize = Math.Max(28f, fontSize);
        label.color = color;
        label.weight = weight;
        label.alignment = alignment;
        if (outlined) label.SetOutline(TextDark.WithAlpha(0.6f), 2.5f);
        return label;
    }

    /// <summary>A light panel stretched as nine slices, with a plain fallback when the picture is missing.</summary>
    public static Image PanelBox(string name, Transform parent, Vector2 at, Vector2 size, bool catchesTaps = true)
    {
        var panel = Box(name, parent, at, size, Panel, catchesTaps);
        if (Sprite("panel") is { } sprite)
        {
            // The tint multiplies the picture, so the fallback colour must give way to white for
            // the art to keep its own colours.
            panel.color = Color.white;
            // The border is set on a new Sprite, leaving the looked-up one unchanged. Two edges of
            // 60 use up 120, so the picture must be wider and taller than that to have a middle to
            // stretch.
            panel.sprite = new Sprite(sprite.name, sprite.width, sprite.height) { border = (PanelSlice, PanelSlice, PanelSlice, PanelSlice) };
            panel.type = ImageType.Sliced;
        }
        return panel;
    }

    /// <summary>A horizontal bar: the back and a filled front tinted <paramref name="fill"/>; answers the front.</summary>
    public static Image Bar(string name, Transform parent, Vector2 at, Vector2 size, Color fill)
    {
        var back = Box(name, parent, at, size, PanelBorder);
        if (Sprite("bar_back") is { } backSprite) { back.sprite = backSprite; back.color = Color.white; }
        // Being a child of the back at its centre, the front moves with it, and a caller holding
        // the front reaches the back through its parent.
        var front = Box("Fill", back.transform, Vector2.Zero, size, fill);
        front.sprite = Sprite("bar_fill");
        front.type = ImageType.Filled;
        front.fillMethod = FillMethod.Horizontal;
        // Starts empty; the caller shows progress by setting this between 0 and 1.
        front.fillAmount = 0f;
        return front;
    }

    /// <summary>A button on a coloured plate with a caption and an optional icon at its left.</summary>
    public static Button TextButton(string name, Transform parent, Vector2 at, Vector2 size, string plate, string caption,
        string? icon = null, float fontSize = 40f)
    {
        var go = Node(name, parent, at, size);
        var image = go.AddComponent<Image>();
        image.sprite = Sprite(plate);
        if (image.sprite is null) image.color = Good;
        var button = go.AddComponent<Button>();
        var captionAt = Vector2.Zero;
        if (icon is not null)
        {
            var box = size.Y * 0.62f;
            // For a 300 by 100 button the icon box is 62 and its centre x is -150 + 18 + 31 =
            // -101, which leaves 18 between the plate's left edge and the icon. The caption's
            // centre then moves right by 31 + 8 = 39.
            Picture("Icon", go.transform, new Vector2(-size.X / 2f + 18f + box / 2f, 4f), box, icon);
            captionAt = new Vector2(box / 2f + 8f, 4f);
        }
        else captionAt = new Vector2(0f, 4f);
        Label("Caption", go.transform, captionAt, new Vector2(size.X - 24f, size.Y), caption, fontSize, Color.white, outlined: true);
        return button;
    }

    /// <summary>A round button with a picture in the middle.</summary>
    public static Button RoundButton(string name, Transform parent, Vector2 at, float size, string plate, string icon)
    {
        var go = Node(name, parent, at, new Vector2(size, size));
        var image = go.AddComponent<Image>();
        image.sprite = Sprite(plate);
        // Without plate art the button shows as an Accent square.
        if (image.sprite is null) image.color = Accent;
        var button = go.AddComponent<Button>();
        Picture("Icon", go.transform, new Vector2(0f, 3f), size * 0.58f, icon);
        return button;
    }
}
