using DataModel;

namespace Tennis;

/// <summary>The configuration asset "default.PlayerProfileParameters.asset", as stored.</summary>
public sealed class PlayerProfileParametersObject
{
    public PlayerProfileParameters m_Definition { get; set; } = new();

    public PlayerProfileParameters definition => m_Definition;
}
