namespace Tennis;

/// <summary>The tennis-level gap between the managed player and his opponent.</summary>
internal static class TennisLevelGap
{
    /// <summary>(opponent − player) × 100 / player: how far above the player the opponent stands, in percent; 0 for a player level of 0.</summary>
    public static float Percent(float playerLevel, float opponentLevel)
        => playerLevel == 0f ? 0f : (opponentLevel - playerLevel) * 100f / playerLevel;
}
