using Platform.UI;

namespace Tennis;

/// <summary>The locked club: the level from which it opens.</summary>
public sealed class SocialTennisClubLocked
{
    public Text? m_TennisClubMinimumLevel;
    public string m_FormatTennisClubMinimumLevel = "{0}";

    public void SetTennisClubLocked() => SetTennicClubMinimumLevel();

    /// <summary>The level setting read from the table itself: -1 when the table stops before it.</summary>
    public void SetTennicClubMinimumLevel()
    {
        DataModel.SocialConfigurationDefinition[]? settings = GameConfiguration.socialConfigurationObject?.definitions;
        int level = settings is { Length: > 5 } && settings[5] is { } setting ? setting.socialConfigValue : -1;
        if (m_TennisClubMinimumLevel is not null)
            m_TennisClubMinimumLevel.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, m_FormatTennisClubMinimumLevel, level);
    }
}
