using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.UI;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// Keeps the dishes shown in a customer's order bubble centred in it: one dish sits in the middle,
/// two share it evenly. Three dishes get the wide bubble, a little more room between them and
/// slightly smaller pictures, so each still reads at a glance; the wide bubble grows to the right
/// and stays on the canvas. A dish that appears takes its place at once; the others slide there
/// when one is served.
/// </summary>
public class OrderBoxLook : Behaviour
{
    public const float slidePerSecond = 14f;
    /// <summary>Dishes shown from which the bubble is the wide one.</summary>
    public const int wideFrom = 3;

    /// <summary>The bubble's dish slots, in order.</summary>
    public GameObject[] slots = [];
    /// <summary>Distance between the centres of two neighbouring dishes (bubble units).</summary>
    public float spacing = 70f;
    public float pictureScale = 0.26f;

    /// <summary>The bubble with one or two dishes: its picture, size and x in the customer.</summary>
    public Sprite? sprite;
    public Vector2 size;
    public float homeX;

    /// <summary>The bubble with three dishes.</summary>
    public Sprite? wideSprite;
    public Vector2 wideSize;
    public float wideSpacing = 82f;
    public float widePictureScale = 0.23f;

    /// <summary>Half the canvas width and the gap the wide bubble keeps from its edge.</summary>
    public float canvasHalfWidth = 960f;
    public float edgeMargin = 8f;

    private bool[] _wasShown = [];

    /// <summary>Where the dish of rank <paramref name="rank"/> among <paramref name="shown"/> shown dishes sits (bubble x).</summary>
    public static float placeOf(int rank, int shown, float spacing) => (rank - (shown - 1) / 2f) * spacing;

    /// <summary>Whether the bubble now shows the wide look.</summary>
    public bool isWide { get; private set; }

    protected override void OnDisable() => _wasShown = new bool[slots.Length];

    protected override void LateUpdate()
    {
        if (_wasShown.Length != slots.Length) _wasShown = new bool[slots.Length];
        var shown = 0;
        foreach (var slot in slots) if (slot is not null && slot.activeSelf) shown++;
        var wide = shown >= wideFrom && wideSize.X > 0f;
        if (size.X > 0f) fitBubble(wide);
        var gap = wide ? wideSpacing : spacing;
        var scale = wide ? widePictureScale : pictureScale;
        var rank = 0;
        var step = 1f - MathF.Exp(-slidePerSecond * Time.deltaTime);
        for (var i = 0; i < slots.Length; i++)
        {
            var slot = slots[i];
            var isShown = slot is not null && slot.activeSelf;
            if (isShown)
            {
                var at = slot!.transform.localPosition;
                var x = placeOf(rank++, shown, gap);
                at.X = _wasShown[i] ? at.X + (x - at.X) * step : x;
                slot.transform.localPosition = at;
                var s = slot.transform.localScale.X;
                s = _wasShown[i] ? s + (scale - s) * step : scale;
                slot.transform.localScale = new Vector3(s, s, 1f);
            }
            _wasShown[i] = isShown;
        }
    }

    private void fitBubble(bool wide)
    {
        isWide = wide;
        var picture = GetComponent<Image>();
        if (picture is not null) picture.sprite = wide ? wideSprite ?? sprite : sprite;
        var bubble = wide ? wideSize : size;
        transform.sizeDelta = bubble;
        var at = transform.localPosition;
        var x = homeX + (bubble.X - size.X) / 2f; // the left edge stays where it was
        if (wide && transform.parent is { } customer)
        {
            // Near the canvas edge the wide bubble moves in rather than leaving the screen.
            var right = canvasHalfWidth - edgeMargin - bubble.X / 2f - customer.position.X;
            var left = -canvasHalfWidth + edgeMargin + bubble.X / 2f - customer.position.X;
            x = Math.Clamp(x, Math.Min(left, right), right);
        }
        at.X = x;
        transform.localPosition = at;
    }
}
