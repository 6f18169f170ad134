using System.Numerics;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// The customers' side of the counter: the places they stand at, the door they come in by and the
/// way out, how many figures walk and how fast, and each figure's body, face, order bubble and
/// patience bar; then where a paying customer's token and texts go (from the figure).
/// </summary>
public sealed record CustomerLayout
{
    /// <summary>The x of each counter place; all stand at <see cref="y"/>.</summary>
    public required float[] placeX { get; init; }
    public required float y { get; init; }
    public required Vector2 door { get; init; }
    public required Vector2 exit { get; init; }
    /// <summary>Figures that take turns; more than the places, so one can walk in while another walks off.</summary>
    public required int figures { get; init; }
    /// <summary>Seconds from the door to a place, and from a place to the way out.</summary>
    public required float walkSeconds { get; init; }

    public required Vector2 bodySize { get; init; }
    public required Spot bodyShadow { get; init; }
    public required Vector2 faceAt { get; init; }
    public required Vector2 faceSize { get; init; }
    public required OrderBoxLayout orderBox { get; init; }
    public required Vector2 patienceAt { get; init; }
    public required Vector2 patienceSize { get; init; }
    /// <summary>Where a paying customer's token flies: the target bar of the HUD band.</summary>
    public required Vector2 targetBarAt { get; init; }

    /// <summary>How much bigger than the patience bar its back is.</summary>
    public Vector2 patienceBackMargin { get; init; } = new(8f, 8f);
    public Vector2 tokenSize { get; init; } = new(72f, 72f);
    public Vector2 tokenRestAt { get; init; } = new(0f, 200f);
    public Vector2 tokenLiftAt { get; init; } = new(0f, 250f);
    /// <summary>Where the payment text ends and starts its rise.</summary>
    public Vector2 textEndAt { get; init; } = new(0f, 230f);
    public Vector2 textStartAt { get; init; } = new(0f, 140f);
    public Spot coinsBurst { get; init; } = new(new Vector2(0f, 160f), new Vector2(160f, 160f));
    /// <summary>Where a candy's sparkles twinkle up from over a customer's head (from its counter place), and how big one opens out.</summary>
    public Spot candySparkles { get; init; } = new(new Vector2(0f, 175f), new Vector2(64f, 64f));

    /// <summary>
    /// Four places across the counter, the door on the left and the way out on the right, six
    /// figures, and the order bubble above each one's shoulder with the dish pictures as the café
    /// lays them (the plate low, the main item on it, the add-ons above): the row every counter
    /// starts from, changing what its own customers need.
    /// </summary>
    public static readonly CustomerLayout acrossTheCounter = new()
    {
        placeX = [-680f, -230f, 230f, 680f],
        y = 190f,
        door = new(-1180f, 190f),
        exit = new(1180f, 190f),
        figures = 6,
        walkSeconds = 1.2f,
        bodySize = new(220f, 260f),
        bodyShadow = new(new(0f, -128f), new(200f, 44f)),
        faceAt = new(0f, 100f),
        faceSize = new(160f, 160f),
        orderBox = new()
        {
            at = new(160f, 150f),
            size = new(240f, 172f),
            slotX = [-70f, 0f, 70f],
            slotY = 12f,
            pictureScale = 0.26f,
            // Three dishes: the wide bubble (same corners and tail), a little more room and smaller pictures.
            wideSize = new(272f, 172f),
            wideSpacing = 82f,
            widePictureScale = 0.23f,
            pictureAt = [new(0f, -56f), new(-40f, 40f), new(40f, 40f), new(0f, 0f)],
        },
        patienceAt = new(160f, 44f),
        patienceSize = new(200f, 28f),
        targetBarAt = HudBuilder.TargetAt,
    };
}
