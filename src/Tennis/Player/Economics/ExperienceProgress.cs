using System.Globalization;
using DataModel;

namespace Tennis;

/// <summary>How far the player is within his experience level, as the experience bars show it.</summary>
public static class ExperienceProgress
{
    /// <summary>
    /// The experience gained within the level, the size of the level's step and their ratio: 0 without a record or
    /// without the economics data, 1 when a level-up is pending.
    /// </summary>
    public static (float ratio, float progress, float step) Of(PlayerProfile? profile)
    {
        if (profile?.currency is null)
            return (0f, 0f, 0f);
        int required = Economics.GetRequiredExperienceToLevelUp(profile);
        float step = Economics.GetRequiredExperienceToNextLevelUpStep(profile);
        float experience = profile.currency.experience;
        float progress = step - (experience + required) + experience;
        float ratio = required == -1 ? 0f : required <= 0 ? 1f : progress / step;
        return (ratio, progress, step);
    }

    /// <summary>
    /// Draws the player's experience on an experience bar: filled by the ratio, the experience gained within the
    /// level over the level's step, whole and in the language's grouping ("12,643/12,644"), the level in its badge.
    /// </summary>
    public static void Show(KitProgressBar? bar, PlayerProfile player)
    {
        if (bar is null)
            return;
        (float ratio, float progress, float step) = Of(player);
        bar.SetFraction(ratio, Numbers.Fixed(progress, 0) + "/" + Numbers.Fixed(step, 0));
        if (bar.levelText is { } level)
            level.text = player.currency.experienceLevel.ToString(CultureInfo.InvariantCulture);
    }
}
