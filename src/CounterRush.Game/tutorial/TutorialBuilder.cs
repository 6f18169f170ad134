using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Levels;

namespace CounterRush.Game.Tutorials;

/// <summary>
/// Lays the hint overlay over a canvas: the highlight backdrop, the pointing hand and its line of
/// words in one layer on top of it, all taking no taps, and the <see cref="Tutorial"/> that moves them. Any scene
/// that shows hints calls <see cref="Build"/> once, after its own content, with the objects the
/// hand may point at in the order the hint numbers expect.
/// </summary>
public static class TutorialBuilder
{
    // ---- layout ----
    private static readonly Vector2 HandSize = new(150f, 150f);
    /// <summary>Where the hand picture sits so that its fingertip is at the hand's position (the picture's tip is low and right of centre).</summary>
    private static readonly Vector2 HandPictureAt = new(-12f, 68f);
    private static readonly Vector2 CaptionSize = new(460f, 116f), CaptionInset = new(44f, 28f);
    private const float CaptionFont = 36f;

    /// <summary>
    /// Builds the overlay as the last child of <paramref name="canvas"/> and returns its tutorial,
    /// which becomes the scene's <see cref="Tutorial.instance"/> when it wakes.
    /// </summary>
    /// <param name="table">The scene's level controller; none on the level map.</param>
    /// <param name="objectsForTutorial">The objects by hint number; null where the scene has none.</param>
    public static Tutorial Build(Transform canvas, Table? table, GameObject?[] objectsForTutorial)
    {
        var root = new GameObject("Tutorial", canvas);
        root.transform.sizeDelta = canvas.sizeDelta;
        var overlay = new GameObject("Overlay", root.transform);

        var backdrop = new GameObject("Highlight", overlay.transform);
        var highlight = backdrop.AddComponent<TutorialHighlight>();
        highlight.shades = [.. new[] { "Above", "Below", "Left", "Right" }.Select(n => Piece("Dim " + n, backdrop.transform, Palette.hintShade))];
        highlight.frame = [.. new[] { "Top", "Bottom", "Left", "Right" }.Select(n => Piece("Frame " + n, backdrop.transform, Palette.coinGold))];
        highlight.fitTo(Vector2.Zero);
        backdrop.SetActive(false);

        var hand = new GameObject("Hand", overlay.transform);
        var picture = new GameObject("Pointing Hand", hand.transform);
        picture.transform.localPosition = new Vector3(HandPictureAt, 0f);
        picture.transform.sizeDelta = HandSize;
        var image = picture.AddComponent<Image>();
        image.sprite = Resources.LoadSprite("hand_point_down");
        image.raycastTarget = false;
        hand.SetActive(false);

        // The line beside the hand: a light bubble with dark words, taking no taps.
        var bar = UiKit.Panel("Caption", overlay.transform, Vector2.Zero, CaptionSize, catchesTaps: false);
        var words = UiKit.Label("Words", bar.transform, new Vector2(0f, 2f), CaptionSize - CaptionInset, "", CaptionFont, Palette.textDark);
        words.bestFit = true;
        words.minFontSize = UiKit.MinFontSize;
        bar.gameObject.SetActive(false);

        var tutorial = root.AddComponent<Tutorial>();
        tutorial.table = table;
        tutorial.objectsForTutorial = objectsForTutorial!;
        tutorial.hand = hand;
        tutorial.handPicture = picture.transform;
        tutorial.handPictureRest = HandPictureAt;
        tutorial.dialogueBar = bar.gameObject;
        tutorial.textOfCharecter = words;
        tutorial.bgForTutorial = backdrop;
        tutorial.overlay = overlay;
        return tutorial;
    }

    private static Image Piece(string name, Transform parent, Color color)
    {
        var image = new GameObject(name, parent).AddComponent<Image>();
        image.sprite = Resources.LoadSprite("white_square");
        image.color = color;
        image.raycastTarget = false;
        return image;
    }
}
