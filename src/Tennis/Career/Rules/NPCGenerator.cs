using DataModel;

namespace Tennis;

/// <summary>
/// Turns the starting definitions into non-playable profiles, one per <see cref="Next"/>, in list order.
/// Draws nothing at random, so it may run on the new-game generator's worker thread.
/// </summary>
public sealed class NPCGenerator
{
    public sealed class Builder
    {
        public NPCDefinition[]? m_InitialPlayerDefinitions;
        public PlayerProfile.Inventory m_DefaultInventory = new();

        public Builder SetInitialPlayerDefinitions(NPCDefinition[]? definitions)
        {
            m_InitialPlayerDefinitions = definitions;
            return this;
        }

        public Builder SetDefaultInventory(PlayerProfile.Inventory inventory)
        {
            m_DefaultInventory = inventory;
            return this;
        }

        public NPCGenerator Build() => new(this);
    }

    private readonly Builder m_Builder;
    private int m_NextIndex = -1;

    private NPCGenerator(Builder builder) => m_Builder = builder;

    public int npcCount => m_Builder.m_InitialPlayerDefinitions?.Length ?? 0;
    public bool hasNext => m_NextIndex + 1 < npcCount;

    public bool Next(out PlayerProfile? profile, out NPCDefinition? definition)
    {
        if (!hasNext)
        {
            profile = null;
            definition = null;
            return false;
        }
        m_NextIndex++;
        NPCDefinition d = m_Builder.m_InitialPlayerDefinitions![m_NextIndex];
        var p = new PlayerProfile();
        p.id.id = d.m_ID;
        p.id.type = ProfileType.NONPLAYABLE;
        p.personal.age = d.m_Age;
        p.personal.firstName = d.m_FirstName;
        p.personal.lastName = d.m_LastName;
        p.personal.countryCode = d.m_CountryCode;
        p.personal.height = d.m_Height;
        p.personal.weight = d.m_Weight;
        p.personal.backHand = d.m_Backhand;
        p.personal.mainHand = d.m_MainHand;
        p.personal.portraitSpriteId = d.m_PortraitSpriteId;
        p.gameplay.energy = d.m_Energy;
        p.potential = d.m_Potential;
        p.playStyle = d.m_PlayStyle;
        p.potentialRankTemplate = d.m_PotentialRankTemplate;
        p.potentialRank = d.m_PotentialRank;
        p.currentPotentialRank = d.m_PotentialRank;
        p.retirementAge = d.m_MinRetirementAge;
        p.maxRankAttained = d.m_MaxRankAttained;
        // every profile of one generator shares the default inventory record; the save stores one copy each
        p.inventory = m_Builder.m_DefaultInventory;
        profile = p;
        definition = d;
        return true;
    }
}
