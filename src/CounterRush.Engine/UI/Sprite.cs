namespace CounterRush.Engine.UI;

/// <summary>
/// A picture by name with its natural size in pixels. The desktop renderer owns the texture; the
/// engine only needs the name and the size, so headless code lays out exactly as the window does.
/// </summary>
public sealed class Sprite(string name, int width, int height)
{
    public string name { get; } = name;
    public int width { get; } = width;
    public int height { get; } = height;
    /// <summary>Edges in pixels (left, bottom, right, top) that stay unstretched when drawn sliced.</summary>
    public (int left, int bottom, int right, int top) border { get; init; }

    public override string ToString() => $"{name} {width}x{height}";
}
