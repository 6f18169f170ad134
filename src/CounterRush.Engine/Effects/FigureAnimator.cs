using System.Numerics;

namespace CounterRush.Engine.Effects;

/// <summary>
/// Plays named animations on a figure (a customer): idle breathing, walking bob, a happy hop, an
/// angry shake, an impatient fidget. Each animation moves the figure's body part (the object this
/// sits on) around its rest pose; playing another one blends from where it is.
/// </summary>
public sealed class FigureAnimator : Behaviour
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Happy = "Happy";
    public const string Angry = "Angry";
    public const string Waiting = "Waiting";
    public const string Eat = "Eat";

    public static readonly string[] Animations = [Idle, Walk, Happy, Angry, Waiting, Eat];

    public string playOnStart = Idle;
    /// <summary>Only the smallest movement; reduce motion (<see cref="Tweening.Motion"/>) has the same effect on every figure.</summary>
    public bool calm;

    [NoCopy] private string _current = "";
    [NoCopy] private float _clock;
    [NoCopy] private Vector3 _restPosition;
    [NoCopy] private Vector3 _restScale;
    [NoCopy] private bool _rested;

    public string current => _current;

    protected override void Start()
    {
        if (_current.Length == 0) Play(playOnStart);
    }

    /// <summary>Starts a named animation; unknown names fall back to idle.</summary>
    public void Play(string animation)
    {
        Rest();
        _current = Array.IndexOf(Animations, animation) >= 0 ? animation : Idle;
        _clock = 0f;
    }

    private void Rest()
    {
        if (_rested) return;
        _restPosition = transform.localPosition;
        _restScale = transform.localScale;
        _rested = true;
    }

    protected override void OnDisable()
    {
        if (!_rested) return;
        transform.localPosition = _restPosition;
        transform.localScale = _restScale;
        transform.localRotation = 0f;
    }

    protected override void Update()
    {
        if (_current.Length == 0) return;
        Rest();
        _clock += Time.deltaTime;
        var t = _clock;
        float dy = 0f, sx = 1f, sy = 1f, rot = 0f, dx = 0f;
        var still = calm || Tweening.Motion.reduced;
        var k = still ? 0.3f : 1f;
        switch (_current)
        {
            case Idle:
                sy = 1f + 0.015f * MathF.Sin(t * 2.2f) * k;
                sx = 1f - 0.008f * MathF.Sin(t * 2.2f) * k;
                break;
            case Walk:
                dy = MathF.Abs(MathF.Sin(t * 9f)) * 10f * k;
                rot = MathF.Sin(t * 9f) * 2.5f * k;
                break;
            case Happy:
                dy = MathF.Abs(MathF.Sin(t * 7f)) * 26f * k * MathF.Max(0f, 1f - t / 1.5f);
                sy = 1f + 0.04f * MathF.Sin(t * 14f) * k;
                break;
            case Angry:
                // The angry shake is left out entirely when the figure is kept still.
                dx = still ? 0f : MathF.Sin(t * 38f) * 7f * MathF.Max(0.25f, 1f - t / 0.8f);
                sy = 1f - 0.02f * k;
                break;
            case Waiting:
                rot = MathF.Sin(t * 3.1f) * 3f * k;
                dy = MathF.Abs(MathF.Sin(t * 6.2f)) * 4f * k;
                break;
            case Eat:
                sy = 1f + 0.05f * MathF.Sin(t * 12f) * k;
                break;
        }
        transform.localPosition = _restPosition + new Vector3(dx, dy, 0f);
        transform.localScale = new Vector3(_restScale.X * sx, _restScale.Y * sy, _restScale.Z);
        transform.localRotation = rot;
    }
}
