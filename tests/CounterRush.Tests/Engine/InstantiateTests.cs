/*
 * Checks that GameObject.Instantiate makes an independent copy of a tree: references within the
 * tree move to the copies, outside ones stay, and collections and button events are not shared.
 * Most tests build the original from Probe components, which hold references and record their
 * lifecycle calls, then copy it and compare both sides. The recorded calls are copied along with
 * the other fields, so a test must skip or clear that history before judging what the copy did
 * itself.
 */
using System.Numerics;
using CounterRush.Engine.UI;

namespace CounterRush.Tests.Engine;

public sealed class InstantiateTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void References_inside_the_copied_tree_point_at_the_copies_and_outside_ones_stay()
    {
        var outsider = new GameObject("Manager");
        var (plate, plateProbe) = Probe.Make("Plate");
        var (slot, slotProbe) = Probe.Make("Slot", plate.transform);
        plateProbe.partner = slotProbe;
        plateProbe.target = outsider;
        plateProbe.targets = [slot, outsider];
        plateProbe.numbers = [1, 2, 3];
        // Closes a loop between the two probes, so the copier has to map each object once instead
        // of following references endlessly.
        slotProbe.partner = plateProbe;
        plate.transform.localPosition = new Vector3(10f, 20f, 0f);

        var copy = GameObject.Instantiate(plate);
        var copyProbe = copy.GetComponent<Probe>()!;
        var copySlot = copy.transform.GetChild(0).gameObject;

        Assert.Equal("Slot", copySlot.name);
        Assert.Same(copySlot.GetComponent<Probe>(), copyProbe.partner);
        Assert.Same(copyProbe, copySlot.GetComponent<Probe>()!.partner);
        Assert.Same(outsider, copyProbe.target);
        // The list mixes both kinds of reference, so each element has to be decided separately:
        // the slot is replaced, the manager kept.
        Assert.Equal([copySlot, outsider], copyProbe.targets);
        Assert.Equal(new Vector3(10f, 20f, 0f), copy.transform.localPosition);

        // Lists and arrays are the copy's own.
        Assert.NotSame(plateProbe.targets, copyProbe.targets);
        copyProbe.numbers[0] = 99;
        Assert.Equal(1, plateProbe.numbers[0]);
    }

    [Fact]
    public void Copies_wake_once_fully_built_and_keep_their_own_state()
    {
        var (original, probe) = Probe.Make("Customer");
        probe.counter = 7;
        var hidden = new GameObject("Angry Face", original.transform);
        hidden.SetActive(false);
        // Lets the original run a frame, so its recorded history is longer than that of a fresh
        // copy.
        _host.Frame();

        var copy = GameObject.Instantiate(probe, parent: null);
        Assert.Equal(7, copy.counter);
        // Skipping as many entries as the original has leaves the copy's own calls. Start is
        // absent because no frame has run since the copy was made.
        Assert.Equal(["Awake", "OnEnable"], copy.calls.Skip(probe.calls.Count).ToList());
        Assert.False(copy.transform.GetChild(0).gameObject.activeSelf);

        copy.counter = 1;
        Assert.Equal(7, probe.counter);
    }

    [Fact]
    public void Button_listeners_aimed_at_the_copied_tree_are_aimed_at_the_copy()
    {
        var (original, probe) = Probe.Make("Upgrade Card");
        original.transform.sizeDelta = new Vector2(100f, 100f);
        original.AddComponent<Image>();
        var button = original.AddComponent<Button>();
        button.onClick.AddListener(probe.Bump);

        var copy = GameObject.Instantiate(original);
        // Moves the copy 400 units off the 100-wide original, so the tap can land on only one of
        // them.
        copy.transform.localPosition = new Vector3(400f, 0f, 0f);
        _host.Tap(copy);

        // A listener still aimed at the original would raise this counter instead of the copy's.
        Assert.Equal(0, probe.counter);
        Assert.Equal(1, copy.GetComponent<Probe>()!.counter);
        Assert.NotSame(button.onClick, copy.GetComponent<Button>()!.onClick);
    }

    [Fact]
    public void An_inactive_original_gives_an_inactive_copy_that_wakes_when_shown()
    {
        var (original, _) = Probe.Make("Order Box");
        original.SetActive(false);

        var copy = GameObject.Instantiate(original);
        var copyProbe = copy.GetComponent<Probe>()!;
        copyProbe.calls.Clear(); // the copied list still holds the original's history
        _host.Frame();
        Assert.Empty(copyProbe.calls);

        copy.SetActive(true);
        _host.Frame();
        // Waking was put off until the first activation, and one frame then brings Start and
        // Update, each once.
        Assert.Equal(["Awake", "OnEnable", "Start", "Update"], copyProbe.calls);
    }

    [Fact]
    public void A_copy_made_under_its_own_original_or_inside_it_holds_the_original_tree_once()
    {
        var (tray, trayProbe) = Probe.Make("Lettuce");
        var (leaf, _) = Probe.Make("Leaf", tray.transform);
        trayProbe.partner = leaf.GetComponent<Probe>();

        // The new parent is the tree being copied, so the children must be settled before the copy
        // is attached, or it would contain itself.
        var under = GameObject.Instantiate(tray, tray.transform);
        Assert.Same(tray.transform, under.transform.parent);
        Assert.Equal(["Leaf"], under.transform.children.Select(c => c.name));
        Assert.Same(under.transform.GetChild(0).gameObject.GetComponent<Probe>(), under.GetComponent<Probe>()!.partner);

        // The target lies deeper in the tree this time, and the tray now has two children: the
        // leaf and the first copy.
        var inside = GameObject.Instantiate(tray, leaf.transform);
        Assert.Same(leaf.transform, inside.transform.parent);
        // The first copy is part of the original now, so it is copied too; the new one is not.
        Assert.Equal(["Leaf", "Lettuce"], inside.transform.children.Select(c => c.name));
        // The original leaf now holds the new copy, but the copied leaf must not.
        Assert.Empty(inside.transform.GetChild(0).children);
    }
}
