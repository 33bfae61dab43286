using DataModel;

namespace Tennis;

/// <summary>
/// What the weights of one draw look up, kept from one weight to the next: the player each tag names, each
/// player's skills and tennis-level offset, and each player's modifiers passing the draw's filter. A draw weighs
/// several definitions (the ways of winning a point, the serve's outcomes) with the same tags and modifiers, so
/// each is looked up once per draw; start a draw with <see cref="Begin"/> and change no tag, player or modifier
/// before it ends. Skill values are read at every weight: they are not kept.
/// </summary>
internal sealed class WeightReads
{
    private const int KeptTags = 4;
    private const int KeptPlayers = 4;

    // the single weights of the public calculation, one after the other on a thread
    [ThreadStatic] private static WeightReads? s_OneWeight;

    private readonly string?[] m_Tags = new string?[KeptTags];
    private readonly int[] m_TagPlayers = new int[KeptTags];
    private readonly PlayerReads[] m_Players = new PlayerReads[KeptPlayers];
    private IReadOnlyList<IReadOnlySet<string>>? m_PlayerTags;
    private int m_TagCount;

    public IReadOnlyList<string>? includedTags { get; private set; }
    public IReadOnlyList<string>? excludedTags { get; private set; }
    public PlayerContext.SkillWeightType skillWeightType { get; private set; }

    /// <summary>What a weight reads of one player: his skills (null: he counts in no entry), his offset and his combined modifiers (null without context).</summary>
    public struct PlayerReads
    {
        public bool resolved;
        public Skills? skills;
        public float tennisLevelOffset;
        public CombinedSkillModifiers? combined;
    }

    /// <summary>Lookups for a single weight, in a scratch instance of the thread.</summary>
    public static WeightReads ForOneWeight(IReadOnlyList<IReadOnlySet<string>>? playerTags, IReadOnlyList<string>? includedTags,
        IReadOnlyList<string>? excludedTags, PlayerContext.SkillWeightType skillWeightType)
        => (s_OneWeight ??= new WeightReads()).Begin(playerTags, includedTags, excludedTags, skillWeightType);

    /// <summary>Forgets every lookup and takes the draw's tags and filter.</summary>
    public WeightReads Begin(IReadOnlyList<IReadOnlySet<string>>? playerTags, IReadOnlyList<string>? includedTags,
        IReadOnlyList<string>? excludedTags, PlayerContext.SkillWeightType skillWeightType)
    {
        m_PlayerTags = playerTags;
        this.includedTags = includedTags;
        this.excludedTags = excludedTags;
        this.skillWeightType = skillWeightType;
        m_TagCount = 0;
        Array.Clear(m_Tags);
        Array.Clear(m_Players);
        return this;
    }

    /// <summary>
    /// Answers <see cref="PlayerOf"/> for the tag without looking at the players' tags, for a tag the draw stands
    /// for without writing it (a player's own weight names him "Current"); call right after <see cref="Begin"/>.
    /// </summary>
    public void Assume(string tag, int player)
    {
        if (m_TagCount < KeptTags)
        {
            m_Tags[m_TagCount] = tag;
            m_TagPlayers[m_TagCount++] = player;
        }
    }

    /// <summary>The index of the first player carrying the tag, -1 for none (see <see cref="Helpers.IndexOf"/>).</summary>
    public int PlayerOf(string tag)
    {
        for (int t = 0; t < m_TagCount; t++)
        {
            if (string.Equals(m_Tags[t], tag, StringComparison.Ordinal))
                return m_TagPlayers[t];
        }
        int index = Helpers.IndexOf(m_PlayerTags, tag);
        if (m_TagCount < KeptTags)
        {
            m_Tags[m_TagCount] = tag;
            m_TagPlayers[m_TagCount++] = index;
        }
        return index;
    }

    /// <summary>
    /// What the weights read of player <paramref name="index"/> (a valid index of <paramref name="players"/>):
    /// looked up on the first read of the draw.
    /// </summary>
    public PlayerReads Player(int index, IReadOnlyList<PlayerProfile> players, IReadOnlyList<PlayerContext?>? playerContexts)
    {
        if ((uint)index < KeptPlayers && m_Players[index].resolved)
            return m_Players[index];
        PlayerProfile player = players[index];
        var reads = new PlayerReads
        {
            resolved = true,
            skills = player.skills,
            tennisLevelOffset = player.id?.type == ProfileType.PLAYABLE ? SkillCalculationHelper.m_OffsetToTennisLevel : 0f,
        };
        if (reads.skills is not null && playerContexts is not null && index < playerContexts.Count && playerContexts[index] is { } context)
            reads.combined = context.GetCombinedModifiers(includedTags, excludedTags, skillWeightType);
        if ((uint)index < KeptPlayers)
            m_Players[index] = reads;
        return reads;
    }
}
