using DataModel;

namespace Tennis;

/// <summary>
/// The tactic cards of one match: each side's hand from the engine's card controller, the cooldown before a
/// side's next card (in seconds scaled by the speed setting), and the cards in play, each taken back after its
/// duration plus one simulated step. Effects reach the runner at once.
/// </summary>
public sealed partial class MatchCardPlay
{
    /// <summary>A card in play: whose it is and the steps it has left.</summary>
    public sealed class CardInPlay(MatchTacticCardClass card, PlayerProfileId owner, bool ownedByUser, int stepsLeft)
    {
        public MatchTacticCardClass card { get; } = card;
        public PlayerProfileId owner { get; } = owner;
        public bool ownedByUser { get; } = ownedByUser;
        public int stepsLeft { get; set; } = stepsLeft;
    }

    private readonly MatchTacticCardsGameplayController m_Controller;
    private readonly SimulationRunner m_Runner;
    private readonly Func<float> m_Clock;
    private readonly Func<float> m_SpeedMultiplier;
    private readonly Dictionary<PlayerProfileId, float> m_ReadyAt = new();
    private readonly List<CardInPlay> m_InPlay = new();

    public MatchCardPlay(MatchTacticCardsGameplayController controller, SimulationRunner runner, Func<float> clock, Func<float> speedMultiplier)
    {
        m_Controller = controller;
        m_Runner = runner;
        m_Clock = clock;
        m_SpeedMultiplier = speedMultiplier;
    }

    public IReadOnlyList<CardInPlay> inPlay => m_InPlay;

    /// <summary>Deals both hands; the first card of a side can be played after its initial cooldown in seconds.</summary>
    public void Deal(IEnumerable<PlayerProfile> profiles, float playerCooldown, float opponentCooldown)
    {
        foreach (PlayerProfile profile in profiles)
        {
            m_Controller.AddPlayer(profile);
            bool user = profile.id?.type == ProfileType.PLAYABLE;
            m_ReadyAt[profile.id!] = m_Clock() + m_SpeedMultiplier() * (user ? playerCooldown : opponentCooldown);
        }
        m_Controller.GeneratePlayerHands();
    }

    public IReadOnlyList<string> HandOf(PlayerProfileId? id) => m_Controller.GetPlayerHand(id)?.tacticCardsInHand ?? [];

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
        bool user = owner.type == ProfileType.PLAYABLE;
        if (IsFrozen(user))
            return false;
        m_Controller.CardUsed(owner, card, card.duration);
        m_ReadyAt[owner] = m_Clock() + m_SpeedMultiplier() * card.cooldown;
        if (user)
            SendTacticUsed(owner, card);
        Apply(m_Controller.CreateCardEffect(card, user, false, m_Runner));
        m_InPlay.Add(new CardInPlay(card, owner, user, card.duration + 1));
        m_Controller.PlayerPickNewCard(owner);
        return true;
    }

    /// <summary>After each simulated point: a card whose steps have run out is taken back and its effects undone.</summary>
    public void OnStepSimulated()
    {
        for (int i = m_InPlay.Count - 1; i >= 0; i--)
        {
            CardInPlay playing = m_InPlay[i];
            if (--playing.stepsLeft > 0)
                continue;
            m_InPlay.RemoveAt(i);
            Apply(m_Controller.CreateCardEffect(playing.card, playing.ownedByUser, true, m_Runner));
            m_Controller.CardDismissed(playing.owner, playing.card);
        }
    }

    private void Apply(MatchGameplayFXs.StateFXArguments? effects)
    {
        if (effects is null)
            return;
        foreach (MatchGameplayFXs.TennisLevelOffset offset in effects.tennisLevelOffsets)
            m_Runner.AddPlayerTennisLevelModifier(offset.playerId, offset.offset, offset.source);
        foreach ((PlayerProfileId player, int energy) in effects.usedEnergies)
            m_Runner.AddEnergyDelta(player, energy);
        foreach ((PlayerProfileId player, bool freeze) in effects.freezeEffects)
        {
            if (freeze)
                m_Runner.AddFreezeEffect(player, effects.m_DismissMode);
        }
    }
}
