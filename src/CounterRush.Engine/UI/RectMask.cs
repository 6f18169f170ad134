namespace CounterRush.Engine.UI;

/// <summary>Clips the drawing of the object's children, and the taps they catch, to its rectangle (scroll views).</summary>
public sealed class RectMask : Component;
