using System.Numerics;

namespace CounterRush.Engine;

/// <summary>Input the game polls: the back key (Escape on the desktop) and where the pointer is.</summary>
public static class Input
{
    /// <summary>True during the one frame in which the back key went down.</summary>
    public static bool GetBackKeyDown() => GameHost.RequireCurrent().input.backPressedThisFrame;

    /// <summary>The pointer's last known position on the canvas.</summary>
    public static Vector2 pointerPosition => GameHost.RequireCurrent().input.pointer;
}
