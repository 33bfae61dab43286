using _Game;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The tactic cards of one match: each side's hand from the engine's card controller, the cooldown before a
/// side's next card (in seconds scaled by the speed setting), and the cards in play, each taken back after its
/// duration plus one simulated step. A played card's effects are those of the moment it is played; they reach the
/// runner when it lands on the court (the screen's cards in play tell it, <see cref="Land"/>; with no screen to show
/// the flight, at once), and the landing fixes the rest: the context it meets there, its duration, the copy spent,
/// the cooldown, the draw of the next card, the analytics and the match record. While a card flies both hands wait.
/// </summary>
public sealed partial class MatchCardPlay
{
    /// <summary>A card in play: whose it is, whether it has landed, and the steps it has left once it has.</summary>
    public sealed class CardInPlay(MatchTacticCardClass card, PlayerProfileId owner, bool ownedByUser)
    {
        public MatchTacticCardClass card { get; } = card;
        /// <summary>The context the card met as it landed: base, favourable or unfavourable.</summary>
        public DataModelView.TacticClass.ContextTriggered context { get; private set; }
        public PlayerProfileId owner { get; } = owner;
        public bool ownedByUser { get; } = ownedByUser;
        public int stepsLeft { get; set; }
        /// <summary>The steps the card had left as it landed.</summary>
        public int maxSteps { get; private set; }
        /// <summary>Whether the card has landed on the court; before, it flies there and counts no step.</summary>
        public bool landed { get; private set; }
        /// <summary>The effects the card brings, until it lands and they reach the runner.</summary>
        public MatchGameplayFXs.StateFXArguments? pendingEffects { get; set; }

        /// <summary>Landed in <paramref name="landedIn"/>: it lasts its duration there, plus the step that takes it back.</summary>
        internal void SetLanded(DataModelView.TacticClass.ContextTriggered landedIn, int duration)
        {
            context = landedIn;
            stepsLeft = maxSteps = duration + 1;
            landed = true;
        }
    }

    /// <summary>Whether played cards wait for their landing (<see cref="Land"/>) to change the match; set by the screen that shows them fly.</summary>
    public bool commitsOnLanding { get; set; }

    private readonly MatchTacticCardsGameplayController m_Controller;
    private readonly SimulationRunner m_Runner;
    private readonly Func<float> m_Clock;
    private readonly Func<float> m_SpeedMultiplier;
    private readonly Dictionary<PlayerProfileId, float> m_ReadyAt = new();
    private readonly List<CardInPlay> m_InPlay = new();
    private readonly List<PlayerProfileId> m_CoolingDown = new();
    private readonly EngineEvent<PlayerProfileId> m_OnCooldownOver = new();
    private readonly Dictionary<PlayerProfile, DataModelView.PlayerProfile> m_SavedViews = new(ReferenceEqualityComparer.Instance);
    // each side's hand without its card in flight, written again while one flies
    private readonly Dictionary<PlayerProfileId, List<string>> m_Held = new();

    public MatchCardPlay(MatchTacticCardsGameplayController controller, SimulationRunner runner, Func<float> clock, Func<float> speedMultiplier)
    {
        m_Controller = controller;
        m_Runner = runner;
        m_Clock = clock;
        m_SpeedMultiplier = speedMultiplier;
    }

    public IReadOnlyList<CardInPlay> inPlay => m_InPlay;

    /// <summary>Hears of the player's cards played and ended, for the staff tactic bonus; none in tests without one.</summary>
    public UniqueBonusController? uniqueBonus { get; set; }

    /// <summary>Raised once with the side whose cooldown has just ended (checked by <see cref="Update"/>).</summary>
    public EngineEvent<PlayerProfileId> onCooldownOver => m_OnCooldownOver;

    /// <summary>Raised with the owner and the card of every card played, by the player or by the computer.</summary>
    public EngineEvent<CardInPlay> onCardPlayed { get; } = new();

    /// <summary>Raised with every card taken back when its steps have run out.</summary>
    public EngineEvent<CardInPlay> onCardDismissed { get; } = new();

    /// <summary>
    /// Deals both hands; the first card of a side can be played after its initial cooldown in seconds. A resumed
    /// match deals each side the hand it held (<paramref name="resumedHands"/>) instead of its deck; the save's decks
    /// stay as they are.
    /// </summary>
    public void Deal(IEnumerable<PlayerProfile> profiles, float playerCooldown, float opponentCooldown, AnticheatMatchInfos? resumedHands = null)
    {
        var swapped = new List<(List<string> deck, List<string> saved)>();
        foreach (PlayerProfile profile in profiles)
        {
            m_Controller.AddPlayer(profile);
            bool user = profile.id?.type == ProfileType.PLAYABLE;
            StartCooldown(profile.id!, user ? playerCooldown : opponentCooldown);
            PlayerProfile.Inventory inventory = profile.inventory;
            if (resumedHands is not null && inventory.equippedMatchTacticCardDeckIndex >= 0
                && inventory.equippedMatchTacticCardDeckIndex < inventory.matchTacticCardDecks.Count)
            {
                List<string> deck = inventory.matchTacticCardDecks[inventory.equippedMatchTacticCardDeckIndex].matchTacticCardIds;
                swapped.Add((deck, deck.ToList()));
                deck.Clear();
                deck.AddRange(resumedHands.SideOf(profile.id!.type).CurrentHand);
            }
        }
        m_Controller.GeneratePlayerHands();
        foreach ((List<string> deck, List<string> saved) in swapped)
        {
            deck.Clear();
            deck.AddRange(saved);
        }
        foreach (PlayerProfile profile in profiles)
            KeepHandToItsPlaces(profile.id);
    }

    /// <summary>
    /// A hand holds <see cref="AIMatchBehaviour.MaxCardsInHand"/> cards at most (a save may give more slots): more is
    /// logged with every card's id, and the cards past the fourth go back to the side's cards still to draw.
    /// </summary>
    private void KeepHandToItsPlaces(PlayerProfileId? side)
    {
        IReadOnlyList<string> hand = HandOf(side);
        if (hand.Count <= AIMatchBehaviour.MaxCardsInHand || m_Controller.GetPlayerHand(side) is not { } cards)
            return;
        var message = new System.Text.StringBuilder();
        message.Append(side!.type).Append(" has more than 4 cards in hand ").Append(hand.Count).Append(" \n");
        foreach (string id in hand)
            message.Append(id).Append(" / ");
        PlatformLog.Error(message.ToString());
        cards.ReturnToPool(AIMatchBehaviour.MaxCardsInHand);
    }

    public IReadOnlyList<string> HandOf(PlayerProfileId? id) => m_Controller.GetPlayerHand(id)?.tacticCardsInHand ?? [];

    /// <summary>The side's hand as its view shows it: a card flying to the court has left it, though it stays in the hand until it lands.</summary>
    public IReadOnlyList<string> HeldOf(PlayerProfileId? id)
    {
        IReadOnlyList<string> hand = HandOf(id);
        if (id is null || !cardFlying)
            return hand;
        if (!m_Held.TryGetValue(id, out List<string>? held))
            m_Held.Add(id, held = new List<string>(AIMatchBehaviour.MaxCardsInHand));
        held.Clear();
        for (int i = 0; i < hand.Count; i++)
        {
            if (!IsFlying(id, hand[i]))
                held.Add(hand[i]);
        }
        return held;
    }

    /// <summary>Whether a played card is on its way to the court: both hands wait until it lands.</summary>
    public bool cardFlying
    {
        get
        {
            for (int i = 0; i < m_InPlay.Count; i++)
            {
                if (!m_InPlay[i].landed)
                    return true;
            }
            return false;
        }
    }

    private bool IsFlying(PlayerProfileId owner, string cardClassId)
    {
        for (int i = 0; i < m_InPlay.Count; i++)
        {
            CardInPlay card = m_InPlay[i];
            if (!card.landed && card.owner == owner && card.card.matchTacticCardClassId == cardClassId)
                return true;
        }
        return false;
    }

    /// <summary>Every card the side holds or has still to draw, each once: what its views may show in this match.</summary>
    public IEnumerable<MatchTacticCardClass> CardsOf(PlayerProfileId? id)
    {
        foreach (string cardId in HandOf(id).Concat(PreviewsOf(id)).Distinct())
        {
            if (MatchTacticCard.GetTacticCardClass(cardId) is { } card)
                yield return card;
        }
    }

    /// <summary>The side's next cards, in the order they join the hand.</summary>
    public IReadOnlyList<string> PreviewsOf(PlayerProfileId? id) => m_Controller.GetPlayerHand(id)?.tacticCardsInPreview ?? [];

    /// <summary>Seconds before the side may play again; 0 when it may.</summary>
    public float CooldownLeft(PlayerProfileId? id)
        => id is not null && m_ReadyAt.TryGetValue(id, out float ready) ? Math.Max(0f, ready - m_Clock()) : 0f;

    /// <summary>Whether the side's hand is frozen by the other side's card.</summary>
    public bool IsFrozen(bool ownedByUser) => (ownedByUser ? m_Runner.PlayerFreezeEffectCount : m_Runner.NpcFreezeEffectCount) > 0;

    /// <summary>
    /// Plays a card of the side's hand: refused (false) while the side waits for its cooldown, is frozen, does not
    /// hold the card, or while a card flies to the court. Its effects are those of this moment; it changes the match
    /// when it lands (<see cref="Land"/>).
    /// </summary>
    public bool Play(PlayerProfileId? owner, string cardClassId)
    {
        if (owner is null || CooldownLeft(owner) > 0f || cardFlying || !HandOf(owner).Contains(cardClassId)
            || MatchTacticCard.GetTacticCardClass(cardClassId) is not { } card)
            return false;
        // the user's side is the bottom one: a test match between two computer players plays both
        bool user = m_Controller.GetPlayerProfile(ProfileType.PLAYABLE)?.id == owner;
        if (IsFrozen(user))
            return false;
        var staffBonus = new CardUniqueBonusImpact(StaffTacticBonusAffectEnergy.None, StaffTacticBonusAffectTL.None);
        MatchGameplayFXs.StateFXArguments? effects = m_Controller.CreateCardEffect(card, user, false, m_Runner, staffBonus);
        if (user)
            uniqueBonus?.PlayerCardWithStaffBonusUsed(card.matchTacticCardClassId, staffBonus);
        var played = new CardInPlay(card, owner, user) { pendingEffects = effects };
        m_InPlay.Add(played);
        if (!commitsOnLanding)
            Land(played);
        onCardPlayed.Invoke(played);
        return true;
    }

    /// <summary>
    /// The card has landed on the court, once: the context it meets now fixes its duration, the copy is spent, its
    /// use is recorded with the hand (which draws the next card) and its cooldown starts; then its effects reach the
    /// runner. The player's card is told to the analytics, and counts for the favourable-tactics achievement when it
    /// lands in its favourable context.
    /// </summary>
    public void Land(CardInPlay card)
    {
        if (card.landed)
            return;
        PlayerProfileId owner = card.owner;
        string id = card.card.matchTacticCardClassId;
        SpendCard(owner, id);
        // read before the card's own effects change the energies the context may look at
        (DataModelView.TacticClass.ContextTriggered context, int duration) = ContextOf(card.card, owner);
        m_Controller.CardUsed(owner, card.card, duration);
        card.SetLanded(context, duration);
        StartCooldown(owner, card.card.cooldown);
        if (owner.type == ProfileType.PLAYABLE)
        {
            SendTacticUsed(owner, card.card, context);
            if (context == DataModelView.TacticClass.ContextTriggered.Favorable)
                AchievementsManager.Instance.RefreshProgress(VelmoraAchievement.AchievementValidationGroup.PlayTacticsFavorableContext, 1);
        }
        m_Controller.PlayerPickNewCard(owner);
        // out of the hand the deciding set's picks keep: once its effect is over it may be offered there again
        FinalSetTacticManager.Instance.RemoveCurrentHand(id, owner.type);
        AntiCheatMatchManager.StoreCurrentHand(owner.type, HandOf(owner));
        AntiCheatMatchManager.StoreNewTacticToConsume(owner.type, id);
        MatchGameplayFXs.StateFXArguments? effects = card.pendingEffects;
        card.pendingEffects = null;
        Apply(effects);
    }

    /// <summary>The context the card meets now and the steps it lasts in it: the context's own duration, else the card's.</summary>
    private (DataModelView.TacticClass.ContextTriggered, int) ContextOf(MatchTacticCardClass card, PlayerProfileId owner)
    {
        if (DataModelView.TacticClass.GetById(card.matchTacticCardClassId) is not { } tactic)
            return (DataModelView.TacticClass.ContextTriggered.Base, card.duration);
        DataModelView.TacticClass.ContextTriggered context = tactic.GetContextTriggered(owner, m_Runner.GetFirstOtherPlayerProfile(owner)?.id, m_Runner, false);
        int duration = context switch
        {
            DataModelView.TacticClass.ContextTriggered.Favorable => card.favorableTrigger?.duration ?? card.duration,
            DataModelView.TacticClass.ContextTriggered.Unfavorable => card.unfavorableTrigger?.duration ?? card.duration,
            _ => card.duration,
        };
        return (context, duration);
    }

    /// <summary>
    /// A played card is used up: one copy leaves its owner's saved inventory, except in a practice match whose
    /// configuration keeps the cards.
    /// </summary>
    private void SpendCard(PlayerProfileId owner, string cardClassId)
    {
        PersistentData data = PersistentData.Instance;
        if (!SpendsCards(data.GrindingMatchStarted, data.IsGrindingMatchOneDeal, GameConfiguration.grindingTactics?.definitions.FirstOrDefault()))
            return;
        if (Game.currentGameState?.playerProfileDB.GetPlayerProfile(owner) is not { } saved)
            return;
        // one view a saved player for the match, made again when the save holds another record of him (a game loaded)
        if (!m_SavedViews.TryGetValue(saved, out DataModelView.PlayerProfile? view))
            m_SavedViews.Add(saved, view = new DataModelView.PlayerProfile(saved));
        view.inventory.ConsumeTactic(cardClassId, 1);
    }

    /// <summary>
    /// Whether a played card is used up: always outside a practice match; in one, by the practice rules of its kind
    /// (a one-match deal or a normal practice), 1 meaning the cards are spent.
    /// </summary>
    public static bool SpendsCards(bool practice, bool oneDeal, GrindingTactics? rules) =>
        !practice || (oneDeal ? rules?.grindingTacticsUseOneMatchDeal : rules?.grindingTacticsUseNormaMatch) == 1;

    /// <summary>Each frame: tells once about every side whose cooldown has run out.</summary>
    public void Update()
    {
        for (int i = m_CoolingDown.Count - 1; i >= 0; i--)
        {
            PlayerProfileId side = m_CoolingDown[i];
            if (CooldownLeft(side) > 0f)
                continue;
            m_CoolingDown.RemoveAt(i);
            m_OnCooldownOver.Invoke(side);
        }
    }

    private void StartCooldown(PlayerProfileId side, float seconds)
    {
        m_ReadyAt[side] = m_Clock() + m_SpeedMultiplier() * seconds;
        if (!m_CoolingDown.Contains(side))
            m_CoolingDown.Add(side);
    }

    /// <summary>
    /// After each simulated point: a card whose steps have run out is taken back and its effects undone; when the
    /// point ended the match every card in play is. A card still flying counts no step.
    /// </summary>
    public void OnStepSimulated(bool matchOver = false)
    {
        for (int i = m_InPlay.Count - 1; i >= 0; i--)
        {
            CardInPlay playing = m_InPlay[i];
            if (!matchOver && (!playing.landed || --playing.stepsLeft > 0))
                continue;
            m_InPlay.RemoveAt(i);
            // a card taken back before it landed has its effects first, so their end undoes what they did
            Land(playing);
            Apply(m_Controller.CreateCardEffect(playing.card, playing.ownedByUser, true, m_Runner));
            m_Controller.CardDismissed(playing.owner, playing.card);
            if (playing.ownedByUser)
                uniqueBonus?.PlayerCardEnded(playing.card.matchTacticCardClassId);
            onCardDismissed.Invoke(playing);
        }
    }

    /// <summary>Both hands are held while the player drags a card: the computer waits for him.</summary>
    public void FreezeHands(bool frozen) => m_HeldByHand = frozen;

    private bool m_HeldByHand;

    /// <summary>Whether both hands wait: a card held, a mental skill shown, or a card flying to the court.</summary>
    public bool handsFrozen => m_HeldByHand || cardFlying;

    private void Apply(MatchGameplayFXs.StateFXArguments? effects)
    {
        if (effects is null)
            return;
        // indexed, and the tables through their own enumerators: cards land every few points, and a foreach over the
        // read-only views would box an enumerator each
        IReadOnlyList<MatchGameplayFXs.TennisLevelOffset> offsets = effects.tennisLevelOffsets;
        for (int i = 0; i < offsets.Count; i++)
            m_Runner.AddPlayerTennisLevelModifier(offsets[i].playerId, offsets[i].offset, offsets[i].source);
        foreach ((PlayerProfileId player, int energy) in effects.usedEnergyEntries)
            m_Runner.AddEnergyDelta(player, energy);
        foreach ((PlayerProfileId player, bool freeze) in effects.freezeEffectEntries)
        {
            if (freeze)
                m_Runner.AddFreezeEffect(player, effects.m_DismissMode);
        }
        if (effects.commentId.Length > 0)
            onComment.Invoke((effects.commentIconId, effects.commentId));
    }
}
