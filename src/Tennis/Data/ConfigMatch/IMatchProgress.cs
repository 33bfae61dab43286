namespace DataModel;

/// <summary>
/// What the configuration rules need to know of the player and the app state: answered by the player model
/// (tutorial flags, the player's tennis level) and the app shell (the running practice match).
/// </summary>
public interface IMatchProgress
{
    /// <summary>As the player helpers answer: true when a flag of <paramref name="ftueSteps"/> was performed, or, with the first-week rule, outside the first week of the first season of the first career.</summary>
    bool WasFtuePerformed(int ftueSteps, bool watchWeeks);

    /// <summary>True while a practice match against a hitting partner is played.</summary>
    bool GrindingMatchStarted { get; }

    /// <summary>The user's player's tennis level.</summary>
    float ManagedPlayerTennisLevel { get; }
}
