/*
 * Gathers the social feed's separate settings assets, such as authors, base likes, post templates
 * and display limits, into one object mapped with System.Text.Json. Every property is nullable and
 * starts null, so a child asset absent from the JSON stays null and a reader has to check before
 * using its definitions.
 */
using DataModel;
using System.Text.Json.Serialization;

namespace Tennis;

/// <summary>The configuration asset "ZazededObject.asset", as stored.</summary>
public sealed class ZazededObject
{
    public AuthorsObject? authorsObject { get; set; }
    public DisplayWeightAuthorsObject? displayWeightAuthorsObject { get; set; }
    public DisplayWeightAuthorsNewRankObject? displayWeightAuthorsNewRankObject { get; set; }
    public BaseLikesRankObject? baseLikesRankObject { get; set; }
    public BaseLikesNewRankObject? baseLikesNewRankObject { get; set; }
    public BaseDisplayProbabilityObject? baseDisplayProbabilityObject { get; set; }
    public TweetsObject? tweetsObject { get; set; }
    public TweetTopicsObject? tweetTopicsObject { get; set; }
    public NumberOfTweetsDisplayedObject? numberOfTweetsDisplayedObject { get; set; }
    public NumberOfTweetDisplayedNewRankObject? numberOfTweetDisplayedNewRankObject { get; set; }
    public MaxDisplayedPerTypeObject? maxDisplayedPerTypeObject { get; set; }
    public TournamentresultProbabilitiesObject? tournamentresultProbabilitiesObject { get; set; }
    /// <summary>
    /// The named converter takes over reading and writing of this property and the next; the
    /// properties above name none.
    /// </summary>
    [JsonConverter(typeof(BuiltInAssetReference<VictoryConfigurationsObject>))]
    public VictoryConfigurationsObject? victoryConfigurationsObject { get; set; }
    [JsonConverter(typeof(BuiltInAssetReference<VictoryDefinitionsObject>))]
    public VictoryDefinitionsObject? victoryDefinitionsObject { get; set; }
}
