namespace Tennis;

/// <summary>
/// One player context's modifiers passing one tag filter, combined per skill (offsets and input offsets summed,
/// scales multiplied, in the modifiers' order), kept while the context holds the same modifiers at the same
/// versions. Every weight of a point reads several skills of each player through the same few filters, and the
/// modifiers change only now and then, so most reads are a comparison and an array read.
/// </summary>
internal sealed class CombinedSkillModifiers
{
    /// <summary>Skill types below this are kept; others are combined at each read.</summary>
    private const int TableSize = 64;

    private readonly List<string> m_IncludedTags = new();
    private readonly List<string> m_ExcludedTags = new();
    private readonly PlayerContext.SkillWeightType m_SkillWeightType;
    private readonly List<SkillsModifier> m_Modifiers = new();
    private readonly List<int> m_Versions = new();
    private List<SkillsModifier> m_Passing = new();
    private readonly List<int> m_PassingVersions = new();

    // the passing modifiers of a new view, compared with the ones combined before they take their place
    private List<SkillsModifier> m_NewPassing = new();
    private readonly float[] m_Offsets = new float[TableSize];
    private readonly float[] m_Scales = new float[TableSize];
    private readonly float[] m_InputOffsets = new float[TableSize];
    private ulong m_Combined;

    public CombinedSkillModifiers(IReadOnlyList<string>? includedTags, IReadOnlyList<string>? excludedTags, PlayerContext.SkillWeightType skillWeightType)
    {
        CopyInto(includedTags, m_IncludedTags);
        CopyInto(excludedTags, m_ExcludedTags);
        m_SkillWeightType = skillWeightType;
    }

    /// <summary>Whether this is the combination of that filter (no tags and an empty list filter alike).</summary>
    public bool IsFor(IReadOnlyList<string>? includedTags, IReadOnlyList<string>? excludedTags, PlayerContext.SkillWeightType skillWeightType)
        => m_SkillWeightType == skillWeightType && Same(m_IncludedTags, includedTags) && Same(m_ExcludedTags, excludedTags);

    /// <summary>
    /// Brings the combination up to date with the view: the passing modifiers are filtered again when the view holds
    /// other modifiers, and the combined values are computed again only when the passing modifiers or their versions
    /// changed (the serve's impact comes and goes at every point without passing a serve's filter).
    /// </summary>
    public void Refresh(List<SkillsModifier> view, PlayerContext context)
    {
        if (HoldsSameModifiers(view))
        {
            if (HoldsSameVersions(view))
                return;
            // the same modifiers with other entries: the ones passing the filter stay, as a modifier's tags are fixed
            for (int i = 0; i < view.Count; i++)
                m_Versions[i] = view[i].version;
        }
        else
        {
            m_Modifiers.Clear();
            m_Versions.Clear();
            foreach (SkillsModifier modifier in view)
            {
                m_Modifiers.Add(modifier);
                m_Versions.Add(modifier.version);
            }
            m_NewPassing.Clear();
            context.GetModifiersPassing(m_NewPassing, m_IncludedTags, m_ExcludedTags, m_SkillWeightType);
            if (!SameModifiers(m_NewPassing, m_Passing))
            {
                (m_Passing, m_NewPassing) = (m_NewPassing, m_Passing);
                m_PassingVersions.Clear();
                foreach (SkillsModifier modifier in m_Passing)
                    m_PassingVersions.Add(modifier.version);
                m_Combined = 0;
                return;
            }
        }
        // the same modifiers pass: the values computed so far hold unless one of them changed
        for (int i = 0; i < m_Passing.Count; i++)
        {
            int version = m_Passing[i].version;
            if (m_PassingVersions[i] != version)
            {
                m_PassingVersions[i] = version;
                m_Combined = 0;
            }
        }
    }

    /// <summary>The passing modifiers combined for the skill, computed on its first read.</summary>
    public void GetFor(DataModel.SkillType skill, out float offset, out float scale, out float inputOffset)
    {
        int index = (int)skill;
        if ((uint)index >= TableSize)
        {
            PlayerContext.CombineFor(m_Passing, skill, out offset, out scale, out inputOffset);
            return;
        }
        if ((m_Combined & (1UL << index)) == 0)
        {
            PlayerContext.CombineFor(m_Passing, skill, out m_Offsets[index], out m_Scales[index], out m_InputOffsets[index]);
            m_Combined |= 1UL << index;
        }
        offset = m_Offsets[index];
        scale = m_Scales[index];
        inputOffset = m_InputOffsets[index];
    }

    private bool HoldsSameModifiers(List<SkillsModifier> view) => SameModifiers(m_Modifiers, view);

    private static bool SameModifiers(List<SkillsModifier> kept, List<SkillsModifier> modifiers)
    {
        if (kept.Count != modifiers.Count)
            return false;
        for (int i = 0; i < modifiers.Count; i++)
        {
            if (!ReferenceEquals(kept[i], modifiers[i]))
                return false;
        }
        return true;
    }

    private bool HoldsSameVersions(List<SkillsModifier> view)
    {
        for (int i = 0; i < view.Count; i++)
        {
            if (m_Versions[i] != view[i].version)
                return false;
        }
        return true;
    }

    private static void CopyInto(IReadOnlyList<string>? tags, List<string> copy)
    {
        if (tags is null)
            return;
        for (int i = 0; i < tags.Count; i++)
            copy.Add(tags[i]);
    }

    private static bool Same(List<string> kept, IReadOnlyList<string>? tags)
    {
        int count = tags?.Count ?? 0;
        if (kept.Count != count)
            return false;
        for (int i = 0; i < count; i++)
        {
            if (!string.Equals(kept[i], tags![i], StringComparison.Ordinal))
                return false;
        }
        return true;
    }
}
