using System.Runtime.CompilerServices;

namespace Tennis.Tests;

internal static class TestDataFolder
{
    /// <summary>
    /// Tests that don't point the data folder at a folder of their own (or that reset it afterwards) still write
    /// preferences and records: those go to a folder of this test run, never to the player's real data folder.
    /// </summary>
    [ModuleInitializer]
    internal static void KeepDataOutOfTheUsersFolder()
    {
        string folder = Path.Combine(Path.GetTempPath(), "tennis-tests-" + Environment.ProcessId);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", folder);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try
            {
                Directory.Delete(folder, true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        };
    }
}
