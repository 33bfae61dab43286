using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class StarRatingMatchingObject
{
    public StarRatingMatch[] m_Definitions { get; set; } = [];

    public StarRatingMatch[] definitions => m_Definitions;
}
