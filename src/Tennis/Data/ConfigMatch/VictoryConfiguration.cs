/*
 * Holds the limits of one score shape as plain data; VictoryDefinition refers to shapes by id
 * through idConfs.
 */
namespace DataModel;

/// <summary>A score shape: conditions on a finished match, mostly on the loser's games.</summary>
[ProtoRecord]
public partial class VictoryConfiguration
{
    /// <summary>
    /// Keep it unique: GetVictoryConfigurationFromId compares exactly and returns the first match,
    /// so it never reaches a later duplicate.
    /// </summary>
    [ProtoField(1)] public partial string idConfiguration { get; set; }
    [ProtoField(2)] public partial int numberSets { get; set; }
    [ProtoField(3)] public partial int loserMaxGamesPerSets { get; set; }
    [ProtoField(4)] public partial int loserMaxGamesInAll { get; set; }
    [ProtoField(5)] public partial int loserMinGamesInAll { get; set; }
    [ProtoField(6)] public partial int finalSet { get; set; }
    [ProtoField(7)] public partial int loserMinGamesFinalSet { get; set; }
    [ProtoField(8)] public partial int tieBreakAtNthSet { get; set; }
}
