/*
 * Reduces a career's match facts to per-match averages and serve speeds, then writes them as text
 * into the labels that are bound. SetPlayerProfileTennisStatsInformations is the entry:
 * ShouldInitStats decides whether the held figures are outdated, InitStats recomputes them, and
 * m_InitStats then selects between the figures and the not-available text. The figures stay in
 * m_MatchFactsPlayerProfile between calls, keyed by season, week, number of matches and career, so
 * an unchanged career is just written out again.
 */
using DataModel;
using Platform;
using Platform.UI;
using Tennis;

namespace UI;

/// <summary>The career's match statistics: averages per match of aces, faults, winners and serve figures, and serve speeds.</summary>
public sealed class PlayerProfileTennisStatsManager : Component
{
    public Text? m_StatsAcesValue;
    public Text? m_StatsDoubleFaultsValue;
    public Text? m_StatsUnforcedErrorsValue;
    public Text? m_StatsWinnersValue;
    public Text? m_StatsFastestServeValue;
    public Text? m_StatsFirstServePercentValue;
    public Text? m_StatsFirstServePointsWonValue;
    public Text? m_StatsSecondServePointsWonValue;
    public Text? m_StatsAverageSpeedFirstServeValue;
    public Text? m_StatsAverageSpeedSecondServeValue;
    /// <summary>
    /// True once m_MatchFactsPlayerProfile holds computed figures; an empty career sets it back to
    /// false, so the next call computes again.
    /// </summary>
    public bool m_InitStats;
    public int m_InitAtWeek = 1;
    public int m_InitAtSeason = 1;
    public int m_InitWithNbMatch = 1;
    public int m_InitPlayerCareer;
    public MatchFactsPlayerProfile m_MatchFactsPlayerProfile = new();

    public void SetPlayerProfileTennisStatsInformations(IReadOnlyList<MatchFactsStats>? matchFacts, int season, int week, int careerNumber)
    {
        if (ShouldInitStats(matchFacts?.Count ?? 0, season, week, careerNumber))
            InitStats(matchFacts);
        if (m_InitStats)
            Display();
        else
            DisplayNAValue();
    }

    /// <summary>
    /// True whenever nothing is computed yet. Otherwise the four key values are compared with the
    /// stored ones and replace them when one differs, so one more match within the same week is
    /// enough to recompute.
    /// </summary>
    private bool ShouldInitStats(int matches, int season, int week, int career)
    {
        if (!m_InitStats)
            return true;
        if (season == m_InitAtSeason && week == m_InitAtWeek && matches == m_InitWithNbMatch && career == m_InitPlayerCareer)
            return false;
        (m_InitAtSeason, m_InitAtWeek, m_InitWithNbMatch, m_InitPlayerCareer) = (season, week, matches, career);
        return true;
    }

    /// <summary>The averages over the entries; a past career's single summary entry holds them multiplied by 1000.</summary>
    public void InitStats(IReadOnlyList<MatchFactsStats>? matchFacts)
    {
        if (matchFacts is null || matchFacts.Count == 0)
        {
            m_InitStats = false;
            return;
        }
        float Average(Func<MatchFactsStats, float> field)
        {
            // A NaN adds 0 but its entry still counts in the divisor: 4, NaN and 2 give 6 / 3 = 2.
            float average = matchFacts.Sum(e => field(e) is var v && !float.IsNaN(v) ? v : 0f) / matchFacts.Count;
            // The first entry decides the scale for the whole list, so history and live entries
            // must not be mixed. A history value of 3500 becomes 3.5.
            return matchFacts[0].isHistory ? average / PlayerHelpers.CONST_COMPRESSED_MATCH_FACTS : average;
        }
        // The fastest serve is the maximum over the entries and the two average speeds are taken
        // from the last entry. These three bypass Average, so the history scale is not applied to
        // them. Negative unforced errors count as 0 before averaging: -1 and 5 give 2.5.
        m_MatchFactsPlayerProfile = new MatchFactsPlayerProfile
        {
            aces = Average(e => e.acesPlayer),
            doubleFaults = Average(e => e.doubleFaultsPlayer),
            unforcedErrors = Average(e => Math.Max(0, e.unforcedErrorsPlayer)),
            winners = Average(e => e.winnersPlayer),
            firstServePercent = Average(e => e.firstServePercentPlayer),
            firstServePointsWon = Average(e => e.firstServePointsWonPlayer),
            secondServePointsWon = Average(e => e.secondServePointsWonPlayer),
            fastestServe = matchFacts.Max(e => e.fastestServePlayer),
            averageSpeedFirstServe = matchFacts[^1].averageFirstServePlayer,
            averageSpeedSecondServe = matchFacts[^1].averageSecondServePlayer,
        };
        m_InitStats = true;
    }

    private void Display()
    {
        MatchFactsPlayerProfile s = m_MatchFactsPlayerProfile;
        Write(m_StatsAcesValue, Numbers.Fixed(s.aces, 1));
        Write(m_StatsDoubleFaultsValue, Numbers.Fixed(s.doubleFaults, 1));
        Write(m_StatsUnforcedErrorsValue, Numbers.Fixed(s.unforcedErrors, 1));
        Write(m_StatsWinnersValue, Numbers.Fixed(s.winners, 1));
        Write(m_StatsFirstServePercentValue, Numbers.Fixed(s.firstServePercent, 1));
        Write(m_StatsFirstServePointsWonValue, Numbers.Fixed(s.firstServePointsWon, 1));
        Write(m_StatsSecondServePointsWonValue, Numbers.Fixed(s.secondServePointsWon, 1));
        Write(m_StatsFastestServeValue, Speed(s.fastestServe));
        Write(m_StatsAverageSpeedFirstServeValue, Speed(s.averageSpeedFirstServe));
        Write(m_StatsAverageSpeedSecondServeValue, Speed(s.averageSpeedSecondServe));
    }

    /// <summary>
    /// Rounds to a whole number, halves going to the even neighbour: a converted 112.5 shows as
    /// 112.
    /// </summary>
    private static string Speed(float kph)
        => MathF.Round(PlayerHelpers.ConvertSpeedInMphByUserLanguageFloat(kph), MidpointRounding.ToEven) + " " + PlayerHelpers.GetMeasurementOfSpeed();

    public void DisplayNAValue()
    {
        string na = ShellText.Get("ID_PLAYER_PROFILE_NA_VALUE");
        foreach (Text? text in new[] { m_StatsAcesValue, m_StatsDoubleFaultsValue, m_StatsUnforcedErrorsValue, m_StatsWinnersValue, m_StatsFastestServeValue,
                     m_StatsFirstServePercentValue, m_StatsFirstServePointsWonValue, m_StatsSecondServePointsWonValue, m_StatsAverageSpeedFirstServeValue, m_StatsAverageSpeedSecondServeValue })
            Write(text, na);
    }

    private static void Write(Text? text, string value)
    {
        // A label left unbound is skipped, so a layout may show a subset of the statistics.
        if (text is not null)
            text.text = value;
    }
}
