using System.Numerics;

namespace CounterRush.Engine.UI;

/// <summary>Receives a press that moved far enough to be a drag instead of a tap.</summary>
public interface IDragHandler
{
    void OnBeginDrag(Vector2 position);
    void OnDrag(Vector2 position, Vector2 delta);
    void OnEndDrag(Vector2 position);
}

/// <summary>Receives mouse-wheel turns over its rectangle (positive: away from the player, "up").</summary>
public interface IScrollHandler
{
    void OnScroll(float delta);
}
