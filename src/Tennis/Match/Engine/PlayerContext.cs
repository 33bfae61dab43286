using DataModel;

namespace Tennis;

/// <summary>
/// One player's skill modifiers for a match or a preview of match strength. Modifiers whose source names a
/// training form the Base view; the others added through <see cref="AddSkillModifier"/> form the Additional
/// view; All holds every one. The context holds references: one modifier may sit in several contexts.
/// </summary>
public sealed partial class PlayerContext
{
    /// <summary>A source holding this text marks a training's modifier.</summary>
    private const string TrainingSourceMarker = "TRAINING";

    /// <summary>Tag filters whose combined modifiers are kept at once; the engine reads through four.</summary>
    private const int KeptCombinations = 8;

    public readonly List<SkillsModifier> m_SkillModifiers = new();
    public readonly List<SkillsModifier> m_BaseSkillModifiers = new();
    public readonly List<SkillsModifier> m_AdditionalSkillModifiers = new();
    public readonly Dictionary<TrainingCategory, float> m_BaseSkillWeight = new();

    // the modifiers combined per skill, one per tag filter a weight has read through, oldest first
    private readonly List<CombinedSkillModifiers> m_Combinations = new();
    private CombinedSkillModifiers? m_LastCombination;

    // made on the first level a match asks of this context
    private TennisLevelCache? m_TennisLevelCache;

    /// <summary>Which modifiers a calculation reads.</summary>
    public enum SkillWeightType
    {
        All = 0,
        Base = 1,
        Additional = 2,
    }

    public PlayerContext()
    {
    }

    /// <summary>The last tennis level computed in a match, with what it was computed from.</summary>
    internal TennisLevelCache tennisLevelCache => m_TennisLevelCache ??= new TennisLevelCache();

    /// <summary>Modifiers the engine took out of this context, kept to be added again rather than made anew.</summary>
    internal List<SkillsModifier> spareModifiers { get; } = new();

    /// <summary>Set once the tennis-level formula has stored the base weight of every category.</summary>
    public bool baseSkillWeightInitialized { get; set; }

    /// <summary>A new list of every modifier.</summary>
    public List<SkillsModifier> GetSkillModifiers() => new(m_SkillModifiers);

    /// <summary>A new list of the training modifiers.</summary>
    public List<SkillsModifier> GetBaseSkillModifiers() => new(m_BaseSkillModifiers);

    /// <summary>Appends every modifier of that source to the list.</summary>
    public void GetSkillModifiers(string source, List<SkillsModifier> list)
    {
        foreach (SkillsModifier modifier in m_SkillModifiers)
        {
            if (modifier.m_Source == source)
                list.Add(modifier);
        }
    }

    public SkillsModifier? GetUniqueSkillModifier(string id)
    {
        int index = IndexOfSource(m_SkillModifiers, id);
        return index < 0 ? null : m_SkillModifiers[index];
    }

    public void AddSkillModifier(SkillsModifier modifier)
    {
        m_SkillModifiers.Add(modifier);
        if (modifier.m_Source.Contains(TrainingSourceMarker, StringComparison.Ordinal))
            m_BaseSkillModifiers.Add(modifier);
        else
            m_AdditionalSkillModifiers.Add(modifier);
    }

    public void AddSkillModifierRange(IEnumerable<SkillsModifier> modifiers)
    {
        foreach (SkillsModifier modifier in modifiers)
            AddSkillModifier(modifier);
    }

    /// <summary>Replaces the first modifier of the same source, or appends; either way it counts in the All view only.</summary>
    public void AddOrUpdateSkillModifier(SkillsModifier modifier)
    {
        int index = IndexOfSource(m_SkillModifiers, modifier.m_Source);
        if (index >= 0)
            m_SkillModifiers[index] = modifier;
        else
            m_SkillModifiers.Add(modifier);
    }

    public void RemoveSkillModifier(string source)
    {
        RemoveSource(m_SkillModifiers, source);
        RemoveSource(m_BaseSkillModifiers, source);
        RemoveSource(m_AdditionalSkillModifiers, source);
    }

    /// <summary>
    /// The combined modifier of one skill over the modifiers of the chosen view that pass the tag filters:
    /// offsets and input offsets summed, scales multiplied. A modifier needs one of the included tags (when any
    /// are given) and none of the excluded ones.
    /// </summary>
    public void GetOffsetAndScaleModifierFor(SkillType skill, out float offset, out float scale, out float inputOffset,
        IReadOnlyList<string>? includedTags, IReadOnlyList<string>? excludedTags, SkillWeightType skillWeightType = SkillWeightType.All)
    {
        offset = 0f;
        scale = 1f;
        inputOffset = 0f;
        foreach (SkillsModifier modifier in View(skillWeightType))
        {
            if (Passes(modifier, includedTags, excludedTags))
                Accumulate(modifier, skill, ref offset, ref scale, ref inputOffset);
        }
    }

    /// <summary>Appends the modifiers of the view that pass the tag filters, in order: a weight filters once per player, then combines per skill.</summary>
    public void GetModifiersPassing(List<SkillsModifier> passing, IReadOnlyList<string>? includedTags, IReadOnlyList<string>? excludedTags,
        SkillWeightType skillWeightType)
    {
        foreach (SkillsModifier modifier in View(skillWeightType))
        {
            if (Passes(modifier, includedTags, excludedTags))
                passing.Add(modifier);
        }
    }

    /// <summary>The modifiers of the view passing the tag filters, combined per skill as <see cref="GetOffsetAndScaleModifierFor"/> does, up to date.</summary>
    internal CombinedSkillModifiers GetCombinedModifiers(IReadOnlyList<string>? includedTags, IReadOnlyList<string>? excludedTags,
        SkillWeightType skillWeightType)
    {
        // the weights of one draw read through one filter one after the other: the last one answers most reads
        CombinedSkillModifiers? combined = m_LastCombination is { } last && last.IsFor(includedTags, excludedTags, skillWeightType) ? last : null;
        if (combined is null)
        {
            foreach (CombinedSkillModifiers kept in m_Combinations)
            {
                if (kept.IsFor(includedTags, excludedTags, skillWeightType))
                {
                    combined = kept;
                    break;
                }
            }
        }
        if (combined is null)
        {
            if (m_Combinations.Count == KeptCombinations)
                m_Combinations.RemoveAt(0);
            combined = new CombinedSkillModifiers(includedTags, excludedTags, skillWeightType);
            m_Combinations.Add(combined);
        }
        m_LastCombination = combined;
        combined.Refresh(View(skillWeightType), this);
        return combined;
    }

    /// <summary>As <see cref="GetOffsetAndScaleModifierFor"/> over modifiers already filtered.</summary>
    public static void CombineFor(List<SkillsModifier> modifiers, SkillType skill, out float offset, out float scale, out float inputOffset)
    {
        offset = 0f;
        scale = 1f;
        inputOffset = 0f;
        foreach (SkillsModifier modifier in modifiers)
            Accumulate(modifier, skill, ref offset, ref scale, ref inputOffset);
    }

    /// <summary>(baseValue + input offset) × scale + offset over every modifier.</summary>
    public float GetSkillValue(float baseValue, SkillType skill, IReadOnlyList<string>? includedTags, IReadOnlyList<string>? excludedTags)
    {
        GetOffsetAndScaleModifierFor(skill, out float offset, out float scale, out float inputOffset, includedTags, excludedTags);
        return (baseValue + inputOffset) * scale + offset;
    }

    public void SetBaseSkillWeight(TrainingCategory category, float weight) => m_BaseSkillWeight[category] = weight;

    /// <summary>0 for a category never set.</summary>
    public float GetBaseSkillWeight(TrainingCategory category) => m_BaseSkillWeight.TryGetValue(category, out float weight) ? weight : 0f;

    private List<SkillsModifier> View(SkillWeightType skillWeightType) => skillWeightType switch
    {
        SkillWeightType.Additional => m_AdditionalSkillModifiers,
        SkillWeightType.Base => m_BaseSkillModifiers,
        _ => m_SkillModifiers,
    };

    /// <summary>One of the included tags (when any are given) and none of the excluded ones.</summary>
    internal static bool Passes(SkillsModifier modifier, IReadOnlyList<string>? includedTags, IReadOnlyList<string>? excludedTags)
        => (includedTags is not { Count: > 0 } || HasAnyTag(modifier, includedTags))
            && (excludedTags is not { Count: > 0 } || !HasAnyTag(modifier, excludedTags));

    internal static void Accumulate(SkillsModifier modifier, SkillType skill, ref float offset, ref float scale, ref float inputOffset)
    {
        modifier.GetModifierFor(skill, out float entryOffset, out float entryScale, out float entryInputOffset);
        offset += entryOffset;
        scale *= entryScale;
        inputOffset += entryInputOffset;
    }

    // indexed loops: enumerating an IReadOnlyList boxes its enumerator, and these run for every skill of every weight
    private static bool HasAnyTag(SkillsModifier modifier, IReadOnlyList<string> tags)
    {
        for (int i = 0; i < tags.Count; i++)
        {
            if (modifier.m_Tags.Contains(tags[i]))
                return true;
        }
        return false;
    }

    private static int IndexOfSource(List<SkillsModifier> modifiers, string source)
    {
        for (int i = 0; i < modifiers.Count; i++)
        {
            if (modifiers[i].m_Source == source)
                return i;
        }
        return -1;
    }

    /// <summary>Removes every modifier of the source, keeping the others' order.</summary>
    private static void RemoveSource(List<SkillsModifier> modifiers, string source)
    {
        int kept = 0;
        for (int i = 0; i < modifiers.Count; i++)
        {
            if (modifiers[i].m_Source != source)
                modifiers[kept++] = modifiers[i];
        }
        modifiers.RemoveRange(kept, modifiers.Count - kept);
    }
}
