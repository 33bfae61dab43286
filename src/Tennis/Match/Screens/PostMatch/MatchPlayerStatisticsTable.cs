using System.Globalization;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The match facts as a table, one line a fact: the label, both players' values in participant order, and a bar of
/// the left value's share of both. The facts are the match's one generated record.
/// </summary>
public sealed class MatchPlayerStatisticsTable : Component
{
    public const string NotAvailable = "N/A";

    /// <summary>One line: the label, both values as shown, the first value's share (0 for no bar), and whether the first player won.</summary>
    public readonly record struct _LineData(string label, string _1stPlayerValue, string _2ndPlayerValue, float percent, bool player1Won);

    public static readonly string[] LabelIds =
    [
        "ID_GAMEOVER_STATISTICS_ACE", "ID_GAMEOVER_STATISTICS_DOUBLEFAULT", "ID_GAMEOVER_STATISTICS_FIRSTSERVE", "ID_GAMEOVER_STATISTICS_FIRSTSERVEWON",
        "ID_GAMEOVER_STATISTICS_SECONDSERVEWON", "ID_GAMEOVER_STATISTICS_WINNERPOINT", "ID_GAMEOVER_STATISTICS_UNFORCEDERROR",
        "ID_GAMEOVER_STATISTICS_BREAKPOINTWON", "ID_GAMEOVER_STATISTICS_FASTEST_SERVE", "ID_GAMEOVER_STATISTICS_AVERAGE_FIRST_SERVE",
        "ID_GAMEOVER_STATISTICS_AVERAGE_SECOND_SERVE",
    ];

    public RectTransform? m_List;
    private TournamentMatch? m_Match;
    private MatchFactsHelpers? m_MatchFactsHelpers;
    private readonly List<_LineData> m_Lines = [];

    public MatchFactsHelpers matchFactsHelpers => m_MatchFactsHelpers ??= new MatchFactsHelpers();

    public IReadOnlyList<_LineData> lines => m_Lines;

    /// <summary>The match shown; setting it draws the table again.</summary>
    public TournamentMatch? match
    {
        get => m_Match;
        set
        {
            m_Match = value;
            Refresh();
        }
    }

    public MatchLog? matchLog => m_Match?.matchLog;

    public void Refresh()
    {
        m_Lines.Clear();
        if (m_List is not null)
        {
            foreach (GameObject row in m_List.gameObject.children.ToArray())
                Destroy(row);
        }
        if (m_Match?.matchLog is null)
            return;
        CalculateMatchFacts(m_Match);
    }

    private void CalculateMatchFacts(TournamentMatch match)
    {
        MatchLog log = match.matchLog!;
        bool player1Won = log.winningTeamIndex == 0;
        try
        {
            MatchFactsStats facts = MatchFactsRecord.For(match, matchFactsHelpers);
            PlayerProfileId? me = Game.currentGameState?.playerProfileDB.player?.id;
            bool swap = match.participants.FindIndex(p => p.profileId == me) > 0;
            string speed = PlayerHelpers.GetMeasurementOfSpeed();
            InsertLine(Label(0), facts.acesPlayer, facts.acesOpponent, swap, player1Won);
            // the lines written as text still compare both values on their bar
            InsertLine(Label(1), General(facts.doubleFaultsPlayer), General(facts.doubleFaultsOpponent), (facts.doubleFaultsPlayer, facts.doubleFaultsOpponent), swap,
                player1Won);
            InsertLine(Label(2), Percent(facts.firstServePercentPlayer), Percent(facts.firstServePercentOpponent),
                (facts.firstServePercentPlayer, facts.firstServePercentOpponent), swap, player1Won);
            InsertLine(Label(3), Percent(facts.firstServePointsWonPlayer), Percent(facts.firstServePointsWonOpponent),
                (facts.firstServePointsWonPlayer, facts.firstServePointsWonOpponent), swap, player1Won);
            InsertLine(Label(4), Percent(facts.secondServePointsWonPlayer), Percent(facts.secondServePointsWonOpponent),
                (facts.secondServePointsWonPlayer, facts.secondServePointsWonOpponent), swap, player1Won);
            InsertLine(Label(5), General(facts.winnersPlayer), General(facts.winnersOpponent), (facts.winnersPlayer, facts.winnersOpponent), swap, player1Won);
            InsertLine(Label(6), facts.unforcedErrorsPlayer, facts.unforcedErrorsOpponent, swap, player1Won);
            InsertLine(Label(7), BreakPoints(facts.breakPointsBallsWonPlayer, facts.breakPointsBallsTotalPlayer),
                BreakPoints(facts.breakPointsBallsWonOpponent, facts.breakPointsBallsTotalOpponent),
                (facts.breakPointsBallsWonPlayer, facts.breakPointsBallsWonOpponent), swap, player1Won);
            InsertLine(Label(8, speed), Speed(facts.fastestServePlayer), Speed(facts.fastestServeOpponent), (facts.fastestServePlayer, facts.fastestServeOpponent),
                swap, player1Won);
            InsertLine(Label(9, speed), Speed(facts.averageFirstServePlayer), Speed(facts.averageFirstServeOpponent),
                (facts.averageFirstServePlayer, facts.averageFirstServeOpponent), swap, player1Won);
            InsertLine(Label(10, speed), Speed(facts.averageSecondServePlayer), Speed(facts.averageSecondServeOpponent),
                (facts.averageSecondServePlayer, facts.averageSecondServeOpponent), swap, player1Won);
        }
        // a table that cannot be built shows its labels without values rather than break the screen
        catch (Exception e)
        {
            PlatformLog.Error(e.StackTrace + " - [ " + e.Message + " ]");
            m_Lines.Clear();
            if (m_List is not null)
            {
                foreach (GameObject row in m_List.gameObject.children.ToArray())
                    Destroy(row);
            }
            for (int i = 0; i < LabelIds.Length; i++)
                InsertLine(Label(i, ""), NotAvailable, NotAvailable, false, player1Won);
        }
    }

    /// <summary>A count: the player's share draws the bar (an even one when neither has any); the values follow participant order.</summary>
    public void InsertLine(string label, int player, int opponent, bool swap, bool player1Won)
    {
        float percent = player + opponent < 1 ? 0.5f : (float)player / (player + opponent);
        string mine = player.ToString(CultureInfo.InvariantCulture), theirs = opponent.ToString(CultureInfo.InvariantCulture);
        Add(new _LineData(label, swap ? theirs : mine, swap ? mine : theirs, percent, player1Won), FirstShare(swap ? opponent : player, swap ? player : opponent));
    }

    /// <summary>A value already written as text, without a bar.</summary>
    public void InsertLine(string label, string player, string opponent, bool swap, bool player1Won)
        => Add(new _LineData(label, swap ? opponent : player, swap ? player : opponent, 0f, player1Won), null);

    /// <summary>A value written as text whose bar compares the values it was written from.</summary>
    private void InsertLine(string label, string player, string opponent, (float player, float opponent) values, bool swap, bool player1Won)
        => Add(new _LineData(label, swap ? opponent : player, swap ? player : opponent, 0f, player1Won),
            FirstShare(swap ? values.opponent : values.player, swap ? values.player : values.opponent));

    /// <summary>The left column's share of both values, as its bar fills: even when neither has any (or a value is no number).</summary>
    public static float FirstShare(float first, float second)
    {
        float sum = Math.Max(0f, first) + Math.Max(0f, second);
        return float.IsFinite(sum) && sum > 0f ? Math.Max(0f, first) / sum : 0.5f;
    }

    private void Add(_LineData line, float? share)
    {
        m_Lines.Add(line);
        if (m_List is not null)
            StatisticsRow.Build(m_List.gameObject, line, m_Lines.Count - 1, share);
    }

    private static string Label(int index, string? speed = null) => speed is null ? ShellText.Get(LabelIds[index]) : ShellText.Get(LabelIds[index], speed);

    private static string General(float value) => Numbers.Decimal(value);

    private static string Percent(float value) => Numbers.Percent(value, 1);

    private static string BreakPoints(int won, int played) => won.ToString(CultureInfo.InvariantCulture) + " / " + played.ToString(CultureInfo.InvariantCulture);

    private static string Speed(int kph) => PlayerHelpers.ConvertSpeedInMphByUserLanguage(kph).ToString(CultureInfo.InvariantCulture);
}
