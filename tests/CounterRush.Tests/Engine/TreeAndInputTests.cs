/*
 * Covers how the object tree decides what is drawn on top and who receives a tap. Most tests place
 * overlapping cards, read the paint order from a freshly built draw list, then tap a point and
 * look for "Tap" in the probes. Later siblings and children lie above what comes before them, and
 * a tap goes to the topmost image that accepts it, then up to an ancestor with a handler if it has
 * none. The last two tests cover dragging a scroll bar and the delay before a destroyed object is
 * gone.
 */
using System.Numerics;
using CounterRush.Engine.Rendering;
using CounterRush.Engine.UI;

namespace CounterRush.Tests.Engine;

public sealed class TreeAndInputTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds a 200 by 200 square centred on the given point, with an Image to be drawn and hit and
    /// a Probe to note the tap. The point is local to the parent, so a moved, rotated or scaled
    /// parent changes the area on screen. A null parent makes the card a root.
    /// </summary>
    private static (GameObject go, Probe probe) Card(string name, Transform? parent, Vector2 at, bool catchesTaps = true)
    {
        var (go, probe) = Probe.Make(name, parent);
        go.transform.localPosition = new Vector3(at, 0f);
        go.transform.sizeDelta = new Vector2(200f, 200f);
        go.AddComponent<Image>().raycastTarget = catchesTaps;
        return (go, probe);
    }

    /// <summary>
    /// Builds a new list on each call, so a reordering shows up at once. Names run from bottom to
    /// top: the last one is painted over the others.
    /// </summary>
    private List<string> DrawOrder() =>
        _host.BuildDrawList(new DrawList()).items.Select(i => i.source.name).ToList();

    [Fact]
    public void Later_siblings_draw_on_top_and_get_the_tap_and_reordering_changes_both()
    {
        var root = new GameObject("Canvas");
        var (back, backProbe) = Card("Back", root.transform, Vector2.Zero);
        var (front, frontProbe) = Card("Front", root.transform, new Vector2(50f, 0f));

        Assert.Equal(["Back", "Front"], DrawOrder());
        // Back spans x from -100 to 100 and Front from -50 to 150, so x = 20 lies on both and the
        // order alone decides who is tapped.
        _host.Tap(new Vector2(20f, 0f));
        Assert.Contains("Tap", frontProbe.calls);
        Assert.DoesNotContain("Tap", backProbe.calls);

        front.transform.SetAsFirstSibling();
        Assert.Equal(["Front", "Back"], DrawOrder());
        _host.Tap(new Vector2(20f, 0f));
        // Back had no tap before the reorder, as asserted above, so an entry now can only come
        // from the second tap.
        Assert.Contains("Tap", backProbe.calls);

        back.transform.SetSiblingIndex(0);
        Assert.Equal(["Back", "Front"], DrawOrder());
    }

    [Fact]
    public void Children_draw_after_their_parent_and_catch_taps_before_it()
    {
        var (panel, panelProbe) = Card("Panel", null, Vector2.Zero);
        var (button, buttonProbe) = Card("Button", panel.transform, Vector2.Zero);
        // Shrunk to reach 25 px from the centre while the panel reaches 100, which leaves room for
        // a tap on the panel alone.
        button.transform.sizeDelta = new Vector2(50f, 50f);

        Assert.Equal(["Panel", "Button"], DrawOrder());
        _host.Tap(Vector2.Zero);
        Assert.Contains("Tap", buttonProbe.calls);
        Assert.DoesNotContain("Tap", panelProbe.calls);

        _host.Tap(new Vector2(80f, 80f)); // on the panel, outside the button
        Assert.Contains("Tap", panelProbe.calls);
    }

    [Fact]
    public void An_image_that_does_not_accept_taps_passes_them_to_what_lies_beneath()
    {
        var (_, below) = Card("Counter", null, Vector2.Zero);
        // Created after the counter and so on top of it; it would take the tap if its image
        // accepted any.
        var (_, glass) = Card("Glow", null, Vector2.Zero, catchesTaps: false);

        _host.Tap(Vector2.Zero);
        Assert.Contains("Tap", below.calls);
        Assert.DoesNotContain("Tap", glass.calls);
    }

    [Fact]
    public void A_tap_on_a_child_without_handlers_reaches_the_nearest_ancestor_with_one()
    {
        var (plate, plateProbe) = Card("Plate", null, Vector2.Zero);
        var item = new GameObject("Churros", plate.transform);
        item.transform.sizeDelta = new Vector2(60f, 60f);
        // The image makes the item a target for the hit, but there is no handler on it, so the tap
        // has to climb to the plate.
        item.AddComponent<Image>();

        _host.Tap(Vector2.Zero);
        Assert.Contains("Tap", plateProbe.calls);
    }

    [Fact]
    public void Inactive_objects_neither_draw_nor_catch_taps()
    {
        var (_, below) = Card("Below", null, Vector2.Zero);
        var (top, topProbe) = Card("Top", null, Vector2.Zero);
        top.SetActive(false);

        Assert.Equal(["Below"], DrawOrder());
        _host.Tap(Vector2.Zero);
        Assert.Contains("Tap", below.calls);
        Assert.DoesNotContain("Tap", topProbe.calls);
    }

    [Fact]
    public void A_button_fires_only_while_interactable_but_always_catches_the_tap()
    {
        var (_, below) = Card("Below", null, Vector2.Zero);
        var (go, _) = Card("Play", null, Vector2.Zero);
        var button = go.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);

        _host.Tap(go);
        button.interactable = false;
        // The disabled button must still absorb this tap: clicks stay at 1, and the card beneath
        // must not receive it either.
        _host.Tap(go);
        Assert.Equal(1, clicks);
        Assert.DoesNotContain("Tap", below.calls);
    }

    [Fact]
    public void Taps_follow_scale_rotation_and_parent_placement()
    {
        var parent = new GameObject("Shelf");
        parent.transform.localPosition = new Vector3(500f, 300f, 0f);
        parent.transform.localRotation = 90f;
        parent.transform.localScale = new Vector3(2f, 2f, 1f);
        var (_, probe) = Card("Jar", parent.transform, new Vector2(100f, 0f));

        // Local (100, 0) rotated a quarter turn and doubled lands 200 px above the shelf.
        Assert.Equal(new Vector3(500f, 500f, 0f), Round(parent.transform.GetChild(0).position));
        _host.Tap(new Vector2(500f, 690f)); // inside: the card spans 400 px after scaling
        Assert.Contains("Tap", probe.calls);
        // Cleared so the check after the next tap cannot be satisfied or spoiled by the first one.
        probe.calls.Clear();
        // The card's centre is at y = 500 and its scaled half height is 200, so its edge is at 700
        // and this point misses by 20 px.
        _host.Tap(new Vector2(500f, 720f));
        Assert.DoesNotContain("Tap", probe.calls);

        // Rotation by a quarter turn leaves tiny float errors, which would break the exact vector
        // comparison.
        static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_lets_taps_through_its_whole_subtree()
    {
        var (_, below) = Card("Map", null, Vector2.Zero);
        var (dialog, dialogProbe) = Card("Dialog", null, Vector2.Zero);
        var group = dialog.AddComponent<CanvasGroup>();
        group.blocksRaycasts = false;
        group.alpha = 0.5f;

        _host.Tap(Vector2.Zero);
        Assert.Contains("Tap", below.calls);
        Assert.DoesNotContain("Tap", dialogProbe.calls);
        // The group's alpha has to reach the card's own draw item. Single also fails if the dialog
        // is drawn twice or not at all.
        Assert.Equal(0.5f, _host.BuildDrawList(new DrawList()).items.Single(i => i.source.name == "Dialog").alpha);
    }

    [Fact]
    public void A_drag_on_a_scroll_bar_moves_its_value_and_is_not_a_tap()
    {
        var bar = new GameObject("Scroll");
        bar.transform.sizeDelta = new Vector2(40f, 1000f);
        bar.AddComponent<Image>();
        var handle = new GameObject("Handle", bar.transform);
        var scrollbar = bar.AddComponent<Scrollbar>();
        scrollbar.handleRect = handle.transform;
        // A size of 0.2 on a 1000 px bar gives a 200 px handle. Its centre can then travel from
        // -400 to 400, so the pointer positions below stand for the values 0, 0.5 and 1.
        scrollbar.size = 0.2f;
        var seen = new List<float>();
        scrollbar.onValueChanged.AddListener(seen.Add);

        _host.PointerDown(new Vector2(0f, -400f));
        _host.PointerMove(new Vector2(0f, 0f));
        _host.PointerMove(new Vector2(0f, 400f));
        _host.PointerUp(new Vector2(0f, 400f));
        _host.Frame();

        Assert.Equal(1f, scrollbar.value);
        Assert.Equal(400f, handle.transform.localPosition.Y, 1);
        Assert.Equal(200f, handle.transform.sizeDelta.Y, 1);
        // Proves that listeners hear of values during the drag, not just the one at release.
        Assert.Contains(0.5f, seen);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var (go, probe) = Probe.Make("Customer");
        var seenInSameFrame = false;
        var (_, killer) = Probe.Make("Manager");
        // Starting the routine runs it up to its first yield; the destruction happens when the
        // next frame resumes it.
        killer.StartCoroutine(KillThenLook());
        _host.Frame();

        Assert.True(seenInSameFrame);
        Assert.True(go.isDestroyed);
        Assert.Equal(["Awake", "OnEnable", "Start", "Update", "OnDisable", "OnDestroy"], probe.calls);

        System.Collections.IEnumerator KillThenLook()
        {
            yield return null;
            GameObject.Destroy(go);
            // Looks straight after Destroy, in the same frame: the object must still count as
            // alive and still be findable by name.
            seenInSameFrame = !go.isDestroyed && _host.FindAll("Customer").Count == 1;
        }
    }
}
