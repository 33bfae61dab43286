using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.ProfileCharacteristics.asset", as stored.</summary>
public sealed class ProfileCharacteristicsObject
{
    public ProfileCharacteristics m_Definition { get; set; } = new();

    public ProfileCharacteristics definition => m_Definition;
}
