using System.Collections;

namespace CounterRush.Engine;

/// <summary>
/// Handle of a running timed routine: stop it with <see cref="Behaviour.StopCoroutine"/>, or yield
/// it from another routine to wait until it ends.
/// </summary>
public sealed class Coroutine : YieldInstruction
{
    internal static readonly Coroutine finished = new(null) { isDone = true };

    internal Coroutine(Behaviour? owner) => this.owner = owner;

    internal readonly Behaviour? owner;
    internal readonly Stack<IEnumerator> stack = new(2);
    internal WaitKind wait;
    internal double waitUntil;
    internal int notBeforeFrame;
    internal Func<bool>? condition;
    internal Coroutine? awaited;
    internal Tweening.Tween? awaitedTween;

    public bool isDone { get; internal set; }
}

internal enum WaitKind : byte
{
    NextFrame,
    Scaled,
    Realtime,
    Until,
    While,
    Routine,
    Tween,
    EndOfFrame,
}
