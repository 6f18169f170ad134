namespace CounterRush.Engine;

/// <summary>Base of the things a routine can yield to wait on. Instances may be cached and reused.</summary>
public abstract class YieldInstruction;

/// <summary>Waits this many seconds of scaled game time; frozen while the time scale is 0.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}

/// <summary>Waits this many real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    public float seconds { get; } = seconds;
}

/// <summary>Waits until the condition holds; checked once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public Func<bool> condition { get; } = condition;
}

/// <summary>Waits while the condition holds; checked once per frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public Func<bool> condition { get; } = condition;
}

/// <summary>Waits for the end of the current frame's updates (after tweens, before objects are destroyed).</summary>
public sealed class WaitForEndOfFrame : YieldInstruction;
