using CounterRush.Engine;
using CounterRush.Engine.UI;

namespace CounterRush.Game.Progress;

/// <summary>
/// The map's title and the colour over its backdrop follow the path: they are those of the restaurant
/// whose stretch stands in the middle of the view, and the colour eases from one restaurant's wall to
/// the next as the player scrolls past a sign.
/// </summary>
public class MapTitle : Behaviour
{
    /// <summary>How quickly the backdrop's colour follows the view: about two thirds of the way in this many seconds.</summary>
    public const float washSeconds = 0.25f;
    /// <summary>How strongly a restaurant's wall colour shows over the backdrop.</summary>
    public const float washStrength = 0.4f;

    public Text? title;
    public Image? wash;
    public Scrollbar? bar;
    /// <summary>Where each restaurant's stretch begins on the scroll bar, in path order, with its title and wall colour.</summary>
    public (float from, string title, Color wall)[] stretches = [];

    private Color _target;

    protected override void Start()
    {
        bar?.onValueChanged.AddListener(follow);
        follow(bar?.value ?? 0f);
        if (wash is not null) wash.color = _target;
    }

    /// <summary>The stretch at scroll value <paramref name="value"/>: the last one that begins at or before it.</summary>
    public int stretchAt(float value)
    {
        var at = 0;
        for (var i = 1; i < stretches.Length; i++)
            if (value >= stretches[i].from) at = i;
        return at;
    }

    private void follow(float value)
    {
        if (stretches.Length == 0) return;
        var (_, name, wall) = stretches[stretchAt(value)];
        if (title is not null) title.text = name;
        _target = wall.WithAlpha(washStrength);
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        if (wash is null || dt <= 0f || wash.color == _target) return;
        var t = 1f - MathF.Exp(-dt / washSeconds);
        var c = Color.Lerp(wash.color, _target, t);
        // Close enough is there: no endless creeping by the last hundredth.
        wash.color = Math.Abs(c.r - _target.r) + Math.Abs(c.g - _target.g) + Math.Abs(c.b - _target.b) + Math.Abs(c.a - _target.a) < 0.004f ? _target : c;
    }
}
