using Platform;
using Tennis;

namespace DataModelView;

/// <summary>
/// A tournament of the calendar, as the career rules and screens read it. One class per tournament id for the
/// life of the application: the first definition seen with an id stays the class of that id.
/// </summary>
public sealed class TournamentClass : DataModelViewBase<TournamentClass, DataModel.TournamentDefinition>
{
    private static readonly Dictionary<string, TournamentClass> TournamentClassStorage = new();

    private TournamentClass(DataModel.TournamentDefinition source) : base(source)
    {
    }

    /// <summary>The class of the definition's id, made from this definition when the id has none yet; the season plays no part.</summary>
    public static TournamentClass GetById(int season, DataModel.TournamentDefinition definition)
    {
        if (!TournamentClassStorage.TryGetValue(definition.tournamentDefinitionId, out TournamentClass? tournamentClass))
        {
            tournamentClass = new TournamentClass(definition);
            TournamentClassStorage[definition.tournamentDefinitionId] = tournamentClass;
        }
        return tournamentClass;
    }

    /// <summary>The class of the id, made from that season's calendar definition when the id has none yet; null when the calendar has no such tournament.</summary>
    public static TournamentClass? GetById(int season, string? tournamentClassId)
    {
        if (tournamentClassId is null)
            return null;
        if (TournamentClassStorage.TryGetValue(tournamentClassId, out TournamentClass? stored))
            return stored;
        DataModel.TournamentDefinition? definition = Tournaments.instance?.GetTournament(season, tournamentClassId);
        // the calendar answers an unknown id with an empty definition
        return definition is null || definition.tournamentDefinitionId.Length == 0 ? null : GetById(season, definition);
    }

    public string tournamentClassId => m_Source?.tournamentDefinitionId ?? "";

    public int turnCount => m_Source?.turnCount ?? 0;

    public TournamentCategory? tournamentCategory => m_Source is null ? null : TournamentCategory.GetById(m_Source);

    /// <summary>The rules of the tournament's matches: the usual games, tie-breaks and sets, and the definition's sets to win.</summary>
    public TennisRules GetTennisRules()
    {
        int setsToWin = m_Source?.setsGagnants ?? 0;
        if (setsToWin == 0)
            PlatformLog.Error("TournamentClass> Problem rules, 0 winning sets");
        return new TennisRules
        {
            normalGame = new TennisRules.GameRule { minPointToWin = 4, minPointDeltaToWin = 2, changeServerEvery = -1, changeServerAfter = -1 },
            tieBreakGame = new TennisRules.GameRule { minPointToWin = 7, minPointDeltaToWin = 2, changeServerEvery = 1, changeServerAfter = 2 },
            set = new TennisRules.SetRule { minGameToWin = 6, minGameDeltaToWin = 2, gameWinLimit = 7, gameLimitForTieBreak = 6 },
            match = new TennisRules.MatchRule { minSetToWin = setsToWin },
        };
    }

    public string surfaceId => m_Source?.surfaceId ?? "";

    /// <summary>The tournament's localised name; empty without a definition.</summary>
    public string name => m_Source is null ? "" : QuenaroEngine.I18N.GetFormat(m_Source.nameId) ?? m_Source.nameId;

    public Platform.Sprite? icon => m_Source is null ? null : TournamentCategory.SpriteOf(m_Source.iconId);

    public TournamentSurfaceSkin? surfaceSkin => m_Source is null ? null : GameConfiguration.GetSurfaceSkin(m_Source.surfaceId);

    public int startCount => m_Source?.starCount ?? 0;
}
