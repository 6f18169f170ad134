using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;

namespace CounterRush.Game.Frontend;

/// <summary>
/// The makers of every screen's pieces, each standing once: nodes and layers, boxes and pictures,
/// labels, nine-slice panels, dialogs with their header band, bars, pills, badges and buttons, in
/// the colours of <see cref="Palette"/>. A missing picture never leaves a hole: a piece falls back
/// to its colour, or draws nothing where a blank square would look broken.
/// </summary>
public static class UiKit
{
    // ---- sizes shared by the screens (canvas 1920x1080, origin at the centre, y up) ----
    public static readonly Vector2 Screen = new(1920f, 1080f);
    /// <summary>Text is never drawn smaller than this (readable in a 1280x720 window).</summary>
    public const float MinFontSize = 28f;
    public const float TitleFont = 48f, BodyFont = 36f, ButtonFont = 38f, CountFont = 40f;
    /// <summary>Edge of the panel picture that keeps its size when stretched (its corner radius and border fit inside).</summary>
    public const int PanelSlice = 60;
    public const float HeaderHeight = 112f;
    /// <summary>The small dialogs: a picture, a line or two and one row of buttons.</summary>
    public static readonly Vector2 DialogSize = new(780f, 620f);
    public static readonly Vector2 ButtonSize = new(300f, 110f);
    public const float RoundSize = 100f;

    // ---- nodes and layers ----

    public static Sprite? Sprite(string name) => Resources.LoadSprite(name);

    public static GameObject Node(string name, Transform parent, Vector2 at, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0f);
        go.transform.sizeDelta = size;
        return go;
    }

    /// <summary>A full-screen layer; with a <paramref name="dim"/>, its first child is a dim that catches the taps behind what the layer holds.</summary>
    public static GameObject Layer(string name, Transform parent, Color? dim = null)
    {
        var layer = Node(name, parent, Vector2.Zero, Screen);
        if (dim is { } shade) Box("Dim", layer.transform, Vector2.Zero, Screen, shade, catchesTaps: true);
        return layer;
    }

    // ---- boxes and pictures ----

    public static Image Box(string name, Transform parent, Vector2 at, Vector2 size, Color color, bool catchesTaps = false)
    {
        var image = Node(name, parent, at, size).AddComponent<Image>();
        image.color = color;
        image.raycastTarget = catchesTaps;
        return image;
    }

    /// <summary>A picture stretched over its box, or a plain shape of <paramref name="fallback"/> colour when the sprite is missing; it takes no taps.</summary>
    public static Image Picture(string name, Transform parent, Vector2 at, Vector2 size, Sprite? sprite, Color fallback)
    {
        var image = Node(name, parent, at, size).AddComponent<Image>();
        image.sprite = sprite;
        image.color = sprite is null ? fallback : Color.white;
        image.raycastTarget = false;
        return image;
    }

    public static Image Picture(string name, Transform parent, Vector2 at, Vector2 size, string sprite, Color fallback) =>
        Picture(name, parent, at, size, Sprite(sprite), fallback);

    /// <summary>A square picture; a missing sprite shows the café accent (or <paramref name="fallback"/>).</summary>
    public static Image Icon(string name, Transform parent, Vector2 at, float size, string sprite, Color? fallback = null) =>
        Picture(name, parent, at, new Vector2(size, size), sprite, fallback ?? Palette.accent);

    /// <summary>A picture fitted into its square box, keeping its proportions; a missing sprite draws nothing rather than a blank square.</summary>
    public static Image FittedPicture(string name, Transform parent, Vector2 at, float box, string sprite)
    {
        var image = Picture(name, parent, at, new Vector2(box, box), sprite, Color.clear);
        image.preserveAspect = true;
        return image;
    }

    /// <summary>A picture that takes taps: the plate of a button.</summary>
    public static Image Plate(string name, Transform parent, Vector2 at, Vector2 size, string sprite, Color fallback)
    {
        var image = Picture(name, parent, at, size, sprite, fallback);
        image.raycastTarget = true;
        return image;
    }

    // ---- text ----

    /// <summary>
    /// A line of text; <paramref name="outlined"/> gives the white-on-picture look (a dark warm outline).
    /// The size never drops under <paramref name="floor"/>: the game's readable minimum unless a tool screen says otherwise.
    /// </summary>
    public static Text Label(string name, Transform parent, Vector2 at, Vector2 size, string text, float fontSize, Color color,
        FontWeight weight = FontWeight.SemiBold, TextAnchor alignment = TextAnchor.MiddleCenter, bool outlined = false, float floor = MinFontSize)
    {
        var label = Node(name, parent, at, size).AddComponent<Text>();
        label.text = text;
        label.fontSize = Math.Max(floor, fontSize);
        label.color = color;
        label.weight = weight;
        label.alignment = alignment;
        if (outlined) label.SetOutline(Palette.textDark.WithAlpha(0.6f), 2.5f);
        return label;
    }

    // ---- panels and dialogs ----

    /// <summary>A picture stretched as nine slices (<paramref name="edge"/> pixels keep their size), or a plain box of <paramref name="fallback"/> colour without it.</summary>
    public static Image Sliced(string name, Transform parent, Vector2 at, Vector2 size, string sprite, int edge, Color fallback, bool catchesTaps)
    {
        var image = Box(name, parent, at, size, fallback, catchesTaps);
        if (Sprite(sprite) is { } picture)
        {
            image.color = Color.white;
            image.sprite = new Sprite(picture.name, picture.width, picture.height) { border = (edge, edge, edge, edge) };
            image.type = ImageType.Sliced;
        }
        return image;
    }

    /// <summary>The light panel of dialogs and cards; it catches taps unless told otherwise, so nothing behind it reacts.</summary>
    public static Image Panel(string name, Transform parent, Vector2 at, Vector2 size, bool catchesTaps = true) =>
        Sliced(name, parent, at, size, "panel", PanelSlice, Palette.panel, catchesTaps);

    /// <summary>
    /// A header band across the top of a panel of <paramref name="size"/>, in <paramref name="band"/> colour when its picture
    /// is missing, with the title in white over it (<paramref name="titleInset"/> narrower than the panel).
    /// </summary>
    public static (Image band, Text title) Header(Transform panel, Vector2 size, string sprite, Color band, string title,
        float height = HeaderHeight, float titleFont = TitleFont, float titleInset = 80f, float outlineAlpha = 0.55f)
    {
        var header = Picture("Header", panel, new Vector2(0f, size.Y / 2f - height / 2f - 14f), new Vector2(size.X - 28f, height), sprite, band);
        var text = Label("Title", header.transform, new Vector2(0f, 4f), new Vector2(size.X - titleInset, height - 10f), title, titleFont, Color.white);
        text.SetOutline(Palette.textDark.WithAlpha(outlineAlpha), 2.5f);
        return (header, text);
    }

    /// <summary>A dialog: the panel with a header band in the café accent and its title; it starts hidden.</summary>
    public static (GameObject dialog, Text title) Dialog(string name, Transform layer, Vector2 size, string title,
        float headerHeight = HeaderHeight, float titleFont = TitleFont, float titleInset = 80f, float outlineAlpha = 0.55f)
    {
        var d = Panel(name, layer, Vector2.Zero, size).gameObject;
        var (_, text) = Header(d.transform, size, "panel_header_cafe", Palette.accent, title, headerHeight, titleFont, titleInset, outlineAlpha);
        d.SetActive(false);
        return (d, text);
    }

    // ---- bars, pills and badges ----

    /// <summary>Makes <paramref name="image"/> show only <paramref name="amount"/> of its picture, filling by <paramref name="method"/>.</summary>
    public static Image Filled(Image image, FillMethod method, float amount = 0f)
    {
        image.type = ImageType.Filled;
        image.fillMethod = method;
        image.fillAmount = amount;
        return image;
    }

    /// <summary>A horizontal bar: the back and, inside it, a filled front tinted <paramref name="fill"/>, empty; answers the front.</summary>
    public static Image Bar(string name, Transform parent, Vector2 at, Vector2 size, Color fill)
    {
        var back = Picture(name, parent, at, size, "bar_back", Palette.panelBorder);
        var front = Picture("Fill", back.transform, Vector2.Zero, size, "bar_fill", fill);
        front.color = fill;
        return Filled(front, FillMethod.Horizontal);
    }

    /// <summary>
    /// A meter: a back picture and, drawn over it at the same spot, an empty front that fills by <paramref name="method"/>.
    /// The front is tinted <paramref name="tint"/>, or shows it only in place of a missing picture when not <paramref name="tinted"/>. Answers the front.
    /// </summary>
    public static Image Meter(string backName, string name, Transform parent, Vector2 at, Vector2 size, string backSprite, string sprite, Color tint,
        FillMethod method, bool tinted = true)
    {
        Picture(backName, parent, at, size, backSprite, Palette.panelBorder);
        var front = Picture(name, parent, at, size, sprite, tint);
        if (tinted) front.color = tint;
        return Filled(front, method);
    }

    /// <summary>Where a pill's picture and count sit inside it.</summary>
    public sealed record PillShape(Vector2 size, float iconX, float iconSize, Vector2 countAt, Vector2 countSize, float countFont);

    /// <summary>The coins, gems, keys and energy pills of the top bars.</summary>
    public static readonly PillShape BarPill = new(new Vector2(210f, 80f), -65f, 72f, new Vector2(30f, 2f), new Vector2(110f, 60f), CountFont);

    /// <summary>
    /// A light pill with a picture at its left and a count in white beside it. The picture shows
    /// <paramref name="tint"/> when it is missing; without a tint it is fitted and shows nothing then.
    /// </summary>
    public static (Image icon, Text count) Pill(string name, Transform parent, Vector2 at, string icon, PillShape shape, Color? tint = null)
    {
        var pill = Picture(name, parent, at, shape.size, "hud_pill", Palette.panel);
        var iconAt = new Vector2(shape.iconX, 0f);
        var picture = tint is { } stand ? Icon("Icon", pill.transform, iconAt, shape.iconSize, icon, stand) : FittedPicture("Icon", pill.transform, iconAt, shape.iconSize, icon);
        var count = Label("Count", pill.transform, shape.countAt, shape.countSize, "0", shape.countFont, Color.white, outlined: true);
        return (picture, count);
    }

    /// <summary>A top bar's currency pill; its picture bounces when the amount changes.</summary>
    public static (SpriteAnimation icon, Text text) CurrencyPill(string name, Transform parent, Vector2 at, string icon, Color tint)
    {
        var (picture, count) = Pill(name, parent, at, icon, BarPill, tint);
        return (picture.gameObject.AddComponent<SpriteAnimation>(), count);
    }

    /// <summary>A red round badge with a short white mark ("!", a count) in it.</summary>
    public static (Image badge, Text mark) Badge(string name, Transform parent, Vector2 at, float size, string mark, Vector2 markAt, Vector2 markSize,
        float font, string markName = "Mark", float outlineAlpha = 0.6f)
    {
        var badge = Picture(name, parent, at, new Vector2(size, size), "badge_red", Palette.bad);
        var text = Label(markName, badge.transform, markAt, markSize, mark, font, Color.white);
        text.SetOutline(Palette.textDark.WithAlpha(outlineAlpha), 2.5f);
        return (badge, text);
    }

    /// <summary>The badge of how many a player holds, over a dialog's picture or a stock.</summary>
    public static Text CountBadge(Transform parent, Vector2 at) =>
        Badge("Count Badge", parent, at, 76f, "0", new Vector2(0f, 2f), new Vector2(70f, 60f), 34f, "Count").mark;

    // ---- buttons ----

    /// <summary>A dialog's button: a coloured plate with its caption, an optional gem-blue icon at its left, running <paramref name="action"/>.</summary>
    public static Button ActionButton(string name, Transform parent, Vector2 at, string sprite, string caption, Action action,
        string? iconName = null, Vector2? size = null)
    {
        var s = size ?? ButtonSize;
        var fallback = sprite switch { "button_green" => Palette.good, "button_red" => Palette.bad, "button_orange" => Palette.warning, _ => Palette.gemBlue };
        var image = Plate(name, parent, at, s, sprite, fallback);
        var captionAt = new Vector2(iconName is null ? 0f : 24f, 4f);
        if (iconName is not null) Icon("Icon", image.transform, new Vector2(-s.X / 2f + 50f, 4f), 56f, iconName, Palette.gemBlue);
        Label("Caption", image.transform, captionAt, new Vector2(s.X - 30f, s.Y - 20f), caption, ButtonFont, Color.white)
            .SetOutline(Palette.textDark.WithAlpha(0.5f), 2f);
        var button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(action);
        return button;
    }

    /// <summary>The end screens' and rewards' button: a plate with a large outlined caption and an optional fitted icon at its left.</summary>
    public static Button TextButton(string name, Transform parent, Vector2 at, Vector2 size, string plate, string caption,
        string? icon = null, float fontSize = 40f)
    {
        var image = Plate(name, parent, at, size, plate, Palette.good);
        var button = image.gameObject.AddComponent<Button>();
        var captionAt = new Vector2(0f, 4f);
        if (icon is not null)
        {
            var box = size.Y * 0.62f;
            FittedPicture("Icon", image.transform, new Vector2(-size.X / 2f + 18f + box / 2f, 4f), box, icon);
            captionAt = new Vector2(box / 2f + 8f, 4f);
        }
        Label("Caption", image.transform, captionAt, new Vector2(size.X - 24f, size.Y), caption, fontSize, Color.white, outlined: true);
        return button;
    }

    /// <summary>
    /// A round button with a picture in the middle (<paramref name="iconShare"/> of its size, <paramref name="iconLift"/> above the centre);
    /// the plate shows <paramref name="fallback"/> (warning yellow) when its picture is missing.
    /// </summary>
    public static Button RoundButton(string name, Transform parent, Vector2 at, string icon, float size = RoundSize, string plate = "button_round",
        float iconShare = 0.55f, float iconLift = 0f, Color? fallback = null)
    {
        var image = Plate(name, parent, at, new Vector2(size, size), plate, fallback ?? Palette.warning);
        Icon("Icon", image.transform, new Vector2(0f, iconLift), size * iconShare, icon);
        return image.gameObject.AddComponent<Button>();
    }

    /// <summary>The end screens' and rewards' round button: its picture fitted a little above the middle, a pink plate without its art.</summary>
    public static Button FittedRoundButton(string name, Transform parent, Vector2 at, float size, string plate, string icon)
    {
        var image = Plate(name, parent, at, new Vector2(size, size), plate, Palette.accent);
        var button = image.gameObject.AddComponent<Button>();
        FittedPicture("Icon", image.transform, new Vector2(0f, 3f), size * 0.58f, icon);
        return button;
    }

    /// <summary>The red close button in the top-right corner of a dialog of <paramref name="size"/>.</summary>
    public static Button CloseButton(Transform dialog, Vector2 size, Action action)
    {
        var image = Plate("Close", dialog, new Vector2(size.X / 2f - 50f, size.Y / 2f - 50f), new Vector2(100f, 100f), "button_round_red", Palette.bad);
        Icon("Icon", image.transform, Vector2.Zero, 54f, "close");
        var button = image.gameObject.AddComponent<Button>();
        button.onClick.AddListener(action);
        return button;
    }
}
