using _Game;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The tactic cards of one match: each side's hand from the engine's card controller, the cooldown before a
/// side's next card (in seconds scaled by the speed setting), and the cards in play, each taken back after its
/// duration plus one simulated step. A played card's effects reach the runner when it lands on the court (the
/// screen's cards in play tell it, <see cref="Land"/>); with no screen to show the flight, at once.
/// </summary>
public sealed partial class MatchCardPlay
{
    /// <summary>A card in play: whose it is and the steps it has left.</summary>
    public sealed class CardInPlay(MatchTacticCardClass card, PlayerProfileId owner, bool ownedByUser, int stepsLeft,
        DataModelView.TacticClass.ContextTriggered context)
    {
        public MatchTacticCardClass card { get; } = card;
        /// <summary>The context the card was played in: base, favourable or unfavourable.</summary>
        public DataModelView.TacticClass.ContextTriggered context { get; } = context;
        public PlayerProfileId owner { get; } = owner;
        public bool ownedByUser { get; } = ownedByUser;
        public int stepsLeft { get; set; } = stepsLeft;
        /// <summary>The steps the card had left when it was played.</summary>
        public int maxSteps { get; } = stepsLeft;
        /// <summary>The effects the card brings, until it lands and they reach the runner.</summary>
        public MatchGameplayFXs.StateFXArguments? pendingEffects { get; set; }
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
    }

    public IReadOnlyList<string> HandOf(PlayerProfileId? id) => m_Controller.GetPlayerHand(id)?.tacticCardsInHand ?? [];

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
    /// Plays a card of the side's hand: refused (false) while the side waits for its cooldown, is frozen, or does
    /// not hold the card. Its effects count from the next point; the other cards wait for its cooldown.
    /// </summary>
    public bool Play(PlayerProfileId? owner, string cardClassId)
    {
        if (owner is null || CooldownLeft(owner) > 0f || !HandOf(owner).Contains(cardClassId)
            || MatchTacticCard.GetTacticCardClass(cardClassId) is not { } card)
            return false;
        // the user's side is the bottom one: a test match between two computer players plays both
        bool user = m_Controller.GetPlayerProfile(ProfileType.PLAYABLE)?.id == owner;
        if (IsFrozen(user))
            return false;
        (DataModelView.TacticClass.ContextTriggered context, int duration) = ContextOf(card, owner);
        m_Controller.CardUsed(owner, card, duration);
        StartCooldown(owner, card.cooldown);
        if (owner.type == ProfileType.PLAYABLE)
        {
            SendTacticUsed(owner, card);
            if (context == DataModelView.TacticClass.ContextTriggered.Favorable)
                AchievementsManager.Instance.RefreshProgress(VelmoraAchievement.AchievementValidationGroup.PlayTacticsFavorableContext, 1);
        }
        var staffBonus = new CardUniqueBonusImpact(StaffTacticBonusAffectEnergy.None, StaffTacticBonusAffectTL.None);
        MatchGameplayFXs.StateFXArguments? effects = m_Controller.CreateCardEffect(card, user, false, m_Runner, staffBonus);
        if (user)
            uniqueBonus?.PlayerCardWithStaffBonusUsed(card.matchTacticCardClassId, staffBonus);
        var played = new CardInPlay(card, owner, user, duration + 1, context) { pendingEffects = effects };
        if (!commitsOnLanding)
            Land(played);
        m_InPlay.Add(played);
        m_Controller.PlayerPickNewCard(owner);
        SpendCard(owner, card.matchTacticCardClassId);
        AntiCheatMatchManager.StoreCurrentHand(owner.type, HandOf(owner));
        AntiCheatMatchManager.StoreNewTacticToConsume(owner.type, card.matchTacticCardClassId);
        onCardPlayed.Invoke(played);
        return true;
    }

    /// <summary>The card has landed on the court: its effects reach the runner, once.</summary>
    public void Land(CardInPlay card)
    {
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
    /// point ended the match every card in play is.
    /// </summary>
    public void OnStepSimulated(bool matchOver = false)
    {
        for (int i = m_InPlay.Count - 1; i >= 0; i--)
        {
            CardInPlay playing = m_InPlay[i];
            if (--playing.stepsLeft > 0 && !matchOver)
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
    public void FreezeHands(bool frozen) => handsFrozen = frozen;

    public bool handsFrozen { get; private set; }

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
