namespace CounterRush.Engine.Tweening;

/// <summary>
/// Reduce motion: while <see cref="reduced"/> is on, pops and hops keep a small share of their size,
/// kicks barely move and decorative movements take half their time. The effects of the engine follow
/// it on their own (the tap kick, jumps, a figure's moods); a screen's own pops ask <see cref="Pop"/>
/// and <see cref="Seconds"/>. Movements that pace the game (a cooking timer, a walk) never change.
/// </summary>
public static class Motion
{
    /// <summary>The share of a pop's, kick's or hop's size kept under reduce motion.</summary>
    public const float sizeShare = 0.25f;
    /// <summary>The share of a decorative movement's time kept under reduce motion.</summary>
    public const float timeShare = 0.5f;

    /// <summary>Reduce motion is on in the running host (off in a new one).</summary>
    public static bool reduced
    {
        get => GameHost.RequireCurrent().reducedMotion;
        set => GameHost.RequireCurrent().reducedMotion = value;
    }

    /// <summary>The scale a pop to <paramref name="scale"/> reaches: nearer 1 under reduce motion.</summary>
    public static float Pop(float scale) => reduced ? 1f + (scale - 1f) * sizeShare : scale;

    /// <summary>A kick's or hop's size: a small share of it under reduce motion.</summary>
    public static float Amount(float amount) => reduced ? amount * sizeShare : amount;

    /// <summary>A decorative movement's time: half of it under reduce motion.</summary>
    public static float Seconds(float seconds) => reduced ? seconds * timeShare : seconds;
}
