using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// Turns the starting definitions into non-playable profiles, one per <see cref="Next"/>, in list order, and
/// draws random newcomers (<see cref="GenerateNewPlayer"/>). <see cref="Next"/> draws nothing at random, so it
/// may run on the new-game generator's worker thread; the random operations run on the main thread.
/// </summary>
public sealed class NPCGenerator
{
    public const string DefaultAIBehaviour = "id_AgressiveBaseliner";

    /// <summary>Potential rank of a newcomer whose template has no entry for its age.</summary>
    public const int PotentialRankWithoutTemplate = 500;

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

    /// <summary>The attributes of a random newcomer, in the order they are drawn.</summary>
    public sealed class NewNPC
    {
        public int age = 16;
        public string firstName = "John";
        public string lastName = "Doe";
        public string countryCode = "FRA";
        /// <summary>Centimetres.</summary>
        public int height = 179;
        /// <summary>Kilograms.</summary>
        public int weight = 67;
        public PlayerProfile.PersonalInformation.BackHand backHand = PlayerProfile.PersonalInformation.BackHand.OneHanded;
        public PlayerProfile.PersonalInformation.MainHand mainHand = PlayerProfile.PersonalInformation.MainHand.Right;
        public string portraitSpriteId = "ID_PLAYER_PORTRAIT_2";
        public int potential = 580;
        public string playStyle = DefaultAIBehaviour;
        public int potentialRank = 420;
        public string potentialRankTemplate = "ID_TOP_500";
        public int retirementAge = 35;
        public List<PlayerBodyPart> bodyParts = new();
    }

    // generation weight of each AI behaviour: built once per run on first use, never rebuilt
    private static float[]? m_AiBehaviourWeights;

    private readonly Builder m_Builder;
    private int m_NextIndex = -1;

    private NPCGenerator(Builder builder) => m_Builder = builder;

    public int npcCount => m_Builder.m_InitialPlayerDefinitions?.Length ?? 0;
    public bool hasNext => m_NextIndex + 1 < npcCount;

    /// <summary>The number of profiles produced so far.</summary>
    public int currentIndex => m_NextIndex + 1;

    /// <summary>Share of the definitions produced, 0 to 1; 1 without definitions.</summary>
    public float progress => npcCount == 0 ? 1f : (float)(m_NextIndex + 1) / npcCount;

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
        // a copy each: a shared record would let one NPC's deck choice rewrite every other NPC's hand
        p.inventory = new ProtoSerializer().DeepClone(m_Builder.m_DefaultInventory);
        profile = p;
        definition = d;
        return true;
    }

    /// <summary>A random newcomer NPC with the given id, its own empty inventory, energy 100 and score 0.</summary>
    public static PlayerProfile GenerateNewPlayer(string newProfileId)
    {
        NewNPC drawn = GenerateNewNPC();
        var p = new PlayerProfile();
        p.id.id = newProfileId;
        p.id.type = ProfileType.NONPLAYABLE;
        p.personal.age = drawn.age;
        p.personal.firstName = drawn.firstName;
        p.personal.lastName = drawn.lastName;
        p.personal.countryCode = drawn.countryCode;
        p.personal.height = drawn.height;
        p.personal.weight = drawn.weight;
        p.personal.backHand = drawn.backHand;
        p.personal.mainHand = drawn.mainHand;
        p.personal.portraitSpriteId = drawn.portraitSpriteId;
        foreach (PlayerBodyPart part in drawn.bodyParts)
            p.personal.bodyPartsIds.Add(part.playerPortraitId);
        p.gameplay.energy = 100f;
        p.gameplay.score = 0;
        p.potential = drawn.potential;
        p.playStyle = drawn.playStyle;
        p.potentialRank = drawn.potentialRank;
        p.potentialRankTemplate = drawn.potentialRankTemplate;
        p.retirementAge = drawn.retirementAge;
        return p;
    }

    /// <summary>
    /// Draws every attribute of a newcomer from the NPC configuration, in a fixed order so that a seeded
    /// generator replays the same NPC; the defaults without a configuration.
    /// </summary>
    public static NewNPC GenerateNewNPC()
    {
        var npc = new NewNPC();
        NPCConfigurationObject? configuration = GameConfiguration.npcConfiguration;
        if (configuration == null)
        {
            PlatformLog.Error("Unable to find NPC Configuration");
            return npc;
        }
        npc.countryCode = configuration.profileCountryObject?.GetRandomCountry() ?? NpcTraitTables.DefaultCountry;
        int ethnicGroup = configuration.profileEthnicGroupsPerCountryObject?.GetRandomEthnicGroup(npc.countryCode) ?? 0;
        if (configuration.profileNameObject is { } names)
        {
            npc.firstName = names.GetRandomFirstName(npc.countryCode, ethnicGroup);
            npc.lastName = names.GetRandomLastName(npc.countryCode, ethnicGroup);
        }
        npc.height = configuration.profileHeightObject?.GetRandomHeight() ?? NpcTraitTables.DefaultHeight;
        npc.weight = configuration.profileWeightObject?.GetRandomWeight(npc.height) ?? NpcTraitTables.DefaultBodyWeight;
        if (configuration.profileCharacteristicsObject is { } characteristics)
        {
            npc.backHand = characteristics.GetRandomBackhand();
            npc.mainHand = characteristics.GetRandomMainhand();
        }
        npc.retirementAge = configuration.retirementAgeObject?.GetRandomRetirementAge() ?? NpcTraitTables.DefaultRetirementAge;
        npc.bodyParts = [.. GameConfiguration.playerPortraitObject?.GetRandomBodyParts(ethnicGroup).OfType<PlayerBodyPart>() ?? []];
        npc.playStyle = GetRandomAIBehaviour();
        RankingPotentialsNPCObject templates = configuration.rankingPotentialsNPCObject ?? new RankingPotentialsNPCObject();
        npc.potentialRankTemplate = templates.GetRandomRankingTemplate();
        npc.age = templates.GetRandomStartAge(npc.potentialRankTemplate);
        int potentialRank = templates.GeneratePotentialRank(npc.potentialRankTemplate, npc.age);
        npc.potentialRank = potentialRank == -1 ? PotentialRankWithoutTemplate : potentialRank;
        return npc;
    }

    /// <summary>A play style drawn by the behaviours' generation weights; "id_AgressiveBaseliner" without behaviours.</summary>
    public static string GetRandomAIBehaviour()
    {
        AIBehaviour[]? behaviours = GameConfiguration.aiBehaviours;
        InitWeights(behaviours);
        if (behaviours == null || behaviours.Length == 0 || m_AiBehaviourWeights == null)
            return DefaultAIBehaviour;
        int index = Helpers.RandomIn(m_AiBehaviourWeights);
        return index >= 0 && index < behaviours.Length ? behaviours[index].aiID : DefaultAIBehaviour;
    }

    /// <summary>Builds the play-style weights on first use only; nothing is built without behaviours.</summary>
    public static void InitWeights(AIBehaviour[]? behaviours)
    {
        if (m_AiBehaviourWeights != null || behaviours == null || behaviours.Length == 0)
            return;
        var weights = new float[behaviours.Length];
        for (int i = 0; i < behaviours.Length; i++)
            weights[i] = behaviours[i].npcGenerationWeight;
        m_AiBehaviourWeights = weights;
    }
}
