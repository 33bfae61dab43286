using System.Text.Json.Serialization;
using DataModel;
using Tennis;
using Definition = Tennis.SkillCalculationHelper.SkillWeightDefinition;

namespace _Players;

/// <summary>
/// The tennis-level formula: the skills grouped into the three training categories, the skills weighed inside
/// each category and the categories weighed against each other.
/// </summary>
public sealed class PlayerProfileConfiguration
{
    /// <summary>The player tag given to the evaluated player.</summary>
    public const string TAG_ME = "Me";

    private static readonly IReadOnlySet<string> s_MeTags = new HashSet<string> { TAG_ME };

    [ThreadStatic] private static OnePlayer? s_OnePlayer;

    [JsonInclude] public Definition m_OverallDefinition;

    /// <summary>One entry per training category, in the asset's order.</summary>
    [JsonInclude] public CategorySkillDefinition[] m_CategorySkillWeights = [];

    public static implicit operator bool(PlayerProfileConfiguration? configuration) => configuration is not null;

    /// <summary>The categories' levels averaged by their tennis-level weights; the plain weighted sum when the weights add up to 0.</summary>
    /// <param name="useBaseSkills">Accepted and not passed on: the categories are always computed in full.</param>
    public float CalculateTennisLevel(PlayerProfile? profile, PlayerContext? context, bool returnPercentage,
        IReadOnlyList<string>? includedTags, IReadOnlyList<string>? excludedTags, bool useBaseSkills)
    {
        float sumOfWeights = 0f;
        float total = 0f;
        foreach (CategorySkillDefinition entry in m_CategorySkillWeights)
        {
            float level = CalculateTennisLevelForCategory(profile, entry.category, context, returnPercentage, includedTags, excludedTags, false);
            sumOfWeights += entry.tennisLevelWeight;
            total += entry.tennisLevelWeight * level;
        }
        return sumOfWeights == 0f ? total : total / sumOfWeights;
    }

    /// <summary>
    /// The category's weight (with the context's stored base weight added when asked for base skills), divided
    /// by the sum of its scales when a percentage is asked and that sum is above 0; 0 for a category without entry.
    /// </summary>
    public float CalculateTennisLevelForCategory(PlayerProfile? profile, TrainingCategory category, PlayerContext? context, bool returnPercentage,
        IReadOnlyList<string>? includedTags, IReadOnlyList<string>? excludedTags, bool useBaseSkills)
    {
        if (LastIndexOf(category) < 0)
            return 0f;
        float baseWeight = context is not null && useBaseSkills ? context.GetBaseSkillWeight(category) : 0f;
        PlayerContext.SkillWeightType type = useBaseSkills ? PlayerContext.SkillWeightType.Additional : PlayerContext.SkillWeightType.All;
        GetWeightAndScaleForCategory(profile, category, out float weight, out float sumOfScales, context, returnPercentage, includedTags, excludedTags, type);
        if (returnPercentage && sumOfScales > 0f)
            return (baseWeight + weight) / sumOfScales;
        return baseWeight + weight;
    }

    /// <summary>The weight of the category's last entry and, for a percentage, the sum of its scales (1 otherwise).</summary>
    public void GetWeightAndScaleForCategory(PlayerProfile? profile, TrainingCategory category, out float weight, out float sumOfScales,
        PlayerContext? context, bool returnPercentage, IReadOnlyList<string>? includedTags, IReadOnlyList<string>? excludedTags,
        PlayerContext.SkillWeightType skillWeightType)
    {
        weight = 0f;
        sumOfScales = 1f;
        int index = LastIndexOf(category);
        if (index < 0)
            return;
        Definition definition = m_CategorySkillWeights[index].definition;
        weight = CalculateSkillWeight(definition, profile, context, false, includedTags, excludedTags, skillWeightType);
        if (returnPercentage && definition.m_Skills is { } skills)
            sumOfScales = SumOfScales(skills);
    }

    /// <summary>The definition's weight over the one player, tagged "Me"; divided by the sum of its scales for a mean.</summary>
    public float CalculateSkillWeight(Definition definition, PlayerProfile? profile, PlayerContext? context, bool isMean,
        IReadOnlyList<string>? includedTags, IReadOnlyList<string>? excludedTags, PlayerContext.SkillWeightType skillWeightType)
    {
        // a tennis level reads a weight per category: the one-player lists are this thread's, taken while in use
        OnePlayer lists = s_OnePlayer ?? new OnePlayer();
        s_OnePlayer = null;
        float weight;
        try
        {
            if (profile is not null)
                lists.players.Add(profile);
            lists.contexts.Add(context);
            weight = SkillCalculationHelper.CalculateSkillWeight(definition, lists.players, context is null ? null : lists.contexts, lists.tags, null,
                includedTags, excludedTags, null, skillWeightType);
        }
        finally
        {
            lists.players.Clear();
            lists.contexts.Clear();
            s_OnePlayer = lists;
        }
        if (isMean && definition.m_Skills is { } skills)
        {
            float sum = SumOfScales(skills);
            if (sum != 0f)
                return weight * (1f / sum);
        }
        return weight;
    }

    public float CalculateOverall(PlayerProfile? profile, PlayerContext? context, IReadOnlyList<string>? tags)
        => CalculateSkillWeight(m_OverallDefinition, profile, context, true, tags, null, PlayerContext.SkillWeightType.All);

    /// <summary>Stores in the context the weight of its training modifiers alone, per category.</summary>
    public void UpdatePlayerContextBaseTennisLevel(PlayerProfile? profile, PlayerContext? context)
    {
        if (context is null)
            return;
        foreach (CategorySkillDefinition entry in m_CategorySkillWeights)
        {
            GetWeightAndScaleForCategory(profile, entry.category, out float weight, out _, context, true, null, null, PlayerContext.SkillWeightType.Base);
            context.SetBaseSkillWeight(entry.category, weight);
        }
        context.baseSkillWeightInitialized = true;
    }

    /// <summary>The last entry of the category, -1 when none; a plain loop, as a capturing predicate would allocate on every level.</summary>
    private int LastIndexOf(TrainingCategory category)
    {
        for (int i = m_CategorySkillWeights.Length - 1; i >= 0; i--)
        {
            if (m_CategorySkillWeights[i].category == category)
                return i;
        }
        return -1;
    }

    private static float SumOfScales(Definition.Skill[] skills)
    {
        float sum = 0f;
        foreach (Definition.Skill skill in skills)
            sum += skill.m_Scale;
        return sum;
    }

    /// <summary>One training category's skills and its weight in the tennis level.</summary>
    public struct CategorySkillDefinition
    {
        [JsonInclude, JsonConverter(typeof(JsonStringEnumConverter<TrainingCategory>))] public TrainingCategory category;
        [JsonInclude] public float tennisLevelWeight;
        [JsonInclude] public Definition definition;
    }

    /// <summary>The lists one player's weight is read through: the player, his context and his "Me" tag.</summary>
    private sealed class OnePlayer
    {
        public readonly List<PlayerProfile> players = new(1);
        public readonly List<PlayerContext?> contexts = new(1);
        public readonly List<IReadOnlySet<string>> tags = [s_MeTags];
    }
}
