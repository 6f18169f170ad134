using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.UI;
using CounterRush.Game.Levels;
using static CounterRush.Game.Restaurants.Kit.CounterPieces;

namespace CounterRush.Game.Restaurants.Kit;

/// <summary>
/// The customers of a restaurant: the counter places, the door and the way out, and the figures
/// that take turns at them, each with its body and face, its order bubble with a slot per dish
/// (each slot holds the dish's pictures, back to front, then the tick shown once it is served),
/// its patience bar, and the token and texts of its payment.
/// </summary>
public static class CustomerFigureKit
{
    /// <summary>The most pictures one dish is drawn with (a plate and five things on it).</summary>
    public const int maxDishPictures = 6;

    /// <summary>Builds the places and the figures into <paramref name="layer"/> and hands them to <paramref name="manager"/>.</summary>
    public static void BuildCustomers(Transform layer, CustomerManager manager, CustomerLayout layout, CounterStyle style)
    {
        var pictures = layout.orderBox.pictureAt.Length;
        if (pictures < 1 || pictures > maxDishPictures)
            throw new ArgumentException($"An order slot holds 1 to {maxDishPictures} pictures of its dish, not {pictures}.", nameof(layout));
        var door = Point("Door", layer, layout.door);
        var exit = Point("Exit", layer, layout.exit);
        manager.customerStayPosition = layout.placeX.Select((x, i) =>
        {
            var place = new GameObject($"Place {i + 1}", layer).AddComponent<CustomerStayPosition>();
            place.transform.localPosition = new Vector3(x, layout.y, 0f);
            place.customerManager = manager;
            place.timeToReachPosition = layout.walkSeconds;
            place.timeToOutPosition = layout.walkSeconds;
            return place;
        }).ToArray();
        Sprite?[] faces = [Load("face_happy"), Load("face_worried"), Load("face_steaming"), Load("face_yum")];
        // The same white bar both times, tinted by its look; the impatient one is its own picture so the look can tell.
        Sprite?[] bars = [Load("bar_fill"), Sprite("bar_fill", layout.patienceSize)];
        manager.customer = Enumerable.Range(0, layout.figures).Select(i => Figure(layer, manager, i, door, exit, faces, bars, layout, style)).ToArray();
        // Last in the layer, so the sparkles twinkle in front of the figures and their bubbles.
        manager.candyParticles = CandyCalm(layer, manager.customerStayPosition, layout.candySparkles);
    }

    /// <summary>The candy's calm: sparkles over the head of the customer at each place, hidden until a candy lands.</summary>
    private static GameObject CandyCalm(Transform layer, CustomerStayPosition[] places, Spot sparkle)
    {
        var calm = new GameObject("Candy Sparkles", layer);
        var sprite = Load("sparkles");
        var twinkles = calm.AddComponent<CandySparkles>();
        twinkles.places = places;
        twinkles.bursts = places.Select(place =>
        {
            var over = new GameObject($"Over {place.name}", calm.transform);
            over.transform.localPosition = place.transform.localPosition + new Vector3(sparkle.at, 0f);
            return over.AddComponent<ParticleBurst>(b =>
            {
                b.sprite = sprite;
                b.capacity = 16;
                // Each sparkle pops up small at the head and opens out as it drifts off and fades.
                b.sizeStart = sparkle.size.X * 0.4f;
                b.sizeEnd = sparkle.size.X;
                b.speedMin = 80f;
                b.speedMax = 150f;
                b.lifeMin = 0.6f;
                b.lifeMax = 0.9f;
                b.gravity = -40f;
                b.spreadDegrees = 200f;
            });
        }).ToArray();
        calm.SetActive(false);
        return calm;
    }

    private static Customer Figure(Transform layer, CustomerManager manager, int i, Transform door, Transform exit, Sprite?[] faces, Sprite?[] bars,
        CustomerLayout layout, CounterStyle style)
    {
        var root = new GameObject($"Customer {i + 1}", layer);
        root.transform.position = door.position;
        var c = root.AddComponent<Customer>();
        c.customerManager = manager;
        c.isMan = i % 2 == 0;
        c.isOnRight = false;
        c.positionsOfCustomer = [exit, door];

        var body = new GameObject("Body", root.transform);
        body.transform.sizeDelta = layout.bodySize;
        Quiet(body).sprite = Load($"customer_body_{i + 1}");
        Shade(body.transform, layout.bodyShadow.at, layout.bodyShadow.size, style.shadow).transform.SetAsFirstSibling();
        c.character = body.AddComponent<FigureAnimator>();
        var head = new GameObject("Face", body.transform);
        head.transform.localPosition = new Vector3(layout.faceAt, 0f);
        head.transform.sizeDelta = layout.faceSize;
        c.face = Quiet(head);
        c.face.sprite = faces[0];
        c.faces = faces;
        body.SetActive(false);

        OrderBox(root.transform, c, layout.orderBox);
        PatienceBar(root.transform, c, bars, layout);

        c.targetedImage = Quiet(new GameObject("Token", root.transform));
        c.targetedImage.transform.sizeDelta = layout.tokenSize;
        c.targetedImage.gameObject.SetActive(false);
        c.imagesOfTarget = [Load("coin"), Load("dish"), Load("thumbs_up")];
        c.positionsOfMoveTargetImages = [Point("Token Rest", root.transform, layout.tokenRestAt), Point("HUD Bar", layer, layout.targetBarAt),
            Point("Token Lift", root.transform, layout.tokenLiftAt)];
        c.textPositions = [Point("Text End", root.transform, layout.textEndAt), Point("Text Start", root.transform, layout.textStartAt)];
        c.coinsText = Label("Combo Text", root.transform, style);
        c.coinsCollectText = Label("Payment Text", root.transform, style);
        c.coinsParticles = Icon("Coins Burst", root.transform, layout.coinsBurst.at, layout.coinsBurst.size, "sparkles");
        c.coinsParticles.SetActive(false);
        return c;
    }

    /// <summary>The order bubble: a slot per dish, each with a picture place per layer of a dish and the served tick last.</summary>
    private static void OrderBox(Transform figure, Customer c, OrderBoxLayout layout)
    {
        var box = new GameObject("Order Box", figure);
        box.transform.localPosition = new Vector3(layout.at, 0f);
        box.transform.sizeDelta = layout.size;
        Quiet(box).sprite = Load("order_bubble");
        c.orderBox = box;
        c.orders = new GameObject[layout.slotX.Length];
        c.ordersPositions = new Transform[layout.slotX.Length];
        for (var s = 0; s < layout.slotX.Length; s++)
        {
            var home = Point($"Slot {s + 1} Home", box.transform, new Vector2(layout.slotX[s], layout.slotY));
            c.ordersPositions[s] = home;
            var slot = new GameObject($"Slot {s + 1}", box.transform);
            slot.transform.localPosition = home.localPosition;
            slot.transform.localScale = new Vector3(layout.pictureScale, layout.pictureScale, 1f);
            for (var p = 0; p < layout.pictureAt.Length; p++)
            {
                var picture = Quiet(new GameObject($"Picture {p + 1}", slot.transform));
                picture.transform.localPosition = new Vector3(layout.pictureAt[p], 0f);
                picture.gameObject.SetActive(false);
            }
            var served = Quiet(new GameObject("Served", slot.transform));
            served.sprite = Load("check_mark");
            served.transform.sizeDelta = layout.servedSize;
            served.gameObject.SetActive(false);
            slot.SetActive(false);
            c.orders[s] = slot;
        }
        var look = box.AddComponent<OrderBoxLook>();
        look.slots = c.orders;
        if (layout.slotX.Length > 1) look.spacing = layout.slotX[1] - layout.slotX[0];
        look.pictureScale = layout.pictureScale;
        look.sprite = box.GetComponent<Image>()!.sprite;
        look.size = layout.size;
        look.homeX = layout.at.X;
        look.wideSprite = Load("order_bubble_wide");
        look.wideSize = layout.wideSize;
        look.wideSpacing = layout.wideSpacing;
        look.widePictureScale = layout.widePictureScale;
        box.SetActive(false);
    }

    /// <summary>The patience bar over the figure, on its back; the look tints it and shows the back with it.</summary>
    private static void PatienceBar(Transform figure, Customer c, Sprite?[] bars, CustomerLayout layout)
    {
        var barBack = Quiet(new GameObject("Patience Back", figure));
        barBack.sprite = Load("bar_back");
        barBack.transform.localPosition = new Vector3(layout.patienceAt, 0f);
        barBack.transform.sizeDelta = layout.patienceSize + layout.patienceBackMargin;
        var bar = Quiet(new GameObject("Patience", figure));
        bar.transform.localPosition = barBack.transform.localPosition;
        bar.transform.sizeDelta = layout.patienceSize;
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 1f;
        bar.color = PatienceBarLook.calm;
        c.patienceBar = bar;
        c.patienceBars = bars;
        bar.gameObject.SetActive(false);
        var look = bar.gameObject.AddComponent<PatienceBarLook>();
        look.back = barBack.gameObject;
        look.impatient = bars[1];
        barBack.gameObject.SetActive(false);
    }

    private static Text Label(string name, Transform figure, CounterStyle style)
    {
        var text = OutlinedText(new GameObject(name, figure), new Vector2(240f, 56f), 40f, style.textOutline, 3f);
        text.gameObject.SetActive(false);
        return text;
    }
}
