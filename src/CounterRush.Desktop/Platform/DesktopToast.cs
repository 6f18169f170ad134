using CounterRush.Engine.Services;

namespace CounterRush.Desktop.Platform;

/// <summary>
/// The short message the renderer draws as a dark pill near the bottom of the canvas: 2 s, or 3.5 s
/// when long, fading in and out. A new message replaces the one showing.
/// </summary>
public sealed class DesktopToast(Func<double> realtime) : IToast
{
    public const double ShortSeconds = 2.0;
    public const double LongSeconds = 3.5;
    public const double FadeSeconds = 0.25;

    private string? _message;
    private double _shownAt;
    private double _duration;

    public void Show(string message, bool longDuration)
    {
        if (string.IsNullOrWhiteSpace(message)) return;
        _message = message;
        _shownAt = realtime();
        _duration = longDuration ? LongSeconds : ShortSeconds;
    }

    /// <summary>The message showing now with its opacity, or null.</summary>
    public (string message, float alpha)? Current()
    {
        if (_message is null) return null;
        var t = realtime() - _shownAt;
        if (t >= _duration) { _message = null; return null; }
        var fadeIn = Math.Min(1.0, t / FadeSeconds);
        var fadeOut = Math.Min(1.0, (_duration - t) / FadeSeconds);
        return (_message, (float)Math.Clamp(Math.Min(fadeIn, fadeOut), 0.0, 1.0));
    }
}
