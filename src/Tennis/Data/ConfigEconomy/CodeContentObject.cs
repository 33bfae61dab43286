/*
 * Groups the nested redeem-code assets: display switches, tactics by rank and reward presentation.
 * Each reference may be null, so check it before use.
 */
using DataModel;
using System.Text.Json.Serialization;

namespace Tennis;

/// <summary>The configuration asset "CodeContentObject.asset", as stored.</summary>
public sealed class CodeContentObject
{
    public CodeContentDisplayObject? codeContentDisplayObject { get; set; }
    [JsonConverter(typeof(BuiltInAssetReference<TacticsByRankObject>))]
    public TacticsByRankObject? tacticsByRankObject { get; set; }
    public CodeTypesConfigurationObject? codeTypesConfiguration { get; set; }
}
