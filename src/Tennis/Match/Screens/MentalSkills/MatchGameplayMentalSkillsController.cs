/*
 * Turns each simulated step into a list of skills in two stages: EvaluateRules asks the Evaluate_
 * methods which situations the step holds, then EvaluateSkills looks every found rule up in
 * RulesToSkills. OnEnable subscribes to the runner's step event, so OnStepSimulated drives this
 * path while the component is enabled. The evaluation methods are static and work only on the step
 * and the lists passed in, so they can be called without a runner. Instance state is limited to
 * the runner subscription, the two events and the cooldown dates, which SetCooldownForSkill
 * writes.
 */
using DataModel;
using Internal;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Watches every simulated point of the match on screen for the situations the mental skills answer (a break
/// conceded, a set lost, a winner, an ace...) and names the skill each concerns, for the player concerned. The
/// evaluation ends in the debug log: no skill is shown or applied to the match yet. The card hands listen to its
/// two events, which stop and allow card play around a skill on show.
/// </summary>
public sealed class MatchGameplayMentalSkillsController : Component
{
    public const string LogTag = "Simulation";

    public enum TriggerRule
    {
        PlayerConcedeBreak = 0,
        PlayerLoseSet = 1,
        PlayerMadeWinnerPoint = 2,
        PlayerMadeAce = 3,
        PlayerMadeUnforcedError = 4,
        PlayerMadeDoubleFault = 5,
        PlayerReceivedNegativePressure = 6,
        PlayerReceivedNegativeConcentration = 7,
    }

    /// <summary>
    /// The index is the player the rule is about, not always the point's winner: winners and aces
    /// name the winning side, while breaks, lost sets, unforced errors and double faults name the
    /// other one.
    /// </summary>
    public readonly struct TriggeredRule(int playerIndex, TriggerRule rule)
    {
        public readonly int m_PlayerIndex = playerIndex;
        public readonly TriggerRule m_Rule = rule;

        public int playerIndex => m_PlayerIndex;
        public TriggerRule rule => m_Rule;
    }

    public readonly struct TriggeredSkills(int playerIndex, SkillType skillType)
    {
        public readonly int m_PlayerIndex = playerIndex;
        public readonly SkillType m_SkillType = skillType;

        public int playerIndex => m_PlayerIndex;
        public SkillType skillType => m_SkillType;
    }

    public sealed class SkillTriggeredEvent : EngineEvent<TriggeredSkills>;

    /// <summary>Which situations move which mental skill, walked in this order.</summary>
    public static readonly IReadOnlyList<KeyValuePair<TriggerRule[], SkillType>> RulesToSkills =
    [
        new([TriggerRule.PlayerConcedeBreak, TriggerRule.PlayerLoseSet], SkillType.FightingSpirit),
        new([TriggerRule.PlayerMadeAce, TriggerRule.PlayerMadeWinnerPoint], SkillType.Momentum),
        new([TriggerRule.PlayerReceivedNegativeConcentration], SkillType.Focus),
        new([TriggerRule.PlayerReceivedNegativePressure], SkillType.PressureControl),
    ];

    private readonly SkillTriggeredEvent m_OnSkillTriggered = new();
    private readonly SkillTriggeredEvent m_OnSkillCompleted = new();
    private readonly Dictionary<PlayerProfileId, int> m_MentalSkillStartSimulatedDates = new();
    /// <summary>
    /// One delegate is kept for the component's lifetime, so subscribing and unsubscribing pass the
    /// same object.
    /// </summary>
    private readonly Action<MatchSimulator.StepLog> m_OnStep;
    public SimulationRunner? m_SimulationRunner;
    /// <summary>
    /// The runner actually listened to. The public m_SimulationRunner can be reassigned while
    /// enabled, and the listener must still come off the runner it was added to.
    /// </summary>
    private SimulationRunner? m_Subscribed;

    public MatchGameplayMentalSkillsController() => m_OnStep = OnStepSimulated;

    public SkillTriggeredEvent onSkillTriggered => m_OnSkillTriggered;
    public SkillTriggeredEvent onSkillCompleted => m_OnSkillCompleted;

    /// <summary>The step date each player's mental skill last started at (its cooldown start).</summary>
    public IReadOnlyDictionary<PlayerProfileId, int> mentalSkillStartSimulatedDates => m_MentalSkillStartSimulatedDates;

    protected override void OnEnable()
    {
        // A runner assigned beforehand is kept; the scene is searched only when there is none. If
        // the search finds nothing, the component stays unsubscribed until it is next enabled.
        if (!m_SimulationRunner)
            m_SimulationRunner = GameObject.FindAnyObjectByType<SimulationRunner>();
        if (m_SimulationRunner is null)
            return;
        m_Subscribed = m_SimulationRunner;
        m_Subscribed.onStepSimulated.AddListener(m_OnStep);
    }

    protected override void OnDisable()
    {
        m_Subscribed?.onStepSimulated.RemoveListener(m_OnStep);
        m_Subscribed = null;
    }

    public void OnStepSimulated(MatchSimulator.StepLog step)
    {
        if (!m_SimulationRunner)
        {
            PlatformLog.Warning("Missing SimulationRunner or MatchGameplayFXs");
            return;
        }
        // The list is borrowed from the pool for this call only, so nothing may keep a reference
        // to it after the release below.
        List<TriggeredSkills> skills = ListPool<TriggeredSkills>.Get();
        EvaluateTriggeredSkills(step, skills);
        ListPool<TriggeredSkills>.Release(skills);
    }

    public static void EvaluateTriggeredSkills(MatchSimulator.StepLog step, List<TriggeredSkills> skills)
    {
        // Whatever the caller's list held is dropped here, because EvaluateSkills only appends.
        skills.Clear();
        List<TriggeredRule> rules = ListPool<TriggeredRule>.Get();
        EvaluateRules(step, rules);
        EvaluateSkills(rules, skills);
        ListPool<TriggeredRule>.Release(rules);
    }

    public static void EvaluateRules(MatchSimulator.StepLog step, List<TriggeredRule> rules)
    {
        // The order of these calls is the order of the rules in the list, and so of the skills
        // derived from them. A step may satisfy several rules at once.
        rules.Clear();
        Evaluate_PlayerConcedeBreak(step, rules);
        Evaluate_PlayerLoseSet(step, rules);
        Evaluate_PlayerMadeWinnerPoint(step, rules);
        Evaluate_PlayerMadeAce(step, rules);
        Evaluate_PlayerMadeUnforcedError(step, rules);
        Evaluate_PlayerMadeDoubleFault(step, rules);
    }

    /// <summary>
    /// Results are not merged. A player who loses the set on a conceded break brings two rules,
    /// both mapped to FightingSpirit, and so gets that skill twice in the list.
    /// </summary>
    public static void EvaluateSkills(List<TriggeredRule> rules, List<TriggeredSkills> skills)
    {
        foreach (TriggeredRule triggered in rules)
        {
            // by index: a foreach over the read-only list would box its enumerator on every point
            for (int i = 0; i < RulesToSkills.Count; i++)
            {
                (TriggerRule[] entry, SkillType skill) = RulesToSkills[i];
                // IndexOf gives -1 when the entry lacks the rule. PlayerMadeAce fails on entry 0
                // and matches entry 1, giving Momentum; PlayerMadeUnforcedError matches no entry
                // and adds nothing.
                if (entry.Length == 0 || Array.IndexOf(entry, triggered.rule) < 0)
                    continue;
                // formatted only when the line is written: a rule is found on most points
                if (LogManager.Writes(LogTag))
                    LogManager.DebugLog(string.Format("Mental Skill Rule found: {0}, player: {1}", triggered.rule, triggered.playerIndex), LogTag);
                skills.Add(new TriggeredSkills(triggered.playerIndex, skill));
                // The first matching entry wins, so a rule yields at most one skill even if a
                // later entry also lists it.
                break;
            }
        }
    }

    public static void Evaluate_PlayerConcedeBreak(MatchSimulator.StepLog step, List<TriggeredRule> rules)
    {
        // Both tests are needed: the flag alone does not say the game ended, and a finished game
        // alone does not say it was a break. The mask lets pointType carry other flags too. If
        // player 1 wins such a game, player 0 conceded the break.
        if (step.gameLog is { hasAWinner: true } game && step.pointLog is { } point && (point.pointType & PointLog.PointType.BreakPoint) == PointLog.PointType.BreakPoint)
            rules.Add(new TriggeredRule(CalculateOtherPlayer(game.winningPlayerIndex), TriggerRule.PlayerConcedeBreak));
    }

    public static void Evaluate_PlayerLoseSet(MatchSimulator.StepLog step, List<TriggeredRule> rules)
    {
        if (step.setLog is { hasAWinner: true } set)
            rules.Add(new TriggeredRule(CalculateOtherPlayer(set.winningPlayerIndex), TriggerRule.PlayerLoseSet));
    }

    public static void Evaluate_PlayerMadeWinnerPoint(MatchSimulator.StepLog step, List<TriggeredRule> rules)
    {
        // Matches by prefix, so any id that begins with "Winner" counts whatever follows; the
        // comparison is case-sensitive.
        if (step.pointLog is { } point && point.pointWonTypeId.StartsWith("Winner", StringComparison.Ordinal))
            rules.Add(new TriggeredRule(point.winningPlayerIndex, TriggerRule.PlayerMadeWinnerPoint));
    }

    public static void Evaluate_PlayerMadeAce(MatchSimulator.StepLog step, List<TriggeredRule> rules)
    {
        if (step.pointLog is { serviceResult: ServiceResult.Ace } point)
            rules.Add(new TriggeredRule(point.winningPlayerIndex, TriggerRule.PlayerMadeAce));
    }

    public static void Evaluate_PlayerMadeUnforcedError(MatchSimulator.StepLog step, List<TriggeredRule> rules)
    {
        // The point's winner did not make the error, so the rule goes to the other player.
        if (step.pointLog is { } point && point.pointWonTypeId.StartsWith("UnforcedError", StringComparison.Ordinal))
            rules.Add(new TriggeredRule(CalculateOtherPlayer(point.winningPlayerIndex), TriggerRule.PlayerMadeUnforcedError));
    }

    public static void Evaluate_PlayerMadeDoubleFault(MatchSimulator.StepLog step, List<TriggeredRule> rules)
    {
        if (step.pointLog is { serviceResult: ServiceResult.DoubleFault } point)
            rules.Add(new TriggeredRule(CalculateOtherPlayer(point.winningPlayerIndex), TriggerRule.PlayerMadeDoubleFault));
    }

    /// <summary>
    /// Meant for the two indices of a singles match: 0 gives 1 and 1 gives 0. Other values are not
    /// rejected; 2 gives 1.
    /// </summary>
    public static int CalculateOtherPlayer(int playerIndex) => (playerIndex + 1) % 2;

    /// <summary>Starts the player's mental-skill cooldown at the match's current step date.</summary>
    public void SetCooldownForSkill(PlayerProfileId? playerProfileId)
    {
        // Without a profile id or a runner the dates stay as they were. A later call for the same
        // player overwrites his earlier date.
        if (playerProfileId is not null && m_SimulationRunner)
            m_MentalSkillStartSimulatedDates[playerProfileId] = m_SimulationRunner!.simulatedStepDate;
    }

    /// <summary>A shown skill's display has ended: card play resumes.</summary>
    public void OnMentalSkillComplete(TriggeredSkills? shown)
    {
        // A null means there was no skill to finish, so listeners hear nothing.
        if (shown is { } skill)
            m_OnSkillCompleted.Invoke(skill);
    }
}
