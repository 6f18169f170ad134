using BenchmarkDotNet.Attributes;
using CounterRush.Tests.Kitchen;

namespace CounterRush.Benchmarks;

/// <summary>
/// One simulated second (60 frames) of a busy dessert-café counter, headless: four customers
/// waiting, both stoves cooking, the coffee machine and the cupcake oven running. A small scripted
/// player keeps it that way across iterations: it refills the stoves, moves cooked churros to the
/// plates, serves plates, coffees and cupcakes to the customers who ordered them and restarts the
/// oven, one tap a frame at most. The second must cost at most 2 ms of CPU.
/// </summary>
[MemoryDiagnoser]
public class BusyCounterBenchmarks
{
    private const string churrosDish = "T1_A1", coffeeDish = "T1_C1", cupcakeDish = "T1_B1";

    private TestKitchen _kitchen = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Every customer orders all three kinds, so every station has work; patience never runs out.
        var orders = Enumerable.Repeat(new[] { churrosDish, coffeeDish, cupcakeDish }, 200).ToArray();
        // Six figures for the four places, so a leaving customer's successor walks in as it walks out.
        _kitchen = new TestKitchen(orders, customerTime: 1_000_000, figureCount: 6);
        for (var i = 0; i < 40 * 60; i++) Frame(); // warm: the counter fills, every list grown
        Check();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Console.WriteLine($"// Busy share of {_frames} frames: 4 customers waiting {Share(_fourWaiting)}, both stoves cooking or burning {Share(_bothStoves)}, coffee machine {Share(_coffeeOn)}, oven {Share(_ovenOn)}.");
        Check();
        _kitchen.Dispose();
    }

    private string Share(int frames) => $"{100.0 * frames / Math.Max(1, _frames):0}%";

    private int _frames, _fourWaiting, _bothStoves, _coffeeOn, _ovenOn;

    [Benchmark(Description = "One second of a busy counter: 4 customers, 2 stoves, 2 machines")]
    public void OneSecond()
    {
        for (var i = 0; i < 60; i++) Frame();
    }

    private void Frame()
    {
        Play();
        _kitchen.host.Frame();
    }

    /// <summary>The scripted player's move for this frame: the first useful tap, if any.</summary>
    private void Play()
    {
        var k = _kitchen;
        var table = k.table;
        _frames++;
        var waitingNow = 0;
        foreach (var c in k.waiting) if (c.isWaiting) waitingNow++;
        if (waitingNow >= 4) _fourWaiting++;
        if (k.stoves[0].itemOnStove is { isBurnt: false } && k.stoves[1].itemOnStove is { isBurnt: false }) _bothStoves++;
        if (k.coffeeMachine.isWorking) _coffeeOn++;
        if (k.oven.isWorking) _ovenOn++;
        // The level's customer list starts again long before it runs out, so the level never ends.
        if (table.customerCounter >= table.totalCustomersOfLevel - 8)
        {
            table.customerCounter -= 100;
            table.customersInOut -= 100;
        }

        var freePlate = false;
        foreach (var plate in k.plates) freePlate |= !plate.isMainItemPlaced;
        var freeStove = false;
        foreach (var stove in k.stoves)
        {
            var item = stove.itemOnStove;
            if (item is null) { freeStove |= stove.isFree; continue; }
            if (item.isBurnt || (item.isCooked && freePlate)) { Tap(item.transform); return; }
        }
        if (freeStove) { Tap(k.churros.transform); return; }
        foreach (var plate in k.plates)
            if (plate.isMainItemPlaced && Wanted(churrosDish)) { Tap(plate.transform); return; }
        foreach (var holder in k.holders.readyToServeHolder)
            if (holder.itemInHolder is { isReadyToOffer: true } ready && Wanted(ready.idOfProduct)) { Tap(ready.transform); return; }
        if (!k.oven.isWorking) Tap(k.oven.transform);
    }

    private bool Wanted(string dish)
    {
        foreach (var c in _kitchen.waiting)
            if (c.isWaiting && !c.isPaying && c.orderID.Contains(dish)) return true;
        return false;
    }

    private void Tap(Transform t) => _kitchen.host.QueueTap(t.TransformPoint((t.rect.min + t.rect.max) / 2f));

    private void Check()
    {
        var k = _kitchen;
        var waiting = k.waiting.Count(c => c.isWaiting);
        var cooking = k.stoves.Count(s => s.itemOnStove is not null);
        if (waiting < 3 || cooking < 2 || !k.oven.isWorking || k.table.isGameCompleted)
            throw new InvalidOperationException($"The counter is not busy: {waiting} customers waiting, {cooking} stoves cooking, oven {(k.oven.isWorking ? "on" : "off")}, coffee machine {(k.coffeeMachine.isWorking ? "on" : "off")}.");
    }
}
