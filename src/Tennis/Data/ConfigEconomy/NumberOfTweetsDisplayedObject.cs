using DataModel;

namespace Tennis;

/// <summary>A configuration asset held inside another one, as stored.</summary>
public sealed class NumberOfTweetsDisplayedObject
{
    public NumberOfTweetsDisplayed[] m_Definitions { get; set; } = [];

    public NumberOfTweetsDisplayed[] definitions => m_Definitions;
}
