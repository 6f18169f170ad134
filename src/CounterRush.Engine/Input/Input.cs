using System.Numerics;

namespace CounterRush.Engine;

/// <summary>Input the game polls: the back key (Escape on the desktop), the game's other keys and where the pointer is.</summary>
public static class Input
{
    /// <summary>True during the one frame in which the back key went down.</summary>
    public static bool GetBackKeyDown() => GameHost.RequireCurrent().input.backPressedThisFrame;

    /// <summary>True during the one frame in which <paramref name="key"/> went down.</summary>
    public static bool GetKeyDown(GameKey key) => GameHost.RequireCurrent().input.KeyPressedThisFrame(key);

    /// <summary>The pointer's last known position on the canvas.</summary>
    public static Vector2 pointerPosition => GameHost.RequireCurrent().input.pointer;
}
