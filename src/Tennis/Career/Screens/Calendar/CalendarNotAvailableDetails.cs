using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>The details of a week not played: its tournaments (logo, name, city), why it can't be or wasn't played, and the finals' entry rules.</summary>
public sealed class CalendarNotAvailableDetails : Component
{
    public readonly List<CalendarWeekTournamentLine> m_ListTournamentsLogo = new();
    public Text? m_HeaderText;
    public Text? m_mainText;
    public Text? m_NotAvailableVODFinalsText;
    public Text? m_NotAvailableVODFinalsNextGenText;
    public string m_NotAvailableHeaderLocalizationID = "ID_CALENDAR_DETAILS_LOCKED_HEADER";
    public string m_NotStartedHeaderLocalizationID = "ID_CALENDAR_DETAILS_NOT_PLAYED_HEADER";
    /// <summary>{0}: the season the week opens in.</summary>
    public string m_NotAvailableLocalizationID = "ID_CALENDAR_DETAILS_LOCKED_TEXT";
    public string m_NotStartedLocalizationID = "ID_CALENDAR_DETAILS_NOT_PLAYED_TEXT";
    public string m_PastLocalizationID = "ID_CALENDAR_DETAILS_PAST_TEXT";
    public string m_ComingHeaderLocalizationID = "ID_CALENDAR_DETAILS_COMING_HEADER";
    /// <summary>{0}: the week, {1}: its season.</summary>
    public string m_ComingLocalizationID = "ID_CALENDAR_DETAILS_COMING_TEXT";
    /// <summary>{0}: the number of best players who qualify, {1} the age limit when there is one.</summary>
    public string m_NotAvailableVODFinalsLocalizationID = "ID_CALENDAR_DETAILS_FINALS_RULE";
    public string m_NotAvailableVODFinalsNextGenLocalizationID = "ID_CALENDAR_DETAILS_FINALS_NEXTGEN_RULE";
    public const string CurrentWeek = "NACurrentWeek", NormalWeek = "NANormalWeek", LockedWeek = "NALockedWeek";

    /// <summary>Makes one more line when the week has more tournaments than lines.</summary>
    public Func<CalendarWeekTournamentLine>? m_LineFactory;

    /// <summary>
    /// The week's tournaments and the face of its trigger: a locked week says when it opens, the current week invites the
    /// player to enter it from the world map, another week says it was not played or is still to come.
    /// </summary>
    public void SetNotAvailableDetails(IReadOnlyList<TournamentDefinition>? tournaments, string trigger, bool isFuture)
    {
        if (tournaments is null || tournaments.Count == 0)
        {
            PlatformLog.Error("Error in tournamentList set by Calendar Flow > Persistent Data > Calendar Details Flow");
            return;
        }
        for (int k = 0; k < tournaments.Count; k++)
        {
            while (m_ListTournamentsLogo.Count <= k && m_LineFactory is not null)
                m_ListTournamentsLogo.Add(m_LineFactory());
            if (k < m_ListTournamentsLogo.Count)
                m_ListTournamentsLogo[k].Set(tournaments[tournaments.Count - 1 - k]);
        }
        for (int k = tournaments.Count; k < m_ListTournamentsLogo.Count; k++)
            m_ListTournamentsLogo[k].Set(null);
        TournamentDefinition first = tournaments[0];
        (string header, string text) = trigger switch
        {
            LockedWeek => (ShellText.Get(m_NotAvailableHeaderLocalizationID), ShellText.Get(m_NotAvailableLocalizationID, first.seasonNumber)),
            CurrentWeek => (ShellText.Get(m_NotStartedHeaderLocalizationID), ShellText.Get(m_NotStartedLocalizationID)),
            _ when isFuture => (ShellText.Get(m_ComingHeaderLocalizationID), ShellText.Get(m_ComingLocalizationID, first.weekNumber, first.seasonNumber)),
            _ => (ShellText.Get(m_NotStartedHeaderLocalizationID), ShellText.Get(m_PastLocalizationID)),
        };
        Write(m_HeaderText, header);
        Write(m_mainText, text);
        Write(m_NotAvailableVODFinalsText, GetVODFinalsDescription(m_NotAvailableVODFinalsLocalizationID, "ID_TOURNAMENT_FINALS"));
        Write(m_NotAvailableVODFinalsNextGenText, GetVODFinalsDescription(m_NotAvailableVODFinalsNextGenLocalizationID, "ID_TOURNAMENT_FINALS_NEXTGEN"));
    }

    /// <summary>The finals' entry rule: how many of the best players qualify, and under which age; 8 without rules.</summary>
    public static string GetVODFinalsDescription(string textId, string categoryId)
    {
        if (GameConfiguration.tournamentCategorySpecificRulesObject?.GetDefinition(categoryId) is not { } rules)
            return ShellText.Get(textId, 8);
        return rules.ageLimitForBestPlayers > 0
            ? ShellText.Get(textId, rules.bestPlayersCount, rules.ageLimitForBestPlayers)
            : ShellText.Get(textId, rules.bestPlayersCount);
    }

    private static void Write(Text? text, string value)
    {
        if (text is not null)
            text.text = value;
    }
}
