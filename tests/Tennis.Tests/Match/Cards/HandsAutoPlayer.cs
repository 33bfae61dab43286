using _MatchTacticCard;
using DataModel;

namespace Tennis.Tests.MatchCards;

/// <summary>
/// Both sides' hands through a whole match: before each step each side plays the first card of its hand when
/// none of its cards runs; the card's effect lands at once (tennis-level offsets under their sources, whole
/// energy changes, as the effects layer commits them) and ends after its duration in steps. The benchmarks
/// play their matches with cards through it too.
/// </summary>
public sealed class HandsAutoPlayer
{
    private readonly MatchTacticCardsGameplayController m_Hands = new();
    private readonly Dictionary<PlayerProfileId, (MatchTacticCardClass card, int stepsLeft)> m_Running = new();
    private readonly List<PlayerProfileId> m_Sides = new();
    private readonly MatchGameplayFXs.StateFXArguments m_Effect = new();
    private readonly MatchSimulator m_Match;
    private readonly PlayerProfile m_User;
    private readonly PlayerProfile m_Opponent;
    private readonly bool m_AsOnScreen;

    /// <summary>
    /// Deals both hands; the user must be the managed player and the opponent a computer one. As on screen, each
    /// step is the managed player's (the unfinished-match record is written after every game); without, the
    /// engine alone plays.
    /// </summary>
    public HandsAutoPlayer(MatchSimulator match, PlayerProfile user, PlayerProfile opponent, bool asOnScreen = true)
    {
        m_Match = match;
        m_AsOnScreen = asOnScreen;
        m_User = user;
        m_Opponent = opponent;
        m_Hands.AddPlayer(user);
        m_Hands.AddPlayer(opponent);
        m_Hands.GeneratePlayerHands();
        FinalSetTacticManager.Instance.Reset();
    }

    /// <summary>Cards played so far, both sides together.</summary>
    public int cardsPlayed { get; private set; }

    /// <summary>One step of the match with the cards played before it and counted down after it.</summary>
    public void Next()
    {
        PlayCards(m_User.id, true);
        PlayCards(m_Opponent.id, false);
        m_Match.Next(-1f, -1f, false, -1, m_AsOnScreen);
        CountDown();
    }

    /// <summary>An equipped deck of these cards, with as many hand slots as the given number.</summary>
    public static PlayerProfile WithDeck(PlayerProfile player, int slots, params string[] cards)
    {
        player.inventory.numberOfCardSlots = slots;
        var deck = new MatchTacticCardDeck();
        deck.matchTacticCardIds.AddRange(cards);
        player.inventory.matchTacticCardDecks.Add(deck);
        player.inventory.equippedMatchTacticCardDeckIndex = 0;
        return player;
    }

    private void PlayCards(PlayerProfileId side, bool isUser)
    {
        MatchTacticCardsGameplayController.PlayerHand hand = m_Hands.GetPlayerHand(side)!;
        if (m_Running.TryGetValue(side, out var running) && running.stepsLeft > 0 || hand.tacticCardsInHand.Count == 0)
            return;
        MatchTacticCardClass card = MatchTacticCard.GetTacticCardClass(hand.tacticCardsInHand[0])!;
        Commit(m_Hands.FillCardEffect(card, isUser, false, m_Match, m_Effect));
        m_Hands.CardUsed(side, card, card.duration);
        // with its pool empty, the hand previews the running card again, so that it can come back once it ends
        hand.TryGenerateCardInPreview();
        m_Running[side] = (card, card.duration);
        cardsPlayed++;
    }

    private void CountDown()
    {
        m_Sides.Clear();
        m_Sides.AddRange(m_Running.Keys);
        foreach (PlayerProfileId side in m_Sides)
        {
            (MatchTacticCardClass card, int stepsLeft) = m_Running[side];
            if (stepsLeft <= 0)
                continue;
            m_Running[side] = (card, --stepsLeft);
            if (stepsLeft > 0 && m_Match.HasNext())
                continue;
            Commit(m_Hands.FillCardEffect(card, side.type == ProfileType.PLAYABLE, true, m_Match, m_Effect));
            m_Hands.CardDismissed(side, card);
            m_Hands.PlayerPickNewCard(side);
        }
    }

    /// <summary>Commits the effect filled into the kept arguments, as the effects layer does when the card lands.</summary>
    private void Commit(bool filled)
    {
        if (!filled)
            throw new InvalidOperationException("a card of the hands gave no effect");
        MatchGameplayFXs.StateFXArguments arguments = m_Effect;
        // indexed, and the energies through their table's own enumerator: a foreach over the read-only views would box
        // their enumerators at every card, which the benchmarks would count against the engine
        IReadOnlyList<MatchGameplayFXs.TennisLevelOffset> offsets = arguments.tennisLevelOffsets;
        for (int i = 0; i < offsets.Count; i++)
            m_Match.AddPlayerTennisLevelModifier(offsets[i].playerId, offsets[i].offset, offsets[i].source);
        foreach ((PlayerProfileId player, int energy) in arguments.usedEnergyEntries)
            m_Match.AddEnergyDelta(player, energy);
    }
}
