using DataModel;

namespace Tennis;

/// <summary>One live event of the live-events manager: its configuration and whether its currency can be collected now.</summary>
public sealed class InGameEvent(InGameEventConfiguration? definition, bool canCollect)
{
    public InGameEventConfiguration? definition { get; } = definition;

    public bool canCollect { get; } = canCollect;
}
