/*
 * Turns engine callbacks into strings in the order they arrive, so a test can compare a whole
 * lifecycle with one list. Make gives a test the object and its recorder together; frames run by
 * the host then fill in the rest. The countdown and Ticker add state that depends on game time,
 * for tests of freezing, stopping and resuming.
 */
using System.Collections;
using CounterRush.Engine.UI;

namespace CounterRush.Tests.Engine;

/// <summary>A behaviour that writes down every lifecycle call and tap it gets, for the engine tests.</summary>
public sealed class Probe : Behaviour, ITapHandler
{
    public List<string> calls = [];
    public Probe? partner;
    public GameObject? target;
    public List<GameObject> targets = [];
    public int[] numbers = [];
    public int counter;
    public float countdown;
    public Signal clicked = new();

    protected override void Awake() => calls.Add("Awake");
    protected override void OnEnable() => calls.Add("OnEnable");
    protected override void Start() => calls.Add("Start");
    protected override void Update()
    {
        // Noted once, so expected lists do not depend on how many frames a test runs.
        if (!calls.Contains("Update")) calls.Add("Update");
        // Clamped so the last, partial step ends at zero; with a delta of zero it stands still.
        if (countdown > 0f) countdown = Math.Max(0f, countdown - Time.deltaTime);
    }
    protected override void OnDisable() => calls.Add("OnDisable");
    protected override void OnDestroy() => calls.Add("OnDestroy");
    protected override void OnApplicationPause(bool paused) => calls.Add($"Pause:{paused}");
    public void OnTap(TapEvent tap) => calls.Add("Tap");
    public void Bump() => counter++;

    /// <summary>Counts up once after each wait of the given length, forever.</summary>
    public IEnumerator Ticker(float seconds)
    {
        while (true)
        {
            yield return new WaitForSeconds(seconds);
            // Counts after the wait, so stopping a routine early leaves the counter untouched.
            counter++;
        }
    }

    public static (GameObject go, Probe probe) Make(string name, Transform? parent = null)
    {
        var go = new GameObject(name, parent);
        return (go, go.AddComponent<Probe>());
    }
}
