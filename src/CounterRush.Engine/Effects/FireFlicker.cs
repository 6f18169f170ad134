using System.Numerics;
using CounterRush.Engine.UI;

namespace CounterRush.Engine.Effects;

/// <summary>
/// Makes a flame picture live: it breathes in height, sways and warms its tint with a smooth noise,
/// never flashing faster than a few times a second.
/// </summary>
public sealed class FireFlicker : Behaviour
{
    public float strength = 1f;
    public Color hot = new(1f, 0.95f, 0.75f);
    public Color warm = new(1f, 0.7f, 0.4f);

    [NoCopy] private Vector3 _baseScale;
    [NoCopy] private float _phase;
    [NoCopy] private Image? _image;

    protected override void OnEnable()
    {
        _baseScale = transform.localScale;
        _phase = Rng.Range(0f, 100f);
        _image = GetComponent<Image>();
    }

    protected override void OnDisable() => transform.localScale = _baseScale;

    protected override void Update()
    {
        var t = Time.time + _phase;
        var n = 0.5f * MathF.Sin(t * 7.1f) + 0.3f * MathF.Sin(t * 11.3f + 1.7f) + 0.2f * MathF.Sin(t * 17.9f + 4.1f);
        transform.localScale = new Vector3(_baseScale.X * (1f + 0.04f * n * strength), _baseScale.Y * (1f + 0.12f * n * strength), _baseScale.Z);
        transform.localRotation = 3f * strength * MathF.Sin(t * 3.3f);
        if (_image is not null) _image.color = Color.Lerp(warm, hot, 0.5f + 0.5f * n).WithAlpha(_image.color.a);
    }
}
