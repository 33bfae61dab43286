using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The card hands of both participants of a match on screen, and the effects of their played cards. The
/// participants are only ever added: each match starts with a fresh controller. Main thread only.
/// </summary>
public sealed partial class MatchTacticCardsGameplayController : Component
{
    private readonly List<PlayerProfile> m_PlayerProfiles = new();
    private readonly List<PlayerHand> m_PlayerHands = new();

    /// <summary>Previews dealt with each hand.</summary>
    public int m_NumberOfPreviewedCards = 1;

    /// <summary>Raised when a card ends while the tutorial match is being played.</summary>
    public event Action? onFTUECardDropped;

    /// <summary>The user's hand: the first managed participant's; none when absent.</summary>
    public PlayerHand? playerHand => HandOf(GetPlayerProfile(ProfileType.PLAYABLE));

    /// <summary>The first computer participant's hand; none when absent.</summary>
    public PlayerHand? opponentHand => HandOf(GetPlayerProfile(ProfileType.NONPLAYABLE));

    public void AddPlayer(PlayerProfile profile)
    {
        m_PlayerProfiles.Add(profile);
        m_PlayerHands.Add(new PlayerHand());
    }

    /// <summary>Rebuilds every pool, hand and preview list from the equipped decks; running cards and cooldowns stay.</summary>
    public void GeneratePlayerHands()
    {
        for (int i = 0; i < m_PlayerProfiles.Count; i++)
        {
            m_PlayerHands[i].InitializeCardPool(m_PlayerProfiles[i], null);
            m_PlayerHands[i].GenerateHand(m_PlayerProfiles[i], m_NumberOfPreviewedCards);
        }
    }

    /// <summary>
    /// The first participant of that type; in a test match between two computer players the second participant (the
    /// bottom one) stands for the user and the first for the computer.
    /// </summary>
    public PlayerProfile? GetPlayerProfile(ProfileType type)
    {
        if (PersistentData.Instance.IsTestMatch && m_PlayerProfiles.Count == 2)
            return m_PlayerProfiles[type == ProfileType.PLAYABLE ? 1 : 0];
        // the hands are looked up before every step: plain loops, no closure per call
        foreach (PlayerProfile profile in m_PlayerProfiles)
        {
            if (profile.id?.type == type)
                return profile;
        }
        return null;
    }

    public int GetPlayerIndex(PlayerProfileId? playerId)
    {
        if (playerId is null)
            return -1;
        for (int i = 0; i < m_PlayerProfiles.Count; i++)
        {
            if (m_PlayerProfiles[i].id == playerId)
                return i;
        }
        return -1;
    }

    public PlayerHand? GetPlayerHand(PlayerProfileId? playerId) => GetPlayerHand(GetPlayerIndex(playerId));

    public PlayerHand? GetPlayerHand(int index) => index >= 0 && index < m_PlayerHands.Count ? m_PlayerHands[index] : null;

    /// <summary>Clears the list and copies the player's hand into it.</summary>
    public void GetPlayerHand(PlayerProfileId? playerId, List<string> list)
    {
        list.Clear();
        if (GetPlayerHand(playerId) is { } hand)
            list.AddRange(hand.tacticCardsInHand);
    }

    /// <summary>Clears the list and copies the player's previews into it.</summary>
    public void GetPlayerPreviewHand(PlayerProfileId? playerId, List<string> list)
    {
        list.Clear();
        if (GetPlayerHand(playerId) is { } hand)
            list.AddRange(hand.tacticCardsInPreview);
    }

    /// <summary>Records the landed card on the player's hand; the hand's cooldown date, or the lowest float for a non-participant.</summary>
    public float CardUsed(PlayerProfileId? playerId, MatchTacticCardClass card, int duration)
        => GetPlayerHand(playerId)?.PlayerCardUsed(card, duration) ?? float.MinValue;

    /// <summary>Records that the player's card has ended; the tutorial is told while it runs.</summary>
    public void CardDismissed(PlayerProfileId? playerId, MatchTacticCardClass card)
    {
        if (!PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.MatchCompleted, true))
            onFTUECardDropped?.Invoke();
        GetPlayerHand(playerId)?.PlayerCardDismissed(card);
    }

    public string PlayerPickNewCard(PlayerProfileId? playerId) => GetPlayerHand(playerId)?.PickNewCard() ?? "";

    /// <summary>
    /// The effect arguments of a card played (or ended, with <paramref name="dismiss"/>) by the user, when
    /// <paramref name="ownedByUser"/>, or by the opponent; the running card is recorded for the deciding-set pick.
    /// None when the match has no user and opponent pair.
    /// </summary>
    public MatchGameplayFXs.StateFXArguments? CreateCardEffect(MatchTacticCardClass? card, bool ownedByUser, bool dismiss, IMatchState? matchState,
        CardUniqueBonusImpact? staffBonus = null)
    {
        var arguments = new MatchGameplayFXs.StateFXArguments();
        return FillCardEffect(card, ownedByUser, dismiss, matchState, arguments, staffBonus) ? arguments : null;
    }

    /// <summary>
    /// As <see cref="CreateCardEffect"/>, into arguments the caller keeps from card to card (they are emptied first);
    /// false, leaving them empty, when that gives none.
    /// </summary>
    public bool FillCardEffect(MatchTacticCardClass? card, bool ownedByUser, bool dismiss, IMatchState? matchState,
        MatchGameplayFXs.StateFXArguments arguments, CardUniqueBonusImpact? staffBonus = null)
    {
        arguments.Clear();
        if (card is null || DataModelView.TacticClass.GetById(card.matchTacticCardClassId) is not { } tacticClass)
        {
            PlatformLog.Warning("Missing argument");
            return false;
        }
        PlayerProfile? user = GetPlayerProfile(ProfileType.PLAYABLE);
        PlayerProfile? opponent = null;
        foreach (PlayerProfile profile in m_PlayerProfiles)
        {
            if (profile != user)
            {
                opponent = profile;
                break;
            }
        }
        PlayerProfile? self = ownedByUser ? user : opponent;
        PlayerProfile? other = ownedByUser ? opponent : user;
        if (self?.id is null || other?.id is null)
            return false;
        // without a bonus record of the caller's there is no one to tell which effects the staff bonus raised
        tacticClass.Populate(self.id, other.id, matchState, arguments, staffBonus, dismiss, ownedByUser);
        if (dismiss)
            FinalSetTacticManager.Instance.RemoveCurrentCardsUsed(card.matchTacticCardClassId, self.id.type);
        else
            FinalSetTacticManager.Instance.AddCurrentCardsUsed(card.matchTacticCardClassId, self.id.type);
        arguments.m_DismissMode = dismiss;
        return true;
    }

    private PlayerHand? HandOf(PlayerProfile? profile) => profile is null ? null : m_PlayerHands[m_PlayerProfiles.IndexOf(profile)];
}
