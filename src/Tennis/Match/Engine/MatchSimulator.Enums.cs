namespace Tennis;

public sealed partial class MatchSimulator
{
    public enum SimulationDepth
    {
        /// <summary>A match on screen: serve and rally, events, energy, statistics.</summary>
        Point = 0,

        /// <summary>A match only resolved: each point drawn from the two tennis levels.</summary>
        Game = 1,
    }

    public enum SimulationStatus
    {
        /// <summary>Not initialised.</summary>
        None = 0,
        Running = 1,
        Complete = 2,
        InvalidState = 3,
    }
}
