/*
 * Groups the four tables behind the match statistics, so that one asset leads to the others. Each
 * property names its own table type in the converter that reads its reference, and the two types
 * must stay the same. A property may be null, so callers check it before reaching for definitions.
 */
using System.Text.Json.Serialization;
using Tennis;

namespace DataModel;

/// <summary>The configuration asset "MatchStatsObject.asset", as stored.</summary>
public sealed class MatchStatSerializeObject
{
    [JsonConverter(typeof(BuiltInAssetReference<MatchStatProbabilityObject>))]
    public MatchStatProbabilityObject? m_MatchStatProbabilityObject { get; set; }
    [JsonConverter(typeof(BuiltInAssetReference<MatchStatDefinitionObject>))]
    public MatchStatDefinitionObject? m_MatchStatDefinitionObject { get; set; }
    [JsonConverter(typeof(BuiltInAssetReference<LongestRallyComputationVariableObject>))]
    public LongestRallyComputationVariableObject? m_LongestRallyComputationVariableObject { get; set; }
    [JsonConverter(typeof(BuiltInAssetReference<FastestServeComputationVariableObject>))]
    public FastestServeComputationVariableObject? m_FastestServeComputationVariableObject { get; set; }
}
