using System.Runtime;

namespace CounterRush.Desktop.Platform;

/// <summary>
/// The methods a start compiles on its way to the first frame, written down in the program's folder
/// as the game closes and compiled ahead on a spare core at the next start, so the main thread and
/// the loading workers wait less for the just-in-time compiler. The first start after a build
/// records the list. A folder that cannot be written (a read-only install) keeps whatever list it
/// has, and the runtime passes over the methods of a list another build left.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string programFolder)
    {
        ProfileOptimization.SetProfileRoot(programFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}
