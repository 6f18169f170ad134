/*
 * Builds one scene in Setup, warms it and has Check confirm its load before two measurements run
 * on it. Frame steps the host, so the scene moves on with each call, while DrawList rebuilds the
 * draw list from the scene as it then stands. Both share the host, which Cleanup disposes.
 */
using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using CounterRush.Engine.Rendering;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;

namespace CounterRush.Benchmarks;

/// <summary>
/// One engine frame over a busy scene: 2,000 active objects (a quarter with a per-frame behaviour),
/// 500 tweens that keep running and 200 routines waiting on long timers. The frame must stay far
/// under a 60 Hz budget and allocate nothing once warm; building the draw list likewise.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmarks
{
    private TestHost _host = null!;
    private readonly DrawList _drawList = new();

    [GlobalSetup]
    public void Setup()
    {
        _host = new TestHost(seed: 7);
        var canvas = new GameObject("Canvas");
        var rows = new List<Transform>();
        for (var r = 0; r < 40; r++)
        {
            var row = new GameObject($"Row {r}", canvas.transform);
            row.transform.localPosition = new Vector3(0f, -500f + r * 25f, 0f);
            rows.Add(row.transform);
        }
        var objects = new List<GameObject>();
        // The 1 counts the canvas: 1 + 40 rows + 1,959 items make 2,000 objects, and 490 of the
        // items get a Spinner.
        while (objects.Count + rows.Count + 1 < 2000)
        {
            var i = objects.Count;
            var go = new GameObject($"Item {i}", rows[i % rows.Count]);
            go.transform.localPosition = new Vector3(-900f + (i % 50) * 36f, 0f, 0f);
            go.transform.sizeDelta = new Vector2(32f, 32f);
            go.AddComponent<Image>();
            if (i % 4 == 0) go.AddComponent<Spinner>();
            objects.Add(go);
        }
        for (var i = 0; i < 500; i++)
        {
            // Every third item is moved, so the highest index is 499 * 3 = 1,497, inside the list,
            // and no two tweens share a transform.
            var t = objects[i * 3].transform;
            t.LocalMoveTo(t.localPosition + new Vector3(0f, 40f, 0f), 1f + i % 7 * 0.1f)
                .SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        var waiter = canvas.AddComponent<Waiter>();
        // A million seconds outlasts the run; a routine that finished would lighten the measured
        // load.
        for (var i = 0; i < 200; i++) waiter.StartCoroutine(Waiter.Long(1e6f + i));

        for (var i = 0; i < 120; i++) _host.Frame(); // warm: starts done, lists grown
        _host.BuildDrawList(_drawList);
        Check();
    }

    private void Check()
    {
        // Tweens and routines must match exactly, since endless loops and long waits let none
        // finish; behaviours only need a minimum, just under the 490 spinners.
        var (behaviours, routines, tweens) = _host.liveCounts;
        if (routines != 200 || tweens != 500 || behaviours < 480)
            throw new InvalidOperationException($"Scene is not as planned: {behaviours} behaviours, {routines} routines, {tweens} tweens.");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark(Description = "Frame: 2,000 objects, 500 tweens, 200 waiting routines")]
    public void Frame() => _host.Step(TestHost.FrameSeconds);

    /// <summary>
    /// Reuses one list across calls, and returns the count so that the work has a used result.
    /// </summary>
    [Benchmark(Description = "Draw list of the same scene")]
    public int DrawList() => _host.BuildDrawList(_drawList).items.Count;

    private sealed class Spinner : Behaviour
    {
        protected override void Update() => transform.localRotation += 30f * Time.deltaTime;
    }

    private sealed class Waiter : Behaviour
    {
        public static IEnumerator Long(float seconds)
        {
            yield return new WaitForSeconds(seconds);
        }
    }
}
