using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The row of one calendar week: the tournament the player played or plays (name, location, logo, stars, result,
/// trophy, points won or lost) or the logos of the week's other tournaments, with a lock text for weeks not yet
/// open. Its look follows the triggers it sets; the narration's animations call back into it.
/// </summary>
public sealed partial class TournamentSimpleView : Component, IUpdatable
{
    public Text? m_Week;
    public Text? m_TournamentName;
    public Text? m_TournamentLocation;
    public Text? m_PointsEarned;
    public Text? m_TextResult;
    public Text? m_TextResultHeader;
    public Text? m_TextNextUnlock;
    public GameObject? m_ImagePointsWon;
    public GameObject? m_ImagePointsLost;
    public GameObject? m_ImagePointsStatic;
    public TournamentLogo? m_TournamentImage;
    public ArtImage? m_Trophy;
    /// <summary>The star images, the first n shown for n stars.</summary>
    public readonly List<GameObject> m_ParentStars = new();
    /// <summary>The row's background, tinted by the court of the tournament shown.</summary>
    public Image? m_BackgroundSurface;
    /// <summary>The row's items the tournament's layout dresses: its background's court colour.</summary>
    public readonly List<LayoutStadiumItem> m_StadiumItems = new();
    /// <summary>How strongly the court's colour tints the row.</summary>
    public const float SurfaceTint = 0.35f;
    /// <summary>The colour of a blank row's items.</summary>
    public const string BlankRowColor = "33566FFF";
    /// <summary>The logos of the week's tournaments not played, filled from the last.</summary>
    public readonly List<TournamentLogo> m_ParentLogosOfTheWeek = new();
    private GridLayoutGroup? m_LogoGrid;
    /// <summary>The cities of the week's tournaments not played, as their logos stand.</summary>
    public Text? m_WeekNames;
    /// <summary>Set by the end-of-week screen: the points line stays hidden.</summary>
    public bool m_HidePointVariation;
    public TournamentDefinition? m_ThisWeekTournamentPlayed;
    public readonly List<TournamentDefinition> m_ThisWeekTournamentsNotPlayed = new();
    public Animator? m_Animator;
    /// <summary>Week - 1 of the last tournament fed to the row, -1 before any.</summary>
    public int dataIndex = -1;
    /// <summary>Where a tap leads once the row has handed its week over; none for rows that don't open anything.</summary>
    public string? m_TapRoute;
    private readonly TriggerLog m_Triggers = new();

    /// <summary>The triggers set since the last <see cref="Reset"/>, in order.</summary>
    public IReadOnlyList<string> triggers => m_Triggers.triggers;

    /// <summary>Empties the row of the week it showed: a pooled row bound again keeps nothing of it.</summary>
    public void Reset()
    {
        m_ThisWeekTournamentsNotPlayed.Clear();
        ResetLogosTournaments();
        m_ThisWeekTournamentPlayed = null;
        SetTournamentsGenericInformations();
        SetText(m_TextResultHeader, "");
        SetText(m_TextResult, "");
        SetText(m_PointsEarned, "");
        SetActive(m_ImagePointsWon, false);
        SetActive(m_ImagePointsLost, false);
        SetActive(m_ImagePointsStatic, false);
        m_Animator ??= GetComponent<Animator>();
        m_Triggers.Clear();
        ApplyLook();
    }

    /// <summary>A two-digit week: its label is the widest a season gives (the digits are as wide as one another).</summary>
    private const int WidestWeek = 52;
    // the widest label the week's size was last fitted to
    private string? m_WeekFittedTo;

    /// <summary>The week's label on one line, at the size the widest week's label fits, so "Week 9" never reads larger than "Week 10".</summary>
    public void SetTournamentWeek(int week)
    {
        string text = ShellText.Get("ID_CALENDAR_MAIN_WEEK", week);
        if (m_Week is null || m_Week.text == text)
            return;
        string widest = ShellText.Get("ID_CALENDAR_MAIN_WEEK", WidestWeek);
        if (widest != m_WeekFittedTo)
        {
            m_WeekFittedTo = widest;
            m_Week.resizeTextMaxSize = Kit.SizeOf(TextRole.Secondary);
            m_Week.text = widest;
            m_Week.resizeTextMaxSize = m_Week.fontSizeUsedForBestFit;
        }
        m_Week.text = text;
    }

    /// <summary>Feeds one tournament of the row's week; the calendar pages pass false, the narration true.</summary>
    public void SetTournament(TournamentDefinition definition, bool skipCurrentToFuture)
    {
        dataIndex = definition.weekNumber - 1;
        m_Animator ??= GetComponent<Animator>();
        Tournament.TournamentType type = Tournaments.GetTournamentType(definition.categoryId);
        bool isFinals = IsFinals(type);
        if (!isFinals)
            SetTrigger("IsBaseCategory");
        GameState? state = Game.currentGameState;
        int season = state?.currentSeason ?? 0, week = state?.currentWeek ?? 0;
        TournamentCalendarSave? save = Tournaments.GetTournamentSave(definition.seasonNumber, definition.weekNumber);

        if (definition.weekPlayable == 0)
        {
            AddToAllTournamentsThisWeek(definition, true);
            SetTrigger("NotAvailable");
            return;
        }
        if (definition.seasonNumber > season || (definition.seasonNumber == season && definition.weekNumber > week))
        {
            AddToAllTournamentsThisWeek(definition, false);
            SetTrigger("Available");
            if (isFinals)
                SetTrigger("VODNotAvailable");
            SetTrigger("IsNotEventTournament");
            return;
        }
        if (definition.seasonNumber == season && definition.weekNumber == week)
        {
            SetCurrentWeekTournament(definition, type, skipCurrentToFuture);
            return;
        }
        if (state is null || state.calendarTournaments.Count == 0)
            PlatformLog.Error("No tournament done?");
        if (save is not null)
        {
            if (IsSameTournament(save, definition))
            {
                m_ThisWeekTournamentPlayed = definition;
                SetTournamentGenericInformations(definition);
                SetResultTournamentEnded(save, definition);
            }
            else
            {
                SetTrigger("IsNotEventTournament");
            }
            return;
        }
        AddToAllTournamentsThisWeek(definition, false);
        SetTrigger("NotAvailable");
        if (isFinals)
            SetTrigger("VODNotAvailable");
        SetTrigger("IsNotEventTournament");
    }

    private void SetCurrentWeekTournament(TournamentDefinition definition, Tournament.TournamentType type, bool skip)
    {
        if (skip || !Game.hasOfficialActiveTournament)
        {
            AddToAllTournamentsThisWeek(definition, false);
            SetTrigger(skip ? "Available" : "AvailableCurrentWeek");
            if (type == Tournament.TournamentType.FinalsNextGen && PlayerHelpers.IsQualifiedForNextGenFinals())
                SetTrigger("IsVODFutureAvailable");
            else if (type == Tournament.TournamentType.FinalsNormal && PlayerHelpers.IsQualifiedForMasterFinals())
                SetTrigger("IsVODMasterAvailable");
            return;
        }
        Tournament? running = Tournaments.GetActiveTournament(Tournament.TournamentType.Normal);
        if (running?.definition is not { } runningDefinition || runningDefinition.tournamentDefinitionId != definition.tournamentDefinitionId)
            return;
        m_ThisWeekTournamentPlayed = runningDefinition;
        SetTournamentGenericInformations(runningDefinition);
        SetCurrentTournament();
        SetTrigger("TournementInProgress");
        if (type == Tournament.TournamentType.FinalsNormal)
            SetTrigger("IsVODMasterEnded");
        else if (type == Tournament.TournamentType.FinalsNextGen)
            SetTrigger("IsVODFutureEnded");
    }

    public static bool IsFinals(Tournament.TournamentType type) => type is Tournament.TournamentType.FinalsNormal or Tournament.TournamentType.FinalsNextGen;

    public static bool IsSameTournament(TournamentCalendarSave save, TournamentDefinition definition)
        => save.tournamentDefinitionId == definition.tournamentDefinitionId && save.seasonNumber == definition.seasonNumber;

    public void ResetLogosTournaments()
    {
        for (int i = m_ParentLogosOfTheWeek.Count - 1; i >= 0; i--)
            m_ParentLogosOfTheWeek[i].Set(null);
        FitLogos();
    }

    public void SetTournamentGenericInformations(TournamentDefinition definition)
    {
        if (GameConfiguration.GetCity(definition.cityId ?? "") is { } city && m_TournamentLocation is not null)
            m_TournamentLocation.text = ShellText.Get(city.nameID);
        if (m_TournamentName is not null)
            m_TournamentName.text = ShellText.Get(definition.nameId ?? "");
        m_TournamentImage?.Set(definition);
        LayoutStadiumManager.CustomizeItemsTournament(definition, m_StadiumItems);
        // a live event's week, shown at the end of the week, in the colour of the event's result bands
        EventTournamentLook.TintForEvent(m_BackgroundSurface, definition, l => l.eOTResultSubPart1Background);
        SetStars(definition.starCount);
        foreach (TournamentLogo logo in m_ParentLogosOfTheWeek)
            logo.Set(null);
        if (m_TextNextUnlock is not null)
            m_TextNextUnlock.text = "";
        FitLogos();
    }

    /// <summary>A blank row: its items in the blank colour, no stars, no name or location.</summary>
    public void SetTournamentsGenericInformations()
    {
        LayoutStadiumManager.ResetItems(m_StadiumItems, BlankRowColor);
        SetStars(0);
        if (m_TournamentLocation is not null)
            m_TournamentLocation.text = "";
        if (m_TournamentName is not null)
            m_TournamentName.text = "";
    }

    /// <summary>Adds a tournament the player does not play this week; a hole is a week whose tournament is not yet open.</summary>
    public void AddToAllTournamentsThisWeek(TournamentDefinition definition, bool isHole)
    {
        SetTournamentsGenericInformations();
        if (m_ThisWeekTournamentsNotPlayed.Any(d => d.tournamentDefinitionId == definition.tournamentDefinitionId))
            return;
        m_ThisWeekTournamentsNotPlayed.Add(definition);
        TournamentLogo? free = null;
        for (int i = m_ParentLogosOfTheWeek.Count - 1; i >= 0 && free is null; i--)
        {
            if (!m_ParentLogosOfTheWeek[i].isSet)
                free = m_ParentLogosOfTheWeek[i];
        }
        // a week with more tournaments than logo places shows the first ones only
        free?.Set(definition);
        if (isHole)
            SetNextUnlock(definition);
        else if (m_TextNextUnlock is not null && m_TextNextUnlock.text.Length > 0)
            m_TextNextUnlock.text = "";
        FitLogos();
    }

    // the logos are filled from the last, so the first tournament's stands last on the line: its city comes last too.
    // As many cities as their one line holds, and the count of the others; a first city too long for the line even
    // alone is cut short
    private string WeekNames()
    {
        int count = Math.Min(m_ThisWeekTournamentsNotPlayed.Count, m_ParentLogosOfTheWeek.Count);
        if (m_WeekNames is null || count == 0)
            return "";
        for (int named = count; named > 1; named--)
        {
            if (Fits(WeekNames(count, named, null)) is { } names)
                return names;
        }
        string first = CityName(m_ThisWeekTournamentsNotPlayed[count - 1]);
        for (int cut = first.Length; cut > 1; cut--)
        {
            if (Fits(WeekNames(count, 1, cut == first.Length ? first : first[..cut].TrimEnd(' ', ',') + "\u2026")) is { } names)
                return names;
        }
        return WeekNames(count, 1, null);
    }

    // the text when it fits the cities' line at its size, else null
    private string? Fits(string names)
    {
        m_WeekNames!.text = names;
        return m_WeekNames.preferredWidth <= m_WeekNames.rectTransform.rect.width ? names : null;
    }

    // the last <paramref name="named"/> cities of the week's first <paramref name="count"/> (the first of them as
    // <paramref name="firstCity"/> when given), and the count of the others
    private string WeekNames(int count, int named, string? firstCity)
    {
        var names = new System.Text.StringBuilder();
        for (int i = count - 1; i >= count - named; i--)
        {
            if (names.Length > 0)
                names.Append(", ");
            names.Append(i == count - 1 && firstCity is not null ? firstCity : CityName(m_ThisWeekTournamentsNotPlayed[i]));
        }
        if (named < count)
            names.Append(", ").Append(ShellText.Counted("ID_CALENDAR_ROW_MORE", count - named));
        return names.ToString();
    }

    private static string CityName(TournamentDefinition definition)
        => GameConfiguration.GetCity(definition.cityId ?? "") is { } city ? ShellText.Get(city.nameID) : ShellText.Get(definition.nameId ?? "");

    private void SetNextUnlock(TournamentDefinition definition)
    {
        TournamentDefinitionObject[] seasons = Tournaments.GetAllTournaments() ?? [];
        for (int season = definition.seasonNumber; season <= Tournaments.maxSeason && season - 1 < seasons.Length; season++)
        {
            if (season < 1)
                continue;
            if (seasons[season - 1].definitions.Any(d => d.tournamentDefinitionId == definition.tournamentDefinitionId && d.weekPlayable != 0))
            {
                if (m_TextNextUnlock is not null)
                    m_TextNextUnlock.text = ShellText.Get("ID_CALENDAR_NEXT_AVAILABLE", season);
                return;
            }
        }
        PlatformLog.Error("Cant find " + definition.tournamentDefinitionId);
    }

    public void SetCurrentTournament()
    {
        if (!Game.hasOfficialActiveTournament || Tournaments.GetActiveTournament(Tournament.TournamentType.Normal) is not { } running)
        {
            PlatformLog.Error("No current tournaments but trying to set it ");
            return;
        }
        SetText(m_TextResult, PlayerHelpers.GetTournamentRoundNameOfCurrentTournament(running, false));
        SetText(m_TextResultHeader, ShellText.Get("ID_CALENDAR_MAIN_NEXT_MATCH"));
        SetTrophy(running.definition);
    }

    public void SetResultTournamentEnded(TournamentCalendarSave save, TournamentDefinition definition)
    {
        bool won = PlayerHelpers.HasPlayerWonTheTournament(save, definition);
        SetTrophy(definition);
        SetResult(PlayerHelpers.GetDeltaScoreCalendarOnly(definition, save, won));
        Tournament.TournamentType type = Tournaments.GetTournamentType(definition.categoryId);
        if (type == Tournament.TournamentType.FinalsNextGen)
            SetTrigger("IsVODFutureEnded");
        else if (type == Tournament.TournamentType.FinalsNormal)
            SetTrigger("IsVODMasterEnded");
        SetText(m_TextResultHeader, ShellText.Get("ID_CALENDAR_MAIN_RESULT"));
        if (won)
        {
            SetText(m_TextResult, ShellText.Get("ID_CALENDAR_MAIN_RESULT_WINNER"));
            SetTrigger("TournementEndedWon");
        }
        else
        {
            SetText(m_TextResult, PlayerHelpers.GetTournamentRoundNameOfFinishedTournament(save, false));
            SetTrigger("TournementEndedLost");
        }
    }

    /// <summary>The points line: won, lost or unchanged against the same week a season before.</summary>
    public void SetResult(int delta)
    {
        SetActive(m_ImagePointsWon, delta >= 1);
        SetActive(m_ImagePointsLost, delta < 0);
        SetActive(m_ImagePointsStatic, delta == 0);
        string text = delta switch
        {
            1 => ShellText.Get("ID_CALENDAR_MAIN_ADD_PT", 1),
            > 1 => ShellText.Get("ID_CALENDAR_MAIN_ADD_PTS", delta),
            -1 => ShellText.Get("ID_CALENDAR_MAIN_MINUS_PT", 1),
            < -1 => ShellText.Get("ID_CALENDAR_MAIN_MINUS_PTS", -delta),
            _ => ShellText.Get("ID_CALENDAR_MAIN_PT", 0),
        };
        SetText(m_PointsEarned, text);
        if (m_PointsEarned is not null)
            m_PointsEarned.color = delta > 0 ? Theme.Success : delta < 0 ? Theme.Danger : Theme.TextSecondary;
    }

    private void SetTrophy(TournamentDefinition? definition)
    {
        if (m_Trophy is not null && definition is not null)
            m_Trophy.art = KitArt.Trophy(definition.categoryId);
    }

    private void SetStars(int count)
    {
        for (int i = 0; i < m_ParentStars.Count; i++)
            SetActive(m_ParentStars[i], i < count);
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
            text.text = value;
    }

    private static void SetActive(GameObject? item, bool active)
    {
        if (item is not null && item.activeSelf != active)
            item.SetActive(active);
    }
}
