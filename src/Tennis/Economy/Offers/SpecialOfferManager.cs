using Platform;

namespace Tennis;

/// <summary>Special offers. Only the start-up entry point exists yet.</summary>
public sealed class SpecialOfferManager
{
    private static SpecialOfferManager? s_Instance;

    public static SpecialOfferManager Instance => s_Instance ??= new SpecialOfferManager();

    public void Initialize() => PlatformLog.Warning("SpecialOfferManager> Initialize: special offers are not available yet");
}
