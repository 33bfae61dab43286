namespace Tennis;

/// <summary>
/// The social-feed configuration. Only the parts the match status reads are held so far: the victory
/// definitions and the score shapes, loaded from the two assets the feed's asset links to.
/// </summary>
public sealed class ZazededObject
{
    public VictoryDefinitionsObject? victoryDefinitionsObject { get; set; }
    public VictoryConfigurationsObject? victoryConfigurationsObject { get; set; }
}
