using _GameConfiguration;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// Shows a tournament's configuration: name, surface, rounds, city, country and location, the player's rank against
/// the minimum rank, stars, the previous winner, the fee, the category and the duration. Texts are set directly;
/// numbers, flags and records go to the value views on their targets.
/// </summary>
public sealed class TournamentDefinitionView : ValueViewBase<TournamentDefinition?>
{
    public string m_TournamentLocationFormat = "";
    public RectTransform? m_DataExistBoolView;
    public Text? m_Title;
    public Image? m_Icon;
    public Text? m_SurfaceTitle;
    public RectTransform? m_TurnCount;
    public Text? m_Location;
    public RectTransform? m_Rank;
    public RectTransform? m_StarCount;
    public RectTransform? m_MinimumRankRequired;
    public RectTransform? m_IsPlayerAllowed;
    public RectTransform? m_PreviousWinner;
    public RectTransform? m_ParticipationFeeSC;
    public RectTransform? m_Category;
    public RectTransform? m_WeekDuration;

    /// <summary>The managed player's ranking place; 0 (always allowed) without a ranking entry.</summary>
    public static int GetCurrentPlayerRank() => TournamentEntryRule.CurrentPlayerRank();

    public static bool IsRankAboveMinimum(int rank, int minimumRank) => TournamentEntryRule.IsRankAboveMinimum(rank, minimumRank);

    /// <summary>The format filled with the localised city and country names; empty when either is missing.</summary>
    public string GetLocation(CityDefinition? city, CountryDefinition? country)
    {
        if (city is null || country is null)
            return "";
        return string.Format(System.Globalization.CultureInfo.InvariantCulture, m_TournamentLocationFormat,
            I18N.GetFormat(city.nameID) ?? city.nameID, I18N.GetFormat(country.nameID) ?? country.nameID);
    }

    /// <summary>Last season's winner of this tournament, or the configured first-season winner in season 1.</summary>
    public static PlayerProfile? GetPreviousWinner(string? definitionId)
    {
        if (Game.currentGameState is not { tournamentLogsDB: { } logs } state)
            return null;
        if (GetWeekLog(logs, state.currentSeason - 1, definitionId) is { } log)
            return FindProfile(state.playerProfileDB, log.winnerId);
        return GetYearZeroPreviousWinner(definitionId);
    }

    /// <summary>The first week log of that season and tournament (the week is not compared).</summary>
    public static TournamentLogsDB.TournamentWeekLog? GetWeekLog(TournamentLogsDB logs, int season, string? definitionId)
        => logs.weekLogs.FirstOrDefault(l => l.seasonNumber == season && l.tournamentDefinitionId == definitionId);

    public static PlayerProfile? GetYearZeroPreviousWinner(string? definitionId)
    {
        if (GameConfiguration.firstSeasonPreviousWinners?.FirstOrDefault(w => w.tournamentDefinitionId == definitionId) is not { } entry)
            return null;
        return Game.currentGameState?.playerProfileDB?.npcs.FirstOrDefault(p => p.id.id == entry.previousWinnerID);
    }

    /// <summary>A profile of any type by its id.</summary>
    private static PlayerProfile? FindProfile(PlayerProfileDB? players, string? id)
        => players is null ? null : players.pcs.Concat(players.npcs).FirstOrDefault(p => p.id.id == id);

    protected override void DoPerformUpdate()
    {
        TournamentDefinition? definition = m_Value;
        CityDefinition? city = definition is null ? null : GameConfiguration.GetCity(definition.cityId);
        CountryDefinition? country = city is null ? null : GameConfiguration.GetCountryOfCity(city);
        int rank = definition is null ? 0 : GetCurrentPlayerRank();
        UIHelpers.SetViewValue(m_DataExistBoolView, definition is not null);
        // an event's tournament opens from the event's own popup, never through this view: the title is always written
        if (m_Title is not null)
            m_Title.text = definition is null ? "" : I18N.GetFormat(definition.nameId) ?? definition.nameId;
        if (m_Icon is not null)
            m_Icon.sprite = definition is not null && Sprites.isAvailable && Sprites.HasSprite(definition.iconId) ? Tennis.SpriteLookup.Optional(definition.iconId) : null;
        if (m_SurfaceTitle is not null)
            m_SurfaceTitle.text = definition is null ? "" : I18N.GetFormat(definition.surfaceId) ?? definition.surfaceId;
        UIHelpers.SetViewValue(m_TurnCount, definition?.turnCount ?? 0);
        if (m_Location is not null)
            m_Location.text = GetLocation(city, country);
        UIHelpers.SetViewValue(m_Rank, rank);
        UIHelpers.SetViewValue(m_StarCount, definition?.starCount ?? 0);
        UIHelpers.SetViewValue(m_MinimumRankRequired, definition?.minimumRankRequired ?? 0);
        UIHelpers.SetViewValue(m_IsPlayerAllowed, definition is not null && IsRankAboveMinimum(rank, definition.minimumRankRequired));
        UIHelpers.SetViewValue(m_PreviousWinner, definition is null ? null : GetPreviousWinner(definition.tournamentDefinitionId));
        UIHelpers.SetViewValue(m_ParticipationFeeSC, definition?.participationFeeSC ?? 0);
        UIHelpers.SetViewValue(m_Category, definition is null ? null : Tournaments.GetTournamentCategoryConfiguration(definition));
        UIHelpers.SetViewValue(m_WeekDuration, definition?.weekDuration ?? 0);
    }
}
