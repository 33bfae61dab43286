using System.Runtime.InteropServices;
using DataModel;
using _Players;

namespace Tennis;

/// <summary>
/// One player context's last two tennis levels in a match, each kept while nothing it is computed from has changed:
/// the formula, the profile and its skill values, the tag filters, the playable player's offset, and the context's
/// modifiers (the same ones, and those passing the tag filter at the same versions: a modifier's tags are fixed, so
/// one the filter left out cannot count however its entries change). A point reads the level two to four times, a
/// game-depth step twice, and the modifiers it reads change only now and then (the energy moves by steps), so most
/// reads are a comparison. Two are kept because the game-point modifier comes and goes: the level without it and the
/// level with it are each asked again and again.
/// </summary>
internal sealed class TennisLevelCache
{
    // made on first use: a context only previewed never keeps a level
    private KeptLevel? m_Recent;
    private KeptLevel? m_Older;

    /// <summary>The formula's tennis level in percent over the modifiers holding one of the tags (all of them for no tags), computed again only when an input changed.</summary>
    public static float Get(PlayerProfileConfiguration configuration, PlayerProfile profile, PlayerContext? context, IReadOnlyList<string> includedTags)
    {
        if (context is null)
            return configuration.CalculateTennisLevel(profile, null, true, includedTags, null, false);
        TennisLevelCache cache = context.tennisLevelCache;
        if (cache.m_Recent is { } recent && recent.Holds(configuration, profile, context, includedTags))
            return recent.level;
        // the older entry answers, or makes room for the new level: either way it becomes the recent one
        (cache.m_Recent, cache.m_Older) = (cache.m_Older, cache.m_Recent);
        KeptLevel kept = cache.m_Recent ??= new KeptLevel();
        if (kept.Holds(configuration, profile, context, includedTags))
            return kept.level;
        float level = configuration.CalculateTennisLevel(profile, context, true, includedTags, null, false);
        kept.Store(configuration, profile, context, includedTags, level);
        return level;
    }

    /// <summary>One tennis level kept, with everything it was computed from.</summary>
    private sealed class KeptLevel
    {
        private readonly List<SkillsModifier> m_Modifiers = new();
        private readonly List<int> m_ModifierVersions = new();
        private readonly List<bool> m_ModifierPasses = new();
        // each skill's type and value bits in one number: the check compares one number a skill
        private readonly List<ulong> m_SkillKeys = new();
        private readonly List<string> m_IncludedTags = new();
        private PlayerProfileConfiguration? m_Configuration;
        private PlayerProfile? m_Profile;
        private Skills? m_Skills;
        private ProfileType? m_ProfileType;
        private float m_OffsetToTennisLevel;
        private float m_Level = float.NaN;

        public float level => m_Level;

        /// <summary>Whether the kept level was computed from these inputs; a new entry holds none.</summary>
        public bool Holds(PlayerProfileConfiguration configuration, PlayerProfile profile, PlayerContext context, IReadOnlyList<string> includedTags)
        {
            if (!ReferenceEquals(m_Configuration, configuration) || !ReferenceEquals(m_Profile, profile) || !ReferenceEquals(m_Skills, profile.skills)
                || m_ProfileType != profile.id?.type || !SameBits(m_OffsetToTennisLevel, SkillCalculationHelper.m_OffsetToTennisLevel))
                return false;
            if (m_IncludedTags.Count != includedTags.Count)
                return false;
            for (int i = 0; i < includedTags.Count; i++)
            {
                if (!string.Equals(m_IncludedTags[i], includedTags[i], StringComparison.Ordinal))
                    return false;
            }
            // read two to four times a point, a comparison of some thirty skills each time: spans spare the list checks
            ReadOnlySpan<SkillsModifier> modifiers = CollectionsMarshal.AsSpan(context.m_SkillModifiers);
            ReadOnlySpan<SkillsModifier> keptModifiers = CollectionsMarshal.AsSpan(m_Modifiers);
            ReadOnlySpan<int> keptVersions = CollectionsMarshal.AsSpan(m_ModifierVersions);
            ReadOnlySpan<bool> keptPasses = CollectionsMarshal.AsSpan(m_ModifierPasses);
            if (keptModifiers.Length != modifiers.Length || keptVersions.Length != modifiers.Length || keptPasses.Length != modifiers.Length)
                return false;
            for (int i = 0; i < modifiers.Length; i++)
            {
                if (!ReferenceEquals(keptModifiers[i], modifiers[i]) || (keptPasses[i] && keptVersions[i] != modifiers[i].version))
                    return false;
            }
            ReadOnlySpan<Skill> skills = CollectionsMarshal.AsSpan(profile.skills?.skills);
            ReadOnlySpan<ulong> keptKeys = CollectionsMarshal.AsSpan(m_SkillKeys);
            if (keptKeys.Length != skills.Length)
                return false;
            for (int i = 0; i < skills.Length; i++)
            {
                if (keptKeys[i] != KeyOf(skills[i]))
                    return false;
            }
            return true;
        }

        public void Store(PlayerProfileConfiguration configuration, PlayerProfile profile, PlayerContext context, IReadOnlyList<string> includedTags, float level)
        {
            m_Configuration = configuration;
            m_Profile = profile;
            m_Skills = profile.skills;
            m_ProfileType = profile.id?.type;
            m_OffsetToTennisLevel = SkillCalculationHelper.m_OffsetToTennisLevel;
            m_IncludedTags.Clear();
            for (int i = 0; i < includedTags.Count; i++)
                m_IncludedTags.Add(includedTags[i]);
            m_Modifiers.Clear();
            m_ModifierVersions.Clear();
            m_ModifierPasses.Clear();
            foreach (SkillsModifier modifier in context.m_SkillModifiers)
            {
                m_Modifiers.Add(modifier);
                m_ModifierVersions.Add(modifier.version);
                m_ModifierPasses.Add(PlayerContext.Passes(modifier, includedTags, null));
            }
            m_SkillKeys.Clear();
            if (profile.skills?.skills is { } skills)
            {
                // room for every skill at once: filled one by one, the list would grow through four sizes first
                m_SkillKeys.EnsureCapacity(skills.Count);
                foreach (Skill skill in skills)
                    m_SkillKeys.Add(KeyOf(skill));
            }
            m_Level = level;
        }

        /// <summary>The skill's type and the bits of its value: equal keys mean the same type and the very same value, signed zeros and NaN included.</summary>
        private static ulong KeyOf(Skill skill)
            => ((ulong)(uint)skill.name << 32) | (uint)BitConverter.SingleToInt32Bits(skill.value);

        /// <summary>Bit equality: a cached level must match the computed one exactly, signed zeros and NaN included.</summary>
        private static bool SameBits(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
    }
}
