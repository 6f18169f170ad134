namespace CounterRush.Desktop.Rendering;

/// <summary>The largest a picture is drawn on the 1920x1080 canvas, and whether it is ever drawn sliced.</summary>
public readonly record struct DrawnSize(float width, float height, bool sliced);
