using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The facts shown after a match (aces, double faults, serve percentages, winners, errors, break points,
/// serve speeds) for the managed player and his opponent. Only the break points come from the match's
/// statistics; the rest is generated from each side's share of games, both players' skills, the configured
/// factors and random noise, so that the figures look like a real match of that score.
/// </summary>
public sealed class MatchFactsHelpers
{
    /// <summary>The skills the facts read, in this order.</summary>
    private static readonly SkillType[] s_FactSkills =
    [
        SkillType.Serve, SkillType.Return, SkillType.Technique, SkillType.Focus, SkillType.PressureControl, SkillType.Forehand,
        SkillType.Backhand, SkillType.Power, SkillType.Speed, SkillType.Footwork, SkillType.FightingSpirit, SkillType.EagerForPlaying,
        SkillType.Explosiveness, SkillType.Momentum,
    ];

    private MatchFactsFactorsObject? m_Factors;
    private readonly float[] m_PlayerSkills = new float[s_FactSkills.Length];
    private readonly float[] m_OpponentSkills = new float[s_FactSkills.Length];

    public float m_OpponentPlayStyle;
    public float m_SurfacePercent;
    public float m_FastestServePlayer;
    public float m_FastestServeOpponent;
    public float m_GameWonPlayer;
    public float m_GameWonOpponent;
    public float m_BreakPointsPlayedPlayer;
    public float m_BreakPointsPlayedOpponent;
    public float m_BreakPointsWonPlayer;
    public float m_BreakPointsWonOpponent;
    public float m_GamePlayed;
    public float m_GameWonPlayerPercent;
    public float m_GameWonOpponentPercent;

    /// <summary>Factors and the managed player's trained skills are loaded.</summary>
    public bool m_InitClass;

    public MatchFactsHelpers()
    {
        if (GameConfiguration.matchFactsFactors is not null && ManagedPlayer() is not null)
            InitClass();
    }

    /// <summary>
    /// Generates the facts of a finished match, drawing the player's side before the opponent's, and appends
    /// them to the career's history (the training's for a practice match). Saving is the caller's.
    /// </summary>
    public MatchFactsStats CreateMatchFacts(string surfaceID, MatchLog matchLog, Skills? opponentSkills, string opponentPlayStyle,
        int weekNumber, int seasonNumber, int roundNumber, bool isGrindingMatch, int playerIndex, int opponentIndex)
    {
        if (!m_InitClass)
            InitClass();
        InitGameStats(surfaceID, matchLog, opponentPlayStyle, playerIndex, opponentIndex);
        InitOpponentTrainings(opponentSkills);
        var facts = new MatchFactsStats { weekNumber = weekNumber, seasonNumber = seasonNumber, roundNumber = roundNumber };
        // without a game there is no share of games to build on: every generated fact stays 0
        if (m_GamePlayed > 0f)
        {
            MatchFactsAcesStats(facts);
            MatchFactsDoubleFaultsStats(facts);
            MatchFactsFirstServePercentStats(facts);
            MatchFactsFirstServePointsWonStats(facts);
            MatchFactsSecondServePointsWonStats(facts);
            MatchFactsWinnersStats(facts);
            MatchFactsUnforcedErrorsStats(facts);
            MatchFactsSpeedServeStats(facts);
        }
        MatchFactsBreakPointsBallsStats(facts);

        if (Game.currentGameState is { } state)
            (isGrindingMatch ? state.matchFactsTraining : state.matchFactsCareer).Add(facts);
        return facts;
    }

    /// <summary>Every factor of the table, and the managed player's skills through his trainings.</summary>
    public void InitClass()
    {
        m_Factors = GameConfiguration.matchFactsFactors;
        PlayerProfile? player = ManagedPlayer();
        if (player is not null)
        {
            var context = new PlayerContext(player);
            for (int i = 0; i < s_FactSkills.Length; i++)
                m_PlayerSkills[i] = FindSkillByIDPlayer(context, FindSkillByID(player.skills, s_FactSkills[i]), s_FactSkills[i]);
        }
        m_InitClass = true;
    }

    /// <summary>Surface and play-style factors, fastest serves, and both sides' games and break points.</summary>
    public void InitGameStats(string surfaceID, MatchLog matchLog, string opponentPlayStyle, int playerIndex, int opponentIndex)
    {
        m_OpponentPlayStyle = Factor(opponentPlayStyle);
        m_SurfacePercent = Factor(surfaceID);
        m_FastestServePlayer = PersistentData.Instance.FastestServePlayer;
        m_FastestServeOpponent = PersistentData.Instance.FastestServeOpponent;
        AchievementsManager.Instance.RefreshProgress(VelmoraAchievement.AchievementValidationGroup.ServeSpeed, RoundHalfEven(m_FastestServePlayer));
        m_GameWonPlayer = StatisticAtLeastZero(matchLog, PlayerStatistic.StatisticType.GameWon, playerIndex);
        m_GameWonOpponent = StatisticAtLeastZero(matchLog, PlayerStatistic.StatisticType.GameWon, opponentIndex);
        m_BreakPointsWonPlayer = StatisticAtLeastZero(matchLog, PlayerStatistic.StatisticType.BreakPointWon, playerIndex);
        m_BreakPointsWonOpponent = StatisticAtLeastZero(matchLog, PlayerStatistic.StatisticType.BreakPointWon, opponentIndex);
        m_BreakPointsPlayedPlayer = StatisticAtLeastZero(matchLog, PlayerStatistic.StatisticType.BreakPointPlayed, playerIndex);
        m_BreakPointsPlayedOpponent = StatisticAtLeastZero(matchLog, PlayerStatistic.StatisticType.BreakPointPlayed, opponentIndex);
        m_GamePlayed = m_GameWonPlayer + m_GameWonOpponent;
        m_GameWonPlayerPercent = m_GamePlayed > 0f ? m_GameWonPlayer * 100f / m_GamePlayed : 0f;
        m_GameWonOpponentPercent = m_GamePlayed > 0f ? m_GameWonOpponent * 100f / m_GamePlayed : 0f;
    }

    /// <summary>The opponent's skills as stored: no trainings, -1 for a missing skill.</summary>
    public void InitOpponentTrainings(Skills? opponentSkills)
    {
        for (int i = 0; i < s_FactSkills.Length; i++)
            m_OpponentSkills[i] = FindSkillByID(opponentSkills, s_FactSkills[i]);
    }

    /// <summary>The value of the first statistic of that player and type in the match's statistics; -1 when none.</summary>
    public static float GetMatchStatisticByID(MatchLog? matchLog, PlayerStatistic.StatisticType statsID, int playerID)
    {
        if (matchLog?.playerStatistics is not { } statistics)
            return -1f;
        foreach (PlayerStatistic statistic in statistics.statistics)
        {
            if (statistic.playerIndex == playerID && statistic.type == statsID)
                return statistic.value;
        }
        return -1f;
    }

    /// <summary>The value of the first skill of that type; -1 when absent.</summary>
    public static float FindSkillByID(Skills? playerSkills, SkillType skillID)
    {
        if (playerSkills is null)
            return -1f;
        foreach (Skill skill in playerSkills.skills)
        {
            if (skill.name == skillID)
                return skill.value;
        }
        return -1f;
    }

    /// <summary>The skill value after every modifier of the context.</summary>
    public static float FindSkillByIDPlayer(PlayerContext context, float value, SkillType skillType)
        => context.GetSkillValue(value, skillType, null, null);

    public void MatchFactsAcesStats(MatchFactsStats facts)
    {
        facts.acesPlayer = CalculateAcesStat(AcesPerGame(m_PlayerSkills, m_OpponentSkills, m_GameWonPlayerPercent));
        facts.acesOpponent = CalculateAcesStat(AcesPerGame(m_OpponentSkills, m_PlayerSkills, m_GameWonOpponentPercent));
    }

    /// <summary>Aces of one side from its aces per game; the noise narrows as more games are played.</summary>
    public int CalculateAcesStat(float acesGameSkill)
    {
        float range = Narrowing("ACES_RANDOM_RANGE_MIN", "ACES_RANDOM_RANGE_MAX", "ACES_GAME_PLAYED_MIN", "ACES_GAME_PLAYED_MAX");
        int aces = RoundHalfEven(m_GamePlayed * acesGameSkill * Noise(range));
        return Math.Max(0, RoundHalfEven((1f + m_SurfacePercent / 100f) * aces));
    }

    public void MatchFactsDoubleFaultsStats(MatchFactsStats facts)
    {
        facts.doubleFaultsPlayer = DoubleFaults(m_PlayerSkills, m_GameWonPlayerPercent);
        facts.doubleFaultsOpponent = DoubleFaults(m_OpponentSkills, m_GameWonOpponentPercent);
    }

    public void MatchFactsFirstServePercentStats(MatchFactsStats facts)
    {
        float range = Factor("FIRST_SERVE_RANDOM_RANGE");
        // the four draws come first, the player's pair before the opponent's
        float playerNoise = GlobalRandom.Range(-range, range);
        float playerFraction = GlobalRandom.Range(0f, 1f);
        float opponentNoise = GlobalRandom.Range(-range, range);
        float opponentFraction = GlobalRandom.Range(0f, 1f);
        facts.firstServePercentPlayer = FirstServePercent(m_PlayerSkills, m_GameWonPlayerPercent, m_BreakPointsPlayedOpponent) + playerNoise + playerFraction;
        facts.firstServePercentOpponent = FirstServePercent(m_OpponentSkills, m_GameWonOpponentPercent, m_BreakPointsPlayedPlayer) + opponentNoise + opponentFraction;
    }

    public void MatchFactsFirstServePointsWonStats(MatchFactsStats facts)
    {
        facts.firstServePointsWonPlayer = ServePointsWon(m_PlayerSkills, m_GameWonPlayerPercent, "BASE_FIRST_SERVE_POINTS_WON_MIN",
            "BASE_FIRST_SERVE_POINTS_WON_MAX", "FIRST_SERVE_POINTS_WON_SKILLS_FACTOR");
        facts.firstServePointsWonOpponent = ServePointsWon(m_OpponentSkills, m_GameWonOpponentPercent, "BASE_FIRST_SERVE_POINTS_WON_MIN",
            "BASE_FIRST_SERVE_POINTS_WON_MAX", "FIRST_SERVE_POINTS_WON_SKILLS_FACTOR");
    }

    public void MatchFactsSecondServePointsWonStats(MatchFactsStats facts)
    {
        facts.secondServePointsWonPlayer = ServePointsWon(m_PlayerSkills, m_GameWonPlayerPercent, "BASE_SECOND_SERVE_POINTS_WON_MIN",
            "BASE_SECOND_SERVE_POINTS_WON_MAX", "SECOND_SERVE_POINTS_WON_SKILLS_FACTOR");
        facts.secondServePointsWonOpponent = ServePointsWon(m_OpponentSkills, m_GameWonOpponentPercent, "BASE_SECOND_SERVE_POINTS_WON_MIN",
            "BASE_SECOND_SERVE_POINTS_WON_MAX", "SECOND_SERVE_POINTS_WON_SKILLS_FACTOR");
    }

    public void MatchFactsWinnersStats(MatchFactsStats facts)
    {
        float player = Winners(m_PlayerSkills, m_GameWonPlayerPercent);
        float opponent = Winners(m_OpponentSkills, m_GameWonOpponentPercent);
        facts.winnersPlayer = RoundHalfEven(player * (1f + m_OpponentPlayStyle / 100f));
        facts.winnersOpponent = opponent;
    }

    public void MatchFactsUnforcedErrorsStats(MatchFactsStats facts)
    {
        float player = UnforcedErrors(m_PlayerSkills, m_GameWonPlayerPercent);
        float opponent = UnforcedErrors(m_OpponentSkills, m_GameWonOpponentPercent);
        facts.unforcedErrorsPlayer = RoundHalfEven(player * (1f + m_OpponentPlayStyle / 100f));
        facts.unforcedErrorsOpponent = (int)opponent;
    }

    public void MatchFactsBreakPointsBallsStats(MatchFactsStats facts)
    {
        facts.breakPointsBallsWonPlayer = (int)m_BreakPointsWonPlayer;
        facts.breakPointsBallsTotalPlayer = (int)m_BreakPointsPlayedPlayer;
        facts.breakPointsBallsWonOpponent = (int)m_BreakPointsWonOpponent;
        facts.breakPointsBallsTotalOpponent = (int)m_BreakPointsPlayedOpponent;
    }

    /// <summary>Fastest and average serves of each side; faster servers get a lower average-to-fastest ratio.</summary>
    public void MatchFactsSpeedServeStats(MatchFactsStats facts)
    {
        (facts.fastestServePlayer, facts.averageFirstServePlayer, facts.averageSecondServePlayer) = ServeSpeeds(m_FastestServePlayer);
        (facts.fastestServeOpponent, facts.averageFirstServeOpponent, facts.averageSecondServeOpponent) = ServeSpeeds(m_FastestServeOpponent);
    }

    private float AcesPerGame(float[] own, float[] other, float percent)
        => Rise("BASE_ACES_GAME_MIN", "BASE_ACES_GAME_MAX", percent) + Factor("ACES_SKILLS_FACTOR") * (own[0] - other[1]) * 0.5f;

    private float DoubleFaults(float[] skills, float percent)
    {
        float range = Narrowing("DOUBLE_FAULTS_RANDOM_RANGE_MIN", "DOUBLE_FAULTS_RANDOM_RANGE_MAX", "DOUBLE_FAULTS_GAME_PLAYED_MIN", "DOUBLE_FAULTS_GAME_PLAYED_MAX");
        float perGame = Fall("BASE_DOUBLE_FAULTS_GAME_MIN", "BASE_DOUBLE_FAULTS_GAME_MAX", percent)
            - (skills[0] + skills[2] + skills[3] + skills[4]) * 0.25f * Factor("DOUBLE_FAULTS_SKILLS_FACTOR");
        return Math.Max(0, RoundHalfEven(m_GamePlayed * perGame * Noise(range)));
    }

    private float FirstServePercent(float[] skills, float percent, float breakPointsPlayedByOther)
    {
        float factorMin = Factor("FIRST_SERVE_PERCENT_BREAK_POINTS_FACTOR_MIN");
        float breakPointsFactor = factorMin + (Factor("FIRST_SERVE_PERCENT_BREAK_POINTS_FACTOR_MAX") - factorMin)
            * Fraction(breakPointsPlayedByOther, "FIRST_SERVE_PERCENT_BREAK_POINTS_OPPONENT_SET_MIN", "FIRST_SERVE_PERCENT_BREAK_POINTS_OPPONENT_SET_MAX");
        return (1f - breakPointsFactor / 100f) * Rise("BASE_FIRST_SERVE_PERCENT_MIN", "BASE_FIRST_SERVE_PERCENT_MAX", percent)
            + Factor("FIRST_SERVE_SKILLS_FACTOR") * (skills[0] + skills[2] + skills[3] + skills[4]) / 4f;
    }

    private float ServePointsWon(float[] skills, float percent, string baseMin, string baseMax, string skillsFactor)
    {
        float skillSum = skills[5] + skills[6] + skills[7] + skills[8] + skills[9] + skills[10] + skills[11];
        return (Rise(baseMin, baseMax, percent) + Factor(skillsFactor) * skillSum) * Noise(Factor("FIRST_SERVE_POINTS_WON_RANDOM_RANGE"));
    }

    private float Winners(float[] skills, float percent)
        => RoundHalfEven(m_GamePlayed * (Rise("BASE_WINNERS_GAME_MIN", "BASE_WINNERS_GAME_MAX", percent)
            + Factor("WINNERS_SKILLS_FACTOR") * (skills[7] + skills[12] + skills[13]) / 3f) * Noise(Factor("WINNERS_RANDOM_RANGE")));

    private float UnforcedErrors(float[] skills, float percent)
        => RoundHalfEven(m_GamePlayed * (Fall("BASE_UNFORCED_ERRORS_GAME_MIN", "BASE_UNFORCED_ERRORS_GAME_MAX", percent)
            - Factor("UNFORCED_ERRORS_SKILLS_FACTOR") * (skills[2] + skills[9] + skills[3]) / 3f) * Noise(Factor("UNFORCED_ERRORS_RANDOM_RANGE")));

    private (int fastest, int averageFirst, int averageSecond) ServeSpeeds(float fastest)
    {
        float t = Fraction(fastest, "SPEED_SERVE_FASTEST_SERVE_MIN", "SPEED_SERVE_FASTEST_SERVE_MAX");
        float firstMax = Factor("SPEED_SERVE_AVERAGE_FIRST_SERVE_FACTOR_MAX");
        float secondMax = Factor("SPEED_SERVE_AVERAGE_SECOND_SERVE_FACTOR_MAX");
        float random = Factor("SPEED_SERVE_RANDOM");
        int first = RoundHalfEven(fastest * (firstMax + (Factor("SPEED_SERVE_AVERAGE_FIRST_SERVE_FACTOR_MIN") - firstMax) * t) * Noise(random));
        int second = RoundHalfEven((secondMax + (Factor("SPEED_SERVE_AVERAGE_SECOND_SERVE_FACTOR_MIN") - secondMax) * t) * fastest * Noise(random));
        return (RoundHalfEven(fastest), first, second);
    }

    /// <summary>A base value growing with the games-won percentage over the configured range.</summary>
    private float Rise(string low, string high, float percent)
    {
        float lo = Factor(low);
        return lo + (Factor(high) - lo) * Fraction(percent, "PERCENT_GAMES_WON_MIN", "PERCENT_GAMES_WON_MAX");
    }

    /// <summary>A base value at <paramref name="low"/> at the top of the games-won range and <paramref name="high"/> at its bottom.</summary>
    private float Fall(string low, string high, float percent)
    {
        float lo = Factor(low);
        return lo + (Factor(high) - lo) * Fraction(percent, "PERCENT_GAMES_WON_MAX", "PERCENT_GAMES_WON_MIN");
    }

    /// <summary>A noise range going from its maximum towards its minimum as the games played go through their range.</summary>
    private float Narrowing(string rangeMin, string rangeMax, string gamesMin, string gamesMax)
    {
        float max = Factor(rangeMax);
        return max + (Factor(rangeMin) - max) * Fraction(m_GamePlayed, gamesMin, gamesMax);
    }

    /// <summary>(value − from) / (to − from) over two factors; 0 when they are equal.</summary>
    private float Fraction(float value, string from, string to)
    {
        float start = Factor(from);
        float span = Factor(to) - start;
        return span == 0f ? 0f : (value - start) / span;
    }

    /// <summary>1 + a draw in [−range, range] percent.</summary>
    private static float Noise(float range) => 1f + GlobalRandom.Range(-range, range) / 100f;

    private static int RoundHalfEven(float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>The factor's value; 0, logged by the table, for an id it does not hold.</summary>
    private float Factor(string factorId) => m_Factors?.GetFactorValueByFactorID(factorId) ?? 0f;

    private static float StatisticAtLeastZero(MatchLog matchLog, PlayerStatistic.StatisticType type, int playerIndex)
        => Math.Max(0f, GetMatchStatisticByID(matchLog, type, playerIndex));

    private static PlayerProfile? ManagedPlayer()
    {
        PlayerProfile? player = Game.currentGameState?.playerProfileDB?.player;
        return player?.inventory is null ? null : player;
    }
}
