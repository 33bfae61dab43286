using System.Text.Json.Serialization;
using DataModel;

namespace Tennis;

/// <summary>
/// Skill weights: weighted sums over chosen skills of chosen players, each skill first passed through that
/// player's modifiers, then offset and clamped. Every draw of the match engine compares or picks among them.
/// </summary>
public static class SkillCalculationHelper
{
    private const string ReportWeight = "Weight";
    private const string ReportOverall = "Overall";
    private const string ReportScale = "Scale";
    private const string ReportOffset = "Offset";

    /// <summary>Modifier entry names of the first definition indexes.</summary>
    private static readonly string[] s_EntryNames = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12", "13", "14", "15"];

    /// <summary>
    /// Added to every skill input of the playable player (in and out of matches): the staff bonuses' tennis-level
    /// offset. Lives for the whole run.
    /// </summary>
    public static float m_OffsetToTennisLevel;

    /// <summary>
    /// The weight of a definition over the players named by its entries' tags: the definition's offset plus, per
    /// entry, (skill + entry input offset + modifier input offset + tennis-level offset) × entry scale × modifier
    /// scale + entry weight offset + modifier offset, clamped to [min, max]. The Additional type leaves each
    /// player's own skill value out and is not clamped, so it measures only what the modifiers add.
    /// </summary>
    public static float CalculateSkillWeight(SkillWeightDefinition definition, IReadOnlyList<PlayerProfile>? players,
        IReadOnlyList<PlayerContext?>? playerContexts, IReadOnlyList<IReadOnlySet<string>>? playerTags, NumberTable? report,
        IReadOnlyList<string>? includedTags, IReadOnlyList<string>? excludedTags, RallyWeightStock? log,
        PlayerContext.SkillWeightType skillWeightType = PlayerContext.SkillWeightType.All)
    {
        if (players is null || players.Count == 0)
            return 0f;
        return CalculateSkillWeight(definition, players, playerContexts, report, log,
            WeightReads.ForOneWeight(playerTags, includedTags, excludedTags, skillWeightType));
    }

    /// <summary>As the public form, one of the weights of a draw: the tags and the filter are the draw's, looked up once for all its weights.</summary>
    internal static float CalculateSkillWeight(SkillWeightDefinition definition, IReadOnlyList<PlayerProfile>? players,
        IReadOnlyList<PlayerContext?>? playerContexts, NumberTable? report, RallyWeightStock? log, WeightReads reads)
    {
        if (players is null || players.Count == 0)
            return 0f;
        bool additional = reads.skillWeightType == PlayerContext.SkillWeightType.Additional;
        float weight = definition.m_Offset;
        float raw = 0f;
        if (definition.m_Skills is { } skills)
        {
            // entries mostly name the same player one after the other: his index is looked up once per run of entries,
            // and what is read of him (skills, offset, modifiers passing the filters) once per draw
            WeightReads.PlayerReads reader = default;
            bool tagLookedUp = false;
            string? lastTag = null;
            for (int e = 0; e < skills.Length; e++)
            {
                ref readonly SkillWeightDefinition.Skill entry = ref skills[e];
                if (!tagLookedUp || !string.Equals(entry.m_PlayerTag, lastTag, StringComparison.Ordinal))
                {
                    int i = reads.PlayerOf(entry.m_PlayerTag);
                    reader = i >= 0 && i < players.Count ? reads.Player(i, players, playerContexts) : default;
                    lastTag = entry.m_PlayerTag;
                    tagLookedUp = true;
                }
                if (reader.skills is not { } playerSkills || !playerSkills.TryGetValue(entry.m_SkillName, out float value))
                    continue;
                float offset = 0f, scale = 1f, inputOffset = 0f;
                reader.combined?.GetFor(entry.m_SkillName, out offset, out scale, out inputOffset);
                if (log is not null)
                    raw += value;
                float entryScale = entry.m_Scale * scale;
                float part = offset + entry.m_WeightOffset + (reader.tennisLevelOffset + entry.m_InputOffset + inputOffset) * entryScale;
                if (!additional)
                    part += value * entryScale;
                if (report)
                    report!.Add(entry.m_SkillName.ToString(), part);
                weight += part;
            }
        }
        if (!additional)
        {
            if (weight < definition.m_Min)
                weight = definition.m_Min;
            else if (weight > definition.m_Max)
                weight = definition.m_Max;
        }
        if (log is not null)
        {
            log.RallyRaw = raw;
            log.RallyAfterServe = weight;
        }
        if (report)
            report!.Add(ReportOverall, weight);
        return weight;
    }

    /// <summary>
    /// Turns each definition's weight into the modifier's entry named by the definition's index ("0", "1", ...):
    /// its scale and offset from the weight, its skills the impacted ones. Entries written for earlier
    /// definitions already count in later weights when the modifier belongs to a context being read.
    /// </summary>
    public static void CalculateSkillModifier(SkillsModifier modifier, IReadOnlyList<SkillWeightToSkillModifierDefinition> definitions,
        IReadOnlyList<PlayerProfile>? players, IReadOnlyList<PlayerContext?>? playerContexts, IReadOnlyList<IReadOnlySet<string>>? playerTags,
        NumberTable? report, IReadOnlyList<string>? contextTags)
    {
        for (int i = 0; i < definitions.Count; i++)
        {
            SkillWeightToSkillModifierDefinition definition = definitions[i];
            if (report)
                report!.PushPrefix(ReportWeight);
            float weight = CalculateSkillWeight(definition.m_SkillWeight, players, playerContexts, playerTags, report, contextTags, null, null);
            if (report)
                report!.PopPrefix();
            float scale = definition.m_ScaleParameters.Evaluate(weight);
            float offset = definition.m_OffsetParameters.Evaluate(weight);
            modifier[EntryName(i)]
                .SetOffset(offset)
                .SetScale(scale)
                .SetSkills(definition.m_ImpactedSkills ?? []);
            if (report)
            {
                report!.Add(ReportOffset, offset);
                report.Add(ReportScale, scale);
            }
        }
    }

    /// <summary>The entry name of a definition index, from a table for the first ones: a serve impact names its entries at every point.</summary>
    private static string EntryName(int index)
        => index < s_EntryNames.Length ? s_EntryNames[index] : index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Stores the playable player's tennis-level offset; false, changing nothing, when it is already that value.</summary>
    public static bool SetTennisLevelOffsetToPlayer(float offset)
    {
        if (m_OffsetToTennisLevel == offset)
            return false;
        m_OffsetToTennisLevel = offset;
        return true;
    }

    /// <summary>A weight over chosen skills of tagged players, clamped to [min, max].</summary>
    public struct SkillWeightDefinition
    {
        [JsonInclude] public float m_Offset;
        [JsonInclude] public float m_Min;
        [JsonInclude] public float m_Max;
        [JsonInclude] public Skill[]? m_Skills;

        public readonly float offset => m_Offset;
        public readonly float min => m_Min;
        public readonly float max => m_Max;
        public readonly Skill[]? skills => m_Skills;

        /// <summary>One skill of the player carrying the tag: (value + input offset) × scale + weight offset.</summary>
        public struct Skill
        {
            [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<SkillType>))] public SkillType m_SkillName;
            [JsonInclude, JsonConverter(typeof(InternedTagConverter))] public string m_PlayerTag;
            [JsonInclude] public float m_Scale;
            [JsonInclude] public float m_InputOffset;
            [JsonInclude] public float m_WeightOffset;

            public readonly SkillType skillName => m_SkillName;
            public readonly string playerTag => m_PlayerTag;
            public readonly float scale => m_Scale;
            public readonly float inputOffset => m_InputOffset;
            public readonly float weightOffset => m_WeightOffset;
        }
    }

    /// <summary>Turns a weight into a modifier entry over the impacted skills.</summary>
    public struct SkillWeightToSkillModifierDefinition
    {
        public SkillWeightDefinition m_SkillWeight;
        public SkillType[]? m_ImpactedSkills;
        public LinearParameters m_OffsetParameters;
        public LinearParameters m_ScaleParameters;

        /// <summary>scale × value + offset, clamped to [minValue, maxValue].</summary>
        public struct LinearParameters
        {
            public float m_Offset;
            public float m_Scale;
            public float m_MinValue;
            public float m_MaxValue;

            public readonly float offset => m_Offset;
            public readonly float scale => m_Scale;
            public readonly float minValue => m_MinValue;
            public readonly float maxValue => m_MaxValue;

            public readonly float Evaluate(float value)
            {
                float result = m_Scale * value + m_Offset;
                if (result < m_MinValue)
                    return m_MinValue;
                return result > m_MaxValue ? m_MaxValue : result;
            }
        }
    }
}
