using Platform;

namespace Tennis;

/// <summary>
/// Downloading a save that support prepared for this player. The support server's download requests come
/// with the support screens; until then no address is ever known and the boot goes on at once.
/// </summary>
public sealed class GetSaveFromQuenaro
{
    private static GetSaveFromQuenaro? s_Instance;
    private string m_DownloadUrl = "";

    public static GetSaveFromQuenaro Instance => s_Instance ??= new GetSaveFromQuenaro();

    public bool HasPlayerAFileToDownload() => m_DownloadUrl.Length > 0;

    /// <summary>Asks for the address of a prepared save, then runs <paramref name="then"/> whatever the answer.</summary>
    public void GetURLForBootThenCall(Action then)
    {
        m_DownloadUrl = "";
        PlatformLog.Info("GetSaveFromQuenaro> No support download is available: going on without a prepared save");
        then();
    }
}
