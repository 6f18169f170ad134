using System.Numerics;
using CounterRush.Engine;
using CounterRush.Engine.Tweening;
using CounterRush.Engine.UI;
using CounterRush.Game.Frontend;

namespace CounterRush.Game.Kitchen;

/// <summary>
/// What a player sees when a tap on the counter can do nothing yet (food still cooking, no free
/// plate or stove, the oven busy): the tapped thing gives a small shake, a soft
/// "no" cue plays and a short word rises from it and fades. Nothing of it takes taps or stops play.
/// One per scene, made on the scene's root the first time it is needed. Taps that come faster than
/// <see cref="repeatSeconds"/> apart are let pass without a second answer, so a player hammering a
/// busy stove hears one cue, not a rattle.
/// </summary>
public class RefusedTap : Behaviour
{
    public const float shakeDegrees = 7f;
    public const float shakeStepSeconds = 0.05f;
    public const float wordSeconds = 1.1f;
    public const float wordRise = 46f;
    public const float wordGap = 18f;
    public const float repeatSeconds = 0.35f;
    public static readonly Vector2 wordSize = new(420f, 56f);

    public const string stillCooking = "Still cooking";
    public const string noFreeStove = "No free stove";
    public const string noFreePlate = "No free plate";
    public const string noPlateReady = "No plate ready";
    public const string stillBaking = "Still baking";

    /// <summary>The rising word; made with the component.</summary>
    public Text? word;
    /// <summary>When the last refusal was answered, on the unscaled clock.</summary>
    public float lastAnswered = float.NegativeInfinity;
    /// <summary>How many refusals were answered (shake, cue and word): what a test counts.</summary>
    public int answered;

    private Sequence? _wordMotion;

    /// <summary>
    /// Answers a tap on <paramref name="tapped"/> that did nothing, saying <paramref name="words"/> beside
    /// it (no word when null). Nothing happens for an object not in an active scene.
    /// </summary>
    public static void show(GameObject tapped, string? words)
    {
        if (tapped.isDestroyed || !tapped.activeInHierarchy) return;
        var root = tapped.transform.root.gameObject;
        var answer = root.GetComponent<RefusedTap>() ?? root.AddComponent<RefusedTap>();
        answer.refuse(tapped, words);
    }

    public void refuse(GameObject tapped, string? words)
    {
        var now = Time.realtimeSinceStartup;
        if (now - lastAnswered < repeatSeconds) return;
        lastAnswered = now;
        answered++;
        SoundManager.current.tapRefusedSound(1f);
        shake(tapped.transform);
        if (!string.IsNullOrEmpty(words)) say(tapped.transform, words);
    }

    /// <summary>A quick wobble about the object's own turn, ending exactly where it started.</summary>
    private static void shake(Transform t)
    {
        var rest = t.localRotation;
        Tweens.Sequence(t.gameObject)
            .Append(t.RotateTo(rest + shakeDegrees, shakeStepSeconds))
            .Append(t.RotateTo(rest - shakeDegrees, shakeStepSeconds))
            .Append(t.RotateTo(rest + shakeDegrees / 2f, shakeStepSeconds))
            .Append(t.RotateTo(rest, shakeStepSeconds));
    }

    private void say(Transform tapped, string words)
    {
        word ??= makeWord();
        _wordMotion?.Kill();
        var (min, max) = tapped.rect;
        var top = tapped.TransformPoint(new Vector2((min.X + max.X) / 2f, max.Y));
        // The word stays whole on the screen, above the object where there is room, below it where there is not.
        var half = wordSize / 2f;
        var y = top.Y + wordGap + half.Y;
        if (y + wordRise + half.Y > UiKit.Screen.Y / 2f) y = tapped.TransformPoint(new Vector2((min.X + max.X) / 2f, min.Y)).Y - wordGap - half.Y - wordRise;
        var x = Math.Clamp(top.X, -UiKit.Screen.X / 2f + half.X, UiKit.Screen.X / 2f - half.X);
        var wordTransform = word.transform;
        wordTransform.SetAsLastSibling();
        wordTransform.position = new Vector3(x, y, 0f);
        word.text = words;
        word.alpha = 1f;
        word.gameObject.SetActive(true);
        _wordMotion = Tweens.Sequence(word.gameObject)
            .Append(wordTransform.LocalMoveTo(wordTransform.localPosition + new Vector3(0f, wordRise, 0f), wordSeconds))
            .Join(word.FadeTo(0f, wordSeconds).SetEase(Ease.InQuad))
            .AppendCallback(() => word.gameObject.SetActive(false));
    }

    private Text makeWord()
    {
        var label = UiKit.Label("Refused Tap Word", transform, Vector2.Zero, wordSize, "", UiKit.BodyFont, Color.white, outlined: true);
        label.SetOutline(Palette.textDark.WithAlpha(0.85f), 3f);
        label.gameObject.SetActive(false);
        return label;
    }
}
