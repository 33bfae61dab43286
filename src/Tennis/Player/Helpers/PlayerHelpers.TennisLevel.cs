using Platform;

namespace Tennis;

public static partial class PlayerHelpers
{
    /// <summary>The managed player's tennis level; 0 until the tennis-level formula of the player model exists.</summary>
    public static float GetTennisLevel()
    {
        PlatformLog.Warning("PlayerHelpers> GetTennisLevel: the tennis-level formula is not available yet");
        return 0f;
    }
}
