using Platform;

namespace Tennis.Tests.Tools;

/// <summary>A clean engine over a data folder of its own, for careers played headless; both go at the end.</summary>
public sealed class HeadlessCareerFolder : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "headless-career-" + Guid.NewGuid().ToString("N"));

    public HeadlessCareerFolder()
    {
        Engine.Reset();
        Directory.CreateDirectory(m_Folder);
        DataFolder.SetRoot(m_Folder);
        UserData.ResetLocation();
        Preferences.Reload();
    }

    public void Dispose()
    {
        Engine.Reset();
        DataFolder.SetRoot(null);
        UserData.ResetLocation();
        Directory.Delete(m_Folder, recursive: true);
    }
}
