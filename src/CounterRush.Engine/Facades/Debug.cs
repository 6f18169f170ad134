/*
 * Sends a message to the running host's log at one of three levels, or to standard error, without
 * its level, when there is no host.
 */
namespace CounterRush.Engine;

/// <summary>Free-form lines on the engine console.</summary>
public static class Debug
{
    public static void Log(string message) => Write(0, message);
    public static void Warn(string message) => Write(1, message);
    public static void Error(string message) => Write(2, message);

    private static void Write(int level, string message)
    {
        // Uses current because RequireCurrent would throw before a host exists or after its
        // disposal.
        var log = GameHost.current?.services.log;
        if (log is null) { Console.Error.WriteLine(message); return; }
        switch (level)
        {
            case 0: log.Info(message); break;
            case 1: log.Warn(message); break;
            default: log.Error(message); break;
        }
    }
}
