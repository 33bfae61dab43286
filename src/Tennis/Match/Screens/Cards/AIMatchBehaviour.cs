using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The computer opponent's card play: every (buffer + 1)-th point it weighs a chance to play from its play style's
/// behaviour and the match (cards held, a better player in front, sets or games behind) and, once its cooldown has
/// ended, plays a card drawn by the weights of the cards' contextual behaviours, exactly as a dropped card is played.
/// </summary>
public sealed class AIMatchBehaviour
{
    public const string DefaultAIBehaviourID = "id_AgressiveBaseliner";
    public const int MaxCardsInHand = 4;

    public string m_DefaultAIBehaviourID = DefaultAIBehaviourID;
    public int m_NumSimulationStepsToWait = 5;
    public int m_NumSimulationStepsWaited;
    public float m_ModifiedProbabilityToPlayCard;

    private readonly SimulationRunner m_SimulationRunner;
    private readonly MatchCardPlay m_Hands;
    private readonly Func<int> m_PlayerHandCardLeft;
    private readonly Func<int, int, int> m_Random;
    private readonly bool m_UserSide;
    private AIBehaviour? m_AIBehaviour;
    private readonly List<string> m_Playable = new(MaxCardsInHand + 1);

    /// <param name="playerHandCardLeft">How many cards the other side holds.</param>
    /// <param name="random">Draws an integer in [min, max): the game's random source unless a test gives its own.</param>
    /// <param name="userSide">Plays the user's side instead of the computer opponent's: the bottom player of a test match
    /// between two computer players.</param>
    public AIMatchBehaviour(SimulationRunner runner, MatchCardPlay hands, Func<int> playerHandCardLeft, Func<int, int, int>? random = null,
        bool userSide = false)
    {
        m_SimulationRunner = runner;
        m_Hands = hands;
        m_PlayerHandCardLeft = playerHandCardLeft;
        m_Random = random ?? GlobalRandom.Range;
        m_UserSide = userSide;
    }

    /// <summary>The played side's cooldown has ended since it last started a play.</summary>
    public bool CoolDownOver { get; set; }

    private int selfIndex => m_UserSide ? m_SimulationRunner.playerIndex : m_SimulationRunner.opponentIndex;
    private int otherIndex => m_UserSide ? m_SimulationRunner.opponentIndex : m_SimulationRunner.playerIndex;
    private PlayerProfileId? selfId => m_SimulationRunner.GetPlayerProfile(selfIndex)?.id;

    /// <summary>Starts following the runner's points and the opponent's cooldown.</summary>
    public void Enable()
    {
        Disable();
        m_SimulationRunner.onStepSimulated.AddListener(OnStepSimulated);
        m_Hands.onCooldownOver.AddListener(OnCooldownOver);
    }

    public void Disable()
    {
        m_SimulationRunner.onStepSimulated.RemoveListener(OnStepSimulated);
        m_Hands.onCooldownOver.RemoveListener(OnCooldownOver);
    }

    public void OnCooldownOver(PlayerProfileId side)
    {
        if (side == selfId)
            CoolDownOver = true;
    }

    /// <summary>After each point: on every (buffer + 1)-th one, plays when the chance beats a draw in 0..99 and the cooldown is over.</summary>
    public void OnStepSimulated(MatchSimulator.StepLog step)
    {
        int index = AIBehaviourIndex();
        AIBehaviour[] behaviours = Behaviours();
        m_AIBehaviour = index < behaviours.Length ? behaviours[index] : null;
        m_NumSimulationStepsToWait = m_AIBehaviour?.buffer ?? m_NumSimulationStepsToWait;
        if (m_NumSimulationStepsWaited != m_NumSimulationStepsToWait)
        {
            m_NumSimulationStepsWaited++;
            return;
        }
        m_NumSimulationStepsWaited = 0;
        ComputeModifiedProbabilityToPlayCard(step);
        int draw = m_Random(0, 100);
        if (m_ModifiedProbabilityToPlayCard > draw && CoolDownOver)
        {
            CoolDownOver = false;
            ChooseAndPlayCard();
        }
    }

    private AIBehaviour[] Behaviours() => (m_SimulationRunner.configuration ?? GameConfiguration.instance)?.aiBehaviours ?? [];

    /// <summary>The behaviour of the opponent's play style: the first with that id, else the first one.</summary>
    public int AIBehaviourIndex()
    {
        string? style = m_DefaultAIBehaviourID;
        if (m_SimulationRunner.GetPlayerProfile(selfIndex) is { } self)
            style = self.playStyle;
        if (style is null)
            return 0;
        AIBehaviour[] behaviours = Behaviours();
        for (int i = 0; i < behaviours.Length; i++)
            if (behaviours[i] is { } b && b.aiID == style)
                return i;
        return 0;
    }

    /// <summary>The chance in percent to play at this decision.</summary>
    public float ComputeModifiedProbabilityToPlayCard(MatchSimulator.StepLog step)
    {
        AIBehaviour? b = m_AIBehaviour;
        float chance = b?.baseProbabilityOffset ?? 0;
        m_ModifiedProbabilityToPlayCard = chance;
        if (b is null)
            return chance;
        int held = m_Hands.HandOf(selfId).Count;
        if (held == 0)
            return chance;
        chance += held switch { 1 => b.oneTactics, 2 => b.twoTactics, 3 => b.threeTactics, 4 => b.fourTactics, _ => 0 };
        int player = otherIndex, opponent = selfIndex;
        if (player >= 0 && opponent >= 0 && m_SimulationRunner.GetParticipantTennisLevel(player) > m_SimulationRunner.GetParticipantTennisLevel(opponent))
            chance += b.lessTennisLevel;
        if (PlayerWonMoreSets(step.matchLog, OpponentTeam()))
            chance += b.loosingMatch;
        if (PlayerWonMoreGames(step.setLog, OpponentTeam()))
            chance += b.loosingSet;
        m_ModifiedProbabilityToPlayCard = chance;
        return chance;
    }

    private int OpponentTeam()
    {
        int index = selfIndex;
        return index >= 0 && index < m_SimulationRunner.participants.Count ? m_SimulationRunner.participants[index].teamId : index;
    }

    /// <summary>Whether the other side has won more of the finished sets than the computer; false in the first set.</summary>
    public static bool PlayerWonMoreSets(MatchLog? log, int computerTeam)
    {
        if (log?.setLogs is not { Count: > 1 } sets)
            return false;
        int balance = 0;
        foreach (SetLog set in sets)
            if (set.hasAWinner)
                balance += set.winningTeamIndex == computerTeam ? -1 : 1;
        return balance > 0;
    }

    /// <summary>Whether the other side has won more of the set's finished games than the computer; false in the first game.</summary>
    public static bool PlayerWonMoreGames(SetLog? log, int computerTeam)
    {
        if (log?.gameLogs is not { Count: > 1 } games)
            return false;
        int balance = 0;
        foreach (GameLog game in games)
            if (game.hasAWinner)
                balance += game.winningTeamIndex == computerTeam ? -1 : 1;
        return balance > 0;
    }

    /// <summary>
    /// Plays a card of the opponent's hand, unless it is frozen, its cards are off (the tutorial, or a test match
    /// played without tactic cards) or the player is holding a card; a hand held back tries again later.
    /// </summary>
    public void ChooseAndPlayCard()
    {
        if (selfId is not { } self)
            return;
        // a test match chosen without tactic cards: the computer keeps his
        if (PersistentData.Instance is { IsTestMatch: true, CanUseTactics: false })
            return;
        int frozen = m_UserSide ? m_SimulationRunner.PlayerFreezeEffectCount : m_SimulationRunner.NpcFreezeEffectCount;
        if (frozen > 0 || m_SimulationRunner.NpcDisabledTactics || m_Hands.handsFrozen)
        {
            CoolDownOver = true;
            return;
        }
        if (ChooseCard(PlayableCards(m_Hands.HandOf(self))) is { } card)
            m_Hands.Play(self, card);
    }

    /// <summary>
    /// The cards the computer may choose from: four at most (more is an error), and none that freezes the user's
    /// hand while the user holds no card.
    /// </summary>
    /// <remarks>The list is the behaviour's own, filled again at each call.</remarks>
    public List<string> PlayableCards(IReadOnlyList<string> hand)
    {
        List<string> cards = m_Playable;
        cards.Clear();
        for (int i = 0; i < hand.Count; i++)
            cards.Add(hand[i]);
        if (cards.Count > MaxCardsInHand)
        {
            PlatformLog.Error("ERROR : AI has more than 4 cards in hand");
            cards.RemoveRange(MaxCardsInHand, cards.Count - MaxCardsInHand);
        }
        if (cards.Count > 0 && m_PlayerHandCardLeft() == 0)
            cards.RemoveAll(id => MatchTacticCard.GetTacticCardClass(id)?.HasFreezeEffectOnOpponent() == true);
        return cards;
    }

    /// <summary>
    /// A card drawn by weight: each card holds the range [low, low + weight], the next one starting at the whole
    /// part of the previous upper bound plus 1; a draw in [0, last bound) picks the last card whose range holds it.
    /// </summary>
    public string? ChooseCard(IReadOnlyList<string>? cards)
    {
        if (cards is null || cards.Count == 0)
            return null;
        // a hand holds four cards at most
        Span<float> uppers = cards.Count <= 8 ? stackalloc float[cards.Count] : new float[cards.Count];
        Span<float> lows = cards.Count <= 8 ? stackalloc float[cards.Count] : new float[cards.Count];
        float upper = -1f;
        for (int i = 0; i < cards.Count; i++)
        {
            lows[i] = i == 0 ? 0f : (int)upper + 1;
            upper = lows[i] + GetTacticCardWeight(cards[i]);
            uppers[i] = upper;
        }
        int bound = (int)upper;
        int draw = bound > 0 ? m_Random(0, bound) : 0;
        string chosen = cards[0];
        for (int i = 0; i < cards.Count; i++)
        {
            if (lows[i] <= draw && draw <= uppers[i])
                chosen = cards[i];
        }
        return chosen;
    }

    /// <summary>The base weight of the card's contextual behaviour; 0 without one.</summary>
    public static float GetTacticCardWeight(string cardClassId)
        => MatchTacticCard.GetTacticCardClass(cardClassId)?.contextualBehaviourID is { Length: > 0 } id
            && DataModelView.TacticClass.GetContextualBehaviourByID(id) is { } behaviour ? behaviour.baseWeight : 0f;
}
