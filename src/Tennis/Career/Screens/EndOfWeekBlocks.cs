using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>The tournament's name, its trophy and how far the player went ("Winner", "Quarter-finals").</summary>
public sealed class EndOfWeekResultView : ValueViewBase<DataModelView.TournamentInstance?, DataModelView.PlayerProfile?>
{
    public Text? m_Name;
    public Text? m_Result;
    public Image? m_Trophy;

    protected override void DoPerformUpdate()
    {
        Tournament? tournament = m_Value?._source;
        if (m_Name)
            m_Name!.text = tournament?.definition is { } definition ? ShellText.Get(definition.nameId) : "";
        if (m_Trophy && m_Trophy!.gameObject.GetComponent<ArtImage>() is { } art)
            art.art = KitArt.Trophy(tournament?.definition?.categoryId);
        if (!m_Result)
            return;
        string? id = tournament is null ? null : ResultId(tournament, m_Value2?.id?._source);
        // out in the group phase: his place in his group's table ("3rd in group"), the stage he ended on
        m_Result!.text = id is null ? "" : ShellText.Get(id == RoundNames.GroupId ? GroupPlaceId(tournament!) : id);
        m_Result.color = id == WinnerId ? Theme.Accent : Theme.Text;
        // a live event's tournament keeps its own look over the refreshed result
        if (InGameEventsManager.IsThisTournamentFromEvent(tournament?.definition))
            GetComponent<CalendarDisplayEvent>()?.HandleEvent();
    }

    public const string WinnerId = "ID_ENDOFWEEK_RESULT_WINNER";

    /// <summary>The text id of the player's place in his group's table; the group stage's own when he stands in none.</summary>
    public static string GroupPlaceId(Tournament tournament)
        => PlayerHelpers.GetGroupPhasePlayerPositionID(PlayerHelpers.PlayerGroupResults(tournament)) is { Length: > 0 } place ? place : RoundNames.GroupId;

    /// <summary>The text id of the player's result: the winner's, the group stage's, or the knock-out round he lost in; null when he did not play.</summary>
    public static string? ResultId(Tournament tournament, PlayerProfileId? player)
    {
        if (player is null || tournament.definition is not { } definition)
            return null;
        if (tournament.isOver && tournament.GetWinner() == player)
            return WinnerId;
        int last = -1;
        for (int t = tournament.turns.Count - 1; t >= 0 && last < 0; t--)
        {
            if (tournament.turns[t].matches.Exists(m => m.participants.Exists(p => p.profileId == player)))
                last = t;
        }
        if (last < 0)
            return null;
        if (tournament.turns[last].isGroupTurn)
            return RoundNames.GroupId;
        int knockOut = tournament.turns.Take(last + 1).Count(turn => !turn.isGroupTurn);
        BracketLayout shape = BracketLayout.Of(definition);
        return RoundNames.RoundId(shape.groupCount + knockOut, shape.roundCount, shape.groupCount);
    }
}

/// <summary>The player's rank before and after the week, the arrow between them green for a climb and red for a fall, and his points.</summary>
public sealed class EndOfWeekRankingView : ValueViewBase<RankingChangesOnTournament?>
{
    public Text? m_Before;
    public Text? m_After;
    public Text? m_Points;
    public Image? m_Arrow;

    protected override void DoPerformUpdate()
    {
        RankingChangesOnTournament? changes = m_Value;
        if (m_Before)
            m_Before!.text = changes is null ? "" : RankText(changes.rankBeforeTournament);
        if (m_After)
            m_After!.text = changes is null ? "" : RankText(changes.rankAfterTournament);
        int change = changes is null ? 0 : Change(changes);
        if (m_Arrow)
            m_Arrow!.color = change > 0 ? Theme.Success : change < 0 ? Theme.Danger : Theme.TextSecondary;
        if (m_After)
            m_After!.color = change > 0 ? Theme.Success : change < 0 ? Theme.Danger : Theme.Text;
        if (m_Points)
            m_Points!.text = changes is null ? "" : PointsText(changes.pointsAfterTournament, changes.pointsAfterTournament - changes.pointsBeforeTournament);
    }

    /// <summary>Places gained (positive) or lost (negative); an unranked side counts as no change.</summary>
    public static int Change(RankingChangesOnTournament changes)
        => changes.rankBeforeTournament < 1 || changes.rankAfterTournament < 1 ? 0 : changes.rankBeforeTournament - changes.rankAfterTournament;

    /// <summary>"26 points (+12)"; points that did not move read alone, "26 points".</summary>
    public static string PointsText(int points, int gained) => gained == 0
        ? ShellText.Get("ID_ENDOFWEEK_POINTS_SAME", Numbers.Count(points))
        : ShellText.Get("ID_ENDOFWEEK_POINTS", Numbers.Count(points), (gained > 0 ? "+" : "-") + Numbers.Count(Math.Abs((long)gained)));

    // a place past the field is none yet
    private static string RankText(int rank) => Numbers.IsRanked(rank) ? "#" + Numbers.Count(rank) : "-";
}

/// <summary>The chest the tournament gave: its picture and name.</summary>
public sealed class EndOfWeekChestView : ValueViewBase<DataModelView.TournamentInstance.Earnings?>
{
    public Image? m_Chest;
    public Text? m_Name;
    public GameObject? m_Block;

    protected override void DoPerformUpdate()
    {
        string classId = m_Value?.chestClassId ?? "";
        m_Block?.SetActive(classId.Length > 0);
        if (m_Chest && m_Chest!.gameObject.GetComponent<ArtImage>() is { } art)
            art.art = KitArt.ChestOfClass(classId);
        if (m_Name)
            m_Name!.text = ShellText.Get(NameId(classId));
    }

    /// <summary>The name of the chest's kind ("ID_ENDOFWEEK_CHEST_GOLD"), as its picture is chosen.</summary>
    public static string NameId(string? chestClassId)
    {
        string art = KitArt.ChestOfClass(chestClassId);
        return "ID_ENDOFWEEK_CHEST_" + art[(art.LastIndexOf('/') + 1)..].ToUpperInvariant();
    }

    public static ChestClass? ClassOf(string? chestClassId)
        => string.IsNullOrEmpty(chestClassId) || (GameConfiguration.isAvailable ? GameConfiguration.economicsConfigurationObject : null) is not { } economics
            ? null : Array.Find(economics.chestClasses, chest => chest.chestClassId == chestClassId);
}
