using CounterRush.Engine.Services;

namespace CounterRush.Desktop.Platform;

/// <summary>
/// The short message the renderer draws as a dark pill near the bottom of the canvas: 2 s, or 3.5 s
/// when long (longer still for a long text, such as a notice naming a folder, so it can be read),
/// fading in and out. A new message replaces the one showing.
/// </summary>
public sealed class DesktopToast(Func<double> realtime) : IToast
{
    public const double ShortSeconds = 2.0;
    public const double LongSeconds = 3.5;
    public const double FadeSeconds = 0.25;
    /// <summary>Letters a player reads in a second; a long message stays up at least that long.</summary>
    public const double ReadingLettersPerSecond = 12.0;

    private string? _message;
    private double _shownAt;
    private double _duration;

    public void Show(string message, bool longDuration)
    {
        if (string.IsNullOrWhiteSpace(message)) return;
        _message = message;
        _shownAt = realtime();
        _duration = longDuration ? Math.Max(LongSeconds, message.Length / ReadingLettersPerSecond) : ShortSeconds;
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
