namespace CounterRush.Engine.Services;

/// <summary>A short message that shows for a moment over the game and goes away by itself.</summary>
public interface IToast
{
    void Show(string message, bool longDuration);
}
