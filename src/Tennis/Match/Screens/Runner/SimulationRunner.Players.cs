using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

public sealed partial class SimulationRunner
{
    public int playerCount => m_ParticipantProfiles.Count;

    /// <summary>The first playable participant; none found: -1, or the last index in a test match.</summary>
    public int playerIndex
    {
        get
        {
            int index = GetPlayerIndexByType(ProfileType.PLAYABLE);
            return index < 0 && PersistentData.Instance.IsTestMatch ? m_ParticipantProfiles.Count - 1 : index;
        }
    }

    /// <summary>
    /// The team the screens show first and on the near side: the managed player's, whichever the draw gave him; team
    /// 0 when no participant is his (a test match).
    /// </summary>
    public static int NearTeam(List<TournamentMatch.Participant> participants)
    {
        foreach (TournamentMatch.Participant participant in participants)
        {
            if (participant.profileId?.type == ProfileType.PLAYABLE)
                return Math.Max(0, participant.teamId);
        }
        return 0;
    }

    public int playerTeamIndex => playerIndex >= 0 && playerIndex < m_Participants.Count ? m_Participants[playerIndex].teamId : -1;
    public int opponentIndex => GetPlayerIndexByType(ProfileType.NONPLAYABLE);

    public PlayerProfile? GetPlayerProfile(int index) => index >= 0 && index < m_ParticipantProfiles.Count ? m_ParticipantProfiles[index] : null;
    public PlayerProfile? GetPlayerProfile(PlayerProfileId? id) => GetPlayerProfile(GetPlayerIndexByProfile(id));
    public PlayerContext? GetPlayerContext(int index) => index >= 0 && index < m_ParticipantContexts.Count ? m_ParticipantContexts[index] : null;
    public PlayerProfile? GetFirstProfileOf(ProfileType type) => GetPlayerProfile(GetPlayerIndexByType(type));

    public PlayerProfile? GetFirstOtherPlayerProfile(PlayerProfileId? id)
    {
        foreach (PlayerProfile profile in m_ParticipantProfiles)
            if (profile.id != id)
                return profile;
        return null;
    }

    // the scoreboard asks for these on every point: plain loops, no closure over the argument each time
    public int GetPlayerIndexByType(ProfileType type)
    {
        for (int i = 0; i < m_ParticipantProfiles.Count; i++)
            if (m_ParticipantProfiles[i].id?.type == type)
                return i;
        return -1;
    }

    public int GetPlayerIndexByProfile(PlayerProfileId? id)
    {
        for (int i = 0; i < m_ParticipantProfiles.Count; i++)
            if (m_ParticipantProfiles[i].id == id)
                return i;
        return -1;
    }

    /// <summary>The tennis level participant <paramref name="index"/> shows now, his cards' modifiers included; 0 outside the list.</summary>
    public float GetParticipantTennisLevel(int index)
    {
        if (GetPlayerProfile(index) is not { } profile)
            return 0f;
        return Players.CalculateTennisLevel(GetSimulatedProfile(profile.id) ?? profile, GetPlayerContext(index),
            SimulationProperties.CONTEXT_TAGS_DISPLAYED_INC_TENNISLEVEL, SimulationProperties.CONTEXT_TAGS_DISPLAYED_EXC_TENNISLEVEL);
    }

    /// <summary>
    /// The tennis level a participant brings to the match, none of its modifiers counted: his skills as the match
    /// plays them (a computer opponent's are generated for it) on a fresh context of his profile, with the displayed
    /// level's tags when <paramref name="displayed"/>. 0 for a profile not in the match.
    /// </summary>
    public float GetTennisLevelBeforeMatch(PlayerProfile? profile, bool displayed)
    {
        if (profile is null || GetPlayerIndexByProfile(profile.id) < 0)
            return 0f;
        PlayerProfile played = GetSimulatedProfile(profile.id) ?? profile;
        var context = new PlayerContext(profile);
        return displayed
            ? Players.CalculateTennisLevel(played, context, SimulationProperties.CONTEXT_TAGS_DISPLAYED_INC_TENNISLEVEL, SimulationProperties.CONTEXT_TAGS_DISPLAYED_EXC_TENNISLEVEL)
            : Players.CalculateTennisLevel(played, context);
    }

    /// <summary>
    /// The score of the last simulated step as the analytics report it: the sets begun (0 while the current set has no
    /// game yet) and who leads, the managed player against the computer one; before the first step, 0 and the start.
    /// </summary>
    public (int score, string leading) GetScoreOfLastStep()
    {
        int player = GetPlayerIndexByType(ProfileType.PLAYABLE), opponent = GetPlayerIndexByType(ProfileType.NONPLAYABLE);
        return lastStepLog is { } step
            ? (PlayerHelpers.GetScoreFromStepLog(step), PlayerHelpers.GetLeadingFromStepLog(step, player, opponent))
            : (0, PlayerHelpers.GetLeadingFromMatchLog(null, player, opponent));
    }

    public float GetLastPlayerRallyWeight(PlayerProfileId? id) => m_Simulator?.GetLastPlayerRallyWeight(id) ?? 0f;

    public List<PlayerProfile> GetParticipantProfiles()
    {
        m_ParticipantProfilesClone.Clear();
        m_ParticipantProfilesClone.AddRange(m_ParticipantProfiles);
        return m_ParticipantProfilesClone;
    }

    /// <summary>The simulated copy of a participant (the opponent plays with generated skills and his own energy).</summary>
    public PlayerProfile? GetSimulatedProfile(PlayerProfileId? id) => m_Simulator?.GetPlayerProfile(id);

    public void AddPlayerTennisLevelModifier(PlayerProfileId? id, float offset, string source) => m_Simulator?.AddPlayerTennisLevelModifier(id, offset, source);
    public void AddEnergyDelta(PlayerProfileId? id, int delta) => m_Simulator?.AddEnergyDelta(id, delta);
    public void SetPlayerEnergyLevelInMatchSimulator(PlayerProfileId? id, float energy) => m_Simulator?.SetPlayerEnergyLevel(id, energy);

    /// <summary>
    /// A freeze put on a side's hand, or one lifted: its cards cannot be played while the side's count is above 0.
    /// The first freeze of the player's hand tells the screens through "PLAYERHAND_FROZEN".
    /// </summary>
    public void AddFreezeEffect(PlayerProfileId? id, bool dismiss)
    {
        if (m_Simulator is null || m_Simulator.GetPlayerIndex(id) < 0)
            return;
        // the user's side: the bottom player of a test match between two computer players
        bool playable = GetPlayerProfile(playerIndex)?.id == id;
        int count = playable ? PlayerFreezeEffectCount : NpcFreezeEffectCount;
        if (dismiss)
        {
            count = Math.Max(0, count - 1);
            if (count == 0)
                m_FreezeFeedback?.Invoke(playable, false);
        }
        else
        {
            if (count == 0)
            {
                m_FreezeFeedback?.Invoke(playable, true);
                if (playable)
                    GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_PLAYERHAND_FROZEN, true);
            }
            count++;
        }
        if (playable)
            PlayerFreezeEffectCount = count;
        else
            NpcFreezeEffectCount = count;
    }

    // the match state the tactic-card rules and the staff bonuses read
    public IPlayerProfileDB playerProfiles => m_Simulator!;
    public IPlayerContextDB playerContextsDB => m_Simulator!;
    public List<MatchKeyMoment> currentKeyMoments => m_currentKeyMoments;
    public PlayerProfileId? leadingPlayerId => m_Simulator?.leadingPlayerId;
    public string? surfaceId => m_Simulator?.builder.surfaceId;
    public int GetPlayerEnergyLevel(PlayerProfileId? id) => m_Simulator?.GetPlayerEnergyLevel(id) ?? 0;
    public bool HasPlayerLowTL(PlayerProfileId? id, bool withLastCardPut) => m_Simulator?.HasPlayerLowTL(id, withLastCardPut) ?? false;
    public bool HasPlayerHighTL(PlayerProfileId? id, bool withLastCardPut) => m_Simulator?.HasPlayerHighTL(id, withLastCardPut) ?? false;
}
