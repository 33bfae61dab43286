using DataModel;

namespace Tennis;

/// <summary>Per-platform switches of beta features.</summary>
public sealed class BetaOnOffObject
{
    // the name is the one the callers use
#pragma warning disable CS8981
    public enum platform
#pragma warning restore CS8981
    {
        ANDROID = 0,
        IOS = 1,
    }

    public List<BetaOnOff> m_Definitions { get; set; } = new();

    public List<BetaOnOff> definitions => m_Definitions;

    /// <summary>The value of the first entry whose os is exactly the platform's name; 0 when none is.</summary>
    public int GetPlatformBetaOnOff(platform platform)
    {
        string name = platform.ToString();
        foreach (BetaOnOff entry in m_Definitions)
            if (string.Equals(entry.os, name, StringComparison.Ordinal))
                return entry.betaOnOff;
        return 0;
    }
}
