using DataModel;
using Platform;

namespace Tennis;

/// <summary>The earning granted at each level reached, kept in the currency state.</summary>
public static class PlayerProfileCurrencyExtensions
{
    /// <summary>The earning stored for a level; null when that level has none.</summary>
    public static PlayerProfile.PlayerEarning? GetLevelUpEarningForLevel(PlayerProfile.CurrencyState? currency, int level)
    {
        if (currency?.levelupEarnings == null)
        {
            PlatformLog.Warning("Invalid Arguments");
            return null;
        }
        foreach (var entry in currency.levelupEarnings)
        {
            if (entry.level == level)
                return entry.earnings;
        }
        return null;
    }

    /// <summary>Replaces the earning stored for a level, or stores it as a new entry.</summary>
    public static void SetLevelUpEarningForLevel(PlayerProfile.CurrencyState? currency, int level, PlayerProfile.PlayerEarning? earnings)
    {
        if (currency == null || earnings == null)
        {
            PlatformLog.Warning("Invalid Arguments");
            return;
        }
        foreach (var entry in currency.levelupEarnings)
        {
            if (entry.level == level)
            {
                entry.earnings = earnings;
                return;
            }
        }
        currency.levelupEarnings.Add(new PlayerProfile.CurrencyState.LevelUpEarning { level = level, earnings = earnings });
    }
}
