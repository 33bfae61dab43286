namespace Tennis;

/// <summary>
/// One player context's modifiers passing one tag filter, combined per skill (offsets and input offsets summed,
/// scales multiplied, in the modifiers' order), kept while the context holds the same modifiers at the same
/// versions. Every weight of a point reads several skills of each player through the same few filters, and the
/// modifiers change only now and then, so most reads are a comparison and an array read. The combination of all
/// passing modifiers but the last is kept too: the serve's impact is added last, refilled and taken out at every
/// point, and each of those steps then costs one modifier per skill, summed onto the same partial sums in the same
/// order as a full combination would.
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

    // every passing modifier combined, for the skills whose bit is set
    private Table m_All = new();

    // every passing modifier but the last combined, for the skills whose bit is set; made for the first modifier appended
    // to others, so that the many short-lived contexts of previews, read once, never pay for it
    private Table? m_AllButLast;

    public CombinedSkillModifiers(IReadOnlyList<string>? includedTags, IReadOnlyList<string>? excludedTags, PlayerContext.SkillWeightType skillWeightType)
    {
        CopyInto(includedTags, m_IncludedTags);
        CopyInto(excludedTags, m_ExcludedTags);
        m_SkillWeightType = skillWeightType;
    }

    /// <summary>The combined values of the skills whose bit is set; sized for the skills the game names, grown for a higher one.</summary>
    private sealed class Table
    {
        private const int FirstSize = 32;

        public float[] offsets = new float[FirstSize];
        public float[] scales = new float[FirstSize];
        public float[] inputOffsets = new float[FirstSize];
        public ulong skills;

        public void Set(int index, ulong bit, float offset, float scale, float inputOffset)
        {
            if (index >= offsets.Length)
            {
                Array.Resize(ref offsets, TableSize);
                Array.Resize(ref scales, TableSize);
                Array.Resize(ref inputOffsets, TableSize);
            }
            offsets[index] = offset;
            scales[index] = scale;
            inputOffsets[index] = inputOffset;
            skills |= bit;
        }
    }

    /// <summary>Whether this is the combination of that filter (no tags and an empty list filter alike).</summary>
    public bool IsFor(IReadOnlyList<string>? includedTags, IReadOnlyList<string>? excludedTags, PlayerContext.SkillWeightType skillWeightType)
        => m_SkillWeightType == skillWeightType && Same(m_IncludedTags, includedTags) && Same(m_ExcludedTags, excludedTags);

    /// <summary>
    /// Brings the combination up to date with the view: the passing modifiers are filtered again when the view holds
    /// other modifiers, and combined values are dropped only where the passing modifiers or their versions changed.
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
            Follow(m_Passing);
            return;
        }
        m_Modifiers.Clear();
        m_Versions.Clear();
        foreach (SkillsModifier modifier in view)
        {
            m_Modifiers.Add(modifier);
            m_Versions.Add(modifier.version);
        }
        m_NewPassing.Clear();
        context.GetModifiersPassing(m_NewPassing, m_IncludedTags, m_ExcludedTags, m_SkillWeightType);
        Follow(m_NewPassing);
        if (!ReferenceEquals(m_NewPassing, m_Passing))
            (m_Passing, m_NewPassing) = (m_NewPassing, m_Passing);
    }

    /// <summary>Keeps the sums still true of <paramref name="passing"/> (the modifiers passing now) and takes its versions.</summary>
    private void Follow(List<SkillsModifier> passing)
    {
        int kept = m_Passing.Count;
        int count = passing.Count;
        // the leading modifiers that are the same objects at the same versions as when summed
        int same = 0;
        while (same < kept && same < count && ReferenceEquals(m_Passing[same], passing[same]) && m_PassingVersions[same] == passing[same].version)
            same++;
        if (same == kept && count == kept)
            return;
        if (same == kept && count == kept + 1 && kept > 0)
        {
            // one appended to others: what summed them all is now the sum of all but the last
            (m_All, m_AllButLast) = (m_AllButLast ?? new Table(), m_All);
            m_All.skills = 0;
        }
        else if (same == count && count == kept - 1 && m_AllButLast is not null)
        {
            // the last taken out: the sum of all but the last is now the sum of all
            (m_All, m_AllButLast) = (m_AllButLast, m_All);
            m_AllButLast.skills = 0;
        }
        else if (same == kept - 1 && count == kept)
        {
            // the last changed or replaced
            m_All.skills = 0;
        }
        else
        {
            m_All.skills = 0;
            m_AllButLast?.skills = 0;
        }
        m_PassingVersions.Clear();
        foreach (SkillsModifier modifier in passing)
            m_PassingVersions.Add(modifier.version);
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
        Table all = m_All;
        ulong bit = 1UL << index;
        if ((all.skills & bit) == 0)
            Combine(skill, index, bit);
        offset = all.offsets[index];
        scale = all.scales[index];
        inputOffset = all.inputOffsets[index];
    }

    /// <summary>Sums the skill over every passing modifier, from the sum of all but the last (made first when missing), in the modifiers' order.</summary>
    private void Combine(DataModel.SkillType skill, int index, ulong bit)
    {
        int count = m_Passing.Count;
        float offset = 0f, scale = 1f, inputOffset = 0f;
        if (count > 1)
        {
            Table? allButLast = m_AllButLast;
            if (allButLast is not null && (allButLast.skills & bit) != 0)
            {
                offset = allButLast.offsets[index];
                scale = allButLast.scales[index];
                inputOffset = allButLast.inputOffsets[index];
            }
            else
            {
                for (int i = 0; i < count - 1; i++)
                    PlayerContext.Accumulate(m_Passing[i], skill, ref offset, ref scale, ref inputOffset);
                allButLast?.Set(index, bit, offset, scale, inputOffset);
            }
        }
        if (count > 0)
            PlayerContext.Accumulate(m_Passing[count - 1], skill, ref offset, ref scale, ref inputOffset);
        m_All.Set(index, bit, offset, scale, inputOffset);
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
        // the engine's filters are arrays: compared without going through the list interface for each tag
        if (tags is string[] array)
            return Same(kept, array);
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

    private static bool Same(List<string> kept, string[] tags)
    {
        if (kept.Count != tags.Length)
            return false;
        for (int i = 0; i < tags.Length; i++)
        {
            if (!string.Equals(kept[i], tags[i], StringComparison.Ordinal))
                return false;
        }
        return true;
    }
}
