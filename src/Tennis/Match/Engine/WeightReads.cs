namespace Tennis;

/// <summary>
/// What the weights of one draw look up, kept from one weight to the next: the player each tag names and each
/// player's modifiers passing the draw's filter. A draw weighs several definitions (the ways of winning a point,
/// the serve's outcomes) with the same tags and modifiers, so each is looked up once per draw; start a draw with
/// <see cref="Begin"/> and change no tag or modifier before it ends.
/// </summary>
internal sealed class WeightReads
{
    private const int KeptTags = 4;
    private const int KeptPlayers = 4;

    // the single weights of the public calculation, one after the other on a thread
    [ThreadStatic] private static WeightReads? s_OneWeight;

    private readonly string?[] m_Tags = new string?[KeptTags];
    private readonly int[] m_TagPlayers = new int[KeptTags];
    private readonly CombinedSkillModifiers?[] m_Combined = new CombinedSkillModifiers?[KeptPlayers];
    private IReadOnlyList<IReadOnlySet<string>>? m_PlayerTags;
    private int m_TagCount;

    public IReadOnlyList<string>? includedTags { get; private set; }
    public IReadOnlyList<string>? excludedTags { get; private set; }
    public PlayerContext.SkillWeightType skillWeightType { get; private set; }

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
        Array.Clear(m_Combined);
        return this;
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

    /// <summary>The modifiers of the player's context passing the draw's filter, combined per skill.</summary>
    public CombinedSkillModifiers Combined(int player, PlayerContext context)
    {
        if ((uint)player >= KeptPlayers)
            return context.GetCombinedModifiers(includedTags, excludedTags, skillWeightType);
        return m_Combined[player] ??= context.GetCombinedModifiers(includedTags, excludedTags, skillWeightType);
    }
}
