namespace CounterRush.Engine.Services;

public interface IApplicationInfo
{
    string productName { get; }
    string platform { get; }
    string version { get; }
    /// <summary>Asks the program to close after the current frame.</summary>
    void Quit();
    bool quitRequested { get; }
}
