using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class TweetsObject
{
    public Tweet[] m_Definitions { get; set; } = [];

    public Tweet[] definitions => m_Definitions;
}
