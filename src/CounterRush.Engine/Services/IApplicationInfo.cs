namespace CounterRush.Engine.Services;

public interface IApplicationInfo
{
    string productName { get; }
    string platform { get; }
    string version { get; }
    /// <summary>
    /// The folder of the pages shipped beside the program (the privacy policy), the only local files
    /// the game may open outside itself.
    /// </summary>
    string pagesFolder { get; }
    /// <summary>Asks the program to close after the current frame.</summary>
    void Quit();
    bool quitRequested { get; }
}
