using System.Runtime;
using Platform;

namespace Tennis.Desktop;

/// <summary>
/// The methods a start of the game compiles are noted in a file of the data folder; the next start reads it and
/// compiles them ahead on other cores while the window opens and the loading screen runs. Without the file (the
/// first start) or when it cannot be written, the start is as it would be without it.
/// </summary>
public static class StartUpCompilation
{
    public const string ProfileFile = "startup.jitprofile";

    /// <summary>Starts noting (and, with a file from the last start, compiling ahead); once the data folder is known.</summary>
    public static void Start()
    {
        ProfileOptimization.SetProfileRoot(DataFolder.path);
        ProfileOptimization.StartProfile(ProfileFile);
    }
}
