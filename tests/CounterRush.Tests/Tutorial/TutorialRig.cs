using System.Numerics;
using CounterRush.Engine.Audio;
using CounterRush.Engine.Content;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;
using CounterRush.Game.Progress;
using CounterRush.Game.Tutorials;
using CounterRush.Tests.Cafe;

namespace CounterRush.Tests.Tutorials;

/// <summary>
/// The hint overlay as a scene builds it, over sixteen plain stations laid out in a row, with the
/// level's restaurant set on the economy and a sound manager that records the hint cue.
/// </summary>
public sealed class TutorialRig : IDisposable
{
    public const int Stations = 16;

    public readonly TestHost host;
    public readonly Tutorial tutorial;
    public readonly GameObject[] stations;

    public TutorialRig(int restaurant = 0, Action? arrange = null)
    {
        host = TestGame.Host(resources: new FolderResources(Path.Combine(AppContext.BaseDirectory, "data"), CafeRig.SpriteFolder()));
        arrange?.Invoke();
        GameEconomy.current.gpNumber = restaurant;
        SoundManager.current.itemThrow = new AudioClip("itemThrow", 8000, new float[8]);
        var canvas = new GameObject("Canvas");
        canvas.transform.sizeDelta = new Vector2(1920f, 1080f);
        stations = Enumerable.Range(0, Stations).Select(i =>
        {
            var station = new GameObject($"Station {i}", canvas.transform);
            station.transform.localPosition = new Vector3(-800f + 105f * i, -300f + 30f * (i % 4), 0f);
            station.transform.sizeDelta = new Vector2(90f, 70f);
            station.AddComponent<Image>();
            return station;
        }).ToArray();
        tutorial = TutorialBuilder.Build(canvas.transform, null, stations);
        host.Frame();
    }

    public void Dispose() => host.Dispose();

    public GameObject hand => tutorial.hand!;
    public GameObject highlight => tutorial.bgForTutorial!;

    /// <summary>The hint cues played so far.</summary>
    public int cues => host.audio.cues.Count(c => c.clip == "itemThrow");

    /// <summary>The index of the station the hand and the highlight are both on, or -1 when no hint shows.</summary>
    public int shown
    {
        get
        {
            if (!hand.activeInHierarchy || !highlight.activeInHierarchy) return -1;
            var at = new Vector2(hand.transform.position.X, hand.transform.position.Y);
            var i = Array.FindIndex(stations, s => Vector2.Distance(CafeRig.Rect(s).centre, at) < 0.5f);
            Assert.True(i >= 0, $"the hand is at {at}, on no station");
            var glow = new Vector2(highlight.transform.position.X, highlight.transform.position.Y);
            Assert.True(Vector2.Distance(glow, at) < 0.5f, $"the highlight is at {glow}, the hand at {at}");
            return i;
        }
    }
}
