using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The simpler card AI of the computer opponent: each time his cooldown ends he waits a random delay, then plays the
/// card of his hand that weighs most by the rules (<see cref="MatchTacticCardsAIRules"/>), exactly as a dropped card
/// is played. A play the hands refuse (a freeze, a card held or flying) is tried again after another delay.
/// </summary>
public sealed class MatchTacticCardsHandAI
{
    public const string PlayTrace = "MatchTacticCardsHandAI >>> ChoosAndPlayCard()";

    public float m_MinDelayBeforePlaying = 0.5f;
    public float m_MaxDelayBeforePlaying = 4f;

    private readonly SimulationRunner m_SimulationRunner;
    private readonly MatchCardPlay m_Hands;
    private readonly MatchTacticCardsAIRules? m_Rules;
    private readonly Func<float> m_Clock;
    private readonly Func<float, float, float> m_Random;
    // when the next play is due; none while no cooldown has ended since the last one
    private float? m_PlayAt;

    /// <param name="random">Draws a float in [min, max]: the game's random source unless a test gives its own.</param>
    public MatchTacticCardsHandAI(SimulationRunner runner, MatchCardPlay hands, MatchTacticCardsAIRules? rules, Func<float> clock,
        Func<float, float, float>? random = null)
    {
        m_SimulationRunner = runner;
        m_Hands = hands;
        m_Rules = rules;
        m_Clock = clock;
        m_Random = random ?? GlobalRandom.Range;
    }

    /// <summary>The delay before a play: <paramref name="seconds"/> every time.</summary>
    public void SetDelayBeforePlaying(float seconds) => m_MinDelayBeforePlaying = m_MaxDelayBeforePlaying = seconds;

    /// <summary>The delay before a play, drawn between the two values in either order, neither below 0.</summary>
    public void SetDelayBeforePlaying(float a, float b)
    {
        m_MinDelayBeforePlaying = Math.Max(0f, Math.Min(a, b));
        m_MaxDelayBeforePlaying = Math.Max(0f, Math.Max(a, b));
    }

    private PlayerProfileId? selfId => m_SimulationRunner.GetFirstProfileOf(ProfileType.NONPLAYABLE)?.id;

    /// <summary>Whether a play waits for its delay.</summary>
    public bool playPending => m_PlayAt is not null;

    public void Enable()
    {
        Disable();
        m_Hands.onCooldownOver.AddListener(OnCooldownOver);
    }

    public void Disable()
    {
        m_Hands.onCooldownOver.RemoveListener(OnCooldownOver);
        m_PlayAt = null;
    }

    private void OnCooldownOver(PlayerProfileId side)
    {
        if (side == selfId)
            ChooseAndPlayCardAfterRandomDelay();
    }

    /// <summary>A play after a delay drawn between the two delays, both included; none without rules.</summary>
    public void ChooseAndPlayCardAfterRandomDelay()
    {
        if (m_Rules is not null)
            ChooseAndPlayCardAfterDelay(m_Random(m_MinDelayBeforePlaying, m_MaxDelayBeforePlaying));
    }

    public void ChooseAndPlayCardAfterDelay(float seconds) => m_PlayAt = m_Clock() + seconds;

    /// <summary>Each frame: the play whose delay is over.</summary>
    public void Update()
    {
        if (m_PlayAt is not { } due || m_Clock() < due)
            return;
        m_PlayAt = null;
        if (!ChooseAndPlayCard())
            ChooseAndPlayCardAfterRandomDelay();
    }

    /// <summary>
    /// Plays the card the rules choose from the opponent's hand; false when the hand may not play now (frozen by the
    /// player's card, its cards off, the hands held or a card flying), true when it played or has nothing to play.
    /// </summary>
    public bool ChooseAndPlayCard()
    {
        // each play of the opponent is part of a normal match: a trace line, not a warning
        PlatformLog.Info(PlayTrace);
        if (selfId is not { } self || m_Rules is null)
            return true;
        if (m_SimulationRunner.NpcFreezeEffectCount > 0 || m_SimulationRunner.NpcDisabledTactics || m_Hands.handsFrozen)
            return false;
        PlayerProfileId? user = m_SimulationRunner.GetFirstProfileOf(ProfileType.PLAYABLE)?.id;
        return m_Rules.ChooseTacticCard(m_Hands.HandOf(self), m_SimulationRunner, user, self) is not { } card || m_Hands.Play(self, card);
    }
}
