namespace CounterRush.Engine.Services;

/// <summary>Opens a web or mail link with the player's own browser or mail program.</summary>
public interface IUrlOpener
{
    void Open(string url);
}
