namespace DataModel;

public partial class PlayerProfileDB
{
    // id text to list position; never saved, built on first use
    private bool m_IsInitialized;
    private readonly Dictionary<string, int> m_NPCSIds = new();
    private readonly Dictionary<string, int> m_PCSIds = new();

    public int npcCount => npcs.Count;

    /// <summary>The managed player: the first playable profile, or null.</summary>
    public PlayerProfile? player => pcs.Count > 0 ? pcs[0] : null;

    public PlayerProfile? GetPlayerProfile(int index, ProfileType type)
    {
        var list = GetTargetList(type);
        if (list == null || index < 0 || index >= list.Count)
            return null;
        return list[index];
    }

    public PlayerProfile? GetPlayerProfile(PlayerProfileId? profileId)
        => profileId == null ? null : GetPlayerProfile(profileId.id, profileId.type);

    /// <summary>Lookup by id text; <see cref="ProfileType.NONE"/> looks among the playable profiles first, then the NPCs.</summary>
    public PlayerProfile? GetPlayerProfile(string profileId, ProfileType type)
    {
        EnsureInitialized();
        switch (type)
        {
            case ProfileType.NONPLAYABLE:
                return Find(profileId, m_NPCSIds, npcs);
            case ProfileType.PLAYABLE:
                return Find(profileId, m_PCSIds, pcs);
            case ProfileType.NONE:
                return Find(profileId, m_PCSIds, pcs) ?? Find(profileId, m_NPCSIds, npcs);
            default:
                return null;
        }
    }

    public List<PlayerProfile>? GetTargetList(ProfileType type) => type switch
    {
        ProfileType.NONPLAYABLE => npcs,
        ProfileType.PLAYABLE => pcs,
        _ => null,
    };

    /// <summary>Builds both id maps from the lists; a later position wins for an id stored twice.</summary>
    public void Initialize()
    {
        m_IsInitialized = true;
        m_NPCSIds.Clear();
        m_PCSIds.Clear();
        for (int p = 0; p < npcs.Count; p++)
            m_NPCSIds[npcs[p].id.id] = p;
        for (int p = 0; p < pcs.Count; p++)
            m_PCSIds[pcs[p].id.id] = p;
    }

    /// <summary>Replaces the stored profile of the same id and type in place, or appends the profile.</summary>
    public void AddOrUpdateProfile(PlayerProfile? profile)
    {
        if (profile == null)
            return;
        var (list, ids) = ListAndMapOf(profile.id.type);
        if (list == null || ids == null)
            return;
        // a table read from the save has no maps yet: build them first, or an update would append a duplicate
        EnsureInitialized();
        if (ids.TryGetValue(profile.id.id, out int position))
        {
            list[position] = profile;
            return;
        }
        list.Add(profile);
        ids[profile.id.id] = list.Count - 1;
    }

    /// <summary>
    /// Puts an NPC regenerated from its definition in place of the stored one, keeping the stored
    /// career state: gameplay, allotted potential rank, age and best rank.
    /// </summary>
    public void UpdateNPCProfileExceptGameplay(PlayerProfile? profile)
    {
        if (profile == null || profile.id.type != ProfileType.NONPLAYABLE)
            return;
        EnsureInitialized();
        if (!m_NPCSIds.TryGetValue(profile.id.id, out int position))
            return;
        var stored = npcs[position];
        profile.gameplay = stored.gameplay;
        if (stored.currentPotentialRank > 0)
            profile.currentPotentialRank = stored.currentPotentialRank;
        profile.personal.age = stored.personal.age;
        profile.maxRankAttained = PlayerProfile.BestRank(profile.maxRankAttained, stored.maxRankAttained);
        npcs[position] = profile;
    }

    /// <summary>"AIPlayerN" followed by the first number from the NPC count + 1 that no NPC uses.</summary>
    public string GenerateNewNPCId()
    {
        EnsureInitialized();
        int n = npcCount + 1;
        string candidate = "AIPlayerN" + n;
        while (m_NPCSIds.ContainsKey(candidate))
        {
            n++;
            candidate = "AIPlayerN" + n;
        }
        return candidate;
    }

    public void ReplaceEntries(List<PlayerProfile>? profiles, ProfileType type)
    {
        if (profiles == null)
            return;
        var list = GetTargetList(type);
        if (list != null)
        {
            list.Clear();
            list.AddRange(profiles);
        }
        m_IsInitialized = false;
    }

    private void EnsureInitialized()
    {
        if (!m_IsInitialized)
            Initialize();
    }

    private (List<PlayerProfile>? list, Dictionary<string, int>? ids) ListAndMapOf(ProfileType type) => type switch
    {
        ProfileType.NONPLAYABLE => (npcs, m_NPCSIds),
        ProfileType.PLAYABLE => (pcs, m_PCSIds),
        _ => (null, null),
    };

    private static PlayerProfile? Find(string profileId, Dictionary<string, int> ids, List<PlayerProfile> list)
        => ids.TryGetValue(profileId, out int position) ? list[position] : null;
}
