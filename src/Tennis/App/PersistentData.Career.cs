namespace Tennis;

/// <summary>What the end of a week, of a season and of a career hand from one screen to the next.</summary>
public sealed partial class PersistentData
{
    /// <summary>The profile-creation screen is creating the player of a new career.</summary>
    public bool FTUENewCareerInProgress;

    /// <summary>The post-creation screen asks the world map to show the old player's farewell message.</summary>
    public bool TweetOldPlayerWelcomeToDisplay;

    /// <summary>Debug switches: the next week advance jumps to this week and season (-1: off).</summary>
    public int SkipWeekToNumber = -1;

    public int SkipYearToNumber = -1;

    private bool m_SkipEndOfWeek;

    /// <summary>Debug switch: the end-of-week screen goes on to the next week by itself.</summary>
    public bool SkipEndOfWeek { get => Debug(m_SkipEndOfWeek); set => m_SkipEndOfWeek = Debug(value); }
}
