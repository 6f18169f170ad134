using System.Numerics;

namespace CounterRush.Engine.Tweening;

/// <summary>
/// Tween shortcuts on the things they move, plus control of all running tweens by target.
/// Every shortcut returns the tween so it can be configured: <c>t.MoveTo(p, 0.3f).SetEase(Ease.OutBack).OnComplete(...)</c>.
/// </summary>
public static class Tweens
{
    private static TweenRunner runner => GameHost.RequireCurrent().tweens;

    public static MoveTween MoveTo(this Transform t, Vector3 to, float duration) =>
        runner.Add(new MoveTween(t, to, duration, local: false), t.gameObject, t);

    public static MoveTween MoveTo(this Transform t, Vector2 to, float duration) => t.MoveTo(new Vector3(to, t.position.Z), duration);

    public static MoveTween LocalMoveTo(this Transform t, Vector3 to, float duration) =>
        runner.Add(new MoveTween(t, to, duration, local: true), t.gameObject, t);

    public static MoveTween LocalMoveTo(this Transform t, Vector2 to, float duration) => t.LocalMoveTo(new Vector3(to, t.localPosition.Z), duration);

    /// <summary>Hops to a world position; under reduce motion the hops are low (the flight keeps its time).</summary>
    public static JumpTween JumpTo(this Transform t, Vector3 to, float power, int jumps, float duration) =>
        runner.Add(new JumpTween(t, to, Motion.Amount(power), jumps, duration), t.gameObject, t);

    public static ScaleTween ScaleTo(this Transform t, Vector3 to, float duration) =>
        runner.Add(new ScaleTween(t, to, duration), t.gameObject, t);

    public static ScaleTween ScaleTo(this Transform t, float uniform, float duration) => t.ScaleTo(new Vector3(uniform, uniform, 1f), duration);

    public static RotateTween RotateTo(this Transform t, float degrees, float duration) =>
        runner.Add(new RotateTween(t, degrees, duration), t.gameObject, t);

    /// <summary>A springy kick of the scale; under reduce motion a small one (see <see cref="Motion"/>).</summary>
    public static PunchScaleTween PunchScale(this Transform t, float amount, float duration, int vibrato = 2)
    {
        var kick = Motion.Amount(amount);
        return runner.Add(new PunchScaleTween(t, new Vector3(kick, kick, 0f), duration, vibrato), t.gameObject, t);
    }

    public static FadeTween FadeTo(this IFadable subject, float alpha, float duration) =>
        runner.Add(new FadeTween(subject, alpha, duration), subject.gameObject, subject);

    public static FillTween FillTo(this UI.Image image, float amount, float duration) =>
        runner.Add(new FillTween(image, amount, duration), image.gameObject, image);

    public static ColorTween ColorTo(this UI.Graphic graphic, Color to, float duration) =>
        runner.Add(new ColorTween(graphic, to, duration), graphic.gameObject, graphic);

    /// <summary>Drives any float from its current value to <paramref name="to"/>.</summary>
    public static FloatTween To(Func<float> get, Action<float> set, float to, float duration, GameObject? owner = null) =>
        runner.Add(new FloatTween(get, set, to, duration), owner, owner);

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/>; kill the returned tween to cancel.</summary>
    public static IntervalTween DelayedCall(float seconds, Action action, GameObject? owner = null)
    {
        var tween = runner.Add(new IntervalTween(seconds), owner, owner);
        tween.OnComplete(action);
        return tween;
    }

    public static Sequence Sequence(GameObject? owner = null) => runner.Add(new Sequence(), owner, owner);

    /// <summary>Kills the tweens of a target (a component, its object, or an id). Returns how many.</summary>
    public static int Kill(object target, bool complete = false) => runner.Kill(target, complete);

    public static void Pause(object target) => runner.SetPaused(target, paused: true);
    public static void Resume(object target) => runner.SetPaused(target, paused: false);
    public static bool IsTweening(object target) => runner.IsTweening(target);
    public static void KillAll(bool complete = false) => runner.KillAll(complete);
    public static int runningCount => runner.count;
}
