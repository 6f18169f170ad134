/*
 * Lays out a picture browser and a panel of looping animations once, in Build, then leaves them to
 * two small behaviours. Build sorts the sprite names, makes a hidden-or-shown object per page of
 * cells, and hands the pages, buttons and label to a GalleryPager, whose Show is the one place
 * that changes the visible page. MotionStrip starts the endless tweens itself and gives
 * GalleryLoops the two targets that must be triggered again on a timer. Build needs a running
 * host, since the sprites come from its resources.
 */
using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Effects;
using CounterRush.Engine.Hosting;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using static CounterRush.Game.Frontend.UiKit;

namespace CounterRush.Game.Frontend;

/// <summary>
/// The sprite gallery, a tool scene for checking the art: every sprite the resources hold, fitted
/// into a grid of named cells, page by page (buttons or the mouse wheel), and beside it a strip of
/// looping motions (bounce, punch, jump, clock sweep, fade, burst, trail, fills) that shows the
/// renderer and the tweens at work. Escape closes the program.
/// </summary>
public static class GalleryScene
{
    // ---- layout (canvas 1920x1080, origin at the centre, y up) ----
    public const int Columns = 9;
    public const int Rows = 5;
    /// <summary>
    /// Both the page count and the slicing of the names use this, 45 with 9 by 5. GridSize grows
    /// with Rows but GridCentre does not: 6 rows would be 1062 tall and reach y 523.5, over the
    /// header, whose lower edge is at 444.
    /// </summary>
    public const int CellsPerPage = Columns * Rows;
    public static readonly Vector2 CellSize = new(150f, 170f);
    public const float PictureBox = 116f;
    public const float NameFontSize = 21f;
    private static readonly Vector2 GridCentre = new(-215f, -7.5f);
    /// <summary>
    /// The pitch of 158 by 177 leaves 8 and 7 units between cards of 150 by 170; the border drawn
    /// in Cell takes 4 of them. The whole grid is 1422 by 885.
    /// </summary>
    private static readonly Vector2 GridSize = new(Columns * 158f, Rows * 177f);
    private const float HeaderTop = 540f, HeaderHeight = 96f;
    private const float PagerY = -492f;
    private static readonly Vector2 StripCentre = new(728f, -52f);
    /// <summary>
    /// Spans x from 528 to 928, clear of the grid, whose right edge is at -215 + 711 = 496.
    /// </summary>
    private static readonly Vector2 StripSize = new(400f, 952f);
    /// <summary>The gallery is a tool screen: its captions may be smaller than the game's readable minimum.</summary>
    private const float NoFloor = 0f;

    public static void Build()
    {
        var resources = GameHost.current!.services.resources;
        // Ordinal order does not depend on the machine's culture, so a sprite keeps its page and
        // cell from one computer to another.
        var names = resources.spriteNames.Order(StringComparer.Ordinal).ToList();

        var canvas = new GameObject("Canvas");
        canvas.transform.sizeDelta = new Vector2(1920f, 1080f);
        Box("Background", canvas.transform, Vector2.Zero, Screen, Palette.wallCafe);

        var header = Box("Header", canvas.transform, new Vector2(0f, HeaderTop - HeaderHeight / 2f), new Vector2(1920f, HeaderHeight), Palette.accent);
        Label("Title", header.transform, new Vector2(-500f, 0f), new Vector2(820f, HeaderHeight), "Sprite gallery", 54f,
            Color.white, FontWeight.SemiBold, TextAnchor.MiddleLeft).SetOutline(Palette.textDark.WithAlpha(0.55f), 2.5f);
        Label("Count", header.transform, new Vector2(560f, 0f), new Vector2(700f, HeaderHeight),
            names.Count == 1 ? "1 sprite" : $"{names.Count} sprites", 34f, Color.white, FontWeight.SemiBold, TextAnchor.MiddleRight);

        var grid = new GameObject("Grid", canvas.transform);
        grid.transform.localPosition = new Vector3(GridCentre, 0f);
        grid.transform.sizeDelta = GridSize;
        grid.AddComponent<Image>().color = Color.clear; // catches the wheel between cells
        // The pager sits on the grid, not on a page: Show deactivates pages, and the object that
        // turns them and listens for Escape must stay active. It also shares the object with the
        // clear image that catches the wheel.
        var pager = grid.AddComponent<GalleryPager>();

        // Rounds up: 45 names give 89 / 45 = 1 page and 46 give 90 / 45 = 2. No names would give
        // 0, so the minimum of 1 keeps an empty page for the pager to show as "Page 1 of 1".
        var pageCount = Math.Max(1, (names.Count + CellsPerPage - 1) / CellsPerPage);
        for (var p = 0; p < pageCount; p++)
        {
            var page = new GameObject($"Page {p + 1}", grid.transform);
            page.transform.sizeDelta = GridSize;
            for (var i = p * CellsPerPage; i < Math.Min(names.Count, (p + 1) * CellsPerPage); i++)
            {
                var sprite = resources.LoadSprite(names[i]);
                // A name whose sprite fails to load leaves its cell blank; later sprites do not
                // move up. The index is made local to the page, so name 50 lands in cell 5 of the
                // second page.
                if (sprite is not null) Cell(page.transform, i - p * CellsPerPage, sprite);
            }
            // Added in page order, because the pager uses the position in this list as the page
            // number.
            pager.pages.Add(page);
        }
        if (names.Count == 0)
            Label("Empty", grid.transform, Vector2.Zero, new Vector2(900f, 200f),
                "No sprites found. Pictures live in assets/sprites beside the program.", 34f, Palette.textDark, FontWeight.Regular, TextAnchor.MiddleCenter);

        var pagerBar = new GameObject("Pager", canvas.transform);
        pagerBar.transform.localPosition = new Vector3(GridCentre.X, PagerY, 0f);
        pagerBar.transform.sizeDelta = new Vector2(GridSize.X, 80f);
        pager.previous = PagerButton("Previous", pagerBar.transform, new Vector2(-GridSize.X / 2f + 120f, 0f), "◀  Previous");
        pager.next = PagerButton("Next", pagerBar.transform, new Vector2(GridSize.X / 2f - 120f, 0f), "Next  ▶");
        pager.pageLabel = Label("Page", pagerBar.transform, Vector2.Zero, new Vector2(600f, 80f), "", 32f, Palette.textDark, FontWeight.SemiBold, TextAnchor.MiddleCenter);
        // The handlers read the current page when clicked, not now, and may ask for a page out of
        // range because Show clamps it.
        pager.previous.onClick.AddListener(() => pager.Show(pager.page - 1));
        pager.next.onClick.AddListener(() => pager.Show(pager.page + 1));
        // Must follow the building of the pages and the three pager controls: until this call no
        // page has been switched off, and Show skips a button or label that is still null.
        pager.Show(0);

        MotionStrip(canvas.transform);
    }

    /// <summary>A sprite fitted into its picture box, on a light card, with its name beneath.</summary>
    private static void Cell(Transform page, int index, Sprite sprite)
    {
        var column = index % Columns;
        var row = index / Columns;
        var pitch = new Vector2(GridSize.X / Columns, GridSize.Y / Rows);
        // Cells fill left to right, then downward, measured from the grid's centre to the cell's
        // centre. Index 10 is column 1, row 1: x = -711 + 158 * 1.5 = -474 and y = 442.5 - 177 *
        // 1.5 = 177.
        var at = new Vector2(-GridSize.X / 2f + pitch.X * (column + 0.5f), GridSize.Y / 2f - pitch.Y * (row + 0.5f));

        var border = Box($"Cell {sprite.name}", page, at, CellSize + new Vector2(4f), Palette.panelBorder);
        Box("Card", border.transform, Vector2.Zero, CellSize, Palette.panel);

        var picture = new GameObject("Picture", border.transform);
        // One factor for both sides keeps the proportions, with the longer side filling the box: a
        // 232 by 116 sprite gets 0.5 and shows as 116 by 58. Small sprites are enlarged the same
        // way.
        var k = PictureBox / Math.Max(sprite.width, sprite.height);
        picture.transform.sizeDelta = new Vector2(sprite.width * k, sprite.height * k);
        // Centred at 85 - 6 - 58 = 21, which leaves 6 units above the box and the lower part of
        // the card for the name.
        picture.transform.localPosition = new Vector3(0f, CellSize.Y / 2f - 6f - PictureBox / 2f, 0f);
        var image = picture.AddComponent<Image>();
        image.sprite = sprite;
        image.raycastTarget = false;

        Label("Name", border.transform, new Vector2(0f, -CellSize.Y / 2f + 26f), new Vector2(CellSize.X - 6f, 46f),
            sprite.name, NameFontSize, Palette.textDark, FontWeight.Regular, TextAnchor.MiddleCenter, floor: NoFloor);
    }

    private static Button PagerButton(string name, Transform parent, Vector2 at, string caption)
    {
        var go = Plate(name, parent, at, new Vector2(230f, 80f), "button_orange", Palette.accentChicken).gameObject;
        Label("Caption", go.transform, new Vector2(0f, 3f), new Vector2(210f, 70f), caption, 32f, Color.white, FontWeight.SemiBold, TextAnchor.MiddleCenter)
            .SetOutline(Palette.textDark.WithAlpha(0.5f), 2f);
        // The button goes on the plate's own object; the caller attaches the click.
        return go.AddComponent<Button>();
    }

    // ---- the motion strip ----

    private static void MotionStrip(Transform canvas)
    {
        // The strip stands on the panel picture stretched as nine slices, so that path is on show too.
        var border = Box("Motion", canvas, StripCentre, StripSize + new Vector2(6f), Palette.panelBorder);
        var panel = Panel("Panel", border.transform, Vector2.Zero, StripSize, catchesTaps: false);
        // With the panel picture present the plain border is not wanted. Only its image is
        // disabled, since the panel is a child of the border and deactivating the object would
        // hide the strip.
        if (panel.sprite is not null) border.enabled = false;
        var strip = panel.transform;
        Label("Heading", strip, new Vector2(0f, StripSize.Y / 2f - 36f), new Vector2(StripSize.X - 20f, 56f), "Motion check", 34f,
            Palette.textDark, FontWeight.SemiBold, TextAnchor.MiddleCenter);

        var slots = new Vector2[8];
        // Two columns and four rows: i / 2 is whole-number division, so slots 0 and 1 share y 294,
        // and the rows below stand at 74, -146 and -366. A step of 220 leaves 10 units between
        // slots 210 tall.
        for (var i = 0; i < 8; i++)
            slots[i] = new Vector2(i % 2 == 0 ? -98f : 98f, StripSize.Y / 2f - 72f - 110f - (i / 2) * 220f);
        // Its targets are filled in further down, as the button and the burst are made.
        var loops = panel.gameObject.AddComponent<GalleryLoops>();

        // 1. A coin dropping onto its shadow with one springy bounce curve.
        var bounce = Slot(strip, slots[0], "OutBounce");
        Picture("Shadow", bounce, new Vector2(0f, -52f), new Vector2(80f, 22f), "shadow", Color.black.WithAlpha(0.25f));
        var coin = Picture("Coin", bounce, new Vector2(0f, 52f), new Vector2(84f, 84f), "coin", Palette.coinGold);
        // Ends at y -12, where the 84-unit coin has its lower edge at -54, on the shadow centred
        // at -52.
        coin.transform.LocalMoveTo(new Vector2(0f, -12f), 1.1f).SetEase(Ease.OutBounce).SetLoops(-1, LoopType.Restart);

        // 2. A button that pops as if tapped.
        var punch = Slot(strip, slots[1], "Punch scale");
        var button = Picture("Button", punch, new Vector2(0f, 8f), new Vector2(170f, 62f), "button_green", Palette.good);
        Label("Caption", button.transform, new Vector2(0f, 2f), new Vector2(150f, 56f), "Tap!", 30f, Color.white, FontWeight.SemiBold, TextAnchor.MiddleCenter)
            .SetOutline(Palette.textDark.WithAlpha(0.45f), 2f);
        loops.punchTarget = button.transform;

        // 3. A cupcake hopping from side to side.
        var jump = Slot(strip, slots[2], "Jump");
        var cake = Picture("Cupcake", jump, new Vector2(-50f, -30f), new Vector2(72f, 72f), "cupcake", Palette.accent);
        // JumpTo is given a point converted out of the cupcake's own space, 100 units to its
        // right, so the hop runs from -50 to 50 across the slot. It has to be taken before the
        // jump starts moving the cupcake.
        var landing = cake.transform.TransformPoint(new Vector2(100f, 0f));
        cake.transform.JumpTo(new Vector3(landing, 0f), 70f, 1, 0.8f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);

        // 4. A clock sweep, clockwise from the top.
        var clock = Slot(strip, slots[3], "Radial fill");
        var ring = Meter("Ring back", "Ring", clock, new Vector2(0f, 8f), new Vector2(120f, 120f), "progress_ring_back", "progress_ring", Palette.good, FillMethod.Radial360);
        ring.FillTo(1f, 2f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        Picture("Stopwatch", clock, new Vector2(0f, 8f), new Vector2(58f, 58f), "stopwatch", Color.white);

        // 5. A heart fading out and back.
        var fade = Slot(strip, slots[4], "Fade");
        var heart = Picture("Heart", fade, new Vector2(0f, 8f), new Vector2(100f, 100f), "heart", Palette.bad);
        heart.FadeTo(0.1f, 0.9f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // 6. Sparkles thrown out of a gift every two seconds.
        var burstSlot = Slot(strip, slots[5], "Particles");
        Picture("Gift", burstSlot, new Vector2(0f, -20f), new Vector2(76f, 76f), "gift_box", Palette.accentChicken);
        var emitter = new GameObject("Burst", burstSlot);
        emitter.transform.localPosition = new Vector3(0f, 10f, 0f);
        var burst = emitter.AddComponent<ParticleBurst>(b =>
        {
            b.sprite = Sprite("star");
            b.burstCount = 14;
            b.speedMin = 90f;
            b.speedMax = 230f;
            b.gravity = -320f;
            b.sizeStart = 30f;
            b.sizeEnd = 6f;
            b.spreadDegrees = 150f;
        });
        loops.burst = burst;

        // 7. A coin circling with a streak behind it.
        var trailSlot = Slot(strip, slots[6], "Trail");
        var orbit = new GameObject("Orbit", trailSlot);
        orbit.transform.localPosition = new Vector3(0f, 14f, 0f);
        // The coin stands 48 units off the orbit's centre, so turning the parent carries it round
        // a circle. The trail belongs on the coin, because the orbit object itself turns without
        // changing place.
        var rider = Picture("Rider", orbit.transform, new Vector2(48f, 0f), new Vector2(40f, 40f), "coin", Palette.coinGold);
        rider.gameObject.AddComponent<Trail>(t =>
        {
            t.color = Palette.coinGold.WithAlpha(0.85f);
            t.width = 22f;
            t.lifetime = 0.35f;
        });
        orbit.transform.RotateTo(-360f, 1.6f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);

        // 8. A bar filling from the left and a glass filling from the bottom.
        var fills = Slot(strip, slots[7], "Fills");
        var bar = Meter("Bar back", "Bar", fills, new Vector2(0f, 72f), new Vector2(170f, 28f), "bar_back", "bar_fill", Palette.warning, FillMethod.Horizontal);
        // Set before the tween so the bar swings between 0.1 and 1 and never looks empty.
        bar.fillAmount = 0.1f;
        bar.FillTo(1f, 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        // A faint copy at the same place and size as the filling glass, so its outline stays
        // visible while the fill is low.
        Picture("Glass back", fills, new Vector2(-45f, 0f), new Vector2(84f, 84f), "juice_glass", Color.white).color = Color.white.WithAlpha(0.3f);
        var glass = Filled(Picture("Glass", fills, new Vector2(-45f, 0f), new Vector2(84f, 84f), "juice_glass", Palette.keyGold), FillMethod.Vertical);
        glass.FillTo(1f, 1.4f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        var pie = Filled(Picture("Pie", fills, new Vector2(50f, 0f), new Vector2(70f, 70f), "button_round_blue", Palette.accentBurgers), FillMethod.Radial360);
        pie.fillOrigin = 3;
        pie.fillClockwise = false;
        pie.FillTo(1f, 1.4f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    /// <summary>A demonstration's place in the strip: its area and its caption underneath.</summary>
    private static Transform Slot(Transform strip, Vector2 at, string caption)
    {
        // Children are placed from the slot's centre. The caption takes y -72 to -104, so a
        // demonstration should stay above -72.
        var slot = new GameObject(caption, strip);
        slot.transform.localPosition = new Vector3(at, 0f);
        slot.transform.sizeDelta = new Vector2(186f, 210f);
        Label("Caption", slot.transform, new Vector2(0f, -88f), new Vector2(186f, 32f), caption, 24f, Palette.textDark, FontWeight.Regular, TextAnchor.MiddleCenter, floor: NoFloor);
        return slot.transform;
    }

    /// <summary>Shows one page of cells at a time; the wheel and the two buttons turn pages; Escape quits.</summary>
    private sealed class GalleryPager : Behaviour, IScrollHandler
    {
        public List<GameObject> pages = [];
        public Button? previous;
        public Button? next;
        public Text? pageLabel;
        public int page;

        public void Show(int index)
        {
            // Without pages the upper bound below would be -1, and Math.Clamp throws when the
            // maximum is less than the minimum.
            if (pages.Count == 0) return;
            // Out-of-range requests stop at the first or last page instead of wrapping round,
            // which lets the wheel and buttons ask without checking.
            page = Math.Clamp(index, 0, pages.Count - 1);
            for (var i = 0; i < pages.Count; i++) pages[i].SetActive(i == page);
            if (pageLabel is not null) pageLabel.text = $"Page {page + 1} of {pages.Count}";
            if (previous is not null) previous.interactable = page > 0;
            if (next is not null) next.interactable = page < pages.Count - 1;
        }

        /// <summary>
        /// A positive delta goes back a page; the size of the delta is ignored, so one event turns
        /// at most one page.
        /// </summary>
        public void OnScroll(float delta) => Show(page + (delta > 0f ? -1 : 1));

        protected override void Update()
        {
            if (Input.GetBackKeyDown()) Application.Quit();
        }
    }

    /// <summary>The motions that repeat on a beat rather than as one looping tween: the button pop and the burst.</summary>
    private sealed class GalleryLoops : Behaviour
    {
        public Transform? punchTarget;
        public ParticleBurst? burst;

        /// <summary>
        /// Two separate coroutines, so the 1.2-second pop and the 2-second burst keep their own
        /// beats.
        /// </summary>
        protected override void Start()
        {
            StartCoroutine(Pop());
            StartCoroutine(Bursts());
        }

        private IEnumerator<object?> Pop()
        {
            while (true)
            {
                // Waiting before and after the punch puts the first pop at 0.6 seconds and the
                // next ones 1.2 seconds apart. The yields also hand control back to the engine;
                // without them the endless loop would never return.
                yield return new WaitForSeconds(0.6f);
                punchTarget?.PunchScale(0.18f, 0.45f);
                yield return new WaitForSeconds(0.6f);
            }
        }

        private IEnumerator<object?> Bursts()
        {
            while (true)
            {
                // Plays before waiting, so the first burst comes as soon as the coroutine starts.
                burst?.Play();
                yield return new WaitForSeconds(2f);
            }
        }
    }
}
