using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class AdsSponsorLikesObject
{
    public AdsSponsorLikes m_Definitions { get; set; } = new();

    public AdsSponsorLikes definitions => m_Definitions;
}
