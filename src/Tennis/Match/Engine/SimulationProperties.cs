/*
 * Gathers the text keys and tag lists that the engine's draws, modifiers and traces share, so that
 * writer and reader agree on the spelling. Player tags choose whose skills a weight entry reads,
 * context tags choose which modifiers count, and report prefixes label the weights in a trace. The
 * context tag lists are built from Step through StepToString, which ties a step's name to the
 * filter used for it. The lists are static arrays shared by all callers: readonly fixes the
 * reference, not the elements, so callers must not write to them.
 */
using DataModel;

namespace Tennis;

/// <summary>Names shared by the whole match engine: player tags, modifier sources and tags, trace prefixes, event ids.</summary>
public static class SimulationProperties
{
    /// <summary>
    /// Compared as text with the m_PlayerTag of weight entries. An entry whose tag finds no player
    /// is skipped by CalculateSkillWeight without an error, so a changed spelling would quietly
    /// lower or raise weights.
    /// </summary>
    public const string TAG_SERVER = "Server";
    public const string TAG_RECEIVER = "Receiver";
    public const string TAG_CURRENT = "Current";
    public const string TAG_OTHER = "Other";
    public const string TAG_WINNER = "Winner";
    public const string TAG_LOSER = "Loser";
    /// <summary>
    /// Not the same text as the step names "Serve" and "ServiceImpact"; the filter of a serve draw
    /// lists only "Serve".
    /// </summary>
    public const string TAG_SERVICE_MODIFIER = "Service";
    public const string TAG_ENERGY_MODIFIER = "Energy";
    public const string TAG_TRAINING_IMPACT_ONLY = "TrainingImpactOnly";
    public const string CONTEXT_TAG_RALLYWEIGHTBURST = "RallyWeightBurst";
    /// <summary>
    /// Same text as REPORT_PREFIX_BESTPLAYERBONUS, but this one identifies a modifier and the other
    /// labels a trace; they are separate constants and can change separately.
    /// </summary>
    public const string MODIFIERID_BEST_PLAYER_BONUS = "BestPlayerBonus";

    public const string REPORT_PREFIX_SERVE = "Serve";
    public const string REPORT_PREFIX_1STSERVEIMPACT = "1stServeImpact";
    public const string REPORT_PREFIX_2NDSERVEIMPACT = "2ndServeImpact";
    public const string REPORT_PREFIX_RALLY1STSERVE = "Rally1stServe";
    public const string REPORT_PREFIX_RALLY2NDSERVE = "Rally2ndServe";
    public const string REPORT_PREFIX_CONTEXTUALWEIGHT = "ContextualWeight";
    public const string REPORT_PREFIX_ONSERVE = "OnServe";
    public const string REPORT_PREFIX_ONRETURN = "OnReturn";
    public const string REPORT_PREFIX_TLRULECONSTANT = "TLRuleConstant";
    public const string REPORT_PREFIX_RAWWEIGHT = "RawWeight";
    public const string REPORT_PREFIX_RANDOMWEIGHT = "RandomWeight";
    /// <summary>
    /// CalculateSkillWeight adds the same names, such as "Overall", for every weight, so the prefix
    /// pushed around each call is what tells the ace, double fault and normal weights apart.
    /// </summary>
    public const string REPORT_PREFIX_ACE = "Ace";
    public const string REPORT_PREFIX_DOUBLEFAULT = "DoubleFault";
    public const string REPORT_PREFIX_NORMAL = "Normal";
    /// <summary>
    /// Pushed only after the first draw gives a serve in play, so the trace of an ace or a double
    /// fault has no first or second serve weights.
    /// </summary>
    public const string REPORT_PREFIX_FIRSTSERVE = "FirstServe";
    public const string REPORT_PREFIX_SECONDSERVE = "SecondServe";
    public const string REPORT_PREFIX_RALLY = "Rally";
    public const string REPORT_PREFIX_BESTPLAYERBONUS = "BestPlayerBonus";
    public const string REPORT_PREFIX_BESTPLAYERINDEX = "BestPlayerIndex";

    public const string EVENT_TYPE_ACE = "Ace";
    public const string EVENT_TYPE_DOUBLEFAULT = "DoubleFault";
    public const string EVENT_TYPE_MATCHPOINT = "MatchPoint";
    public const string EVENT_TYPE_DOUBLEMATCHPOINT = "DoubleMatchPoint";
    public const string EVENT_TYPE_TRIPLEMATCHPOINT = "TripleMatchPoint";
    public const string EVENT_TYPE_MATCHPOINTWON = "MatchPointWon";
    public const string EVENT_TYPE_DOUBLEMATCHPOINTWON = "DoubleMatchPointWon";
    public const string EVENT_TYPE_TRIPLEMATCHPOINTWON = "TripleMatchPointWon";
    /// <summary>
    /// The three set point names are spelled like the PointLog.PointType members that
    /// SetRulesSimulator chooses among by the point gap.
    /// </summary>
    public const string EVENT_TYPE_SETPOINT = "SetPoint";
    public const string EVENT_TYPE_DOUBLESETPOINT = "DoubleSetPoint";
    public const string EVENT_TYPE_TRIPLESETPOINT = "TripleSetPoint";
    public const string EVENT_TYPE_SETPOINTWON = "SetPointWon";
    public const string EVENT_TYPE_DOUBLESETPOINTWON = "DoubleSetPointWon";
    public const string EVENT_TYPE_TRIPLESETPOINTWON = "TripleSetPointWon";
    public const string EVENT_TYPE_GAMEPOINT = "GamePoint";
    public const string EVENT_TYPE_DOUBLEGAMEPOINT = "DoubleGamePoint";
    public const string EVENT_TYPE_TRIPLEGAMEPOINT = "TripleGamePoint";
    public const string EVENT_TYPE_GAMEPOINTWON = "GamePointWon";
    public const string EVENT_TYPE_DOUBLEGAMEPOINTWON = "DoubleGamePointWon";
    public const string EVENT_TYPE_TRIPLEGAMEPOINTWON = "TripleGamePointWon";
    public const string EVENT_TYPE_BREAKPOINT = "BreakPoint";
    public const string EVENT_TYPE_DOUBLEBREAKPOINT = "DoubleBreakPoint";
    public const string EVENT_TYPE_TRIPLEBREAKPOINT = "TripleBreakPoint";
    public const string EVENT_TYPE_BREAKPOINTWON = "BreakPointWon";
    public const string EVENT_TYPE_DOUBLEBREAKPOINTWON = "DoubleBreakPointWon";
    public const string EVENT_TYPE_TRIPLEBREAKPOINTWON = "TripleBreakPointWon";

    /// <summary>Modifier tags selecting what a serve reads.</summary>
    public static readonly string[] CONTEXT_TAGS_SIMULATED_SERVE = [StepToString(Step.Serve)];

    /// <summary>Modifier tags selecting what a rally reads.</summary>
    public static readonly string[] CONTEXT_TAGS_SIMULATED_RALLY = [StepToString(Step.Rally)];

    /// <summary>
    /// Holds "Rally" and "ServiceImpact" but leaves out "Serve".
    /// </summary>
    public static readonly string[] CONTEXT_TAGS_MATCH_STATES = [StepToString(Step.Rally), StepToString(Step.ServiceImpact)];

    /// <summary>The tags a displayed tennis level includes: those of the rally.</summary>
    public static readonly string[] CONTEXT_TAGS_DISPLAYED_INC_TENNISLEVEL = CONTEXT_TAGS_SIMULATED_RALLY;

    /// <summary>
    /// Written as a constant because this tag is not the name of a Step.
    /// </summary>
    public static readonly string[] CONTEXT_TAGS_DISPLAYED_EXC_TENNISLEVEL = [CONTEXT_TAG_RALLYWEIGHTBURST];

    /// <summary>The skills a tennis-level offset impacts: every skill but Endurance, Recovery and HardWorker.</summary>
    public static readonly SkillType[] TennisLevelImpactSkills =
    [
        SkillType.Backhand, SkillType.EagerForPlaying, SkillType.Explosiveness, SkillType.FightingSpirit,
        SkillType.Focus, SkillType.Footwork, SkillType.Forehand, SkillType.Momentum, SkillType.Power,
        SkillType.PressureControl, SkillType.Return, SkillType.Serve, SkillType.Speed, SkillType.Technique,
        SkillType.Volley,
    ];

    /// <summary>
    /// A new member also needs its own arm in StepToString; without one it turns into "Serve", and
    /// a filter built from it would select the serve's modifiers.
    /// </summary>
    public enum Step
    {
        /// <summary>
        /// Zero is also the value of an unset Step, which therefore gives the same name as the
        /// fallback of StepToString.
        /// </summary>
        Serve = 0,
        ServiceImpact = 1,
        Rally = 2,
    }

    /// <summary>The step's name; an unknown value gives "Serve".</summary>
    public static string StepToString(Step step) => step switch
    {
        Step.ServiceImpact => "ServiceImpact",
        Step.Rally => "Rally",
        _ => "Serve",
    };
}
