using System.Globalization;
using DataModel;

namespace Tennis;

/// <summary>
/// The statistic panels of the match screen: after each simulated step a draw decides whether a panel slides in,
/// a weighted draw picks the statistic (never the one shown last), its values stay up to date while it is shown,
/// and after its display time it leaves and its cooldown runs. Fastest serves and longest rallies are not counted
/// by the engine: they are drawn here, from the players' skills and the configuration.
/// </summary>
public sealed class MatchStatEventManager
{
    public enum MatchStatId
    {
        ID_STAT_FASTEST_SERVE = 0,
        ID_STAT_LONGEST_RALLY = 1,
        ID_STAT_BREAK_POINT = 2,
        ID_STAT_ACES = 3,
        ID_STAT_DOUBLE_FAULTS = 4,
        ID_STAT_PERCENT_FIRST_SERVE = 5,
    }

    /// <summary>Draws of a fastest serve that must beat the previous one before it takes the previous + 0.1.</summary>
    public const int MaxServeDraws = 50;

    public string m_ShowTrigger = "Show";
    public string m_DismissTrigger = "Dismiss";
    public string m_FastestServeTrigger = "FastestServe";
    public string m_LongestRallyTrigger = "LongestRally";
    public string m_BreakPointTrigger = "BreakPoint";
    public string m_PrecentFirstServeTrigger = "PercentFirstServe";
    public string m_AcesTrigger = "Aces";
    public string m_DoubleFaultsTrigger = "DoubleFaults";
    public float m_TimeToDisplay = 5f;
    public float m_CooldownTime = 3f;
    public float m_CooldownRefreshStatEvent = 0.25f;
    public bool isDisplaying;
    public float m_PreviousFastestServePlayer = 100f;
    public float m_PreviousFastestServeOpponent = 100f;
    public int m_PreviousLongestRally;
    public MatchStatDefinition? m_PreviousDefinition;
    public int numberOfMatchStatsdisplayed;
    public readonly Dictionary<string, int> m_DisplayedStatsTracker = Enum.GetNames<MatchStatId>().ToDictionary(id => id, _ => 0);

    private readonly Func<float> m_RealClock;
    private MatchSimulator.StepLog? m_StepLog;
    private bool m_InitDefaultSpeedServe;
    private float m_ShownAt = -1f;
    private float m_DismissedAt = -1f;
    private bool m_RefreshStatEvent;
    private float m_TimerRefreshStatEvent;

    /// <summary>The statistics shown before in the match, filled again at each draw.</summary>
    private readonly HashSet<string> m_ShownInMatch = new();
    // the sides' levels worked out so far, one a side
    private readonly List<(PlayerProfile profile, float level)> m_Levels = new(2);
    /// <summary>Whether a point was played since the counted values were last written: they change with the points alone.</summary>
    private bool m_CountedOutdated;
    // the counted statistic on screen, read from its id once when its panel shows: parsing the id again at each refresh allocates
    private MatchStatId? m_CountedInProgress;
    // the figures its texts were last written from, the player's then the opponent's: a refresh that finds them again
    // after a point that changed none of them writes nothing
    private ((int, int) player, (int, int) opponent)? m_CountedFigures;

    // the clock-seeded generator every draw starts afresh
    private readonly ClockSeededDraw m_ClockDraw = new();

    public MatchStatEventManager(Func<float> realClock)
    {
        m_RealClock = realClock;
        random = m_ClockDraw.Fresh;
    }

    /// <summary>The panel's animation; nothing is drawn without it.</summary>
    public IBannerAnimator? m_Animator { get; set; }

    /// <summary>The statistics configuration; the game's by default.</summary>
    public Func<MatchStatSerializeObject?> configuration { get; set; } = () => GameConfiguration.matchStatsObject;

    /// <summary>The generator of each draw, fresh each time: by default the manager's own, seeded again from the clock.</summary>
    public Func<IRandomDraw> random { get; set; }

    /// <summary>The managed player and his opponent in the runner's order, with their indexes there.</summary>
    public Func<(PlayerProfile? player, int playerIndex, PlayerProfile? opponent, int opponentIndex)> sides { get; set; } = () => (null, -1, null, -1);

    /// <summary>Cards in the player's hand.</summary>
    public Func<int> playerHandCount { get; set; } = () => 0;

    /// <summary>The cards the player has played in this match.</summary>
    public Func<IEnumerable<string>> playerCardsUsed { get; set; } = () => [];

    /// <summary>The surface of the match.</summary>
    public Func<string?> surfaceId { get; set; } = () => null;

    /// <summary>The statistic shown now, empty when none.</summary>
    public string m_statEventInProgress { get; private set; } = "";

    /// <summary>The shown values: the player's and the opponent's texts (one text for the longest rally).</summary>
    public string playerText { get; private set; } = "";
    public string opponentText { get; private set; } = "";

    /// <summary>The speed unit's caption of the fastest-serve panel ("Fastest serve (km/h)").</summary>
    public string unitText { get; private set; } = "";

    public void OnStepSimulated(MatchSimulator.StepLog step)
    {
        if (!m_InitDefaultSpeedServe)
        {
            m_InitDefaultSpeedServe = true;
            PersistentData.Instance.FastestServePlayer = DrawFastestServe(true);
            PersistentData.Instance.FastestServeOpponent = DrawFastestServe(false);
        }
        m_StepLog = step;
        m_CountedOutdated = true;
        if (step.matchLog.hasAWinner)
            return;
        int chance = ShowProbability(step);
        bool wanted = random().Range(0, 100) < chance;
        if (!wanted || isDisplaying)
            return;
        MatchStatDefinition[] definitions = configuration()?.m_MatchStatDefinitionObject?.definitions ?? [];
        HashSet<string> shown = m_ShownInMatch;
        shown.Clear();
        foreach ((string id, int times) in m_DisplayedStatsTracker)
        {
            if (times > 0)
                shown.Add(id);
        }
        if (MatchStatRules.DrawStatistic(definitions, m_PreviousDefinition, shown, random()) is not { } definition)
            return;
        numberOfMatchStatsdisplayed++;
        m_PreviousDefinition = definition;
        m_TimeToDisplay = definition.timeToBeDisplayed;
        m_CooldownTime = definition.cooldown;
        ShowStat(definition.id);
        m_DisplayedStatsTracker[definition.id] = m_DisplayedStatsTracker.GetValueOrDefault(definition.id) + 1;
        isDisplaying = true;
        m_ShownAt = m_RealClock();
    }

    /// <summary>The chance in percent that a panel follows the step: 0 without configuration.</summary>
    public int ShowProbability(MatchSimulator.StepLog step)
        => MatchStatRules.PopupChance(configuration()?.m_MatchStatProbabilityObject?.definitions.FirstOrDefault(), step.matchLog.setLogs.Count,
            playerHandCount() == 0, numberOfMatchStatsdisplayed == 0);

    /// <summary>Each frame, with the engine's scaled frame time: dismissal, cooldown, and the live values every quarter second.</summary>
    public void Update(float scaledDeltaTime)
    {
        float now = m_RealClock();
        if (m_ShownAt >= 0f && now - m_ShownAt >= m_TimeToDisplay && m_Animator is not null)
        {
            m_Animator.SetTrigger(m_DismissTrigger);
            StopDisplay();
            m_DismissedAt = now;
        }
        if (m_StepLog?.matchLog is { hasAWinner: true } && (m_ShownAt >= 0f || m_RefreshStatEvent))
        {
            m_Animator?.SetTrigger(m_DismissTrigger);
            StopDisplay();
        }
        if (m_DismissedAt >= 0f && now - m_DismissedAt > m_CooldownTime)
        {
            isDisplaying = false;
            m_DismissedAt = -1f;
        }
        if (!m_RefreshStatEvent)
            return;
        m_TimerRefreshStatEvent += scaledDeltaTime;
        if (m_TimerRefreshStatEvent > m_CooldownRefreshStatEvent)
        {
            m_TimerRefreshStatEvent = 0f;
            if (m_CountedOutdated && m_CountedInProgress is { } counted)
                WriteCountedTexts(counted);
        }
    }

    /// <summary>After the final point no panel is shown any more.</summary>
    public bool matchOver => m_StepLog?.matchLog is { hasAWinner: true };

    private void StopDisplay()
    {
        m_ShownAt = -1f;
        m_RefreshStatEvent = false;
        m_statEventInProgress = "";
        m_CountedInProgress = null;
    }

    private void ShowStat(string id)
    {
        if (m_Animator is null)
            return;
        m_Animator.SetTrigger(m_ShowTrigger);
        m_RefreshStatEvent = true;
        m_TimerRefreshStatEvent = 0f;
        m_statEventInProgress = id;
        m_CountedInProgress = null;
        m_CountedFigures = null;
        if (!Enum.TryParse(id, out MatchStatId stat))
        {
            playerText = opponentText = "";
            return;
        }
        if (stat >= MatchStatId.ID_STAT_BREAK_POINT)
            m_CountedInProgress = stat;
        switch (stat)
        {
            case MatchStatId.ID_STAT_FASTEST_SERVE:
                float player = DrawFastestServe(true), opponent = DrawFastestServe(false);
                PersistentData.Instance.FastestServePlayer = player;
                PersistentData.Instance.FastestServeOpponent = opponent;
                int shown = RoundHalfEven(player);
                AchievementsManager.Instance.RefreshProgress(VelmoraAchievement.AchievementValidationGroup.ServeSpeed, shown);
                unitText = PlayerHelpers.GetMeasurementOfSpeedDuringMatch();
                playerText = player < 0f ? "–" : PlayerHelpers.ConvertSpeedInMphByUserLanguage(shown).ToString(CultureInfo.InvariantCulture);
                opponentText = opponent < 0f ? "–" : PlayerHelpers.ConvertSpeedInMphByUserLanguage(RoundHalfEven(opponent)).ToString(CultureInfo.InvariantCulture);
                m_Animator.SetTrigger(m_FastestServeTrigger);
                break;
            case MatchStatId.ID_STAT_LONGEST_RALLY:
                playerText = LongestRally().ToString(CultureInfo.InvariantCulture);
                opponentText = "";
                m_Animator.SetTrigger(m_LongestRallyTrigger);
                break;
            default:
                WriteCountedTexts(stat);
                m_Animator.SetTrigger(stat switch
                {
                    MatchStatId.ID_STAT_BREAK_POINT => m_BreakPointTrigger,
                    MatchStatId.ID_STAT_ACES => m_AcesTrigger,
                    MatchStatId.ID_STAT_DOUBLE_FAULTS => m_DoubleFaultsTrigger,
                    _ => m_PrecentFirstServeTrigger,
                });
                break;
        }
    }

    /// <summary>
    /// A side's fastest serve in km/h, one decimal: a value from its skill, the configured range and a random spread,
    /// drawn until it beats the side's previous fastest serve; after <see cref="MaxServeDraws"/> draws that don't,
    /// the previous + 0.1. -1 for a side without a participant or without configuration.
    /// </summary>
    public float DrawFastestServe(bool forPlayer)
    {
        (PlayerProfile? player, _, PlayerProfile? opponent, _) = sides();
        PlayerProfile? profile = forPlayer ? player : opponent;
        if (profile is null || configuration()?.m_FastestServeComputationVariableObject?.definitions.FirstOrDefault() is not { } variables)
            return -1f;
        float skill = forPlayer ? PlayerServeSkill(profile, variables) : LevelOf(profile);
        float previous = forPlayer ? m_PreviousFastestServePlayer : m_PreviousFastestServeOpponent;
        float value = NextFastestServe(variables, skill, previous, random());
        if (forPlayer)
            m_PreviousFastestServePlayer = value;
        else
            m_PreviousFastestServeOpponent = value;
        return value;
    }

    /// <summary>The draw of one fastest serve that must beat <paramref name="previous"/>, bounded in attempts.</summary>
    public static float NextFastestServe(FastestServeComputationVariable variables, float skill, float previous, IRandomDraw random)
    {
        float step = (variables.maxServe - variables.minServe) / 75f;
        float baseValue = variables.minServe - 25f * step;
        for (int attempt = 0; attempt < MaxServeDraws; attempt++)
        {
            float value = baseValue + step * skill + random.Range(0f, 1f) * 2f * variables.randomRange - variables.randomRange;
            float rounded = (float)Math.Round(value, 1, MidpointRounding.ToEven);
            if (rounded > previous)
                return rounded;
        }
        return (float)Math.Round(previous + 0.1f, 1, MidpointRounding.ToEven);
    }

    private static float PlayerServeSkill(PlayerProfile profile, FastestServeComputationVariable variables)
    {
        int weights = variables.serveWeight + variables.powerWeight;
        if (weights == 0 || profile.skills is not { } skills)
            return 0f;
        return (skills[SkillType.Power] * variables.powerWeight + skills[SkillType.Serve] * variables.serveWeight) / weights;
    }

    /// <summary>The longest rally shown: the configured ranges' draws for the surface, the level gap and the cards used; never below the last + 1.</summary>
    public int LongestRally()
    {
        (PlayerProfile? player, _, PlayerProfile? opponent, _) = sides();
        LongestRallyComputationVariable[] records = configuration()?.m_LongestRallyComputationVariableObject?.definitions ?? [];
        float gap = Math.Abs(LevelOf(player) - LevelOf(opponent));
        int sum = RallySum(records, surfaceId(), gap, playerCardsUsed().ToList(), random());
        if (sum < m_PreviousLongestRally)
            return m_PreviousLongestRally + 1;
        m_PreviousLongestRally = sum;
        return sum;
    }

    /// <summary>One draw in each record's range for the matching surface and level gap, and one per used card of the record's tactic.</summary>
    public static int RallySum(IEnumerable<LongestRallyComputationVariable> records, string? surface, float gap, List<string> cardsUsed, IRandomDraw random)
    {
        int sum = 0;
        foreach (LongestRallyComputationVariable record in records)
        {
            int draws = record.contextKey switch
            {
                1 => record.surfaceId == surface ? 1 : 0,
                2 => record.tlRangeMin <= gap && gap <= record.tlRangeMax ? 1 : 0,
                3 => Count(cardsUsed, record.tacticId),
                _ => 0,
            };
            for (int i = 0; i < draws; i++)
                sum += random.Range(record.rallyRangeMin, record.rallyRangeMax);
        }
        return sum;
    }

    private void WriteCountedTexts(MatchStatId id)
    {
        m_CountedOutdated = false;
        (_, int playerIndex, _, int opponentIndex) = sides();
        MatchLog? log = m_StepLog?.matchLog;
        ((int, int) player, (int, int) opponent) figures = (CountedFigures(log, id, playerIndex), CountedFigures(log, id, opponentIndex));
        if (m_CountedFigures == figures)
            return;
        m_CountedFigures = figures;
        playerText = CountedText(id, figures.player);
        opponentText = CountedText(id, figures.opponent);
    }

    // by a loop: a lambda naming the record would be a new closure for every record, whatever its kind
    private static int Count(List<string> cards, string? id)
    {
        int count = 0;
        foreach (string card in cards)
        {
            if (card == id)
                count++;
        }
        return count;
    }

    /// <summary>
    /// A side's tennis level as the panels read it, worked out the first time for each side: it stands for the match
    /// (the manager is made for one), and working it out makes a player context.
    /// </summary>
    private float LevelOf(PlayerProfile? profile)
    {
        if (profile is null)
            return 0f;
        for (int i = 0; i < m_Levels.Count; i++)
        {
            if (ReferenceEquals(m_Levels[i].profile, profile))
                return m_Levels[i].level;
        }
        float level = PlayerHelpers.GetPlayersTennisLevel(profile);
        m_Levels.Add((profile, level));
        return level;
    }

    /// <summary>
    /// A side's text from its two figures: break points won / played, aces, double faults, or the share of first serves
    /// in with one decimal ("0.0%" before the side's first serve).
    /// </summary>
    public static string CountedText(MatchStatId id, (int first, int second) figures)
    {
        switch (id)
        {
            case MatchStatId.ID_STAT_BREAK_POINT:
                return figures.first.ToString(CultureInfo.InvariantCulture) + "/" + figures.second.ToString(CultureInfo.InvariantCulture);
            case MatchStatId.ID_STAT_ACES:
            case MatchStatId.ID_STAT_DOUBLE_FAULTS:
                return figures.first.ToString(CultureInfo.InvariantCulture);
            case MatchStatId.ID_STAT_PERCENT_FIRST_SERVE:
                double share = figures.second == 0 ? 0.0 : Math.Round(figures.first * 100.0 / figures.second, 1, MidpointRounding.ToEven);
                return Numbers.Percent(share, 1);
            default:
                return "";
        }
    }

    /// <summary>
    /// The two figures of a side's counted text over every game of every set played so far: break points won and
    /// played, aces, double faults (each once), first serves won and played. Added counter by counter: nothing is made.
    /// </summary>
    public static (int first, int second) CountedFigures(MatchLog? log, MatchStatId id, int index)
    {
        if (log is null)
            return (0, 0);
        (PlayerStatistic.StatisticType first, PlayerStatistic.StatisticType second) = id switch
        {
            MatchStatId.ID_STAT_BREAK_POINT => (PlayerStatistic.StatisticType.BreakPointWon, PlayerStatistic.StatisticType.BreakPointPlayed),
            MatchStatId.ID_STAT_ACES => (PlayerStatistic.StatisticType.Ace, PlayerStatistic.StatisticType.Ace),
            MatchStatId.ID_STAT_DOUBLE_FAULTS => (PlayerStatistic.StatisticType.DoubleFault, PlayerStatistic.StatisticType.DoubleFault),
            _ => (PlayerStatistic.StatisticType.FirstServeWon, PlayerStatistic.StatisticType.FirstServe),
        };
        int firstSum = 0, secondSum = 0;
        foreach (SetLog set in log.setLogs)
        {
            foreach (GameLog game in set.gameLogs)
            {
                if (game.playerStatistics is not { } statistics)
                    continue;
                // two counters of one side and type in a game (a save may hold them) both count
                foreach (PlayerStatistic counter in statistics.WalkStatistics())
                {
                    if (counter.playerIndex != index)
                        continue;
                    if (counter.type == first)
                        firstSum += counter.value;
                    if (counter.type == second)
                        secondSum += counter.value;
                }
            }
        }
        return (firstSum, secondSum);
    }

    private static int RoundHalfEven(float value) => (int)Math.Round(value, MidpointRounding.ToEven);
}
