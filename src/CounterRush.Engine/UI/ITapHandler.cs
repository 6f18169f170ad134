namespace CounterRush.Engine.UI;

/// <summary>
/// Receives taps that land on its object's rectangle, or on a child that has no handler of its own.
/// The object needs a graphic that catches taps (an image with <c>raycastTarget</c>).
/// </summary>
public interface ITapHandler
{
    void OnTap(TapEvent tap);
}

/// <summary>Where a tap landed, in canvas coordinates, and on which object.</summary>
public readonly record struct TapEvent(System.Numerics.Vector2 position, GameObject hit);
